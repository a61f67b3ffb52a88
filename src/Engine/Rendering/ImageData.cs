namespace Quadrangle.Engine.Rendering;

/// <summary>Pixels in rows from the top, four bytes each (red, green, blue, alpha, not premultiplied).</summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"An image of {width}x{height} needs {width * height * 4} bytes, not {rgba.Length}.");
        }

        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }
}
