/*
 * Models pieces of floor rubbish from simple solids and offers them as templates. Register gives
 * Templates one path and one builder per kind; when a builder runs, Build makes a node with a
 * scaled child and asks MeshOf for the shape. MeshOf calls Make the first time a kind is needed
 * and keeps the mesh, so pieces of one kind share a mesh and all kinds share one material. Shapes
 * are written in local space with the floor at y = 0.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Rubbish;

/// <summary>
/// The ten kinds of rubbish that lie on dormitory floors, each a small toy-like model of its own shape: paper ball,
/// drink can, banana peel, crisp packet, pizza box, bottle, takeaway cup, apple core, newspaper and noodle cup.
/// </summary>
public static class RubbishModels
{
    /// <summary>The template of kind {0}, the same path the dormitory asks for.</summary>
    public const string TemplateFormat = "Prefabs/RubbishObjs/Obj_{0}";

    /// <summary>
    /// Sets both the loop in Register and the length of Meshes, so valid kinds are 0 to 9. Raising
    /// it without adding a case to Make would give the new kind the noodle cup's shape.
    /// </summary>
    public const int KindCount = 10;

    /// <summary>The pieces are modelled at hand size and shown larger, so they read from the campus camera.</summary>
    private const float ShownScale = 1.6f;

    /// <summary>
    /// Some of these colours serve more than one model: Paper is also the noodle cup's lid, CanTop
    /// its fork, CupBand the bottle's label and AppleSkin the patch on the pizza box. Changing one
    /// recolours them all.
    /// </summary>
    private static readonly Color Paper = Color.FromHex("#F4F1E8");
    private static readonly Color PaperShade = Color.FromHex("#DAD5C8");
    private static readonly Color CanRed = Color.FromHex("#E8505B");
    private static readonly Color CanTop = Color.FromHex("#C9CDD3");
    private static readonly Color Banana = Color.FromHex("#FFD84D");
    private static readonly Color BananaTip = Color.FromHex("#6B4129");
    private static readonly Color Crisp = Color.FromHex("#3D8BE0");
    private static readonly Color CrispBand = Color.FromHex("#FFC93C");
    private static readonly Color Cardboard = Color.FromHex("#C9874B");
    private static readonly Color CardboardDark = Color.FromHex("#A86C38");
    private static readonly Color BottleGreen = Color.FromHex("#8FD8C0");
    private static readonly Color BottleCap = Color.FromHex("#3D8BE0");
    private static readonly Color CupWhite = Color.FromHex("#FFFDF6");
    private static readonly Color CupBand = Color.FromHex("#43B581");
    private static readonly Color Straw = Color.FromHex("#FF7AA2");
    private static readonly Color Apple = Color.FromHex("#FFF3E0");
    private static readonly Color AppleSkin = Color.FromHex("#D8616B");
    private static readonly Color Stalk = Color.FromHex("#80522F");
    private static readonly Color Print = Color.FromHex("#9DA7B3");
    private static readonly Color NoodleCup = Color.FromHex("#FFDCC2");
    private static readonly Color NoodleLid = Color.FromHex("#E8505B");

    /// <summary>
    /// Indexed by kind; an entry is null until MeshOf first needs it. The meshes are shared, so
    /// editing one would change each piece of that kind.
    /// </summary>
    private static readonly Mesh?[] Meshes = new Mesh?[KindCount];
    /// <summary>
    /// Taken from Materials.Solid by the first Build and reused by the later ones.
    /// </summary>
    private static Material? _material;

    public static void Register()
    {
        for (var kind = 0; kind < KindCount; kind++)
        {
            // The loop has a single variable that all its lambdas would share. Without this copy,
            // a builder run after the loop would see 10 and index past the end of Meshes. PathOf
            // can use the loop variable because it is evaluated at once.
            var k = kind;
            Templates.Register(PathOf(kind), parent => Build(k, parent));
        }
    }

    /// <summary>
    /// Kind 3 gives "Prefabs/RubbishObjs/Obj_3". The range is not checked, so a kind of 10 or more
    /// yields a path that Register does not fill.
    /// </summary>
    public static string PathOf(int kind) => string.Format(CultureInfo.InvariantCulture, TemplateFormat, kind);

    /// <summary>The model of a kind, made once and shared by every piece of that kind.</summary>
    public static Mesh MeshOf(int kind) => Meshes[kind] ??= Make(kind).ToMesh("Rubbish" + kind.ToString(CultureInfo.InvariantCulture));

    private static Node Build(int kind, Node? parent)
    {
        var node = new Node("Rubbish_" + kind.ToString(CultureInfo.InvariantCulture), parent);
        // The scale sits on the child, so the root's own scale stays free for whoever places it. A
        // can 0.55 long shows as 0.88, and points at y = 0 stay on the floor.
        var model = new Node("Model", node) { LocalScale = new Vector3(ShownScale) };
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshOf(kind);
        renderer.Material = _material ??= Materials.Solid;
        renderer.CastsContactShadow = true;
        return node;
    }

    /// <summary>
    /// Kind 9 and any unlisted number take the default case, though MeshOf indexes its array first
    /// and throws for a kind outside 0 to 9. In matrix products here the left factor applies first.
    /// </summary>
    private static MeshBuilder Make(int kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case 0:
                // Crumpled paper: lumps around a ball.
                b.Sphere(new Vector3(0f, 0.22f, 0f), 0.22f, Paper, 8, 5);
                b.Sphere(new Vector3(0.1f, 0.28f, 0.06f), 0.12f, PaperShade, 6, 4);
                b.Sphere(new Vector3(-0.12f, 0.18f, -0.05f), 0.11f, PaperShade, 6, 4);
                // Lies about 0.42 from the ball's centre, more than the two radii together (0.34),
                // so it reads as a separate scrap.
                b.Sphere(new Vector3(0.35f, 0.12f, -0.2f), 0.12f, Paper, 6, 4);
                break;
            case 1:
                // A drink can on its side, rim and ring pull showing.
                b.Cylinder(0.16f, 0.55f, CanRed, Rotate(Vector3.UnitZ, 90f, new Vector3(0f, 0.16f, 0f)), 12);
                // A quarter turn about Z lays the upright cylinder along X; the slightly narrower
                // disc then pokes out of the can's end at x = 0.275.
                b.Cylinder(0.15f, 0.04f, CanTop, Rotate(Vector3.UnitZ, 90f, new Vector3(0.29f, 0.16f, 0f)), 12);
                b.Box(new Vector3(-0.05f, 0.33f, 0f), new Vector3(0.24f, 0.01f, 0.32f), CanTop);
                break;
            case 2:
                // Banana peel: a stub and three drooping flaps.
                b.Cylinder(new Vector3(0f, 0.12f, 0f), 0.09f, 0.2f, Banana, 8);
                b.Cylinder(new Vector3(0f, 0.24f, 0f), 0.04f, 0.06f, BananaTip, 6);
                for (var i = 0; i < 3; i++)
                {
                    var yaw = i * 120f;
                    // The flap is tilted, pushed out by 0.14 and only then turned about Y, which
                    // swings the three to 0, 120 and 240 degrees. Turning before pushing would
                    // pile them up on one side.
                    b.Box(new Vector3(0.24f, 0.06f, 0.1f), Banana, Matrix4x4.CreateRotationZ(Rad(-15f)) * Matrix4x4.CreateTranslation(0.14f, 0.05f, 0f) * Matrix4x4.CreateRotationY(Rad(yaw)), 0.03f);
                    // Uses the flap's yaw, so the dark tip stays at its outer end, which the tilt
                    // brings down to about y = 0.02.
                    b.Sphere(Vector3.Transform(new Vector3(0.27f, 0.03f, 0f), Matrix4x4.CreateRotationY(Rad(yaw))), 0.03f, BananaTip, 5, 3);
                }

                break;
            case 3:
                // A flattened crisp packet with crimped ends.
                b.Box(new Vector3(0.5f, 0.08f, 0.36f), Crisp, Matrix4x4.CreateRotationY(Rad(20f)) * Matrix4x4.CreateTranslation(0f, 0.05f, 0f), 0.04f);
                // Slightly taller than the packet, its top at 0.10 against 0.09, so the band shows
                // above the surface instead of coinciding with it.
                b.Box(new Vector3(0.1f, 0.09f, 0.36f), CrispBand, Matrix4x4.CreateRotationY(Rad(20f)) * Matrix4x4.CreateTranslation(0f, 0.055f, 0f), 0.02f);
                // Moved out before turning, so the crimp follows the packet's own long axis to its
                // end; the next one mirrors it.
                b.Box(new Vector3(0.04f, 0.03f, 0.4f), CrispBand, Matrix4x4.CreateTranslation(0.26f, 0.03f, 0f) * Matrix4x4.CreateRotationY(Rad(20f)));
                b.Box(new Vector3(0.04f, 0.03f, 0.4f), CrispBand, Matrix4x4.CreateTranslation(-0.26f, 0.03f, 0f) * Matrix4x4.CreateRotationY(Rad(20f)));
                break;
            case 4:
                // A pizza box with its lid ajar.
                b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.1f, 0.7f), Cardboard, 0.01f);
                // Shifting by 0.35 first puts the lid's back edge on the X axis, so the rotation
                // acts as a hinge; the last step sets that hinge on the box's rear top edge. The
                // front edge rises to about y = 0.4.
                b.Box(new Vector3(0.7f, 0.03f, 0.7f), CardboardDark, Matrix4x4.CreateTranslation(0f, 0f, 0.35f) * Matrix4x4.CreateRotationX(Rad(-25f)) * Matrix4x4.CreateTranslation(0f, 0.1f, -0.35f));
                b.Box(new Vector3(0.05f, 0.11f, 0.05f), new Vector3(0.25f, 0.02f, 0.25f), AppleSkin);
                break;
            case 5:
                // A plastic bottle lying down.
                b.Cylinder(0.13f, 0.5f, BottleGreen, Rotate(Vector3.UnitZ, 90f, new Vector3(0f, 0.13f, 0f)), 10);
                // Turned by −90 and not 90, so that the narrow end of the shoulder points to +X,
                // towards the cap.
                b.Frustum(0.13f, 0.06f, 0.12f, BottleGreen, Rotate(Vector3.UnitZ, -90f, new Vector3(0.25f, 0.13f, 0f)), 10);
                b.Cylinder(0.065f, 0.07f, BottleCap, Rotate(Vector3.UnitZ, -90f, new Vector3(0.4f, 0.13f, 0f)), 8);
                // A radius 0.005 larger than the bottle's keeps the label outside the green
                // surface.
                b.Cylinder(0.135f, 0.14f, CupBand, Rotate(Vector3.UnitZ, 90f, new Vector3(-0.05f, 0.13f, 0f)), 10);
                break;
            case 6:
                // A standing takeaway cup with a lid and a straw.
                b.Frustum(0.12f, 0.17f, 0.42f, CupWhite, Matrix4x4.CreateTranslation(0f, 0.21f, 0f), 12);
                // The band is straight while the cup widens upwards, so its radius must exceed the
                // cup's at the band's top edge, about 0.15.
                b.Cylinder(new Vector3(0f, 0.2f, 0f), 0.165f, 0.1f, CupBand, 12);
                b.Cylinder(new Vector3(0f, 0.43f, 0f), 0.18f, 0.05f, CupWhite, 12);
                // Tilted about its own middle and then raised, which leaves its lower end at about
                // y = 0.455, the top of the lid.
                b.Cylinder(0.025f, 0.3f, Straw, Matrix4x4.CreateRotationZ(Rad(15f)) * Matrix4x4.CreateTranslation(0.03f, 0.6f, 0f), 6);
                break;
            case 7:
                // An apple core: two red caps on a pale waist, and its stalk.
                b.Sphere(new Vector3(0f, 0.09f, 0f), 0.13f, AppleSkin, 8, 4);
                b.Cylinder(new Vector3(0f, 0.2f, 0f), 0.07f, 0.16f, Apple, 8);
                b.Sphere(new Vector3(0f, 0.32f, 0f), 0.12f, AppleSkin, 8, 4);
                // Starts at y = 0.41, inside the upper cap that ends at 0.44, so no gap shows.
                b.Cylinder(new Vector3(0f, 0.46f, 0f), 0.015f, 0.1f, Stalk, 5);
                break;
            case 8:
                // A dropped newspaper, two folded sheets with print lines.
                b.Box(new Vector3(0.6f, 0.02f, 0.42f), Paper, Matrix4x4.CreateRotationY(Rad(-12f)) * Matrix4x4.CreateTranslation(0f, 0.01f, 0f));
                b.Box(new Vector3(0.55f, 0.02f, 0.4f), PaperShade, Matrix4x4.CreateRotationZ(Rad(8f)) * Matrix4x4.CreateRotationY(Rad(15f)) * Matrix4x4.CreateTranslation(0.05f, 0.05f, 0.02f));
                for (var i = 0; i < 3; i++)
                {
                    // Shares the first sheet's yaw of −12 degrees, so the lines run parallel to
                    // its edges, at z = −0.12, −0.01 and 0.10 before the turn.
                    b.Box(new Vector3(0.4f, 0.005f, 0.04f), Print, Matrix4x4.CreateTranslation(0f, 0.03f, -0.12f + (i * 0.11f)) * Matrix4x4.CreateRotationY(Rad(-12f)));
                }

                break;
            default:
                // An instant-noodle cup with its lid peeled back and a fork.
                b.Frustum(0.14f, 0.19f, 0.3f, NoodleCup, Matrix4x4.CreateTranslation(0f, 0.15f, 0f), 12);
                b.Cylinder(new Vector3(0f, 0.22f, 0f), 0.18f, 0.08f, NoodleLid, 12);
                b.Cylinder(0.19f, 0.02f, Paper, Matrix4x4.CreateRotationX(Rad(-50f)) * Matrix4x4.CreateTranslation(0f, 0.32f, 0.16f), 12);
                // The tilt leans the top towards +X; the lower end comes to about y = 0.21, below
                // the cup's rim at 0.3.
                b.Box(new Vector3(0.03f, 0.36f, 0.03f), CanTop, Matrix4x4.CreateRotationZ(Rad(-20f)) * Matrix4x4.CreateTranslation(0.05f, 0.38f, -0.02f));
                break;
        }

        return b;
    }

    /// <summary>
    /// Turns about the origin before moving, so the given point is where the shape's centre ends
    /// up.
    /// </summary>
    private static Matrix4x4 Rotate(Vector3 axis, float degrees, Vector3 at) =>
        Matrix4x4.CreateFromAxisAngle(axis, Rad(degrees)) * Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// The matrix factories take radians, while angles here are written in degrees: 90 becomes
    /// about 1.571.
    /// </summary>
    private static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
