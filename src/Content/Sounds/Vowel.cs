namespace Quadrangle.Content.Sounds;

/// <summary>The three formant centres in hertz that make a voice sound like one vowel.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel Ah = new(800f, 1200f, 2600f);
    public static readonly Vowel Oo = new(350f, 800f, 2300f);
    public static readonly Vowel Eh = new(550f, 1800f, 2500f);
    public static readonly Vowel Mm = new(280f, 1000f, 2200f);
}
