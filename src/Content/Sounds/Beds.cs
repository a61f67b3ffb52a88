namespace Quadrangle.Content.Sounds;

/// <summary>Sounds that fill a whole canvas without a break (running water, a sizzle, a motor) and repeat seamlessly on a loop.</summary>
public static class Beds
{
    /// <summary>Band-limited noise over the whole canvas, optionally swelling a whole number of times per turn.</summary>
    public static void Noise(Canvas c, float centre, float q, float gain, uint seed, float swellHz = 0f, float swellDepth = 0f)
    {
        var n = c.Length;
        var rng = new Rng(seed);
        var white = new float[n];
        for (var i = 0; i < n; i++)
        {
            white[i] = rng.NextSigned();
        }

        var band = new BandPass(centre, q, c.SampleRate);
        if (c.Loop)
        {
            // One silent turn settles the filter on the loop's own end, so the join has no seam.
            for (var i = 0; i < n; i++)
            {
                band.Process(white[i]);
            }
        }

        var cycles = WholeCycles(c, swellHz);
        for (var i = 0; i < n; i++)
        {
            var swell = 1f - (swellDepth * 0.5f * (1f + MathF.Cos(MathF.Tau * cycles * i / n)));
            c.Add(i, band.Process(white[i]) * gain * swell);
        }
    }

    /// <summary>A steady hum of a triangle and its softened overtones, tuned to whole cycles so a loop joins in phase.</summary>
    public static void Hum(Canvas c, float freq, float gain, float brightness)
    {
        var n = c.Length;
        var cycles = WholeCycles(c, freq);
        var lowPass = new OnePole(brightness, c.SampleRate);
        if (c.Loop)
        {
            for (var i = 0; i < n; i++)
            {
                lowPass.Low(Wave.SoftSquare((double)cycles * i / n, 2f));
            }
        }

        for (var i = 0; i < n; i++)
        {
            c.Add(i, lowPass.Low(Wave.SoftSquare((double)cycles * i / n, 2f)) * gain);
        }
    }

    /// <summary>The nearest whole number of cycles per turn of the canvas, at least one when a rate is asked for.</summary>
    private static int WholeCycles(Canvas c, float hz) => hz <= 0f ? 0 : Math.Max(1, (int)MathF.Round(hz * c.Seconds));
}
