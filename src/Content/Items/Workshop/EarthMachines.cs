using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Workshop.MachineParts;
using static Quadrangle.Content.Items.Workshop.WorkshopColors;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>
/// The earth-moving machines the students drive in the yards: bulldozer (TuiTuJi), excavator (WaJueJi) and road
/// roller (YaLuJi). Each rides on a part named "Bone…" that carries its driver while it works.
/// </summary>
internal static class EarthMachines
{
    public const int Levels = 10;

    // Declared before the seat they add up to: static fields start in the order they are written.
    private static readonly Vector3 ExcavatorUpper = new(0f, 1.5f, -0.8f);
    private static readonly Vector3 ExcavatorCab = new(-1.2f, 0.2f, 0.8f);

    /// <summary>Where the bulldozer's driver sits (feet on the cab floor), facing +Z.</summary>
    public static readonly Vector3 DozerSeat = new(0f, 1.7f, -2f);

    /// <summary>Where the excavator's driver sits at rest; it turns with the upper body.</summary>
    public static readonly Vector3 ExcavatorSeat = ExcavatorUpper + ExcavatorCab;

    /// <summary>Where the road roller's driver sits.</summary>
    public static readonly Vector3 RollerSeat = new(0f, 1.9f, -1.2f);

    /// <summary>How steeply the excavator's boom rises from the upper body, in radians.</summary>
    private const float BoomPitch = 0.5f;

    /// <summary>How far a driven machine rolls forward and back while in use.</summary>
    public static readonly Vector3 Drive = new(0f, 0f, 1.6f);

    public static Node Bulldozer(int level)
    {
        var m = new TeachingModel("KeZhuoIn_TuiTuJi", level, Levels, ridden: true);
        var body = m.Moving("BoneBody", Vector3.Zero, out var bodyNode);
        var paint = m.Tier >= 3 ? MachineOrange : MachineYellow;
        Track(body, -2.3f, 6.6f, 1.5f, Steel);
        Track(body, 2.3f, 6.6f, 1.5f, Steel);
        body.Box(new Vector3(0f, 1.5f, -0.6f), new Vector3(3.6f, 0.5f, 5.4f), HazardBlack, 0.06f);
        body.Box(new Vector3(0f, 2.4f, 1.2f), new Vector3(3f, 1.6f, 2.8f), paint, 0.12f);
        body.Box(new Vector3(0f, 3.22f, 1.2f), new Vector3(2.6f, 0.06f, 2.4f), HazardBlack, 0f);
        for (var i = 0; i < 4; i++)
        {
            body.Box(new Vector3(0f, 1.9f + (i * 0.3f), 2.62f), new Vector3(2.4f, 0.12f, 0.04f), HazardBlack, 0f);
        }

        Exhaust(m, body, bodyNode, new Vector3(0.9f, 3.2f, 1.8f), 1.2f);
        Cab(m, body, DozerSeat - new Vector3(0f, 0.2f, 0.2f), new Vector3(3f, 3.4f, 2.6f), paint);
        Seat(m, body, DozerSeat);
        Beacon(m, body, bodyNode, DozerSeat + new Vector3(1f, 3.5f, -0.8f));

        // The blade on its push arms, lifted and dropped as the machine shoves earth.
        var blade = m.Moving("Blade", new Vector3(0f, 1.2f, 3f), out var bladeNode, bodyNode);
        blade.Box(new Vector3(0f, 0.2f, 0.9f), new Vector3(5.6f, 1.9f, 0.35f), paint, 0.08f);
        blade.Box(new Vector3(0f, -0.7f, 1f), new Vector3(5.8f, 0.18f, 0.4f), SteelLight, 0.02f);
        for (var side = -1; side <= 1; side += 2)
        {
            blade.Box(new Vector3(side * 2.3f, -0.2f, -0.4f), new Vector3(0.3f, 0.3f, 2.6f), HazardBlack, 0.04f);
        }

        if (m.Tier >= 1)
        {
            Stripes(blade, new Vector3(0f, 0.75f, 1.09f), 5.2f, 0.4f);
        }

        if (m.Tier >= 2)
        {
            // Teeth along the cutting edge and a pile of earth before the blade.
            for (var i = 0; i < 7; i++)
            {
                blade.Box(new Vector3(-2.4f + (i * 0.8f), -0.85f, 1.25f), new Vector3(0.2f, 0.2f, 0.3f), SteelLight, 0f);
            }
        }

        if (m.Tier >= 3)
        {
            // A ripper at the back.
            body.Box(new Vector3(0f, 1.6f, -3.6f), new Vector3(2.4f, 0.3f, 0.6f), HazardBlack, 0.04f);
            body.Box(new Vector3(0f, 0.9f, -4f), new Vector3(0.3f, 1.6f, 0.3f), SteelLight, 0.02f);
        }

        m.Rock(bladeNode, new Vector3(6f, 0f, 0f), 2);
        m.Shuttle(bodyNode, Drive, 1);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Excavator(int level)
    {
        var m = new TeachingModel("KeZhuoIn_WaJueJi", level, Levels, ridden: true);
        var paint = m.Tier >= 3 ? MachineOrange : MachineYellow;

        // The turning upper body is the first child, its cab seat the first child below it: the driver sits there.
        var upper = m.Moving("BoneUpper", ExcavatorUpper, out var upperNode);
        _ = m.Moving("Cab", ExcavatorCab, out var cabNode, upperNode);
        _ = new Node("dianwei", cabNode) { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f) };
        Track(m.Solid, -2f, 6f, 1.2f, Steel);
        Track(m.Solid, 2f, 6f, 1.2f, Steel);
        m.Solid.Box(new Vector3(0f, 1.1f, -0.8f), new Vector3(3f, 0.6f, 4f), HazardBlack, 0.06f);
        m.Solid.Cylinder(new Vector3(0f, 1.45f, -0.8f), 1.2f, 0.2f, Steel, 16);

        upper.Box(new Vector3(0f, 0.35f, -0.2f), new Vector3(4f, 0.5f, 4.4f), paint, 0.08f);
        upper.Box(new Vector3(0.8f, 1.1f, -1.2f), new Vector3(2.2f, 1.1f, 2.2f), paint, 0.12f);
        upper.Box(new Vector3(0f, 0.9f, -2.3f), new Vector3(3.8f, 1.2f, 0.8f), HazardBlack, 0.15f);
        Exhaust(m, upper, upperNode, new Vector3(1.4f, 1.6f, -1.5f), 1f);
        Cab(m, upper, ExcavatorCab + new Vector3(0f, -0.2f, -0.2f), new Vector3(1.8f, 3.2f, 2.2f), paint);
        Seat(m, upper, ExcavatorCab);
        Beacon(m, upper, upperNode, ExcavatorCab + new Vector3(0.4f, 3.3f, -0.8f));

        // Boom, stick and bucket on the right, dug and raised while the driver works.
        var boom = m.Moving("Boom", new Vector3(0.9f, 0.9f, 1.2f), out var boomNode, upperNode);
        boom.Box(new Vector3(0.5f, 0.6f, 3.4f), paint, Matrix4x4.CreateRotationX(-BoomPitch) * Matrix4x4.CreateTranslation(0f, 0.8f, 1.4f), 0.08f);
        var stick = m.Moving("Stick", new Vector3(0f, 1.6f, 2.8f), out var stickNode, boomNode);
        stick.Box(new Vector3(0f, -1.1f, 0.2f), new Vector3(0.4f, 2.4f, 0.45f), paint, 0.06f);
        stick.Box(new Vector3(0f, -2.4f, 0.5f), new Vector3(1.1f, 0.7f, 0.9f), m.Tier >= 2 ? SteelLight : Steel, 0.08f);
        for (var i = 0; i < 3; i++)
        {
            stick.Box(new Vector3(-0.35f + (i * 0.35f), -2.85f, 0.9f), new Vector3(0.14f, 0.25f, 0.2f), SteelLight, 0f);
        }

        if (m.Tier >= 1)
        {
            Stripes(upper, new Vector3(0f, 0.9f, -2.72f), 3.4f, 0.5f);
        }

        m.Rock(upperNode, new Vector3(0f, 30f, 0f), 1);
        m.Rock(boomNode, new Vector3(-10f, 0f, 0f), 2);
        m.Rock(stickNode, new Vector3(14f, 0f, 0f), 2);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Roller(int level)
    {
        var m = new TeachingModel("KeZhuoIn_YaLuJi", level, Levels, ridden: true);
        var body = m.Moving("BoneBody", Vector3.Zero, out var bodyNode);
        var paint = m.Tier >= 2 ? MachineGreen : MachineYellow;
        body.Box(new Vector3(0f, 1.5f, -1.6f), new Vector3(3f, 1.3f, 3.2f), paint, 0.15f);
        body.Box(new Vector3(0f, 1.1f, 1f), new Vector3(1.2f, 0.6f, 2.4f), HazardBlack, 0.05f);
        for (var side = -1; side <= 1; side += 2)
        {
            Wheel(body, new Vector3(side * 1.5f, 1.05f, -2.2f), 1.05f, 0.9f, SteelLight);
            body.Box(new Vector3(side * 2.05f, 1.5f, 2.6f), new Vector3(0.2f, 1.6f, 1.6f), paint, 0.05f);
        }

        body.Box(new Vector3(0f, 2.35f, 2.6f), new Vector3(4.3f, 0.2f, 1.9f), paint, 0.06f);
        Exhaust(m, body, bodyNode, new Vector3(1f, 2.1f, -2.6f), 1f);
        Cab(m, body, RollerSeat - new Vector3(0f, 0.2f, 0.2f), new Vector3(2.6f, 3.2f, 2.2f), paint);
        Seat(m, body, RollerSeat);
        Beacon(m, body, bodyNode, RollerSeat + new Vector3(0.9f, 3.3f, -0.8f));

        // The steel drum at the front rolls the new surface flat.
        var drum = m.Moving("Drum", new Vector3(0f, 1.2f, 2.6f), out var drumNode, bodyNode);
        var axis = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        drum.Cylinder(1.2f, 3.8f, SteelLight, axis, 18);
        drum.Cylinder(0.5f, 3.9f, HazardBlack, axis, 10);
        drum.Box(new Vector3(0f, 1.15f, 0f), new Vector3(3.7f, 0.08f, 0.2f), Steel, 0f);
        if (m.Tier >= 1)
        {
            Stripes(body, new Vector3(0f, 1.6f, -3.22f), 2.6f, 0.5f);
        }

        if (m.Tier >= 3)
        {
            // Water sprinkled before the drum keeps the asphalt from sticking.
            m.Water.Box(new Vector3(0f, 2.6f, 2.6f), new Vector3(1.6f, 0.4f, 0.6f), Palette.Water, 0.1f);
            TeachingModel.Sparkles(Fx(bodyNode, new Vector3(0f, 0.6f, 3.9f)), Palette.Water, 1.4f, 10f, -0.5f);
        }

        m.Spin(drumNode, Vector3.UnitX, 1);
        m.Shuttle(bodyNode, Drive, 1);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }
}
