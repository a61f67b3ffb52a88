using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quadrangle.Desktop.Host;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Raylib_cs;

namespace Quadrangle.Playtest;

/// <summary>
/// The frame part of the benchmark, under a display: whole frames of the running campus at the player's zoom, the
/// same while the camera pans, zoomed right out, and an empty view for comparison; the process's peak memory; the
/// draw calls and triangles of the player's whole view, the triangles of a frame that keeps the still part from the
/// one before, and those of the whole view zoomed right out.
/// </summary>
internal static class BenchFrames
{
    private const int Width = 1280;
    private const int Height = 800;
    private const int WarmFrames = 30;
    private const int TimedFrames = 180;
    private const float EmptyViewSize = 20f;

    /// <summary>World units the camera slides a frame while panning, and the frames it slides one way before turning.</summary>
    private const float PanStep = 0.05f;
    private const int PanFrames = 30;
    private const double BytesPerMb = 1024.0 * 1024.0;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Times the frames and returns them as JSON members that follow the step figures.</summary>
    public static string Run()
    {
        OpenWindow("Quadrangle bench");
        try
        {
            double frame, pan, zoomedOut, peak;
            FrameStats seen, held, wide;
            using (var renderer = new SceneRenderer())
            {
                (frame, seen, held) = Time(renderer);
                (pan, _, _) = Time(renderer, panning: true);
                ZoomRightOut();
                (zoomedOut, wide, _) = Time(renderer);
                peak = Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMb;
            }

            // The empty view comes after the campus's GPU copies are let go, so that it adds nothing to the peak.
            var empty = TimeEmpty();
            return string.Create(CultureInfo.InvariantCulture,
                $",\"frameMs\":{frame:F2},\"panFrameMs\":{pan:F2},\"zoomedOutFrameMs\":{zoomedOut:F2},\"emptyFrameMs\":{empty:F2},\"peakRssMb\":{peak:F0},\"drawCalls\":{seen.DrawCalls},\"triangles\":{seen.Triangles},\"heldTriangles\":{held.Triangles},\"zoomedOutTriangles\":{wide.Triangles}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Opens the window that frames are timed or compared in: the benchmark's size, the game's heap and driver
    /// settings, and no cap on the frame rate.
    /// </summary>
    public static void OpenWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        HeapTuning.Apply();
        GlThreading.Request();
        Raylib.InitWindow(Width, Height, title);
        Raylib.SetTargetFPS(0);
    }

    /// <summary>Sets the camera's zoom to its widest and lets the camera settle there.</summary>
    private static void ZoomRightOut()
    {
        if (Camera.Main?.GetComponent<PinchZoom>() is { } pinch)
        {
            pinch.Zoom = pinch.MaxZoom;
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            PlayCampus.Frame();
        }
    }

    /// <summary>
    /// The mean of whole frames: the game step, the drawing and the swap. Panning, the camera slides sideways a little
    /// every frame, to and fro, so that no frame can keep the still part of the world from the one before.
    /// </summary>
    private static (double Ms, FrameStats First, FrameStats Last) Time(SceneRenderer renderer, bool panning = false)
    {
        Draw(renderer, panning ? 0 : -1);
        var first = renderer.Stats;
        for (var i = 1; i < WarmFrames; i++)
        {
            Draw(renderer, panning ? i : -1);
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++)
        {
            Draw(renderer, panning ? i : -1);
        }

        return (watch.Elapsed.TotalMilliseconds / TimedFrames, first, renderer.Stats);
    }

    /// <summary>
    /// One frame in the game's order: the drawing is issued, the next step runs while the driver draws, then the swap.
    /// A pan step of zero or more moves the camera sideways before drawing and back before the step.
    /// </summary>
    private static void Draw(SceneRenderer renderer, int panStep)
    {
        var camera = Camera.Main?.Node;
        var slide = Vector3.Zero;
        if (panStep >= 0 && camera != null)
        {
            var along = panStep % (2 * PanFrames);
            slide = camera.Right * (PanStep * (along < PanFrames ? along : (2 * PanFrames) - along));
            camera.LocalPosition += slide;
        }

        Raylib.BeginDrawing();
        renderer.Render();
        if (camera != null)
        {
            camera.LocalPosition -= slide;
        }

        PlayCampus.Frame();
        Raylib.EndDrawing();
    }

    /// <summary>A fresh engine with a camera and nothing else: what a frame costs before the campus adds anything.</summary>
    private static double TimeEmpty()
    {
        Runtime.Reset();
        Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var node = new Node("Camera") { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(40f, -45f, 0f)) };
        node.LocalPosition = -node.Forward * 100f;
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = EmptyViewSize;
        camera.IsMain = true;
        Runtime.Step(0f);
        using var renderer = new SceneRenderer();
        return Time(renderer).Ms;
    }
}
