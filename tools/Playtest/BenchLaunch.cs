using System.Diagnostics;
using System.Globalization;

namespace Quadrangle.Playtest;

/// <summary>
/// Times the built game from its launch to a playable campus: starts the binary on a fresh data folder under the
/// display, waits for the line the window logs on its first frame with the campus loaded, then closes it.
/// </summary>
internal static class BenchLaunch
{
    /// <summary>Where the README's build command puts the game.</summary>
    public const string DefaultBinary = "out/desktop/Quadrangle";

    // The window's log line: "Playable N ms after launch".
    private const string PlayableMark = "Playable ";
    private const string LogFile = "game.log";
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

    /// <summary>The milliseconds the game logged, or null (with the reason on stderr) when it could not be timed.</summary>
    public static double? Run(string binary, int campus)
    {
        if (!File.Exists(binary))
        {
            Console.Error.WriteLine($"bench: no built game at {binary}; build it with: dotnet publish -c Release src/Desktop -o out/desktop");
            return null;
        }

        var data = Path.Combine(Path.GetTempPath(), "quadrangle-launch-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        try
        {
            var start = new ProcessStartInfo(binary)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "--data-dir", data, "--lang", "en" })
            {
                start.ArgumentList.Add(arg);
            }

            using var game = Process.Start(start)!;
            game.OutputDataReceived += static (_, _) => { };
            game.ErrorDataReceived += static (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var ms = WaitForPlayable(game, Path.Combine(data, LogFile));
            Quit(game);
            if (ms == null)
            {
                Console.Error.WriteLine($"bench: campus {campus.ToString(CultureInfo.InvariantCulture)} never became playable within {GiveUpAfter.TotalSeconds} s");
            }

            return ms;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static double? WaitForPlayable(Process game, string log)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < GiveUpAfter && !game.HasExited)
        {
            if (ReadPlayable(log) is { } ms)
            {
                return ms;
            }

            Thread.Sleep(PollEvery);
        }

        return ReadPlayable(log);
    }

    private static double? ReadPlayable(string log)
    {
        if (!File.Exists(log))
        {
            return null;
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var at = line.IndexOf(PlayableMark, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            var rest = line[(at + PlayableMark.Length)..];
            var end = rest.IndexOf(' ', StringComparison.Ordinal);
            if (end > 0 && double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
            {
                return ms;
            }
        }

        return null;
    }

    /// <summary>Asks the game to quit as a player would (SIGTERM), and ends it if it does not.</summary>
    private static void Quit(Process game)
    {
        if (game.HasExited)
        {
            return;
        }

        using (var term = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            term.WaitForExit();
        }

        if (!game.WaitForExit(QuitWait))
        {
            game.Kill();
            game.WaitForExit();
        }
    }
}
