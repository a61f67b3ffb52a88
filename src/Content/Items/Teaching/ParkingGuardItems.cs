/*
 * Builds scene nodes for parking and guard-house furniture out of boxes, cylinders and spheres. A
 * builder method makes a TeachingModel for the requested level, adds shapes to its Solid, Glass
 * and Light parts, and returns the node from Finish, so shapes have to be added before that last
 * call. The model's Tier switches larger features on, while a test on the raw level adds a small
 * trim piece. Bay goes further: it hangs a car on the model's effects node, and Car fills its own
 * mesh builders and hands them to Renderer. The methods share only constants, so they can be
 * called in any order.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Teaching.Furniture;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>
/// The car park's bays (TingCheWei) and charging post (ChongDianZhuang), and the guard house's CCTV desk (JianKong),
/// radio set (DuiJiangJi) and lockers (BaoAnYiGui).
/// </summary>
internal static class ParkingGuardItems
{
    /// <summary>
    /// The slab, painted lines and canopy are sized from this, but the number post at x = 1.9 and
    /// the canopy posts at x = 2 and -2 are plain numbers inside the half width of 2.2. Move them
    /// too if the width changes.
    /// </summary>
    public const float BayWidth = 4.4f;
    /// <summary>
    /// The bay is centred on the origin, so its head is at z = -3.8. The longest car, 6 units set
    /// 0.2 towards +Z, covers z = -2.8 to 3.2 and fits inside.
    /// </summary>
    public const float BayLength = 7.6f;

    /// <summary>Where the driver stands, beside the car's door.</summary>
    public static readonly Vector3 DriverSpot = new(-1.9f, 0f, 0.6f);

    /// <summary>
    /// The caller supplies the model name, so one method serves several kinds of bay. The lane
    /// colour goes on the wheel stop and the ground patch, and the car colour goes only to the
    /// car's paint.
    /// </summary>
    public static Node Bay(int level, string name, Color lane, Color car)
    {
        var m = new TeachingModel(name, level, 5);
        m.Solid.Box(new Vector3(0f, 0.03f, 0f), new Vector3(BayWidth, 0.06f, BayLength), m.Tier >= 2 ? Palette.Concrete : Palette.Road, 0.01f);
        // Stepping by 2 visits just -1 and 1, which mirrors one line to both edges. Each line is
        // centred 2.1 from the middle and spans y = 0.06 to 0.08, so it rests on the slab's top at
        // 0.06.
        for (var side = -1; side <= 1; side += 2)
        {
            m.Solid.Box(new Vector3(side * ((BayWidth * 0.5f) - 0.1f), 0.07f, 0f), new Vector3(0.15f, 0.02f, BayLength), Palette.RoadLine, 0f);
        }

        m.Solid.Box(new Vector3(0f, 0.07f, (-BayLength * 0.5f) + 0.1f), new Vector3(BayWidth, 0.02f, 0.15f), Palette.RoadLine, 0f);
        // The wheel stop is centred at z = -3.1 and its near face is at -2.925, just short of the
        // longest car's nose at -2.8.
        m.Solid.Box(new Vector3(0f, 0.15f, (-BayLength * 0.5f) + 0.7f), new Vector3(1.8f, 0.25f, 0.35f), lane, 0.08f);
        m.Solid.Box(new Vector3(0f, 0.07f, 1.8f), new Vector3(1.2f, 0.02f, 1.2f), lane, 0f);
        if (m.Tier >= 1)
        {
            // A number post at the head of the bay.
            m.Solid.Cylinder(new Vector3(1.9f, 1.2f, (-BayLength * 0.5f) + 0.3f), 0.08f, 2.4f, Palette.MetalDark, 6);
            m.Solid.Box(new Vector3(1.9f, 2.5f, (-BayLength * 0.5f) + 0.3f), new Vector3(0.9f, 0.7f, 0.1f), m.Accent, 0.04f);
            // The sign's front face is 0.35 from the bay's head edge and this plate covers 0.35 to
            // 0.37, so it lies on the sign without being buried in it.
            m.Solid.Box(new Vector3(1.9f, 2.5f, (-BayLength * 0.5f) + 0.36f), new Vector3(0.4f, 0.4f, 0.02f), Palette.TrimWhite, 0f);
        }

        if (m.Tier >= 2)
        {
            // A canopy of solar panels over the bay.
            for (var side = -1; side <= 1; side += 2)
            {
                m.Solid.Box(new Vector3(side * 2f, 2.8f, -3.4f), new Vector3(0.2f, 5.6f, 0.2f), Palette.MetalDark, 0f);
            }

            // System.Numerics applies the left matrix first, so the roof tilts about its own
            // centre and is then lifted into place. The positive angle lowers the +Z edge and
            // raises the edge at the head of the bay.
            var roof = Matrix4x4.CreateRotationX(0.12f) * Matrix4x4.CreateTranslation(0f, 5.7f, -1.6f);
            m.Solid.Box(new Vector3(BayWidth + 0.2f, 0.15f, 4.4f), Palette.MetalDark, roof, 0.02f);
            // The small lift comes before the roof matrix, so it follows the tilted surface. The
            // roof is 0.075 thick above its centre and the panel covers 0.075 to 0.125, so it lies
            // exactly on top.
            m.Glass.Box(new Vector3(BayWidth, 0.05f, 4.2f), Palette.Screen, Matrix4x4.CreateTranslation(0f, 0.1f, 0f) * roof);
            m.Solid.Box(new Vector3(2f, 2.7f, -3.25f), new Vector3(0.1f, 0.6f, 0.1f), m.AccentAlt, 0f);
        }

        // This tests the level itself and not Tier, so the strip does not carry over to later
        // levels: it is present at 2 and 4 and absent at 3 and 5.
        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(0f, 0.08f, 2.9f), new Vector3(BayWidth - 0.6f, 0.02f, 0.3f), m.AccentAlt, 0f);
        }

        // The car shows while the bay is in use.
        var fx = m.Effects(new Vector3(0f, 0f, 0.2f));
        // The car hangs under the effects node and is not part of the bay's own shapes, so it can
        // be shown apart from the bay. Its coordinates are relative to that node, which is 0.2
        // towards +Z.
        Car(fx, level, car);
        // The puffs start at z = 3.1 under the effects node, just behind the longest car's tail at
        // 3.0. The shorter cars end at 2.6, so there the gap is 0.5.
        TeachingModel.Puffs(new Node("Exhaust", fx) { LocalPosition = new Vector3(0.6f, 0.4f, 3.1f) }, new Color(0.9f, 0.9f, 0.92f, 0.5f), Vector3.UnitZ, 3f, 0.35f, 0.8f);
        m.SmokeAt(new Vector3(0f, 1.5f, 0f));
        return m.Finish();
    }

    /// <summary>
    /// Nearly everything on the cabinet is placed from its height, so the taller version moves the
    /// screen, holster, cable and cap with it. Only the base, the bollards and the trim on the base
    /// have fixed heights.
    /// </summary>
    public static Node ChargingPost(int level)
    {
        var m = new TeachingModel("ChongDianZhuang", level, 5);
        m.Solid.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.2f, 1f), Palette.Concrete, 0.04f);
        var height = m.Tier >= 1 ? 3f : 2.2f;
        m.Solid.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(0.8f, height, 0.6f), Palette.TrimWhite, 0.12f);
        // Taking 0.4 off the height leaves 0.2 bare at the top and the bottom. The cabinet's front
        // is at z = 0.3, so a centre of 0.31 with a depth of 0.02 puts the strip on its surface.
        m.Solid.Box(new Vector3(0f, height * 0.5f, 0.31f), new Vector3(0.1f, height - 0.4f, 0.02f), m.Accent, 0f);
        m.Light.Box(new Vector3(0f, height - 0.5f, 0.31f), new Vector3(0.5f, 0.4f, 0.02f), Palette.Screen, 0f);
        m.Solid.Box(new Vector3(0.42f, height * 0.45f, 0.1f), new Vector3(0.1f, 0.4f, 0.25f), Palette.HairBlack, 0.03f);

        // The cable loops down from the plug holster.
        m.Solid.Box(new Vector3(0.5f, height * 0.25f, 0.2f), new Vector3(0.08f, height * 0.35f, 0.08f), Palette.HairBlack, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(0f, height + 0.1f, 0.1f), new Vector3(1.1f, 0.15f, 0.9f), m.AccentAlt, 0.05f);
            // Mirrors the first holster on the other side of the cabinet, but with no cable of its
            // own.
            m.Solid.Box(new Vector3(-0.42f, height * 0.45f, 0.1f), new Vector3(0.1f, 0.4f, 0.25f), Palette.HairBlack, 0.03f);
        }

        if (m.Tier >= 2)
        {
            // A bollard pair and a lit top bar.
            m.Light.Box(new Vector3(0f, height + 0.25f, 0.1f), new Vector3(0.9f, 0.12f, 0.7f), Palette.ShirtGreen, 0.03f);
            m.Solid.Cylinder(new Vector3(-0.9f, 0.5f, 0.7f), 0.15f, 1f, Palette.FlowerYellow, 8);
            m.Solid.Cylinder(new Vector3(0.9f, 0.5f, 0.7f), 0.15f, 1f, Palette.FlowerYellow, 8);
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(0f, 0.22f, 0.45f), new Vector3(0.9f, 0.04f, 0.1f), Palette.ShirtGreen, 0f);
        }

        // The sparkles follow the screen's centre, height - 0.5, and start 0.2 in front of the
        // cabinet. With a height of 3 that is y = 2.5.
        TeachingModel.Sparkles(m.Effects(new Vector3(0f, height - 0.5f, 0.5f), "FX2"), Palette.ShirtGreen, 0.3f, 3f, 0.4f);
        m.SmokeAt(new Vector3(0f, 1.5f, 0f));
        return m.Finish();
    }

    /// <summary>
    /// Parts that stand on the desk are placed from surface, the middle of the table top, so they
    /// follow Scale.TableHeight. The camera, its pole, the chair and the red lamp use floor
    /// coordinates and do not.
    /// </summary>
    public static Node CctvDesk(int level)
    {
        var m = new TeachingModel("JianKong", level, 5);
        Table(m.Solid, Vector3.Zero, new Vector2(3.6f, 1.5f), Scale.TableHeight, Palette.MetalDark, Palette.MetalDark);
        var surface = new Vector3(0f, Scale.TableHeight, 0f);
        // Rows stop growing at 2 while columns go from 2 to 3 at tier 2, so the wall has 2, 4 and
        // then 6 monitors.
        var rows = 1 + Math.Min(m.Tier, 1);
        var columns = m.Tier >= 2 ? 3 : 2;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Subtracting half of columns - 1 centres the row: two columns land at -0.55 and
                // 0.55, three at -1.1, 0 and 1.1. The 1.1 pitch leaves 0.05 between monitors that
                // are 1.05 wide.
                var x = (c - ((columns - 1) * 0.5f)) * 1.1f;
                var at = surface + new Vector3(x, 0.55f + (r * 0.75f), -0.35f);
                m.Solid.Box(at, new Vector3(1.05f, 0.72f, 0.3f), Palette.HairBlack, 0.03f);
                // The sum picks out a diagonal of differently coloured screens that shifts with
                // the level. At level 5 it needs r + c = 1, which gives 6, so row 0 column 1 and
                // row 1 column 0 are chosen.
                m.Light.Box(at + new Vector3(0f, 0f, 0.16f), new Vector3(0.9f, 0.58f, 0.02f), (r + c + level) % 3 == 0 ? Palette.LeafLight : Palette.Glass, 0f);
            }
        }

        // The plinth widens with the columns. Its top at 0.2 meets the lowest monitors, whose
        // undersides are at 0.55 - 0.36 = 0.19, so they do not float.
        m.Solid.Box(surface + new Vector3(0f, 0.1f, -0.35f), new Vector3(columns * 1.1f, 0.2f, 0.5f), Palette.MetalDark, 0.03f);
        Keyboard(m.Solid, surface + new Vector3(0f, 0f, 0.35f), 0f);
        m.Solid.Box(surface + new Vector3(1.2f, 0.1f, 0.35f), new Vector3(0.5f, 0.2f, 0.4f), m.Accent, 0.05f);

        // A camera on a bracket watching the room.
        m.Solid.Cylinder(new Vector3(-1.7f, 3.4f, -0.6f), 0.05f, 1.6f, Palette.Metal, 6);
        // Shapes in this builder are relative to the camera's node, which is the point it turns
        // about. The body is pushed 0.25 forward, so it swings around its rear, where the pole's
        // top at y = 4.2 ends inside it.
        var camera = m.Moving("Camera", new Vector3(-1.7f, 4.3f, -0.5f), out var cameraNode);
        camera.Box(new Vector3(0f, 0f, 0.25f), new Vector3(0.35f, 0.35f, 0.8f), Palette.TrimWhite, 0.08f);
        // The quarter turn about X points the cylinder along Z. It is then moved to 0.67, so it
        // sticks out slightly from the body's front at 0.65 as the lens.
        camera.Cylinder(0.12f, 0.06f, Palette.HairBlack, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.67f), 8);
        m.Rock(cameraNode, new Vector3(0f, 35f, 0f), 1, always: true);
        if (m.Tier >= 1)
        {
            // An angle of 0 faces a chair towards +Z, as the strength machines use it, so 180
            // turns this one to the screens.
            Chair(m.Solid, new Vector3(0f, 0f, 1.4f), 180f, Palette.MetalDark, Palette.MetalDark, 1);
        }

        if (m.Tier >= 2)
        {
            m.Light.Sphere(new Vector3(1.6f, 2.2f, -0.5f), 0.18f, Palette.ShirtRed, 8, 4);
            m.Solid.Cylinder(new Vector3(1.6f, 1.95f, -0.5f), 0.2f, 0.2f, Palette.MetalDark, 8);
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Cylinder(surface + new Vector3(-1.3f, 0.18f, 0.4f), 0.13f, 0.35f, m.AccentAlt, 8);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node RadioSet(int level)
    {
        var m = new TeachingModel("DuiJiangJi", level, 5);
        Table(m.Solid, Vector3.Zero, new Vector2(2f, 1.2f), Scale.TableHeight, Palette.WoodLight, Palette.MetalDark);
        var surface = new Vector3(0f, Scale.TableHeight, 0f);
        m.Solid.Box(surface + new Vector3(-0.3f, 0.3f, -0.15f), new Vector3(1f, 0.6f, 0.7f), m.Tier >= 1 ? Palette.Uniform : Palette.MetalDark, 0.06f);
        m.Light.Box(surface + new Vector3(-0.3f, 0.4f, 0.21f), new Vector3(0.6f, 0.2f, 0.02f), Palette.LampGlow, 0f);
        // This overload takes its position from the matrix, so the table height has to be added by
        // hand through surface.Y. The turn about X makes the knob point out of the set's front.
        m.Solid.Cylinder(0.08f, 0.05f, Palette.Metal, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.1f, surface.Y + 0.15f, 0.22f), 8);
        // The aerial runs from 0.6, the top of the set, to 1.8, and the ball below caps its tip at
        // 1.82.
        m.Solid.Cylinder(surface + new Vector3(-0.7f, 1.2f, -0.3f), 0.03f, 1.2f, Palette.MetalDark, 4);
        m.Solid.Sphere(surface + new Vector3(-0.7f, 1.82f, -0.3f), 0.06f, m.Accent, 6, 3);
        var handsets = 1 + m.Tier;
        for (var i = 0; i < handsets; i++)
        {
            // The row stays centred on x = 0.45 however many handsets there are, because each tier
            // adds one handset and shifts the start by half a step. At tier 2 they stand at 0.15,
            // 0.45 and 0.75.
            var at = surface + new Vector3(0.45f + (i * 0.3f) - (m.Tier * 0.15f), 0f, 0.1f);
            m.Solid.Box(at + new Vector3(0f, 0.08f, 0f), new Vector3(0.28f, 0.16f, 0.3f), Palette.HairBlack, 0.03f);
            m.Solid.Box(at + new Vector3(0f, 0.45f, 0f), new Vector3(0.18f, 0.55f, 0.12f), Palette.ShirtYellow, 0.04f);
            m.Solid.Cylinder(at + new Vector3(0.05f, 0.9f, 0f), 0.025f, 0.35f, Palette.HairBlack, 4);
            m.Light.Box(at + new Vector3(0f, 0.17f, 0.16f), new Vector3(0.06f, 0.04f, 0.02f), Palette.ShirtGreen, 0f);
        }

        if (m.Tier >= 2)
        {
            // A wall map of the campus behind.
            m.Solid.Box(new Vector3(0f, 3.4f, -0.55f), new Vector3(2f, 1.3f, 0.05f), Palette.TrimWhite, 0.02f);
            m.Solid.Box(new Vector3(-0.3f, 3.4f, -0.52f), new Vector3(1.1f, 0.8f, 0.02f), Palette.LawnLight, 0f);
            m.Solid.Box(new Vector3(0.5f, 3.3f, -0.52f), new Vector3(0.6f, 0.5f, 0.02f), Palette.Brick, 0f);
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Box(surface + new Vector3(0.4f, 0.02f, -0.35f), new Vector3(0.6f, 0.04f, 0.4f), Palette.Paper, 0f);
        }

        TeachingModel.Sparkles(m.Effects(surface + new Vector3(-0.7f, 1.9f, -0.3f), "FX2"), Palette.ShirtRed, 0.2f, 3f, 0.5f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Lockers(int level)
    {
        var m = new TeachingModel("BaoAnYiGui", level, 5);
        // The door count sets the cabinet's width, and the bench and its legs are sized from that
        // width, so they grow together.
        var doors = 2 + m.Tier;
        const float DoorWidth = 1f;
        var width = doors * DoorWidth;
        var height = m.Tier >= 1 ? 4.2f : 3.6f;
        var body = m.Tier >= 2 ? Palette.Uniform : Palette.Metal;
        m.Solid.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(width + 0.1f, height, 1.1f), body, 0.05f);
        for (var d = 0; d < doors; d++)
        {
            // Starts at the left edge and aims at the middle of each door: three doors give -1, 0
            // and 1, and four give -1.5, -0.5, 0.5 and 1.5.
            var x = (-width * 0.5f) + ((d + 0.5f) * DoorWidth);
            var c = d % 2 == 0 ? Palette.MetalDark : (m.Tier >= 1 ? m.Accent : Palette.MetalDark);
            // The 0.1 lift and the 0.4 cut leave 0.3 of the body bare below the door and 0.1 above
            // it.
            m.Solid.Box(new Vector3(x, height * 0.5f + 0.1f, 0.56f), new Vector3(DoorWidth - 0.1f, height - 0.4f, 0.04f), c, 0.02f);
            for (var v = 0; v < 3; v++)
            {
                m.Solid.Box(new Vector3(x, height - 0.5f - (v * 0.2f), 0.59f), new Vector3(0.5f, 0.06f, 0.02f), Palette.HairBlack, 0f);
            }

            m.Solid.Box(new Vector3(x + 0.32f, height * 0.5f, 0.6f), new Vector3(0.08f, 0.3f, 0.05f), Palette.TrimWhite, 0f);
        }

        if (m.Tier >= 1)
        {
            // A bench in front and a cap on top.
            m.Solid.Box(new Vector3(0f, 0.9f, 1.4f), new Vector3(width, 0.18f, 0.8f), Palette.BenchSlat, 0.04f);
            m.Solid.Box(new Vector3(-width * 0.4f, 0.45f, 1.4f), new Vector3(0.15f, 0.9f, 0.6f), Palette.MetalDark, 0f);
            m.Solid.Box(new Vector3(width * 0.4f, 0.45f, 1.4f), new Vector3(0.15f, 0.9f, 0.6f), Palette.MetalDark, 0f);
            m.Solid.Box(new Vector3(0.3f, height + 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f), Palette.Uniform, 0.1f);
        }

        if (m.Tier >= 2)
        {
            // A torch and a hard hat on top.
            m.Solid.Sphere(new Vector3(-0.6f, height + 0.25f, 0f), 0.4f, Palette.FlowerYellow, 10, 5);
            // The turn about Z lays the torch along X, and its lift of 0.12 equals its radius, so
            // it rests on the cabinet's top.
            m.Solid.Cylinder(0.12f, 0.6f, Palette.HairBlack, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.9f, height + 0.12f, 0.3f), 8);
        }

        if (level == 2 || level == 4)
        {
            // Covers height - 0.1 to height, which is exactly the band left free above the doors.
            m.Solid.Box(new Vector3(0f, height - 0.05f, 0.59f), new Vector3(width, 0.1f, 0.02f), m.AccentAlt, 0f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0.5f));
        return m.Finish();
    }

    /// <summary>
    /// Builds the car directly under the given node with its own builders. The nose points to -Z,
    /// the head of the bay, with lamps there and a number plate at +Z.
    /// </summary>
    private static void Car(Node fx, int level, Color paint)
    {
        // No TeachingModel is passed in, so the tier is worked out here. Whole-number division
        // gives 0 for levels 1 and 2, 1 for 3 and 4, and the cap holds it at 2 from level 5 on.
        var tier = Math.Min(2, (level - 1) / 2);
        var car = new Node("Car", fx);
        var b = new MeshBuilder();
        var glass = new MeshBuilder();
        var length = tier == 2 ? 6f : 5.2f;
        var bodyHeight = tier == 1 ? 1.4f : 1f;
        b.Box(new Vector3(0f, 0.5f + (bodyHeight * 0.5f), 0f), new Vector3(2.6f, bodyHeight, length), paint, 0.3f);
        // The tall tier 1 body gets a cabin of 5.2 - 1.2 = 4, like a van. The others get half
        // their length, 2.6 or 3.
        var cabinLength = tier == 1 ? length - 1.2f : length * 0.5f;
        b.Box(new Vector3(0f, 0.5f + bodyHeight + 0.5f, tier == 2 ? 0.3f : 0f), new Vector3(2.3f, 1f, cabinLength), paint, 0.3f);
        // The glass is 0.03 wider than the cabin on each side but 0.15 shorter at each end, so it
        // shows as side windows only. Its centre has to match the cabin's, including the 0.3 shift
        // at tier 2.
        glass.Box(new Vector3(0f, 0.5f + bodyHeight + 0.5f, tier == 2 ? 0.3f : 0f), new Vector3(2.36f, 0.7f, cabinLength - 0.3f), Palette.Glass, 0.1f);
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks left or right and i < 2 picks front or back, so the four values
            // reach each corner once. The wheels sit 1 unit in from each end.
            var x = i % 2 == 0 ? -1.2f : 1.2f;
            var z = (i < 2 ? -1f : 1f) * ((length * 0.5f) - 1f);
            b.Cylinder(0.5f, 0.4f, Palette.HairBlack, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.5f, z), 10);
        }

        b.Box(new Vector3(-0.8f, 0.9f, -length * 0.5f), new Vector3(0.4f, 0.25f, 0.06f), Palette.LampGlow, 0.03f);
        b.Box(new Vector3(0.8f, 0.9f, -length * 0.5f), new Vector3(0.4f, 0.25f, 0.06f), Palette.LampGlow, 0.03f);
        b.Box(new Vector3(0f, 0.8f, length * 0.5f), new Vector3(1f, 0.3f, 0.05f), Palette.TrimWhite, 0f);
        if (tier >= 2)
        {
            b.Box(new Vector3(0f, 0.5f + bodyHeight + 0.1f, (length * 0.5f) - 0.3f), new Vector3(2.4f, 0.1f, 0.5f), Palette.HairBlack, 0.02f);
        }

        if (level % 2 == 0)
        {
            b.Box(new Vector3(0f, 0.5f + bodyHeight + 1.02f, 0f), new Vector3(0.5f, 0.04f, cabinLength - 0.2f), Palette.TrimWhite, 0f);
        }

        Renderer(car, b, "Car_" + level, Materials.Solid);
        // A renderer here holds one mesh and one material, so the glass needs its own node. That
        // child has no offset, which keeps the windows lined up with the cabin.
        Renderer(new Node("CarGlass", car), glass, "CarGlass_" + level, Materials.Glass);
    }

    private static void Renderer(Node node, MeshBuilder builder, string name, Material material)
    {
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = material;
        // Only the solid body casts a contact shadow; the glass is left out.
        renderer.CastsContactShadow = material == Materials.Solid;
    }
}
