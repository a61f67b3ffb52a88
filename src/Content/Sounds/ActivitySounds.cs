namespace Quadrangle.Content.Sounds;

/// <summary>The looping sounds of things people do on campus: cooking, washing, studying, sleeping.</summary>
internal static class ActivitySounds
{
    /// <summary>A knife through vegetables onto a wooden board, four cuts a turn.</summary>
    public static void Chopping(Canvas c)
    {
        var rng = new Rng(11);
        for (var k = 0; k < 4; k++)
        {
            var t = (k * 0.3f) + rng.Range(-0.015f, 0.015f);
            var g = rng.Range(0.8f, 1f);
            Voices.Noise(c, t, 0.05f, 2800f, 1.5f, 0.7f * g, 0.001f, 0.01f, (uint)(100 + k));
            Voices.Thump(c, t + 0.004f, 280f, 170f, 0.025f, 0.7f * g);
            Voices.Noise(c, t + 0.004f, 0.05f, 900f, 2f, 0.5f * g, 0.001f, 0.012f, (uint)(200 + k));
        }
    }

    /// <summary>Bristles scrubbing to and fro, six strokes a turn, the band rising and falling with the direction.</summary>
    public static void BrushingTeeth(Canvas c)
    {
        for (var k = 0; k < 6; k++)
        {
            var up = k % 2 == 0;
            Voices.NoiseSweep(c, k * 0.2f, 0.24f, up ? 3200f : 4600f, up ? 4600f : 3400f, 1.3f, 1f, 0.07f, 0.09f, (uint)(300 + k));
        }

        Beds.Noise(c, 1500f, 0.8f, 0.06f, 12, 5f, 0.8f);
    }

    /// <summary>A flask bubbling over a burner in the chemistry lab.</summary>
    public static void Chemistry(Canvas c)
    {
        Beds.Noise(c, 350f, 1f, 0.12f, 21);
        var rng = new Rng(22);
        for (var k = 0; k < 18; k++)
        {
            Voices.Bubble(c, rng.Range(0f, c.Seconds), rng.Range(350f, 900f), rng.Range(0.3f, 0.6f));
        }
    }

    /// <summary>A spoon on a bowl and quiet chewing.</summary>
    public static void Eating(Canvas c)
    {
        Voices.Clink(c, 0.1f, 2300f, 0.35f, 0.04f);
        Voices.Clink(c, 0.85f, 2150f, 0.25f, 0.035f);
        for (var k = 0; k < 4; k++)
        {
            var t = 0.25f + (k * 0.3f);
            Voices.Noise(c, t, 0.16f, 600f, 0.8f, 0.5f, 0.02f, 0.05f, (uint)(400 + k));
            Voices.Noise(c, t + 0.01f, 0.08f, 2000f, 1f, 0.15f, 0.002f, 0.02f, (uint)(410 + k));
        }
    }

    /// <summary>A voice singing a four-note phrase on "ah".</summary>
    public static void Singing(Canvas c)
    {
        var env = new Envelope(0.06f, 0f, 1f, 0.12f);
        string[] tune = ["G4", "A4", "C5", "E5", "D5", "C5"];
        float[] beats = [0.4f, 0.4f, 0.4f, 0.6f, 0.2f, 0.4f];
        var t = 0f;
        for (var k = 0; k < tune.Length; k++)
        {
            var f = (float)Note.Frequency(tune[k]);
            Voices.Voice(c, t, beats[k] - 0.04f, f, f, k % 2 == 0 ? Vowel.Ah : Vowel.Eh, 1f, env, 0.05f);
            t += beats[k];
        }

        new Reverb(c.SampleRate, 0.5f, 0.4f).Apply(c, 0.5f);
    }

    /// <summary>A piano playing broken chords, C then G, with a bass note under each.</summary>
    public static void Piano(Canvas c)
    {
        string[] notes = ["C4", "E4", "G4", "C5", "E5", "C5", "G4", "E4", "B3", "D4", "G4", "B4", "D5", "B4", "G4", "D4"];
        for (var k = 0; k < notes.Length; k++)
        {
            Voices.Piano(c, k * 0.15f, Note.Frequency(notes[k]), k % 4 == 0 ? 0.5f : 0.4f, 0.5f);
        }

        Voices.Piano(c, 0f, Note.Frequency("C3"), 0.5f, 0.9f);
        Voices.Piano(c, 1.2f, Note.Frequency("G2"), 0.5f, 0.9f);
        new Reverb(c.SampleRate, 0.5f, 0.5f).Apply(c, 0.4f);
    }

    /// <summary>Keys clattering unevenly, with one press of the space bar.</summary>
    public static void Typing(Canvas c)
    {
        var rng = new Rng(61);
        var t = 0.02f;
        var k = 0u;
        while (t < c.Seconds - 0.05f)
        {
            var g = rng.Range(0.6f, 1f);
            Voices.Noise(c, t, 0.03f, rng.Range(2800f, 3600f), 2f, 0.8f * g, 0.001f, 0.005f, 600 + k);
            Voices.Noise(c, t + 0.012f, 0.04f, 1300f, 3f, 0.5f * g, 0.001f, 0.01f, 700 + k);
            t += rng.Range(0.08f, 0.16f);
            k++;
        }

        Voices.Thump(c, 0.74f, 220f, 170f, 0.02f, 0.35f);
        Voices.Noise(c, 0.74f, 0.05f, 900f, 2f, 0.5f, 0.001f, 0.015f, 799);
    }

    /// <summary>Oil spitting in a deep fryer: a hiss full of small crackles.</summary>
    public static void DeepFrying(Canvas c)
    {
        Beds.Noise(c, 5000f, 0.7f, 0.35f, 71, 2f, 0.3f);
        var rng = new Rng(72);
        for (var k = 0u; k < 70; k++)
        {
            Voices.Noise(c, rng.Range(0f, c.Seconds), 0.012f, rng.Range(2500f, 7000f), 3f, rng.Range(0.3f, 1f), 0.0005f, 0.002f, 800 + k);
        }
    }

    /// <summary>A running tap and hands rubbing under it.</summary>
    public static void HandWashing(Canvas c)
    {
        Beds.Noise(c, 1800f, 0.9f, 0.45f, 81, 2f, 0.2f);
        Beds.Noise(c, 600f, 1f, 0.2f, 82);
        var rng = new Rng(83);
        for (var k = 0; k < 12; k++)
        {
            Voices.Bubble(c, rng.Range(0f, c.Seconds), rng.Range(800f, 1600f), 0.12f);
        }

        for (var k = 0u; k < 6; k++)
        {
            Voices.Noise(c, k * 0.25f, 0.22f, 2600f, 1.5f, 0.25f, 0.06f, 0.08f, 850 + k);
        }
    }

    /// <summary>A shower's spray drumming on tiles.</summary>
    public static void Shower(Canvas c)
    {
        Beds.Noise(c, 3500f, 0.6f, 0.5f, 91, 1f, 0.15f);
        Beds.Noise(c, 1200f, 0.8f, 0.25f, 92);
        var rng = new Rng(93);
        for (var k = 0u; k < 40; k++)
        {
            Voices.Noise(c, rng.Range(0f, c.Seconds), 0.02f, rng.Range(2000f, 5000f), 4f, rng.Range(0.1f, 0.3f), 0.001f, 0.004f, 900 + k);
        }
    }

    /// <summary>A washing machine turning: a motor hum, water sloshing twice a turn and the drum's soft knock.</summary>
    public static void WashingMachine(Canvas c)
    {
        Beds.Hum(c, 100f, 0.12f, 400f);
        Beds.Noise(c, 500f, 0.7f, 0.6f, 101, 1f, 0.85f);
        Beds.Noise(c, 1600f, 1f, 0.12f, 102, 1f, 0.85f);
        Voices.Thump(c, 0.5f, 120f, 70f, 0.08f, 0.4f);
        Voices.Thump(c, 1.5f, 120f, 70f, 0.08f, 0.4f);
    }

    /// <summary>A wok over high heat: a sizzle, the spatula scraping and the pan knocking.</summary>
    public static void StirFrying(Canvas c)
    {
        Beds.Noise(c, 4000f, 0.8f, 0.35f, 111, 2f, 0.3f);
        for (var k = 0u; k < 3; k++)
        {
            var t = 0.1f + (k * 0.45f);
            Voices.NoiseSweep(c, t, 0.25f, 1800f, 2600f, 3f, 0.5f, 0.03f, 0.1f, 1100 + k);
        }

        Voices.Clink(c, 0.12f, 900f, 0.35f, 0.08f);
        Voices.Clink(c, 1.02f, 860f, 0.3f, 0.08f);
    }

    /// <summary>A brush or pencil stroking paper, three strokes of different lengths.</summary>
    public static void Drawing(Canvas c)
    {
        Voices.NoiseSweep(c, 0.05f, 0.45f, 2500f, 3500f, 1.5f, 1f, 0.06f, 0.35f, 1201);
        Voices.NoiseSweep(c, 0.6f, 0.3f, 3200f, 2600f, 1.5f, 0.8f, 0.05f, 0.2f, 1202);
        Voices.NoiseSweep(c, 1f, 0.4f, 2400f, 3300f, 1.5f, 0.9f, 0.08f, 0.3f, 1203);
    }

    /// <summary>A soft snore in and a long breath out.</summary>
    public static void Sleeping(Canvas c)
    {
        Voices.Voice(c, 0.2f, 1f, 62f, 55f, Vowel.Oo, 0.7f, new Envelope(0.4f, 0f, 1f, 0.4f), 0.8f);
        Voices.Noise(c, 1.8f, 1.1f, 700f, 0.7f, 0.3f, 0.35f, 0.4f, 1301);
    }

    /// <summary>A page lifted, fluttering over and landing.</summary>
    public static void PageTurning(Canvas c)
    {
        Voices.NoiseSweep(c, 0.2f, 0.35f, 1500f, 4000f, 0.8f, 0.6f, 0.12f, 0.15f, 1401);
        for (var k = 0u; k < 8; k++)
        {
            Voices.Noise(c, 0.25f + (k * 0.028f), 0.02f, 3000f, 2f, 0.4f * (1f - (k / 10f)), 0.001f, 0.006f, 1410 + k);
        }

        Voices.Noise(c, 0.58f, 0.06f, 900f, 1f, 0.5f, 0.001f, 0.02f, 1420);
    }
}
