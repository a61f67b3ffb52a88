namespace Quadrangle.Engine.Ui;

/// <summary>Insets of a layout's content from its edges, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public static UiPadding All(float inset) => new(inset, inset, inset, inset);
}
