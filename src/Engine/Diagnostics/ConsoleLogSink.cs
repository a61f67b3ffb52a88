namespace Quadrangle.Engine.Diagnostics;

/// <summary>Echoes log entries to the standard error stream; warnings and errors only, unless every entry is asked for.</summary>
public sealed class ConsoleLogSink(bool verbose) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (verbose || level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{FileLogSink.LevelName(level)} {message}");
        }
    }
}
