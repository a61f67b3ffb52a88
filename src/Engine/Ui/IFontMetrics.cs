namespace Quadrangle.Engine.Ui;

/// <summary>Measures glyphs of the interface font at a size in pixels, for wrapping and fitting labels.</summary>
public interface IFontMetrics
{
    float Advance(int codepoint, float size, bool bold);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float size);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float size);
}
