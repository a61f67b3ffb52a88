using System.Runtime.InteropServices;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// Lets the process keep the memory it frees for the next frame. The software GL driver takes and frees working memory
/// for every frame's triangles; by the C library's default the freed top of the heap goes back to the system at once
/// and comes again as fresh pages that the kernel must clear, which took a third of the drawing thread's time.
/// </summary>
public static partial class HeapTuning
{
    // The C library's settings: how much free memory at the top of the heap is kept, and how much more to take whenever it grows.
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int KeptBytes = 256 << 20;
    private const int PadBytes = 64 << 20;

    /// <summary>Sets the heap to keep its freed memory; does nothing where the C library offers no such setting.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            Mallopt(TrimThreshold, KeptBytes);
            Mallopt(TopPad, PadBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: its own defaults stand.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
