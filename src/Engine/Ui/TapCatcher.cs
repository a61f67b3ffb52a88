using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// An area that takes every tap on it, so nothing below it sees the tap, and reports where it landed. A
/// tutorial lays one over the screen and decides itself what the tap means.
/// </summary>
public sealed class TapCatcher : Selectable
{
    /// <summary>The area keeps its own look whatever the pointer does.</summary>
    private static readonly ColorBlock Unchanging = new(Color.White, Color.White, Color.White, Color.White, Color.White);

    public TapCatcher() => Colors = Unchanging;

    /// <summary>A tap, with its screen position in pixels from the top left.</summary>
    public UiEvent<Vector2> OnTap { get; } = new();

    protected internal override void OnPointerClick() => OnTap.Invoke(ClickPosition);
}
