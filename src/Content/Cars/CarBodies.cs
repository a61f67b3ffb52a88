/*
 * Draws car shells as coloured boxes and spheres in one MeshBuilder. Build looks up the paint by
 * kind, lets Chassis lay the lower body and Cabin the upper one, then adds what is special to that
 * kind. It returns the builder still open: CarTemplates turns it straight into a mesh, while
 * TiYanCar first adds its own boxes. The track, axle and wheel constants are shared with both of
 * those and with CarWheels, so the wheels they place fit these shells.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Cars;

/// <summary>
/// The shells of the visitors' cars, nose towards +Z, standing on the ground: a saloon, a hatchback, a van, a taxi,
/// a pickup and a round little city car. Wheels and exhaust are added by <see cref="CarTemplates"/>.
/// </summary>
public static class CarBodies
{
    /// <summary>Half the track: how far out from the middle the wheels sit.</summary>
    public const float HalfTrack = 1.35f;

    /// <summary>
    /// Also the height of the wheel nodes, which puts the tyres' lowest point at ground level.
    /// CarWheels divides speed by it to get the turning rate: 1.1 units a second gives 2 radians a
    /// second.
    /// </summary>
    public const float WheelRadius = 0.55f;

    /// <summary>
    /// Centred on the half track, a tyre spans 1.14 to 1.56 and so shows 0.11 beyond the chassis
    /// side at 1.45.
    /// </summary>
    public const float WheelWidth = 0.42f;

    /// <summary>Where the front and back axles sit along the car.</summary>
    public const float FrontAxle = 1.95f;

    /// <summary>
    /// On the shortest chassis, 4.8 long, a tyre ends at 1.95 + 0.55 = 2.50, just inside the
    /// bumper's outer face at 2.55.
    /// </summary>
    public const float RearAxle = -1.95f;

    private static readonly Color Glass = Color.FromHex("#3B4A66");
    private static readonly Color HeadLamp = Color.FromHex("#FFF4C2");
    private static readonly Color TailLamp = Color.FromHex("#E0463A");
    private static readonly Color Bumper = Color.FromHex("#4A4A55");
    private static readonly Color Chrome = Color.FromHex("#D6DCE4");

    /// <summary>The kinds of body, with their paint.</summary>
    public static readonly (string Name, Color Paint)[] Kinds =
    [
        ("Saloon", Color.FromHex("#E0463A")),
        ("Hatchback", Color.FromHex("#4E8BF0")),
        ("Van", Color.FromHex("#F4F1EA")),
        ("Taxi", Color.FromHex("#FFC93C")),
        ("Pickup", Color.FromHex("#3FAE6A")),
        ("CityCar", Color.FromHex("#FF8FB8")),
    ];

    /// <summary>
    /// The index must suit both Kinds and the switch. Anything outside 0 to 5 throws at the lookup,
    /// so the default case is reached by 5 alone; a new kind needs its own case as well as its
    /// entry.
    /// </summary>
    public static MeshBuilder Build(int kind)
    {
        var (_, paint) = Kinds[kind];
        var b = new MeshBuilder();
        switch (kind)
        {
            case 0:
                Chassis(b, paint, 6.2f, 1.0f);
                Cabin(b, paint, new Vector3(0f, 2.05f, -0.3f), new Vector3(2.5f, 1.1f, 3.0f));
                break;
            case 1:
                Chassis(b, paint, 5.6f, 1.05f);
                Cabin(b, paint, new Vector3(0f, 2.1f, -0.6f), new Vector3(2.5f, 1.2f, 3.4f));
                break;
            case 2:
                Chassis(b, paint, 6.4f, 1.1f);
                Cabin(b, paint, new Vector3(0f, 2.45f, -0.5f), new Vector3(2.7f, 1.9f, 5.0f));
                b.Box(new Vector3(0f, 2.0f, -0.5f), new Vector3(2.76f, 0.28f, 5.02f), Color.FromHex("#4E8BF0"), 0.04f);
                break;
            case 3:
                Chassis(b, paint, 6.2f, 1.0f);
                Cabin(b, paint, new Vector3(0f, 2.05f, -0.3f), new Vector3(2.5f, 1.1f, 3.0f));
                b.Box(new Vector3(0f, 2.8f, -0.3f), new Vector3(1.1f, 0.42f, 0.5f), Color.White, 0.08f);
                b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(2.86f, 0.22f, 5.6f), Palette.HairBlack, 0.02f);
                break;
            case 4:
                Chassis(b, paint, 6.6f, 1.05f);
                Cabin(b, paint, new Vector3(0f, 2.15f, 0.9f), new Vector3(2.6f, 1.2f, 2.2f));
                b.Box(new Vector3(0f, 1.7f, -1.9f), new Vector3(2.8f, 0.5f, 2.6f), paint.Scaled(0.8f), 0.06f);
                b.Box(new Vector3(0f, 1.5f, -1.9f), new Vector3(2.4f, 0.2f, 2.3f), Bumper, 0.04f);
                break;
            // The glass sphere is 0.2 smaller, but its centre lies about 0.29 up and forward of
            // the painted one. It therefore breaks through by about 0.09 at the upper front and
            // stays hidden elsewhere.
            default:
                Chassis(b, paint, 4.8f, 1.0f);
                b.Sphere(new Vector3(0f, 1.85f, -0.2f), 1.45f, paint, 16, 10);
                b.Sphere(new Vector3(0f, 2.0f, 0.05f), 1.25f, Glass, 14, 8);
                break;
        }

        return b;
    }

    /// <summary>The painted lower body with bumpers and lamps at both ends.</summary>
    private static void Chassis(MeshBuilder b, Color paint, float length, float height)
    {
        const float Width = 2.9f;
        const float Floor = 0.45f;
        // The underside hangs at 0.45 and the box is centred half its height above that: a height
        // of 1.0 gives a centre of 0.95 and a top of 1.45.
        b.Box(new Vector3(0f, Floor + (height / 2f), 0f), new Vector3(Width, height, length), paint, 0.3f);
        var end = length / 2f;
        b.Box(new Vector3(0f, Floor + 0.15f, end), new Vector3(Width + 0.06f, 0.34f, 0.3f), Bumper, 0.1f);
        b.Box(new Vector3(0f, Floor + 0.15f, -end), new Vector3(Width + 0.06f, 0.34f, 0.3f), Bumper, 0.1f);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 0.95f, Floor + height - 0.3f, end + 0.02f), new Vector3(0.55f, 0.3f, 0.1f), HeadLamp, 0.05f);
            b.Box(new Vector3(side * 1.05f, Floor + height - 0.3f, -end - 0.02f), new Vector3(0.45f, 0.26f, 0.1f), TailLamp, 0.05f);
            b.Box(new Vector3(side * (Width / 2f + 0.08f), Floor + height + 0.05f, 0.9f), new Vector3(0.16f, 0.2f, 0.3f), paint, 0.04f);
        }

        b.Box(new Vector3(0f, Floor + height - 0.35f, end + 0.04f), new Vector3(1.0f, 0.22f, 0.06f), Chrome, 0.03f);
    }

    /// <summary>The upper body: a painted roof over glass all round.</summary>
    private static void Cabin(MeshBuilder b, Color paint, Vector3 center, Vector3 size)
    {
        // The glass is one full box, and the paint shows because its panels stick out of it: the
        // roof by 0.02 a side and 0.04 on top, the middle band by 0.03 a side. Equal sizes would
        // make the faces flicker.
        b.Box(center, size, Glass, 0.25f);
        b.Box(center + new Vector3(0f, (size.Y / 2f) - 0.05f, 0f), new Vector3(size.X + 0.04f, 0.18f, size.Z + 0.04f), paint, 0.08f);
        b.Box(center + new Vector3(0f, -0.1f, 0f), new Vector3(size.X + 0.06f, 0.16f, size.Z * 0.3f), paint, 0.04f);
    }
}
