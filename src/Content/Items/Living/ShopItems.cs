/*
 * Draws the furniture and goods of a shop and a parcel station as code-built meshes, one model per
 * item and level. Register passes each item's footprint, level count, drawing method, use points
 * and optional queue to LivingItems.Add, which later gives the method a fresh ItemModel and calls
 * Finish on it afterwards. The drawing methods keep no state of their own: they append boxes,
 * spheres and other solids to the model's builders, one per material. Level gates are cumulative,
 * so a part added from level 3 is also present at level 5, while some counts, sizes and colours
 * change instead. In the models y = 0 is the floor and +Z is the front, where customers stand.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>The campus shop and the parcel station: checkout, shelves, fruit stall, fridges, baskets, parcel counter, racks and heap.</summary>
internal static class ShopItems
{
    /// <summary>
    /// Runs from LivingItems.RegisterShapes, inside the once-only group registration. Each drawing
    /// method is only handed over here as a delegate; the drawing happens when the catalogue asks
    /// for a level's model.
    /// </summary>
    public static void Register()
    {
        // The width given to Server must match the footprint's: 4.6 puts the approach point at x =
        // -(4.6 / 2) - 0.8 = -3.1, clear of the counter's side. The last array is the queue, which
        // starts beyond the customer's place at z = 1.9.
        Add(ItemID.ShouYinTai, new Vector2(4.6f, 2.4f), 10, Checkout, [Server(4.6f), Stand(0f, 1.9f, 180f)], [new(0f, 0f, 3.9f), new(0f, 0f, 9.9f)]);
        // The lambda binds the extra arguments, since Add accepts only an Action on the model. The
        // final 0 stocks the shelves with goods; the parcel station's rack passes 1 to get
        // parcels.
        Add(ItemID.HuoJia_XMB, new Vector2(4.4f, 1.6f), 5, m => Shelves(m, Palette.Metal, Palette.ShirtRed, 0), [Stand(-1.1f, 1.8f, 180f), Stand(1.1f, 1.8f, 180f)]);
        Add(ItemID.ShuiGuoTan, new Vector2(3.4f, 2.2f), 5, FruitStall, [Stand(0f, 2f, 180f)]);
        Add(ItemID.BingGui, new Vector2(3.4f, 1.8f), 5, Freezer, [Stand(0f, 1.9f, 180f)]);
        Add(ItemID.LengQiGui, new Vector2(2.4f, 1.6f), 5, m => Cooler(m, false), [Stand(0f, 1.8f, 180f)]);
        Add(ItemID.LengCangGui, new Vector2(3.4f, 1.8f), 5, m => Cooler(m, true), [Stand(0f, 1.9f, 180f)]);
        // The empty array gives this item no use points, so it registers as a shape without a
        // place to stand.
        Add(ItemID.HuoLan, new Vector2(1.6f, 1.4f), 5, Baskets, []);
        Add(ItemID.GuiTai, new Vector2(5f, 2.4f), 10, ParcelCounter, [Server(5f), Stand(0f, 1.9f, 180f)], [new(0f, 0f, 3.9f), new(0f, 0f, 9.9f)]);
        Add(ItemID.HuoJia_KDZ, new Vector2(4.4f, 1.6f), 5, m => Shelves(m, Palette.MetalDark, Palette.ShirtYellow, 1), [Stand(-1.1f, 1.8f, 180f), Stand(1.1f, 1.8f, 180f)]);
        Add(ItemID.BaoGuo, new Vector2(3f, 2.4f), 5, ParcelHeap, [Stand(0f, 1.9f, 180f)]);
    }

    private static void Checkout(ItemModel m)
    {
        // Ten levels share five colours: Pick clamps the index, so levels 5 to 10 all get the last
        // one.
        FrontItems.Counter(m, 4.2f, m.Pick(Palette.PlasterPeach, Palette.PlasterPeach, Palette.PlasterPeach, Palette.PlasterPeach, Palette.PlasterBlue), Palette.ShirtRed, false);
        var s = m.Solid;
        // Reference height for what stands on the counter; the till, belt and lamp are all offset
        // from it, so they follow a change of counter height.
        var top = Scale.CounterHeight + 0.14f;
        // The till and a moving belt that carries goods along.
        s.Box(new Vector3(-1.2f, top + 0.25f, -0.2f), new Vector3(0.9f, 0.5f, 0.7f), Palette.MetalDark, 0.06f);
        s.Box(new Vector3(-1.2f, top + 0.55f, -0.1f), new Vector3(0.7f, 0.2f, 0.5f), Palette.Stone, 0.04f);
        m.Light.Box(new Vector3(-1.2f, top + 0.5f, 0.16f), new Vector3(0.6f, 0.2f, 0.03f), Palette.ShirtGreen);
        s.Box(new Vector3(0.6f, top + 0.05f, 0.2f), new Vector3(2.4f, 0.1f, 0.9f), Palette.Shoe, 0.02f);
        // The goods need their own node because static parts are merged and cannot move. The box
        // is drawn around the node's origin, and the node carries the position.
        var item = m.Moving("Goods", new Vector3(1.5f, top + 0.3f, 0.2f), out var goodsNode);
        item.Box(Vector3.Zero, new Vector3(0.4f, 0.4f, 0.4f), Palette.ShirtYellow, 0.05f);
        // Slides from x = 1.5 to -0.1 and back, twice in the 2-second cycle, so 0.5 seconds each
        // way. The belt spans x = -0.6 to 1.8, which keeps the 0.4-wide box on it at both ends.
        m.Shuttle(goodsNode, new Vector3(-1.6f, 0f, 0f), 2);
        if (m.From(3))
        {
            s.Box(new Vector3(2f, 1.2f, 1f), new Vector3(0.8f, 2.4f, 0.6f), Palette.Metal, 0.04f);
            // The shelf height 2.4 is the top of the cabinet just drawn. With size 0.3 the row has
            // room for two boxes, at x = 1.8 and 2.16.
            Parts.Goods(s, 2.4f, 1.65f, 2.35f, 1f, 0.4f, 3, 0.3f);
        }

        if (m.From(5))
        {
            m.Light.Cylinder(new Vector3(-1.2f, top + 1.6f, -0.4f), 0.3f, 0.12f, Palette.LampGlow, 12);
            s.Cylinder(new Vector3(-1.2f, top + 1.1f, -0.4f), 0.05f, 1f, Palette.MetalDark, 6);
        }

        if (m.From(7))
        {
            s.Box(new Vector3(0.2f, top + 0.3f, -0.4f), new Vector3(0.5f, 0.4f, 0.3f), Palette.ShirtBlue, 0.03f);
            s.Sphere(new Vector3(1f, top + 0.3f, -0.4f), 0.3f, Palette.ShirtRed, 10, 6);
        }

        if (m.From(9))
        {
            s.Box(new Vector3(0f, 0.1f, 1.2f), new Vector3(4.4f, 0.06f, 1f), Palette.CarpetRed, 0.02f);
        }

        m.SmokeAt(top);
    }

    /// <summary>A double-sided shelf unit stacked with goods; levels add a tier, a header sign, price strips and a lit top.</summary>
    private static void Shelves(ItemModel m, Color frame, Color sign, int seed)
    {
        var s = m.Solid;
        var tiers = m.From(2) ? 4 : 3;
        // Three tiers give a height of 2.85 and four give 3.7. The header sign, lit top and smoke
        // are placed from this value, so they rise with the added tier.
        var height = 0.3f + (tiers * 0.85f);
        s.Box(new Vector3(0f, height / 2f, -0.55f), new Vector3(4.2f, height, 0.12f), m.Pick(frame, frame, Palette.TrimWhite, Palette.TrimWhite, frame), 0.03f);
        s.Box(new Vector3(-2.05f, height / 2f, 0f), new Vector3(0.12f, height, 1.3f), frame, 0.03f);
        s.Box(new Vector3(2.05f, height / 2f, 0f), new Vector3(0.12f, height, 1.3f), frame, 0.03f);
        for (var t = 0; t < tiers; t++)
        {
            var y = 0.25f + (t * 0.85f);
            s.Box(new Vector3(0f, y, 0f), new Vector3(4f, 0.08f, 1.2f), frame, 0.02f);
            // The seed only chooses the kind of stock here. The tier index is what is passed on as
            // the row's seed, so neighbouring tiers show different sizes and colours.
            if (seed == 1)
            {
                Parts.Parcels(s, y + 0.04f, -1.95f, 1.95f, 0.1f, 0.9f, t);
            }
            else
            {
                // Adding 0.04, half the board's thickness, stands the row on the board's upper
                // face. The tallest box is 0.38 * 1.65 = 0.63, which fits the 0.77 clear space
                // below the next board.
                Parts.Goods(s, y + 0.04f, -1.95f, 1.95f, 0.1f, 0.8f, t, 0.38f);
            }
            if (m.From(4))
            {
                // The board's front edge is at z = 0.6, so a 0.04-thick strip centred at 0.62 sits
                // flush against it.
                s.Box(new Vector3(0f, y - 0.02f, 0.62f), new Vector3(4f, 0.12f, 0.04f), Palette.Paper);
            }
        }

        if (m.From(3))
        {
            s.Box(new Vector3(0f, height + 0.4f, -0.5f), new Vector3(3f, 0.7f, 0.14f), sign, 0.06f);
            s.Box(new Vector3(0f, height + 0.4f, -0.42f), new Vector3(2.4f, 0.3f, 0.04f), Palette.Paper);
        }

        if (m.From(5))
        {
            m.Light.Box(new Vector3(0f, height + 0.05f, 0f), new Vector3(4.2f, 0.1f, 1.3f), Palette.LampGlow, 0.03f);
            s.Box(new Vector3(0f, 0.08f, 0.5f), new Vector3(4.2f, 0.16f, 0.3f), Palette.FlowerYellow, 0.03f);
        }

        m.SmokeAt(height / 2f);
    }

    private static void FruitStall(ItemModel m)
    {
        var s = m.Solid;
        var wood = m.Pick(Palette.WoodLight, Palette.WoodLight, Palette.Wood);
        s.Box(new Vector3(0f, 0.6f, 0f), new Vector3(3.2f, 1.2f, 2f), wood, 0.06f);
        // Tilted crates of fruit on top.
        Color[] fruit = [Palette.ShirtRed, Palette.FlowerYellow, Palette.ShirtGreen, Palette.Cushion];
        var crates = m.From(2) ? 4 : 3;
        for (var i = 0; i < crates; i++)
        {
            // Centres the row for odd and even counts: three crates land at x = -1, 0 and 1, four
            // at -1.125, -0.375, 0.375 and 1.125. The divisor 2f matters, as integer division
            // would shift an even row sideways.
            var x = (i - ((crates - 1) / 2f)) * (3f / crates);
            // Rotation comes first, so the crate tilts about its own centre with the front edge
            // lowered towards the customer. Swapping the factors would swing it around the model's
            // origin.
            var crate = Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(x, 1.45f, 0.1f);
            s.Box(new Vector3((3f / crates) - 0.1f, 0.4f, 1.5f), Palette.WoodDark, crate, 0.04f);
            for (var k = 0; k < 6; k++)
            {
                // Lays six fruits in three columns and two rows; k / 3 is an integer division
                // giving row 0 or 1. For k = 4 the local point is (0, 0.3, 0.3), and the crate's
                // matrix then tilts it along with the crate.
                var local = new Vector3((((k % 3) - 1) * 0.22f), 0.3f, ((k / 3) - 0.5f) * 0.6f);
                s.Sphere(Vector3.Transform(local, crate), 0.2f, fruit[i % fruit.Length], 8, 5);
            }
        }

        if (m.From(4))
        {
            // A striped awning on poles.
            s.Box(new Vector3(-1.55f, 2.2f, -0.9f), new Vector3(0.1f, 2.8f, 0.1f), Palette.WoodDark);
            s.Box(new Vector3(1.55f, 2.2f, -0.9f), new Vector3(0.1f, 2.8f, 0.1f), Palette.WoodDark);
            for (var i = 0; i < 6; i++)
            {
                // The step of 0.54 equals the strip width, so the six strips meet without gaps and
                // span x = -1.62 to 1.62. Change both together.
                var awning = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(-1.35f + (i * 0.54f), 3.6f, -0.3f);
                s.Box(new Vector3(0.54f, 0.08f, 1.6f), i % 2 == 0 ? Palette.ShirtRed : Palette.TrimWhite, awning);
            }
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 0.6f, 1.02f), new Vector3(2.6f, 0.5f, 0.06f), Palette.ShirtGreen, 0.03f);
            s.Sphere(new Vector3(1.3f, 1.5f, 0.9f), 0.25f, Palette.FlowerYellow, 8, 5);
        }

        m.SmokeAt(1.5f);
    }

    private static void Freezer(ItemModel m)
    {
        var s = m.Solid;
        var body = m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.PlasterBlue, Palette.PlasterBlue, Palette.ShirtBlue);
        s.Box(new Vector3(0f, 0.8f, 0f), new Vector3(3.2f, 1.6f, 1.6f), body, 0.12f);
        // Goes to the glass builder because Finish makes one renderer per material; in the solid
        // builder the lid would be drawn with the solid material.
        m.Glass.Box(new Vector3(0f, 1.62f, 0f), new Vector3(2.9f, 0.06f, 1.3f), Palette.Glass);
        Color[] flavours = [Palette.Blossom, Palette.Paper, Palette.HairBrown, Palette.ShirtGreen, Palette.FlowerYellow];
        // The index goes straight into the colour array, so the loop count must not exceed its
        // five entries.
        for (var i = 0; i < 5; i++)
        {
            s.Box(new Vector3(-1.15f + (i * 0.58f), 1.45f, 0f), new Vector3(0.5f, 0.2f, 1.1f), flavours[i], 0.04f);
        }

        s.Box(new Vector3(0f, 0.8f, 0.82f), new Vector3(3.2f, 0.5f, 0.04f), Palette.ShirtRed, 0.02f);
        if (m.From(2))
        {
            // A giant cone on top as a sign.
            s.Cone(0.3f, 0.9f, Palette.WoodLight, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(1.1f, 2.1f, -0.4f), 10);
            // This ball, the one added at level 4 and the small one at level 5 share x = 1.1 and z
            // = -0.4 with the cone, stacked at y = 2.65, 2.95 and 3.2. Move them together.
            s.Sphere(new Vector3(1.1f, 2.65f, -0.4f), 0.35f, Palette.Blossom, 10, 6);
        }

        if (m.From(4))
        {
            s.Box(new Vector3(-1f, 2.2f, -0.7f), new Vector3(1.2f, 1.2f, 0.1f), Palette.Paper, 0.04f);
            s.Sphere(new Vector3(-1f, 2.3f, -0.63f), 0.3f, Palette.ShirtGreen, 8, 5);
            s.Sphere(new Vector3(1.1f, 2.95f, -0.4f), 0.25f, Palette.Paper, 10, 6);
        }

        if (m.From(5))
        {
            m.Light.Box(new Vector3(0f, 0.8f, 0.85f), new Vector3(2.8f, 0.2f, 0.03f), Palette.LampGlow);
            s.Sphere(new Vector3(1.1f, 3.2f, -0.4f), 0.12f, Palette.ShirtRed, 8, 5);
        }

        ItemModel.Puffs(m.Effects(new Vector3(0f, 1.7f, 0f)), Palette.PlasterBlue.WithAlpha(0.5f), 4f, 0.5f, 0.4f);
        m.SmokeAt(1.6f);
    }

    /// <summary>An upright fridge with a glass door (drinks), or a wide open-fronted chilled cabinet.</summary>
    private static void Cooler(ItemModel m, bool open)
    {
        var s = m.Solid;
        var width = open ? 3.2f : 2.2f;
        var height = m.From(4) ? 4.4f : 4f;
        var body = m.Pick(Palette.TrimWhite, Palette.TrimWhite, open ? Palette.PlasterMint : Palette.ShirtRed, open ? Palette.PlasterMint : Palette.ShirtRed, Palette.MetalDark);
        Parts.Shell(s, new Vector3(0f, 0f, -0.1f), new Vector3(width, height, 1.4f), body);
        var shelves = m.From(2) ? 4 : 3;
        for (var t = 0; t < shelves; t++)
        {
            // The 1.4 keeps shelves clear of the base and the header. At level 1 they sit 0.87
            // apart; at level 2 four shelves in the same height sit 0.65 apart, the tightest case,
            // and the 0.55-tall bottles still fit.
            var y = 0.6f + (t * ((height - 1.4f) / shelves));
            s.Box(new Vector3(0f, y, 0.3f), new Vector3(width - 0.3f, 0.06f, 0.7f), Palette.Metal);
            for (var x = -width / 2f + 0.35f; x < (width / 2f) - 0.2f; x += 0.35f)
            {
                // Turns the position into a colour index. Adding 5 keeps the value positive, so
                // the remainders below cannot be negative. In the narrow fridge x = -0.75 gives
                // 12, the next bottle 13, and adding t shifts the pattern on each shelf.
                var i = (int)((x + 5f) * 3f) + t;
                var c = open ? (i % 3 == 0 ? Palette.Paper : i % 3 == 1 ? Palette.ShirtGreen : Palette.Cushion) : (i % 2 == 0 ? Palette.ShirtBlue : Palette.ShirtYellow);
                s.Cylinder(new Vector3(x, y + 0.3f, 0.35f), 0.12f, 0.55f, c, 8);
            }
        }

        if (!open)
        {
            // Spans y = 0.5 to height - 0.7 at either height, ending 0.05 below the header panel.
            m.Glass.Box(new Vector3(0f, height / 2f - 0.1f, 0.65f), new Vector3(width - 0.2f, height - 1.2f, 0.06f), Palette.Glass);
            s.Box(new Vector3((width / 2f) - 0.25f, height / 2f, 0.72f), new Vector3(0.1f, 1.2f, 0.1f), Palette.Metal);
        }
        else
        {
            s.Box(new Vector3(0f, 0.3f, 0.5f), new Vector3(width, 0.6f, 0.4f), body, 0.06f);
        }

        s.Box(new Vector3(0f, height - 0.35f, 0.62f), new Vector3(width, 0.6f, 0.1f), open ? Palette.ShirtGreen : Palette.ShirtRed, 0.04f);
        if (m.From(3))
        {
            m.Light.Box(new Vector3(0f, height - 0.35f, 0.68f), new Vector3(width - 0.4f, 0.35f, 0.03f), Palette.LampGlow);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, height + 0.06f, -0.1f), new Vector3(width + 0.1f, 0.12f, 1.45f), Palette.FlowerYellow, 0.04f);
            s.Box(new Vector3(0f, 0.1f, 0.75f), new Vector3(width, 0.2f, 0.1f), Palette.Metal);
        }

        // Puffs turns the node to face upwards, so the negative rise sends the mist down the front
        // instead.
        ItemModel.Puffs(m.Effects(new Vector3(0f, 1.2f, 0.8f)), Palette.PlasterBlue.WithAlpha(0.5f), 4f, 0.4f, -0.3f);
        m.SmokeAt(height / 2f);
    }

    private static void Baskets(ItemModel m)
    {
        var s = m.Solid;
        var colour = m.Pick(Palette.ShirtRed, Palette.ShirtRed, Palette.ShirtBlue, Palette.ShirtBlue, Palette.ShirtGreen);
        var count = m.From(2) ? 5 : 3;
        for (var i = 0; i < count; i++)
        {
            // Each basket is 0.5 tall but only 0.22 above the last, so they look nested. The scale
            // stretches the round shape to 1.3 times its width along x.
            s.Frustum(0.5f, 0.6f, 0.5f, colour, Matrix4x4.CreateScale(1.3f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 0.25f + (i * 0.22f), 0f), 8);
        }

        // Rim height of the uppermost basket: 0.94 for three, 1.38 for five. The handle and the
        // later panels are placed from it.
        var top = 0.5f + ((count - 1) * 0.22f);
        s.Box(new Vector3(0f, top + 0.15f, 0f), new Vector3(0.08f, 0.3f, 1f), Palette.MetalDark);
        if (m.From(4))
        {
            // A wheeled trolley beside the stack.
            s.Box(new Vector3(0f, 0.06f, 0f), new Vector3(1.5f, 0.12f, 1.3f), Palette.MetalDark, 0.03f);
            s.Box(new Vector3(0f, top + 0.7f, -0.5f), new Vector3(1f, 0.5f, 0.08f), Palette.Paper, 0.03f);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, top + 0.7f, -0.45f), new Vector3(0.8f, 0.2f, 0.04f), Palette.FlowerYellow);
        }

        m.SmokeAt(top);
    }

    private static void ParcelCounter(ItemModel m)
    {
        FrontItems.Counter(m, 4.6f, m.Pick(Palette.PlasterPeach, Palette.PlasterPeach, Palette.Plaster, Palette.Plaster, Palette.PlasterPeach), Palette.ShirtYellow, true);
        var s = m.Solid;
        var top = Scale.CounterHeight + 0.14f;
        s.Box(new Vector3(1.3f, top + 0.3f, 0.2f), new Vector3(0.8f, 0.6f, 0.7f), Palette.Cushion, 0.03f);
        // The band is 0.02 larger than the parcel in width and depth, so it stands 0.01 proud on
        // each side and its faces don't coincide with the cardboard.
        s.Box(new Vector3(1.3f, top + 0.31f, 0.2f), new Vector3(0.82f, 0.1f, 0.72f), Palette.Paper);
        if (m.From(3))
        {
            // A parcel scale with a lit read-out.
            s.Box(new Vector3(-1.5f, top + 0.1f, 0.2f), new Vector3(0.9f, 0.2f, 0.9f), Palette.Metal, 0.04f);
            m.Light.Box(new Vector3(-1.5f, top + 0.3f, 0.6f), new Vector3(0.4f, 0.2f, 0.05f), Palette.ShirtGreen);
        }

        if (m.From(5))
        {
            var belt = m.Moving("Parcel", new Vector3(-2.2f, 1.3f, -0.2f), out var parcel);
            belt.Box(Vector3.Zero, new Vector3(0.6f, 0.45f, 0.5f), Palette.Cushion, 0.03f);
            // Lifts the parcel from y = 1.3 to 2.2 and lowers it again once per cycle, one second
            // each way. It rests at the bottom while the counter is idle.
            m.Shuttle(parcel, new Vector3(0f, 0.9f, 0f), 1);
        }

        if (m.From(7))
        {
            s.Box(new Vector3(2.8f, 1.6f, -0.3f), new Vector3(0.8f, 3.2f, 1.4f), Palette.RoofTrim, 0.06f);
            for (var i = 0; i < 3; i++)
            {
                s.Box(new Vector3(2.8f, 0.6f + i, 0.42f), new Vector3(0.7f, 0.8f, 0.04f), Palette.Metal);
            }
        }

        if (m.From(9))
        {
            s.Box(new Vector3(0f, 0.1f, 1.2f), new Vector3(4.8f, 0.06f, 1f), Palette.ShirtYellow, 0.02f);
        }

        m.SmokeAt(top);
    }

    private static void ParcelHeap(ItemModel m)
    {
        var s = m.Solid;
        var count = m.From(4) ? 9 : m.From(2) ? 6 : 4;
        Color[] boxes = [Palette.Cushion, Palette.WoodLight, Palette.Cushion.Scaled(0.9f), Palette.Paper];
        for (var i = 0; i < count; i++)
        {
            // Boxes 0 to 3 form the bottom layer, 4 to 6 the middle and 7 to 8 the top. Six boxes
            // therefore leave the middle layer one short, and nine fill all three. The counts
            // above and these limits must change together.
            var layer = i < 4 ? 0 : i < 7 ? 1 : 2;
            var k = layer == 0 ? i : layer == 1 ? i - 4 : i - 7;
            var size = new Vector3(1.1f - (layer * 0.1f), 0.7f, 0.9f);
            // Centres a full row and sets each upper box over the gap between two below: the
            // bottom row is at ±0.575 and ±1.725, the middle at -1.15, 0 and 1.15, the top at
            // ±0.575. Box 8 has layer 2 and k = 1, so x = 0.575.
            var x = (k - (layer == 0 ? 1.5f : layer == 1 ? 1f : 0.5f)) * 1.15f;
            var z = (k % 2) * 0.25f;
            // The layer step of 0.7 equals the box height, so layers touch without overlapping.
            s.Box(new Vector3(x, 0.35f + (layer * 0.7f), z), size, boxes[(i + layer) % boxes.Length], 0.05f);
            s.Box(new Vector3(x, 0.35f + (layer * 0.7f), z + (size.Z / 2f)), new Vector3(size.X + 0.02f, 0.12f, 0.04f), Palette.ShirtBlue);
        }

        s.Box(new Vector3(0f, 0.03f, 0.1f), new Vector3(2.9f, 0.06f, 2f), m.Pick(Palette.WoodDark, Palette.WoodDark, Palette.MetalDark), 0.02f);
        if (m.From(5))
        {
            // A pallet truck parked against the heap.
            s.Box(new Vector3(1.2f, 0.15f, 1.05f), new Vector3(0.3f, 0.2f, 0.8f), Palette.ShirtRed, 0.03f);
            s.Cylinder(new Vector3(1.2f, 0.9f, 1.35f), 0.06f, 1.4f, Palette.ShirtRed, 6);
            s.Box(new Vector3(0f, 2.3f, 0.1f), new Vector3(0.9f, 0.2f, 0.04f), Palette.FlowerYellow);
        }

        // A fixed height, unlike the shelves and coolers, so the smoke does not rise as the heap
        // grows.
        m.SmokeAt(1f);
    }
}
