using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>Meshes the rendering tests build their renderers from.</summary>
internal static class TestMeshes
{
    /// <summary>A unit box with a small bevel.</summary>
    public static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Color.White, Matrix4x4.Identity, 0.1f).ToMesh("Cube");
}
