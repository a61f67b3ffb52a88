using System.Runtime.CompilerServices;
using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// A coarser copy of a mesh for views where it covers few pixels. Vertices of one colour that face the same way and
/// fall into one cube of the given size merge into their average; triangles left without area, or turned over by
/// the merge, go. Round parts lose segments and bevels fold into their faces, while the colours and the flat faces
/// of boxes stay apart and pieces too slender to survive a merge are kept whole.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>How far from 1 the scale of a placement may be for the mesh's own coarse copy to serve it.</summary>
    private const float ScaleTolerance = 1e-3f;

    /// <summary>
    /// How far a triangle may turn away from an orthographic view and still be kept: one seen nearly edge-on stays,
    /// so rounding never opens a crack along a silhouette.
    /// </summary>
    private const float EdgeOnTolerance = 0.01f;

    /// <summary>Facings from here on are each one vertex's own, so that nothing merges with it.</summary>
    private const int FirstOwnFacing = 6;

    private static readonly ConditionalWeakTable<Mesh, Dictionary<(float Cell, bool KeepSlender), Mesh>> Made = [];

    private static readonly ConditionalWeakTable<Mesh, Mesh> PlainModels = [];

    private static readonly ConditionalWeakTable<Mesh, Dictionary<float, Mesh>> Unspecked = [];

    /// <summary>How near two corners must lie to count as one when pieces are told apart.</summary>
    private const float SameCorner = 1e-3f;

    /// <summary>
    /// Has the coarse copies of <paramref name="mesh"/> made from <paramref name="plain"/>, the same thing as its
    /// builder made it plain: bevels and extra segments that merge poorly are gone before the merge starts.
    /// </summary>
    internal static void CoarsenFrom(Mesh mesh, Mesh plain) => PlainModels.AddOrUpdate(mesh, plain);

    /// <summary>The plain model a mesh's coarse copies are made from: its own, or the mesh itself.</summary>
    internal static Mesh PlainModel(Mesh mesh) => PlainModels.TryGetValue(mesh, out var plain) ? plain : mesh;

    /// <summary>
    /// The coarse copy of a mesh for cells of <paramref name="cellSize"/> world units once placed by
    /// <paramref name="world"/>: made once and shared by every renderer that places the mesh unscaled.
    /// </summary>
    public static Mesh Coarse(Mesh mesh, float cellSize, Matrix4x4 world, bool keepSlender = true)
    {
        var source = PlainModel(mesh);
        var scale = MathF.Cbrt(MathF.Abs(world.GetDeterminant()));
        if (!(scale > 0f))
        {
            return mesh;
        }

        if (MathF.Abs(scale - 1f) > ScaleTolerance)
        {
            return Simplify(source, cellSize / scale, keepSlender);
        }

        var copies = Made.GetOrCreateValue(mesh);
        lock (copies)
        {
            if (!copies.TryGetValue((cellSize, keepSlender), out var coarse))
            {
                coarse = Simplify(source, cellSize, keepSlender);
                copies[(cellSize, keepSlender)] = coarse;
            }

            return coarse;
        }
    }

    /// <summary>
    /// The mesh without its specks, the pieces (triangles joined by their corners) that are less than
    /// <paramref name="size"/> across every way: a head's eyes and mouth, or a hand that is a mesh of its own.
    /// Made once for each mesh.
    /// </summary>
    public static Mesh WithoutSpecks(Mesh mesh, float size)
    {
        var copies = Unspecked.GetOrCreateValue(mesh);
        lock (copies)
        {
            if (!copies.TryGetValue(size, out var kept))
            {
                kept = DropSpecks(mesh, size);
                copies[size] = kept;
            }

            return kept;
        }
    }

    private static Mesh DropSpecks(Mesh mesh, float size)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var pieces = new PieceSet(positions.Length);
        var corners = new Dictionary<(int X, int Y, int Z), int>(positions.Length);
        for (var v = 0; v < positions.Length; v++)
        {
            var p = positions[v] / SameCorner;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            if (corners.TryGetValue(key, out var same))
            {
                pieces.Join(v, same);
            }
            else
            {
                corners[key] = v;
            }
        }

        for (var t = 0; t < indices.Length; t += 3)
        {
            pieces.Join(indices[t], indices[t + 1]);
            pieces.Join(indices[t], indices[t + 2]);
        }

        var min = new Vector3[positions.Length];
        var max = new Vector3[positions.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        for (var v = 0; v < positions.Length; v++)
        {
            var piece = pieces.Of(v);
            min[piece] = Vector3.Min(min[piece], positions[v]);
            max[piece] = Vector3.Max(max[piece], positions[v]);
        }

        bool IsSpeck(int vertex)
        {
            var piece = pieces.Of(vertex);
            var across = max[piece] - min[piece];
            return MathF.Max(across.X, MathF.Max(across.Y, across.Z)) < size;
        }

        var kept = new List<int>(indices.Length);
        for (var t = 0; t < indices.Length; t += 3)
        {
            if (!IsSpeck(indices[t]))
            {
                kept.Add(indices[t]);
                kept.Add(indices[t + 1]);
                kept.Add(indices[t + 2]);
            }
        }

        return kept.Count == indices.Length
            ? mesh
            : new Mesh(mesh.Name, positions, mesh.Normals, mesh.Colors, [.. kept]);
    }

    /// <summary>
    /// The triangles of a mesh placed by <paramref name="world"/> that an orthographic view looking along
    /// <paramref name="view"/> (a unit vector) sees from the front, on the mesh's own vertices. The others are
    /// bottoms, backs and far sides that such a view culls anyway, so they need not reach the GPU at all.
    /// </summary>
    public static Mesh FrontFacing(Mesh mesh, Matrix4x4 world, Vector3 view)
    {
        var positions = mesh.Positions;
        var source = mesh.Indices;
        // A mirroring placement turns the corners' order round, as the merge does when it writes them.
        var outward = world.GetDeterminant() < 0f ? -1f : 1f;
        var kept = new int[source.Length];
        var count = 0;
        for (var t = 0; t < source.Length; t += 3)
        {
            var a = Vector3.Transform(positions[source[t]], world);
            var face = Vector3.Cross(Vector3.Transform(positions[source[t + 1]], world) - a, Vector3.Transform(positions[source[t + 2]], world) - a) * outward;
            if (Vector3.Dot(face, view) > EdgeOnTolerance * face.Length())
            {
                continue;
            }

            kept[count++] = source[t];
            kept[count++] = source[t + 1];
            kept[count++] = source[t + 2];
        }

        return count == source.Length ? mesh : new Mesh(mesh.Name, positions, mesh.Normals, mesh.Colors, kept[..count]);
    }

    /// <summary>
    /// The coarse copy itself. <paramref name="keepSlender"/> keeps whole the pieces that a merge would fold away
    /// (see <see cref="Slender"/>); without it they shrink to specks or go, which suits what moves and is small.
    /// </summary>
    public static Mesh Simplify(Mesh mesh, float cellSize, bool keepSlender = true)
    {
        var positions = mesh.Positions;
        var count = positions.Length;
        var clusterOf = new int[count];
        var clusters = new Dictionary<(int X, int Y, int Z, int Facing, Color Color), int>(count);
        var sums = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var members = new List<int>();
        var slender = keepSlender ? Slender(mesh, cellSize) : new bool[count];
        for (var v = 0; v < count; v++)
        {
            var p = positions[v] / cellSize;
            var normal = mesh.Normals[v];

            // A vertex of a slender piece keeps a cluster of its own: it stays where it is.
            var facing = slender[v] ? FirstOwnFacing + v : Facing(normal);
            var key = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Floor(p.Z), facing, mesh.Colors[v]);
            if (!clusters.TryGetValue(key, out var cluster))
            {
                cluster = sums.Count;
                clusters[key] = cluster;
                sums.Add(Vector3.Zero);
                normals.Add(normal);
                colors.Add(mesh.Colors[v]);
                members.Add(0);
            }

            clusterOf[v] = cluster;
            sums[cluster] += positions[v];
            members[cluster]++;

            // The member that faces the cluster's way most gives the normal, so that a flat face merged with the
            // bevel beside it stays flat instead of turning towards the bevel.
            if (facing < FirstOwnFacing && Along(normal, facing) > Along(normals[cluster], facing))
            {
                normals[cluster] = normal;
            }
        }

        var merged = new Vector3[sums.Count];
        for (var c = 0; c < merged.Length; c++)
        {
            merged[c] = sums[c] / members[c];
        }

        var indices = new List<int>(mesh.Indices.Length);
        var source = mesh.Indices;
        for (var t = 0; t < source.Length; t += 3)
        {
            var (a, b, c) = (clusterOf[source[t]], clusterOf[source[t + 1]], clusterOf[source[t + 2]]);
            if (a == b || b == c || a == c)
            {
                continue;
            }

            var before = Vector3.Cross(positions[source[t + 1]] - positions[source[t]], positions[source[t + 2]] - positions[source[t]]);
            var after = Vector3.Cross(merged[b] - merged[a], merged[c] - merged[a]);
            if (Vector3.Dot(before, after) <= 0f)
            {
                continue;
            }

            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        return Compact(mesh.Name, merged, [.. normals], [.. colors], indices);
    }

    /// <summary>
    /// Marks the vertices of the pieces (triangles joined by shared corners: a box, a sphere) that are narrower
    /// than a cell across all but their longest side. Merged, such a piece would fold
    /// into a line or a point and vanish, and a table's legs, a floor's flecks or a glint are what the eye misses
    /// first; they cost few triangles, so they stay whole.
    /// </summary>
    private static bool[] Slender(Mesh mesh, float cellSize)
    {
        var count = mesh.Positions.Length;
        var root = new int[count];
        for (var v = 0; v < count; v++)
        {
            root[v] = v;
        }

        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            Join(root, indices[t], indices[t + 1]);
            Join(root, indices[t], indices[t + 2]);
        }

        // Faces of one solid meet at corners they do not share (each keeps its own normals there).
        var first = new Dictionary<Vector3, int>(count);
        for (var v = 0; v < count; v++)
        {
            if (!first.TryAdd(mesh.Positions[v], v))
            {
                Join(root, first[mesh.Positions[v]], v);
            }
        }

        var min = new Dictionary<int, Vector3>();
        var max = new Dictionary<int, Vector3>();
        for (var v = 0; v < count; v++)
        {
            var r = Find(root, v);
            var p = mesh.Positions[v];
            min[r] = min.TryGetValue(r, out var low) ? Vector3.Min(low, p) : p;
            max[r] = max.TryGetValue(r, out var high) ? Vector3.Max(high, p) : p;
        }

        var slender = new bool[count];
        for (var v = 0; v < count; v++)
        {
            var r = Find(root, v);
            var size = max[r] - min[r];
            var middle = MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));
            slender[v] = middle < cellSize;
        }

        return slender;
    }

    private static int Find(int[] root, int v)
    {
        while (root[v] != v)
        {
            root[v] = root[root[v]];
            v = root[v];
        }

        return v;
    }

    private static void Join(int[] root, int a, int b)
    {
        var (ra, rb) = (Find(root, a), Find(root, b));
        if (ra != rb)
        {
            root[rb] = ra;
        }
    }

    /// <summary>Which of the six axis directions a normal leans to most: a face keeps to its own side of an edge.</summary>
    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        return a.X >= a.Y && a.X >= a.Z ? (n.X >= 0f ? 0 : 1)
            : a.Y >= a.Z ? (n.Y >= 0f ? 2 : 3)
            : (n.Z >= 0f ? 4 : 5);
    }

    private static float Along(Vector3 n, int facing) => (facing & 1) == 0 ? n[facing / 2] : -n[facing / 2];

    /// <summary>Keeps only the vertices that a triangle still uses.</summary>
    private static Mesh Compact(string name, Vector3[] positions, Vector3[] normals, Color[] colors, List<int> indices)
    {
        var remap = new int[positions.Length];
        Array.Fill(remap, -1);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var c = new List<Color>();
        var result = new int[indices.Count];
        for (var i = 0; i < indices.Count; i++)
        {
            var v = indices[i];
            if (remap[v] < 0)
            {
                remap[v] = p.Count;
                p.Add(positions[v]);
                n.Add(normals[v]);
                c.Add(colors[v]);
            }

            result[i] = remap[v];
        }

        return new Mesh(name, [.. p], [.. n], [.. c], result);
    }
}
