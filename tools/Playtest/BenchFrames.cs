using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Raylib_cs;

namespace Quadrangle.Playtest;

/// <summary>
/// The frame part of the benchmark, under a display: whole frames of the running campus at the player's zoom and
/// zoomed right out, an empty view for comparison, the process's peak memory, and the draw calls and triangles of
/// the player's view, and the triangles zoomed right out.
/// </summary>
internal static class BenchFrames
{
    private const int Width = 1280;
    private const int Height = 800;
    private const int WarmFrames = 30;
    private const int TimedFrames = 180;
    private const float EmptyViewSize = 20f;
    private const double BytesPerMb = 1024.0 * 1024.0;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Times the frames and returns them as JSON members that follow the step figures.</summary>
    public static string Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Quadrangle bench");
        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new SceneRenderer();
            var frame = Time(renderer);
            var seen = renderer.Stats;
            ZoomRightOut();
            var zoomedOut = Time(renderer);
            var wide = renderer.Stats;
            var empty = TimeEmpty();
            var peak = Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMb;
            return string.Create(CultureInfo.InvariantCulture,
                $",\"frameMs\":{frame:F2},\"zoomedOutFrameMs\":{zoomedOut:F2},\"emptyFrameMs\":{empty:F2},\"peakRssMb\":{peak:F0},\"drawCalls\":{seen.DrawCalls},\"triangles\":{seen.Triangles},\"zoomedOutTriangles\":{wide.Triangles}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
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

    /// <summary>The mean of whole frames: the game step, the drawing and the swap.</summary>
    private static double Time(SceneRenderer renderer)
    {
        for (var i = 0; i < WarmFrames; i++)
        {
            Draw(renderer);
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++)
        {
            Draw(renderer);
        }

        return watch.Elapsed.TotalMilliseconds / TimedFrames;
    }

    private static void Draw(SceneRenderer renderer)
    {
        PlayCampus.Frame();
        Raylib.BeginDrawing();
        renderer.Render();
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
        return Time(renderer);
    }
}
