using System.Runtime.InteropServices;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// Tells whether a window can be opened at all. The window library crashes the process when there is no display,
/// so the check happens before it is touched: a display variable must be set, and an X display must answer.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise the line that says why not.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            return "No display: set DISPLAY or WAYLAND_DISPLAY, or run under xvfb-run.";
        }

        // The window goes through X (or XWayland), so the X display named must answer.
        if (!string.IsNullOrEmpty(x) && !XDisplayAnswers())
        {
            return $"The display {x} does not answer: is the X server running?";
        }

        return null;
    }

    private static bool XDisplayAnswers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            // Without Xlib the window cannot open either; the package that brings it is one of the GL ones.
            return false;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
