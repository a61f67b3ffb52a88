using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Workshop.MachineParts;
using static Quadrangle.Content.Items.Workshop.WorkshopColors;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>
/// The lifting and hauling machines of the yards: forklift (ChaChe), dump truck (ZhaTuChe) and tower crane
/// (TaDiao). The driver rides the part named "Bone…".
/// </summary>
internal static class LiftMachines
{
    public const int Levels = 10;

    /// <summary>Where the forklift's driver sits, facing +Z.</summary>
    public static readonly Vector3 ForkliftSeat = new(0f, 1f, -0.9f);

    /// <summary>Where the dump truck's driver sits, in the cab over the front wheels.</summary>
    public static readonly Vector3 TruckSeat = new(-0.6f, 2f, 2.3f);

    /// <summary>Where the crane driver sits, in the cab on top of the mast.</summary>
    public static readonly Vector3 CraneSeat = new(0f, CraneTop + 0.2f, 0f);

    private const float CraneTop = 8f;

    public static Node Forklift(int level)
    {
        var m = new TeachingModel("KeZhuoIn_ChaChe", level, Levels, ridden: true);
        var body = m.Moving("BoneBody", Vector3.Zero, out var bodyNode);
        var paint = m.Tier >= 2 ? MachineOrange : MachineYellow;
        body.Box(new Vector3(0f, 0.9f, 0f), new Vector3(2.8f, 0.9f, 4f), paint, 0.12f);
        body.Box(new Vector3(0f, 1.4f, -2f), new Vector3(2.8f, 1.6f, 1.1f), HazardBlack, 0.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            Wheel(body, new Vector3(side * 1.35f, 0.6f, 1.3f), 0.6f, 0.6f, SteelLight);
            Wheel(body, new Vector3(side * 1.35f, 0.5f, -1.4f), 0.5f, 0.5f, SteelLight);
        }

        // The overhead guard: four posts and a slatted roof over the driver.
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -1.2f : 1.2f;
            var z = i < 2 ? -1.6f : 0.8f;
            body.Box(new Vector3(x, 2.9f, z), new Vector3(0.14f, 3.2f, 0.14f), HazardBlack, 0f);
        }

        for (var i = 0; i < 5; i++)
        {
            body.Box(new Vector3(0f, 4.5f, -1.5f + (i * 0.58f)), new Vector3(2.6f, 0.1f, 0.16f), HazardBlack, 0f);
        }

        // The school's livery stripe along the guard's roof, in the level's colour.
        body.Box(new Vector3(0f, 4.57f, -0.34f), new Vector3(0.9f, 0.02f, 2.6f), m.Accent, 0f);

        Seat(body, ForkliftSeat);
        Beacon(m, body, bodyNode, new Vector3(0.9f, 4.55f, -1.4f));
        Exhaust(m, body, bodyNode, new Vector3(-1f, 2.2f, -2f), 0.8f);

        // The mast at the front; the forks and their pallet ride up and down it.
        for (var side = -1; side <= 1; side += 2)
        {
            body.Box(new Vector3(side * 0.8f, 2.6f, 2.2f), new Vector3(0.22f, 4.8f, 0.3f), Steel, 0.02f);
        }

        body.Box(new Vector3(0f, 4.9f, 2.2f), new Vector3(1.8f, 0.2f, 0.3f), Steel, 0.02f);
        var forks = m.Moving("Forks", new Vector3(0f, 0.3f, 2.5f), out var forksNode, bodyNode);
        forks.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1f, 0.12f), HazardBlack, 0.02f);
        for (var side = -1; side <= 1; side += 2)
        {
            forks.Box(new Vector3(side * 0.5f, 0.04f, 0.8f), new Vector3(0.2f, 0.08f, 1.6f), SteelLight, 0f);
        }

        forks.Box(new Vector3(0f, 0.2f, 0.9f), new Vector3(1.6f, 0.2f, 1.5f), Palette.WoodLight, 0.02f);
        var crates = 1 + Math.Min(2, m.Tier);
        for (var i = 0; i < crates; i++)
        {
            forks.Box(new Vector3(0f, 0.6f + (i * 0.62f), 0.9f), new Vector3(1.3f - (i * 0.15f), 0.6f, 1.2f), i % 2 == 0 ? Palette.Wood : m.Accent, 0.04f);
        }

        if (m.Tier >= 3)
        {
            m.Light.Box(new Vector3(0f, 4.6f, 1f), new Vector3(1f, 0.14f, 0.14f), Palette.LampGlow, 0.02f);
        }

        m.Shuttle(forksNode, new Vector3(0f, 2.2f, 0f), 1);
        m.Shuttle(bodyNode, new Vector3(0f, 0f, 1.4f), 1);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node DumpTruck(int level)
    {
        var m = new TeachingModel("KeZhuoIn_ZhaTuChe", level, Levels, ridden: true);
        var body = m.Moving("BoneBody", Vector3.Zero, out var bodyNode);
        var paint = m.Tier >= 2 ? Palette.ShirtRed : MachineYellow;
        body.Box(new Vector3(0f, 1.3f, 0f), new Vector3(2.2f, 0.5f, 7.6f), HazardBlack, 0.05f);
        var axles = new[] { 2.6f, -1.6f, -2.9f };
        for (var a = 0; a < axles.Length; a++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Wheel(body, new Vector3(side * 1.5f, 0.9f, axles[a]), 0.9f, 0.8f, SteelLight);
            }
        }

        // The cab on the left of the nose, the engine hood beside it.
        body.Box(new Vector3(0.8f, 2.1f, 3f), new Vector3(1.4f, 1.2f, 1.8f), paint, 0.1f);
        Cab(m, body, TruckSeat - new Vector3(0f, 0.2f, 0.2f), new Vector3(1.8f, 3f, 2f), paint);
        Seat(body, TruckSeat);
        Beacon(m, body, bodyNode, TruckSeat + new Vector3(0f, 3.2f, -0.6f));
        Exhaust(m, body, bodyNode, new Vector3(0.7f, 2.7f, 1.9f), 1.4f);

        // The bed of earth behind, with its protective lip over the cab.
        var bed = m.Moving("Bed", new Vector3(0f, 1.6f, -3.6f), out var bedNode, bodyNode);
        bed.Box(new Vector3(0f, 0.2f, 2.4f), new Vector3(3.2f, 0.3f, 5f), paint, 0.06f);
        for (var side = -1; side <= 1; side += 2)
        {
            bed.Box(new Vector3(side * 1.55f, 1f, 2.4f), new Vector3(0.14f, 1.5f, 5f), paint, 0.04f);
        }

        bed.Box(new Vector3(0f, 1.1f, 4.85f), new Vector3(3.2f, 1.8f, 0.16f), paint, 0.04f);
        bed.Box(new Vector3(0f, 0.9f, 2.4f), new Vector3(2.9f, 1f, 4.6f), Dirt, 0.3f);
        if (m.Tier >= 1)
        {
            bed.Sphere(new Vector3(0.3f, 1.4f, 2.6f), 0.9f, Dirt, 10, 5);
        }

        if (m.Tier >= 3)
        {
            bed.Sphere(new Vector3(-0.6f, 1.5f, 1.4f), 0.7f, Gravel, 8, 4);
            Stripes(body, new Vector3(0f, 1.3f, -3.82f), 2f, 0.4f);
        }

        // The bed tips a little as the load settles, the truck rolls to and fro.
        m.Rock(bedNode, new Vector3(-6f, 0f, 0f), 1);
        m.Shuttle(bodyNode, new Vector3(0f, 0f, 1.4f), 1);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node TowerCrane(int level)
    {
        var m = new TeachingModel("KeZhuoIn_TaDiao", level, Levels, ridden: true);

        // The slewing top carries the driver: its centre stays on the mast's axis while it turns.
        var top = m.Moving("BoneTop", new Vector3(0f, CraneTop, 0f), out var topNode);
        var paint = m.Tier >= 2 ? MachineOrange : MachineYellow;
        m.Solid.Box(new Vector3(0f, 0.25f, 0f), new Vector3(4.2f, 0.5f, 4.2f), Palette.Concrete, 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -1.4f : 1.4f;
            var z = i < 2 ? -1.4f : 1.4f;
            m.Solid.Box(new Vector3(x, 0.9f, z), new Vector3(1f, 0.8f, 1f), Palette.Stone, 0.06f);
        }

        // A lattice mast: four chords and cross braces every floor.
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.55f : 0.55f;
            var z = i < 2 ? -0.55f : 0.55f;
            m.Solid.Box(new Vector3(x, CraneTop * 0.5f, z), new Vector3(0.16f, CraneTop, 0.16f), paint, 0f);
        }

        for (var y = 1.2f; y < CraneTop; y += 1.2f)
        {
            m.Solid.Box(new Vector3(0f, y, -0.55f), new Vector3(1.1f, 0.1f, 0.1f), paint, 0f);
            m.Solid.Box(new Vector3(0f, y, 0.55f), new Vector3(1.1f, 0.1f, 0.1f), paint, 0f);
            m.Solid.Box(new Vector3(-0.55f, y, 0f), new Vector3(0.1f, 0.1f, 1.1f), paint, 0f);
            m.Solid.Box(new Vector3(0.55f, y, 0f), new Vector3(0.1f, 0.1f, 1.1f), paint, 0f);
        }

        top.Cylinder(new Vector3(0f, 0.05f, 0f), 1f, 0.1f, HazardBlack, 14);
        Cab(m, top, new Vector3(0f, 0.1f, -0.1f), new Vector3(1.8f, 3f, 2f), paint);
        Seat(top, CraneSeat - new Vector3(0f, CraneTop, 0f));

        // The jib ahead with its trolley and hook, the counter-jib and its weights behind.
        top.Box(new Vector3(0f, 3.4f, 4.5f), new Vector3(0.7f, 0.5f, 8.6f), paint, 0.03f);
        top.Box(new Vector3(0f, 3.4f, -2.6f), new Vector3(0.9f, 0.4f, 3.6f), paint, 0.03f);
        top.Box(new Vector3(0f, 2.9f, -3.8f), new Vector3(1.4f, 1f, 1.2f), Palette.Concrete, 0.05f);
        top.Box(new Vector3(0f, 4.9f, -0.1f), new Vector3(0.3f, 2.8f, 0.3f), paint, 0f);
        m.Light.Sphere(new Vector3(0f, 6.4f, -0.1f), 0.2f, Palette.ShirtRed, 8, 4);
        if (m.Tier >= 1)
        {
            Stripes(top, new Vector3(0f, 2.9f, -4.42f), 1.3f, 0.6f);
        }

        if (m.Tier >= 3)
        {
            m.Light.Box(new Vector3(0f, 3.1f, 8.6f), new Vector3(0.5f, 0.2f, 0.2f), Palette.LampGlow, 0.02f);
        }

        var trolley = m.Moving("Trolley", new Vector3(0f, 3.05f, 4f), out var trolleyNode, topNode);
        trolley.Box(new Vector3(0f, 0f, 0f), new Vector3(0.9f, 0.3f, 0.8f), HazardBlack, 0.03f);
        var hook = m.Moving("Hook", new Vector3(0f, -3f, 0f), out var hookNode, trolleyNode);
        hook.Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.06f, 3f, 0.06f), HazardBlack, 0f);
        hook.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.5f, 0.4f, 0.3f), MachineOrange, 0.04f);
        hook.Box(new Vector3(0f, -1f, 0f), new Vector3(m.Tier >= 2 ? 2.4f : 1.6f, 0.5f, 0.8f), m.Tier >= 2 ? Steel : Palette.Wood, 0.04f);
        m.Rock(topNode, new Vector3(0f, 40f, 0f), 1);
        m.Shuttle(trolleyNode, new Vector3(0f, 0f, 3f), 1);
        m.Shuttle(hookNode, new Vector3(0f, 2f, 0f), 2);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }
}
