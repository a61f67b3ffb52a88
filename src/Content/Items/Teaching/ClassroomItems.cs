/*
 * Builds the teacher's piece and the four-seat group for five kinds of classroom. The public
 * methods follow one path: make a TeachingModel for the level, add the basic shape, add extras by
 * Tier, From or the level, set the smoke point and return Finish, which therefore comes last. The
 * seat groups take their places from DeskSeats, so its order and spacing shape all five. Private
 * helpers draw flasks, piano keys and easels into the model; tables, chairs and the like come from
 * Furniture. Pupils face +Z, and a lectern's teacher stands on its -Z side.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Teaching.Furniture;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>
/// The five kinds of classroom: lecterns (JiangTai) and desk groups (KeZhuo) of the general, chemistry, music,
/// computer and art rooms. The fittings they share are in <see cref="ClassroomFittings"/>.
/// </summary>
internal static class ClassroomItems
{
    /// <summary>Where the teacher stands behind a lectern, facing the class.</summary>
    public static readonly Vector3 TeacherSpot = new(0f, 0f, -1.7f);

    /// <summary>The four seats of a desk group: two rows of two, everybody facing +Z.</summary>
    public static readonly Vector3[] DeskSeats = [new(-1.4f, 0f, -1.9f), new(1.4f, 0f, -1.9f), new(-1.4f, 0f, 0.7f), new(1.4f, 0f, 0.7f)];

    /// <summary>
    /// With DeskAhead at 1.05 a desk runs from 0.5 to 1.6 in front of its seat. The first row's
    /// desks thus end at z -0.3, a full 1.0 short of the second row's seats at 0.7; raising either
    /// number eats into that gap.
    /// </summary>
    private const float DeskDepth = 1.1f;
    private const float DeskAhead = 1.05f;

    public static Node LecternGeneral(int level)
    {
        var m = new TeachingModel("JiangTai_CG", level, 5);
        var wood = m.Tier == 0 ? Palette.Wood : Palette.WoodLight;
        if (m.Tier == 0)
        {
            // This table takes its height from Scale.TableHeight + 0.2, while the closed lectern
            // below is a fixed 2 high. Books and chalk are set at fixed heights for both, so a new
            // scale has to be checked against them.
            Table(m.Solid, Vector3.Zero, new Vector2(3.2f, 1.6f), Scale.TableHeight + 0.2f, wood, Palette.WoodDark);
        }
        else
        {
            m.Solid.Box(new Vector3(0f, 1f, 0f), new Vector3(3.2f, 2f, 1.6f), wood, 0.08f);
            m.Solid.Box(new Vector3(0f, 1f, 0.81f), new Vector3(2.4f, 1.4f, 0.04f), Palette.WoodDark, 0f);
            m.Solid.Box(new Vector3(0f, 0.1f, 0f), new Vector3(3.4f, 0.2f, 1.8f), Palette.WoodDark, 0.04f);
        }

        m.Solid.Box(new Vector3(0f, 2.08f, 0.83f), new Vector3(3f, 0.12f, 0.05f), m.Accent, 0f);
        BookStack(m.Solid, new Vector3(-0.9f, 2f, 0f), 1 + m.Tier, level);
        m.Solid.Box(new Vector3(0.9f, 2.12f, 0.1f), new Vector3(0.5f, 0.24f, 0.3f), Palette.Chalk, 0.03f);
        if (m.Tier >= 2)
        {
            // A reading desk on top and a microphone for the big lecture.
            m.Solid.Box(new Vector3(0f, 2.3f, -0.1f), new Vector3(1.4f, 0.5f, 0.9f), Palette.WoodDark, 0.06f);
            // The pole starts at 2.5, inside the reading desk that ends at 2.55, so no gap shows;
            // its tip at 3.3 ends within the microphone's head.
            m.Solid.Cylinder(new Vector3(0.4f, 2.9f, 0.2f), 0.04f, 0.8f, Palette.MetalDark, 6);
            m.Solid.Sphere(new Vector3(0.4f, 3.35f, 0.25f), 0.13f, Palette.MetalDark, 8, 4);
        }

        if (m.From(4))
        {
            m.Solid.Cylinder(new Vector3(1.3f, 2.25f, 0.3f), 0.2f, 0.5f, Palette.Glass, 10);
            m.Solid.Sphere(new Vector3(1.3f, 2.7f, 0.3f), 0.3f, Palette.Flower, 8, 4);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node DesksGeneral(int level)
    {
        var m = new TeachingModel("KeZhuo_CG", level, 10);
        for (var i = 0; i < DeskSeats.Length; i++)
        {
            var seat = DeskSeats[i];
            var desk = seat + new Vector3(0f, 0f, DeskAhead);
            // Tier 0 gives every seat a desk of its own. From tier 1 a row shares one, drawn at
            // the even index, which relies on DeskSeats listing the rows in pairs. Width 4.4 about
            // x 0 reaches from -2.2 to 2.2, the same outer edges as two desks of 1.6 at -1.4 and
            // 1.4.
            if (m.Tier == 0 || i % 2 == 0)
            {
                var width = m.Tier == 0 ? 1.6f : 4.4f;
                var centre = m.Tier == 0 ? desk : new Vector3(0f, 0f, desk.Z);
                Table(m.Solid, centre, new Vector2(width, DeskDepth), Scale.TableHeight, Palette.WoodLight, Palette.Metal);
                m.Solid.Box(centre + new Vector3(0f, Scale.TableHeight - 0.1f, (DeskDepth * 0.5f) + 0.02f), new Vector3(width, 0.12f, 0.04f), m.Accent, 0f);
                if (m.Tier >= 1)
                {
                    m.Solid.Box(centre + new Vector3(0f, 1.25f, 0f), new Vector3(width - 0.3f, 0.08f, DeskDepth - 0.2f), Palette.WoodDark, 0f);
                    m.Solid.Box(centre + new Vector3(0f, 1f, (DeskDepth * 0.5f) - 0.05f), new Vector3(width - 0.3f, 0.8f, 0.04f), Palette.Wood, 0f);
                }
            }

            // From here on the parts belong to a seat, not a desk, so they stay outside the test
            // above and the odd seats get theirs too.
            Chair(m.Solid, seat, 0f, m.Tier >= 3 ? Palette.ShirtRed : Palette.ShirtBlue, Palette.Metal, m.Tier);
            // Gives 1 to 3, varying from desk to desk and level to level: at level 4 the seats get
            // 2, 3, 1 and 2.
            BookStack(m.Solid, desk + new Vector3(-0.35f, Scale.TableHeight, 0.05f), 1 + ((level + i) % 3), i + level);
            m.Solid.Box(desk + new Vector3(0.35f, Scale.TableHeight + 0.03f, -0.05f), new Vector3(0.45f, 0.06f, 0.6f), Palette.Paper, 0f);
            if (m.Tier >= 2)
            {
                // A book stand on each desk.
                m.Solid.Box(desk + new Vector3(-0.35f, Scale.TableHeight + 0.55f, 0.3f), new Vector3(0.6f, 0.7f, 0.08f), m.AccentAlt, 0.02f);
            }

            if (m.Tier >= 3)
            {
                m.Light.Box(desk + new Vector3(0.6f, Scale.TableHeight + 0.6f, 0.35f), new Vector3(0.3f, 0.1f, 0.3f), Palette.LampGlow);
                m.Solid.Cylinder(desk + new Vector3(0.6f, Scale.TableHeight + 0.28f, 0.35f), 0.04f, 0.56f, Palette.MetalDark, 6);
            }

            // The accent strip appears on even levels and lies on the paper, whose top is 0.06
            // above the table.
            if (level % 2 == 0)
            {
                m.Solid.Box(desk + new Vector3(0.35f, Scale.TableHeight + 0.09f, -0.05f), new Vector3(0.08f, 0.06f, 0.5f), m.Accent, 0f);
            }
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node LecternChemistry(int level)
    {
        var m = new TeachingModel("JiangTai_HX", level, 5);
        m.Solid.Box(new Vector3(0f, 0.9f, 0f), new Vector3(3.4f, 1.8f, 1.6f), Palette.TrimWhite, 0.06f);
        m.Solid.Box(new Vector3(0f, 1.86f, 0f), new Vector3(3.6f, 0.14f, 1.8f), Palette.MetalDark, 0.04f);
        m.Solid.Box(new Vector3(0f, 0.9f, 0.81f), new Vector3(3f, 0.1f, 0.02f), m.Accent, 0f);
        m.Water.Box(new Vector3(-1.1f, 1.9f, 0f), new Vector3(0.8f, 0.06f, 0.7f), Palette.Water, 0f);
        m.Solid.Cylinder(new Vector3(-1.1f, 2.2f, -0.45f), 0.05f, 0.6f, Palette.Metal, 6);
        Flask(m, new Vector3(0.2f, 1.93f, 0.2f), Palette.ShirtGreen);
        Flask(m, new Vector3(0.8f, 1.93f, -0.1f), Palette.Blossom);
        if (m.Tier >= 1)
        {
            // A burner under a round-bottomed flask, bubbling while the lesson runs.
            m.Solid.Cylinder(new Vector3(1.3f, 2.1f, 0.2f), 0.15f, 0.35f, Palette.MetalDark, 8);
            m.Glass.Sphere(new Vector3(1.3f, 2.65f, 0.2f), 0.3f, Palette.Glass, 10, 6);
            // Smaller than the glass and 0.05 lower, so the liquid stays inside the flask and
            // leaves most of the free space above it.
            m.Water.Sphere(new Vector3(1.3f, 2.6f, 0.2f), 0.22f, Palette.ShirtYellow, 8, 4);
            TeachingModel.Sparkles(m.Effects(new Vector3(1.3f, 2.9f, 0.2f)), Palette.TrimWhite, 0.2f, 8f, 1.2f);
        }

        if (m.Tier >= 2)
        {
            // A rack of test tubes and a glazed fume hood behind.
            m.Solid.Box(new Vector3(0f, 3.2f, -0.6f), new Vector3(3.4f, 0.2f, 0.6f), Palette.TrimWhite, 0.04f);
            m.Solid.Box(new Vector3(-1.6f, 2.55f, -0.6f), new Vector3(0.15f, 1.2f, 0.5f), Palette.Metal, 0f);
            m.Solid.Box(new Vector3(1.6f, 2.55f, -0.6f), new Vector3(0.15f, 1.2f, 0.5f), Palette.Metal, 0f);
            m.Glass.Box(new Vector3(0f, 2.5f, -0.35f), new Vector3(3.1f, 1.1f, 0.05f), Palette.Glass, 0f);
            for (var i = 0; i < 4; i++)
            {
                // Tubes are 0.14 across and 0.22 apart, so 0.08 stays free between them; their
                // centres run from x -0.6 to 0.06 and the colours alternate.
                m.Water.Cylinder(new Vector3(-0.6f + (i * 0.22f), 2.1f, -0.1f), 0.07f, 0.45f, i % 2 == 0 ? Palette.ShirtRed : Palette.ShirtBlue, 6);
            }
        }

        if (m.From(4))
        {
            Flask(m, new Vector3(-0.4f, 1.93f, 0.4f), m.AccentAlt);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node DesksChemistry(int level)
    {
        var m = new TeachingModel("KeZhuo_HX", level, 10);
        for (var row = 0; row < 2; row++)
        {
            // Takes the first seat of the row, index 0 or 2, which gives bench centres at -0.85
            // and 1.75.
            var z = DeskSeats[row * 2].Z + DeskAhead;
            var length = 4.8f;
            m.Solid.Box(new Vector3(0f, 0.85f, z), new Vector3(length, 1.7f, DeskDepth + 0.1f), Palette.TrimWhite, 0.05f);
            // The worktop ends at 1.8, a fixed number, while the glassware further down is placed
            // from Scale.TableHeight; the two have to agree or the flasks float or sink.
            m.Solid.Box(new Vector3(0f, 1.75f, z), new Vector3(length + 0.2f, 0.1f, DeskDepth + 0.3f), Palette.MetalDark, 0.03f);
            m.Solid.Box(new Vector3(0f, 0.85f, z - (DeskDepth * 0.5f) - 0.06f), new Vector3(length - 0.4f, 0.12f, 0.02f), m.Accent, 0f);
            m.Solid.Box(new Vector3(0f, 0.85f, z + (DeskDepth * 0.5f) + 0.06f), new Vector3(length - 0.4f, 0.12f, 0.02f), m.Accent, 0f);
            if (m.Tier >= 1)
            {
                // A shared sink with a gooseneck tap in the middle of the bench.
                m.Water.Box(new Vector3(0f, 1.8f, z + 0.1f), new Vector3(0.7f, 0.04f, 0.5f), Palette.Water, 0f);
                m.Solid.Cylinder(new Vector3(0f, 2.1f, z + 0.45f), 0.05f, 0.6f, Palette.Metal, 6);
                // The spout reaches from z + 0.475 back to z + 0.125, over the basin, which ends
                // at z + 0.35.
                m.Solid.Box(new Vector3(0f, 2.4f, z + 0.3f), new Vector3(0.08f, 0.08f, 0.35f), Palette.Metal, 0f);
            }

            if (m.Tier >= 2)
            {
                m.Solid.Box(new Vector3(0f, 2.5f, z + 0.5f), new Vector3(length, 0.1f, 0.35f), Palette.Metal, 0f);
                m.Solid.Box(new Vector3(-length * 0.5f + 0.1f, 2.15f, z + 0.5f), new Vector3(0.1f, 0.8f, 0.1f), Palette.Metal, 0f);
                m.Solid.Box(new Vector3((length * 0.5f) - 0.1f, 2.15f, z + 0.5f), new Vector3(0.1f, 0.8f, 0.1f), Palette.Metal, 0f);
            }
        }

        for (var i = 0; i < DeskSeats.Length; i++)
        {
            var seat = DeskSeats[i];
            // Unlike in DesksGeneral, the table's height is already in this vector, so the offsets
            // below count from the worktop, not from the floor.
            var desk = seat + new Vector3(0f, Scale.TableHeight, DeskAhead);
            Stool(m.Solid, seat, m.Tier >= 3 ? Palette.ShirtRed : Palette.ShirtGreen, Palette.MetalDark);
            Flask(m, desk + new Vector3(-0.4f, 0f, 0.1f), (i + level) % 2 == 0 ? Palette.ShirtGreen : Palette.Blossom);
            m.Glass.Cylinder(desk + new Vector3(0.35f, 0.25f, 0f), 0.16f, 0.5f, Palette.Glass, 8);
            // Narrower and shorter than the beaker, 0.13 by 0.28 inside 0.16 by 0.5, and lifted
            // 0.01 off its base so the liquid stays within the glass.
            m.Water.Cylinder(desk + new Vector3(0.35f, 0.15f, 0f), 0.13f, 0.28f, m.Accent, 8);
            if (m.Tier >= 2)
            {
                for (var t = 0; t < 3; t++)
                {
                    // The 0.5 along z sets the tubes over the metal shelf, which exists from the
                    // same tier; the middle one, t 1, is yellow.
                    m.Water.Cylinder(desk + new Vector3(-0.1f + (t * 0.16f), 0.95f, 0.5f), 0.05f, 0.35f, t == 1 ? Palette.ShirtYellow : Palette.ShirtBlue, 6);
                }
            }

            if (m.Tier >= 3)
            {
                m.Solid.Box(desk + new Vector3(0f, 0.05f, -0.2f), new Vector3(0.5f, 0.1f, 0.35f), Palette.Paper, 0f);
            }
        }

        if (m.Tier >= 1)
        {
            TeachingModel.Sparkles(m.Effects(new Vector3(0f, Scale.TableHeight + 0.5f, 0f)), Palette.LeafLight, 2f, 6f, 1f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node LecternMusic(int level)
    {
        var m = new TeachingModel("JiangTai_YY", level, 5);
        var body = m.Tier == 1 ? Palette.WoodDark : Palette.HairBlack;
        if (m.Tier < 2)
        {
            // An upright piano, its keys towards the teacher.
            m.Solid.Box(new Vector3(0f, 1.5f, 0.2f), new Vector3(3.4f, 3f, 1f), body, 0.08f);
            m.Solid.Box(new Vector3(0f, 1.35f, -0.45f), new Vector3(3.2f, 0.2f, 0.8f), body, 0.04f);
            Keys(m, new Vector3(0f, 1.47f, -0.55f), 3f);
            m.Solid.Box(new Vector3(0f, 3.02f, 0.2f), new Vector3(3.5f, 0.1f, 1.1f), m.Accent, 0.03f);

            // The back towards the class: a cloth panel with a brass note on it.
            m.Solid.Box(new Vector3(0f, 1.7f, 0.71f), new Vector3(2.8f, 1.9f, 0.04f), m.Accent, 0.02f);
            m.Solid.Cylinder(0.25f, 0.05f, Palette.Cushion, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.2f, 1.4f, 0.75f), 10);
            // The stem runs from x -0.01 to 0.07 and meets the note head's right edge at 0.05; the
            // flag on top starts at 0, so the three read as one note.
            m.Solid.Box(new Vector3(0.03f, 2.0f, 0.75f), new Vector3(0.08f, 1f, 0.05f), Palette.Cushion, 0f);
            m.Solid.Box(new Vector3(0.2f, 2.45f, 0.75f), new Vector3(0.4f, 0.12f, 0.05f), Palette.Cushion, 0f);
        }
        else
        {
            // A grand piano with its lid raised.
            Span<Vector2> outline = [new(-1.6f, -0.9f), new(1.6f, -0.9f), new(1.6f, 0.2f), new(0.9f, 1.1f), new(-0.2f, 1.5f), new(-1.6f, 1.5f)];
            // Case and lid share one outline, so a change to it keeps them matching. The straight
            // edge at -0.9 is the keyboard's side; the bend runs along the right-hand rear.
            m.Solid.Extrude(outline, 0.7f, body, Matrix4x4.CreateTranslation(0f, 1.6f, 0f));
            // The negative turn about X lifts the +Z edge. At the keyboard's side the lid comes
            // down to about 2.0, and at the rear it rises to about 3.05.
            m.Solid.Extrude(outline, 0.06f, body, Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(0f, 2.4f, 0.4f));
            m.Solid.Cylinder(new Vector3(-1.4f, 2.4f, 0.9f), 0.04f, 0.8f, Palette.Metal, 6);
            for (var i = 0; i < 3; i++)
            {
                // Two legs stand by the keyboard and one at the rear left, since the outline has
                // no rear right corner to carry. They are 1.25 long about y 0.63, so they start at
                // the floor.
                var leg = i switch { 0 => new Vector3(-1.4f, 0.63f, -0.7f), 1 => new Vector3(1.4f, 0.63f, -0.7f), _ => new Vector3(-1.2f, 0.63f, 1.3f) };
                m.Solid.Cylinder(leg, 0.14f, 1.25f, body, 8);
            }

            m.Solid.Box(new Vector3(0f, 1.3f, -1.05f), new Vector3(3.1f, 0.3f, 0.4f), body, 0.04f);
            Keys(m, new Vector3(0f, 1.47f, -1.05f), 2.9f);
            m.Solid.Box(new Vector3(0f, 1.95f, -0.93f), new Vector3(3.2f, 0.06f, 0.03f), m.Accent, 0f);
        }

        // The score moves back 0.5 for the grand piano, whose keys lie at z -1.05 instead of
        // -0.55.
        m.Solid.Box(new Vector3(0f, 2.2f, -0.3f + (m.Tier >= 2 ? -0.5f : 0f)), new Vector3(1f, 0.6f, 0.06f), Palette.Paper, 0.01f);
        if (m.From(2))
        {
            m.Solid.Box(new Vector3(1.1f, 3.15f, 0.3f), new Vector3(0.5f, 0.2f, 0.3f), Palette.WoodLight, 0.03f);
        }

        if (m.From(4))
        {
            m.Solid.Cylinder(new Vector3(-1.2f, 3.2f, 0.3f), 0.15f, 0.3f, Palette.Glass, 8);
            m.Solid.Sphere(new Vector3(-1.2f, 3.55f, 0.3f), 0.25f, Palette.Flower, 8, 4);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 3.3f, 0.2f)), Palette.ShirtYellow, 1f, 5f, 1f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node SeatsMusic(int level)
    {
        var m = new TeachingModel("KeZhuo_YY", level, 10);
        for (var i = 0; i < DeskSeats.Length; i++)
        {
            var seat = DeskSeats[i];
            Chair(m.Solid, seat, 0f, m.Tier >= 2 ? Palette.CarpetRed : Palette.Carpet, Palette.MetalDark, m.Tier);

            // A music stand in front of each seat: a thin pole and a tilted ledge with a score.
            var stand = seat + new Vector3(0f, 0f, 1.15f);
            m.Solid.Cylinder(stand + new Vector3(0f, 1.2f, 0f), 0.04f, 2.4f, Palette.MetalDark, 6);
            m.Solid.Cylinder(stand + new Vector3(0f, 0.03f, 0f), 0.35f, 0.06f, Palette.MetalDark, 8);
            var ledge = Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(stand + new Vector3(0f, 2.6f, 0f));
            m.Solid.Box(new Vector3(1f, 0.7f, 0.06f), Palette.MetalDark, ledge);
            // Multiplying by ledge last puts the score in the ledge's own space: 0.05 towards -Z,
            // the player's side, and tilted along with it. With a position of its own it would
            // have to follow every change of the stand.
            m.Solid.Box(new Vector3(0.8f, 0.55f, 0.02f), Palette.Paper, Matrix4x4.CreateTranslation(0f, 0f, -0.05f) * ledge);
            if (m.Tier >= 1)
            {
                // A guitar leaning beside the chair.
                var side = seat + new Vector3(i % 2 == 0 ? -0.75f : 0.75f, 0f, 0.3f);
                // Left-hand seats have the guitar on their outer side and right-hand seats on
                // theirs, which keeps the middle between them free; the lean is mirrored to match.
                var lean = Matrix4x4.CreateRotationZ(i % 2 == 0 ? 0.2f : -0.2f) * Matrix4x4.CreateTranslation(side);
                m.Solid.Box(new Vector3(0.6f, 0.9f, 0.22f), (i + level) % 2 == 0 ? m.Accent : Palette.WoodLight, Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * lean, 0.1f);
                // Body and neck are stacked first, the neck from 0.95 where the body ends, and
                // then leaned as one about the foot. Tilting them one by one would pull them
                // apart.
                m.Solid.Box(new Vector3(0.12f, 1.1f, 0.1f), Palette.WoodDark, Matrix4x4.CreateTranslation(0f, 1.5f, 0f) * lean);
            }

            if (m.Tier >= 2)
            {
                m.Solid.Cylinder(seat + new Vector3(0f, 0.3f, -1.1f), 0.35f, 0.6f, Palette.ShirtRed, 10);
                m.Solid.Cylinder(seat + new Vector3(0f, 0.62f, -1.1f), 0.36f, 0.05f, Palette.TrimWhite, 10);
            }

            if (m.Tier >= 3)
            {
                m.Light.Box(stand + new Vector3(0f, 3.1f, -0.1f), new Vector3(0.3f, 0.08f, 0.15f), Palette.LampGlow);
            }
        }

        // Spans x -2.7 to 2.7 and z -2.7 to 2.3, far enough to lie under the last music stand's
        // foot, which ends at z 2.2.
        m.Solid.Box(new Vector3(0f, 0.03f, -0.2f), new Vector3(5.4f, 0.06f, 5f), level % 2 == 0 ? Palette.CarpetRed : Palette.Carpet, 0.02f);
        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 4f, 0f)), Palette.FlowerYellow, 2f, 5f, 1f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node LecternComputer(int level)
    {
        var m = new TeachingModel("JiangTai_JSJ", level, 5);
        m.Solid.Box(new Vector3(0f, 0.95f, 0f), new Vector3(3.4f, 1.9f, 1.6f), Palette.MetalDark, 0.06f);
        m.Solid.Box(new Vector3(0f, 1.92f, 0f), new Vector3(3.6f, 0.1f, 1.8f), Palette.Stone, 0.03f);
        m.Solid.Box(new Vector3(0f, 1f, 0.81f), new Vector3(3f, 0.15f, 0.02f), m.Accent, 0f);
        // The half turn points the screen at the teacher, on whose side, -Z, the keyboard lies
        // too.
        Monitor(m, new Vector3(0f, 1.97f, 0.2f), 180f, 1.4f, Palette.MetalDark);
        Keyboard(m.Solid, new Vector3(0f, 1.97f, -0.4f), 0f);
        m.Solid.Box(new Vector3(1.3f, 2.5f, 0f), new Vector3(0.5f, 1.1f, 1f), Palette.Metal, 0.04f);
        m.Light.Box(new Vector3(1.3f, 2.8f, -0.51f), new Vector3(0.12f, 0.12f, 0.02f), Palette.ShirtGreen, 0f);
        if (m.Tier >= 1)
        {
            Monitor(m, new Vector3(-1.1f, 1.97f, 0.15f), 160f, 1.1f, Palette.MetalDark);
        }

        if (m.Tier >= 2)
        {
            // A projector on a pole, throwing its beam towards the class.
            m.Solid.Cylinder(new Vector3(0f, 3.6f, 0.5f), 0.05f, 1.2f, Palette.Metal, 6);
            m.Solid.Box(new Vector3(0f, 4.3f, 0.5f), new Vector3(0.8f, 0.3f, 0.7f), Palette.TrimWhite, 0.06f);
            m.Light.Cylinder(0.12f, 0.06f, m.Accent, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 4.3f, 0.88f), 10);
        }

        if (m.From(4))
        {
            m.Solid.Box(new Vector3(-1.5f, 2.2f, 0.5f), new Vector3(0.3f, 0.5f, 0.3f), Palette.MetalDark, 0.05f);
            m.Solid.Box(new Vector3(1.5f, 2.2f, 0.5f), new Vector3(0.3f, 0.5f, 0.3f), Palette.MetalDark, 0.05f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node DesksComputer(int level)
    {
        var m = new TeachingModel("KeZhuo_JSJ", level, 10);
        for (var row = 0; row < 2; row++)
        {
            var z = DeskSeats[row * 2].Z + DeskAhead;
            Table(m.Solid, new Vector3(0f, 0f, z), new Vector2(5f, DeskDepth + 0.2f), Scale.TableHeight, m.Tier >= 2 ? Palette.TrimWhite : Palette.Stone, Palette.MetalDark);
            m.Solid.Box(new Vector3(0f, 1.2f, z + 0.6f), new Vector3(4.6f, 0.9f, 0.06f), m.Accent, 0f);
        }

        for (var i = 0; i < DeskSeats.Length; i++)
        {
            var seat = DeskSeats[i];
            var top = seat + new Vector3(0f, Scale.TableHeight, DeskAhead);
            Chair(m.Solid, seat, 0f, Palette.MetalDark, Palette.MetalDark, m.Tier);
            Monitor(m, top + new Vector3(0f, 0f, 0.25f), 180f, m.Tier >= 2 ? 1.5f : 1.1f, m.Tier >= 3 ? Palette.TrimWhite : Palette.MetalDark);
            Keyboard(m.Solid, top + new Vector3(0f, 0f, -0.25f), 0f);
            m.Solid.Box(top + new Vector3(0.65f, 0.04f, -0.2f), new Vector3(0.18f, 0.08f, 0.26f), Palette.MetalDark, 0.03f);
            if (m.Tier == 0)
            {
                // This metal box stands under the table at tier 0 alone; its height is counted
                // from the floor, so it is placed from seat, not from top.
                m.Solid.Box(seat + new Vector3(0.6f, 0.7f, DeskAhead + 0.1f), new Vector3(0.4f, 1.2f, 0.9f), Palette.Metal, 0.04f);
            }

            if (m.Tier >= 1)
            {
                // Headphones on a hook.
                m.Solid.Box(top + new Vector3(-0.7f, 0.12f, 0f), new Vector3(0.35f, 0.25f, 0.2f), (i + level) % 2 == 0 ? Palette.ShirtRed : Palette.ShirtBlue, 0.08f);
            }

            if (m.Tier >= 3)
            {
                m.Light.Box(top + new Vector3(0f, 0.02f, -0.25f), new Vector3(0.95f, 0.03f, 0.36f), m.AccentAlt, 0f);
            }
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, Scale.TableHeight + 1.2f, 0f)), Palette.LampGlow, 2f, 4f, 0.4f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node EaselArt(int level)
    {
        var m = new TeachingModel("JiangTai_MS", level, 5);
        Easel(m, new Vector3(0.6f, 0f, 0.2f), m.Accent, m.Tier >= 1);

        // A paint table with a palette and jars.
        Table(m.Solid, new Vector3(-1.3f, 0f, -0.2f), new Vector2(1.4f, 1.2f), Scale.TableHeight - 0.2f, Palette.WoodLight, Palette.WoodDark);
        // Repeats the table's position and height; the palette, the paints and the jar are placed
        // from it, so change it together with the call above.
        var top = new Vector3(-1.3f, Scale.TableHeight - 0.2f, -0.2f);
        m.Solid.Cylinder(top + new Vector3(0f, 0.03f, 0f), 0.45f, 0.06f, Palette.WoodLight, 12);
        for (var i = 0; i < 4; i++)
        {
            var c = i switch { 0 => Palette.ShirtRed, 1 => Palette.ShirtBlue, 2 => Palette.ShirtYellow, _ => Palette.ShirtGreen };
            // The blobs sit 0.15 apart in x, and i % 2 moves the second and fourth by 0.1 in z.
            // Without that, spheres 0.16 across would run into each other.
            m.Solid.Sphere(top + new Vector3(-0.2f + (i * 0.15f), 0.08f, 0.1f * (i % 2)), 0.08f, c, 6, 3);
        }

        if (m.Tier >= 1)
        {
            Easel(m, new Vector3(-0.9f, 0f, 0.6f), m.AccentAlt, false);
        }

        if (m.Tier >= 2)
        {
            // A bust on a plinth to draw from.
            m.Solid.Box(new Vector3(1.7f, 0.9f, -0.6f), new Vector3(0.8f, 1.8f, 0.8f), Palette.TrimWhite, 0.05f);
            // Starts on the plinth's top at 1.8 and narrows to 0.2 at 2.3; the head's sphere
            // reaches down to 2.25, so the two join.
            m.Solid.Frustum(0.35f, 0.2f, 0.5f, Palette.Stone, Matrix4x4.CreateTranslation(1.7f, 2.05f, -0.6f), 10);
            m.Solid.Sphere(new Vector3(1.7f, 2.55f, -0.6f), 0.3f, Palette.Stone, 10, 6);
        }

        if (m.From(4))
        {
            m.Solid.Cylinder(top + new Vector3(0.4f, 0.25f, -0.3f), 0.12f, 0.5f, Palette.Glass, 8);
            m.Solid.Box(top + new Vector3(0.4f, 0.65f, -0.3f), new Vector3(0.05f, 0.5f, 0.05f), Palette.WoodDark, 0f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node TablesArt(int level)
    {
        var m = new TeachingModel("KeZhuo_MS", level, 10);
        for (var i = 0; i < DeskSeats.Length; i++)
        {
            var seat = DeskSeats[i];
            var desk = seat + new Vector3(0f, 0f, DeskAhead);
            Stool(m.Solid, seat, m.Tier >= 2 ? m.Accent : Palette.WoodLight, Palette.WoodDark);

            // A drawing table: the board tilts up towards the back.
            for (var l = 0; l < 4; l++)
            {
                // x changes with l % 2 and z with l < 2, which gives the four corners of a
                // rectangle 1.4 by 0.8.
                var x = l % 2 == 0 ? -0.7f : 0.7f;
                var z = l < 2 ? -0.4f : 0.4f;
                m.Solid.Box(desk + new Vector3(x, 0.85f, z), new Vector3(0.12f, 1.7f, 0.12f), Palette.WoodDark, 0f);
            }

            // The board's turn comes before its placing, so it tilts about its own centre; paper
            // and picture are multiplied by the same matrix and stay flat on it at any angle.
            var board = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(desk + new Vector3(0f, Scale.TableHeight + 0.1f, 0f));
            m.Solid.Box(new Vector3(1.7f, 0.1f, 1.2f), Palette.WoodLight, board, 0.03f);
            m.Solid.Box(new Vector3(1.3f, 0.02f, 0.9f), Palette.Paper, Matrix4x4.CreateTranslation(0f, 0.06f, 0f) * board);
            // Its top is 0.0825 above the board's middle and the paper's 0.07, so it shows. The
            // colour changes with (i + level) % 3: at level 0 the first and the last desk get
            // Blossom.
            m.Solid.Box(new Vector3(0.6f, 0.025f, 0.4f), (i + level) % 3 == 0 ? Palette.Blossom : Palette.LeafLight, Matrix4x4.CreateTranslation(-0.2f, 0.07f, 0.1f) * board);
            if (m.Tier >= 1)
            {
                // Paint pots on a side ledge.
                m.Solid.Box(desk + new Vector3(0.95f, 1.6f, 0f), new Vector3(0.3f, 0.06f, 0.9f), Palette.WoodDark, 0f);
                for (var p = 0; p < 3; p++)
                {
                    var c = p switch { 0 => Palette.ShirtRed, 1 => Palette.ShirtYellow, _ => Palette.ShirtBlue };
                    m.Solid.Cylinder(desk + new Vector3(0.95f, 1.75f, -0.3f + (p * 0.3f)), 0.1f, 0.22f, c, 8);
                }
            }

            if (m.Tier >= 2)
            {
                m.Solid.Box(desk + new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 0.08f, 0.8f), Palette.WoodLight, 0f);
                BookStack(m.Solid, desk + new Vector3(0f, 0.54f, 0f), 2, i);
            }

            if (m.Tier >= 3)
            {
                m.Light.Box(desk + new Vector3(-0.8f, 2.7f, 0.5f), new Vector3(0.3f, 0.12f, 0.3f), Palette.LampGlow);
                m.Solid.Cylinder(desk + new Vector3(-0.8f, 2.25f, 0.5f), 0.04f, 0.8f, Palette.MetalDark, 6);
            }
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    /// <summary>
    /// Draws a flask standing on at: a cone 0.5 high, a neck on it up to 0.8 and the liquid inside.
    /// Give the height of the surface, not the flask's middle. Glass and liquid go into different
    /// meshes, so callers pass the whole model.
    /// </summary>
    private static void Flask(TeachingModel m, Vector3 at, Color liquid)
    {
        m.Glass.Frustum(0.28f, 0.08f, 0.5f, Palette.Glass, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.25f, 0f)), 10);
        m.Glass.Cylinder(at + new Vector3(0f, 0.65f, 0f), 0.08f, 0.3f, Palette.Glass, 8);
        // At the liquid's upper level, 0.265, the glass is about 0.17 in radius, so 0.14 stays
        // inside; a higher fill needs a smaller upper radius.
        m.Water.Frustum(0.24f, 0.14f, 0.25f, liquid, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.14f, 0f)), 10);
    }

    /// <summary>
    /// Draws the white keys as one slab centred on at, and the black ones as separate boxes raised
    /// above it and shifted 0.1 towards +Z, away from the player.
    /// </summary>
    private static void Keys(TeachingModel m, Vector3 at, float width)
    {
        m.Solid.Box(at, new Vector3(width, 0.06f, 0.5f), Palette.TrimWhite, 0.01f);
        // Counts slots, not keys: two of every seven stay empty, so ten are drawn.
        const int Blacks = 14;
        for (var i = 0; i < Blacks; i++)
        {
            // Skipping slots 2 and 6 of each seven leaves groups of two and three, as on a real
            // keyboard: 0 1, 3 4 5, 7 8, 10 11 12.
            if (i % 7 == 2 || i % 7 == 6)
            {
                continue;
            }

            m.Solid.Box(at + new Vector3(-width * 0.46f + (i * width * 0.92f / Blacks), 0.06f, 0.1f), new Vector3(0.09f, 0.06f, 0.28f), Palette.HairBlack, 0f);
        }
    }

    /// <summary>
    /// The matrices build on one another: legs places the frame, canvas is set in the legs' space
    /// and the picture in the canvas's. Changing the lean in legs carries them along; the rear
    /// strut has its own matrix and must be adjusted by hand.
    /// </summary>
    private static void Easel(TeachingModel m, Vector3 at, Color picture, bool framed)
    {
        var legs = Matrix4x4.CreateRotationX(-0.18f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 1.8f, 0f));
        m.Solid.Box(new Vector3(0.12f, 3.6f, 0.12f), Palette.Wood, Matrix4x4.CreateTranslation(-0.6f, 0f, 0f) * legs);
        m.Solid.Box(new Vector3(0.12f, 3.6f, 0.12f), Palette.Wood, Matrix4x4.CreateTranslation(0.6f, 0f, 0f) * legs);
        m.Solid.Box(new Vector3(0.12f, 3.4f, 0.12f), Palette.Wood, Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 1.7f, -0.5f)));
        m.Solid.Box(new Vector3(1.6f, 0.1f, 0.3f), Palette.WoodDark, Matrix4x4.CreateTranslation(0f, -0.2f, 0.15f) * legs);
        // 0.55 rests the canvas on the tray: its lower edge, 0.55 - 0.7, and the tray's top, -0.2
        // + 0.05, both lie at -0.15.
        var canvas = Matrix4x4.CreateTranslation(0f, 0.55f, 0.12f) * legs;
        // The sheet laid on it next is 0.3 smaller both ways, so a border of 0.15 shows. Unframed,
        // that border has the sheet's own colour.
        m.Solid.Box(new Vector3(1.8f, 1.4f, 0.08f), framed ? Palette.WoodDark : Palette.Paper, canvas);
        m.Solid.Box(new Vector3(1.5f, 1.1f, 0.02f), Palette.Paper, Matrix4x4.CreateTranslation(0f, 0f, 0.05f) * canvas);
        // The scale comes first, so it flattens the ball into a disc without shrinking the offsets
        // that follow.
        m.Solid.Sphere(0.3f, picture, Matrix4x4.CreateScale(1f, 1f, 0.1f) * Matrix4x4.CreateTranslation(0.3f, 0.15f, 0.06f) * canvas, 8, 4);
        m.Solid.Box(new Vector3(1.3f, 0.3f, 0.02f), Palette.LawnLight, Matrix4x4.CreateTranslation(0f, -0.35f, 0.06f) * canvas);
    }
}
