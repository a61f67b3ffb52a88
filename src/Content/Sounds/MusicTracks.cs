/*
 * Draws three pieces of background music into a canvas, one method per piece. A method first walks
 * the bars, taking a triad from its chord list and laying pads, plucks or percussion on the beat
 * grid, then places the melody read from a single string over the same beats. Reverb comes last,
 * because it only reaches samples already in the canvas. The scores and bar counts are public, so
 * calling code can work out a canvas length that matches the music.
 */
namespace Quadrangle.Content.Sounds;

/// <summary>The three background loops: a bright morning, an easy afternoon waltz and a slow, dark night.</summary>
internal static class MusicTracks
{
    public static readonly Score DayOneScore = new(96, 4);
    public static readonly Score DayTwoScore = new(88, 3);
    public static readonly Score NightScore = new(64, 4);

    /// <summary>
    /// Each bar count must match its chord list, which is indexed by bar, and its melody: 12 bars
    /// of 4 beats need 48 beats of notes and rests.
    /// </summary>
    public const int DayOneBars = 12;
    public const int DayTwoBars = 16;
    public const int NightBars = 8;

    private static readonly string[] DayOneChords = ["C", "G", "Am", "F", "C", "G", "F", "C", "Am", "F", "Dm", "G"];

    /// <summary>
    /// Entries are a note and its length in beats, with - for a rest, and each quoted group fills
    /// one bar, such as 1 + 1 + 0.5 + 0.5 + 1 = 4. A wrong sum would shift the later notes against
    /// the chords.
    /// </summary>
    private const string DayOneMelody =
        "E5/1 G5/1 E5/0.5 D5/0.5 C5/1 " + "D5/1.5 B4/0.5 G4/1 -/1 " + "C5/1 E5/1 A5/1 G5/1 " + "F5/1.5 E5/0.5 C5/2 " +
        "E5/1 G5/1 C6/1 B5/0.5 A5/0.5 " + "G5/2 D5/1 -/1 " + "A5/1 G5/0.5 F5/0.5 E5/1 F5/1 " + "E5/3 -/1 " +
        "A4/1 C5/1 E5/1 D5/1 " + "C5/1 A4/1 F4/1 A4/1 " + "D5/1 F5/1 A5/1 F5/1 " + "G5/1 F5/0.5 E5/0.5 D5/2";

    private static readonly string[] DayTwoChords = ["F", "C", "Dm", "Bb", "F", "C", "Bb", "C", "Dm", "Am", "Bb", "F", "Gm", "C", "F", "C"];

    private const string DayTwoMelody =
        "A4/1 C5/1 F5/1 " + "E5/2 G4/1 " + "F4/1 A4/1 D5/1 " + "D5/1.5 C5/0.5 Bb4/1 " +
        "A4/1 C5/1 A5/1 " + "G5/2 E5/1 " + "F5/1 D5/1 Bb4/1 " + "C5/3 " +
        "D5/1 F5/1 A5/1 " + "E5/1 C5/1 A4/1 " + "Bb4/1 D5/1 F5/1 " + "A5/2 F5/1 " +
        "G5/1 Bb4/1 D5/1 " + "E5/1.5 D5/0.5 C5/1 " + "F5/1 A5/1 C6/1 " + "Bb5/1 G5/1 E5/1";

    private static readonly string[] NightChords = ["Am", "F", "C", "G", "Am", "F", "Dm", "E"];

    private const string NightMelody =
        "E5/2 A4/1 C5/1 " + "C5/3 A4/1 " + "G4/1 C5/1 E5/2 " + "D5/3 -/1 " +
        "A4/1 C5/1 E5/1 A5/1 " + "G5/2 F5/1 E5/1 " + "F5/2 D5/1 A4/1 " + "B4/2 G#4/2";

    /// <summary>
    /// Positions within a triad, so entries must stay between 0 and 2. DayOne reads all eight, one
    /// per half beat; Night reads only the first four, 0, 1, 2, 1.
    /// </summary>
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1, 0, 1, 2, 1];

    /// <summary>Morning: soft pad, plucked arpeggios, a marimba tune, a light kick and shaker.</summary>
    public static void DayOne(Canvas c)
    {
        var s = DayOneScore;
        var pad = new Envelope(0.4f, 0f, 1f, 0.6f);
        for (var bar = 0; bar < DayOneBars; bar++)
        {
            var triad = Score.Triad(DayOneChords[bar], 4);
            foreach (var m in triad)
            {
                // The hold ends 0.3 s before the bar does and the release lasts 0.6 s, so
                // neighbouring chords overlap for 0.3 s across the bar line.
                Voices.Pad(c, s.At(bar, 0f), s.BarSeconds - 0.3f, Note.FromMidi(m), 0.06f, pad, 1400f);
            }

            Voices.Pluck(c, s.At(bar, 0f), Note.FromMidi(triad[0] - 24), 0.35f, 0.35f);
            Voices.Pluck(c, s.At(bar, 2.5f), Note.FromMidi(triad[0] - 24), 0.25f, 0.3f);
            for (var e = 0; e < 8; e++)
            {
                Voices.Pluck(c, s.At(bar, e * 0.5f), Note.FromMidi(triad[ArpeggioOrder[e]] + 12), e % 2 == 0 ? 0.1f : 0.07f, 0.18f);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                if (beat % 2 == 0)
                {
                    Voices.Thump(c, s.At(bar, beat), 130f, 55f, 0.07f, 0.28f);
                }

                // Stepping the seed by 16 per bar, with 8 added for the off-beat, gives every hit
                // its own: bar 1 uses 16 to 19 and 24 to 27.
                Voices.Noise(c, s.At(bar, beat), 0.05f, 7000f, 1f, 0.06f, 0.002f, 0.015f, (uint)((bar * 16) + beat));
                Voices.Noise(c, s.At(bar, beat + 0.5f), 0.05f, 7000f, 1f, 0.035f, 0.002f, 0.012f, (uint)((bar * 16) + beat + 8));
            }
        }

        foreach (var (midi, start, beats) in Score.Melody(DayOneMelody))
        {
            // The start counts beats from the top of the track, not from a bar, so it is scaled
            // directly.
            var t = start * s.BeatSeconds;
            Voices.Marimba(c, t, Note.FromMidi(midi), 0.32f, 0.25f + (0.1f * beats));
            Voices.Bell(c, t, Note.FromMidi(midi + 12), 0.04f, 0.3f);
        }

        new Reverb(c.SampleRate, 0.55f, 0.45f).Apply(c, 0.35f);
    }

    /// <summary>Afternoon: a waltz with a plucked bass, marimba chords on two and three, and a plucked tune.</summary>
    public static void DayTwo(Canvas c)
    {
        var s = DayTwoScore;
        var pad = new Envelope(0.5f, 0f, 1f, 0.7f);
        for (var bar = 0; bar < DayTwoBars; bar++)
        {
            var triad = Score.Triad(DayTwoChords[bar], 4);
            foreach (var m in triad)
            {
                Voices.Pad(c, s.At(bar, 0f), s.BarSeconds - 0.3f, Note.FromMidi(m - 12), 0.045f, pad, 1000f);
                Voices.Marimba(c, s.At(bar, 1f), Note.FromMidi(m), 0.07f, 0.2f);
                Voices.Marimba(c, s.At(bar, 2f), Note.FromMidi(m), 0.06f, 0.2f);
            }

            Voices.Pluck(c, s.At(bar, 0f), Note.FromMidi(triad[0] - 24), 0.4f, 0.5f);
            for (var beat = 0; beat < 3; beat++)
            {
                // Three beats fit in a seed step of 4, so no two hits share one; bar 1 takes 5004
                // to 5006.
                Voices.Noise(c, s.At(bar, beat), 0.04f, 6500f, 1f, beat == 0 ? 0.05f : 0.03f, 0.002f, 0.012f, (uint)(5000 + (bar * 4) + beat));
            }
        }

        foreach (var (midi, start, beats) in Score.Melody(DayTwoMelody))
        {
            var t = start * s.BeatSeconds;
            Voices.Pluck(c, t, Note.FromMidi(midi), 0.3f, 0.3f + (0.15f * beats));
            Voices.Bell(c, t, Note.FromMidi(midi + 12), 0.035f, 0.4f);
        }

        new Reverb(c.SampleRate, 0.6f, 0.5f).Apply(c, 0.4f);
    }

    /// <summary>Night: a slow minor progression on a dark pad, a low bass, quiet plucks and a sparse bell tune.</summary>
    public static void Night(Canvas c)
    {
        var s = NightScore;
        var pad = new Envelope(1.2f, 0f, 1f, 1.4f);
        for (var bar = 0; bar < NightBars; bar++)
        {
            var triad = Score.Triad(NightChords[bar], 3);
            foreach (var m in triad)
            {
                Voices.Pad(c, s.At(bar, 0f), s.BarSeconds - 0.8f, Note.FromMidi(m), 0.07f, pad, 650f);
            }

            Voices.Pad(c, s.At(bar, 0f), s.BarSeconds - 0.8f, Note.FromMidi(triad[0] - 12), 0.1f, pad, 300f);
            for (var beat = 0; beat < 4; beat++)
            {
                // These fall halfway between beats, while the melody's whole-beat lengths keep its
                // notes on them.
                Voices.Pluck(c, s.At(bar, beat + 0.5f), Note.FromMidi(triad[ArpeggioOrder[beat]] + 12), 0.05f, 0.45f);
            }
        }

        foreach (var (midi, start, beats) in Score.Melody(NightMelody))
        {
            var t = start * s.BeatSeconds;
            // The last argument grows with the note: 0.7 for one beat, 1.1 for three.
            Voices.Bell(c, t, Note.FromMidi(midi), 0.22f, 0.5f + (0.2f * beats));
        }

        new Reverb(c.SampleRate, 0.8f, 0.6f).Apply(c, 0.55f);
    }
}
