/*
 * Compares the renderer's partial smoothing with its whole-frame smoothing on a running campus.
 * Run starts the campus on a temporary data folder, opens a window, and at each zoom plays some
 * uncompared frames before the compared ones. A compared frame advances the game once and renders
 * twice, and Differing counts the pixels that disagree. Nested finally blocks close the window
 * first, then reset the runtime and delete the folder.
 */
using System.Globalization;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Raylib_cs;

namespace Quadrangle.Playtest;

/// <summary>
/// The smoothing check, under a display: on a full campus, at the closest zoom, the player's and the widest, each of
/// a run of frames is drawn twice, once smoothed only where something moved and once smoothed whole, and the two
/// pictures must agree to the pixel. Prints one JSON line; fails on any pixel that differs.
/// </summary>
internal static class CheckSmoothing
{
    private const int WarmFrames = 30;

    /// <summary>
    /// Returns 2 without a display, 1 when the campus does not start or a pixel differs, and 0 when
    /// the pictures agree.
    /// </summary>
    public static int Run(string[] args)
    {
        var campus = Bench.IntOption(args, "--campus", 1);
        var frames = Bench.IntOption(args, "--frames", 20);
        if (!BenchFrames.HasDisplay)
        {
            Console.Error.WriteLine("smoothing: needs a display");
            return 2;
        }

        // The process id in the name keeps runs going on at the same time out of each other's
        // folder, which is deleted at the end.
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-smoothing-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        try
        {
            if (!Bench.StartAtNoon(campus, data))
            {
                return 1;
            }

            BenchFrames.OpenWindow("Quadrangle smoothing");
            try
            {
                using var renderer = new SceneRenderer();
                var zoom = Camera.Main?.GetComponent<PinchZoom>();
                // The current zoom is read before the loop changes it. Without a PinchZoom the
                // single 0 only makes the loop run once and is not applied. With three zooms and
                // the default 20 frames, 60 pairs are compared.
                var zooms = zoom == null ? [0f] : new[] { zoom.Zoom, zoom.MinZoom, zoom.MaxZoom };
                var compared = 0;
                var differing = 0L;
                var share = 0.0;
                foreach (var size in zooms)
                {
                    if (zoom != null)
                    {
                        zoom.Zoom = size;
                    }

                    for (var i = 0; i < WarmFrames; i++)
                    {
                        PlayCampus.Frame();
                        Raylib.BeginDrawing();
                        renderer.Render();
                        Raylib.EndDrawing();
                    }

                    for (var i = 0; i < frames; i++)
                    {
                        PlayCampus.Frame();
                        Raylib.BeginDrawing();
                        renderer.Render();
                        var tiled = Raylib.LoadImageFromScreen();
                        // The share is read before the second Render, so it belongs to the partly
                        // smoothed picture.
                        share += renderer.Stats.SmoothedShare;
                        renderer.SmoothWholeFrames = true;
                        renderer.Render();
                        // Switched back at once, so that the next frame's first picture is partly
                        // smoothed again. Both pictures are read before EndDrawing swaps the
                        // buffers, with no game step between them.
                        renderer.SmoothWholeFrames = false;
                        var whole = Raylib.LoadImageFromScreen();
                        Raylib.EndDrawing();
                        differing += Differing(tiled, whole);
                        Raylib.UnloadImage(tiled);
                        Raylib.UnloadImage(whole);
                        compared++;
                    }
                }

                // The invariant culture keeps a decimal point in the JSON number, and the divisor
                // of at least 1 covers --frames 0.
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{{\"campus\":{campus},\"framesCompared\":{compared},\"meanSmoothedShare\":{share / Math.Max(compared, 1):F3},\"differingPixels\":{differing}}}"));
                return differing == 0 ? 0 : 1;
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            Engine.Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>Pixels whose colour differs between two pictures read from the same frame.</summary>
    private static unsafe long Differing(Image a, Image b)
    {
        // The length comes from the first picture alone, so both must have the same size. Each
        // pixel is compared as one 32-bit value, alpha included.
        var pixels = a.Width * a.Height;
        var left = new ReadOnlySpan<uint>(a.Data, pixels);
        var right = new ReadOnlySpan<uint>(b.Data, pixels);
        var count = 0L;
        for (var i = 0; i < pixels; i++)
        {
            count += left[i] != right[i] ? 1 : 0;
        }

        return count;
    }
}
