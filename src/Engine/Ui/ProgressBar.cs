using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>A rounded track with a fill for a value between a minimum and a maximum; the value can glide to a target over a time.</summary>
public sealed class ProgressBar : Graphic
{
    private float _value;
    private float _from;
    private float _to;
    private float _elapsed;
    private float _duration;

    public ProgressBar()
    {
        Color = UiTheme.Primary;
        RaycastTarget = false;
    }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public Color TrackColor { get; set; } = UiTheme.Track;

    public float Radius { get; set; } = UiTheme.SmallRadius;

    /// <summary>Sets the value at once, ending any glide.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _duration = 0f;
            _value = Math.Clamp(value, MinValue, MaxValue);
        }
    }

    public bool IsAnimating => _duration > 0f;

    /// <summary>Share of the track filled, 0 to 1.</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Glides the value to <paramref name="target"/> over that many seconds of game time.</summary>
    public void AnimateTo(float target, float seconds)
    {
        target = Math.Clamp(target, MinValue, MaxValue);
        if (seconds <= 0f)
        {
            Value = target;
            return;
        }

        _from = _value;
        _to = target;
        _elapsed = 0f;
        _duration = seconds;
    }

    protected internal override void Update()
    {
        if (_duration <= 0f)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        _value = _from + ((_to - _from) * Ease.OutCubic(t));
        if (t >= 1f)
        {
            _duration = 0f;
            _value = _to;
        }
    }

    protected internal override void Fill(UiDrawList list, UiRect rect, float scale, float alpha)
    {
        var radius = Radius * scale;
        list.AddPanel(rect, (TrackColor * Tint).WithAlpha(TrackColor.A * alpha), radius);
        var share = Math.Clamp(Normalized, 0f, 1f);
        if (share <= 0f)
        {
            return;
        }

        var width = MathF.Max(rect.Width * share, MathF.Min(rect.Width, rect.Height));
        list.AddPanel(rect with { Width = width }, DrawColor(alpha), radius);
    }
}
