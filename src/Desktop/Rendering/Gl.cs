using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The few GL calls raylib's own layer does not offer: the depth test's comparison, which raylib leaves at "less or
/// equal", and depth textures of 32-bit floats, whose values survive being read by a shader and written back as they
/// were. The calls go through the entry points raylib's GL loader found when the window opened; a raylib build that
/// does not show them leaves <see cref="Offered"/> false, and the renderer copies whole pictures instead.
/// </summary>
internal static unsafe class Gl
{
    public const int Always = 0x0207;
    public const int LessOrEqual = 0x0203;

    private const int Texture2D = 0x0DE1;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent32F = 0x8CAC;
    private const int Float = 0x1406;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;

    private static bool _loaded;
    private static delegate* unmanaged<int, void> _depthFunc;
    private static delegate* unmanaged<int, uint*, void> _genTextures;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _texImage2D;

    /// <summary>Whether the calls below can be made; needs an open window.</summary>
    public static bool Offered
    {
        get
        {
            Load();
            return _depthFunc != null && _genTextures != null && _texImage2D != null;
        }
    }

    /// <summary>Sets how the depth test compares.</summary>
    public static void DepthCompare(int function)
    {
        if (!Offered)
        {
            throw new InvalidOperationException("The GL driver offers no depth comparison call.");
        }

        _depthFunc(function);
    }

    /// <summary>A depth texture of 32-bit floats, read whole pixels at a time.</summary>
    public static uint FloatDepthTexture(int width, int height)
    {
        if (!Offered)
        {
            throw new InvalidOperationException("The GL driver offers no depth textures of floats.");
        }

        uint id;
        _genTextures(1, &id);
        Rlgl.EnableTexture(id);
        _texImage2D(Texture2D, 0, DepthComponent32F, width, height, 0, DepthComponent, Float, null);
        Rlgl.TextureParameters(id, MinFilter, Nearest);
        Rlgl.TextureParameters(id, MagFilter, Nearest);
        Rlgl.DisableTexture();
        return id;
    }

    private static void Load()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library))
        {
            return;
        }

        _genTextures = (delegate* unmanaged<int, uint*, void>)Entry(library, "glad_glGenTextures");
        _texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Entry(library, "glad_glTexImage2D");
        _depthFunc = (delegate* unmanaged<int, void>)Entry(library, "glad_glDepthFunc");
    }

    // Raylib keeps each entry point in a variable of its own, filled once a context is current.
    private static IntPtr Entry(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var slot) ? *(IntPtr*)slot : IntPtr.Zero;
}
