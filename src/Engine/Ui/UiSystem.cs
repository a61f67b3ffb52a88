namespace Quadrangle.Engine.Ui;

/// <summary>The interface's frame: lays out every canvas and fills the draw list that the renderer draws.</summary>
public static class UiSystem
{
    private static readonly List<UiDrawCommand> Commands = [];

    /// <summary>Measures text; the desktop host sets the real font's measures.</summary>
    public static IFontMetrics Metrics { get; set; } = new ApproximateFontMetrics();

    /// <summary>This frame's drawing, back to front.</summary>
    public static IReadOnlyList<UiDrawCommand> DrawList => Commands;
}
