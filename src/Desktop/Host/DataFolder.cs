using System.Runtime.InteropServices;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// The folder that holds the save, the preferences and the log. While the game runs it holds an exclusive lock
/// file there, so that a second game on the same folder is refused instead of overwriting the first one's save.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LockFileName = ".lock";
    public const string LogFileName = "game.log";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream lockStream)
    {
        Path = path;
        _lock = lockStream;
    }

    public string Path { get; }

    public string LogPath => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>The per-user data folder of this operating system, from the given environment.</summary>
    public static string DefaultPath(Func<string, string?> environment, OSPlatform os)
    {
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (os == OSPlatform.Windows)
        {
            var appData = environment("APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return System.IO.Path.Combine(appData, "Quadrangle");
        }

        if (os == OSPlatform.OSX)
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", "Quadrangle");
        }

        var xdg = environment("XDG_DATA_HOME");
        var dataHome = string.IsNullOrEmpty(xdg) || !System.IO.Path.IsPathRooted(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
        return System.IO.Path.Combine(dataHome, "quadrangle");
    }

    public static string DefaultPath() => DefaultPath(Environment.GetEnvironmentVariable, CurrentOs());

    /// <summary>Creates the folder when needed, checks that it can be written, and takes its lock.</summary>
    /// <exception cref="DataFolderException">The folder cannot be made or written, or another game holds it.</exception>
    public static DataFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException($"The data folder {path} cannot be created: {e.Message}");
        }

        var lockPath = System.IO.Path.Combine(path, LockFileName);
        FileStream stream;
        try
        {
            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {path} cannot be written; choose another with --data-dir.");
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new DataFolderException($"Another game is already running on the data folder {path}.");
        }
        catch (IOException e)
        {
            throw new DataFolderException($"The data folder {path} cannot be written: {e.Message}");
        }

        try
        {
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException e)
        {
            stream.Dispose();
            throw new DataFolderException($"The data folder {path} cannot be written: {e.Message}");
        }

        return new DataFolder(path, stream);
    }

    public void Dispose() => _lock.Dispose();

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}

/// <summary>The data folder cannot be used; the message is the one line the player sees.</summary>
internal sealed class DataFolderException(string message) : Exception(message);
