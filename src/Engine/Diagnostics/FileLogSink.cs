using System.Globalization;
using System.Text;

namespace Quadrangle.Engine.Diagnostics;

/// <summary>
/// Writes log entries to a file with a time stamp and level. When the file passes its bound it is moved aside to
/// one backup (replacing the older one) and a fresh file starts, so the log never takes more than twice the bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The bound of one log file when none is given.</summary>
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly TimeProvider _clock;
    private FileStream? _stream;
    private StreamWriter? _writer;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, TimeProvider? clock = null)
    {
        if (maxBytes <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxBytes), maxBytes, "A log file needs a positive bound.");
        }

        _path = path;
        _maxBytes = maxBytes;
        _clock = clock ?? TimeProvider.System;
        Open();
    }

    /// <summary>Where the previous file goes when the current one is full.</summary>
    public string BackupPath => _path + ".1";

    public void Write(LogLevel level, string message)
    {
        if (_writer == null || _stream == null)
        {
            return;
        }

        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{_clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {LevelName(level)} {message}");
        if (_stream.Length > 0 && _stream.Length + Encoding.UTF8.GetByteCount(line) + 1 > _maxBytes)
        {
            Rotate();
        }

        _writer!.WriteLine(line);
        _writer.Flush();
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
        _stream = null;
    }

    /// <summary>The word a log line carries for its level; the test script looks for the error one.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN ",
        _ => "INFO ",
    };

    private void Open()
    {
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(_stream, new UTF8Encoding(false));
    }

    private void Rotate()
    {
        Dispose();
        File.Move(_path, BackupPath, overwrite: true);
        Open();
    }
}
