/*
 * Builds the models of the students' group stations, one static method per trade, each returning a
 * finished scene node for a level. The methods follow one pattern: create a TeachingModel, lay the
 * mats, loop over Stations to build one work piece ahead of each student, add common pieces around
 * the middle of the group, then effects, smoke and Finish. The Stations array ties the model to
 * the game, because WorkshopItems turns the same positions into the points where students stand.
 * Moving parts such as chucks, saws and fans are separate nodes, built around their own origin and
 * then given a motion.
 */
using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Teaching.Furniture;
using static Quadrangle.Content.Items.Workshop.WorkshopColors;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>
/// The students' stations of the six workshops, four to a group: anvils and a forge (DuanZao), welding tables
/// (DianHan), lathes (CheChuang), joiners' benches (MuGong), sewing machines (FengReng) and repair stands (XiuLi).
/// </summary>
internal static class WorkBenches
{
    /// <summary>
    /// Used by the builders here and by the registration of these items, so both sides count the
    /// same number of levels.
    /// </summary>
    public const int Levels = 10;

    /// <summary>Where the four students stand or sit: two rows of two, facing +Z; each works at the piece ahead.</summary>
    public static readonly Vector3[] Stations = [new(-1.4f, 0f, -1.9f), new(1.4f, 0f, -1.9f), new(-1.4f, 0f, 0.7f), new(1.4f, 0f, 0.7f)];

    /// <summary>How high a room's floor stands over the base its items are placed on.</summary>
    private const float RoomFloorTop = 0.25f;

    /// <summary>How far ahead of its student a station's work piece stands.</summary>
    private const float Ahead = 1.1f;

    /// <summary>
    /// All heights are stacked by hand: the stump ends at 1.1, the anvil on it at 1.5, and the
    /// glowing iron lies on that from 1.5 to 1.6. Raising one part means shifting those above it.
    /// </summary>
    public static Node Forge(int level)
    {
        var m = new TeachingModel("KeZhuo_DuanZao", level, Levels);
        StationMats(m);
        foreach (var s in Stations)
        {
            // With Ahead added, the pieces of the two rows stand at z -0.8 and 1.8, and those of
            // the two columns at x -1.4 and 1.4. That leaves the strip around x 0, z -0.6 for what
            // the group has in common.
            var at = s + new Vector3(0f, 0f, Ahead);
            m.Solid.Cylinder(at + new Vector3(0f, 0.55f, 0f), 0.35f, 1.1f, Palette.WoodDark, 10);
            m.Solid.Box(at + new Vector3(0f, 1.3f, 0f), new Vector3(1f, 0.4f, 0.5f), HazardBlack, 0.05f);
            m.Solid.Cone(at + new Vector3(0.65f, 1.3f, 0f), 0.2f, 0.4f, HazardBlack, 8);
            m.Light.Box(at + new Vector3(-0.1f, 1.55f, 0f), new Vector3(0.5f, 0.1f, 0.12f), Ember, 0.02f);
            if (m.Tier >= 2)
            {
                m.Solid.Box(at + new Vector3(-0.4f, 1.6f, 0.15f), new Vector3(0.5f, 0.08f, 0.08f), Palette.Wood, 0f);
            }
        }

        // The shared hearth between the rows, its coals glowing while the class works.
        m.Solid.Box(new Vector3(0f, 0.6f, -0.6f), new Vector3(1f, 1.2f, 1f), Palette.Brick, 0.06f);
        // The coals span y 1.19 to 1.31, starting just inside the brick that ends at 1.2, so they
        // show above the hearth without a gap.
        m.Light.Box(new Vector3(0f, 1.25f, -0.6f), new Vector3(0.7f, 0.12f, 0.7f), Ember, 0.04f);
        if (m.Tier >= 1)
        {
            m.Solid.Frustum(0.5f, 0.2f, 1.2f, Palette.BrickDark, Matrix4x4.CreateTranslation(0f, 2.6f, -0.6f), 8);
            m.Solid.Cylinder(new Vector3(0f, 2.05f, -0.6f), 0.12f, 0.9f, Palette.BrickDark, 6);
        }

        if (m.Tier >= 3)
        {
            m.Solid.Box(new Vector3(-2.4f, 0.5f, -0.6f), new Vector3(0.5f, 1f, 0.9f), Palette.Water, 0.04f);
        }

        // Sparks and smoke get separate effect nodes, the smoke's 0.1 higher, both over the hearth
        // and not over the anvils.
        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 1.5f, -0.6f)), Spark, 0.4f, 12f, 1.5f);
        TeachingModel.Puffs(m.Effects(new Vector3(0f, 1.6f, -0.6f)), Palette.Stone with { A = 0.6f }, Vector3.UnitY, 3f, 0.4f, 0.8f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    /// <summary>
    /// Sparkles are created inside the loop, so every table has its own effect node at the weld.
    /// Any change to their rate counts four times per group.
    /// </summary>
    public static Node Welding(int level)
    {
        var m = new TeachingModel("KeZhuo_DianHan", level, Levels);
        StationMats(m);
        for (var i = 0; i < Stations.Length; i++)
        {
            var at = Stations[i] + new Vector3(0f, 0f, Ahead);
            Table(m.Solid, at, new Vector2(1.6f, 1f), Scale.TableHeight, Steel, HazardBlack);
            m.Solid.Box(at + new Vector3(0f, Scale.TableHeight + 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.2f), SteelLight, 0.02f);
            // Stations alternate between the columns, so even indices are the left side (x -1.4)
            // and take the level's colour, while odd ones are the right side and stay orange.
            m.Solid.Box(at + new Vector3(0.8f, 0.45f, 0.4f), new Vector3(0.6f, 0.9f, 0.5f), i % 2 == 0 ? m.Accent : MachineOrange, 0.06f);
            if (m.Tier >= 1)
            {
                // A dark screen before each table shields the next welder's eyes.
                m.Solid.Box(at + new Vector3(0f, 1.4f, 0.6f), new Vector3(1.6f, 1.4f, 0.06f), Palette.CarpetRed, 0.02f);
            }

            TeachingModel.Sparkles(m.Effects(at + new Vector3(0f, Scale.TableHeight + 0.3f, 0f)), WeldBlue, 0.25f, 14f, 1.2f);
        }

        if (m.Tier >= 2)
        {
            // The bottle reaches y 2.0 and its cap sits on it from 2.0 to 2.2.
            m.Solid.Cylinder(new Vector3(0f, 1f, -0.6f), 0.3f, 2f, MachineGreen, 10);
            m.Solid.Cylinder(new Vector3(0f, 2.1f, -0.6f), 0.12f, 0.2f, SteelLight, 8);
        }

        if (m.Tier >= 3)
        {
            m.Solid.Box(new Vector3(0f, 3.2f, -0.6f), new Vector3(0.8f, 0.3f, 0.8f), Steel, 0.04f);
            // The pipe spans y 1.2 to 3.2: its lower end is hidden inside the wider bottle and its
            // upper end inside the hood, which begins at 3.05. It relies on the bottle of tier 2,
            // which is present because the thresholds add up.
            m.Solid.Cylinder(new Vector3(0f, 2.2f, -0.6f), 0.1f, 2f, Steel, 6);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    /// <summary>
    /// The machines fill the width set at registration: a bed top 2.2 wide at x 1.4 ends at 2.5,
    /// half of the 5-unit footprint. A wider lathe needs a wider footprint too.
    /// </summary>
    public static Node Lathes(int level)
    {
        var m = new TeachingModel("KeZhuo_CheChuang", level, Levels);
        StationMats(m);
        for (var i = 0; i < Stations.Length; i++)
        {
            var at = Stations[i] + new Vector3(0f, 0f, Ahead);
            var paint = m.Tier >= 2 ? MachineGreen : Palette.ShirtBlue;
            m.Solid.Box(at + new Vector3(0f, 0.55f, 0f), new Vector3(2f, 1.1f, 0.8f), paint, 0.08f);
            m.Solid.Box(at + new Vector3(0f, 1.2f, 0f), new Vector3(2.2f, 0.2f, 0.6f), Steel, 0.02f);
            m.Solid.Box(at + new Vector3(-0.85f, 1.6f, 0f), new Vector3(0.5f, 0.7f, 0.6f), paint, 0.06f);
            m.Solid.Box(at + new Vector3(0.85f, 1.5f, 0f), new Vector3(0.3f, 0.5f, 0.4f), paint, 0.04f);
            m.Solid.Box(at + new Vector3(0.2f, 1.4f, -0.2f), new Vector3(0.4f, 0.2f, 0.3f), SteelLight, 0.02f);

            // The chuck and the bar it holds turn while the student cuts.
            var chuck = m.Moving("Chuck" + i, at + new Vector3(-0.5f, 1.6f, 0f), out var chuckNode);
            var axis = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
            chuck.Cylinder(0.28f, 0.2f, SteelLight, axis, 8);
            // The bar is laid along X first and then shifted 0.6 along it, so it stays on the
            // turning axis. Seen from the station it runs from x -0.45, inside the chuck, to 0.65,
            // just short of the tailstock at 0.7.
            chuck.Cylinder(0.09f, 1.1f, SteelLight, axis * Matrix4x4.CreateTranslation(0.6f, 0f, 0f), 8);
            // A round chuck looks much the same at any angle; this small jaw off the axis makes
            // the turning visible.
            chuck.Box(new Vector3(0f, 0.26f, 0f), new Vector3(0.1f, 0.1f, 0.1f), HazardBlack, 0f);
            // The axis must match the direction in which the cylinders were laid, here X; about
            // any other axis the bar would swing through the machine.
            m.Spin(chuckNode, Vector3.UnitX, 4);
            if (m.Tier >= 1)
            {
                m.Light.Box(at + new Vector3(-0.85f, 2f, 0.31f), new Vector3(0.3f, 0.1f, 0.02f), Palette.ShirtGreen, 0f);
            }

            if (m.Tier >= 3)
            {
                m.Glass.Box(at + new Vector3(0.1f, 1.8f, 0.35f), new Vector3(1.1f, 0.6f, 0.04f), Palette.Glass, 0f);
            }
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 1.5f, -0.8f)), SteelLight, 2f, 6f, 0.2f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Joinery(int level)
    {
        var m = new TeachingModel("KeZhuo_MuGong", level, Levels);
        StationMats(m);
        for (var i = 0; i < Stations.Length; i++)
        {
            var at = Stations[i] + new Vector3(0f, 0f, Ahead);
            Table(m.Solid, at, new Vector2(2f, 1f), Scale.TableHeight + 0.1f, Palette.WoodLight, Palette.Wood, 0.24f);
            // Repeats the height given to Table on the line above. Both have to change together,
            // or the plank, vice and saw would float over the table or sink into it.
            var top = Scale.TableHeight + 0.1f;
            m.Solid.Box(at + new Vector3(0f, top + 0.08f, 0f), new Vector3(1.5f, 0.16f, 0.45f), Palette.Wood, 0.02f);
            m.Solid.Box(at + new Vector3(0.85f, top + 0.15f, -0.3f), new Vector3(0.3f, 0.3f, 0.3f), Steel, 0.03f);

            // The saw works the plank while the student cuts.
            var saw = m.Moving("Saw" + i, at + new Vector3(0.2f, top + 0.45f, 0f), out var sawNode);
            saw.Box(new Vector3(0f, 0f, 0f), new Vector3(0.9f, 0.3f, 0.03f), SteelLight, 0f);
            saw.Box(new Vector3(-0.55f, 0.05f, 0f), new Vector3(0.25f, 0.25f, 0.12f), Palette.ShirtRed, 0.04f);
            // The stroke runs along X, the long side of both the plank and the blade, so the saw
            // slides along the wood and not across it.
            m.Shuttle(sawNode, new Vector3(0.4f, 0f, 0f), 3);
            if (m.Tier >= 2)
            {
                m.Solid.Box(at + new Vector3(-0.7f, top + 0.12f, 0.3f), new Vector3(0.5f, 0.2f, 0.2f), m.Accent, 0.03f);
            }
        }

        if (m.Tier >= 1)
        {
            // A stack of planks between the rows.
            for (var i = 0; i < 2 + m.Tier; i++)
            {
                // Planks are 0.2 thick and set 0.22 apart, which leaves a thin 0.02 line between
                // layers; the two wood colours alternate to make them easier to tell apart.
                m.Solid.Box(new Vector3(0f, 0.15f + (i * 0.22f), -0.6f), new Vector3(3.6f, 0.2f, 0.5f), i % 2 == 0 ? Palette.WoodLight : Palette.Wood, 0.02f);
            }
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 1.5f, -0.6f)), Palette.WoodLight, 2f, 8f, -0.4f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Sewing(int level)
    {
        var m = new TeachingModel("KeZhuo_FengReng", level, Levels);
        StationMats(m);
        for (var i = 0; i < Stations.Length; i++)
        {
            // The student's own spot is kept beside the work position because the stool belongs
            // under the student, while the table and machine stand Ahead of it.
            var s = Stations[i];
            var at = s + new Vector3(0f, 0f, Ahead);
            Table(m.Solid, at, new Vector2(1.8f, 1.1f), Scale.TableHeight, Palette.WoodLight, Palette.Metal);
            Stool(m.Solid, s, m.Tier >= 2 ? m.Accent : Palette.WoodDark, Palette.Metal);
            var top = Scale.TableHeight;
            m.Solid.Box(at + new Vector3(0.1f, top + 0.2f, 0.15f), new Vector3(1f, 0.3f, 0.35f), Palette.TrimWhite, 0.08f);
            m.Solid.Box(at + new Vector3(0.5f, top + 0.55f, 0.15f), new Vector3(0.3f, 0.5f, 0.35f), Palette.TrimWhite, 0.08f);
            m.Solid.Box(at + new Vector3(0.1f, top + 0.72f, 0.15f), new Vector3(1f, 0.22f, 0.3f), Palette.TrimWhite, 0.08f);
            m.Solid.Box(at + new Vector3(-0.3f, top + 0.03f, -0.15f), new Vector3(0.9f, 0.04f, 0.7f), i % 2 == 0 ? Fabric : Denim, 0f);
            m.Solid.Cylinder(at + new Vector3(0.5f, top + 0.95f, 0.15f), 0.08f, 0.2f, m.Accent, 8);

            // The needle bar hops while the student sews.
            var needle = m.Moving("Needle" + i, at + new Vector3(-0.3f, top + 0.45f, 0.15f), out var needleNode);
            needle.Box(Vector3.Zero, new Vector3(0.05f, 0.3f, 0.05f), SteelLight, 0f);
            m.Shuttle(needleNode, new Vector3(0f, -0.12f, 0f), 8);
        }

        if (m.Tier >= 1)
        {
            // A dress form in the middle, dressed in the class's work.
            m.Solid.Cylinder(new Vector3(0f, 0.8f, -0.6f), 0.06f, 1.6f, Palette.WoodDark, 6);
            // The form's dress changes colour from tier 3; its shape is the same at every tier
            // that shows it.
            m.Solid.Frustum(0.5f, 0.35f, 1.2f, m.Tier >= 3 ? Palette.Blossom : Fabric, Matrix4x4.CreateTranslation(0f, 1.6f, -0.6f), 10);
            m.Solid.Sphere(new Vector3(0f, 2.85f, -0.6f), 0.2f, Palette.WoodLight, 8, 4);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 1.5f, -0.6f)), Fabric, 2f, 5f, 0.3f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Repair(int level)
    {
        var m = new TeachingModel("KeZhuo_XiuLi", level, Levels);
        StationMats(m);
        for (var i = 0; i < Stations.Length; i++)
        {
            var at = Stations[i] + new Vector3(0f, 0f, Ahead);

            // An engine on a low stand, worked on crouching.
            m.Solid.Box(at + new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 0.9f), HazardBlack, 0.04f);
            m.Solid.Box(at + new Vector3(0f, 0.7f, 0f), new Vector3(1f, 0.6f, 0.7f), m.Tier >= 2 ? Palette.ShirtRed : Steel, 0.1f);
            m.Solid.Box(at + new Vector3(0f, 1.08f, 0f), new Vector3(0.8f, 0.16f, 0.5f), SteelLight, 0.04f);
            var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
            // This overload takes its position from the matrix alone, so the station offset goes
            // into the translation, after the turn that lays the pulley's axis along X.
            m.Solid.Cylinder(0.22f, 0.1f, HazardBlack, turn * Matrix4x4.CreateTranslation(at + new Vector3(-0.56f, 0.7f, 0f)), 10);
            m.Solid.Box(at + new Vector3(0.8f, 0.12f, -0.3f), new Vector3(0.5f, 0.24f, 0.3f), Palette.ShirtRed, 0.03f);
            if (m.Tier >= 1)
            {
                m.Solid.Box(at + new Vector3(0.8f, 0.12f, 0.2f), new Vector3(0.4f, 0.16f, 0.25f), m.Accent, 0.03f);
            }

            // The fan turns as the engine is tried.
            var fan = m.Moving("Fan" + i, at + new Vector3(0.56f, 0.7f, 0f), out var fanNode);
            // Two thin blades crossed at the node's origin turn about X, the direction in which
            // they are thinnest. They reach 0.225 out from a hub at 0.7, so they clear the stand's
            // top at 0.4.
            fan.Box(Vector3.Zero, new Vector3(0.04f, 0.45f, 0.08f), SteelLight, 0f);
            fan.Box(Vector3.Zero, new Vector3(0.04f, 0.08f, 0.45f), SteelLight, 0f);
            m.Spin(fanNode, Vector3.UnitX, 3);
        }

        if (m.Tier >= 2)
        {
            // A tyre stack and a tool chest on wheels.
            for (var i = 0; i < 3; i++)
            {
                m.Solid.Cylinder(new Vector3(-2.2f, 0.2f + (i * 0.36f), -0.6f), 0.45f, 0.32f, Rubber, 12);
            }

            m.Solid.Box(new Vector3(0f, 0.8f, -0.6f), new Vector3(1.4f, 1.4f, 0.7f), Palette.ShirtRed, 0.06f);
            for (var d = 0; d < 3; d++)
            {
                // The chest's front face is at z -0.25 and these strips begin there, so they show
                // as drawer edges at heights 0.4, 0.8 and 1.2.
                m.Solid.Box(new Vector3(0f, 0.4f + (d * 0.4f), -0.24f), new Vector3(1.2f, 0.04f, 0.02f), SteelLight, 0f);
            }
        }

        TeachingModel.Puffs(m.Effects(new Vector3(0f, 1.2f, -0.6f)), Palette.Stone with { A = 0.5f }, Vector3.UnitY, 2f, 0.35f, 0.6f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    /// <summary>A rubber mat under each student's place, in the level's colour, so every upgrade shows from above.</summary>
    private static void StationMats(TeachingModel m)
    {
        // Called right after the model is created by each builder here, so the level's colour
        // appears even where the work pieces do not use it.
        foreach (var s in Stations)
        {
            // The mat is lifted by RoomFloorTop and half its own thickness, so it lies from 0.25
            // to 0.28, directly on the room's floor. Measured from zero like the other pieces, it
            // would be hidden under that floor.
            m.Solid.Box(s + new Vector3(0f, RoomFloorTop + 0.015f, -0.1f), new Vector3(1.2f, 0.03f, 0.9f), m.Accent, 0.01f);
        }
    }
}
