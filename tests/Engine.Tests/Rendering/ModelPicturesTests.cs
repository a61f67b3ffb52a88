/*
 * Checks that a model picture costs nothing until it is looked at. ModelPictures.Get only hands
 * out a sprite; reading the sprite's Image runs the model factory and the renderer, keeps the
 * result and destroys the model. The renderer and the pictures are static state, so a test sets
 * ModelPictures.Renderer before it reads an Image, and Runtime.Reset clears both.
 * RecordingRenderer takes the place of real drawing and notes what it was asked for.
 */
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>Pictures of models: made once on first use, from a model that is built for the shot and then destroyed.</summary>
public sealed class ModelPicturesTests : EngineTest
{
    [Fact]
    public void Without_a_renderer_the_picture_is_clear_and_no_model_is_built()
    {
        var built = 0;
        var sprite = ModelPictures.Get("Bed", 8, 4, () =>
        {
            built++;
            return new Node("Bed");
        });

        var image = sprite.Image;

        Assert.Equal((8, 4), (image.Width, image.Height));
        Assert.All(image.Rgba, b => Assert.Equal(0, b));
        Assert.Equal(0, built);
    }

    [Fact]
    public void The_renderer_draws_each_picture_once_on_first_use_and_the_model_is_gone_after()
    {
        var renderer = new RecordingRenderer();
        ModelPictures.Renderer = renderer;
        Node? model = null;
        var view = new PictureView(10f, 20f, 0.1f);

        var sprite = ModelPictures.Get("Desk", 16, 12, () => model = new Node("Desk"), view);
        Assert.Equal(0, renderer.Calls);
        // Same name and size, but another factory and no view: the first sprite comes back, and
        // the record checked below shows that the first factory and view were used.
        Assert.Same(sprite, ModelPictures.Get("Desk", 16, 12, () => new Node("Other")));

        var first = sprite.Image;
        var again = sprite.Image;

        Assert.Same(first, again);
        Assert.Equal(1, renderer.Calls);
        Assert.Equal(("Desk", 16, 12, view), renderer.Last);
        Assert.True(model!.IsDestroyed);
        // The desk was built without a parent, so a model left behind would show up among the
        // roots.
        Assert.Empty(SceneManager.ActiveOrPersistent.Roots);
    }

    [Fact]
    public void A_model_that_fails_to_draw_logs_an_error_leaves_a_clear_picture_and_no_model_behind()
    {
        ModelPictures.Renderer = new RecordingRenderer { Fails = true };
        Node? model = null;
        var sprite = ModelPictures.Get("Broken", 4, 4, () => model = new Node("Broken"));

        var image = sprite.Image;

        // The renderer's exception does not leave the Image getter; it ends up as this one logged
        // error.
        ExpectedErrors = 1;
        Assert.All(image.Rgba, b => Assert.Equal(0, b));
        Assert.True(model!.IsDestroyed);
    }

    [Fact]
    public void A_reset_forgets_the_pictures_and_the_renderer()
    {
        ModelPictures.Renderer = new RecordingRenderer();
        ModelPictures.Get("Chair", 4, 4, () => new Node("Chair"));

        Runtime.Reset();

        Assert.Null(ModelPictures.Renderer);
        Assert.Equal(0, ModelPictures.Count);
    }

    private sealed class RecordingRenderer : IModelPictureRenderer
    {
        public int Calls { get; private set; }

        public bool Fails { get; init; }

        public (string Model, int Width, int Height, PictureView View) Last { get; private set; }

        public ImageData Render(Node model, int width, int height, PictureView view)
        {
            Calls++;
            Last = (model.Name, width, height, view);
            // The call is counted and recorded before the throw, so a failed attempt still shows.
            if (Fails)
            {
                throw new InvalidOperationException("no GL here");
            }

            var pixels = new byte[width * height * 4];
            // Any value but zero will do: it tells a drawn picture from the clear one the other
            // tests expect.
            Array.Fill(pixels, (byte)200);
            return new ImageData(width, height, pixels);
        }
    }
}
