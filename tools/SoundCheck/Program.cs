/*
 * Builds every named clip from the sound bank, timing each one, then measures the results and
 * saves them for listening. Main first collects the sound and music names and builds them all in
 * one or two rounds. The clips of the last round then go through the level table and out to 16-bit
 * mono WAV files in the chosen folder.
 */
using System.Diagnostics;
using Quadrangle.Content.Sounds;
using Quadrangle.Engine.Audio;

namespace Quadrangle.Tools.SoundCheck;

/// <summary>Builds every sound and music loop, times the build, prints their levels and writes them as WAV files to listen to.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : "sounds-out";
        // The switch is read only as the second argument, so a folder must come before it.
        var repeat = args.Length > 1 && args[1] == "--twice" ? 2 : 1;
        Directory.CreateDirectory(folder);
        var names = new List<string>(SoundBank.SoundNames);
        names.AddRange(SoundBank.MusicNames);

        // The first round includes the code's warm-up; a second shows the steady cost.
        var clips = new List<AudioClip>();
        for (var round = 0; round < repeat; round++)
        {
            // Keeps just the last round's clips, so the table has one row per name.
            clips.Clear();
            var all = Stopwatch.StartNew();
            foreach (var name in names)
            {
                var one = Stopwatch.StartNew();
                clips.Add(SoundBank.Build(name));
                Console.WriteLine($"{name,-14} {one.Elapsed.TotalMilliseconds,7:F1} ms");
            }

            Console.WriteLine($"all {names.Count} clips: {all.Elapsed.TotalMilliseconds:F0} ms");
        }

        Console.WriteLine($"{"name",-14} {"sec",5} {"loop",4} {"loudDb",7} {"rmsDb",7} {"peakDb",7} {"seamDb",7} {"seam/rmsStep",12}");
        foreach (var clip in clips)
        {
            var s = clip.Samples;
            // The jump heard when a loop wraps from its last sample to its first; divided by
            // StepRms, a value near 1 means it is no larger than a typical step.
            var seam = MathF.Abs(s[0] - s[^1]);
            Console.WriteLine($"{clip.Name,-14} {clip.Length,5:F2} {(SoundBank.IsLoop(clip.Name) ? "yes" : "no"),4} {Loudness.Measure(s, clip.SampleRate),7:F1} {Db(Loudness.Rms(s)),7:F1} {Db(Loudness.Peak(s)),7:F1} {Db(seam),7:F1} {seam / StepRms(s),12:F2}");
            WriteWav(Path.Combine(folder, clip.Name + ".wav"), clip);
        }

        return 0;
    }

    /// <summary>The root mean square of the change from one sample to the next, the yardstick for a jump at the seam.</summary>
    private static float StepRms(float[] s)
    {
        double sum = 0;
        for (var i = 1; i < s.Length; i++)
        {
            double d = s[i] - s[i - 1];
            sum += d * d;
        }

        return (float)Math.Sqrt(sum / (s.Length - 1));
    }

    /// <summary>
    /// The floor keeps silence finite: 0 gives -180 dB, while 0.5 gives about -6 dB.
    /// </summary>
    private static float Db(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    private static void WriteWav(string path, AudioClip clip)
    {
        const short bits = 16;
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write(bits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var x in clip.Samples)
        {
            // Clamping makes samples beyond full scale flatten at the limit instead of wrapping:
            // 1.5 is written as 32767.
            writer.Write((short)Math.Clamp(MathF.Round(x * short.MaxValue), short.MinValue, short.MaxValue));
        }
    }
}
