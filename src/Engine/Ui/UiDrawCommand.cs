using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// One drawing step of the interface, in screen pixels from the top left. The interface fills a list of these
/// every frame, back to front; the renderer only draws them.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Where to draw; for text, Position is the start of the baseline and Size the run's measured size.</summary>
    public Vector2 Position;

    public Vector2 Size;

    public Color Color;

    /// <summary>Corner radius of a panel in pixels.</summary>
    public float Radius;

    public float BorderWidth;

    public Color BorderColor;

    /// <summary>Soft shadow behind a panel: offset and blur in pixels; no shadow when the colour is clear.</summary>
    public Vector2 ShadowOffset;

    public float ShadowBlur;

    public Color ShadowColor;

    public Sprite? Sprite;

    public FillMethod Fill;

    /// <summary>Share of the sprite shown when <see cref="Fill"/> is not None, 0 to 1.</summary>
    public float FillAmount;

    /// <summary>Turn in degrees, clockwise, about the rectangle's centre.</summary>
    public float Rotation;

    public string? Text;

    public float FontSize;

    public bool Bold;

    /// <summary>Outline around text glyphs, in pixels; none when zero.</summary>
    public float OutlineWidth;

    public Color OutlineColor;
}
