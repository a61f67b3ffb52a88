/*
 * Tests the building blocks of the sound synthesis one at a time: note names, instruments,
 * loudness, limiter, looping canvas, reverb, band-pass filter and envelope. Inputs are made here,
 * mostly by Sine or as short sample lists, so the expected figures can be worked out by hand.
 * Power finds which pitch an instrument really plays, and Filtered reads the gain of the band-pass
 * at one frequency.
 */
using Quadrangle.Content.Sounds;

namespace Quadrangle.Content.Tests.Sounds;

public sealed class SynthesisKitTests : SoundTest
{
    private const int Rate = 22050;

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("A#3", 233.082)]
    [InlineData("Bb3", 233.082)]
    [InlineData("C#5", 554.365)]
    [InlineData("E2", 82.407)]
    [InlineData("G#4", 415.305)]
    public void Note_names_give_equal_tempered_pitches(string name, double hz)
    {
        // Each semitone multiplies the pitch by the twelfth root of 2: C#5 lies four above A4, so
        // 440 × 2^(4/12) = 554.365. A#3 and Bb3 name the same key and must agree.
        Assert.Equal(hz, Note.Frequency(name), 0.01);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    public void A_malformed_note_name_is_refused(string name)
    {
        // H is not an accepted letter, and the other two names lack an octave number.
        Assert.Throws<FormatException>(() => Note.Midi(name));
    }

    /// <summary>
    /// These names select a case in the test below. "Voice" is reached through the default branch,
    /// so a new name needs its own case or it would silently test Voice again.
    /// </summary>
    public static TheoryData<string> Instruments => ["Pluck", "Piano", "Marimba", "Bell", "Pad", "Voice"];

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Every_instrument_sounds_its_note_within_a_few_cents(string instrument)
    {
        var c = new Canvas(1.5f, Rate, loop: false);
        var a4 = Note.Frequency("A4");
        switch (instrument)
        {
            case "Pluck": Voices.Pluck(c, 0f, a4, 0.5f, 1f); break;
            case "Piano": Voices.Piano(c, 0f, a4, 0.5f, 1f); break;
            case "Marimba": Voices.Marimba(c, 0f, a4, 0.5f, 1f); break;
            case "Bell": Voices.Bell(c, 0f, a4, 0.5f, 1f); break;
            case "Pad": Voices.Pad(c, 0f, 1.2f, a4, 0.5f, new Envelope(0.05f, 0f, 1f, 0.1f), 2000f); break;
            default: Voices.Voice(c, 0f, 1.2f, (float)a4, (float)a4, Vowel.Ah, 0.5f, new Envelope(0.05f, 0f, 1f, 0.1f), 0f); break;
        }

        var peak = 0.0;
        var best = 0.0;
        // The search covers more than a semitone either side of 440 Hz in quarter-hertz steps, so
        // a note that is off shows its own peak instead of the edge of a narrow range.
        for (var f = 400.0; f <= 480.0; f += 0.25)
        {
            var p = Power(c.Samples, f);
            if (p > best)
            {
                best = p;
                peak = f;
            }
        }

        // Four cents at A4 is about one hertz.
        Assert.InRange(peak, 439.0, 441.0);
    }

    [Fact]
    public void Loudness_reads_a_full_scale_sine_at_minus_3_dB_ignores_gaps_and_weights_lows_down()
    {
        var tone = Sine(1000f, 1f, 2f);
        // A sine of amplitude 1 has a root mean square of 0.707, which is -3 dB.
        Assert.Equal(-3.0, Loudness.Measure(tone, Rate), 0.3);

        var bursts = Sine(1000f, 1f, 2f);
        for (var i = 0; i < bursts.Length; i++)
        {
            // Only the first quarter of each second keeps its tone. A plain average would drop by
            // about 6 dB, so staying within 1 dB shows that the silent gaps are left out.
            if (i % Rate > Rate / 4)
            {
                bursts[i] = 0f;
            }
        }

        Assert.Equal(Loudness.Measure(tone, Rate), Loudness.Measure(bursts, Rate), 1.0);
        Assert.True(Loudness.Measure(Sine(30f, 1f, 2f), Rate) < Loudness.Measure(tone, Rate) - 5f);
    }

    [Theory]
    [InlineData(0.001f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(0.05f, 1f)]
    public void Normalising_reaches_the_target_and_keeps_peaks_under_the_ceiling(float amplitude, float spike)
    {
        var s = Sine(440f, amplitude, 1f);
        // The spike tests both demands at once: a 0.05 sine needs roughly 9 dB of gain to reach
        // -20, which would carry a peak of 1 far above the ceiling unless it is limited.
        s[Rate / 2] += spike;
        Loudness.Normalise(s, Rate, -20f, 0.891f);
        Assert.Equal(-20.0, Loudness.Measure(s, Rate), 0.3);
        Assert.True(Loudness.Peak(s) <= 0.891f);
    }

    [Fact]
    public void The_limiter_leaves_quiet_samples_alone_and_bends_loud_ones_below_the_ceiling_in_order()
    {
        float[] s = [0.1f, -0.5f, 0.7f, 0.9f, 2f, -10f, 100f];
        Loudness.SoftLimit(s, 1f);
        Assert.Equal([0.1f, -0.5f], s[..2]);
        Assert.All(s, x => Assert.True(MathF.Abs(x) <= 1f));
        // Strict order rules out plain clipping, which would turn both 2 and 100 into 1. The
        // negative sample s[5] is left out and checked below.
        Assert.True(s[2] < s[3] && s[3] < s[4] && s[4] < s[6]);
        Assert.True(s[5] < -0.9f);
    }

    [Fact]
    public void A_loop_canvas_folds_a_tail_that_runs_past_its_end_back_onto_its_start()
    {
        var loop = new Canvas(1f, Rate, loop: true);
        var open = new Canvas(2f, Rate, loop: false);
        var env = new Envelope(0.05f, 0f, 1f, 0.3f);
        // The pad starts at 0.8 s, is held for 0.5 s and releases for 0.3 s, so it ends at 1.6 s:
        // past the loop's one second but inside the open canvas's two.
        Voices.Pad(loop, 0.8f, 0.5f, 220.0, 0.5f, env, 1500f);
        Voices.Pad(open, 0.8f, 0.5f, 220.0, 0.5f, env, 1500f);
        for (var i = 0; i < loop.Length; i++)
        {
            Assert.Equal(open.Samples[i] + open.Samples[i + loop.Length], loop.Samples[i], 1e-6f);
        }

        // The note starts at 0.8 s, so sound in the first half second can only be the folded tail.
        // This keeps the comparison above from passing on silence.
        Assert.True(Loudness.Peak(loop.Samples[..(Rate / 2)]) > 0.1f);
    }

    [Fact]
    public void Reverb_on_a_loop_rings_from_the_end_into_the_start()
    {
        var loop = new Canvas(1f, Rate, loop: true);
        var open = new Canvas(1f, Rate, loop: false);
        // A single impulse about 4.5 ms before the end leaves nearly all of its reverb beyond the
        // canvas, where only the loop can carry it round to the start.
        loop.Samples[^100] = open.Samples[^100] = 1f;
        new Reverb(Rate, 0.6f, 0.4f).Apply(loop, 0.5f);
        new Reverb(Rate, 0.6f, 0.4f).Apply(open, 0.5f);
        Assert.True(Loudness.Rms(loop.Samples[..(Rate / 5)]) > 1e-4f);
        Assert.Equal(0f, Loudness.Peak(open.Samples[..(Rate / 5)]));
    }

    [Fact]
    public void The_band_pass_passes_its_centre_at_unit_gain_and_cuts_two_octaves_away()
    {
        Assert.Equal(1.0, Filtered(1000f, 1000f, 4f), 0.05);
        // 4000 Hz and 250 Hz are each a factor of four from the centre, which is two octaves.
        Assert.True(Filtered(1000f, 4000f, 4f) < 0.1f);
        Assert.True(Filtered(1000f, 250f, 4f) < 0.1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(1f, 0.5055f)]
    [InlineData(1.15f, 0.2527f)]
    [InlineData(1.3f, 0f)]
    public void The_envelope_rises_decays_to_its_sustain_and_releases_after_the_note(float t, float level)
    {
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.3f);
        // Half-way through the attack gives 0.5. The decay is exponential, so at 1 s the level is
        // 0.5 + 0.5 × e^(-0.9/0.2) = 0.5055, slightly above the sustain. The release falls in a
        // straight line from there: half-way, at 1.15 s, it is 0.2527.
        Assert.Equal(level, env.Value(t, held: 1f), 0.002f);
    }

    private static float Filtered(float centre, float freq, float q)
    {
        var band = new BandPass(centre, q, Rate);
        var peak = 0f;
        for (var i = 0; i < Rate; i++)
        {
            var y = band.Process(MathF.Sin(MathF.Tau * freq * i / Rate));
            // The first half second is skipped so that the filter's start-up does not count. The
            // input has amplitude 1, so the remaining peak is the gain.
            if (i > Rate / 2)
            {
                peak = MathF.Max(peak, MathF.Abs(y));
            }
        }

        return peak;
    }

    private static float[] Sine(float freq, float amplitude, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = amplitude * MathF.Sin(MathF.Tau * freq * i / Rate);
        }

        return s;
    }

    private static double Power(float[] s, double freq)
    {
        // This is the Goertzel algorithm: a two-term recursion tuned to w radians per sample gives
        // the power at one frequency, which need not fall on a Fourier bin. The result is not
        // divided by the length, so compare it only between frequencies of the same samples.
        var w = Math.Tau * freq / Rate;
        var coeff = 2 * Math.Cos(w);
        double s1 = 0;
        double s2 = 0;
        foreach (var x in s)
        {
            var s0 = x + (coeff * s1) - s2;
            s2 = s1;
            s1 = s0;
        }

        return (s1 * s1) + (s2 * s2) - (coeff * s1 * s2);
    }
}
