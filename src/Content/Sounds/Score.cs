namespace Quadrangle.Content.Sounds;

/// <summary>Beat timing and chord and melody spelling for writing the music loops.</summary>
internal sealed class Score
{
    private const int MajorThird = 4;
    private const int MinorThird = 3;
    private const int Fifth = 7;

    public Score(double bpm, int beatsPerBar)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
    }

    public double Bpm { get; }

    public int BeatsPerBar { get; }

    public float BeatSeconds => (float)(60.0 / Bpm);

    public float BarSeconds => BeatSeconds * BeatsPerBar;

    /// <summary>The length of a piece of whole bars, which is its loop length.</summary>
    public float Seconds(int bars) => bars * BarSeconds;

    public float At(int bar, float beat) => (bar * BarSeconds) + (beat * BeatSeconds);

    /// <summary>The three notes of a chord symbol such as "C", "Am", "Bb" or "F#m", root position, as MIDI numbers.</summary>
    public static int[] Triad(string symbol, int octave)
    {
        var minor = symbol.EndsWith('m');
        var root = Note.Midi((minor ? symbol[..^1] : symbol) + octave);
        return [root, root + (minor ? MinorThird : MajorThird), root + Fifth];
    }

    /// <summary>Reads a melody such as "E5/1 G5/0.5 -/0.5": a note or a rest "-", a slash and its length in beats.</summary>
    public static List<(int Midi, float StartBeat, float Beats)> Melody(string text)
    {
        var notes = new List<(int, float, float)>();
        var beat = 0f;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/', StringComparison.Ordinal);
            var length = float.Parse(token.AsSpan(slash + 1));
            var name = token[..slash];
            if (name != "-")
            {
                notes.Add((Note.Midi(name), beat, length));
            }

            beat += length;
        }

        return notes;
    }
}
