/*
 * Holds two independent key lists, one of factors and one of colours, which Insert keeps sorted by
 * time. The evaluators ask Find for the segment around a time and blend its two keys, holding the
 * end values outside the keyed range. A list without keys yields 1 or white, which leaves a
 * multiplied start value unchanged.
 */
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Particles;

/// <summary>A ramp over a particle's life (0 at birth, 1 at death) of a factor and a colour, each linear between keys.</summary>
public sealed class ParticleCurve
{
    private readonly List<(float Time, float Value)> _factors = [];
    private readonly List<(float Time, Color Value)> _colors = [];

    public static ParticleCurve Factor(float atBirth, float atDeath) => new ParticleCurve().AddFactor(0f, atBirth).AddFactor(1f, atDeath);

    public static ParticleCurve Colors(Color atBirth, Color atDeath) => new ParticleCurve().AddColor(0f, atBirth).AddColor(1f, atDeath);

    public ParticleCurve AddFactor(float time, float value)
    {
        Insert(_factors, time, value);
        return this;
    }

    public ParticleCurve AddColor(float time, Color value)
    {
        Insert(_colors, time, value);
        return this;
    }

    public float EvaluateFactor(float t)
    {
        if (_factors.Count == 0)
        {
            return 1f;
        }

        var i = Find(_factors, t, out var f);
        return i < 0 ? _factors[0].Value : i >= _factors.Count - 1 ? _factors[^1].Value
            : _factors[i].Value + ((_factors[i + 1].Value - _factors[i].Value) * f);
    }

    public Color EvaluateColor(float t)
    {
        if (_colors.Count == 0)
        {
            return Color.White;
        }

        var i = Find(_colors, t, out var f);
        return i < 0 ? _colors[0].Value : i >= _colors.Count - 1 ? _colors[^1].Value : Color.Lerp(_colors[i].Value, _colors[i + 1].Value, f);
    }

    /// <summary>
    /// Returns -1 up to the first key, the last index from the last key on, else the segment's left
    /// key with f as the share passed. Keys must not be empty. With keys at 0, 0.5 and 1, t = 0.75
    /// gives index 1 and f = 0.5.
    /// </summary>
    private static int Find<T>(List<(float Time, T Value)> keys, float t, out float f)
    {
        f = 0f;
        if (t <= keys[0].Time)
        {
            return -1;
        }

        for (var i = 0; i < keys.Count - 1; i++)
        {
            if (t < keys[i + 1].Time)
            {
                var span = keys[i + 1].Time - keys[i].Time;
                f = span > 0f ? (t - keys[i].Time) / span : 1f;
                return i;
            }
        }

        return keys.Count - 1;
    }

    private static void Insert<T>(List<(float Time, T Value)> keys, float time, T value)
    {
        var at = keys.Count;
        // Stops at an equal time, so a later-added key lands after it; two keys at one inner time
        // make a sudden step.
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }

        keys.Insert(at, (time, value));
    }
}
