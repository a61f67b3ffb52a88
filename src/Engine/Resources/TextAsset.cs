namespace Quadrangle.Engine.Resources;

/// <summary>A text resource, such as a JSON table read from the resource folder.</summary>
public sealed class TextAsset(string path, string text)
{
    /// <summary>The resource path it answers to ("Config/itemConfig").</summary>
    public string Path { get; } = path;

    /// <summary>The last part of the path ("itemConfig").</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public string Text { get; } = text;

    public override string ToString() => Path;
}
