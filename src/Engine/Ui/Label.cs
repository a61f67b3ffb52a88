using System.Numerics;
using Quadrangle.Engine.Tweens;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Text in a rectangle, with colour and bold tags, wrapping and shrink-to-fit; measured through
/// <see cref="UiSystem.Metrics"/>. It never draws outside its rectangle.
/// </summary>
public sealed class Label : Graphic, ITextTarget
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private TextSettings _laidSettings;
    private Vector2 _laidSize = new(-1f, -1f);
    private string? _laidText;
    private IFontMetrics? _laidMetrics;

    public Label()
    {
        Color = UiTheme.Text;
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Size in canvas units; the largest size when <see cref="AutoSize"/> is on.</summary>
    public float FontSize { get; set; } = UiTheme.Body;

    /// <summary>Shrinks the text from <see cref="FontSize"/> down to <see cref="MinFontSize"/> until it fits.</summary>
    public bool AutoSize { get; set; } = true;

    public float MinFontSize { get; set; } = UiTheme.Caption * 0.75f;

    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline around the glyphs in canvas units; none when zero.</summary>
    public float OutlineWidth { get; set; }

    public Rendering.Color OutlineColor { get; set; } = UiTheme.TextOutline;

    /// <summary>The layout of the last frame, in pixels relative to the rectangle's top left.</summary>
    public TextLayout Layout => _layout;

    protected internal override void Fill(UiDrawList list, UiRect rect, float scale, float alpha)
    {
        if (_text.Length == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var settings = new TextSettings(FontSize * scale, MinFontSize * scale, AutoSize, Wrap, Bold, Color, Alignment);
        var metrics = UiSystem.Metrics;
        var shown = UiSystem.TextFilter?.Invoke(_text) ?? _text;
        if (!string.Equals(_laidText, shown, StringComparison.Ordinal) || _laidSize != rect.Size || _laidSettings != settings || _laidMetrics != metrics)
        {
            _layout.Build(shown, settings, rect.Width, rect.Height, metrics);
            _laidText = shown;
            _laidSize = rect.Size;
            _laidSettings = settings;
            _laidMetrics = metrics;
        }

        var runs = _layout.Runs;
        var size = _layout.FontSize;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = run.Color * Tint;
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text,
                Position = new Vector2(rect.X + run.X, rect.Y + run.Baseline),
                Size = new Vector2(run.Width, size),
                Text = run.Text,
                FontSize = size,
                Bold = run.Bold,
                Color = color.WithAlpha(color.A * alpha),
                OutlineWidth = OutlineWidth * scale,
                OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * alpha),
            });
        }
    }
}
