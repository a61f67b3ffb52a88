/*
 * Renders four PNG contact sheets of the character models through a real Raylib window, so it
 * needs a display. Run opens the window, resets the engine and registers the people before any
 * model is made. Each sheet then takes the same path: Stage builds a root with ground and main
 * camera, the models are created under it, Lay places and poses them, and Shoot draws and exports
 * the picture. The root is destroyed before the next sheet, so models and main cameras from two
 * sheets never share the scene.
 */
using System.Numerics;
using Quadrangle.Content;
using Quadrangle.Content.Characters;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Raylib_cs;

namespace Quadrangle.Playtest;

/// <summary>Contact sheets of the people from the real renderer: every role side by side, and one student's key frames.</summary>
internal static class PeopleSheet
{
    private const int Width = 1280;
    private const int Height = 800;

    /// <summary>Turns a model from facing +Z to facing the camera.</summary>
    private const float FacingCamera = 135f;

    public static int Run(string folder)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("people needs a display: none is set (DISPLAY). Run it under xvfb-run -a -s \"-screen 0 1280x800x24\".");
            return 1;
        }

        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Quadrangle people");
        try
        {
            Runtime.Reset();
            // The size comes from the render surface, which can differ from Width and Height on a
            // scaled display.
            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            People.Register();
            // Declared inside the try so that it is disposed before the finally closes the window
            // and its graphics context.
            using var renderer = new SceneRenderer();
            Roles(renderer, Path.Combine(folder, "people-roles.png"));
            Students(renderer, Path.Combine(folder, "people-students.png"));
            Frames(renderer, Path.Combine(folder, "people-frames.png"), FacingCamera);
            // Yaw 90 is 45 degrees off FacingCamera, so the same frames are seen at an angle.
            Frames(renderer, Path.Combine(folder, "people-frames-side.png"), 90f);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Roles(SceneRenderer renderer, string file)
    {
        var root = Stage(9f);
        var models = new List<Node>();
        foreach (var path in Templates.Paths())
        {
            if (!path.StartsWith("Prefabs/Roles/", StringComparison.Ordinal) && !path.StartsWith("Prefabs/SERole/", StringComparison.Ordinal))
            {
                continue;
            }

            var node = Templates.Instantiate(path, root)!;
            for (var i = 0; i < node.Children.Count; i++)
            {
                var model = node.Children[i];
                // Only direct children with an Animator count as models, because Lay requires one;
                // the cap of 48 fills at most five rows of ten.
                if (model.GetComponent<Animator>() != null && (models.Count < 48))
                {
                    model.SetActive(true);
                    models.Add(model);
                }
            }
        }

        // The index picks one of the first five idle clips and shifts its time, so neighbours
        // differ: model 7 gets clip 2 at 4.9 seconds.
        Lay(models, 10, 3.2f, 6f, (m, i) => PeopleClips.Get(ActionName.DaiJi_Zhan[i % 5])!.SampleOnto(m, 0.7f * i));
        Shoot(renderer, file);
        Node.DestroyImmediate(root);
    }

    private static void Students(SceneRenderer renderer, string file)
    {
        var root = Stage(9f);
        var models = new List<Node>();
        for (var i = 0; i < 30; i++)
        {
            models.Add(People.Create(RoleID.XueSheng, i, root, i % 2).Children[0]);
        }

        Lay(models, 10, 3.2f, 6f, (m, i) => PeopleClips.Get(ActionName.DaiJi_Zhan[i % 5])!.SampleOnto(m, 0.9f * i));
        Shoot(renderer, file);
        Node.DestroyImmediate(root);
    }

    private static void Frames(SceneRenderer renderer, string file, float yaw)
    {
        var root = Stage(15f);
        string[] clips = [PeopleClips.Zou, PeopleClips.Pao, PeopleClips.SitIdle1, PeopleClips.ShuiJiao, PeopleClips.ChiFan, PeopleClips.DaSao, PeopleClips.TiaoWu, PeopleClips.YuFloss];
        const int PerRow = 6;
        var models = new List<Node>();
        // Runs parallel to models: entry i is the clip and time for model i, so both lists must
        // grow together.
        var times = new List<(AnimationClip Clip, float Time)>();
        foreach (var name in clips)
        {
            var clip = PeopleClips.Get(name)!;
            for (var k = 0; k < PerRow; k++)
            {
                var who = name.StartsWith("Yu_", StringComparison.Ordinal)
                    ? People.Model(new Node("Fish", root), "npc_yu", Looks.Fish, RoleKind.Fish)
                    : People.Create(RoleID.XueSheng, 4, root, 1).Children[0];
                models.Add(who);
                // Spreads six samples evenly from the start and leaves out the end: a 3-second
                // clip gives 0, 0.5, 1, 1.5, 2 and 2.5.
                times.Add((clip, clip.Length * k / PerRow));
            }
        }

        Lay(models, PerRow, 4.2f, 3.3f, (m, i) => times[i].Clip.SampleOnto(m, times[i].Time), yaw);
        Shoot(renderer, file);
        Node.DestroyImmediate(root);
    }

    private static Node Stage(float zoom)
    {
        var root = new Node("Sheet");
        var ground = new Node("Ground", root);
        var g = ground.AddComponent<MeshRenderer>();
        g.Mesh = new MeshBuilder().Box(new Vector3(0f, -0.1f, 0f), new Vector3(200f, 0.2f, 200f), Palette.Lawn).ToMesh("Ground");
        g.Material = Materials.Solid;
        var cam = new Node("Camera", root) { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(40f, -45f, 0f)) };
        // Backing off along the view direction keeps the point 1.5 above the origin centred; being
        // orthographic, the camera takes its scale from zoom, not from this distance.
        cam.LocalPosition = new Vector3(0f, 1.5f, 0f) - (cam.Forward * 100f);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = zoom;
        camera.IsMain = true;
        return root;
    }

    /// <summary>Sets models out in rows across the screen: rows run along the camera's right, successive rows toward it.</summary>
    private static void Lay(List<Node> models, int perRow, float across, float down, Action<Node, int> pose, float yaw = FacingCamera)
    {
        var right = Vector3.Normalize(new Vector3(-1f, 0f, -1f));
        var back = Vector3.Normalize(new Vector3(-1f, 0f, 1f));
        // Rounds up, so a partly filled last row counts when the block is centred.
        var rows = (models.Count + perRow - 1) / perRow;
        for (var i = 0; i < models.Count; i++)
        {
            var col = i % perRow;
            var row = i / perRow;
            // Centres the columns on zero: ten per row at 3.2 apart run from -14.4 to 14.4.
            var x = (col - ((perRow - 1) * 0.5f)) * across;
            var y = (row - ((rows - 1) * 0.5f)) * down;
            // The 40-degree camera pitch shortens ground depth to about 0.643 on screen; 1.55
            // cancels that, so a change of pitch in Stage needs a new factor.
            models[i].LocalPosition = (right * x) - (back * y * 1.55f);
            models[i].LocalEulerAngles = new Vector3(0f, yaw, 0f);

            // Switched off before posing, so that the engine step in Shoot does not animate over
            // the sampled pose.
            models[i].GetComponent<Animator>()!.Enabled = false;
            pose(models[i], i);
        }
    }

    private static void Shoot(SceneRenderer renderer, string file)
    {
        // Runs one engine step with no time passing, after the models are placed and before
        // drawing.
        Runtime.Step(0f);
        Raylib.BeginDrawing();
        renderer.Render();
        Raylib.EndDrawing();
        Raylib.BeginDrawing();
        renderer.Render();
        // Read before EndDrawing swaps the buffers, while the second frame is still the one being
        // drawn.
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Console.WriteLine(file);
    }
}
