/*
 * Registers shared front-of-house furniture and builds its models from simple solids. Register
 * binds each item id to a floor size, a level count, a builder and its spots, using lambdas to fix
 * the width, seat count and colours of the general Counter and Bench builders. Each builder draws
 * a base form, then adds parts behind From(n) that often rest on parts from lower levels. Items
 * face +Z, and the spots in Register must agree with the sizes the builders use.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>Counters, seats and stands that several buildings share: the registration desk, benches, chairs and flower stands.</summary>
internal static class FrontItems
{
    public static void Register()
    {
        // Distance of the customer from the counter's centre. The worktop reaches 0.8 forward, so
        // 1.1 stays free; the two extra points further out come to Z = 3.9 and 9.9.
        var before = 1.9f;
        Add(ItemID.DengJiChu, new Vector2(5f, 2.4f), 5, m => Counter(m, 4.6f, Palette.PlasterBlue, Palette.RoofTrim, true),
            [Server(5f), Stand(0f, before, 180f)], [new(0f, 0f, before + 2f), new(0f, 0f, before + 8f)]);
        // Two seats of 2.2 fill the 4.4 floor width, with seat centres at -1.1 and 1.1. Changing
        // the seat count means changing the floor size and the rest spots too.
        Add(ItemID.ChangYi, new Vector2(4.4f, 1.8f), 5, m => Bench(m, 2, Palette.BenchSlat),
            [Rest(-1.1f, 1.6f, new Vector3(-1.1f, Scale.SeatHeight, 0.1f), 0f), Rest(1.1f, 1.6f, new Vector3(1.1f, Scale.SeatHeight, 0.1f), 0f)]);
        // Same shape and spots as the bench above; only the seat colour differs.
        Add(ItemID.YiZi, new Vector2(4.4f, 1.8f), 5, m => Bench(m, 2, Palette.ShirtBlue),
            [Rest(-1.1f, 1.6f, new Vector3(-1.1f, Scale.SeatHeight, 0.1f), 0f), Rest(1.1f, 1.6f, new Vector3(1.1f, Scale.SeatHeight, 0.1f), 0f)]);
        Add(ItemID.HuaJia, new Vector2(2.4f, 1.4f), 5, FlowerStand, []);
    }

    /// <summary>
    /// A service counter, its server standing behind (-Z) and its customer in front (+Z). Levels add a raised
    /// front panel, a screen, a sign board and a brass rail.
    /// </summary>
    internal static void Counter(ItemModel m, float width, Color front, Color trim, bool papers)
    {
        var s = m.Solid;
        var top = Scale.CounterHeight;
        // The body runs from the floor to CounterHeight, and the worktop adds 0.14. Things
        // standing on the worktop therefore start near top + 0.14.
        s.Box(new Vector3(0f, top / 2f, 0f), new Vector3(width, top, 1.4f), m.Pick(front, front, front.Scaled(0.92f), front.Scaled(0.92f), Palette.TrimWhite), 0.1f);
        s.Box(new Vector3(0f, top + 0.07f, 0f), new Vector3(width + 0.2f, 0.14f, 1.6f), m.Pick(Palette.WoodLight, Palette.WoodLight, Palette.Wood), 0.05f);
        // The kick stripe changes colour on the levels of a long-lived counter that add no new part.
        s.Box(new Vector3(0f, 0.5f, 0.72f), new Vector3(width, 0.14f, 0.06f), m.Pick(trim, trim, trim, trim, trim, Palette.ShirtBlue, Palette.ShirtBlue, Palette.ShirtGreen, Palette.ShirtGreen, Palette.FlowerYellow));
        if (papers)
        {
            // Papers lie a quarter of the width left of centre and the screen a quarter right, so
            // they stay apart as the width changes.
            s.Box(new Vector3(-width * 0.25f, top + 0.2f, 0.2f), new Vector3(0.8f, 0.1f, 0.6f), Palette.Paper, 0.02f);
            s.Box(new Vector3(-width * 0.25f + 0.4f, top + 0.2f, 0.25f), new Vector3(0.08f, 0.08f, 0.5f), Palette.ShirtBlue);
        }

        if (m.From(2))
        {
            // A computer screen facing the server.
            s.Box(new Vector3(width * 0.25f, top + 0.2f, -0.2f), new Vector3(0.5f, 0.1f, 0.4f), Palette.MetalDark, 0.03f);
            s.Box(new Vector3(width * 0.25f, top + 0.6f, -0.2f), new Vector3(0.1f, 0.7f, 0.1f), Palette.MetalDark);
            s.Box(new Vector3(width * 0.25f, top + 1.05f, -0.15f), new Vector3(1.1f, 0.75f, 0.1f), Palette.MetalDark, 0.04f);
            // The glowing face sits at Z = -0.21, just behind the casing's rear face at -0.2, so
            // it shows on the server's side.
            m.Light.Box(new Vector3(width * 0.25f, top + 1.05f, -0.21f), new Vector3(0.95f, 0.6f, 0.02f), Palette.Screen);
        }

        if (m.From(4))
        {
            // A raised front panel with a stripe, and a sign on posts behind.
            s.Box(new Vector3(0f, top + 0.35f, 0.7f), new Vector3(width, 0.5f, 0.12f), trim, 0.04f);
            s.Box(new Vector3(-width / 2f + 0.2f, top + 1.3f, -0.6f), new Vector3(0.12f, 2.6f, 0.12f), Palette.MetalDark);
            s.Box(new Vector3(width / 2f - 0.2f, top + 1.3f, -0.6f), new Vector3(0.12f, 2.6f, 0.12f), Palette.MetalDark);
            s.Box(new Vector3(0f, top + 2.5f, -0.6f), new Vector3(width, 0.7f, 0.14f), trim, 0.06f);
            // Placed at Z = -0.52, this breaks through the sign's front face at -0.53 and shows
            // toward the customer. It is 0.6 narrower than the sign, leaving a 0.3 border at each
            // end.
            m.Light.Box(new Vector3(0f, top + 2.5f, -0.52f), new Vector3(width - 0.6f, 0.4f, 0.04f), Palette.LampGlow);
        }

        if (m.From(5))
        {
            // The rail runs along the raised panel from level 4, whose top is at top + 0.6;
            // without that panel it would float.
            s.Box(new Vector3(0f, top + 0.66f, 0.72f), new Vector3(width + 0.1f, 0.1f, 0.16f), Palette.FlowerYellow, 0.03f);
            Parts.Plant(s, new Vector3(-width / 2f + 0.4f, top + 0.14f, -0.2f), 0.6f, Palette.PlantPot, true);
        }

        m.SmokeAt(top);
    }

    /// <summary>A bench of <paramref name="seats"/> seats whose sitters face +Z; levels add a back, arm rests, cushions and a brass trim.</summary>
    internal static void Bench(ItemModel m, int seats, Color seat)
    {
        var s = m.Solid;
        // Each seat takes 2.2, and arm rests and cushions are spaced by the same number. At least
        // one seat is needed, since zero would make the leg span negative.
        var width = seats * 2.2f;
        var y = Scale.SeatHeight;
        var frame = m.Pick(Palette.MetalDark, Palette.MetalDark, Palette.Metal, Palette.Metal, Palette.WoodDark);
        // The top face lies at SeatHeight, where Register places the sitters.
        s.Box(new Vector3(0f, y - 0.1f, 0f), new Vector3(width, 0.2f, 1.4f), m.Pick(seat, seat, seat.Scaled(0.85f)), 0.07f);
        Parts.Legs(s, 0f, 0f, width - 0.2f, 1.2f, y - 0.2f, frame, 0.14f);
        if (m.From(2))
        {
            s.Box(new Vector3(0f, y + 0.75f, -0.65f), new Vector3(width, 1.1f, 0.16f), seat, 0.07f);
            // A short strut that bridges the seat and the back rest, which starts 0.2 above the
            // seat.
            s.Box(new Vector3(0f, y + 0.2f, -0.65f), new Vector3(0.14f, 0.5f, 0.12f), frame);
        }

        if (m.From(4))
        {
            // The inclusive limit gives one arm rest more than there are seats, so both ends are
            // closed: two seats give X = -2.2, 0 and 2.2.
            for (var a = 0; a <= seats; a++)
            {
                var x = -width / 2f + (a * 2.2f);
                s.Box(new Vector3(x, y + 0.4f, -0.05f), new Vector3(0.16f, 0.1f, 1.2f), frame, 0.03f);
                s.Box(new Vector3(x, y + 0.2f, 0.45f), new Vector3(0.12f, 0.4f, 0.12f), frame);
            }
        }

        if (m.From(5))
        {
            for (var i = 0; i < seats; i++)
            {
                // Centres each cushion on its seat, at X = -1.1 and 1.1 for two seats. A width of
                // 1.8 leaves 0.4 between neighbours, room for the 0.16 arm rest.
                s.Box(new Vector3(-width / 2f + 1.1f + (i * 2.2f), y + 0.06f, 0.05f), new Vector3(1.8f, 0.14f, 1.1f), Palette.Cushion, 0.06f);
            }

            s.Box(new Vector3(0f, y + 1.35f, -0.65f), new Vector3(width + 0.1f, 0.1f, 0.2f), Palette.FlowerYellow, 0.03f);
        }

        m.SmokeAt(y);
    }

    private static void FlowerStand(ItemModel m)
    {
        var s = m.Solid;
        var wood = m.Pick(Palette.Wood, Palette.Wood, Palette.WoodLight, Palette.WoodLight, Palette.WoodDark);
        s.Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 0.1f, 1.2f), wood, 0.03f);
        Parts.Legs(s, 0f, 0f, 2.2f, 1.2f, 0.45f, wood, 0.12f);
        // The pot stands on the shelf's top face, 0.5 + 0.05 = 0.55. No block here starts at level
        // 3; that level shows through this last argument and the picked colours.
        Parts.Plant(s, new Vector3(-0.55f, 0.55f, 0f), 0.9f, Palette.PlantPot, m.From(3));
        Parts.Plant(s, new Vector3(0.55f, 0.55f, 0f), 0.8f, m.Pick(Palette.PlantPot, Palette.PlantPot, Palette.ShirtBlue), m.From(3));
        if (m.From(2))
        {
            // A second, higher step.
            s.Box(new Vector3(0f, 1.6f, -0.35f), new Vector3(2.2f, 0.1f, 0.5f), wood, 0.03f);
            // The side panels run from 0.5, inside the lower shelf, up to 1.6, inside the upper
            // one, so the step is joined at both ends.
            s.Box(new Vector3(-1f, 1.05f, -0.35f), new Vector3(0.1f, 1.1f, 0.5f), wood);
            s.Box(new Vector3(1f, 1.05f, -0.35f), new Vector3(0.1f, 1.1f, 0.5f), wood);
            Parts.Plant(s, new Vector3(0f, 1.65f, -0.35f), 0.6f, Palette.PlantPot, true);
        }

        if (m.From(4))
        {
            // A trellis arch with climbing flowers.
            s.Box(new Vector3(0f, 3f, -0.55f), new Vector3(2.2f, 0.1f, 0.1f), wood);
            s.Box(new Vector3(-1.05f, 1.8f, -0.55f), new Vector3(0.1f, 2.4f, 0.1f), wood);
            s.Box(new Vector3(1.05f, 1.8f, -0.55f), new Vector3(0.1f, 2.4f, 0.1f), wood);
            for (var i = 0; i < 5; i++)
            {
                s.Sphere(new Vector3(-0.9f + (i * 0.45f), 3.1f, -0.5f), 0.25f, Palette.LeafDark, 8, 5);
                // Each flower sits 0.1 to the right, 0.1 higher and 0.15 in front of its leaf
                // ball, so the leaves do not swallow it. Even and odd positions alternate between
                // the two flower colours.
                s.Sphere(new Vector3(-0.8f + (i * 0.45f), 3.2f, -0.35f), 0.1f, i % 2 == 0 ? Palette.Blossom : Palette.Flower, 6, 4);
            }
        }

        if (m.From(5))
        {
            // Crowns the middle of the arch, above the centre leaf ball at X = 0 from level 4.
            s.Sphere(new Vector3(0f, 3.35f, -0.55f), 0.2f, Palette.FlowerYellow, 8, 5);
            s.Box(new Vector3(0f, 0.56f, 0.62f), new Vector3(2.2f, 0.14f, 0.06f), Palette.FlowerYellow);
        }

        m.SmokeAt(1f);
    }
}
