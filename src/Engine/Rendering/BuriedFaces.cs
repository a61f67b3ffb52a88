using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The convex solids a <see cref="MeshBuilder"/> has made (boxes, spheres, cylinders and cones), so that the
/// triangles lying wholly inside another solid of the same mesh can be left out: an eye sunk into a head, a trunk's
/// top in its crown, a post's foot in its base. Nothing ever sees them, yet each costs as much to draw as one in
/// sight. A solid is tested by the faces it really has, not by the smooth shape they approach.
/// </summary>
internal sealed class BuriedFaces
{
    /// <summary>Side of the cells the solids are looked up by, in the mesh's units.</summary>
    private const float LookupCell = 2f;

    /// <summary>Solids spread over more cells than this are tried against every triangle instead.</summary>
    private const int MostCells = 64;

    /// <summary>How far inside, in the solid's own units, a corner must lie: a face on another's surface stays.</summary>
    private const float Margin = 1e-3f;

    private readonly List<Solid> _solids = [];

    public void Clear() => _solids.Clear();

    /// <summary>A box of half size <paramref name="half"/> whose edges and corners are cut by <paramref name="bevel"/>.</summary>
    public void AddBox(Matrix4x4 transform, Vector3 half, float bevel, Span start, Span end) =>
        Add(transform, new Shape(ShapeKind.Box, half, bevel), start, end);

    /// <summary>A sphere of <paramref name="segments"/> by <paramref name="rings"/>, which lies within its radius.</summary>
    public void AddSphere(Matrix4x4 transform, float radius, int segments, int rings, Span start, Span end) =>
        Add(transform, new Shape(ShapeKind.Sphere, new Vector3(radius * MathF.Cos(MathF.PI / segments) * MathF.Cos(MathF.PI / rings)), 0f), start, end);

    /// <summary>An upright frustum, cylinder or cone of <paramref name="segments"/> sides.</summary>
    public void AddFrustum(Matrix4x4 transform, float bottomRadius, float topRadius, float height, int segments, Span start, Span end)
    {
        var inscribed = MathF.Cos(MathF.PI / segments);
        Add(transform, new Shape(ShapeKind.Frustum, new Vector3(bottomRadius * inscribed, height * 0.5f, topRadius * inscribed), 0f), start, end);
    }

    /// <summary>The indices without the triangles that lie inside a solid other than their own.</summary>
    public List<int> Visible(List<Vector3> positions, List<int> indices)
    {
        if (_solids.Count < 2)
        {
            return indices;
        }

        var bounds = new Bounds[_solids.Count];
        var cells = new Dictionary<(int X, int Y, int Z), List<int>>();
        var everywhere = new List<int>();
        for (var s = 0; s < _solids.Count; s++)
        {
            bounds[s] = Enclosing(positions, _solids[s]);
            File(cells, everywhere, bounds[s], s);
        }

        var visible = new List<int>(indices.Count);
        var owner = 0;
        for (var t = 0; t < indices.Count; t += 3)
        {
            while (owner < _solids.Count && _solids[owner].End.Index <= t)
            {
                owner++;
            }

            var own = owner < _solids.Count && _solids[owner].Start.Index <= t ? owner : -1;
            var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
            if (Buried(cells.GetValueOrDefault(CellOf(a)), a, b, c, own, bounds) || Buried(everywhere, a, b, c, own, bounds))
            {
                continue;
            }

            visible.Add(indices[t]);
            visible.Add(indices[t + 1]);
            visible.Add(indices[t + 2]);
        }

        return visible;
    }

    private void Add(Matrix4x4 transform, Shape shape, Span start, Span end)
    {
        if (end.Index > start.Index && Matrix4x4.Invert(transform, out var toLocal))
        {
            _solids.Add(new Solid(toLocal, shape, start, end));
        }
    }

    private bool Buried(List<int>? candidates, Vector3 a, Vector3 b, Vector3 c, int own, Bounds[] bounds)
    {
        if (candidates == null)
        {
            return false;
        }

        foreach (var s in candidates)
        {
            if (s != own && Holds(bounds[s], a) && Holds(bounds[s], b) && Holds(bounds[s], c)
                && Inside(_solids[s], a) && Inside(_solids[s], b) && Inside(_solids[s], c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(Solid solid, Vector3 world)
    {
        var p = Vector3.Abs(Vector3.Transform(world, solid.ToLocal));
        var (kind, size, bevel) = solid.Shape;
        switch (kind)
        {
            case ShapeKind.Box:
                return p.X < size.X - Margin && p.Y < size.Y - Margin && p.Z < size.Z - Margin
                    && p.X + p.Y < size.X + size.Y - bevel - Margin
                    && p.Y + p.Z < size.Y + size.Z - bevel - Margin
                    && p.X + p.Z < size.X + size.Z - bevel - Margin
                    && p.X + p.Y + p.Z < size.X + size.Y + size.Z - (2f * bevel) - Margin;
            case ShapeKind.Sphere:
                return p.Length() < size.X - Margin;
            default:
                var local = Vector3.Transform(world, solid.ToLocal);
                var half = size.Y;
                var across = size.X + ((size.Z - size.X) * (local.Y + half) / (2f * half));
                return half > 0f && p.Y < half - Margin && new Vector2(local.X, local.Z).Length() < across - Margin;
        }
    }

    private static bool Holds(Bounds bounds, Vector3 p) =>
        p.X >= bounds.Min.X && p.Y >= bounds.Min.Y && p.Z >= bounds.Min.Z && p.X <= bounds.Max.X && p.Y <= bounds.Max.Y && p.Z <= bounds.Max.Z;

    private static Bounds Enclosing(List<Vector3> positions, Solid solid)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var v = solid.Start.Vertex; v < solid.End.Vertex; v++)
        {
            min = Vector3.Min(min, positions[v]);
            max = Vector3.Max(max, positions[v]);
        }

        return new Bounds(min, max);
    }

    private static void File(Dictionary<(int X, int Y, int Z), List<int>> cells, List<int> everywhere, Bounds bounds, int solid)
    {
        var (low, high) = (CellOf(bounds.Min), CellOf(bounds.Max));
        if ((long)(high.X - low.X + 1) * (high.Y - low.Y + 1) * (high.Z - low.Z + 1) > MostCells)
        {
            everywhere.Add(solid);
            return;
        }

        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                for (var z = low.Z; z <= high.Z; z++)
                {
                    if (!cells.TryGetValue((x, y, z), out var list))
                    {
                        list = [];
                        cells[(x, y, z)] = list;
                    }

                    list.Add(solid);
                }
            }
        }
    }

    private static (int X, int Y, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor(p.X / LookupCell), (int)MathF.Floor(p.Y / LookupCell), (int)MathF.Floor(p.Z / LookupCell));

    /// <summary>Where a solid's vertices and indices began or ended in the builder.</summary>
    public readonly record struct Span(int Vertex, int Index);

    private enum ShapeKind
    {
        Box,
        Sphere,
        Frustum,
    }

    /// <summary>
    /// A box's half size and bevel; a sphere's inscribed radius (in X); a frustum's inscribed bottom radius, half
    /// height and inscribed top radius.
    /// </summary>
    private readonly record struct Shape(ShapeKind Kind, Vector3 Size, float Bevel);

    private readonly record struct Solid(Matrix4x4 ToLocal, Shape Shape, Span Start, Span End);
}
