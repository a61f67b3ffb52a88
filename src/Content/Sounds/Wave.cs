namespace Quadrangle.Content.Sounds;

/// <summary>Periodic wave shapes; a phase is counted in whole cycles, so any real number works.</summary>
public static class Wave
{
    public static float Sine(double phase) => MathF.Sin((float)(Fraction(phase) * Math.Tau));

    public static float Triangle(double phase)
    {
        var t = (float)Fraction(phase);
        return 1f - (4f * MathF.Abs(t - 0.5f));
    }

    /// <summary>A square with rounded edges; higher hardness comes closer to a true square.</summary>
    public static float SoftSquare(double phase, float hardness)
    {
        var s = Sine(phase);
        return MathF.Tanh(hardness * s) / MathF.Tanh(hardness);
    }

    /// <summary>A saw built from a few harmonics, bright but without the fizz of a naive ramp.</summary>
    public static float SoftSaw(double phase, int harmonics)
    {
        var sum = 0f;
        for (var k = 1; k <= harmonics; k++)
        {
            sum += Sine(phase * k) / k;
        }

        return sum * 0.6f;
    }

    public static double Fraction(double phase) => phase - Math.Floor(phase);
}
