/*
 * Each test writes through a real sink into its own temporary folder and reads the files back. The
 * first closes and reopens the sink on one path to show that it appends; the second overfills a
 * small bound and measures what is left on disk.
 */
using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Desktop.Tests;

/// <summary>The log file: lines with their level, and a bound that the file and its one backup never pass.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quadrangle-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void LinesCarryTheirLevelAndSurviveAReopen()
    {
        var path = Path.Combine(_folder, "game.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Error, "broken 坏了");
        }

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Warning, "third");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        // Only the end is compared, leaving whatever precedes the level open; INFO and WARN are
        // padded to the five letters of ERROR.
        Assert.EndsWith("INFO  first", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("ERROR broken 坏了", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("WARN  third", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void AFullFileRotatesToOneBackupAndTheLogStaysBounded()
    {
        const long bound = 4096;
        var path = Path.Combine(_folder, "game.log");
        using var sink = new FileLogSink(path, bound);

        // Each line holds at least 47 characters, so 2000 of them exceed 94,000 bytes against a
        // bound of 4096 and force many rotations.
        for (var i = 0; i < 2000; i++)
        {
            sink.Write(LogLevel.Info, $"line {i} " + new string('x', 40));
        }

        Assert.InRange(new FileInfo(path).Length, 1, bound);
        Assert.InRange(new FileInfo(sink.BackupPath).Length, 1, bound);
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
        // The newest line must be in the main file, not the backup, while the sink is still open.
        Assert.EndsWith("line 1999 " + new string('x', 40), File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }
}
