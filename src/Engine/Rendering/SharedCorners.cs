using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// A mesh whose flat faces share their corners, for a shader that lights each triangle from its last corner alone
/// (flat interpolation). A box then needs its 8 corners instead of 24, and a software rasteriser, which works out
/// every vertex a draw spans, places that many fewer. Each flat triangle is turned, keeping its winding, so that its
/// last corner is one that carries the face's own normal: a corner serves as the last of the faces of one normal,
/// and is copied only where faces meeting there ask for more. A triangle whose corners turn different ways (a
/// sphere's) keeps vertices of its own and takes the light of its last corner.
/// </summary>
public static class SharedCorners
{
    /// <summary>How close two unit normals must be to count as one face's.</summary>
    private const float SameNormal = 0.9995f;

    private static readonly ConditionalWeakTable<Mesh, Mesh> Made = [];

    /// <summary>The shared-corner form of <paramref name="mesh"/>, made once for each mesh.</summary>
    public static Mesh Of(Mesh mesh)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(mesh, out var shared))
            {
                shared = Share(mesh);
                Made.Add(mesh, shared);
            }

            return shared;
        }
    }

    /// <summary>Builds the shared-corner form afresh.</summary>
    public static Mesh Share(Mesh mesh)
    {
        var source = mesh.Indices;
        var writer = new Writer(mesh);
        var corner = new int[3];
        for (var t = 0; t < source.Length; t += 3)
        {
            var (a, b, c) = (source[t], source[t + 1], source[t + 2]);
            if (writer.FaceNormal(a, b, c) is not { } normal)
            {
                writer.Smooth(a, b, c);
                continue;
            }

            corner[0] = a;
            corner[1] = b;
            corner[2] = c;
            var (last, vertex) = writer.Provoking(corner, normal);
            writer.Emit(writer.Corner(corner[(last + 1) % 3]), writer.Corner(corner[(last + 2) % 3]), vertex);
        }

        return writer.ToMesh();
    }

    private sealed class Writer(Mesh mesh)
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color> _colors = [];

        /// <summary>Whether a vertex is the last corner of some face, whose normal it then must keep.</summary>
        private readonly List<bool> _fixed = [];

        private readonly List<int> _indices = new(mesh.Indices.Length);
        private readonly Dictionary<(Vector3 Position, Color Color), List<int>> _atCorner = [];
        private readonly Dictionary<int, int> _smooth = [];

        /// <summary>The normal that all three corners share with the face they span, or null.</summary>
        public Vector3? FaceNormal(int a, int b, int c)
        {
            var p = mesh.Positions;
            var cross = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (!(cross.LengthSquared() > 0f))
            {
                return null;
            }

            var face = Vector3.Normalize(cross);
            var n = mesh.Normals;
            return Vector3.Dot(face, n[a]) >= SameNormal && Vector3.Dot(face, n[b]) >= SameNormal && Vector3.Dot(face, n[c]) >= SameNormal
                ? n[a]
                : null;
        }

        /// <summary>A triangle of a round part, on vertices of its own as the source had them.</summary>
        public void Smooth(int a, int b, int c) => Emit(Own(a), Own(b), Own(c));

        /// <summary>
        /// Which corner of a flat triangle goes last and the vertex it takes there: one already lighting faces of
        /// this normal, else one that lights none yet, else a new copy of the first corner.
        /// </summary>
        public (int Corner, int Vertex) Provoking(int[] corners, Vector3 normal)
        {
            for (var k = 0; k < 3; k++)
            {
                foreach (var v in At(corners[k]))
                {
                    if (_fixed[v] && Vector3.Dot(_normals[v], normal) >= SameNormal)
                    {
                        return (k, v);
                    }
                }
            }

            for (var k = 0; k < 3; k++)
            {
                foreach (var v in At(corners[k]))
                {
                    if (!_fixed[v])
                    {
                        _normals[v] = normal;
                        _fixed[v] = true;
                        return (k, v);
                    }
                }
            }

            var added = Add(corners[0], normal);
            _fixed[added] = true;
            return (0, added);
        }

        /// <summary>A vertex at the source vertex's corner for a place other than last, where its normal is not read.</summary>
        public int Corner(int source)
        {
            var at = At(source);
            return at.Count > 0 ? at[0] : Add(source, mesh.Normals[source]);
        }

        public void Emit(int a, int b, int c)
        {
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        public Mesh ToMesh() => new(mesh.Name, [.. _positions], [.. _normals], [.. _colors], [.. _indices]);

        private List<int> At(int source)
        {
            var key = (mesh.Positions[source], mesh.Colors[source]);
            if (!_atCorner.TryGetValue(key, out var list))
            {
                list = [];
                _atCorner[key] = list;
            }

            return list;
        }

        private int Add(int source, Vector3 normal)
        {
            var v = Append(source, normal);
            At(source).Add(v);
            return v;
        }

        private int Own(int source)
        {
            if (!_smooth.TryGetValue(source, out var v))
            {
                v = Append(source, mesh.Normals[source]);
                _smooth[source] = v;
            }

            return v;
        }

        private int Append(int source, Vector3 normal)
        {
            _positions.Add(mesh.Positions[source]);
            _normals.Add(normal);
            _colors.Add(mesh.Colors[source]);
            _fixed.Add(false);
            return _positions.Count - 1;
        }
    }
}
