namespace Quadrangle.Engine;

/// <summary>
/// The one random source of the game. The host hands in the seed; <see cref="Runtime.Reset"/> starts the
/// sequence again from it, so the same seed and the same taps give the same game. A small permuted
/// congruential generator, so the sequence is the same on every runtime and machine.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed used when the host hands in none.</summary>
    public const int DefaultSeed = 20240901;

    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    // Float ranges draw one of 2^24 + 1 evenly spaced steps, so that both ends can come up.
    private const uint FloatSteps = 1u << 24;

    private static ulong _state;

    static GameRandom()
    {
        Restart();
        Runtime.OnReset(Restart);
    }

    public static int Seed { get; private set; } = DefaultSeed;

    /// <summary>Sets the seed and starts the sequence from it.</summary>
    public static void SetSeed(int seed)
    {
        Seed = seed;
        Restart();
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => NextBelow(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        var t = Value;
        return t >= 1f ? max : min + ((max - min) * t);
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        return (int)(min + (long)NextBelow((uint)((long)max - min)));
    }

    /// <summary>True with the given probability; 0 or less never, 1 or more always.</summary>
    public static bool Chance(float probability)
    {
        if (probability <= 0f)
        {
            return false;
        }

        return probability >= 1f || NextBelow(FloatSteps) < probability * FloatSteps;
    }

    /// <summary>An entry of <paramref name="items"/> chosen evenly; raises on an empty list.</summary>
    public static T Pick<T>(IReadOnlyList<T> items)
    {
        if (items.Count == 0)
        {
            throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        }

        return items[Range(0, items.Count)];
    }

    /// <summary>Puts the entries of <paramref name="items"/> in a random order, every order as likely.</summary>
    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A uniform integer below <paramref name="bound"/>, without the bias of a plain remainder.</summary>
    private static uint NextBelow(uint bound)
    {
        var threshold = (0u - bound) % bound;
        while (true)
        {
            var r = NextUInt();
            if (r >= threshold)
            {
                return r % bound;
            }
        }
    }

    private static uint NextUInt()
    {
        var old = _state;
        _state = (old * Multiplier) + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << ((-rotation) & 31));
    }

    private static void Restart()
    {
        _state = 0;
        NextUInt();
        _state += (ulong)(uint)Seed;
        NextUInt();
    }
}
