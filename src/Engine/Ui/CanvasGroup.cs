using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>Fades a node and everything below it, and can make the subtree ignore or refuse the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons and toggles below show their disabled look and take no clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree to whatever lies below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
