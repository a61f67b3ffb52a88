/*
 * Checks the meshes that MeshBuilder makes and the reduced versions that MeshSimplifier derives
 * from them. Build turns each name in Shapes into a solid, and two theories test them all for
 * winding and closed surfaces. The other tests compare sizes, the triangulated area of a concave
 * outline, and triangle counts after simplification. A plain box has 12 triangles, two per side,
 * which is the base of several expected counts.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>The solids of the mesh kit: closed, facing outwards, where the transform puts them.</summary>
public sealed class MeshBuilderTests
{
    /// <summary>
    /// Six corners with one that bends inwards, at (1, 1). The area is 3 x 1 + 1 x 2 = 5.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f)];

    public static TheoryData<string> Shapes => ["box", "bevelled box", "cylinder", "cone", "sphere", "extrusion", "mirrored box"];

    /// <summary>
    /// A name without its own arm gets the mirrored box, so a new entry in Shapes needs an arm here
    /// to be tested at all. The negative X scale reverses the winding of triangles unless the
    /// builder makes up for it.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(new Vector3(2f, 1f, 3f), Color.White, Matrix4x4.Identity).ToMesh(shape),
        "bevelled box" => new MeshBuilder().Box(new Vector3(2f, 1f, 3f), Color.White, Matrix4x4.Identity, 0.2f).ToMesh(shape),
        "cylinder" => new MeshBuilder().Cylinder(1f, 2f, Color.White, Matrix4x4.Identity, 12).ToMesh(shape),
        "cone" => new MeshBuilder().Cone(1f, 2f, Color.White, Matrix4x4.Identity, 12).ToMesh(shape),
        "sphere" => new MeshBuilder().Sphere(1.5f, Color.White, Matrix4x4.Identity, 12, 8).ToMesh(shape),
        "extrusion" => new MeshBuilder().Extrude(LShape, 1f, Color.White, Matrix4x4.Identity).ToMesh(shape),
        _ => new MeshBuilder().Box(Vector3.One, Color.White, Matrix4x4.CreateScale(-1f, 1f, 1f), 0.1f).ToMesh(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_outwards_along_its_normals(string shape)
    {
        var mesh = Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product points to the side from which the corners run counter-clockwise.
            // Its dot product with the summed normals must be positive, so a triangle without area
            // fails as well.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{shape}: triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Solids_are_closed(string shape)
    {
        // In a closed surface every edge is used once in each direction; positions are welded to find them.
        var mesh = Build(shape);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = Round(mesh.Positions[mesh.Indices[t + k]]);
                var to = Round(mesh.Positions[mesh.Indices[t + ((k + 1) % 3)]]);
                // Counts how often each directed edge occurs, as more than one pair of triangles
                // may meet along the same line.
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        foreach (var ((from, to), count) in edges)
        {
            // A missing reverse edge counts as 0, so a hole fails here, and so does a neighbour
            // that winds the wrong way.
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"{shape}: edge {from} -> {to} is open");
        }
    }

    [Fact]
    public void Solids_fill_the_size_asked_for_at_the_transform()
    {
        var at = Matrix4x4.CreateTranslation(5f, 1f, -2f);
        // Sizes follow from the arguments: radius 1 and height 2 give 2 x 2 x 2, and radius 1.5
        // gives 3 each way. With 16 segments a round solid has corners on both axes and so reaches
        // its full width. The outline's second coordinate becomes Z, and the extrusion height Y.
        var cases = new (Mesh Mesh, Vector3 Size)[]
        {
            (new MeshBuilder().Box(new Vector3(2f, 1f, 3f), Color.White, at, 0.3f).ToMesh("b"), new Vector3(2f, 1f, 3f)),
            (new MeshBuilder().Cylinder(1f, 2f, Color.White, at, 16).ToMesh("c"), new Vector3(2f, 2f, 2f)),
            (new MeshBuilder().Sphere(1.5f, Color.White, at, 16, 8).ToMesh("s"), new Vector3(3f, 3f, 3f)),
            (new MeshBuilder().Extrude(LShape, 1f, Color.White, at).ToMesh("e"), new Vector3(3f, 1f, 3f)),
        };
        foreach (var (mesh, size) in cases)
        {
            Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{mesh.Name}: size {mesh.Bounds.Size}");
        }

        Assert.True(Vector3.Distance(new Vector3(5f, 1f, -2f), cases[0].Mesh.Bounds.Center) < 1e-4f);
    }

    [Fact]
    public void A_concave_outline_is_filled_without_covering_its_notch()
    {
        var ears = MeshBuilder.Triangulate(LShape);
        // A simple outline of n corners splits into n - 2 triangles: here 4, or 12 indices.
        Assert.Equal((LShape.Length - 2) * 3, ears.Count);
        var area = 0f;
        for (var i = 0; i < ears.Count; i += 3)
        {
            var (a, b, c) = (LShape[ears[i]], LShape[ears[i + 1]], LShape[ears[i + 2]]);
            // Half the size of the 2D cross product is the triangle's area, whichever way it
            // winds.
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) * 0.5f;
        }

        // Filling the notch as well would add the triangle (3, 1), (1, 1), (1, 3) of area 2 and
        // give 7.
        Assert.Equal(5f, area, 3);
    }

    /// <summary>
    /// Three decimals are enough to give vertices at the same place one key, though they may be
    /// stored separately for different normals.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Fact]
    public void A_plain_model_loses_small_bevels_and_the_segments_a_far_view_cannot_see_but_not_its_outline()
    {
        // One mesh with a small bevelled box, a small ball and a large one, so that a single
        // simplification has to treat each part by its size.
        static Mesh Thing(bool plain) => new MeshBuilder(plain)
            .Box(new Vector3(0.3f, 0.5f, 0.3f), Color.White, Matrix4x4.Identity, 0.1f)
            .Sphere(new Vector3(0f, 0.5f, 0f), 0.2f, Color.White, 12, 8)
            .Sphere(new Vector3(5f, 3f, 0f), 2.4f, Color.White, 12, 8)
            .ToMesh("thing");
        // The large ball alone, in full detail, supplies the triangle count it must keep inside
        // the plain model.
        var crown = new MeshBuilder().Sphere(new Vector3(5f, 3f, 0f), 2.4f, Color.White, 12, 8).ToMesh("crown");
        var mesh = Thing(plain: true);

        var plain = MeshSimplifier.PlainModel(mesh);
        var coarse = MeshSimplifier.Coarse(mesh, StaticBatch.FarCellSize, Matrix4x4.Identity);

        var bare = Thing(plain: false);
        // A mesh built without plain detail has nothing to swap in, so the same instance comes
        // back rather than a copy.
        Assert.Same(bare, MeshSimplifier.PlainModel(bare));
        // Round solids may sink by their sag of 0.05 units, no more.
        Assert.True(Vector3.Distance(mesh.Bounds.Min, plain.Bounds.Min) <= 0.05f && Vector3.Distance(mesh.Bounds.Max, plain.Bounds.Max) <= 0.05f,
            $"plain bounds {plain.Bounds} against {mesh.Bounds}");
        // The big crown keeps every segment, the box drops its bevels, the small ball most of its segments.
        Assert.InRange(plain.TriangleCount, crown.TriangleCount + 12 + 1, crown.TriangleCount + 12 + 40);
        // At equal cell size, Coarse must get below what Simplify reaches on the same mesh.
        Assert.True(coarse.TriangleCount < MeshSimplifier.Simplify(mesh, StaticBatch.FarCellSize).TriangleCount);
        Assert.True(Vector3.Distance(coarse.Bounds.Min, mesh.Bounds.Min) <= StaticBatch.FarCellSize
            && Vector3.Distance(coarse.Bounds.Max, mesh.Bounds.Max) <= StaticBatch.FarCellSize);
    }

    /// <summary>
    /// The cases bracket the limits for this box: a still model drops a bevel of 0.1 and keeps 0.2,
    /// while a moving one drops 0.2 and keeps 0.38.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, false)]
    [InlineData(false, 0.2f, true)]
    [InlineData(true, 0.2f, false)]
    [InlineData(true, 0.38f, true)]
    public void A_plain_model_keeps_the_bevels_its_detail_asks_for(bool moving, float bevel, bool kept)
    {
        var detail = moving ? PlainDetail.Moving : PlainDetail.Still;
        var box = new MeshBuilder(detail).Box(new Vector3(1.4f, 1.3f, 1.3f), Color.White, Matrix4x4.Identity, bevel).ToMesh("box");

        // More than the 12 triangles of a sharp-edged box means that the bevels are still there.
        Assert.Equal(kept, MeshSimplifier.PlainModel(box).TriangleCount > 12);
    }

    [Fact]
    public void A_moving_plain_model_gives_a_round_solid_fewer_segments_than_a_still_one()
    {
        static int Plain(PlainDetail detail) =>
            MeshSimplifier.PlainModel(new MeshBuilder(detail).Sphere(Vector3.Zero, 0.5f, Color.White, 16, 8).ToMesh("ball")).TriangleCount;

        // The upper end, one below the still count, demands strictly fewer triangles, and the
        // lower end keeps the ball from collapsing to almost nothing.
        Assert.InRange(Plain(PlainDetail.Moving), 8, Plain(PlainDetail.Still) - 1);
    }
}
