/*
 * Measures the time of whole frames, engine step included, for three scenes and prints one line
 * for each. Run hands Report a method that builds a scene; Report resets the engine, builds, and
 * times several runs of Frame with a renderer of its own. It draws into the window that is already
 * open, so the caller must have made one.
 */
using System.Diagnostics;
using System.Numerics;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;
using Material = Quadrangle.Engine.Rendering.Material;

namespace Quadrangle.Playtest;

/// <summary>Times whole frames of the real renderer: an empty view and 2,000 boxes merged and one by one.</summary>
internal static class ShotsBench
{
    /// <summary>
    /// Odd, so the sorted times have a true middle at index 5 / 2 = 2.
    /// </summary>
    private const int Runs = 5;
    private const int FramesPerRun = 120;
    private const int WarmFrames = 10;
    /// <summary>
    /// 45 x 45 gives 2,025 places, the smallest square grid that holds 2,000 boxes.
    /// </summary>
    private const int BoxSide = 45;

    public static void Run()
    {
        Report("empty frame", () => NewCamera(20f));
        Report("2000 boxes merged", () => Boxes(merged: true));
        Report("2000 boxes one by one", () => Boxes(merged: false));
    }

    private static void Report(string what, Action build)
    {
        Runtime.Reset();
        Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // Built after the reset, so each timing starts from its own scene; build must also add the
        // main camera.
        build();
        Runtime.Step(0f);
        using var renderer = new SceneRenderer();
        var times = new double[Runs];
        for (var run = 0; run < Runs; run++)
        {
            // Untimed frames before every run keep first-use costs out of the watch.
            for (var i = 0; i < WarmFrames; i++)
            {
                Frame(renderer);
            }

            var watch = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerRun; i++)
            {
                Frame(renderer);
            }

            // The average within one run: 600 ms over 120 frames gives 5 ms.
            times[run] = watch.Elapsed.TotalMilliseconds / FramesPerRun;
        }

        Array.Sort(times);
        var s = renderer.Stats;
        Console.WriteLine($"{what}: median {times[Runs / 2]:F2} ms a frame over {Runs} runs of {FramesPerRun} (min {times[0]:F2}, max {times[^1]:F2}; {s.DrawCalls} draw calls, {s.Triangles} triangles, {s.Particles} particles)");
    }

    private static void Frame(SceneRenderer renderer)
    {
        // The step is fixed, so the engine advances equally per frame however long drawing takes.
        Runtime.Step(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Render();
        Raylib.EndDrawing();
    }

    /// <summary>2,000 bevelled boxes on a grid that fills the view, in one batch group or each moving on its own.</summary>
    private static void Boxes(bool merged)
    {
        var mesh = new MeshBuilder().Box(new Vector3(1.2f, 1.6f, 1.2f), new EngineColor(0.8f, 0.6f, 0.4f), Matrix4x4.CreateTranslation(0f, 0.8f, 0f), 0.08f).ToMesh("Box");
        var material = new Material("Boxes");
        var root = new Node("Boxes");
        if (merged)
        {
            root.AddComponent<BatchGroup>();
        }

        for (var i = 0; i < 2000; i++)
        {
            // Centres the grid on the origin: box 0 lands at x = z = (0 - 22) * 1.6 = -35.2, and
            // box 1999 (column 19, row 44) at x = -4.8, z = 35.2.
            var node = new Node("Box", root) { LocalPosition = new Vector3(((i % BoxSide) - (BoxSide / 2)) * 1.6f, 0f, ((i / BoxSide) - (BoxSide / 2)) * 1.6f) };
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            renderer.IsStatic = merged;
            renderer.CastsContactShadow = true;
        }

        NewCamera(34f);
    }

    private static void NewCamera(float size)
    {
        var node = new Node("Camera") { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(40f, -45f, 0f)) };
        // Backing away along its own view keeps the origin in the middle of the picture.
        node.LocalPosition = -node.Forward * 100f;
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.IsMain = true;
    }
}
