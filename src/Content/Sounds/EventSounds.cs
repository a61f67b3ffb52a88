namespace Quadrangle.Content.Sounds;

/// <summary>Sounds of sport, vehicles and the toilet, and the interface's reward, income and refusal cues.</summary>
internal static class EventSounds
{
    /// <summary>A toilet flushing: the lever, a rush of water falling away and a gurgle.</summary>
    public static void ToiletFlush(Canvas c)
    {
        Voices.Clink(c, 0.01f, 1500f, 0.3f, 0.01f);
        Voices.NoiseSweep(c, 0.03f, 1.45f, 1400f, 450f, 0.7f, 1f, 0.08f, 0.7f, 1501);
        Voices.NoiseSweep(c, 0.2f, 1.2f, 320f, 200f, 1f, 0.6f, 0.1f, 0.6f, 1502);
        var rng = new Rng(1503);
        for (var k = 0; k < 20; k++)
        {
            Voices.Bubble(c, rng.Range(0.6f, 1.35f), rng.Range(200f, 500f), 0.25f);
        }
    }

    /// <summary>Out-of-breath panting, two breaths in and out a turn.</summary>
    public static void Panting(Canvas c)
    {
        for (var k = 0u; k < 2; k++)
        {
            var t = k * 0.6f;
            Voices.Noise(c, t, 0.2f, 1100f, 1.2f, 0.5f, 0.05f, 0.08f, 1600 + k);
            Voices.Noise(c, t + 0.28f, 0.26f, 800f, 1.2f, 0.8f, 0.03f, 0.1f, 1610 + k);
            Voices.Noise(c, t + 0.28f, 0.26f, 1300f, 2f, 0.4f, 0.03f, 0.1f, 1620 + k);
        }
    }

    /// <summary>A telephone's soft trilled bell: a ring, then a pause as long again.</summary>
    public static void Phone(Canvas c)
    {
        for (var k = 0; k < 16; k++)
        {
            var f = k % 2 == 0 ? 1320.0 : 1660.0;
            Voices.Bell(c, k * 0.05f, f, 0.5f, 0.06f);
        }

        new Reverb(c.SampleRate, 0.3f, 0.5f).Apply(c, 0.25f);
    }

    /// <summary>A volleyball bumped off the forearms and set back again.</summary>
    public static void Volleyball(Canvas c)
    {
        Voices.Thump(c, 0f, 320f, 170f, 0.03f, 0.9f);
        Voices.Noise(c, 0f, 0.05f, 1500f, 1f, 0.7f, 0.001f, 0.012f, 1801);
        Voices.Thump(c, 0.75f, 300f, 180f, 0.025f, 0.6f);
        Voices.Noise(c, 0.75f, 0.05f, 1700f, 1f, 0.5f, 0.001f, 0.01f, 1802);
    }

    /// <summary>A ball through the net and a short cheer from the side line.</summary>
    public static void Goal(Canvas c)
    {
        Voices.NoiseSweep(c, 0f, 0.4f, 3000f, 1500f, 0.8f, 0.6f, 0.02f, 0.15f, 1901);
        var rng = new Rng(1902);
        var env = new Envelope(0.08f, 0f, 1f, 0.35f);
        for (var k = 0; k < 12; k++)
        {
            var f = rng.Range(180f, 420f);
            Voices.Voice(c, rng.Range(0.12f, 0.3f), rng.Range(0.5f, 0.8f), f, f * 1.15f, k % 2 == 0 ? Vowel.Ah : Vowel.Eh, 0.12f, env, 0.5f);
        }

        new Reverb(c.SampleRate, 0.4f, 0.5f).Apply(c, 0.3f);
    }

    /// <summary>A lift on the weights bench: a strained hum, the plates clanking up and set down.</summary>
    public static void Effort(Canvas c)
    {
        Voices.Voice(c, 0.1f, 0.5f, 110f, 128f, Vowel.Mm, 0.5f, new Envelope(0.1f, 0f, 1f, 0.15f), 0.3f);
        Voices.Clink(c, 0.65f, 520f, 0.5f, 0.12f);
        Voices.Clink(c, 0.67f, 780f, 0.3f, 0.08f);
        Voices.Thump(c, 1.3f, 120f, 70f, 0.06f, 0.6f);
        Voices.Clink(c, 1.3f, 500f, 0.3f, 0.1f);
    }

    /// <summary>A helicopter overhead: the blades' beat and a thin turbine whine.</summary>
    public static void Helicopter(Canvas c)
    {
        for (var k = 0u; k < 12; k++)
        {
            var t = k / 12f;
            Voices.Noise(c, t, 0.07f, 320f, 0.8f, 1f, 0.006f, 0.025f, 2100 + k);
            Voices.Thump(c, t, 90f, 60f, 0.03f, 0.35f);
        }

        Beds.Hum(c, 880f, 0.02f, 1500f);
        Beds.Noise(c, 2500f, 2f, 0.05f, 2120);
    }

    /// <summary>A sports car pulling away: the engine climbs, changes gear and climbs again.</summary>
    public static void CarLaunch(Canvas c)
    {
        Voices.Tone(c, 0f, 0.9f, 55f, 165f, 0.7f, new Envelope(0.06f, 0f, 1f, 0.12f), 3f, 900f);
        Voices.Tone(c, 0.82f, 0.78f, 105f, 190f, 0.6f, new Envelope(0.05f, 0.6f, 0.5f, 0.35f), 3f, 1000f);
        Voices.NoiseSweep(c, 0f, 0.6f, 1800f, 1200f, 2f, 0.25f, 0.02f, 0.3f, 2201);
    }

    /// <summary>Tyres squealing through a drift and sliding to a stop.</summary>
    public static void DriftBrake(Canvas c)
    {
        Voices.NoiseSweep(c, 0f, 1.3f, 2300f, 1700f, 14f, 1f, 0.06f, 0.9f, 2301);
        Voices.NoiseSweep(c, 0f, 1.3f, 3400f, 2600f, 16f, 0.5f, 0.06f, 0.8f, 2302);
        Voices.Tone(c, 0f, 1.3f, 2000f, 1650f, 0.12f, new Envelope(0.08f, 0.7f, 0.3f, 0.4f), 0.5f, 4000f);
        Voices.NoiseSweep(c, 0.2f, 1.1f, 500f, 300f, 0.7f, 0.3f, 0.1f, 0.6f, 2303);
    }

    /// <summary>A reward collected: a rising bell arpeggio with a sparkle on top.</summary>
    public static void Reward(Canvas c)
    {
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var k = 0; k < notes.Length; k++)
        {
            Voices.Bell(c, k * 0.07f, Note.Frequency(notes[k]), 0.5f, 0.35f);
        }

        Voices.Bell(c, 0.35f, Note.Frequency("E7"), 0.15f, 0.2f);
        Voices.Bell(c, 0.42f, Note.Frequency("G7"), 0.12f, 0.2f);
        new Reverb(c.SampleRate, 0.4f, 0.4f).Apply(c, 0.3f);
    }

    /// <summary>Income: a two-note coin chime and a little jingle of change.</summary>
    public static void Coins(Canvas c)
    {
        Voices.Bell(c, 0f, Note.Frequency("B5"), 0.5f, 0.08f);
        Voices.Bell(c, 0.08f, Note.Frequency("E6"), 0.6f, 0.3f);
        var rng = new Rng(2501);
        for (var k = 0; k < 4; k++)
        {
            Voices.Clink(c, rng.Range(0.15f, 0.35f), rng.Range(3000f, 4500f), 0.08f, 0.03f);
        }
    }

    /// <summary>A loss or a refusal: a soft falling "uh-oh" of two low notes.</summary>
    public static void Refusal(Canvas c)
    {
        var env = new Envelope(0.01f, 0.2f, 0.6f, 0.08f);
        Voices.Tone(c, 0f, 0.18f, (float)Note.Frequency("E4"), (float)Note.Frequency("E4"), 0.6f, env, 2f, 1500f);
        Voices.Tone(c, 0.2f, 0.36f, (float)Note.Frequency("C4"), (float)Note.Frequency("B3"), 0.6f, env, 2f, 1200f);
    }
}
