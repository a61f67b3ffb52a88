namespace Quadrangle.Engine.Rendering;

/// <summary>
/// A picture for the interface. Its pixels are made on first use by a source (a vector drawing, a render of
/// a model) and kept; a renderer uploads them once and again only after <see cref="Invalidate"/>.
/// </summary>
public sealed class Sprite
{
    private readonly Func<ImageData> _source;
    private ImageData? _image;

    public Sprite(string name, int width, int height, Func<ImageData> source)
    {
        Name = name;
        Width = width;
        Height = height;
        _source = source;
    }

    public string Name { get; }

    /// <summary>Size in pixels at which the picture was drawn; also its natural size in the interface.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Left, top, right, bottom edges in pixels kept unscaled when the sprite is stretched; zero for none.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; init; }

    public int Version { get; private set; }

    public ImageData Image => _image ??= _source();

    public bool IsMade => _image != null;

    public void Invalidate()
    {
        _image = null;
        Version++;
    }
}
