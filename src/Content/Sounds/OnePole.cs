/*
 * Low moves one stored value towards its input by a fraction that SetCutoff derives from the
 * cutoff and sample rate.
 */
namespace Quadrangle.Content.Sounds;

/// <summary>A one-pole low pass whose complement gives a one-pole high pass.</summary>
public struct OnePole
{
    private readonly float _sampleRate;
    private float _a;
    private float _y;

    public OnePole(float cutoff, float sampleRate)
    {
        _sampleRate = sampleRate;
        _a = 0f;
        _y = 0f;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff) => _a = 1f - MathF.Exp(-MathF.Tau * cutoff / _sampleRate);

    public float Low(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    /// <summary>
    /// Advances the same state as Low, so call one of them per sample.
    /// </summary>
    public float High(float x) => x - Low(x);
}
