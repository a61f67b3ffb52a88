namespace Quadrangle.Content.Sounds;

/// <summary>Measures and evens out how loud a sound is, and keeps its peaks below clipping.</summary>
public static class Loudness
{
    private const float WindowSeconds = 0.1f;
    private const float WeightingHighPassHz = 60f;
    private const double AbsoluteGate = 1e-7;
    private const double RelativeGate = 0.1;
    private const float LimiterKnee = 0.7f;
    private const int Passes = 3;

    /// <summary>
    /// Short-term loudness in dB below full scale: the mean power of 100 ms windows, lows weighted down,
    /// leaving out silence and windows more than 10 dB below the average, so gaps between hits do not count.
    /// </summary>
    public static float Measure(float[] samples, int sampleRate)
    {
        var window = Math.Max(1, (int)(WindowSeconds * sampleRate));
        var count = Math.Max(1, samples.Length / window);
        var powers = new double[count];
        var weighting = new OnePole(WeightingHighPassHz, sampleRate);
        for (var w = 0; w < count; w++)
        {
            double sum = 0;
            var end = Math.Min(samples.Length, (w + 1) * window);
            for (var i = w * window; i < end; i++)
            {
                double x = weighting.High(samples[i]);
                sum += x * x;
            }

            powers[w] = sum / window;
        }

        var ungated = GatedMean(powers, AbsoluteGate);
        var loudness = GatedMean(powers, Math.Max(AbsoluteGate, ungated * RelativeGate));
        return loudness <= 0 ? float.NegativeInfinity : (float)(10.0 * Math.Log10(loudness));
    }

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }

        return peak;
    }

    public static float Rms(float[] samples)
    {
        double sum = 0;
        foreach (var x in samples)
        {
            sum += x * x;
        }

        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Takes away any constant offset; a loop stays seamless because every sample moves alike.</summary>
    public static void RemoveDc(float[] samples)
    {
        double sum = 0;
        foreach (var x in samples)
        {
            sum += x;
        }

        var mean = (float)(sum / Math.Max(1, samples.Length));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    /// <summary>Brings the sound to the target loudness, rounding off any peak that would pass the ceiling.</summary>
    public static void Normalise(float[] samples, int sampleRate, float targetDb, float ceiling)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            var level = Measure(samples, sampleRate);
            if (float.IsNegativeInfinity(level))
            {
                return;
            }

            var gain = MathF.Pow(10f, (targetDb - level) / 20f);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }

            SoftLimit(samples, ceiling);
        }
    }

    /// <summary>Leaves samples below the knee alone and bends the rest smoothly towards the ceiling, never past it.</summary>
    public static void SoftLimit(float[] samples, float ceiling)
    {
        var knee = ceiling * LimiterKnee;
        var span = ceiling - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = MathF.Abs(x);
            if (a > knee)
            {
                samples[i] = MathF.CopySign(knee + (span * MathF.Tanh((a - knee) / span)), x);
            }
        }
    }

    private static double GatedMean(double[] powers, double gate)
    {
        double sum = 0;
        var n = 0;
        foreach (var p in powers)
        {
            if (p > gate)
            {
                sum += p;
                n++;
            }
        }

        return n == 0 ? 0 : sum / n;
    }
}
