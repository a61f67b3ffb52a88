using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Pictures of models for the interface: an item at a level, a room, a person. Each is a <see cref="Sprite"/> whose
/// pixels are drawn the first time the interface shows it, by the installed <see cref="Renderer"/>, from a model
/// built for the shot and destroyed right after. Without a renderer (a run with no window) the picture is clear.
/// </summary>
public static class ModelPictures
{
    private static readonly Dictionary<string, Sprite> Made = [];

    static ModelPictures() => Runtime.OnReset(() =>
    {
        Made.Clear();
        Renderer = null;
    });

    /// <summary>Draws the pictures; null when nothing can draw.</summary>
    public static IModelPictureRenderer? Renderer { get; set; }

    /// <summary>Pictures asked for so far.</summary>
    public static int Count => Made.Count;

    /// <summary>
    /// The picture named <paramref name="name"/>; the first call makes the sprite, later ones return it. The model
    /// is built by <paramref name="build"/> only when the picture is first drawn.
    /// </summary>
    public static Sprite Get(string name, int width, int height, Func<Node> build, PictureView? view = null)
    {
        if (Made.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        var shot = view ?? PictureView.Standard;
        sprite = new Sprite(name, width, height, () => Draw(name, width, height, build, shot));
        Made[name] = sprite;
        return sprite;
    }

    private static ImageData Draw(string name, int width, int height, Func<Node> build, PictureView view)
    {
        var renderer = Renderer;
        if (renderer == null)
        {
            return new ImageData(width, height, new byte[width * height * 4]);
        }

        Node? model = null;
        try
        {
            model = build();
            return renderer.Render(model, width, height, view);
        }
        catch (Exception e)
        {
            Log.Error($"The picture {name} could not be drawn: {e}");
            return new ImageData(width, height, new byte[width * height * 4]);
        }
        finally
        {
            Node.DestroyImmediate(model);
        }
    }
}
