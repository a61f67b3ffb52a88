namespace Quadrangle.Engine.Diagnostics;

/// <summary>Somewhere log entries go: the console, the log file, a test's collector.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
