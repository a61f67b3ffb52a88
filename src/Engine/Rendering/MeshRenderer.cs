using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>Draws a mesh at its node with a material.</summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Material? _material;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; Node.Touch(); }
    }

    public Material? Material
    {
        get => _material;
        set { _material = value; Node.Touch(); }
    }

    /// <summary>Never moves once built, so the renderer may merge it with its neighbours.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Leaves a soft dark patch on the ground beneath it.</summary>
    public bool CastsContactShadow { get; set; }

    /// <summary>World-space bounds of the mesh at the node's current transform.</summary>
    public Bounds WorldBounds => (_mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    protected override void OnEnable() => Node.Touch();

    protected override void OnDisable() => Node.Touch();
}
