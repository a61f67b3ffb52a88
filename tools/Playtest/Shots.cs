/*
 * Opens one raylib window, draws with the real renderer and saves the results as PNG files,
 * returning 0 for success, 1 when the display, the window or a screen run fails, and 2 for a bad
 * language. Run checks the language and the display before it opens the window, then makes the
 * model pictures, the campus shots with the frame timings, and last the interface screens, all in
 * that window. Shoot also serves other classes, so it relies on an open window and a scene ready
 * to draw, while SavePicture writes pixels already held in memory.
 */
using Quadrangle.Content.Effects.SpecialEvents;
using Quadrangle.Content.Items;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data;
using Raylib_cs;
using SkiaSharp;

namespace Quadrangle.Playtest;

/// <summary>Renders pictures of the world with the real renderer and writes them as PNG files.</summary>
internal static class Shots
{
    private const int Width = 1280;
    private const int Height = 800;

    /// <summary>
    /// Writes the pictures: model pictures, then unless <c>--pictures</c> the campuses and rooms (skipped with
    /// <c>--screens</c>) and the interface's screens in the language of <c>--lang</c>, or in both.
    /// </summary>
    public static int Run(string folder, string[] options)
    {
        var picturesOnly = options.Contains("--pictures");
        var screensOnly = options.Contains("--screens");
        // A --lang with nothing after it counts as absent: for "--screens --lang", at is 1, 2 < 2
        // fails, and the null that results means both languages.
        var lang = Array.IndexOf(options, "--lang") is var at and >= 0 && at + 1 < options.Length ? options[at + 1] : null;
        if (lang is not (null or "en" or "zh"))
        {
            Console.Error.WriteLine($"shots: --lang takes en or zh, not {lang}");
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("shots needs a display: none is set (DISPLAY). Run it under xvfb-run -a -s \"-screen 0 1280x800x24\".");
            return 1;
        }

        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Quadrangle shots");
        // This return comes before the try, so the finally closes only a window that did open.
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("shots could not open a window.");
            return 1;
        }

        try
        {
            Runtime.Reset();
            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            ItemCatalogue.RegisterAll();
            // Declared inside the try, so it is disposed before the finally closes the window it
            // draws with.
            using var pictures = new ModelPictureRenderer();
            ModelPictures.Renderer = pictures;
            foreach (var item in new[] { ItemID.Chuang, ItemID.KeZhuo_CG, ItemID.XiYiJi, ItemID.ShouYinTai })
            {
                var shape = ItemShapes.Get(item);
                var sprite = ModelPictures.Get($"Shots/{item}", 256, 256, () => shape.BuildModel(1), PictureView.FacingFront);
                SavePicture(sprite.Image, Path.Combine(folder, $"picture-{item}.png"));
            }

            EventMarker.Register();
            var marker = ModelPictures.Get("Shots/EventMarker", 256, 256, static () => Templates.Instantiate(SpecialEventManager.MarkerTemplate)!, PictureView.FacingFront);
            SavePicture(marker.Image, Path.Combine(folder, "picture-EventMarker.png"));
            if (picturesOnly)
            {
                return 0;
            }

            if (!screensOnly)
            {
                // The initial save decides what each campus shows as new. The frame timings belong
                // to this branch too, so --screens skips them.
                ShotsCampus.Run(folder, SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json"))));
                ShotsBench.Run();
                Lighting.Reset();
            }

            foreach (var language in lang == null ? (string[])["en", "zh"] : [lang])
            {
                // The first language that fails ends the run; pictures already written stay in the
                // folder.
                if (!ShotsScreens.Run(folder, language, pictures))
                {
                    return 1;
                }
            }

            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Takes no engine step, so both draws show the same moment; the caller must step the engine
    /// and place the camera first. The counts printed are read after the second draw.
    /// </summary>
    public static void Shoot(SceneRenderer renderer, string file)
    {
        Raylib.BeginDrawing();
        renderer.Render();
        Raylib.EndDrawing();

        // The picture is read from the back buffer, so draw the same frame again and read it before the swap.
        Raylib.BeginDrawing();
        renderer.Render();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        var s = renderer.Stats;
        Console.WriteLine($"{file}: {s.DrawCalls} draw calls, {s.Triangles} triangles, {s.Culled} culled");
    }

    private static void SavePicture(ImageData picture, string file)
    {
        // Four bytes a pixel, so a 256 by 256 picture takes 262,144 bytes. Unpremul tells the
        // encoder that the colours are not already multiplied by alpha.
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Rgba);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        Console.WriteLine($"{file}: {picture.Width}x{picture.Height} picture");
    }
}
