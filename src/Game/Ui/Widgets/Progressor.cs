using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>
/// A value between a minimum and a maximum shown by how much of an image is filled (a bar or a ring). With
/// animation on, a new value glides from what is shown over <see cref="AnimationTime"/> real seconds, so callers
/// divide game durations by the time scale themselves.
/// </summary>
public sealed class Progressor : Component
{
    private float _value;
    private float _shown;
    private float _from;
    private float _elapsed;
    private bool _gliding;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Fill { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>When on, setting <see cref="Value"/> glides to it instead of jumping.</summary>
    public bool Animated { get; set; }

    /// <summary>Real seconds of a glide.</summary>
    public float AnimationTime { get; set; } = 0.3f;

    /// <summary>Goes back to the minimum each time the object is shown again.</summary>
    public bool ResetOnEnable { get; set; }

    /// <summary>The value aimed at; what is drawn may still be gliding towards it.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            if (Animated && AnimationTime > 0f)
            {
                _from = _shown;
                _elapsed = 0f;
                _gliding = true;
            }
            else
            {
                _gliding = false;
                _shown = _value;
            }

            Apply();
        }
    }

    /// <summary>The value drawn now.</summary>
    public float ShownValue => _shown;

    public bool IsGliding => _gliding;

    /// <summary>Share of the range drawn now, 0 to 1.</summary>
    public float Normalized => MaxValue > MinValue ? Math.Clamp((_shown - MinValue) / (MaxValue - MinValue), 0f, 1f) : 0f;

    /// <summary>Draws again from the kept value, after the range changed.</summary>
    public void Refresh()
    {
        _value = Math.Clamp(_value, MinValue, Math.Max(MinValue, MaxValue));
        _shown = Math.Clamp(_shown, MinValue, Math.Max(MinValue, MaxValue));
        Apply();
    }

    protected override void OnEnable()
    {
        if (ResetOnEnable)
        {
            _gliding = false;
            _value = MinValue;
            _shown = MinValue;
        }

        Apply();
    }

    protected override void Update()
    {
        if (!_gliding)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_elapsed / AnimationTime, 0f, 1f);
        _shown = _from + ((_value - _from) * t);
        if (t >= 1f)
        {
            _gliding = false;
            _shown = _value;
        }

        Apply();
    }

    private void Apply()
    {
        if (Fill.IsAlive())
        {
            Fill.FillAmount = Normalized;
        }
    }
}
