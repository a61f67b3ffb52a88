using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>The coarse copies drawn for far views: fewer triangles, the same place, colours and facing.</summary>
public sealed class MeshSimplifierTests
{
    private const float Cell = StaticBatch.FarCellSize;

    private static readonly Color Skin = new(0.9f, 0.7f, 0.6f);
    private static readonly Color Eye = new(0.1f, 0.1f, 0.1f);

    /// <summary>A head-sized sphere with an eye on it and a glint in the eye, a bevelled box, a plain box, and a table leg.</summary>
    public static TheoryData<string> Shapes => ["face", "bevelled box", "plain box", "leg"];

    private static Mesh Build(string shape) => shape switch
    {
        "face" => new MeshBuilder()
            .Sphere(Vector3.Zero, 0.9f, Skin, 18, 10)
            .Sphere(new Vector3(0.3f, 0.2f, 0.8f), 0.15f, Eye, 10, 6)
            .Sphere(new Vector3(0.33f, 0.24f, 0.94f), 0.035f, Color.White, 6, 4)
            .ToMesh(shape),
        "bevelled box" => new MeshBuilder().Box(new Vector3(0.4f, 0.6f, 0.4f), Skin, Matrix4x4.Identity, 0.1f).ToMesh(shape),
        "leg" => new MeshBuilder().Box(new Vector3(0.06f, 0.7f, 0.06f), Eye, Matrix4x4.CreateTranslation(0.43f, 0.35f, 0.27f), 0.01f).ToMesh(shape),
        _ => new MeshBuilder().Box(new Vector3(2f, 1f, 3f), Skin, Matrix4x4.CreateTranslation(5f, 0.5f, -2f)).ToMesh(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_coarse_copy_keeps_place_colours_and_facing_with_no_more_triangles(string shape)
    {
        var mesh = Build(shape);
        var coarse = MeshSimplifier.Simplify(mesh, Cell);

        Assert.InRange(coarse.TriangleCount, 1, mesh.TriangleCount);
        Assert.True(Vector3.Distance(mesh.Bounds.Min, coarse.Bounds.Min) <= Cell && Vector3.Distance(mesh.Bounds.Max, coarse.Bounds.Max) <= Cell,
            $"{shape}: bounds {coarse.Bounds} against {mesh.Bounds}");
        var colours = new HashSet<Color>(mesh.Colors);
        foreach (var colour in coarse.Colors)
        {
            Assert.Contains(colour, colours);
        }

        for (var t = 0; t < coarse.Indices.Length; t += 3)
        {
            var (a, b, c) = (coarse.Indices[t], coarse.Indices[t + 1], coarse.Indices[t + 2]);
            var face = Vector3.Cross(coarse.Positions[b] - coarse.Positions[a], coarse.Positions[c] - coarse.Positions[a]);
            Assert.True(Vector3.Dot(face, coarse.Normals[a] + coarse.Normals[b] + coarse.Normals[c]) > 0f, $"{shape}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Round_parts_lose_segments_while_slender_ones_and_a_box_far_larger_than_a_cell_stay_whole()
    {
        var face = Build("face");
        var coarse = MeshSimplifier.Simplify(face, Cell);
        Assert.True(coarse.TriangleCount < face.TriangleCount * 3 / 4, $"{coarse.TriangleCount} of {face.TriangleCount} triangles left");
        Assert.Contains(Eye, coarse.Colors);
        Assert.Equal(TrianglesOf(face, Color.White), TrianglesOf(coarse, Color.White));

        var leg = Build("leg");
        var kept = MeshSimplifier.Simplify(leg, Cell);
        Assert.Equal(leg.TriangleCount, kept.TriangleCount);
        Assert.Equal(leg.Bounds, kept.Bounds);

        // Without keeping them, the glint shrinks to a speck at most.
        var plain = MeshSimplifier.Simplify(face, Cell, keepSlender: false);
        Assert.InRange(TrianglesOf(plain, Color.White), 0, TrianglesOf(face, Color.White) / 4);
        Assert.True(plain.TriangleCount < coarse.TriangleCount);

        var box = Build("plain box");
        var same = MeshSimplifier.Simplify(box, Cell);
        Assert.Equal(box.TriangleCount, same.TriangleCount);
        Assert.Equal(box.Bounds, same.Bounds);
    }

    /// <summary>Placements of a box: as it is, turned, and mirrored, which reverses the order of its corners.</summary>
    public static TheoryData<string> Placements => ["as it is", "turned", "mirrored"];

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_front_facing_copy_keeps_exactly_the_faces_an_orthographic_view_sees(string placement)
    {
        var world = placement switch
        {
            "turned" => Matrix4x4.CreateRotationY(1.1f) * Matrix4x4.CreateTranslation(3f, 0f, -2f),
            "mirrored" => Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, -2f),
            _ => Matrix4x4.Identity,
        };
        var box = Build("plain box");
        var view = Vector3.Normalize(new Vector3(-0.54f, -0.64f, 0.54f));
        Matrix4x4.Invert(world, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);

        var seen = MeshSimplifier.FrontFacing(box, world, view);

        // Three of the box's six faces turn towards a view from above at a slant: their two triangles each.
        Assert.Equal(6, seen.TriangleCount);
        Assert.Same(box.Positions, seen.Positions);
        for (var t = 0; t < seen.Indices.Length; t += 3)
        {
            var normal = Vector3.TransformNormal(seen.Normals[seen.Indices[t]], normals);
            Assert.True(Vector3.Dot(normal, view) < 0f, $"{placement}: triangle {t / 3} faces away");
        }

        Assert.Same(seen, MeshSimplifier.FrontFacing(seen, world, view));
    }

    [Fact]
    public void Pieces_less_than_the_size_across_every_way_are_left_out()
    {
        // The face: a head sphere with an eye (0.3 across) and a glint. Against 0.45 the eye and glint are specks.
        var face = Build("face");
        var unspecked = MeshSimplifier.WithoutSpecks(face, 0.45f);
        Assert.Equal(TrianglesOf(face, Skin), TrianglesOf(unspecked, Skin));
        Assert.Equal(0, TrianglesOf(unspecked, Eye));
        Assert.Equal(0, TrianglesOf(unspecked, Color.White));
        Assert.Same(unspecked, MeshSimplifier.WithoutSpecks(face, 0.45f));

        // A box's faces share no vertices, only corners; they still make one piece, as large as the box.
        var box = new MeshBuilder()
            .Box(new Vector3(0.5f, 0.5f, 0.5f), Skin, Matrix4x4.Identity)
            .Box(new Vector3(0.2f, 0.2f, 0.2f), Eye, Matrix4x4.CreateTranslation(0f, 0.4f, 0f))
            .ToMesh("box and nub");
        Assert.Equal(12, MeshSimplifier.WithoutSpecks(box, 0.45f).TriangleCount);
        Assert.Same(box, MeshSimplifier.WithoutSpecks(box, 0.19f));

        // The leg is 0.7 long: it goes whole against 0.8 and stays whole against 0.6.
        var leg = Build("leg");
        Assert.Equal(0, MeshSimplifier.WithoutSpecks(leg, 0.8f).TriangleCount);
        Assert.Same(leg, MeshSimplifier.WithoutSpecks(leg, 0.6f));
    }

    private static int TrianglesOf(Mesh mesh, Color colour)
    {
        var count = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            count += mesh.Colors[mesh.Indices[t]] == colour ? 1 : 0;
        }

        return count;
    }
}
