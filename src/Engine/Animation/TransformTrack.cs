/*
 * Holds three independent lists of keys and turns a time into a blended value from each. The Add
 * methods all go through Insert, which keeps a list in strictly ascending time, and Find relies on
 * that order to pick the pair of keys to blend. Times outside the keys hold the first or last
 * value. Sampling a list without keys throws, so callers check the matching Has property first.
 */
using System.Numerics;

namespace Quadrangle.Engine.Animation;

/// <summary>The keyed position, rotation and scale of one node of a clip, found by its path below the animated node.</summary>
public sealed class TransformTrack
{
    private readonly List<(float Time, Vector3 Value)> _positions = [];
    private readonly List<(float Time, Quaternion Value)> _rotations = [];
    private readonly List<(float Time, Vector3 Value)> _scales = [];

    internal TransformTrack(string path) => Path = path;

    /// <summary>Child path such as "Body/Arm.L"; empty for the animated node itself.</summary>
    public string Path { get; }

    public bool HasPosition => _positions.Count > 0;

    public bool HasRotation => _rotations.Count > 0;

    public bool HasScale => _scales.Count > 0;

    public float Length
    {
        get
        {
            // Keys are sorted, so the last one in each list is its latest. Starting from 0 gives a
            // track without keys a length of 0.
            var end = 0f;
            if (_positions.Count > 0)
            {
                end = MathF.Max(end, _positions[^1].Time);
            }

            if (_rotations.Count > 0)
            {
                end = MathF.Max(end, _rotations[^1].Time);
            }

            if (_scales.Count > 0)
            {
                end = MathF.Max(end, _scales[^1].Time);
            }

            return end;
        }
    }

    internal void AddPosition(float time, Vector3 value) => Insert(_positions, time, value);

    /// <summary>
    /// Slerp expects unit quaternions, so rotations are normalised before they are stored.
    /// </summary>
    internal void AddRotation(float time, Quaternion value) => Insert(_rotations, time, Quaternion.Normalize(value));

    internal void AddScale(float time, Vector3 value) => Insert(_scales, time, value);

    internal Vector3 SamplePosition(float time, bool smooth) => SampleVector(_positions, time, smooth);

    internal Vector3 SampleScale(float time, bool smooth) => SampleVector(_scales, time, smooth);

    internal Quaternion SampleRotation(float time, bool smooth)
    {
        var i = Find(_rotations, time, out var t, smooth);
        return i < 0 ? _rotations[0].Value
            : i >= _rotations.Count - 1 ? _rotations[^1].Value
            : Quaternion.Slerp(_rotations[i].Value, _rotations[i + 1].Value, t);
    }

    private static Vector3 SampleVector(List<(float Time, Vector3 Value)> keys, float time, bool smooth)
    {
        var i = Find(keys, time, out var t, smooth);
        return i < 0 ? keys[0].Value
            : i >= keys.Count - 1 ? keys[^1].Value
            : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    /// <summary>The key at or before <paramref name="time"/> (-1 before the first) and the share of the way to the next.</summary>
    private static int Find<T>(List<(float Time, T Value)> keys, float time, out float t, bool smooth)
    {
        t = 0f;
        if (time <= keys[0].Time)
        {
            return -1;
        }

        for (var i = 0; i < keys.Count - 1; i++)
        {
            var next = keys[i + 1].Time;
            if (time < next)
            {
                var span = next - keys[i].Time;
                t = span > 0f ? (time - keys[i].Time) / span : 1f;
                if (smooth)
                {
                    // Eases in and out while leaving 0, 0.5 and 1 unchanged: with keys at times 1
                    // and 3, time 1.5 gives a share of 0.25, which becomes 0.15625.
                    t = t * t * (3f - (2f * t));
                }

                return i;
            }
        }

        return keys.Count - 1;
    }

    private static void Insert<T>(List<(float Time, T Value)> keys, float time, T value)
    {
        // Searches from the end, so keys added in time order go straight to the back without
        // shifting others.
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }

        // An equal time overwrites the key, so no two keys share one: adding time 1 to keys at 0,
        // 1 and 2 stops with at = 2 and replaces index 1.
        if (at > 0 && keys[at - 1].Time == time)
        {
            keys[at - 1] = (time, value);
            return;
        }

        keys.Insert(at, (time, value));
    }
}
