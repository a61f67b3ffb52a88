using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Builds one mesh out of simple solids (bevelled boxes, cylinders, cones, spheres, extruded outlines), each
/// with its own vertex colour and placed by a transform. Every solid is centred on its local origin. Triangles
/// wind so that (b - a) x (c - a) points out of the surface.
/// </summary>
public sealed class MeshBuilder
{
    private const int DefaultSegments = 16;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// The same solids built as the thing's plain model, which its coarse copies are made from: small bevels left
    /// off and round solids with no more segments than keep them round to half a pixel of a far view. Such a view
    /// cannot tell the two apart, but the plain one merges into far fewer triangles. Kept only by builders that ask
    /// for it: a thing standing free (a person, a piece of furniture) looks the same either way, while thin layers
    /// lying a hair over each other (lawns over grass, a tree's shade on both) show through at their edges once
    /// their bevels go.
    /// </summary>
    private readonly MeshBuilder? _plain;

    public MeshBuilder()
        : this(withPlainModel: false)
    {
    }

    /// <summary>A builder that also keeps the plain model of what it builds, for the coarse copies of its meshes.</summary>
    public MeshBuilder(bool withPlainModel)
        : this(withPlainModel ? PlainDetail.Still : null)
    {
    }

    /// <summary>A builder that also keeps a plain model of what it builds, leaving off what <paramref name="detail"/> allows.</summary>
    public MeshBuilder(PlainDetail? detail) => _plain = detail is { } d ? new MeshBuilder(false) { Plain = true, Detail = d } : null;

    /// <summary>Whether this builder makes a plain model, the twin of another builder.</summary>
    private bool Plain { get; init; }

    /// <summary>What a plain model leaves off.</summary>
    private PlainDetail Detail { get; init; }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>A box of the given size; <paramref name="bevel"/> cuts its edges and corners at 45 degrees.</summary>
    public MeshBuilder Box(Vector3 size, Color color, Matrix4x4 transform, float bevel = 0f)
    {
        _plain?.Box(size, color, transform, bevel);
        var h = size * 0.5f;
        var b = Plain && bevel < Detail.Bevel ? 0f : Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.99f);
        var inner = h - new Vector3(b);
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                AddBoxFace(axis, sign, h, inner, color, transform);
            }
        }

        if (b <= 0f)
        {
            return this;
        }

        for (var a = 0; a < 3; a++)
        {
            var c = (a + 1) % 3;
            var free = 3 - a - c;
            for (var sa = -1; sa <= 1; sa += 2)
            {
                for (var sc = -1; sc <= 1; sc += 2)
                {
                    AddBoxEdge(a, sa, c, sc, free, h, inner, color, transform);
                }
            }
        }

        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var s = new Vector3(sx, sy, sz);
                    var p0 = s * new Vector3(h.X, inner.Y, inner.Z);
                    var p1 = s * new Vector3(inner.X, h.Y, inner.Z);
                    var p2 = s * new Vector3(inner.X, inner.Y, h.Z);
                    AddTriangle(p0, p1, p2, Vector3.Normalize(s), color, transform);
                }
            }
        }

        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, float bevel = 0f) =>
        Box(size, color, Matrix4x4.CreateTranslation(center), bevel);

    /// <summary>An upright cylinder along Y with smooth sides and flat caps.</summary>
    public MeshBuilder Cylinder(float radius, float height, Color color, Matrix4x4 transform, int segments = DefaultSegments) =>
        Frustum(radius, radius, height, color, transform, segments);

    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Color color, int segments = DefaultSegments) =>
        Cylinder(radius, height, color, Matrix4x4.CreateTranslation(center), segments);

    /// <summary>An upright cone along Y, its base below the origin and its tip above.</summary>
    public MeshBuilder Cone(float radius, float height, Color color, Matrix4x4 transform, int segments = DefaultSegments) =>
        Frustum(radius, 0f, height, color, transform, segments);

    public MeshBuilder Cone(Vector3 center, float radius, float height, Color color, int segments = DefaultSegments) =>
        Cone(radius, height, color, Matrix4x4.CreateTranslation(center), segments);

    /// <summary>A cylinder whose top radius differs from its bottom one; a zero radius closes it to a point.</summary>
    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, Color color, Matrix4x4 transform, int segments = DefaultSegments)
    {
        _plain?.Frustum(bottomRadius, topRadius, height, color, transform, segments);
        segments = Segments(segments, 3, MathF.Max(bottomRadius, topRadius) * Reach(transform), 1f);
        var half = height * 0.5f;
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        var start = _positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var normal = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            AddVertex((dir * bottomRadius) - new Vector3(0f, half, 0f), normal, color, transform);
            AddVertex((dir * topRadius) + new Vector3(0f, half, 0f), normal, color, transform);
        }

        for (var i = 0; i < segments; i++)
        {
            var b0 = start + (i * 2);
            var t0 = b0 + 1;
            var b1 = b0 + 2;
            var t1 = b0 + 3;
            AddOrientedTriangle(b0, t0, b1, Vector3.Zero, true);
            if (topRadius > 0f)
            {
                AddOrientedTriangle(b1, t0, t1, Vector3.Zero, true);
            }
        }

        AddCap(bottomRadius, -half, -1f, segments, color, transform);
        AddCap(topRadius, half, 1f, segments, color, transform);
        return this;
    }

    /// <summary>A smooth sphere.</summary>
    public MeshBuilder Sphere(float radius, Color color, Matrix4x4 transform, int segments = DefaultSegments, int rings = DefaultSegments / 2)
    {
        _plain?.Sphere(radius, color, transform, segments, rings);
        segments = Segments(segments, 3, radius * Reach(transform), 1f);
        rings = Segments(rings, 2, radius * Reach(transform), 2f);
        var start = _positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                AddVertex(n * radius, n, color, transform);
            }
        }

        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = start + (r * row) + s;
                var b = a + row;
                if (r > 0)
                {
                    AddOrientedTriangle(a, b, a + 1, Vector3.Zero, true);
                }

                if (r < rings - 1)
                {
                    AddOrientedTriangle(a + 1, b, b + 1, Vector3.Zero, true);
                }
            }
        }

        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int segments = DefaultSegments, int rings = DefaultSegments / 2) =>
        Sphere(radius, color, Matrix4x4.CreateTranslation(center), segments, rings);

    /// <summary>
    /// A prism: the outline (x, z points, either winding, concave allowed, no crossings) raised along Y by
    /// <paramref name="height"/>, with flat sides and filled caps.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float height, Color color, Matrix4x4 transform)
    {
        if (outline.Length < 3)
        {
            throw new ArgumentException($"An outline needs at least three points, not {outline.Length}.", nameof(outline));
        }

        _plain?.Extrude(outline, height, color, transform);

        var half = height * 0.5f;
        var counterClockwise = SignedArea(outline) > 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var edge = b - a;
            if (edge.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Outward is to the right of the edge for an anticlockwise outline in the (x, z) plane.
            var side = Vector2.Normalize(counterClockwise ? new Vector2(edge.Y, -edge.X) : new Vector2(-edge.Y, edge.X));
            var normal = new Vector3(side.X, 0f, side.Y);
            AddQuad(
                new Vector3(a.X, -half, a.Y),
                new Vector3(b.X, -half, b.Y),
                new Vector3(b.X, half, b.Y),
                new Vector3(a.X, half, a.Y),
                normal,
                color,
                transform);
        }

        var ears = Triangulate(outline);
        for (var cap = -1; cap <= 1; cap += 2)
        {
            var y = half * cap;
            var normal = new Vector3(0f, cap, 0f);
            for (var t = 0; t < ears.Count; t += 3)
            {
                var a = outline[ears[t]];
                var b = outline[ears[t + 1]];
                var c = outline[ears[t + 2]];
                AddTriangle(new Vector3(a.X, y, a.Y), new Vector3(b.X, y, b.Y), new Vector3(c.X, y, c.Y), normal, color, transform);
            }
        }

        return this;
    }

    /// <summary>Copies another mesh in, placed by a transform and with its colours multiplied by a tint.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        _plain?.Append(MeshSimplifier.PlainModel(mesh), transform, tint);
        var start = _positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors[i] * tint, transform);
        }

        var flips = transform.GetDeterminant() < 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            _indices.Add(start + mesh.Indices[i]);
            _indices.Add(start + mesh.Indices[i + (flips ? 2 : 1)]);
            _indices.Add(start + mesh.Indices[i + (flips ? 1 : 2)]);
        }

        return this;
    }

    /// <summary>The mesh, with its plain model noted for its coarse copies where that has fewer triangles.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = Build(name);
        if (_plain?.Build(name) is { } plain && plain.TriangleCount < mesh.TriangleCount)
        {
            MeshSimplifier.CoarsenFrom(mesh, plain);
        }

        return mesh;
    }

    public void Clear()
    {
        _plain?.Clear();
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private Mesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _colors], [.. _indices]);

    /// <summary>
    /// The segments of a round solid, at least <paramref name="least"/>: as asked, or in a plain model the fewest
    /// whose chords stay within the detail's sag of a circle of <paramref name="radius"/>; <paramref name="span"/>
    /// is 2 for the rings of a sphere, which only go half way round.
    /// </summary>
    private int Segments(int asked, int least, float radius, float span)
    {
        asked = Math.Max(least, asked);
        if (!Plain)
        {
            return asked;
        }

        var sag = Detail.Sag;
        var fewest = radius <= sag ? least : (int)MathF.Ceiling(MathF.PI / (span * MathF.Acos(1f - (sag / radius))));
        return Math.Clamp(fewest, least, asked);
    }

    /// <summary>The most a transform stretches any direction, near enough: its longest axis.</summary>
    private static float Reach(Matrix4x4 m) =>
        MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    /// <summary>Splits a simple polygon into triangles by clipping ears; returns indices into the outline.</summary>
    internal static List<int> Triangulate(ReadOnlySpan<Vector2> outline)
    {
        var result = new List<int>((outline.Length - 2) * 3);
        var remaining = new List<int>(outline.Length);
        var counterClockwise = SignedArea(outline) > 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            remaining.Add(counterClockwise ? i : outline.Length - 1 - i);
        }

        var guard = outline.Length * outline.Length;
        var index = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var n = remaining.Count;
            var ip = remaining[(index + n - 1) % n];
            var ic = remaining[index % n];
            var inx = remaining[(index + 1) % n];
            if (IsEar(outline, remaining, ip, ic, inx))
            {
                result.Add(ip);
                result.Add(ic);
                result.Add(inx);
                remaining.RemoveAt(index % n);
                index = Math.Max(0, (index % n) - 1);
            }
            else
            {
                index = (index + 1) % n;
            }
        }

        if (remaining.Count == 3)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }

        return result;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> outline, List<int> remaining, int ip, int ic, int inx)
    {
        var a = outline[ip];
        var b = outline[ic];
        var c = outline[inx];
        if (Cross(b - a, c - b) <= 0f)
        {
            return false;
        }

        foreach (var k in remaining)
        {
            if (k != ip && k != ic && k != inx && InTriangle(outline[k], a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            area += Cross(outline[i], outline[(i + 1) % outline.Length]);
        }

        return area * 0.5f;
    }

    private void AddBoxFace(int axis, int sign, Vector3 h, Vector3 inner, Color color, Matrix4x4 transform)
    {
        var u = (axis + 1) % 3;
        var v = (axis + 2) % 3;
        var normal = Vector3.Zero;
        normal[axis] = sign;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Zero;
            p[axis] = sign * h[axis];
            p[u] = (i is 0 or 3 ? -1 : 1) * inner[u];
            p[v] = (i < 2 ? -1 : 1) * inner[v];
            corners[i] = p;
        }

        AddQuad(corners[0], corners[1], corners[2], corners[3], normal, color, transform);
    }

    private void AddBoxEdge(int a, int sa, int c, int sc, int free, Vector3 h, Vector3 inner, Color color, Matrix4x4 transform)
    {
        var normal = Vector3.Zero;
        normal[a] = sa;
        normal[c] = sc;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Zero;
            var onA = i is 0 or 1;
            p[a] = sa * (onA ? h[a] : inner[a]);
            p[c] = sc * (onA ? inner[c] : h[c]);
            p[free] = (i is 0 or 3 ? -1 : 1) * inner[free];
            corners[i] = p;
        }

        AddQuad(corners[0], corners[1], corners[2], corners[3], Vector3.Normalize(normal), color, transform);
    }

    private void AddCap(float radius, float y, float facing, int segments, Color color, Matrix4x4 transform)
    {
        if (radius <= 0f)
        {
            return;
        }

        var normal = new Vector3(0f, facing, 0f);
        var center = AddVertex(new Vector3(0f, y, 0f), normal, color, transform);
        var ring = _positions.Count;
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            AddVertex(new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius), normal, color, transform);
        }

        for (var i = 0; i < segments; i++)
        {
            AddOrientedTriangle(center, ring + i, ring + ((i + 1) % segments), _normals[center], false);
        }
    }

    private void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color, Matrix4x4 transform)
    {
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, NormalMatrix(transform)));
        var i0 = AddVertexWorldNormal(p0, n, color, transform);
        var i1 = AddVertexWorldNormal(p1, n, color, transform);
        var i2 = AddVertexWorldNormal(p2, n, color, transform);
        var i3 = AddVertexWorldNormal(p3, n, color, transform);
        AddOrientedTriangle(i0, i1, i2, n, false);
        AddOrientedTriangle(i0, i2, i3, n, false);
    }

    private void AddTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal, Color color, Matrix4x4 transform)
    {
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, NormalMatrix(transform)));
        var i0 = AddVertexWorldNormal(p0, n, color, transform);
        var i1 = AddVertexWorldNormal(p1, n, color, transform);
        var i2 = AddVertexWorldNormal(p2, n, color, transform);
        AddOrientedTriangle(i0, i1, i2, n, false);
    }

    /// <summary>Adds a triangle, swapping two corners when it would face away from the wanted normal.</summary>
    private void AddOrientedTriangle(int a, int b, int c, Vector3 normal, bool useVertexNormals)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        var wanted = useVertexNormals ? _normals[a] + _normals[b] + _normals[c] : normal;
        var swap = Vector3.Dot(face, wanted) < 0f;
        _indices.Add(a);
        _indices.Add(swap ? c : b);
        _indices.Add(swap ? b : c);
    }

    private int AddVertex(Vector3 position, Vector3 normal, Color color, Matrix4x4 transform)
    {
        var n = Vector3.TransformNormal(normal, NormalMatrix(transform));
        return AddVertexWorldNormal(position, n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY, color, transform);
    }

    private int AddVertexWorldNormal(Vector3 position, Vector3 normal, Color color, Matrix4x4 transform)
    {
        _positions.Add(Vector3.Transform(position, transform));
        _normals.Add(normal);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 transform)
    {
        var linear = transform with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
