/*
 * Defines the canteen's furniture as registrations plus one builder method per model. Register
 * passes each item's id, floor size, level count, builder and use points to the Add helper that
 * comes in through the static import of LivingItems. A builder receives an ItemModel, picks
 * colours and extra parts by level, and writes shapes into its solid, light, glass or water
 * meshes; parts that move get nodes of their own. Nothing is kept here between builds. Use points
 * and meshes share coordinates only by convention, so a seat moved in a builder must also be moved
 * in Register.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>The canteen: serving counter, kitchen machines, food rack, tables and stools, basin, plants, fan and the DJ booth.</summary>
internal static class CanteenItems
{
    /// <summary>
    /// The order of the points inside each list matters, because they pair up by position with the
    /// rows of the item table. An empty list means that nobody walks up to the item.
    /// </summary>
    public static void Register()
    {
        // The two customers stand at z 1.9, clear of the front edge at 2.4 / 2 = 1.2, and yaw 180
        // turns them back towards the counter. The queue begins at z 4 behind them and runs away
        // to z 10, head first.
        Add(ItemID.DaCanTai, new Vector2(6.6f, 2.4f), 10, ServingCounter,
            [Server(6.6f), Stand(-1.5f, 1.9f, 180f), Stand(1.5f, 1.9f, 180f)], [new(0f, 0f, 4f), new(0f, 0f, 10f)]);
        Add(ItemID.RanQi, new Vector2(3.2f, 2f), 10, GasRange, [Stand(0f, 1.9f, 180f)]);
        Add(ItemID.KaoXiang, new Vector2(2.6f, 2f), 5, Oven, [Stand(0f, 1.9f, 180f)]);
        Add(ItemID.YouZhaGuo, new Vector2(2.4f, 2f), 5, Fryer, [Stand(0f, 1.9f, 180f)]);
        Add(ItemID.ShiWuJia, new Vector2(3.4f, 1.4f), 5, FoodRack, [Stand(0f, 1.7f, 180f)]);
        // The builders put the upper face of each seat exactly at this height, so using it as the
        // Y of the acting position sets people on the seat.
        var seat = Scale.SeatHeight;
        // The acting positions repeat the x ±1.1, z ±1.9 seats of DiningTable. The front pair is
        // reached from z 3.2 and faces 180, towards the table; the back pair is reached from the
        // sides at x ±3, outside the half width of 2.3, and faces 0.
        Add(ItemID.ZhuoZi, new Vector2(4.6f, 5f), 10, DiningTable,
        [
            Rest(-1.1f, 3.2f, new Vector3(-1.1f, seat, 1.9f), 180f),
            Rest(1.1f, 3.2f, new Vector3(1.1f, seat, 1.9f), 180f),
            Rest(-3f, -1.9f, new Vector3(-1.1f, seat, -1.9f), 0f),
            Rest(3f, -1.9f, new Vector3(1.1f, seat, -1.9f), 0f),
        ]);
        // Both stools are approached from the front at z 1.5, and the sitter then faces back out
        // the same way, with yaw 0.
        Add(ItemID.DengZi, new Vector2(3.4f, 1.4f), 5, Stools,
            [Rest(-0.9f, 1.5f, new Vector3(-0.9f, seat, 0f), 0f), Rest(0.9f, 1.5f, new Vector3(0.9f, seat, 0f), 0f)]);
        // The shared basin builder takes a count and a colour as well, so a lambda narrows it to
        // the single-argument form that Add expects.
        Add(ItemID.XiShouChi_ST, new Vector2(2.4f, 1.6f), 5, m => WashroomItems.Basins(m, 1, Palette.PlasterPeach), [Stand(0f, 1.9f, 180f)]);
        Add(ItemID.KongTiao_ST, new Vector2(4.2f, 1.2f), 5, static m => Parts.AirConditioner(m, 4f, 5.4f, m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.Plaster)), []);
        Add(ItemID.ZhiWuJia_ST, new Vector2(2.4f, 1.4f), 5, Plants, []);
        // The footprint is the circle swept by the blades: they reach 0.95 + 0.8 = 1.75 from the
        // centre, just within the half width of 1.8.
        Add(ItemID.DiaoShan, new Vector2(3.6f, 3.6f), 5, CeilingFan, []);
        Add(ItemID.DJ, new Vector2(4.4f, 2.4f), 5, DjBooth, []);
    }

    /// <summary>
    /// Starts from the shared counter body and stacks the canteen's own parts on it, all measured
    /// from its top.
    /// </summary>
    private static void ServingCounter(ItemModel m)
    {
        FrontItems.Counter(m, 6.2f, Palette.PlasterMint, Palette.ShirtGreen, false);
        var s = m.Solid;
        // Height that trays, posts and pots are measured from. It has to agree with the top of the
        // body built by FrontItems.Counter, or they would float or sink.
        var top = Scale.CounterHeight + 0.14f;
        // Food trays sunk into the counter; more dishes as it grows.
        var trays = m.From(3) ? 4 : 3;
        Color[] food = [Palette.ShirtYellow, Palette.ShirtGreen, Palette.ShirtRed, Palette.Cushion];
        for (var i = 0; i < trays; i++)
        {
            // Centres the row for either count: three trays stand at -1.4, 0 and 1.4, four at
            // -2.1, -0.7, 0.7 and 2.1. The outermost edge is then 2.7, inside the counter's half
            // width of 3.1.
            var x = (i - ((trays - 1) / 2f)) * 1.4f;
            s.Box(new Vector3(x, top + 0.08f, 0f), new Vector3(1.2f, 0.16f, 0.9f), Palette.Metal, 0.03f);
            // The food tops out at top + 0.18, a little above the tray's rim at top + 0.16, so it
            // stays visible. The modulo keeps the colour index valid if there are ever more trays
            // than colours.
            s.Box(new Vector3(x, top + 0.15f, 0f), new Vector3(1f, 0.06f, 0.7f), food[i % food.Length], 0.03f);
        }

        if (m.From(5))
        {
            // The glass shelf lies at top + 0.8, and the two posts below run from top + 0.05 to
            // top + 0.85, so they pass its full thickness and appear to carry it.
            m.Glass.Box(new Vector3(0f, top + 0.8f, 0.45f), new Vector3(6f, 0.06f, 0.8f), Palette.Glass);
            s.Box(new Vector3(-3f, top + 0.45f, 0.45f), new Vector3(0.08f, 0.8f, 0.08f), Palette.Metal);
            s.Box(new Vector3(3f, top + 0.45f, 0.45f), new Vector3(0.08f, 0.8f, 0.08f), Palette.Metal);
        }

        if (m.From(7))
        {
            // A rice cooker and a soup pot on the server's side.
            s.Cylinder(new Vector3(-2.3f, top + 0.35f, -0.5f), 0.4f, 0.7f, Palette.TrimWhite, 12);
            s.Cylinder(new Vector3(2.4f, top + 0.3f, -0.5f), 0.45f, 0.6f, Palette.Metal, 12);
        }

        if (m.From(9))
        {
            s.Box(new Vector3(0f, 1f, 0.74f), new Vector3(5.8f, 0.5f, 0.06f), Palette.ShirtYellow, 0.02f);
        }

        ItemModel.Puffs(m.Effects(new Vector3(0f, top + 0.3f, 0f)), Palette.TrimWhite.WithAlpha(0.5f), 4f, 0.6f, 1f);
    }

    /// <summary>
    /// Common body of the range, oven and fryer. The box ends at y 2 and the plate on it at 2.1;
    /// the callers place burners, the upper oven and the oil by that 2.1, so a change of height
    /// here means moving their parts too.
    /// </summary>
    private static void Stove(ItemModel m, float width, Color body)
    {
        var s = m.Solid;
        s.Box(new Vector3(0f, 1f, 0f), new Vector3(width, 2f, 1.8f), body, 0.1f);
        s.Box(new Vector3(0f, 2.05f, 0f), new Vector3(width + 0.1f, 0.1f, 1.9f), Palette.MetalDark, 0.03f);
        // The door sits at z 0.9, the front face of the 1.8 deep body, and is 0.4 narrower than
        // it: 2.6 on the range's width of 3.
        Parts.Door(s, 0f, 0.9f, 0.9f, width - 0.4f, 1.2f, body.Scaled(0.9f));
    }

    private static void GasRange(ItemModel m)
    {
        var s = m.Solid;
        Stove(m, 3f, m.Pick(Palette.Metal, Palette.Stone, Palette.Stone, Palette.TrimWhite, Palette.TrimWhite, Palette.Metal, Palette.Metal, Palette.PlasterBlue, Palette.PlasterBlue, Palette.TrimWhite));
        var burners = m.From(5) ? 3 : 2;
        for (var i = 0; i < burners; i++)
        {
            // Spaces the burners one unit apart around the centre: two stand at -0.5 and 0.5,
            // three at -1, 0 and 1.
            var x = (i - ((burners - 1) / 2f)) * 1f;
            s.Cylinder(new Vector3(x, 2.15f, 0f), 0.4f, 0.1f, Palette.MetalDark, 12);
            // The flame ring goes into the light mesh and starts at y 2.2, exactly where the
            // burner below it ends.
            m.Light.Cylinder(new Vector3(x, 2.22f, 0f), 0.25f, 0.04f, Palette.ShirtBlue, 10);
            s.Cylinder(new Vector3(x, 0.7f + 1f, 0.95f), 0.12f, 0.1f, Palette.ShirtRed, 8);
        }

        // A wok that tosses while cooking.
        var wok = m.Moving("Wok", new Vector3(-0.5f, 2.45f, 0f), out var wokNode);
        // These shapes are placed relative to the wok's own node, not the item, so that the whole
        // pan rocks about its centre.
        wok.Frustum(0.3f, 0.6f, 0.35f, Palette.MetalDark, Matrix4x4.Identity, 14);
        // A cylinder stands along Y, so the quarter turn lays it along Z before the translation
        // pushes it forward. It then spans z 0.45 to 1.35 and starts inside the rim, whose radius
        // is 0.6. Swapping the two matrices would swing the offset round as well.
        wok.Cylinder(0.06f, 0.9f, Palette.Wood, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.1f, 0.9f), 6);
        wok.Sphere(new Vector3(0f, 0.2f, 0f), 0.3f, Palette.ShirtYellow, 8, 4);
        m.Rock(wokNode, new Vector3(14f, 0f, 0f), 3);
        if (m.From(3))
        {
            // The pot's base is at 2.6 - 0.4 = 2.2, the top of the burners, and the lid overlaps
            // its rim at y 3.
            s.Cylinder(new Vector3(0.6f, 2.6f, 0f), 0.45f, 0.8f, Palette.Metal, 12);
            s.Cylinder(new Vector3(0.6f, 3.02f, 0f), 0.48f, 0.06f, Palette.MetalDark, 12);
        }

        if (m.From(7))
        {
            // An extractor hood over the range.
            s.Frustum(1.8f, 0.6f, 0.8f, Palette.Metal, Matrix4x4.CreateScale(1f, 1f, 0.6f) * Matrix4x4.CreateTranslation(0f, 4.5f, -0.3f), 4);
            s.Box(new Vector3(0f, 5.3f, -0.3f), new Vector3(0.8f, 0.9f, 0.8f), Palette.Metal, 0.05f);
        }

        if (m.From(9))
        {
            s.Box(new Vector3(0f, 2.6f, -0.85f), new Vector3(3f, 0.9f, 0.1f), Palette.FloorTileDark, 0.03f);
            for (var i = 0; i < 3; i++)
            {
                // Three utensils hang at x -1, 0 and 1, a hair in front of the tiled panel so that
                // the surfaces do not coincide.
                s.Box(new Vector3(-1f + i, 2.8f, -0.75f), new Vector3(0.12f, 0.5f, 0.08f), Palette.MetalDark);
            }
        }

        if (m.From(10))
        {
            s.Box(new Vector3(0f, 0.35f, 0.92f), new Vector3(3f, 0.1f, 0.06f), Palette.FlowerYellow);
        }

        // Steam shares the wok's x of -0.5; move both together.
        ItemModel.Puffs(m.Effects(new Vector3(-0.5f, 2.8f, 0f)), Palette.TrimWhite.WithAlpha(0.6f), 8f, 0.7f, 1.4f);
        m.SmokeAt(2f);
    }

    private static void Oven(ItemModel m)
    {
        var s = m.Solid;
        // Held in a variable because the lower body and the oven stacked on it must match.
        var body = m.Pick(Palette.Metal, Palette.Metal, Palette.ShirtRed, Palette.ShirtRed, Palette.MetalDark);
        Stove(m, 2.4f, body);
        // The glow lies behind the pane: it ends at z 0.99, while the glass starts at 0.995.
        m.Light.Box(new Vector3(0f, 1f, 0.98f), new Vector3(1.3f, 0.6f, 0.02f), Palette.Cushion);
        m.Glass.Box(new Vector3(0f, 1f, 1.01f), new Vector3(1.4f, 0.7f, 0.03f), Palette.Glass);
        s.Box(new Vector3(0.6f, 2.2f, 0f), new Vector3(0.4f, 0.2f, 0.4f), Palette.MetalDark, 0.05f);
        // The upper box spans y 2.1 to 3.5, so it rests on the plate that Stove lays and sets the
        // height for the parts added at higher levels.
        if (m.From(2))
        {
            // A second oven stacked on top.
            s.Box(new Vector3(0f, 2.8f, 0f), new Vector3(2.4f, 1.4f, 1.8f), body, 0.1f);
            m.Light.Box(new Vector3(0f, 2.75f, 0.92f), new Vector3(1.3f, 0.6f, 0.04f), Palette.Cushion);
            s.Box(new Vector3(0f, 3.25f, 0.95f), new Vector3(1.4f, 0.1f, 0.1f), Palette.Metal);
        }

        if (m.From(4))
        {
            s.Box(new Vector3(0f, 3.6f, 0f), new Vector3(1.6f, 0.12f, 1f), Palette.Wood, 0.03f);
            s.Sphere(new Vector3(-0.4f, 3.8f, 0f), 0.3f, Palette.WoodLight, 8, 5);
            s.Sphere(new Vector3(0.3f, 3.8f, 0f), 0.3f, Palette.WoodLight, 8, 5);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 3.56f, 0.9f), new Vector3(2.45f, 0.1f, 0.08f), Palette.FlowerYellow);
            m.Light.Sphere(new Vector3(1f, 1.8f, 0.95f), 0.1f, Palette.ShirtGreen, 6, 4);
        }

        ItemModel.Puffs(m.Effects(new Vector3(0.6f, 2.4f, 0f)), Palette.TrimWhite.WithAlpha(0.5f), 4f, 0.5f, 1f);
        m.SmokeAt(2f);
    }

    private static void Fryer(ItemModel m)
    {
        var s = m.Solid;
        Stove(m, 2.2f, m.Pick(Palette.Metal, Palette.Metal, Palette.Stone, Palette.Stone, Palette.TrimWhite));
        // The oil's surface is at 2.11, only 0.01 above the plate, which is enough to keep it from
        // being hidden by the metal.
        m.Water.Box(new Vector3(0f, 2.08f, 0.1f), new Vector3(1.8f, 0.06f, 1.3f), Palette.Cushion);
        var basket = m.Moving("Basket", new Vector3(-0.4f, 2.3f, 0.1f), out var basketNode);
        basket.Box(Vector3.Zero, new Vector3(0.8f, 0.4f, 0.9f), Palette.Metal, 0.04f);
        basket.Box(new Vector3(0f, 0.1f, 0.8f), new Vector3(0.1f, 0.1f, 0.8f), Palette.MetalDark);
        // The node is what moves, so basket and handle rise together by up to 0.4 out of the oil.
        m.Shuttle(basketNode, new Vector3(0f, 0.4f, 0f), 2);
        if (m.From(2))
        {
            // The baskets are 0.8 wide, so the first covers x -0.8 to 0 and this one 0.05 to 0.85.
            // They clear each other and both stay within the oil, which reaches 0.9.
            var second = m.Moving("Basket2", new Vector3(0.45f, 2.3f, 0.1f), out var secondNode);
            second.Box(Vector3.Zero, new Vector3(0.8f, 0.4f, 0.9f), Palette.Metal, 0.04f);
            second.Box(new Vector3(0f, 0.1f, 0.8f), new Vector3(0.1f, 0.1f, 0.8f), Palette.MetalDark);
            // A different travel and last argument keep this basket from copying the first one's
            // movement.
            m.Shuttle(secondNode, new Vector3(0f, 0.35f, 0f), 1);
        }

        if (m.From(4))
        {
            s.Box(new Vector3(0f, 2.9f, -0.85f), new Vector3(2.2f, 1.6f, 0.1f), Palette.Metal, 0.03f);
            s.Box(new Vector3(1.3f, 2.2f, 0f), new Vector3(0.4f, 0.3f, 1.6f), Palette.Metal, 0.03f);
            s.Box(new Vector3(1.3f, 2.4f, 0f), new Vector3(0.3f, 0.2f, 1.4f), Palette.ShirtYellow, 0.03f);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 3.7f, -0.85f), new Vector3(2.3f, 0.14f, 0.2f), Palette.FlowerYellow, 0.03f);
        }

        ItemModel.Sparkles(m.Effects(new Vector3(0f, 2.2f, 0.1f)), Palette.Cushion, 0.6f, 10f);
        m.SmokeAt(2f);
    }

    private static void FoodRack(ItemModel m)
    {
        var s = m.Solid;
        var frame = m.Pick(Palette.Metal, Palette.Metal, Palette.Wood, Palette.Wood, Palette.WoodDark);
        var tiers = m.From(2) ? 4 : 3;
        for (var t = 0; t < tiers; t++)
        {
            // Shelves are 0.9 apart, at 0.3, 1.2, 2.1 and, with a fourth tier, 3.0. The goods
            // start at y + 0.05, the shelf's upper face.
            var y = 0.3f + (t * 0.9f);
            s.Box(new Vector3(0f, y, 0f), new Vector3(3.2f, 0.1f, 1.2f), frame, 0.02f);
            Parts.Goods(s, y + 0.05f, -1.5f, 1.5f, 0f, 0.8f, t, 0.45f);
        }

        // Leaves 0.8 of room above the last shelf: 2.9 for three tiers and 3.8 for four. The
        // posts, the sign, its light and the smoke all follow from this value.
        var height = 0.3f + ((tiers - 1) * 0.9f) + 0.8f;
        Parts.Legs(s, 0f, 0f, 3.2f, 1.2f, height, frame, 0.12f);
        if (m.From(4))
        {
            s.Box(new Vector3(0f, height + 0.35f, -0.5f), new Vector3(3.2f, 0.7f, 0.1f), Palette.ShirtGreen, 0.04f);
            s.Sphere(new Vector3(-1.1f, height + 0.2f, 0f), 0.3f, Palette.ShirtRed, 8, 5);
            s.Sphere(new Vector3(1.1f, height + 0.2f, 0f), 0.3f, Palette.FlowerYellow, 8, 5);
        }

        if (m.From(5))
        {
            // Lies against the sign's front face at z -0.45, so it has to move whenever the sign
            // does.
            m.Light.Box(new Vector3(0f, height + 0.35f, -0.43f), new Vector3(2.6f, 0.4f, 0.04f), Palette.LampGlow);
        }

        m.SmokeAt(height / 2f);
    }

    private static void DiningTable(ItemModel m)
    {
        var s = m.Solid;
        var top = m.Pick(Palette.WoodLight, Palette.Wood, Palette.Wood, Palette.TrimWhite, Palette.TrimWhite, Palette.WoodLight, Palette.WoodLight, Palette.WoodDark, Palette.WoodDark, Palette.WoodDark);
        // The board's upper face is exactly TableHeight, which everything laid on the table is
        // measured from; the legs stop at its underside, 0.16 lower.
        s.Box(new Vector3(0f, Scale.TableHeight - 0.08f, 0f), new Vector3(4.4f, 0.16f, 2.4f), top, 0.06f);
        Parts.Legs(s, 0f, 0f, 4.2f, 2.2f, Scale.TableHeight - 0.16f, Palette.MetalDark);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = -1; i <= 1; i += 2)
            {
                // Visits the four combinations of ±1 and gives the seat positions used by the use
                // points in Register.
                var at = new Vector3(i * 1.1f, 0f, side * 1.9f);
                if (m.From(5))
                {
                    // Chairs with backs.
                    s.Box(at + new Vector3(0f, Scale.SeatHeight - 0.08f, 0f), new Vector3(1.2f, 0.16f, 1.1f), Palette.Cushion, 0.05f);
                    // Multiplying by side puts each back on the outer edge, away from the table: z
                    // 2.4 in front and -2.4 behind.
                    s.Box(at + new Vector3(0f, Scale.SeatHeight + 0.7f, side * 0.5f), new Vector3(1.2f, 1.2f, 0.12f), Palette.Wood, 0.04f);
                    Parts.Legs(s, at.X, at.Z, 1.1f, 1f, Scale.SeatHeight - 0.16f, Palette.Wood, 0.1f);
                }
                else
                {
                    s.Cylinder(at + new Vector3(0f, Scale.SeatHeight - 0.08f, 0f), 0.5f, 0.16f, Palette.ShirtRed, 12);
                    // Half the height as centre makes the column run from the floor to the seat's
                    // underside.
                    s.Cylinder(at + new Vector3(0f, (Scale.SeatHeight - 0.16f) / 2f, 0f), 0.08f, Scale.SeatHeight - 0.16f, Palette.MetalDark, 6);
                }

                if (m.From(3))
                {
                    // A tray with a bowl at each place.
                    s.Box(new Vector3(at.X, Scale.TableHeight + 0.03f, side * 0.6f), new Vector3(1.1f, 0.06f, 0.8f), Palette.ShirtBlue, 0.02f);
                    // The place setting uses side * 0.6 instead of the chair's z, because it
                    // belongs on the board, which ends at 1.2. The bowl starts 0.01 below the
                    // tray's top, leaving no gap.
                    s.Frustum(0.15f, 0.25f, 0.2f, Palette.TrimWhite, Matrix4x4.CreateTranslation(at.X, Scale.TableHeight + 0.15f, side * 0.6f), 10);
                }
            }
        }

        if (m.From(7))
        {
            // The runner rises only 0.03 above the board, so trays, 0.06 high, cover it where the
            // two overlap between z 0.2 and 0.3.
            s.Box(new Vector3(0f, Scale.TableHeight + 0.01f, 0f), new Vector3(4.5f, 0.04f, 0.6f), Palette.CarpetRed, 0.01f);
            s.Cylinder(new Vector3(0f, Scale.TableHeight + 0.25f, 0f), 0.15f, 0.5f, Palette.Glass, 8);
            s.Sphere(new Vector3(0f, Scale.TableHeight + 0.6f, 0f), 0.2f, Palette.Flower, 8, 5);
        }

        if (m.From(9))
        {
            s.Cylinder(new Vector3(1.6f, Scale.TableHeight + 0.15f, 0f), 0.1f, 0.3f, Palette.ShirtRed, 8);
            s.Cylinder(new Vector3(-1.6f, Scale.TableHeight + 0.15f, 0f), 0.1f, 0.3f, Palette.Paper, 8);
        }

        if (m.From(10))
        {
            // The trim is 0.05 larger than the board on each side and sits at its lower half, so
            // it shows as a coloured edge only.
            s.Box(new Vector3(0f, Scale.TableHeight - 0.12f, 0f), new Vector3(4.5f, 0.08f, 2.5f), Palette.FlowerYellow, 0.03f);
        }

        m.SmokeAt(Scale.TableHeight);
    }

    private static void Stools(ItemModel m)
    {
        var s = m.Solid;
        var seat = m.Pick(Palette.ShirtRed, Palette.ShirtRed, Palette.ShirtBlue, Palette.ShirtBlue, Palette.Cushion);
        for (var i = -1; i <= 1; i += 2)
        {
            // Gives x -0.9 and 0.9, the same places as the two use points.
            var x = i * 0.9f;
            if (m.From(2))
            {
                s.Box(new Vector3(x, Scale.SeatHeight - 0.08f, 0f), new Vector3(1.2f, 0.16f, 1.2f), seat, 0.06f);
                Parts.Legs(s, x, 0f, 1.1f, 1.1f, Scale.SeatHeight - 0.16f, Palette.Wood, 0.12f);
            }
            else
            {
                s.Cylinder(new Vector3(x, Scale.SeatHeight - 0.08f, 0f), 0.55f, 0.16f, seat, 12);
                s.Cylinder(new Vector3(x, (Scale.SeatHeight - 0.16f) / 2f, 0f), 0.08f, Scale.SeatHeight - 0.16f, Palette.MetalDark, 6);
                s.Cylinder(new Vector3(x, 0.04f, 0f), 0.4f, 0.08f, Palette.MetalDark, 10);
            }

            if (m.From(4))
            {
                s.Box(new Vector3(x, Scale.SeatHeight + 0.05f, 0f), new Vector3(1f, 0.1f, 1f), Palette.Paper, 0.04f);
                s.Box(new Vector3(x, 0.35f, 0f), new Vector3(1f, 0.08f, 0.08f), Palette.WoodDark);
            }

            if (m.From(5))
            {
                // Placed at negative z because the sitter faces +Z.
                s.Box(new Vector3(x, Scale.SeatHeight + 0.6f, -0.55f), new Vector3(1.1f, 1f, 0.12f), Palette.Wood, 0.04f);
                s.Box(new Vector3(x, Scale.SeatHeight + 1.12f, -0.55f), new Vector3(1.15f, 0.08f, 0.16f), Palette.FlowerYellow);
            }
        }

        m.SmokeAt(Scale.SeatHeight);
    }

    private static void Plants(ItemModel m)
    {
        var s = m.Solid;
        var pot = m.Pick(Palette.PlantPot, Palette.PlantPot, Palette.TrimWhite, Palette.TrimWhite, Palette.ShirtBlue);
        Parts.Plant(s, new Vector3(0f, 0f, 0f), 1.4f, pot);
        if (m.From(2))
        {
            Parts.Plant(s, new Vector3(-0.8f, 0f, 0.2f), 0.8f, pot, true);
        }

        if (m.From(4))
        {
            // A tall palm behind.
            s.Cylinder(new Vector3(0.7f, 1.4f, -0.3f), 0.1f, 2.8f, Palette.Bark, 6);
            for (var i = 0; i < 5; i++)
            {
                var a = MathF.Tau * i / 5f;
                // The leaf centres lie on a circle of radius 0.5 around the trunk's top, 72
                // degrees apart. Only the positions turn; each box keeps its length along X.
                s.Box(new Vector3(0.7f + (MathF.Cos(a) * 0.5f), 2.8f, -0.3f + (MathF.Sin(a) * 0.5f)), new Vector3(0.9f, 0.08f, 0.3f), Palette.LeafDark, 0.03f);
            }
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 0.12f, 0f), new Vector3(2.4f, 0.24f, 1.3f), Palette.WoodDark, 0.05f);
            s.Sphere(new Vector3(0.7f, 3f, -0.3f), 0.2f, Palette.FlowerYellow, 8, 5);
        }

        m.SmokeAt(1f);
    }

    private static void CeilingFan(ItemModel m)
    {
        var s = m.Solid;
        // Reference height for all of the fan's parts; changing it moves the whole fan together
        // with its smoke.
        const float Height = 5.6f;
        s.Cylinder(new Vector3(0f, Height + 0.3f, 0f), 0.06f, 0.6f, Palette.MetalDark, 6);
        s.Cylinder(new Vector3(0f, Height - 0.05f, 0f), 0.35f, 0.3f, m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.WoodDark), 12);
        var blades = m.From(2) ? 5 : 4;
        var rotor = m.Moving("Rotor", new Vector3(0f, Height - 0.1f, 0f), out var rotorNode);
        for (var i = 0; i < blades; i++)
        {
            // Tau is multiplied first, so the division is done in floats; i / blades alone would
            // be an integer zero.
            var a = MathF.Tau * i / blades;
            rotor.Box(new Vector3(MathF.Cos(a) * 0.3f, 0f, MathF.Sin(a) * 0.3f), new Vector3(0.2f, 0.05f, 0.2f), Palette.MetalDark);
            // The blade is flattened, pushed out along X and only then turned, so it swings around
            // the hub. The angle is negated because CreateRotationY takes +X towards -Z, while the
            // bracket above is placed at plus sine; without the sign, blades and brackets would
            // part.
            rotor.Box(new Vector3(1.6f, 1f, 1f), m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.Wood), Matrix4x4.CreateScale(1f, 0.06f, 0.42f) * Matrix4x4.CreateTranslation(0.95f, 0f, 0f) * Matrix4x4.CreateRotationY(-a), 0.2f);
        }

        m.Spin(rotorNode, Vector3.UnitY, 2);
        // The fan has no use points, so no user could ever set it going.
        m.AlwaysWorking = true;
        m.OnFloor = false;
        if (m.From(4))
        {
            m.Light.Sphere(new Vector3(0f, Height - 0.35f, 0f), 0.3f, Palette.LampGlow, 10, 6);
        }

        if (m.From(5))
        {
            s.Cylinder(new Vector3(0f, Height + 0.1f, 0f), 0.4f, 0.08f, Palette.FlowerYellow, 12);
        }

        m.SmokeAt(Height);
    }

    private static void DjBooth(ItemModel m)
    {
        var s = m.Solid;
        var body = m.Pick(Palette.MetalDark, Palette.MetalDark, Palette.Uniform, Palette.Uniform, Palette.Shoe);
        s.Box(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1.8f), body, 0.1f);
        m.Light.Box(new Vector3(0f, 1f, 0.91f), new Vector3(3.6f, 0.15f, 0.04f), m.Pick(Palette.ShirtBlue, Palette.Blossom, Palette.Blossom, Palette.ShirtGreen, Palette.ShirtGreen));
        for (var i = -1; i <= 1; i += 2)
        {
            s.Box(new Vector3(i * 1.1f, 2.05f, 0f), new Vector3(1.4f, 0.1f, 1.3f), Palette.Stone, 0.03f);
            // Each platter needs its own node to turn about its own centre; the name tells left
            // from right.
            var deck = m.Moving(i < 0 ? "DeckL" : "DeckR", new Vector3(i * 1.1f, 2.16f, 0f), out var deckNode);
            deck.Cylinder(Vector3.Zero, 0.55f, 0.06f, Palette.Shoe, 16);
            // Sits off the centre so that the turning can be seen; a plain disc would look still.
            deck.Box(new Vector3(0.3f, 0.04f, 0f), new Vector3(0.3f, 0.03f, 0.06f), Palette.ShirtRed);
            m.Spin(deckNode, Vector3.UnitY, 2);
        }

        s.Box(new Vector3(0f, 2.1f, 0.1f), new Vector3(0.6f, 0.16f, 0.9f), Palette.Metal, 0.03f);
        m.AlwaysWorking = true;
        if (m.From(2))
        {
            // Speakers either side.
            for (var i = -1; i <= 1; i += 2)
            {
                s.Box(new Vector3(i * 2.6f, 1.4f, 0f), new Vector3(1f, 2.8f, 1.2f), Palette.Shoe, 0.08f);
                // Turned to face +Z and set at z 0.62, just proud of the cabinet's front at 0.6.
                s.Cylinder(0.35f, 0.06f, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(i * 2.6f, 1f, 0.62f), 12);
                s.Cylinder(0.2f, 0.06f, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(i * 2.6f, 2.1f, 0.62f), 10);
            }
        }

        if (m.From(4))
        {
            // A light bar with coloured spots that pulse.
            s.Box(new Vector3(0f, 4.2f, -0.7f), new Vector3(4f, 0.15f, 0.15f), Palette.MetalDark);
            s.Box(new Vector3(-1.9f, 3.1f, -0.7f), new Vector3(0.12f, 2.2f, 0.12f), Palette.MetalDark);
            s.Box(new Vector3(1.9f, 3.1f, -0.7f), new Vector3(0.12f, 2.2f, 0.12f), Palette.MetalDark);
            Color[] spots = [Palette.ShirtRed, Palette.ShirtYellow, Palette.ShirtGreen, Palette.ShirtBlue];
            for (var i = 0; i < spots.Length; i++)
            {
                // The spots stand at x -1.35, -0.45, 0.45 and 1.35. Each has a node of its own to
                // pulse, so it cannot be part of the shared light mesh and asks for that material
                // itself.
                var spotMesh = m.Moving("Spot" + i, new Vector3(-1.35f + (i * 0.9f), 4f, -0.6f), out var spot, material: Materials.Light);
                spotMesh.Sphere(Vector3.Zero, 0.22f, spots[i], 8, 5);
                // The last argument alternates 2, 3, 2, 3, so neighbours do not pulse alike.
                m.Pulse(spot, 1.5f, 2 + (i % 2));
            }
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 0.1f, 1.2f), new Vector3(4.6f, 0.2f, 0.8f), Palette.FlowerYellow, 0.05f);
            m.Light.Sphere(new Vector3(0f, 4.8f, -0.7f), 0.45f, Palette.Glass, 12, 8);
        }

        // Named "FX2" so that it shows while people are in the room, as nobody uses the booth
        // directly.
        ItemModel.Sparkles(m.Effects(new Vector3(0f, 3f, 0f), "FX2"), Palette.Blossom, 1.5f, 6f);
        m.SmokeAt(2f);
    }
}
