/*
 * Builds the props that characters carry or wear from simple solids, and links each to a bone
 * through its name. Register offers a factory per name under its template path, while Attach puts
 * hidden copies straight under a model's bones. Both end in Build, which makes a fresh node but
 * takes its mesh from a locked cache shared by name. Shape fills that cache on first use, working
 * in the space of the bone that will carry the prop.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Characters;

/// <summary>
/// The in-hand props, named "Dj_" + number + "_" + bone + "_" + what it is. Each is a template under
/// "Prefabs/InHandObjects/{bone folder}/{name}" and is also placed, hidden, under the bone of the models that use it.
/// </summary>
public static class Props
{
    /// <summary>
    /// Has only two parts, so BoneOf gives null and Attach skips it; it is absent from Names and
    /// has no shape.
    /// </summary>
    public const string HideAll = "Dj_000";
    public const string Parcel = "Dj_001_RHAND_BAOGUO";
    public const string Suitcase = "Dj_005_RHAND_LGXIANG";
    public const string Sack = "Dj_006_SPINE_MADAI";
    public const string Tray = "Dj_009_RHAND_TUOPAN";
    public const string Broom = "Dj_012_LHAND_SAOBA";
    public const string Book = "Dj_020_RHAND_SHU";
    public const string OpenBook = "Dj_034_RHAND_ZHANKAISHU";
    public const string Basketball = "Dj_040_RHAND_LANQIU";
    public const string Phone = "Dj_041_RHAND_SHOUJI";
    public const string Bell = "Dj_046_LHAND_ZHONG";
    public const string GraduationCap = "Dj_050_HEAD_LIMAO";
    public const string Gown = "Dj_051_SPINE_XUESHIFU";
    public const string ChefHat = "Dj_052_HEAD_CHUSHIMAO";
    public const string Sign = "Dj_058_RHAND_paizi";

    /// <summary>
    /// Keyed by the exact prop name and touched only under its own lock. Entries are never removed,
    /// and since nodes share these meshes, altering one would change every copy of that prop.
    /// </summary>
    private static readonly Dictionary<string, Mesh> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// Register covers only the names listed here, so a new prop needs a constant, an entry here
    /// and a case in Shape.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [Parcel, Suitcase, Sack, Tray, Broom, Book, OpenBook, Basketball, Phone, Bell, GraduationCap, Gown, ChefHat, Sign];

    /// <summary>The bone a prop name's third part names; null when the name does not follow the rule.</summary>
    public static Bone? BoneOf(string name)
    {
        var parts = name.Split('_');
        // "Dj_005_RHAND_LGXIANG" splits into four parts and the third, "RHAND", gives the right
        // hand. The match is case-sensitive.
        return parts.Length < 3 ? null : parts[2] switch
        {
            "LHAND" => Bone.LHand,
            "RHAND" => Bone.RHand,
            "SPINE" => Bone.Spine,
            "HEAD" => Bone.Head,
            _ => null,
        };
    }

    /// <summary>The template path of a prop; the spine's folder is spelt "SPIN".</summary>
    public static string TemplatePath(string name) => "Prefabs/InHandObjects/" + (BoneOf(name) switch
    {
        Bone.LHand => "LHAND",
        Bone.RHand => "RHAND",
        Bone.Spine => "SPIN",
        _ => "HEAD",
    }) + "/" + name;

    public static void Register()
    {
        foreach (var name in Names)
        {
            var prop = name;
            // Passes a factory, not a finished node: each call makes a new node under the parent
            // it is given.
            Templates.Register(TemplatePath(prop), parent => Build(prop, parent));
        }
    }

    /// <summary>Makes the prop, active, at its bone's origin under <paramref name="parent"/>.</summary>
    public static Node Build(string name, Node? parent)
    {
        var node = new Node(name, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshOf(name);
        renderer.Material = Materials.Solid;
        return node;
    }

    /// <summary>A prop's mesh, built once and shared by every hand that carries it: a new arrival makes none.</summary>
    private static Mesh MeshOf(string name)
    {
        // The lock spans both lookup and building, so two threads asking for the same new prop
        // cannot both build it and collide in Add.
        lock (Made)
        {
            if (!Made.TryGetValue(name, out var mesh))
            {
                var builder = new MeshBuilder();
                Shape(name, builder);
                mesh = builder.ToMesh(name);
                Made.Add(name, mesh);
            }

            return mesh;
        }
    }

    /// <summary>Puts hidden props under the bones of a model.</summary>
    public static void Attach(Node[] bones, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            // Names without a known bone part are passed over silently. The index below relies on
            // the array being ordered by Bone, as Rig.Build and Rig.Find return it.
            if (BoneOf(name) is { } bone)
            {
                Build(name, bones[(int)bone]).SetActive(false);
            }
        }
    }

    /// <summary>
    /// Adds nothing for a name without a case. In the transforms below the order matters: scale,
    /// then turn, then move, so that the offset itself is neither scaled nor turned.
    /// </summary>
    private static void Shape(string name, MeshBuilder m)
    {
        // The grip point, 0.12 below the hand's pivot, because the arm hangs along -Y at rest.
        // Spine and head props measure from their own pivots instead.
        var hand = new Vector3(0f, -0.12f, 0f);
        switch (name)
        {
            case Parcel:
                m.Box(hand + new Vector3(-0.55f, -0.05f, 0.35f), new Vector3(1f, 0.7f, 0.8f), Palette.WoodLight, 0.05f);
                // The band rests on the lid: the box's top is at -0.05 + 0.35 = 0.30, and the band
                // spans 0.30 to 0.32.
                m.Box(hand + new Vector3(-0.55f, 0.31f, 0.35f), new Vector3(0.2f, 0.02f, 0.82f), Palette.Cushion);
                break;
            case Suitcase:
                m.Box(hand + new Vector3(0f, -0.12f, 0f), new Vector3(0.08f, 0.2f, 0.3f), Palette.MetalDark);
                m.Box(hand + new Vector3(0f, -0.7f, 0f), new Vector3(0.42f, 1f, 1.2f), Palette.ShirtRed, 0.1f);
                // Slightly larger than the case, 0.44 against 0.42 and 1.02 against 1, so the
                // stripe stands 0.01 proud instead of sharing its faces.
                m.Box(hand + new Vector3(0f, -0.7f, 0f), new Vector3(0.44f, 1.02f, 0.12f), Palette.TrimWhite, 0.02f);
                m.Cylinder(hand + new Vector3(0f, -1.24f, 0.46f), 0.08f, 0.1f, Palette.Shoe, 8);
                break;
            case Sack:
                // The squashed sphere is 0.55 * 0.8 = 0.44 in half height, so its underside is at
                // 1.2 - 0.44 = 0.76, level with the shoulder joint (TorsoLength - ShoulderDrop).
                m.Sphere(0.55f, Palette.Paper, Matrix4x4.CreateScale(1.2f, 0.8f, 0.9f) * Matrix4x4.CreateTranslation(0.5f, 1.2f, -0.25f), 12, 8);
                m.Box(new Vector3(0.5f, 1.2f, -0.25f), new Vector3(0.12f, 0.9f, 1f), Palette.ShirtBlue, 0.04f);
                break;
            case Tray:
                m.Box(hand + new Vector3(-0.55f, 0.1f, 0.35f), new Vector3(1.1f, 0.06f, 0.8f), Palette.Cushion, 0.02f);
                m.Cylinder(hand + new Vector3(-0.75f, 0.18f, 0.35f), 0.2f, 0.1f, Palette.Paper, 12);
                m.Cylinder(hand + new Vector3(-0.3f, 0.22f, 0.4f), 0.14f, 0.2f, Palette.ShirtGreen, 10);
                break;
            case Broom:
                m.Cylinder(0.05f, 2.4f, Palette.Wood, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0f, -0.4f, 0.3f), 8);
                // Sits at the stick's lower end: half of 2.4 along the 0.5 radian tilt is about
                // 1.05 down and 0.58 forward from (-0.4, 0.3). Changing the stick's length or tilt
                // means moving this too.
                m.Box(Vector3.One, Palette.FlowerYellow, Matrix4x4.CreateScale(0.9f, 0.4f, 0.2f) * Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0f, -1.45f, 0.9f), 0.05f);
                break;
            case Book:
                m.Box(hand + new Vector3(0f, 0f, 0.1f), new Vector3(0.14f, 0.5f, 0.4f), Palette.ShirtGreen, 0.03f);
                break;
            case OpenBook:
                // The two pages tilt in opposite directions, so their inner edges rise to the fold
                // and their outer edges drop towards the cover.
                m.Box(Vector3.One, Palette.Paper, Matrix4x4.CreateScale(0.4f, 0.04f, 0.5f) * Matrix4x4.CreateRotationZ(0.2f) * Matrix4x4.CreateTranslation(-0.3f, -0.2f, 0.2f));
                m.Box(Vector3.One, Palette.Paper, Matrix4x4.CreateScale(0.4f, 0.04f, 0.5f) * Matrix4x4.CreateRotationZ(-0.2f) * Matrix4x4.CreateTranslation(0.05f, -0.2f, 0.2f));
                m.Box(new Vector3(-0.12f, -0.24f, 0.2f), new Vector3(0.8f, 0.03f, 0.54f), Palette.ShirtRed);
                break;
            case Basketball:
                m.Sphere(hand + new Vector3(0f, -0.32f, 0.12f), 0.34f, Palette.PlantPot, 14, 8);
                m.Box(hand + new Vector3(0f, -0.32f, 0.12f), new Vector3(0.7f, 0.03f, 0.7f), Palette.Shoe);
                break;
            case Phone:
                m.Box(hand + new Vector3(0f, 0f, 0.12f), new Vector3(0.05f, 0.36f, 0.2f), Palette.Screen, 0.02f);
                break;
            case Bell:
                m.Cylinder(hand + new Vector3(0f, -0.05f, 0f), 0.05f, 0.3f, Palette.Wood, 8);
                m.Frustum(0.26f, 0.08f, 0.32f, Palette.FlowerYellow, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.36f, 0f), 12);
                break;
            case GraduationCap:
                // Follows the head's size constants, but the board and tassel below use fixed
                // heights and must be moved by hand if the head changes.
                m.Box(new Vector3(0f, BodyBuilder.HeadCentre + (BodyBuilder.HeadHeight / 2f), 0f), new Vector3(1.3f, 0.2f, 1.3f), Palette.HairBlack, 0.05f);
                m.Box(Vector3.One, Palette.HairBlack, Matrix4x4.CreateScale(1.9f, 0.06f, 1.9f) * Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(0f, 1.52f, 0f));
                m.Box(new Vector3(0.62f, 1.3f, 0.3f), new Vector3(0.05f, 0.45f, 0.05f), Palette.FlowerYellow);
                break;
            case Gown:
                m.Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.22f, 1.02f, 0.82f), Palette.HairBlack, 0.16f);
                // The skirt hangs from the spine bone like the rest of the gown, so it does not
                // follow the thighs when the legs swing.
                m.Frustum(0.66f, 0.6f, 1.1f, Palette.HairBlack, Matrix4x4.CreateScale(1f, 1f, 0.72f) * Matrix4x4.CreateTranslation(0f, -0.45f, 0f), 12);
                m.Box(new Vector3(0f, 0.9f, 0.3f), new Vector3(0.9f, 0.16f, 0.3f), Palette.ShirtRed, 0.05f);
                break;
            case ChefHat:
                m.Cylinder(new Vector3(0f, 1.45f, 0f), 0.66f, 0.3f, Palette.Paper, 16);
                // Half width is 0.5 * 1.56 = 0.78, so the puff overhangs the 0.66 band; its bottom
                // at 1.43 sinks into the band, whose top is 1.6, leaving no gap.
                m.Sphere(0.5f, Palette.Paper, Matrix4x4.CreateScale(1.56f, 1.04f, 1.56f) * Matrix4x4.CreateTranslation(0f, 1.95f, 0f), 16, 8);
                break;
            case Sign:
                m.Cylinder(hand + new Vector3(0f, 0.3f, 0.05f), 0.05f, 1.2f, Palette.Wood, 8);
                m.Box(hand + new Vector3(0f, 1.05f, 0.05f), new Vector3(1.2f, 0.7f, 0.06f), Palette.Paper, 0.03f);
                // The board's front face is at 0.05 + 0.03 = 0.08, and this stripe spans 0.08 to
                // 0.10, so it shows only from the front.
                m.Box(hand + new Vector3(0f, 1.05f, 0.09f), new Vector3(0.9f, 0.12f, 0.02f), Palette.ShirtRed);
                break;
        }
    }
}
