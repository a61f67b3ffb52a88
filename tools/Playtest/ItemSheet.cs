/*
 * Draws one PNG per item shape, with its levels laid out in a grid. Run checks the requested ids,
 * opens one window and calls Shoot for each chosen shape in id order. Shoot resets the runtime,
 * builds tiles, models, use-point marks and a person marker under one root, switches the animators
 * to working, fits the camera with Frame, steps the game briefly and saves the second of two drawn
 * frames. The renderer is shared by the sheets, while the nodes are made afresh for each.
 */
using System.Numerics;
using Quadrangle.Content;
using Quadrangle.Content.Items;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Quadrangle.Playtest;

/// <summary>
/// Renders a contact sheet per item shape: every level side by side on floor tiles, working, seen through the
/// game's camera angle with a person-sized marker for scale, written as PNG files named after the item.
/// </summary>
internal static class ItemSheet
{
    private const int Width = 1280;
    private const int Height = 800;
    /// <summary>
    /// Also fixes how columns are centred: a sheet with fewer levels still counts from the first of
    /// five columns, and Frame moves the camera to suit.
    /// </summary>
    private const int PerRow = 5;
    private const float Pitch = 40f;
    private const float Yaw = -45f;
    private const float Gap = 2.5f;
    private const float WorkSeconds = 0.6f;
    private const int FontSize = 20;

    // Turns each model's front (+Z) to face the camera at a slant, as it stands in a room: front and left side show.
    private const float FrontYaw = 180f;

    // Rows stand further apart than columns: the back row's tall parts must not hide the front row.
    private const float RowSpread = 1.3f;

    /// <summary>
    /// Across runs along a row and Back runs from the front row to the back one. They are
    /// perpendicular unit vectors on the floor, set diagonally to match Yaw, so a change to one
    /// needs a change to the other.
    /// </summary>
    private static readonly Vector3 Across = Vector3.Normalize(new Vector3(1f, 0f, 1f));
    private static readonly Vector3 Back = Vector3.Normalize(new Vector3(-1f, 0f, 1f));

    /// <summary>
    /// An empty id list means every registered shape. Returns 1 without a display, for an unknown
    /// id or when no window opens, otherwise 0.
    /// </summary>
    public static int Run(string folder, IReadOnlyList<string> ids)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("items needs a display: none is set (DISPLAY). Run it under xvfb-run -a -s \"-screen 0 1280x800x24\".");
            return 1;
        }

        // Must come before the ids are checked, since ItemShapes.Find looks among the registered
        // shapes.
        ItemCatalogue.RegisterAll();
        var wanted = new HashSet<int>();
        foreach (var id in ids)
        {
            if (!int.TryParse(id, out var number) || ItemShapes.Find((ItemID)number) == null)
            {
                Console.Error.WriteLine($"items: no item shape {id}.");
                return 1;
            }

            wanted.Add(number);
        }

        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Quadrangle items");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("items could not open a window.");
            return 1;
        }

        try
        {
            var configs = GameConfigManager.instance.ItemConfig;
            using var renderer = new SceneRenderer();
            // Sorts a copy, which leaves the registered collection in its own order.
            var shapes = new List<ItemShape>(ItemShapes.All);
            shapes.Sort(static (a, b) => a.Id.CompareTo(b.Id));
            foreach (var shape in shapes)
            {
                if (wanted.Count > 0 && !wanted.Contains((int)shape.Id))
                {
                    continue;
                }

                var config = configs.GetValueOrDefault((int)shape.Id);
                // The item table decides the number of levels; the shape's own count serves when
                // the item has no row or no array. An empty array still gives one level.
                var levels = Math.Max(1, config?.datachangearray?.Length ?? shape.Levels);
                var title = $"{(int)shape.Id} {config?.fileName ?? shape.Id.ToString()}  {config?.name}";
                Shoot(renderer, shape, levels, title, Path.Combine(folder, $"{(int)shape.Id}-{shape.Id}.png"));
            }

            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Every static Register() of the item shape folders, so that the sheet shows whatever is built.</summary>
    private static void Shoot(SceneRenderer renderer, ItemShape shape, int levels, string title, string file)
    {
        Runtime.Reset();
        // Frame divides by Screen.Aspect, so the size has to be set before the camera is fitted.
        Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var root = new Node("Sheet");
        var cell = MathF.Max(shape.Footprint.X, shape.Footprint.Y) + Gap;
        // Rounds up: 5 levels take (5 + 4) / 5 = 1 row, 6 take 2.
        var rows = (levels + PerRow - 1) / PerRow;
        // Built only to measure the tallest level for the row spacing, then destroyed so that it
        // does not appear on the sheet.
        var top = shape.BuildModel(shape.Levels);
        // Tall models push the rows further apart. With a cell of 5.5, a height of 1 gives
        // max(7.15, 6.7) = 7.15, and a height of 4 gives max(7.15, 10.3) = 10.3.
        var rowStep = MathF.Max(cell * RowSpread, cell + (TopOf(top) * 1.2f));
        Node.DestroyImmediate(top);
        var anchors = new Vector3[levels];
        for (var i = 0; i < levels; i++)
        {
            var row = i / PerRow;
            var col = i % PerRow;
            // Columns 0 to 4 lie at -2 to 2 cells from the middle. With two rows, row 0 lies half
            // a step back and row 1 half a step forward, so the low levels stand behind.
            var at = (Across * (col - ((PerRow - 1) * 0.5f)) * cell) + (Back * (((rows - 1) * 0.5f) - row) * rowStep);
            anchors[i] = at;
            Tile(root, at, shape.Footprint);
            // Levels beyond the shape's own repeat its top model: five table levels on a
            // three-level shape show 1, 2, 3, 3, 3.
            var model = shape.BuildModel(Math.Min(i + 1, shape.Levels));
            model.SetParent(root, keepWorldPosition: false);
            model.LocalPosition = at;
            model.LocalEulerAngles = new Vector3(0f, FrontYaw, 0f);
            UsePoints(model, shape);
        }

        Marker(root, anchors[0] - (Across * cell * 0.5f) + (Back * shape.Footprint.Y * 0.3f));
        SetWorking(root);
        var camera = Frame(root);
        // Advances by fixed steps, about 18 of them, rather than by elapsed time, so the working
        // pose does not depend on how fast the machine draws.
        for (var t = 0f; t < WorkSeconds; t += 1f / 30f)
        {
            Runtime.Step(1f / 30f);
        }

        for (var pass = 0; pass < 2; pass++)
        {
            Raylib.BeginDrawing();
            renderer.Render();
            // Flushes what is still batched before the depth and culling state changes; otherwise
            // it would be drawn under the text's settings. With the depth test off, the scene
            // cannot hide the labels.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Raylib.DrawText(title, 12, 10, FontSize, RlColor.Black);
            for (var i = 0; i < levels; i++)
            {
                // The label hangs from a point on the viewer's side of the item, half the
                // footprint's depth plus 0.5 from its anchor, projected to screen pixels.
                var p = camera.WorldToScreenPoint(anchors[i] - (Back * (shape.Footprint.Y * 0.5f + 0.5f)));
                Raylib.DrawText($"L{i + 1}", (int)p.X - 10, (int)p.Y + 4, FontSize, RlColor.DarkGray);
            }

            Rlgl.DrawRenderBatchActive();
            if (pass == 1)
            {
                // Read from the back buffer before the swap: the second frame is the one saved.
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, file);
                Raylib.UnloadImage(image);
            }

            Raylib.EndDrawing();
        }

        var stats = renderer.Stats;
        Console.WriteLine($"{file}: {levels} levels, {stats.Triangles} triangles");
    }

    /// <summary>
    /// Height above the floor, from world bounds, so the model must stand at floor level. A model
    /// without renderers gives 0.
    /// </summary>
    private static float TopOf(Node model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        var height = 0f;
        foreach (var r in renderers)
        {
            height = MathF.Max(height, r.WorldBounds.Max.Y);
        }

        return height;
    }

    /// <summary>Marks each use point on the model: a green disc where the user walks to, a ball and a pointer where it acts and which way it faces.</summary>
    private static void UsePoints(Node model, ItemShape shape)
    {
        var b = new MeshBuilder();
        foreach (var point in shape.Points)
        {
            b.Cylinder(point.Walk + new Vector3(0f, 0.03f, 0f), 0.35f, 0.06f, Palette.ShirtGreen, 12);
            var face = MathUtil.FromEulerDegrees(new Vector3(0f, point.ActYaw, 0f));
            var act = point.Act + new Vector3(0f, 0.15f, 0f);
            b.Sphere(act, 0.2f, Palette.ShirtBlue, 8, 5);
            // The matrices apply from left to right: the bar is pushed forward, turned to the
            // facing, then moved to the act point. Being 0.6 long and centred 0.4 ahead, it
            // reaches from 0.1 to 0.7 in front of that point.
            b.Box(new Vector3(0.08f, 0.08f, 0.6f), Palette.ShirtBlue, Matrix4x4.CreateTranslation(0f, 0f, 0.4f) * Matrix4x4.CreateFromQuaternion(face) * Matrix4x4.CreateTranslation(act));
        }

        // A shape without use points gets no marks node, rather than one with an empty mesh.
        if (b.TriangleCount == 0)
        {
            return;
        }

        var marks = new Node("UsePoints", model);
        var r = marks.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("UsePoints");
        r.Material = Materials.Solid;
    }

    private static void Tile(Node root, Vector3 at, Vector2 footprint)
    {
        var b = new MeshBuilder();
        // The light slab's top lies at height 0, where the models stand. The dark slab's top is
        // 0.05 lower and reaches 0.2 further on each side, which leaves a visible rim.
        b.Box(new Vector3(0f, -0.06f, 0f), new Vector3(footprint.X + 1.2f, 0.12f, footprint.Y + 1.2f), Palette.FloorTileLight, 0.04f);
        b.Box(new Vector3(0f, -0.1f, 0f), new Vector3(footprint.X + 1.6f, 0.1f, footprint.Y + 1.6f), Palette.FloorTileDark, 0.04f);
        var tile = new Node("Tile", root) { LocalPosition = at };
        var r = tile.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("Tile");
        r.Material = Materials.Solid;
        r.IsStatic = true;
    }

    /// <summary>A plain person-sized post with a head, facing the camera, for judging sizes.</summary>
    private static void Marker(Node root, Vector3 at)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, 1.25f, 0f), Scale.PersonRadius, 2.5f, Palette.ShirtRed, 12);
        // The head's centre is one radius below PersonHeight, so its top marks that height
        // exactly.
        b.Sphere(new Vector3(0f, Scale.PersonHeight - 0.75f, 0f), 0.75f, Palette.SkinLight, 12, 8);
        var marker = new Node("Person", root) { LocalPosition = at };
        var r = marker.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("Person");
        r.Material = Materials.Solid;
        r.CastsContactShadow = true;
    }

    private static void SetWorking(Node root)
    {
        var animators = new List<Animator>();
        // Inactive nodes are included so that an animator on a hidden part gets the flag as well.
        root.GetComponentsInChildren(animators, includeInactive: true);
        foreach (var animator in animators)
        {
            animator.SetBool("isWorking", true);
        }
    }

    /// <summary>A camera at the game's angle that fits every renderer of the sheet.</summary>
    private static Camera Frame(Node root)
    {
        var node = new Node("Camera", root) { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(Pitch, Yaw, 0f)) };
        // The projection is orthographic, so the distance of 100 does not affect the size of the
        // picture; it only places the camera well back from the sheet.
        node.LocalPosition = -node.Forward * 100f;
        var camera = node.AddComponent<Camera>();
        camera.IsMain = true;
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        // The bounds are measured in the view as it is before the camera moves; the shift further
        // down relies on those same coordinates.
        var view = camera.View;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            var bounds = r.WorldBounds;
            for (var c = 0; c < 8; c++)
            {
                // The three bits of c pick the minimum or maximum on each axis: c = 5 takes the
                // maximum X, minimum Y and maximum Z.
                var corner = new Vector3(
                    (c & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (c & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (c & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var v = Vector3.Transform(corner, view);
                min = Vector2.Min(min, new Vector2(v.X, v.Y));
                max = Vector2.Max(max, new Vector2(v.X, v.Y));
            }
        }

        var centre = (min + max) * 0.5f;
        // Slides the camera within its own picture plane until the middle of the bounds lies on
        // its axis, leaving the viewing angle unchanged.
        node.LocalPosition += (node.Right * centre.X) + (node.Up * centre.Y);
        var half = (max - min) * 0.5f;
        // The size is half the visible height, so half the width is divided by the aspect to
        // compare with it. Half extents of 8 by 3 at aspect 1.6 give max(3, 5) = 5, and the 12
        // percent margin makes it 5.6.
        camera.OrthographicSize = MathF.Max(half.Y, half.X / Screen.Aspect) * 1.12f;
        return camera;
    }
}
