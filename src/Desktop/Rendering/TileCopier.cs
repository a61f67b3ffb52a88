using System.Numerics;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Puts the still layer's colour and depth back into rectangles of the frame's picture, where the last frame drew
/// what moves, so that the rest of the picture, which still holds the layer, need not be copied again.
/// </summary>
internal sealed class TileCopier : IDisposable
{
    // The layer and the picture have one size and count rows alike, so each pixel reads its own place.
    private const string FragmentSource = """
        #version 330
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        out vec4 finalColor;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            finalColor = texelFetch(texture0, p, 0);
            gl_FragDepth = texelFetch(depthTexture, p, 0).r;
        }
        """;

    private readonly Shader _shader;
    private readonly int _depth;
    private bool _disposed;

    public TileCopier()
    {
        _shader = PixelPass.Load(FragmentSource, "tile copying");

        _depth = Raylib.GetShaderLocation(_shader, "depthTexture");
    }

    /// <summary>Copies the layer into the given rectangles of the target being drawn to, depth included, overwriting what is there.</summary>
    public void Copy(StaticLayer layer, IReadOnlyList<Rectangle> rectangles)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (rectangles.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Gl.DepthCompare(Gl.Always);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValueTexture(_shader, _depth, layer.DepthTexture);
        foreach (var rectangle in rectangles)
        {
            Raylib.DrawTexturePro(layer.Texture, rectangle, rectangle, Vector2.Zero, 0f, Color.White);
        }

        Raylib.EndShaderMode();
        Gl.DepthCompare(Gl.LessOrEqual);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadShader(_shader);
    }
}
