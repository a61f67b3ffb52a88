using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Campuses;

/// <summary>Small helpers the campus builder makes its nodes with: groups, static meshes, markers and wall boxes.</summary>
internal static class SceneParts
{
    public static Node Group(Node parent, string name, Vector3 at = default)
    {
        var node = new Node(name, parent) { LocalPosition = at };
        node.AddComponent<BatchGroup>();
        return node;
    }

    public static Node Marker(Node parent, string name, Vector3 at, float yaw = 0f) =>
        new(name, parent) { LocalPosition = at, LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f)) };

    public static Node Mesh(Node parent, string name, MeshBuilder mesh, Material? material = null, bool shadow = false)
    {
        var node = new Node(name, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material ?? Materials.Solid;
        renderer.IsStatic = true;
        renderer.CastsContactShadow = shadow;
        return node;
    }

    /// <summary>A box on the walk grid: walls always block, doors open a way through them.</summary>
    public static void Obstacle(Node parent, string name, Vector3 center, Vector3 size, NavObstacleKind kind)
    {
        var node = new Node(name, parent);
        var obstacle = node.AddComponent<NavObstacle>();
        obstacle.Kind = kind;
        obstacle.Center = center;
        obstacle.Size = size;
    }
}
