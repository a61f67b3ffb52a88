namespace Quadrangle.Content.Sounds;

/// <summary>The instruments and noises that sounds and music are drawn with, each written into a canvas at a time.</summary>
public static class Voices
{
    private const float StrikeAttack = 0.003f;
    private const float DecaysToSilence = 7f;
    private const float TopPartialShare = 0.45f;

    private static readonly float[] BellRatios = [1f, 2f, 2.76f, 4.07f, 5.4f];
    private static readonly float[] BellAmps = [1f, 0.35f, 0.3f, 0.12f, 0.08f];
    private static readonly float[] MarimbaRatios = [1f, 3.93f, 9.2f];
    private static readonly float[] MarimbaAmps = [1f, 0.22f, 0.04f];
    private static readonly float[] PluckRatios = [1f, 2f, 3f, 4f, 5f, 6f, 7f];
    private static readonly float[] PluckAmps = [1f, 0.5f, 0.3f, 0.18f, 0.1f, 0.06f, 0.04f];
    private static readonly float[] PianoRatios = Stretched(9, 0.0004f);
    private static readonly float[] PianoAmps = [1f, 0.6f, 0.35f, 0.22f, 0.14f, 0.08f, 0.05f, 0.03f, 0.02f];
    private static readonly float[] MetalRatios = [1f, 1.47f, 2.09f, 2.56f, 3.57f];
    private static readonly float[] MetalAmps = [1f, 0.7f, 0.5f, 0.4f, 0.25f];

    public static void Bell(Canvas c, float t, double freq, float gain, float decay) =>
        Struck(c, t, freq, gain, decay, BellRatios, BellAmps);

    public static void Marimba(Canvas c, float t, double freq, float gain, float decay) =>
        Struck(c, t, freq, gain, decay, MarimbaRatios, MarimbaAmps);

    public static void Pluck(Canvas c, float t, double freq, float gain, float decay) =>
        Struck(c, t, freq, gain, decay, PluckRatios, PluckAmps);

    public static void Piano(Canvas c, float t, double freq, float gain, float decay) =>
        Struck(c, t, freq, gain, decay, PianoRatios, PianoAmps);

    /// <summary>A clink of metal or glass: inharmonic partials that die fast.</summary>
    public static void Clink(Canvas c, float t, double freq, float gain, float decay) =>
        Struck(c, t, freq, gain, decay, MetalRatios, MetalAmps);

    /// <summary>Sums sine partials, each dying faster the higher it lies, as a struck or plucked body does.</summary>
    public static void Struck(Canvas c, float t, double freq, float gain, float decay, float[] ratios, float[] amps)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var attack = Math.Max(1, (int)(StrikeAttack * sr));
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = freq * ratios[p];
            if (f > sr * TopPartialShare)
            {
                break;
            }

            // Higher partials die sooner, so each stops writing once it has fallen silent.
            var partialDecay = decay / Math.Pow(ratios[p], 0.7);
            var n = c.Room(start, (int)(partialDecay * DecaysToSilence * sr));
            var w = Math.Tau * f / sr;
            var cr = Math.Cos(w);
            var ci = Math.Sin(w);
            double zr = 1;
            double zi = 0;
            var fall = Math.Exp(-1.0 / (partialDecay * sr));
            double env = gain * amps[p];
            var quarter = Math.Max(1, n / 4);
            var tailStart = n - quarter;
            for (var i = 0; i < n; i++)
            {
                var shape = i < attack ? (float)i / attack : i >= tailStart ? (float)(n - i) / quarter : 1f;
                c.Add(start + i, (float)(env * zi) * shape);
                var nr = (zr * cr) - (zi * ci);
                zi = (zr * ci) + (zi * cr);
                zr = nr;
                env *= fall;
            }
        }
    }

    /// <summary>A held chord tone: two slightly detuned triangles, softened by a low pass, with slow edges.</summary>
    public static void Pad(Canvas c, float t, float held, double freq, float gain, Envelope env, float brightness)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var n = c.Room(start, (int)(env.Length(held) * sr));
        // The pair is detuned either side of the note, so together they sound on it.
        var detune = Math.Sqrt(1.004);
        var lowPass = new OnePole(brightness, sr);
        var lowPass2 = new OnePole(brightness, sr);
        double a = 0;
        double b = 0.37;
        var da = freq / detune / sr;
        var db = freq * detune / sr;
        for (var i = 0; i < n; i++)
        {
            var x = 0.5f * (Wave.Triangle(a) + Wave.Triangle(b));
            a += da;
            b += db;
            var y = lowPass2.Low(lowPass.Low(x));
            c.Add(start + i, y * gain * env.Value((float)i / sr, held));
        }
    }

    /// <summary>A noise burst through a resonant band: scrapes, taps, splashes and breaths.</summary>
    public static void Noise(Canvas c, float t, float length, float centre, float q, float gain, float attack, float decay, uint seed)
    {
        NoiseSweep(c, t, length, centre, centre, q, gain, attack, decay, seed);
    }

    /// <summary>A noise burst whose band glides from one centre to another over its length.</summary>
    public static void NoiseSweep(Canvas c, float t, float length, float fromHz, float toHz, float q, float gain, float attack, float decay, uint seed)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var n = c.Room(start, (int)(length * sr));
        var rng = new Rng(seed);
        var band = new BandPass(fromHz, q, sr);
        for (var i = 0; i < n; i++)
        {
            var u = (float)i / n;
            if ((i & 15) == 0)
            {
                band.Set(fromHz * MathF.Pow(toHz / fromHz, u), q);
            }

            var env = Envelope.Strike((float)i / sr, attack, decay);
            c.Add(start + i, band.Process(rng.NextSigned()) * gain * env * Tail(i, n));
        }
    }

    /// <summary>A dull knock: a sine whose pitch drops quickly, like a kick, a ball or a thud on wood.</summary>
    public static void Thump(Canvas c, float t, float fromHz, float toHz, float decay, float gain)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var n = c.Room(start, (int)(decay * DecaysToSilence * sr));
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var s = (float)i / sr;
            var f = toHz + ((fromHz - toHz) * MathF.Exp(-s / 0.03f));
            phase += f / sr;
            c.Add(start + i, Wave.Sine(phase) * gain * Envelope.Strike(s, 0.002f, decay) * Tail(i, n));
        }
    }

    /// <summary>A gliding tone of a rounded square, for buzzes, signals and engines.</summary>
    public static void Tone(Canvas c, float t, float length, float fromHz, float toHz, float gain, Envelope env, float hardness, float brightness)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var held = Math.Max(0.001f, length - env.Release);
        var n = c.Room(start, (int)(length * sr));
        var lowPass = new OnePole(brightness, sr);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var u = (float)i / n;
            phase += fromHz * MathF.Pow(toHz / fromHz, u) / sr;
            var x = lowPass.Low(Wave.SoftSquare(phase, hardness));
            c.Add(start + i, x * gain * env.Value((float)i / sr, held));
        }
    }

    /// <summary>A bubble: a short sine that rises as it pops.</summary>
    public static void Bubble(Canvas c, float t, float freq, float gain)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var n = c.Room(start, (int)(0.06f * sr));
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var s = (float)i / sr;
            phase += freq * (1f + (s * 18f)) / sr;
            c.Add(start + i, Wave.Sine(phase) * gain * Envelope.Strike(s, 0.002f, 0.012f) * Tail(i, n));
        }
    }

    /// <summary>A sung or hummed vowel: a smooth buzz shaped by three formant bands, with a gentle vibrato.</summary>
    public static void Voice(Canvas c, float t, float held, float fromHz, float toHz, Vowel vowel, float gain, Envelope env, float breath)
    {
        var sr = c.SampleRate;
        var start = c.Index(t);
        var n = c.Room(start, (int)(env.Length(held) * sr));
        var f1 = new BandPass(vowel.F1, 8f, sr);
        var f2 = new BandPass(vowel.F2, 10f, sr);
        var f3 = new BandPass(vowel.F3, 12f, sr);
        var rng = new Rng((uint)(fromHz * 977));
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var s = (float)i / sr;
            var glide = MathF.Min(1f, s / MathF.Max(0.001f, held));
            var f = fromHz * MathF.Pow(toHz / fromHz, glide) * (1f + (0.006f * MathF.Sin(MathF.Tau * 5.2f * s) * MathF.Min(1f, s * 3f)));
            var dt = f / sr;
            phase += dt;
            var source = SmoothSaw(phase, dt) + (breath * rng.NextSigned());
            var y = f1.Process(source) + (0.5f * f2.Process(source)) + (0.25f * f3.Process(source));
            c.Add(start + i, y * gain * env.Value(s, held));
        }
    }

    /// <summary>A fade over the last quarter of a sound, so a cut-off tail never ends on a step.</summary>
    private static float Tail(int i, int n)
    {
        var fromEnd = n - i;
        var quarter = Math.Max(1, n / 4);
        return fromEnd >= quarter ? 1f : (float)fromEnd / quarter;
    }

    /// <summary>A saw whose jump is smoothed over one sample either side, which keeps its highs from folding back.</summary>
    private static float SmoothSaw(double phase, double dt)
    {
        var t = Wave.Fraction(phase);
        var y = (2.0 * t) - 1.0;
        if (t < dt)
        {
            var u = t / dt;
            y -= (u + u) - (u * u) - 1.0;
        }
        else if (t > 1.0 - dt)
        {
            var u = (t - 1.0) / dt;
            y -= (u * u) + (u + u) + 1.0;
        }

        return (float)y;
    }

    private static float[] Stretched(int count, float inharmonicity)
    {
        var ratios = new float[count];
        for (var k = 1; k <= count; k++)
        {
            ratios[k - 1] = k * MathF.Sqrt((1f + (inharmonicity * k * k)) / (1f + inharmonicity));
        }

        return ratios;
    }
}
