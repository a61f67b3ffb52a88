/*
 * Builds a sorted list of visible particles each frame and sends them to rlgl as textured quads
 * turned to the camera. Draw has Gather fill the shared entry buffer, sorts the filled part by
 * depth, then walks it, opening a new batch whenever the look changes and letting Quad place the
 * four corners. Positions are handed over in world space and no matrices are set here, so the
 * caller must already have the camera's view and projection in force. The two textures are made in
 * the constructor, which therefore needs an open window.
 */
using System.Numerics;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Draws the particles of every live system as camera-facing soft discs or squares, in one batch per look,
/// farthest first so that smoke layers over itself. Particles are lit by the scene's light, so smoke greys at night.
/// </summary>
internal sealed unsafe class ParticleDrawer : IDisposable
{
    private const int DiscTextureSize = 64;
    private const int SquareTextureSize = 8;

    /// <summary>How much the sun adds to the ambient light on a particle.</summary>
    private const float SunShare = 0.55f;

    private readonly Texture2D _disc;
    private readonly Texture2D _square;
    private readonly FarthestFirst _order = new();
    /// <summary>
    /// Reused between frames and grown by Gather, never shrunk. Only the first entries, up to the
    /// count Gather returns, belong to the current frame; the rest are stale.
    /// </summary>
    private Entry[] _entries = new Entry[256];

    public ParticleDrawer()
    {
        _disc = MakeTexture(DiscTextureSize, SoftDisc);
        _square = MakeTexture(SquareTextureSize, static (_, _) => 1f);
    }

    /// <summary>Draws the systems' particles the view sees, marking where each one falls.</summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, Camera camera, in ViewBox view, ChangedTiles? tiles, ref FrameStats stats)
    {
        var count = Gather(systems, view, tiles);
        // The closing End and the draw call counted after the loop both rely on at least one
        // particle having opened a batch.
        if (count == 0)
        {
            return;
        }

        // Sorts the particles of all systems together, so looks may alternate: disc, square, disc
        // by depth costs three draw calls. Grouping by look instead would break the layering.
        Array.Sort(_entries, 0, count, _order);
        var rotation = camera.Node.Rotation;
        // The camera's own axes in world space; a quad spanned by them faces the view whichever
        // way the camera turns.
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var light = LightOnParticles();

        // Earlier queued shapes must go out before culling and depth writes change, or they would
        // be drawn with the particles' state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without depth writes a soft, mostly transparent quad cannot hide another particle that
        // lies behind or crosses it.
        Rlgl.DisableDepthMask();
        // A value no look has, so the first entry always opens a batch and there is no earlier one
        // to end.
        var look = (ParticleLook)(-1);
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            var system = systems[entry.System];
            if (system.Look != look)
            {
                if (look >= 0)
                {
                    Rlgl.End();
                    stats.DrawCalls++;
                }

                look = system.Look;
                Rlgl.SetTexture(look == ParticleLook.Square ? _square.Id : _disc.Id);
                Rlgl.Begin(DrawMode.Quads);
            }

            Quad(system.Particles[entry.Particle], entry.Position, right, up, light);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // Draws the queued quads while culling is still off; turning it on first would apply it to
        // them too.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        stats.DrawCalls++;
        stats.Particles += count;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_disc);
        Raylib.UnloadTexture(_square);
    }

    /// <summary>Collects the visible particles with their world positions and depths; returns how many.</summary>
    private int Gather(IReadOnlyList<ParticleSystem> systems, in ViewBox view, ChangedTiles? tiles)
    {
        var count = 0;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0)
            {
                continue;
            }

            var particles = system.Particles;
            // Makes room for the whole system before testing visibility, so the inner loop needs
            // no check. With 250 held and 40 to come, 290 exceeds 256 and the buffer doubles to
            // 512; 1000 to come would size it to 1250 directly.
            if (count + particles.Length > _entries.Length)
            {
                Array.Resize(ref _entries, Math.Max(_entries.Length * 2, count + particles.Length));
            }

            for (var p = 0; p < particles.Length; p++)
            {
                var world = system.ToWorld(particles[p].Position);
                var half = particles[p].Size * 0.5f;
                if (!view.Sees(new Bounds(world - new Vector3(half), world + new Vector3(half))))
                {
                    continue;
                }

                // A turned square reaches its half size times the root of two from its centre.
                tiles?.AddAround(world, half * MathF.Sqrt(2f));
                // Keeps indices to find the particle again, with the world position and depth, so
                // sorting and drawing need not work them out twice.
                _entries[count++] = new Entry(s, p, world, view.Depth(world));
            }
        }

        return count;
    }

    private static void Quad(in Particle particle, Vector3 center, Vector3 right, Vector3 up, Vector3 light)
    {
        var half = particle.Size * 0.5f;
        var turn = particle.Rotation * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(turn);
        // Turns the camera's axes within the picture plane, counter-clockwise for positive angles.
        // At 90 degrees the quad's right becomes the camera's up, and its up the camera's left.
        var r = ((right * cos) + (up * sin)) * half;
        var u = ((up * cos) - (right * sin)) * half;
        var c = particle.Color;
        // Set once, as rlgl gives the current colour to each vertex that follows. Alpha is left
        // unlit, so darkness dims a particle without making it more transparent.
        Rlgl.Color4ub(
            Channel(c.R * light.X),
            Channel(c.G * light.Y),
            Channel(c.B * light.Z),
            Channel(c.A));
        // Goes round from bottom left to top left, since quads need their corners in order. V is 1
        // at the bottom because the image's first row is its top.
        Corner(center - r - u, 0f, 1f);
        Corner(center + r - u, 1f, 1f);
        Corner(center + r + u, 1f, 0f);
        Corner(center - r + u, 0f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The coordinate must come first: Vertex3f stores the vertex with whatever texture
        // coordinate is current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector3 LightOnParticles()
    {
        var a = Lighting.Ambient;
        var s = Lighting.SunColor;
        // Particles have no normal, so the sun adds the same share whatever its direction. The cap
        // holds bright scenes at the particle's own colour: ambient 0.6 with sun 1 makes 1.15, cut
        // to 1.
        return Vector3.Min(Vector3.One, new Vector3(a.R + (s.R * SunShare), a.G + (s.G * SunShare), a.B + (s.B * SunShare)));
    }

    /// <summary>
    /// Truncates and then clamps, so 0.5 gives 127 and values beyond 0 to 1 end at 0 or 255.
    /// </summary>
    private static byte Channel(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);

    /// <summary>Full in the middle, fading smoothly to nothing at the rim.</summary>
    private static float SoftDisc(float x, float y)
    {
        var d = MathF.Sqrt((x * x) + (y * y));
        // The texture's corners lie about 1.41 from the middle; the clamp makes them zero instead
        // of negative. Halfway out the curve gives 0.5, and at three quarters about 0.16.
        var t = Math.Clamp(1f - d, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A white texture whose alpha is <paramref name="alpha"/> of the point from -1 to 1 across.</summary>
    private static Texture2D MakeTexture(int size, Func<float, float, float> alpha)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = ((y * size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                // Samples at texel centres, which keeps the pattern symmetric: at size 8 the
                // points run from -0.875 to 0.875.
                pixels[i + 3] = Channel(alpha((((x + 0.5f) / size) * 2f) - 1f, (((y + 0.5f) / size) * 2f) - 1f));
            }
        }

        // The array is pinned so it cannot move while raylib reads it for the upload. The image
        // only borrows this managed memory, so it must not be passed to UnloadImage.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private readonly record struct Entry(int System, int Particle, Vector3 Position, float Depth);

    private sealed class FarthestFirst : IComparer<Entry>
    {
        /// <summary>
        /// Arguments swapped for descending order: depth 9 comes before depth 4.
        /// </summary>
        public int Compare(Entry a, Entry b) => b.Depth.CompareTo(a.Depth);
    }
}
