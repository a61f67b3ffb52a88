using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>The tints of a button or toggle in each of its states, with a multiplier and a fade time.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    /// <summary>Leaves the graphic's own colour, darkening it slightly on hover and press.</summary>
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>A face colour with its pressed shade, a lighter hover and the kit's disabled grey.</summary>
    public static ColorBlock Of(Color normal, Color pressed) =>
        new(normal, Color.Lerp(normal, Color.White, 0.12f), pressed, normal, UiTheme.Disabled);

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
