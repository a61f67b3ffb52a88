/*
 * Builds a person's body as rigid meshes and hangs them on the nodes of a rig. Dress asks MeshesOf
 * for an array indexed by Bone value, then gives each bone that has geometry a child node with a
 * renderer. For a look not met before, Build empties this thread's builders, lets Trunk, Arms,
 * Legs and the head methods append shapes to them, and converts the filled ones to meshes. One
 * builder collects shapes from several steps, so conversion must come last. The resulting array
 * stays in the static Dressed table and is shared by all wearers, so a change to one of its meshes
 * reaches them all.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Characters;

/// <summary>
/// Dresses a rig from a <see cref="Look"/>: rigid parts in each bone's own space, merged into one mesh per bone
/// under a node named "Npc_" and the bone, so that the body bends only at the joints.
/// </summary>
public static class BodyBuilder
{
    /// <summary>
    /// FaceAndHair derives its face plane and crown height from these sizes, so hair, hats and
    /// features move with them. FishHead uses its own numbers and does not.
    /// </summary>
    public const float HeadWidth = 1.42f;
    public const float HeadHeight = 1.34f;
    public const float HeadDepth = 1.28f;

    /// <summary>Height of the head's centre above its pivot at the top of the neck.</summary>
    public const float HeadCentre = 0.72f;

    /// <summary>
    /// Guarded by locking the table itself; entries are never removed. The key holds no bone count,
    /// so rigs that share a look must have equally many bones.
    /// </summary>
    private static readonly Dictionary<Look, Mesh?[]> Dressed = [];

    /// <summary>
    /// Each thread has its own set, which lets Build run outside the lock. The field starts as null
    /// on every new thread, so it is filled in Builders and not by an initializer.
    /// </summary>
    [ThreadStatic]
    private static MeshBuilder[]? _builders;

    /// <summary>
    /// Full extents, so the shirt's front lies at z = 0.34. The layers in Trunk are placed against
    /// that figure.
    /// </summary>
    private const float TorsoWidth = 1.08f;
    private const float TorsoDepth = 0.68f;

    /// <summary>Hangs the look's part meshes under the bones; people of one look share them.</summary>
    public static void Dress(Node[] bones, Look look)
    {
        var meshes = MeshesOf(look, bones.Length);
        for (var i = 0; i < bones.Length; i++)
        {
            // Null for Root and RFinger0, to which no part method adds a shape.
            if (meshes[i] is not { } mesh)
            {
                continue;
            }

            // The index is taken as the Bone value, so the caller must pass the nodes in enum
            // order.
            var bone = (Bone)i;
            var node = new Node(mesh.Name, bones[i]);
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = Materials.Solid;
            renderer.CastsContactShadow = bone is Bone.LFoot or Bone.RFoot;
        }
    }

    /// <summary>
    /// The part meshes of a look, one a bone (null for a bone it leaves bare), built on its first wearer. The game
    /// dresses people in a few dozen looks, so a student or visitor arriving mid-game makes no meshes at all.
    /// </summary>
    private static Mesh?[] MeshesOf(Look look, int boneCount)
    {
        lock (Dressed)
        {
            if (Dressed.TryGetValue(look, out var made))
            {
                return made;
            }
        }

        // Built outside the lock so that other threads can still fetch finished looks meanwhile.
        // Two threads may therefore build the same look at once.
        var built = Build(look, boneCount);
        lock (Dressed)
        {
            // If another thread stored this look first, its array is returned and the one built
            // here is dropped, so that all wearers share one set.
            return Dressed.TryAdd(look, built) ? built : Dressed[look];
        }
    }

    /// <summary>Builds the part meshes of a look afresh.</summary>
    internal static Mesh?[] Build(Look look, int boneCount)
    {
        var parts = Builders(boneCount);
        Trunk(parts, look);
        Arms(parts, look);
        Legs(parts, look);
        // A fish's head carries its own face, so the look's hair style, headwear, mask and glasses
        // have no effect on it.
        if (look.Fish)
        {
            FishHead(parts[(int)Bone.Head], look);
        }
        else
        {
            Head(parts[(int)Bone.Head], look);
            FaceAndHair.Face(parts[(int)Bone.Head], look);
            FaceAndHair.Hair(parts[(int)Bone.Head], look);
            FaceAndHair.Hat(parts[(int)Bone.Head], look);
        }

        var meshes = new Mesh?[boneCount];
        for (var i = 0; i < boneCount; i++)
        {
            // An empty builder gives null, which spares Dress a node without geometry. The name
            // set here also becomes the node's name.
            meshes[i] = parts[i].VertexCount == 0 ? null : parts[i].ToMesh("Npc_" + ShortName((Bone)i));
        }

        return meshes;
    }

    /// <summary>
    /// This thread's builders, one a bone, emptied: a person arriving mid-game then allocates only its finished
    /// meshes, not the growth of a score of builders' lists.
    /// </summary>
    private static MeshBuilder[] Builders(int count)
    {
        // The set only grows. After a larger request the array stays longer than count, so callers
        // must loop to their own bone count and not to its length.
        if (_builders == null || _builders.Length < count)
        {
            _builders = new MeshBuilder[count];
            for (var i = 0; i < count; i++)
            {
                _builders[i] = new MeshBuilder(PlainDetail.Moving);
            }
        }

        // Emptied before use, not after, so shapes left by the previous build cannot leak into
        // this look.
        foreach (var builder in _builders)
        {
            builder.Clear();
        }

        return _builders;
    }

    /// <summary>
    /// Cuts the first seven characters and then the spaces. A rig name shorter than seven
    /// characters would make the range throw.
    /// </summary>
    private static string ShortName(Bone bone) => Rig.Name(bone)[7..].Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// Layers clothing by small steps in depth: the shirt's front is at z = 0.34, a coat's at 0.38,
    /// and tie and badge reach 0.39. A new layer needs a front of its own, or it vanishes inside
    /// the one below.
    /// </summary>
    private static void Trunk(MeshBuilder[] parts, Look look)
    {
        var pelvis = parts[(int)Bone.Pelvis];
        var spine = parts[(int)Bone.Spine];
        if (look.Skirt)
        {
            // The scale squashes the round skirt to three quarters of its depth, so that 0.66
            // across becomes 0.495 front to back.
            pelvis.Frustum(0.66f, 0.5f, 0.62f, look.Bottom, Matrix4x4.CreateScale(1f, 1f, 0.75f) * Matrix4x4.CreateTranslation(0f, -0.12f, 0f), 12);
        }
        else
        {
            pelvis.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.96f, 0.5f, 0.62f), look.Bottom, 0.12f);
        }

        spine.Box(new Vector3(0f, 0.46f, 0f), new Vector3(TorsoWidth, 0.98f, TorsoDepth), look.Top, 0.16f);
        // The collar tops out at 0.96, just above the torso's 0.95.
        spine.Box(new Vector3(0f, 0.9f, 0.02f), new Vector3(0.62f, 0.12f, 0.62f), look.Trim, 0.05f);
        if (look.Fish)
        {
            spine.Box(new Vector3(0f, 0.42f, 0.3f), new Vector3(0.7f, 0.7f, 0.12f), Palette.Paper, 0.1f);
            // The quarter turn carries the +Y axis to -Z, so the cone lies along the back.
            spine.Cone(0.34f, 0.7f, Palette.ShirtRed, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.35f, -0.62f));
        }

        if (look.Coat is { } coat)
        {
            spine.Box(new Vector3(0f, 0.45f, 0f), new Vector3(TorsoWidth + 0.08f, 1f, TorsoDepth + 0.08f), coat, 0.16f);
            // The shirt showing in the coat's opening: this panel reaches 0.39, 0.01 in front of
            // the coat.
            spine.Box(new Vector3(0f, 0.55f, 0.37f), new Vector3(0.34f, 0.74f, 0.04f), look.Top, 0.02f);
            pelvis.Box(new Vector3(0f, -0.18f, 0f), new Vector3(1.06f, 0.7f, 0.72f), coat, 0.1f);
        }

        if (look.Apron is { } apron)
        {
            // The front at 0.385 clears a coat by 0.005; the lower half on the pelvis clears the
            // coat's 0.36 by the same margin.
            spine.Box(new Vector3(0f, 0.32f, 0.36f), new Vector3(0.74f, 0.66f, 0.05f), apron, 0.02f);
            pelvis.Box(new Vector3(0f, -0.12f, 0.34f), new Vector3(0.8f, 0.6f, 0.05f), apron, 0.02f);
        }

        if (look.Tie is { } tie)
        {
            spine.Box(new Vector3(0f, 0.62f, 0.37f), new Vector3(0.14f, 0.5f, 0.04f), tie, 0.02f);
        }

        if (look.Badge is { } badge)
        {
            spine.Box(new Vector3(-0.26f, 0.64f, 0.37f), new Vector3(0.2f, 0.14f, 0.04f), badge, 0.02f);
        }

        if (look.Backpack is { } pack)
        {
            // Its inner face at -0.31 sinks 0.03 into the shirt's back, leaving no gap.
            spine.Box(new Vector3(0f, 0.46f, -0.46f), new Vector3(0.8f, 0.8f, 0.3f), pack, 0.12f);
        }

        parts[(int)Bone.Neck].Cylinder(new Vector3(0f, 0.02f, 0f), 0.2f, 0.24f, look.Fish ? Palette.ShirtRed : look.Skin, 8);
    }

    private static void Arms(MeshBuilder[] parts, Look look)
    {
        var sleeve = look.Coat ?? look.Top;
        // A coat covers the forearm even when the shirt beneath has short sleeves.
        var forearm = look.LongSleeves || look.Coat != null ? sleeve : look.Skin;
        var hand = look.Fish ? Palette.Paper : look.Skin;
        foreach (var (clavicle, upper, fore, palm) in new[]
        {
            (Bone.LClavicle, Bone.LUpperArm, Bone.LForearm, Bone.LHand),
            (Bone.RClavicle, Bone.RUpperArm, Bone.RForearm, Bone.RHand),
        })
        {
            parts[(int)clavicle].Sphere(Vector3.Zero, 0.24f, sleeve, 8, 4);
            // Starts 0.03 above the pivot, as the forearm does, so that the limbs overlap at a
            // bent joint.
            parts[(int)upper].Box(new Vector3(0f, -0.22f, 0f), new Vector3(0.32f, 0.5f, 0.32f), sleeve, 0.1f);
            parts[(int)fore].Box(new Vector3(0f, -0.19f, 0f), new Vector3(0.28f, 0.44f, 0.28f), forearm, 0.09f);
            // The cuff is 0.02 wider than the forearm so that it stands out; under a coat it is
            // left off.
            if (look.LongSleeves && look.Coat == null)
            {
                parts[(int)fore].Box(new Vector3(0f, -0.38f, 0f), new Vector3(0.3f, 0.08f, 0.3f), look.Trim, 0.03f);
            }

            parts[(int)palm].Sphere(new Vector3(0f, -0.1f, 0.01f), 0.18f, hand, 8, 4);
        }
    }

    private static void Legs(MeshBuilder[] parts, Look look)
    {
        var bare = look.Skirt || look.Shorts;
        // A skirt wins over shorts here: the thigh is then skin, while shorts keep it in the
        // colour of the bottoms.
        var thigh = look.Skirt ? look.Skin : look.Bottom;
        var calf = bare ? look.Skin : look.Bottom;
        foreach (var (hip, knee, foot) in new[] { (Bone.LThigh, Bone.LCalf, Bone.LFoot), (Bone.RThigh, Bone.RCalf, Bone.RFoot) })
        {
            parts[(int)hip].Box(new Vector3(0f, -0.27f, 0f), new Vector3(0.38f, 0.6f, 0.4f), thigh, 0.1f);
            if (look.Shorts)
            {
                parts[(int)hip].Box(new Vector3(0f, -0.44f, 0f), new Vector3(0.34f, 0.3f, 0.36f), look.Skin, 0.08f);
            }

            parts[(int)knee].Box(new Vector3(0f, -0.26f, 0f), new Vector3(0.33f, 0.56f, 0.35f), calf, 0.09f);
            if (bare)
            {
                // A sock, 0.01 proud of the calf on each side, worn only with bare legs.
                parts[(int)knee].Box(new Vector3(0f, -0.44f, 0f), new Vector3(0.35f, 0.16f, 0.37f), Palette.Paper, 0.05f);
            }

            parts[(int)foot].Box(new Vector3(0f, -0.07f, 0.1f), new Vector3(0.36f, 0.2f, 0.6f), look.Shoes, 0.08f);
        }
    }

    private static void Head(MeshBuilder head, Look look)
    {
        head.Box(new Vector3(0f, HeadCentre, 0f), new Vector3(HeadWidth, HeadHeight, HeadDepth), look.Skin, 0.38f);
        // Centred on the side of the skull, so half of each ear is buried and 0.15 sticks out.
        head.Sphere(new Vector3(-HeadWidth / 2f, 0.62f, 0f), 0.15f, look.Skin, 6, 4);
        head.Sphere(new Vector3(HeadWidth / 2f, 0.62f, 0f), 0.15f, look.Skin, 6, 4);
    }

    private static void FishHead(MeshBuilder head, Look look)
    {
        var body = look.Top;
        // Scaling comes before the translation; the other way round it would also shrink the 0.72
        // offset.
        head.Sphere(0.9f, body, Matrix4x4.CreateScale(0.95f, 0.85f, 1.15f) * Matrix4x4.CreateTranslation(0f, 0.72f, 0.05f), 18, 10);
        head.Sphere(0.5f, Palette.Paper, Matrix4x4.CreateScale(0.8f, 0.55f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0.42f, 0.72f), 14, 8);
        head.Cone(0.42f, 0.6f, look.Trim, Matrix4x4.CreateScale(0.25f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 1.68f, -0.1f), 10);
        // The flattened cone is turned about 126 degrees, which points its +Y axis back and
        // downwards.
        head.Cone(0.5f, 0.7f, look.Trim, Matrix4x4.CreateScale(0.25f, 1f, 1f) * Matrix4x4.CreateRotationX(-2.2f) * Matrix4x4.CreateTranslation(0f, 0.8f, -1.2f), 10);
        foreach (var side in new[] { -1f, 1f })
        {
            // White, pupil and glint reach z = 1.0, 1.07 and 1.075, each just ahead of the last so
            // that none is hidden.
            head.Sphere(new Vector3(0.4f * side, 0.98f, 0.78f), 0.22f, Palette.Paper, 12, 8);
            head.Sphere(new Vector3(0.42f * side, 0.98f, 0.96f), 0.11f, Palette.Eye, 10, 6);
            head.Sphere(new Vector3(0.46f * side, 1.03f, 1.04f), 0.035f, Palette.Paper, 6, 4);
            head.Sphere(new Vector3(0.62f * side, 0.62f, 0.7f), 0.12f, Palette.Cheek, 10, 6);
            // The sign of the turn follows the side, so both fins swing outwards, about 74 degrees
            // from upright.
            head.Cone(0.28f, 0.5f, look.Trim, Matrix4x4.CreateScale(1f, 1f, 0.3f) * Matrix4x4.CreateRotationZ(-1.3f * side) * Matrix4x4.CreateTranslation(0.85f * side, 0.6f, 0.1f), 8);
        }

        head.Sphere(0.16f, Palette.ShirtRed, Matrix4x4.CreateScale(1.3f, 0.8f, 0.6f) * Matrix4x4.CreateTranslation(0f, 0.58f, 1.08f), 10, 6);
    }
}
