/*
 * Checks SharedCorners, which lets neighbouring flat faces use the same vertices when each
 * triangle takes its light from its last corner. Build makes the sample meshes; the first theory
 * compares every triangle before and after, the second bounds the number of vertices left, and the
 * last test covers round parts and the cached copy from Of. Triangles must stay in the same order
 * in the index array, since they are compared by position there.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>Meshes drawn lit by each triangle's last corner: the same triangles and light on fewer vertices.</summary>
public sealed class SharedCornersTests
{
    private static readonly Color Skin = new(0.9f, 0.7f, 0.6f);
    private static readonly Color Hair = new(0.3f, 0.2f, 0.1f);

    public static TheoryData<string> Shapes => ["box", "bevelled box", "head", "mirrored", "boxes touching"];

    /// <summary>
    /// The mirrored box has its winding reversed by the negative scale. The touching boxes have
    /// corners at the same places, partly in another colour, which must not be mixed up.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => new MeshBuilder().Box(new Vector3(1f, 2f, 1f), Skin, Matrix4x4.Identity).ToMesh(shape),
        "bevelled box" => new MeshBuilder().Box(new Vector3(1.4f, 1.3f, 1.3f), Skin, Matrix4x4.Identity, 0.38f).ToMesh(shape),
        "head" => new MeshBuilder()
            .Box(new Vector3(1.4f, 1.3f, 1.3f), Skin, Matrix4x4.Identity, 0.38f)
            .Sphere(new Vector3(0.7f, 0f, 0f), 0.15f, Skin, 6, 4)
            .Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.5f, 0.4f, 1.4f), Hair)
            .ToMesh(shape),
        "mirrored" => new MeshBuilder().Box(new Vector3(1f, 0.5f, 2f), Skin, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationY(0.4f)).ToMesh(shape),
        _ => new MeshBuilder()
            .Box(new Vector3(0f, 0.5f, 0f), Vector3.One, Skin)
            .Box(new Vector3(1f, 0.5f, 0f), Vector3.One, Skin)
            .Box(new Vector3(0f, 1.5f, 0f), Vector3.One, Hair)
            .ToMesh(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_keeps_its_corners_winding_and_colours_and_its_last_corner_lights_it_as_before(string shape)
    {
        var mesh = Build(shape);
        var shared = SharedCorners.Share(mesh);

        Assert.Equal(mesh.Indices.Length, shared.Indices.Length);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Sharing may turn a triangle's corners round so that a suitable one comes last. With
            // before = (a, b, c) and after = (b, c, a), start is 1. A swap of two corners fits no
            // start and makes Single throw.
            int[] before = [mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]];
            int[] after = [shared.Indices[t], shared.Indices[t + 1], shared.Indices[t + 2]];
            // The same corners in the same turn, started anywhere.
            var start = Enumerable.Range(0, 3).Single(k => Enumerable.Range(0, 3).All(i =>
                mesh.Positions[before[(k + i) % 3]] == shared.Positions[after[i]] && mesh.Colors[before[(k + i) % 3]] == shared.Colors[after[i]]));
            var p = mesh.Positions;
            var face = Vector3.Normalize(Vector3.Cross(p[before[1]] - p[before[0]], p[before[2]] - p[before[0]]));
            // Both vectors have length one, so 0.9995 allows about 1.8 degrees between a corner's
            // normal and the face.
            var flat = before.All(v => Vector3.Dot(mesh.Normals[v], face) > 0.9995f);
            if (flat)
            {
                // Only the last corner's normal counts for light; the other two may belong to
                // neighbouring faces.
                Assert.True(Vector3.Dot(shared.Normals[after[2]], face) > 0.9995f, $"triangle {t / 3} of the {shape} is lit from {shared.Normals[after[2]]}, its face turns to {face}");
            }
            else
            {
                // A curved triangle has differing normals at its corners, so it must neither be
                // turned round nor be given others.
                Assert.Equal(0, start);
                Assert.Equal(before.Select(v => mesh.Normals[v]), after.Select(v => shared.Normals[v]));
            }
        }
    }

    /// <summary>
    /// A box has six faces and eight corners, so each face can have a corner of its own to be lit
    /// from, and 8 vertices are enough. Three touching boxes may use three times that, 24.
    /// </summary>
    [Theory]
    [InlineData("box", 8)]
    [InlineData("bevelled box", 32)]
    [InlineData("boxes touching", 24)]
    public void Flat_faces_share_their_corners(string shape, int most)
    {
        var mesh = Build(shape);

        var shared = SharedCorners.Share(mesh);

        Assert.InRange(shared.Positions.Length, 1, most);
        Assert.True(shared.Positions.Length * 2 <= mesh.Positions.Length, $"{shared.Positions.Length} vertices of {mesh.Positions.Length}");
    }

    [Fact]
    public void A_round_part_keeps_its_vertices_and_each_mesh_is_shared_once()
    {
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 1f, Skin, 12, 8).ToMesh("ball");

        // Counts the vertices that triangles use, not the length of Positions, so one that no
        // index names makes no difference.
        Assert.Equal(ball.Indices.Distinct().Count(), SharedCorners.Share(ball).Positions.Length);
        Assert.Same(SharedCorners.Of(ball), SharedCorners.Of(ball));
    }
}
