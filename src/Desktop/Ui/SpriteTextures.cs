/*
 * Keeps one graphics-card texture per sprite, stored with the sprite version it was made from. Get
 * hands back the stored texture while the versions match and otherwise goes through Upload, and
 * Dispose releases whatever is still stored.
 */
using Quadrangle.Engine.Rendering;
using Raylib_cs;

namespace Quadrangle.Desktop.Ui;

/// <summary>The interface's sprites on the graphics card: each uploaded on first draw and again only after its version changes.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> _uploaded = [];

    public int Count => _uploaded.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (_uploaded.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version)
            {
                return entry.Texture;
            }

            // The outdated texture is released here because the new entry below overwrites the
            // handle to it.
            Raylib.UnloadTexture(entry.Texture);
        }

        var texture = Upload(sprite.Image);
        _uploaded[sprite] = (texture, sprite.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _uploaded.Clear();
    }

    private static Texture2D Upload(ImageData data)
    {
        // The pixel array is pinned so the garbage collector can't move it while raylib reads
        // through the raw pointer.
        fixed (byte* pixels = data.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
