/*
 * The tests pack values into a vertex and compare them with what its read-back properties return,
 * or with its raw bytes. Layout, normals, colours and bone index are checked apart, because a
 * wrong offset or byte order would still compile and only show as a wrong picture. Normals and
 * colours may lose a little in packing; positions, bones and the unlit flag may not.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Desktop.Tests.Rendering;

/// <summary>The GPU's packed vertex: its byte layout, and what the shader reads back of each value.</summary>
public sealed class PackedVertexTests
{
    /// <summary>Half a step of an 8-bit channel, the most a colour may move when packed, and a hair for float rounding.</summary>
    private const float ByteTolerance = (0.5f / 255f) + 1e-6f;

    /// <summary>The most a packed normal may turn away from the true one.</summary>
    private const float NormalToleranceDegrees = 0.5f;

    [Fact]
    public void The_fields_sit_at_the_offsets_the_vertex_attributes_name()
    {
        // Marshal reports the real layout, so reordering or resizing a field without changing its
        // constant fails here.
        Assert.Equal(PackedVertex.Size, Marshal.SizeOf<PackedVertex>());
        Assert.Equal(0, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.Position)));
        Assert.Equal(PackedVertex.NormalOffset, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.NormalX)));
        Assert.Equal(PackedVertex.BoneOffset, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.Bone)));
        Assert.Equal(PackedVertex.ColorOffset, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.ColorBytes)));
        Assert.Equal(PackedVertex.ExtraOffset, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.ExtraBytes)));
    }

    [Fact]
    public void Every_normal_of_the_kit_comes_back_within_half_a_degree_and_the_axes_exactly()
    {
        // Box, bevel, sphere, cylinder and cone together supply flat, slanted and curved normals
        // in many directions.
        var mesh = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(1f, 2f, 3f), Color.White, bevel: 0.1f)
            .Sphere(Vector3.Zero, 1f, Color.White)
            .Cylinder(Vector3.Zero, 0.5f, 1f, Color.White)
            .Cone(Vector3.Zero, 0.5f, 1f, Color.White)
            .ToMesh("kit");

        var worst = 0f;
        foreach (var normal in mesh.Normals)
        {
            // Rounding the components leaves the read normal not quite of length one, so it is
            // normalized before the angle is taken.
            var read = Vector3.Normalize(new PackedVertex(Vector3.Zero, normal, Color.White, Vector4.Zero, 0).ReadNormal);
            // Float rounding can push the dot product just past 1, where Acos gives NaN.
            var cos = Math.Clamp(Vector3.Dot(read, Vector3.Normalize(normal)), -1f, 1f);
            worst = MathF.Max(worst, MathF.Acos(cos) * 180f / MathF.PI);
        }

        Assert.InRange(worst, 0f, NormalToleranceDegrees);
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ })
        {
            // Axes are compared without normalizing or tolerance: components of 0, 1 and -1 must
            // survive packing as they are.
            Assert.Equal(axis, new PackedVertex(Vector3.Zero, axis, Color.White, Vector4.Zero, 0).ReadNormal);
        }
    }

    /// <summary>
    /// The rows take in both ends of the channels, values between steps, and 255, the last bone
    /// that fits a byte.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 31)]
    [InlineData(0.93f, 0.41f, 0.07f, 0.85f, 0.45f, 0.4f, 0.2f, 0f, 7)]
    [InlineData(0.5f, 0.25f, 0.125f, 0.33f, 0f, 0f, 0f, 1f, 255)]
    public void Position_colour_extra_and_bone_come_back_as_the_shader_reads_them(
        float r, float g, float b, float a, float er, float eg, float eb, float unlit, int bone)
    {
        var position = new Vector3(-123.456f, 7.25f, 3001.5f);
        var color = new Color(r, g, b, a);
        var extra = new Vector4(er, eg, eb, unlit);

        var packed = new PackedVertex(position, Vector3.UnitY, color, extra, bone);

        Assert.Equal(position, packed.Position);
        Assert.Equal(bone, packed.Bone);
        var read = packed.ReadColor;
        // For example, 0.5 is 127.5 steps of 255; rounded either way it reads back half a step
        // off, the very edge of the tolerance.
        Assert.Equal(color.R, read.R, ByteTolerance);
        Assert.Equal(color.G, read.G, ByteTolerance);
        Assert.Equal(color.B, read.B, ByteTolerance);
        Assert.Equal(color.A, read.A, ByteTolerance);
        var readExtra = packed.ReadExtra;
        Assert.Equal(extra.X, readExtra.X, ByteTolerance);
        Assert.Equal(extra.Y, readExtra.Y, ByteTolerance);
        Assert.Equal(extra.Z, readExtra.Z, ByteTolerance);
        // Compared exactly, since the rows use only 0 and 1 here, and both ends of a byte's range
        // read back without loss.
        Assert.Equal(unlit, readExtra.W);
    }

    [Fact]
    public void The_bytes_go_in_memory_order_red_first_as_the_GPU_reads_them()
    {
        // Dividing by 255 makes each extra channel land on a whole byte, so 5 / 255 is stored as
        // 5; distinct values expose any swapped channels.
        var packed = new PackedVertex(Vector3.Zero, Vector3.UnitY, Color.FromBytes(1, 2, 3, 4), new Vector4(5f, 6f, 7f, 8f) / 255f, 0);
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<PackedVertex>(in packed));

        Assert.Equal([1, 2, 3, 4], bytes.Slice(PackedVertex.ColorOffset, 4).ToArray());
        Assert.Equal([5, 6, 7, 8], bytes.Slice(PackedVertex.ExtraOffset, 4).ToArray());
        // A normal component is a signed byte, so the 1 of the up axis is stored as 127.
        Assert.Equal([0, 127, 0], bytes.Slice(PackedVertex.NormalOffset, 3).ToArray());
    }

    [Fact]
    public void A_bone_past_a_byte_is_refused_rather_than_wrapped_onto_another()
    {
        // Cut down to a byte, 256 would become 0 and tie the vertex to the first bone.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PackedVertex(Vector3.Zero, Vector3.UnitY, Color.White, Vector4.Zero, 256));
    }
}
