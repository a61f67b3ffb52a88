using System.Numerics;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Smooths the world's edges for a fraction of what multisampling costs the software rasteriser: the world is drawn
/// into an off-screen picture of the frame's size, and one pass copies it into the frame, blending each pixel that
/// lies on a brightness edge along that edge. What is drawn after it, the interface and its text, stays sharp.
/// </summary>
internal sealed class EdgeSmoother : IDisposable
{
    // Four diagonal neighbours tell whether the pixel lies on an edge, and which way the edge runs; a pixel on none
    // keeps its colour. An edge pixel averages the picture along the edge, two reads close by and two further out,
    // and keeps the far average unless it overshoots the brightness around the pixel, which means the reads crossed
    // into another edge. The software rasteriser runs both ways of the branch for a block of pixels, so the cost is
    // the nine reads everywhere; the four diagonal ones come whole, without filtering.
    private const string FragmentSource = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        // Contrast below the larger of these, absolute and relative to the brightest neighbour, is no edge.
        const float contrastFloor = 1.0 / 24.0;
        const float contrastShare = 1.0 / 8.0;
        // How far along an edge, in pixels, the blend may reach, and how strongly a faint edge is still steered.
        const float reach = 8.0;
        const float steerShare = 1.0 / 8.0;
        const float steerFloor = 1.0 / 128.0;
        void main()
        {
            // The picture and the frame both count rows from the bottom, so a pixel of the frame reads the same
            // pixel of the picture; whole-pixel reads skip the filtering that only the reads along an edge need.
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 centre = texelFetch(texture0, p, 0).rgb;
            float m = dot(centre, toLuma);
            float nw = dot(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb, toLuma);
            float ne = dot(texelFetch(texture0, p + ivec2(1, -1), 0).rgb, toLuma);
            float sw = dot(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb, toLuma);
            float se = dot(texelFetch(texture0, p + ivec2(1, 1), 0).rgb, toLuma);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(contrastFloor, hi * contrastShare))
            {
                finalColor = vec4(centre, 1.0);
                return;
            }

            // The brightness slope turned a quarter round points along the edge.
            vec2 edge = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float steer = max((nw + ne + sw + se) * 0.25 * steerShare, steerFloor);
            vec2 along = clamp(edge / (min(abs(edge.x), abs(edge.y)) + steer), -reach, reach) * texel;
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 near = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float farLuma = dot(far, toLuma);
            finalColor = vec4(farLuma < lo || farLuma > hi ? near : far, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texel;
    // Its depth has the still layer's format, so that the layer's depth can be copied into it.
    private readonly FollowedTarget _target = new(TargetDepth.Texture);
    private bool _disposed;

    public EdgeSmoother()
    {
        _shader = PixelPass.Load(FragmentSource, "edge smoothing");

        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>The off-screen picture's framebuffer, which the world is drawn into between <see cref="Begin"/> and <see cref="End()"/>.</summary>
    public uint Framebuffer => _target.Target.Id;

    /// <summary>Counts the off-screen pictures made; a new one holds nothing of what was drawn before.</summary>
    public int Version { get; private set; }

    /// <summary>Turns drawing to the off-screen picture, made again first when the frame's size has changed.</summary>
    public void Begin()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_target.Follow(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            Version++;
            // The reads along an edge fall between pixels and must blend them, and stop at the picture's sides.
            Raylib.SetTextureFilter(_target.Target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Target.Texture, TextureWrap.Clamp);
        }

        Raylib.BeginTextureMode(_target.Target);
    }

    /// <summary>Turns drawing back to the frame and copies the picture into it, smoothing the edges on the way.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Draw(_target.Target.Texture);
    }

    /// <summary>
    /// Turns drawing back to the frame and fills it from the still layer's smoothed picture, smoothing afresh only the
    /// tiles that what moves drew on. Outside them the picture holds the still layer alone, which smooths to the same.
    /// </summary>
    public void End(ChangedTiles tiles, SmoothedLayer still)
    {
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        still.CopyIntoFrame();
        var runs = tiles.Runs();
        if (runs.Count == 0)
        {
            return;
        }

        var texture = _target.Target.Texture;
        Raylib.BeginShaderMode(_shader);
        SetTexel(texture);
        foreach (var run in runs)
        {
            Raylib.DrawTexturePro(texture, run, run, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }

        Raylib.EndShaderMode();
    }

    /// <summary>Draws the smoothed picture of <paramref name="source"/>, which has the frame's size, into <paramref name="target"/>.</summary>
    public void Smooth(Texture2D source, RenderTexture2D target)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Raylib.BeginTextureMode(target);
        Draw(source);
        Raylib.EndTextureMode();
    }

    // The shader reads the picture at each pixel's own place, so the rectangle only has to cover the frame.
    private void Draw(Texture2D texture)
    {
        Raylib.BeginShaderMode(_shader);
        SetTexel(texture);
        Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    private void SetTexel(Texture2D texture) =>
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _target.Dispose();
        Raylib.UnloadShader(_shader);
    }
}
