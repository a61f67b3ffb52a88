using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>Copies whole pictures between framebuffers of one size on the GPU.</summary>
internal static partial class FrameCopy
{
    public const int Colour = 0x4000;
    public const int Depth = 0x100;

    private const int GlReadFramebuffer = 0x8CA8;

    /// <summary>
    /// Copies the given buffers of <paramref name="source"/> into the framebuffer being drawn to, <paramref name="target"/>,
    /// and leaves that one bound for reading again.
    /// </summary>
    public static void Copy(uint source, uint target, int width, int height, int buffers)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, buffers);
        Rlgl.BindFramebuffer(GlReadFramebuffer, target);
    }

    // The binding offers this call without its arguments, so it is declared here as raylib exports it.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int sourceX, int sourceY, int sourceWidth, int sourceHeight, int targetX, int targetY, int targetWidth, int targetHeight, int buffers);
}
