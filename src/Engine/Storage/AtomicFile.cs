using System.Buffers;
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

    /// <summary>A file stream's buffer size that turns its own buffer off: every write here is one large block.</summary>
    private const int Unbuffered = 0;

    private const int CopyBlockBytes = 64 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    static AtomicFile() => Runtime.OnReset(() => StepReached = null);

    /// <summary>Called at each step of a write with the step's name, so a test can stop the write there as a crash would.</summary>
    internal static Action<string>? StepReached { get; set; }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>, keeping the previous content as its backup.</summary>
    public static void Write(string path, string text) => Write(path, Utf8.GetBytes(text));

    /// <summary>Writes the UTF-8 bytes of a text to <paramref name="path"/>, keeping the previous content as its backup.</summary>
    public static void Write(string path, ReadOnlySpan<byte> utf8)
    {
        var temp = path + TempSuffix;
        try
        {
            WriteFlushed(temp, utf8, "temp");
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
        CopyFlushed(path, backupTemp, "backup temp");
        File.Move(backupTemp, path + BackupSuffix, overwrite: true);
        StepReached?.Invoke("backup renamed");
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes, string step)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, Unbuffered);
        var half = bytes.Length / 2;
        stream.Write(bytes[..half]);
        stream.Flush();
        StepReached?.Invoke(step + " half written");
        stream.Write(bytes[half..]);
        stream.Flush(flushToDisk: true);
        StepReached?.Invoke(step + " flushed");
    }

    /// <summary>Copies a file through a pooled block, so that the hourly save does not read the old one whole into memory.</summary>
    private static void CopyFlushed(string source, string path, string step)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, Unbuffered);
        using var to = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, Unbuffered);
        var block = ArrayPool<byte>.Shared.Rent(CopyBlockBytes);
        try
        {
            Copy(from, to, from.Length / 2, block);
            to.Flush();
            StepReached?.Invoke(step + " half written");
            Copy(from, to, long.MaxValue, block);
            to.Flush(flushToDisk: true);
            StepReached?.Invoke(step + " flushed");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
    }

    private static void Copy(FileStream from, FileStream to, long count, byte[] block)
    {
        while (count > 0)
        {
            var read = from.Read(block, 0, (int)Math.Min(block.Length, count));
            if (read == 0)
            {
                return;
            }

            to.Write(block, 0, read);
            count -= read;
        }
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
