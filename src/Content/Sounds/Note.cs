namespace Quadrangle.Content.Sounds;

/// <summary>Equal-tempered pitch from note names such as "A4", "C#5" or "Bb3", with A4 at 440 Hz.</summary>
public static class Note
{
    private const double ConcertA = 440.0;
    private const int ConcertAMidi = 69;

    /// <summary>The MIDI number of a note name; middle C, "C4", is 60.</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note name: \"{name}\"."),
        };
        var i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(name.AsSpan(i), out var octave))
        {
            throw new FormatException($"A note name needs an octave: \"{name}\".");
        }

        return ((octave + 1) * 12) + semitone;
    }

    public static double Frequency(string name) => FromMidi(Midi(name));

    public static double FromMidi(double midi) => ConcertA * Math.Pow(2.0, (midi - ConcertAMidi) / 12.0);
}
