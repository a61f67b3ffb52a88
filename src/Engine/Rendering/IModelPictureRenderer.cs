using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>Draws a node tree alone on a transparent background and reads the pixels back; the desktop host installs one.</summary>
public interface IModelPictureRenderer
{
    /// <summary>The meshes at and below <paramref name="model"/>, framed to fill a picture of the given size.</summary>
    ImageData Render(Node model, int width, int height, PictureView view);
}
