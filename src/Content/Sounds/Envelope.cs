namespace Quadrangle.Content.Sounds;

/// <summary>An attack, decay, sustain and release shape, read at a time for a note held a given length.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at time t after the note starts, for a note released at held seconds.</summary>
    public float Value(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t >= held)
        {
            var released = t - held;
            return released >= Release ? 0f : Level(held) * (1f - (released / Release));
        }

        return Level(t);
    }

    /// <summary>Seconds from the start until the release has ended.</summary>
    public float Length(float held) => held + Release;

    private float Level(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var d = t - Attack;
        return Decay <= 0f ? Sustain : Sustain + ((1f - Sustain) * MathF.Exp(-d / Decay));
    }

    /// <summary>A struck shape: a short rise then an exponential fall with the given time constant.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }
}
