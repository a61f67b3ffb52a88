using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// A rounded rectangle with an optional border and soft shadow. With a lip it reads as a chunky button: a darker
/// band under the face, which the face sinks onto while pressed.
/// </summary>
public sealed class Panel : Graphic
{
    public float Radius { get; set; } = UiTheme.Radius;

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = UiTheme.ShadowOffset;

    public float ShadowBlur { get; set; } = UiTheme.ShadowBlur;

    /// <summary>No shadow when clear.</summary>
    public Color ShadowColor { get; set; } = UiTheme.ShadowColor;

    /// <summary>Height of the darker band under the face, in canvas units; none when zero.</summary>
    public float LipHeight { get; set; }

    /// <summary>How far the face has sunk onto its lip, 0 to 1; buttons set it while pressed.</summary>
    public float Sink { get; set; }

    protected internal override void Fill(UiDrawList list, UiRect rect, float scale, float alpha)
    {
        var color = DrawColor(alpha);
        var shadow = ShadowColor.WithAlpha(ShadowColor.A * alpha);
        var radius = Radius * scale;
        if (LipHeight <= 0f)
        {
            list.AddPanel(rect, color, radius, BorderWidth * scale, BorderColor.WithAlpha(BorderColor.A * alpha), ShadowOffset * scale, ShadowBlur * scale, shadow);
            return;
        }

        var lip = LipHeight * scale;
        var face = new UiRect(rect.X, rect.Y + (lip * Sink), rect.Width, rect.Height - lip);
        list.AddPanel(rect, color.Scaled(UiTheme.LipShade), radius, 0f, default, ShadowOffset * scale * (1f - Sink), ShadowBlur * scale, shadow);
        list.AddPanel(face, color, radius, BorderWidth * scale, BorderColor.WithAlpha(BorderColor.A * alpha));
    }
}
