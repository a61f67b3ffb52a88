namespace Quadrangle.Content.Sounds;

/// <summary>A small seeded random source, so a sound is the same samples on every build.</summary>
public struct Rng
{
    private uint _state;

    public Rng(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A value from 0 up to but not including 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    /// <summary>A value from -1 up to but not including 1.</summary>
    public float NextSigned() => (Next() * 2f) - 1f;

    public float Range(float min, float max) => min + ((max - min) * Next());
}
