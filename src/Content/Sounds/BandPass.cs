namespace Quadrangle.Content.Sounds;

/// <summary>A resonant state-variable filter (trapezoidal form) giving band, low and high pass from one state.</summary>
public struct BandPass
{
    private readonly float _sampleRate;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    public BandPass(float centre, float q, float sampleRate)
    {
        _sampleRate = sampleRate;
        _k = _a1 = _a2 = _a3 = _ic1 = _ic2 = 0f;
        Set(centre, q);
    }

    public float LowOut { get; private set; }

    public float HighOut { get; private set; }

    /// <summary>Moves the centre and resonance; cheap enough to call every sample for sweeps.</summary>
    public void Set(float centre, float q)
    {
        var nyquistSafe = MathF.Min(centre, _sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * nyquistSafe / _sampleRate);
        _k = 1f / q;
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample and returns the band output, scaled to unit gain at the centre.</summary>
    public float Process(float x)
    {
        var v3 = x - _ic2;
        var v1 = (_a1 * _ic1) + (_a2 * v3);
        var v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        LowOut = v2;
        HighOut = x - (_k * v1) - v2;
        return v1 * _k;
    }
}
