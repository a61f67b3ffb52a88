using System.Runtime.InteropServices;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// Asks Mesa's GL drivers to run the GL calls on a thread of their own. The game issues a frame's calls and then
/// steps the next one while the driver is still placing and filling the frame's triangles, which on the software
/// rasteriser is most of a frame; without the thread the two take turns. Other drivers ignore the setting, and a
/// value the player set in the environment stands.
/// </summary>
public static partial class GlThreading
{
    private const string Setting = "mesa_glthread";

    /// <summary>Sets the request; must come before the window, whose GL context reads it, is opened.</summary>
    public static void Request()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // The native environment, which the driver reads, not the runtime's own copy of it.
            SetEnv(Setting, "true", overwrite: 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: the driver keeps its own default.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
