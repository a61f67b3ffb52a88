using System.Text;

namespace Quadrangle.Engine.Storage;

/// <summary>
/// Replaces a file so that a process killed at any moment leaves either the old or the new content whole:
/// the new text goes to a temporary file that is flushed to disk and then renamed over the old one.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    static AtomicFile() => Runtime.OnReset(() => StepReached = null);

    /// <summary>Called at each step of a write with the step's name, so a test can stop the write there as a crash would.</summary>
    internal static Action<string>? StepReached { get; set; }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>, keeping the previous content as its backup.</summary>
    public static void Write(string path, string text)
    {
        var temp = path + TempSuffix;
        try
        {
            WriteFlushed(temp, Utf8.GetBytes(text), "temp");
            if (File.Exists(path))
            {
                KeepBackup(path);
            }

            // A rename within one folder replaces the old file in a single step.
            File.Move(temp, path, overwrite: true);
            StepReached?.Invoke("renamed");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw new StorageException($"Could not write '{path}'; the previous content is unchanged", e);
        }
    }

    /// <summary>Reads a file, or null when it does not exist.</summary>
    public static string? Read(string path) => File.Exists(path) ? File.ReadAllText(path, Utf8) : null;

    /// <summary>Renames a file out of the way under the first free damaged name and returns that name.</summary>
    public static string SetAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{path}{DamagedSuffix}-{n}";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside))
                {
                    continue;
                }

                throw new StorageException($"Could not set '{path}' aside", e);
            }
        }
    }

    /// <summary>Removes what a write killed half-way left behind; the main file is never touched.</summary>
    public static void DropLeftovers(string path)
    {
        TryDelete(path + TempSuffix);
        TryDelete(path + BackupSuffix + TempSuffix);
    }

    private static void KeepBackup(string path)
    {
        // The backup is itself replaced by a rename, so a torn copy never stands where a whole one stood.
        var backupTemp = path + BackupSuffix + TempSuffix;
        WriteFlushed(backupTemp, File.ReadAllBytes(path), "backup temp");
        File.Move(backupTemp, path + BackupSuffix, overwrite: true);
        StepReached?.Invoke("backup renamed");
    }

    private static void WriteFlushed(string path, byte[] bytes, string step)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var half = bytes.Length / 2;
        stream.Write(bytes, 0, half);
        stream.Flush(flushToDisk: StepReached != null);
        StepReached?.Invoke(step + " half written");
        stream.Write(bytes, half, bytes.Length - half);
        stream.Flush(flushToDisk: true);
        StepReached?.Invoke(step + " flushed");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next write replaces it.
        }
    }
}
