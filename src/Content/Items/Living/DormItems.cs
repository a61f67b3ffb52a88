/*
 * Registers dormitory furniture and builds its models from boxes, cylinders and other simple
 * solids. Register hands Add an item id, a floor size, a level count, a builder and the spots
 * where characters rest or stand; a builder receives an ItemModel and fills its Solid, Light and
 * Water parts. Builders choose colours with Pick and add parts behind From(n), so higher levels
 * pile new pieces on earlier ones. Coordinates are local to the item, with the floor at Y = 0 and
 * boxes given by centre and full size. The beds' rest spots and models use the same Scale and
 * BunkPitch values, so the two stay aligned only while both keep doing so.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>Dormitory furniture: the students' bunk beds, the bedroom air conditioner, and the keeper's room.</summary>
internal static class DormItems
{
    /// <summary>
    /// Free space between the bunks, counted from bed outlines 0.4 wider than the mattress. The
    /// posts stick out slightly more, so the clear gap between them is 0.78: the pitch less twice
    /// (BedWidth / 2 + 0.21).
    /// </summary>
    private const float BunkGap = 0.8f;
    /// <summary>
    /// Distance between the centre lines of the two bunks. Half of it places the sleepers in
    /// Register and the models in BunkBeds, so a change here moves both.
    /// </summary>
    private const float BunkPitch = Scale.BedWidth + 0.4f + BunkGap;

    /// <summary>The way a sleeper faces before lying back: away from the pillow, which lies at the bed's -Z end.</summary>
    internal const float SleeperYaw = 0f;

    /// <summary>
    /// Builders are passed as methods, not called here. An empty list as the last argument
    /// registers an item without any spots.
    /// </summary>
    public static void Register()
    {
        // Sleeping places sit at mattress-top height, because Bunk puts the top face of the lower
        // mattress exactly at Scale.BedHeight.
        var lowerA = new Vector3(-BunkPitch / 2f, Scale.BedHeight, 0f);
        var lowerB = new Vector3(BunkPitch / 2f, Scale.BedHeight, 0f);
        // Adding this to a lower place keeps X and Z and turns BedHeight into UpperBunkHeight.
        var up = new Vector3(0f, Scale.UpperBunkHeight - Scale.BedHeight, 0f);
        var front = (Scale.BedLength / 2f) + 1.2f;

        // A sleeper faces out of the bed and lies back, so its head comes down on the pillow at the wall end.
        Add(ItemID.Chuang, new Vector2((BunkPitch * 2f) - BunkGap + 0.4f, Scale.BedLength + 0.6f), 10, BunkBeds,
        [
            Rest(lowerA.X, front, lowerA, SleeperYaw),
            Rest(lowerA.X + 0.6f, front, lowerA + up, SleeperYaw),
            Rest(lowerB.X, front, lowerB, SleeperYaw),
            Rest(lowerB.X - 0.6f, front, lowerB + up, SleeperYaw),
        ]);
        Add(ItemID.KongTiao_SS, new Vector2(3.2f, 1.2f), 5, static m => Parts.AirConditioner(m, 3f, 5.4f, m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.PlasterBlue)), []);
        // The single bed is centred on X = 0, so its sleeping place needs only the mattress
        // height; the approach point lies 1.1 past the foot end.
        Add(ItemID.SuguanChuang, new Vector2(Scale.BedWidth + 1.4f, Scale.BedLength + 0.6f), 5, KeeperBed,
            [Rest(0.8f, (Scale.BedLength / 2f) + 1.1f, new Vector3(0f, Scale.BedHeight, 0f), SleeperYaw)]);
        // Yaw 0 faces +Z, so 180 turns the user, who stands at Z = 1.9, back toward the trolley.
        Add(ItemID.TuoBaChe, new Vector2(2.4f, 1.8f), 5, MopTrolley, [Stand(0f, 1.9f, 180f)]);
        Add(ItemID.GongJuJia, new Vector2(3f, 1.2f), 5, ToolRack, []);
        Add(ItemID.XieGui, new Vector2(3.2f, 1.2f), 5, ShoeRack, []);
        Add(ItemID.ChuangLian, new Vector2(4.4f, 0.6f), 5, Curtains, []);
    }

    private static void BunkBeds(ItemModel m)
    {
        // Ten entries for the ten levels given in Register. Read in level order with the blanket
        // list, they make the levels that add no part in Bunk (2, 4, 6 and 8) still look
        // different: the blanket changes at each of those.
        var frame = m.Pick(Palette.Metal, Palette.Metal, Palette.Metal, Palette.RoofTrim, Palette.WoodLight, Palette.WoodLight, Palette.Wood, Palette.Wood, Palette.WoodDark, Palette.WoodDark);
        var blanket = m.Pick(Palette.Blanket, Palette.ShirtGreen, Palette.ShirtGreen, Palette.Blossom, Palette.Blossom, Palette.ShirtYellow, Palette.ShirtYellow, Palette.Carpet, Palette.Carpet, Palette.CarpetRed);
        for (var side = -1; side <= 1; side += 2)
        {
            // Gives -BunkPitch / 2 and then +BunkPitch / 2, the X of lowerA and lowerB in
            // Register.
            var x = side * BunkPitch / 2f;
            Bunk(m, x, frame, blanket);
        }

        m.SmokeAt(Scale.UpperBunkHeight);
    }

    private static void KeeperBed(ItemModel m)
    {
        var s = m.Solid;
        var w = Scale.BedWidth;
        var hl = Scale.BedLength / 2f;
        var frame = m.Pick(Palette.Metal, Palette.Wood, Palette.Wood, Palette.WoodDark);
        // The frame spans 0.7 to 0.3 below BedHeight. The legs end 0.1 inside it and the mattress
        // sinks 0.04 into it, so no gaps show.
        s.Box(new Vector3(0f, Scale.BedHeight - 0.5f, 0f), new Vector3(w + 0.2f, 0.4f, Scale.BedLength), frame, 0.06f);
        Parts.Legs(s, 0f, 0f, w + 0.2f, Scale.BedLength, Scale.BedHeight - 0.6f, frame, 0.2f);
        // The centre lies half a thickness (0.17) below BedHeight, which puts the top face at the
        // height the sleeper is placed on.
        s.Box(new Vector3(0f, Scale.BedHeight - 0.17f, 0f), new Vector3(w, 0.34f, Scale.BedLength - 0.1f), Palette.Paper, 0.12f);
        // Shifted 0.5 toward the foot and 1.4 shorter than the bed, the blanket starts 1.2 from
        // the head end. The pillow ends at 0.95, so it stays uncovered.
        s.Box(new Vector3(0f, Scale.BedHeight + 0.02f, 0.5f), new Vector3(w + 0.06f, 0.16f, Scale.BedLength - 1.4f), m.Pick(Palette.ShirtGreen, Palette.ShirtGreen, Palette.Uniform), 0.07f);
        s.Box(new Vector3(0f, Scale.BedHeight + 0.1f, -hl + 0.6f), new Vector3(1.4f, 0.3f, 0.7f), Palette.Pillow, 0.13f);
        s.Box(new Vector3(0f, Scale.BedHeight + 0.4f, -hl), new Vector3(w + 0.3f, 1.3f, 0.16f), frame, 0.05f);
        if (m.From(2))
        {
            // Bedside table with an alarm clock.
            s.Box(new Vector3(-w / 2f - 0.75f, 0.6f, -hl + 0.6f), new Vector3(1f, 1.2f, 1f), Palette.WoodLight, 0.05f);
            // The rotation lays the upright cylinder along Z so the clock face looks toward +Z. It
            // must come before the translation, or the clock would swing away from its place. At Y
            // = 1.45 with radius 0.25 it rests on the table top at 1.2.
            s.Cylinder(0.25f, 0.14f, Palette.ShirtRed, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-w / 2f - 0.75f, 1.45f, -hl + 0.6f), 12);
        }

        if (m.From(4))
        {
            // A table lamp and a patterned rug.
            s.Cylinder(new Vector3(-w / 2f - 0.6f, 1.5f, -hl + 0.4f), 0.05f, 0.6f, Palette.MetalDark, 6);
            // The shade goes into Light instead of Solid, unlike its stand.
            m.Light.Frustum(0.3f, 0.18f, 0.35f, Palette.LampGlow, Matrix4x4.CreateTranslation(-w / 2f - 0.6f, 1.9f, -hl + 0.4f), 10);
            s.Box(new Vector3(w / 2f + 0.7f, 0.02f, 0.6f), new Vector3(1.2f, 0.04f, 2.4f), Palette.CarpetRed, 0.02f);
        }

        if (m.From(5))
        {
            // Caps the headboard: it starts at BedHeight + 1, just under the headboard's top edge
            // at BedHeight + 1.05.
            s.Box(new Vector3(0f, Scale.BedHeight + 1.1f, -hl), new Vector3(w + 0.5f, 0.2f, 0.25f), Palette.FlowerYellow, 0.06f);
        }

        m.SmokeAt(Scale.BedHeight);
    }

    private static void MopTrolley(ItemModel m)
    {
        var s = m.Solid;
        var body = m.Pick(Palette.ShirtYellow, Palette.ShirtYellow, Palette.ShirtBlue);
        s.Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.6f, 0.9f, 1.2f), body, 0.12f);
        m.Water.Box(new Vector3(0f, 1.15f, 0f), new Vector3(1.3f, 0.1f, 0.9f), Palette.Water);
        for (var x = -1; x <= 1; x += 2)
        {
            for (var z = -1; z <= 1; z += 2)
            {
                // Centre height equals the radius, so the wheels touch the floor; their tops at
                // 0.36 reach into the body, which starts at 0.3.
                s.Sphere(new Vector3(x * 0.65f, 0.18f, z * 0.45f), 0.18f, Palette.MetalDark, 8, 5);
            }
        }

        // The mop stands in its wringer.
        s.Cylinder(new Vector3(0.4f, 2f, -0.2f), 0.07f, 2.6f, Palette.WoodLight, 6);
        s.Frustum(0.35f, 0.15f, 0.4f, Palette.Paper, Matrix4x4.CreateTranslation(0.4f, 1.25f, -0.2f), 8);
        if (m.From(2))
        {
            // The inner face lies at X = -0.8, flush with the side of the body. The top at 1.9
            // carries the bar drawn next, and the level 4 bottles stand on that.
            s.Box(new Vector3(-1.05f, 1.1f, 0f), new Vector3(0.5f, 1.6f, 1.1f), Palette.MetalDark, 0.08f);
            s.Box(new Vector3(-1.05f, 1.95f, 0f), new Vector3(0.1f, 0.1f, 1.1f), Palette.Metal);
        }

        if (m.From(4))
        {
            // A caddy of spray bottles and a broom.
            s.Cylinder(new Vector3(-1.05f, 2.2f, -0.3f), 0.14f, 0.45f, Palette.ShirtGreen, 8);
            s.Cylinder(new Vector3(-1.05f, 2.2f, 0.1f), 0.14f, 0.45f, Palette.Blossom, 8);
            s.Cylinder(new Vector3(-0.3f, 1.9f, 0.45f), 0.06f, 2.4f, Palette.Wood, 6);
            s.Box(new Vector3(-0.3f, 0.75f, 0.45f), new Vector3(0.7f, 0.25f, 0.2f), Palette.ShirtRed, 0.05f);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 0.3f, 0.62f), new Vector3(0.8f, 0.4f, 0.05f), Palette.FlowerYellow, 0.02f);
            s.Cone(new Vector3(0.95f, 0.45f, 0.5f), 0.3f, 0.9f, Palette.ShirtYellow, 8);
        }

        m.SmokeAt(1.2f);
    }

    private static void ToolRack(ItemModel m)
    {
        var s = m.Solid;
        var frame = m.Pick(Palette.Metal, Palette.Metal, Palette.RoofTrim);
        s.Box(new Vector3(0f, 2f, -0.45f), new Vector3(2.8f, 3.6f, 0.15f), Palette.Wood, 0.04f);
        s.Box(new Vector3(0f, 0.1f, 0f), new Vector3(2.8f, 0.2f, 1f), frame, 0.05f);
        // Brooms and a mop hung on the board.
        for (var i = 0; i < 3; i++)
        {
            // Places the three tools at X = -0.9, 0 and 0.9. The middle one gets the pale head
            // that makes it the mop.
            var x = -0.9f + (i * 0.9f);
            s.Cylinder(new Vector3(x, 2.1f, -0.3f), 0.06f, 2.6f, Palette.WoodLight, 6);
            s.Box(new Vector3(x, 0.85f, -0.3f), new Vector3(0.6f, 0.3f, 0.2f), i == 1 ? Palette.Paper : Palette.ShirtRed, 0.05f);
        }

        if (m.From(2))
        {
            // The shelf's top face is at 3.3 + 0.06 = 3.36, the height handed to Parts.Goods;
            // change the two together.
            s.Box(new Vector3(0f, 3.3f, -0.15f), new Vector3(2.8f, 0.12f, 0.6f), frame, 0.03f);
            Parts.Goods(s, 3.36f, -1.3f, 1.3f, -0.15f, 0.4f, 2);
        }

        if (m.From(4))
        {
            // Both buckets start at 0.55 - 0.35 = 0.2, the top of the base plate.
            s.Cylinder(new Vector3(1.1f, 0.55f, 0.2f), 0.35f, 0.7f, Palette.ShirtBlue, 12);
            s.Cylinder(new Vector3(-1.1f, 0.55f, 0.2f), 0.3f, 0.7f, Palette.ShirtGreen, 12);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 3.85f, -0.4f), new Vector3(3f, 0.14f, 0.25f), Palette.FlowerYellow, 0.04f);
        }

        m.SmokeAt(2f);
    }

    private static void ShoeRack(ItemModel m)
    {
        var s = m.Solid;
        var wood = m.Pick(Palette.WoodLight, Palette.WoodLight, Palette.Wood);
        var tiers = m.From(4) ? 4 : 3;
        // Makes the side panels end 0.5 above the top shelf for either tier count: three tiers
        // give 1.75 over a shelf at 1.25, four give 2.3 over one at 1.8. The top board and
        // decorations also build on this value.
        var height = (tiers * 0.55f) + 0.1f;
        s.Box(new Vector3(-1.5f, height / 2f, 0f), new Vector3(0.12f, height, 1f), wood, 0.03f);
        s.Box(new Vector3(1.5f, height / 2f, 0f), new Vector3(0.12f, height, 1f), wood, 0.03f);
        Color[] shoes = [Palette.ShirtRed, Palette.Paper, Palette.ShirtBlue, Palette.Shoe, Palette.ShirtYellow];
        for (var t = 0; t < tiers; t++)
        {
            var y = 0.15f + (t * 0.55f);
            s.Box(new Vector3(0f, y, 0f), new Vector3(3f, 0.08f, 1f), wood, 0.02f);
            for (var p = 0; p < 4; p++)
            {
                var x = -1.05f + (p * 0.7f);
                // Adding the tier shifts the colours by one place per shelf, so pairs above each
                // other differ. The remainder keeps the index in range: pair 3 on tier 3 gives 6 %
                // 5 = 1.
                var c = shoes[(p + t) % shoes.Length];
                // Shoe bottoms are at y + 0.04, the top face of the shelf. The two shoes of a pair
                // sit 0.12 either side of x, leaving 0.04 between them.
                s.Box(new Vector3(x - 0.12f, y + 0.13f, 0.05f), new Vector3(0.2f, 0.18f, 0.6f), c, 0.06f);
                s.Box(new Vector3(x + 0.12f, y + 0.13f, 0.05f), new Vector3(0.2f, 0.18f, 0.6f), c, 0.06f);
            }
        }

        if (m.From(2))
        {
            s.Box(new Vector3(0f, height + 0.05f, 0f), new Vector3(3.2f, 0.12f, 1.1f), Palette.WoodDark, 0.04f);
        }

        if (m.From(5))
        {
            // The plant and the box rest on the board added at level 2, whose top is at about
            // height + 0.1.
            Parts.Plant(s, new Vector3(1.1f, height + 0.1f, 0f), 0.7f, Palette.PlantPot, true);
            s.Box(new Vector3(-0.9f, height + 0.35f, 0f), new Vector3(0.9f, 0.5f, 0.6f), Palette.FlowerYellow, 0.05f);
        }

        m.SmokeAt(height);
    }

    private static void Curtains(ItemModel m)
    {
        var s = m.Solid;
        // The curtains hang: their lowest edge is at 3.3 - 2 = 1.3, so nothing in this model
        // reaches the floor.
        m.OnFloor = false;
        var cloth = m.Pick(Palette.PlasterBlue, Palette.Blossom, Palette.ShirtYellow, Palette.ShirtYellow, Palette.CarpetRed);
        // Turning about Z first lays the rod along X; the translation then lifts it. Its ends land
        // at X = -2.2 and 2.2.
        s.Cylinder(0.08f, 4.4f, Palette.MetalDark, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 5.3f, 0f), 6);
        var folds = m.From(2) ? 5 : 3;
        for (var side = -1; side <= 1; side += 2)
        {
            for (var f = 0; f < folds; f++)
            {
                // Folds run inward from the rod's end in steps of 0.28 and are 0.3 wide, so
                // neighbours overlap by 0.02. Three folds reach in to 1.34 from the middle and
                // five to 0.78, leaving the window open between the sides.
                var x = side * (2.05f - (f * 0.28f));
                // Odd folds sit 0.08 forward in a scaled colour, which makes flat boxes read as
                // pleats.
                s.Box(new Vector3(x, 3.3f, (f % 2) * 0.08f), new Vector3(0.3f, 4f, 0.14f), f % 2 == 0 ? cloth : cloth.Scaled(0.9f), 0.05f);
            }

            if (m.From(4))
            {
                // Tie-backs.
                s.Box(new Vector3(side * 1.6f, 2.8f, 0.15f), new Vector3(1.2f, 0.15f, 0.08f), Palette.FlowerYellow, 0.03f);
            }
        }

        if (m.From(4))
        {
            s.Box(new Vector3(0f, 5.05f, 0.1f), new Vector3(4.4f, 0.5f, 0.12f), cloth.Scaled(0.85f), 0.05f);
        }

        if (m.From(5))
        {
            for (var i = 0; i < 7; i++)
            {
                // Seven beads from X = -1.8 to 1.8 along the valance's lower edge at 4.8, so they
                // need the level 4 valance above them.
                s.Sphere(new Vector3(-1.8f + (i * 0.6f), 4.75f, 0.18f), 0.1f, Palette.Paper, 6, 4);
            }

            s.Sphere(new Vector3(-2.25f, 5.3f, 0f), 0.16f, Palette.FlowerYellow, 8, 5);
            s.Sphere(new Vector3(2.25f, 5.3f, 0f), 0.16f, Palette.FlowerYellow, 8, 5);
        }

        m.SmokeAt(3f);
    }

    /// <summary>
    /// Builds one bunk centred on x; BunkBeds calls it once per side with the same colours.
    /// </summary>
    private static void Bunk(ItemModel m, float x, Color frame, Color blanket)
    {
        var s = m.Solid;
        var hw = (Scale.BedWidth / 2f) + 0.1f;
        var hl = Scale.BedLength / 2f;
        var top = Scale.UpperBunkHeight + 1.1f;
        // Four posts and the two bed frames.
        for (var cx = -1; cx <= 1; cx += 2)
        {
            for (var cz = -1; cz <= 1; cz += 2)
            {
                s.Box(new Vector3(x + (cx * hw), top / 2f, cz * hl), new Vector3(0.22f, top, 0.22f), frame, 0.05f);
            }
        }

        // Both heights are mattress tops, as in Register, and parts inside the loop are placed
        // relative to them.
        foreach (var y in new[] { Scale.BedHeight, Scale.UpperBunkHeight })
        {
            s.Box(new Vector3(x, y - 0.45f, 0f), new Vector3(Scale.BedWidth + 0.2f, 0.2f, Scale.BedLength), frame, 0.05f);
            s.Box(new Vector3(x, y - 0.18f, 0f), new Vector3(Scale.BedWidth, 0.36f, Scale.BedLength - 0.1f), Palette.Paper, 0.12f);
            s.Box(new Vector3(x, y + 0.02f, 0.5f), new Vector3(Scale.BedWidth + 0.04f, 0.14f, Scale.BedLength - 1.3f), blanket, 0.06f);
            s.Box(new Vector3(x, y + 0.08f, -hl + 0.6f), new Vector3(1.4f, 0.28f, 0.7f), Palette.Pillow, 0.12f);
            if (m.From(5))
            {
                // Headboard and footboard panels.
                s.Box(new Vector3(x, y + 0.3f, -hl), new Vector3(Scale.BedWidth + 0.2f, 0.9f, 0.12f), Palette.WoodLight, 0.04f);
                s.Box(new Vector3(x, y + 0.1f, hl), new Vector3(Scale.BedWidth + 0.2f, 0.5f, 0.12f), Palette.WoodLight, 0.04f);
            }
        }

        if (m.From(3))
        {
            // Guard rail on the upper bunk and a ladder at its foot.
            s.Box(new Vector3(x - hw, Scale.UpperBunkHeight + 0.45f, -0.6f), new Vector3(0.12f, 0.12f, Scale.BedLength - 1.6f), frame);
            s.Box(new Vector3(x + hw, Scale.UpperBunkHeight + 0.45f, -0.6f), new Vector3(0.12f, 0.12f, Scale.BedLength - 1.6f), frame);
            for (var rung = 0; rung < 4; rung++)
            {
                // Rungs sit at 1.2, 1.8, 2.4 and 3. These heights are fixed and do not follow
                // Scale.UpperBunkHeight.
                s.Box(new Vector3(x + 0.4f, 1.2f + (rung * 0.6f), hl + 0.1f), new Vector3(0.7f, 0.1f, 0.1f), Palette.MetalDark);
            }
        }

        if (m.From(7))
        {
            // A reading lamp clipped to the upper rail.
            s.Cylinder(new Vector3(x - hw + 0.1f, Scale.UpperBunkHeight + 0.9f, -hl + 0.4f), 0.05f, 0.8f, Palette.MetalDark, 6);
            m.Light.Sphere(new Vector3(x - hw + 0.2f, Scale.UpperBunkHeight + 1.3f, -hl + 0.4f), 0.22f, Palette.LampGlow, 10, 6);
        }

        if (m.From(9))
        {
            // Storage drawers under the lower bunk.
            for (var d = -1; d <= 1; d += 2)
            {
                // Each drawer is 2 long and centred 1.1 from the middle, which leaves 0.2 between
                // them. Their length does not depend on BedLength.
                s.Box(new Vector3(x, 0.22f, d * 1.1f), new Vector3(Scale.BedWidth - 0.2f, 0.4f, 2f), Palette.WoodDark, 0.05f);
                s.Box(new Vector3(x + hw - 0.05f, 0.22f, d * 1.1f), new Vector3(0.06f, 0.1f, 0.5f), Palette.Metal);
            }
        }

        if (m.From(10))
        {
            // Brass knobs on the posts.
            for (var cx = -1; cx <= 1; cx += 2)
            {
                for (var cz = -1; cz <= 1; cz += 2)
                {
                    // With a radius of 0.2 and a centre 0.12 above the post, the knob sinks 0.08
                    // into it.
                    s.Sphere(new Vector3(x + (cx * hw), top + 0.12f, cz * hl), 0.2f, Palette.FlowerYellow, 6, 4);
                }
            }
        }
    }
}
