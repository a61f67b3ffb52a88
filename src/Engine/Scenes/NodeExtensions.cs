namespace Quadrangle.Engine.Scenes;

/// <summary>The engine's null test: a destroyed node or component counts as absent.</summary>
public static class NodeExtensions
{
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Node? node) =>
        node is { IsDestroyed: false };

    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false };
}
