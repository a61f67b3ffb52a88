/*
 * Puts together the demo scene from simple solids. Build makes the root and one shared material,
 * then has a builder each for the ground, the two rooms, the outdoors, the people and the camera
 * add nodes under that root. Shapes are collected in mesh builders, turned into meshes and hung on
 * nodes by Static, for things that stay put, or Bouncy, for things that react to a tap. Room
 * contents use coordinates local to their room, but the people from BuildPeople use the root's, so
 * moving a room means moving them as well. ItemModel stands apart and makes a single item with its
 * own material.
 */
using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Demo;

/// <summary>A small diorama (lawn, paths, a road, a classroom, a dormitory, trees, lamps, people) to try the renderer on.</summary>
public static class DemoWorld
{
    private const float WallHeight = 4.2f;
    /// <summary>
    /// Kept low on the near sides so that the camera can look over them into the rooms.
    /// </summary>
    private const float FrontWallHeight = 0.9f;
    private const float WallThickness = 0.5f;
    /// <summary>
    /// Height at which things inside a room stand. RoomShell lays the floor covering so that its
    /// top comes out at exactly this height.
    /// </summary>
    private const float FloorTop = 0.25f;

    /// <summary>World units the camera starts shifted by, half the side column's width at the starting zoom.</summary>
    private const float ColumnShift = 7f;

    /// <summary>How the insides of the rooms light up at night, times their own colours.</summary>
    private static readonly Color RoomLight = new(0.42f, 0.34f, 0.2f);

    /// <summary>How lit windows and lamp globes shine at night.</summary>
    private static readonly Color WindowLight = new(1.6f, 1.2f, 0.45f);

    /// <summary>Builds the diorama in the active scene and makes its camera the main one; returns the root node.</summary>
    public static Node Build()
    {
        var root = new Node("Demo");
        // Colours are given to each shape in the meshes, so one material can serve differently
        // coloured things. Variants are cloned from it, never set on it, because a change here
        // would show everywhere.
        var solid = new Material("Diorama");
        BuildGround(root, solid);
        // The classroom covers x -14 to 6 and z -1 to 13, the dormitory the same x and z -20 to
        // -8. The 7 units between them hold the cross path at z -6 to -2.
        BuildClassroom(root, solid, new Vector3(-4f, 0f, 6f));
        BuildDormitory(root, solid, new Vector3(-4f, 0f, -14f));
        BuildOutdoors(root, solid);
        BuildPeople(root, solid);
        BuildCamera(root);
        return root;
    }

    private static void BuildGround(Node root, Material solid)
    {
        var ground = Group(root, "Ground");
        var b = new MeshBuilder();
        // The lawn's top lies at 0 and the layers on it end at different heights so that they do
        // not flicker against each other: patches at 0.03, road at 0.05, dashes at 0.07.
        b.Box(new Vector3(0f, -0.5f, 0f), new Vector3(160f, 1f, 160f), Palette.Lawn);
        // Lighter and darker patches break up the lawn.
        b.Box(new Vector3(22f, 0.01f, 20f), new Vector3(14f, 0.04f, 10f), Palette.LawnLight, 0.02f);
        b.Box(new Vector3(-24f, 0.01f, -26f), new Vector3(12f, 0.04f, 16f), Palette.LawnDark, 0.02f);
        // Road along the +X side with kerbs and a dashed centre line.
        b.Box(new Vector3(20f, 0.02f, 0f), new Vector3(9f, 0.06f, 160f), Palette.Road);
        // The road spans x 15.5 to 24.5, and each kerb overlaps its edge by 0.1 so that no gap
        // shows.
        b.Box(new Vector3(15.3f, 0.1f, 0f), new Vector3(0.6f, 0.22f, 160f), Palette.Kerb, 0.06f);
        b.Box(new Vector3(24.7f, 0.1f, 0f), new Vector3(0.6f, 0.22f, 160f), Palette.Kerb, 0.06f);
        // Gives 27 dashes, 3 long with 3 between, centred from -78 to 78. The outermost end at
        // 79.5, just inside the road's end at 80.
        for (var z = -78f; z < 80f; z += 6f)
        {
            b.Box(new Vector3(20f, 0.06f, z), new Vector3(0.35f, 0.02f, 3f), Palette.RoadLine);
        }

        // Paths: one along the rooms' fronts and one across to the road.
        b.Box(new Vector3(9f, 0.04f, -4f), new Vector3(4f, 0.08f, 44f), Palette.Path, 0.03f);
        b.Box(new Vector3(12.5f, 0.04f, -4f), new Vector3(3f, 0.08f, 4f), Palette.Path, 0.03f);
        b.Box(new Vector3(-4f, 0.04f, -4f), new Vector3(26f, 0.08f, 4f), Palette.Path, 0.03f);
        b.Box(new Vector3(9f, 0.045f, -4f), new Vector3(4.6f, 0.07f, 44.6f), Palette.PathEdge, 0.03f);
        Static(ground, "Lawn", b.ToMesh("Lawn"), solid, false);
    }

    /// <summary>
    /// Shapes are sorted into three builders by the material they need: the shell stays plain, the
    /// inside takes the room's night glow and the glass the stronger window glow. Each builder must
    /// be filled before its ToMesh call below.
    /// </summary>
    private static void BuildClassroom(Node root, Material solid, Vector3 at)
    {
        var room = Group(root, "Classroom");
        room.LocalPosition = at;
        var size = new Vector2(20f, 14f);
        var shell = new MeshBuilder();
        var inside = new MeshBuilder();
        RoomShell(shell, inside, size, Palette.FloorWood, Palette.PlasterBlue, Palette.Brick);
        // Floor boards.
        for (var x = -size.X / 2 + 1f; x < size.X / 2; x += 2f)
        {
            // Thin strips laid on the floor mark the joints between boards. For a width of 20 they
            // fall at x = -9, -7 and so on to 9, ten in all.
            inside.Box(new Vector3(x, FloorTop + 0.005f, 0f), new Vector3(0.06f, 0.01f, size.Y - 1f), Palette.Wood);
        }

        // Blackboard on the back wall (-X), with chalk tray and scribbles.
        var wallX = (-size.X / 2) + WallThickness;
        // wallX is the wall's inner face, -9.5 here. Each layer reaches further into the room than
        // the one behind it: frame to 0.175, board to 0.23, chalk to 0.26. Reordering these
        // offsets would hide the board or the writing.
        shell.Box(new Vector3(wallX + 0.1f, 2.5f, 0f), new Vector3(0.15f, 2.2f, 7f), Palette.WoodDark, 0.05f);
        shell.Box(new Vector3(wallX + 0.2f, 2.5f, 0f), new Vector3(0.06f, 1.9f, 6.6f), Palette.Blackboard);
        shell.Box(new Vector3(wallX + 0.25f, 3.0f, -1.5f), new Vector3(0.02f, 0.08f, 2.4f), Palette.Chalk);
        shell.Box(new Vector3(wallX + 0.25f, 2.6f, -1.8f), new Vector3(0.02f, 0.08f, 1.8f), Palette.Chalk);
        shell.Box(new Vector3(wallX + 0.25f, 2.2f, 1.5f), new Vector3(0.02f, 0.08f, 2.2f), Palette.Chalk);
        // Windows on the side wall (+Z).
        var wallZ = (size.Y / 2) - WallThickness;
        var glass = new MeshBuilder();
        // Three windows at x = -5, 0 and 5. Trim, pane and centre bar are stacked inwards from the
        // wall by 0.07, 0.105 and 0.14, so each covers the one before.
        for (var x = -5f; x <= 5f; x += 5f)
        {
            shell.Box(new Vector3(x, 2.6f, wallZ - 0.02f), new Vector3(3f, 1.8f, 0.1f), Palette.TrimWhite, 0.04f);
            glass.Box(new Vector3(x, 2.6f, wallZ - 0.08f), new Vector3(2.6f, 1.4f, 0.05f), Palette.Glass);
            shell.Box(new Vector3(x, 2.6f, wallZ - 0.12f), new Vector3(0.1f, 1.4f, 0.04f), Palette.TrimWhite);
        }

        Static(room, "Shell", shell.ToMesh("ClassroomShell"), solid, false);
        Static(room, "Inside", inside.ToMesh("ClassroomInside"), Lit(solid, "ClassroomLight", RoomLight), false);
        Static(room, "Windows", glass.ToMesh("ClassroomWindows"), Lit(solid, "WindowLight", WindowLight), false);

        // One desk mesh and one chair mesh are shared by all nine places.
        var desk = Desk();
        var chair = Chair(Palette.ShirtRed);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Rows step away from the blackboard along +X at -2, 1.2 and 4.4; columns lie at z
                // -4.2, 0 and 4.2.
                var p = new Vector3(-2f + (row * 3.2f), FloorTop, -4.2f + (col * 4.2f));
                Static(room, "Desk", desk, solid, true).LocalPosition = p;
                var c = Static(room, "Chair", chair, solid, true);
                c.LocalPosition = p + new Vector3(1.3f, 0f, 0f);
                // A chair faces +Z in its mesh; -90 degrees turns it to -X, towards its desk and
                // the blackboard.
                c.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            }
        }

        // A student at the middle desk, writing.
        var student = DemoPeople.Build(room, "Student", solid, Palette.SkinDark, Palette.HairBlack, Palette.ShirtGreen, DemoPeople.Sit);
        // Repeats the sums for row 1, column 1, with 1.25 in place of the chair's 1.3. If the desk
        // grid changes, this must change too. The Sit clip sets the height of the hips, so the
        // node itself stays on the floor.
        student.LocalPosition = new Vector3(-2f + 3.2f + 1.25f, FloorTop, 0f);
        student.LocalEulerAngles = new Vector3(0f, -90f, 0f);

        var teacher = new MeshBuilder();
        teacher.Box(new Vector3(0f, 1.05f, 0f), new Vector3(1.6f, 0.15f, 3.2f), Palette.WoodLight, 0.05f);
        teacher.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 1f, 3f), Palette.Wood, 0.05f);
        teacher.Box(new Vector3(0.1f, 1.2f, -0.8f), new Vector3(0.7f, 0.15f, 0.9f), Palette.ShirtBlue, 0.03f);
        teacher.Box(new Vector3(0.1f, 1.34f, -0.8f), new Vector3(0.65f, 0.12f, 0.85f), Palette.Paper, 0.02f);
        teacher.Cylinder(new Vector3(0f, 1.35f, 0.9f), 0.18f, 0.4f, Palette.PlantPot);
        teacher.Sphere(new Vector3(0f, 1.7f, 0.9f), 0.35f, Palette.LeafLight, 10, 6);
        Static(room, "TeacherDesk", teacher.ToMesh("TeacherDesk"), solid, true).LocalPosition = new Vector3(-6.5f, FloorTop, 0f);

        var shelf = new MeshBuilder();
        shelf.Box(new Vector3(0f, 1.3f, 0f), new Vector3(0.8f, 2.6f, 3f), Palette.WoodDark, 0.05f);
        for (var level = 0; level < 3; level++)
        {
            // The shelves start at 0.45, 1.25 and 2.05. Books are centred at y + h / 2, so they
            // stand on that line whatever their height.
            var y = 0.45f + (level * 0.8f);
            for (var i = 0; i < 6; i++)
            {
                Color[] books = [Palette.ShirtRed, Palette.ShirtYellow, Palette.ShirtGreen, Palette.ShirtBlue, Palette.Blossom, Palette.Paper];
                // Heights cycle through 0.5, 0.58 and 0.66, and both height and colour shift by
                // one place per level so that the rows differ. For i = 2 on level 1, 15 % 3 = 0
                // gives 0.5 and the colour is books[3].
                var h = 0.5f + (((i * 7) + level) % 3 * 0.08f);
                shelf.Box(new Vector3(0.3f, y + (h / 2f), -1.2f + (i * 0.45f)), new Vector3(0.5f, h, 0.36f), books[(i + level) % books.Length], 0.03f);
            }
        }

        var s = Static(room, "Bookshelf", shelf.ToMesh("Bookshelf"), solid, true);
        s.LocalPosition = new Vector3(-4f, FloorTop, wallZ - 0.6f);
        // Turns the book side, local +X, to face -Z, away from the wall and into the room.
        s.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // The next level of the teacher's desk blinks, as it does in the upgrade drawer.
        var blink = solid.Clone("DioramaBlink");
        // Set on a clone, so that only the lectern blinks and not everything that uses the shared
        // material.
        blink.SetFloat(MaterialParameters.Blink, 0.35f);
        var lectern = new MeshBuilder();
        lectern.Frustum(0.6f, 0.45f, 1.6f, Palette.WoodLight, Matrix4x4.CreateTranslation(0f, 0.8f, 0f), 8);
        lectern.Box(new Vector3(0f, 1.7f, 0f), new Vector3(1.1f, 0.15f, 1.1f), Palette.Wood, 0.05f);
        Static(room, "Lectern", lectern.ToMesh("Lectern"), blink, true).LocalPosition = new Vector3(-7.4f, FloorTop, -4.5f);
    }

    private static void BuildDormitory(Node root, Material solid, Vector3 at)
    {
        var room = Group(root, "Dormitory");
        room.LocalPosition = at;
        var size = new Vector2(20f, 12f);
        var shell = new MeshBuilder();
        var inside = new MeshBuilder();
        RoomShell(shell, inside, size, Palette.Carpet, Palette.PlasterPeach, Palette.Brick);
        // The inner rug is 0.01 higher than the outer one, which leaves the outer visible as a
        // border.
        inside.Box(new Vector3(1f, FloorTop + 0.02f, 0f), new Vector3(6f, 0.04f, 4f), Palette.CarpetRed, 0.02f);
        inside.Box(new Vector3(1f, FloorTop + 0.03f, 0f), new Vector3(5f, 0.04f, 3f), Palette.Cushion, 0.02f);
        // A chimney on the back corner.
        var chimneyTop = WallHeight + 2.4f;
        // Centred at half its height, the stack runs from the ground to 6.6. The cap sits on top
        // up to 6.9, and the smoke starts just above it at 7.0.
        shell.Box(new Vector3((-size.X / 2) + 1.2f, chimneyTop / 2f, (size.Y / 2) - 1.2f), new Vector3(1.6f, chimneyTop, 1.6f), Palette.BrickDark, 0.06f);
        shell.Box(new Vector3((-size.X / 2) + 1.2f, chimneyTop + 0.15f, (size.Y / 2) - 1.2f), new Vector3(1.9f, 0.3f, 1.9f), Palette.Concrete, 0.06f);
        Static(room, "Shell", shell.ToMesh("DormShell"), solid, false);
        Static(room, "Inside", inside.ToMesh("DormInside"), Lit(solid, "DormLight", RoomLight), false);
        Smoke(room, new Vector3((-size.X / 2) + 1.2f, chimneyTop + 0.4f, (size.Y / 2) - 1.2f));

        Color[] blankets = [Palette.Blanket, Palette.ShirtGreen, Palette.Blossom, Palette.ShirtYellow];
        var wallX = (-size.X / 2) + WallThickness;
        // The count must not exceed the number of blankets. Beds sit at z -4, -1.3, 1.4 and 4.1,
        // leaving 0.6 between headboards, and each needs its own mesh because the blanket's colour
        // is part of it.
        for (var i = 0; i < 4; i++)
        {
            var bed = Static(room, "Bed", Bed(blankets[i]), solid, true);
            bed.LocalPosition = new Vector3(wallX + 2.2f, FloorTop, -4f + (i * 2.7f));
        }

        var wardrobe = new MeshBuilder();
        wardrobe.Box(new Vector3(0f, 1.6f, 0f), new Vector3(1.2f, 3.2f, 2.6f), Palette.WoodLight, 0.06f);
        wardrobe.Box(new Vector3(0.62f, 1.6f, -0.02f), new Vector3(0.04f, 3f, 0.04f), Palette.WoodDark);
        wardrobe.Sphere(new Vector3(0.66f, 1.7f, -0.25f), 0.07f, Palette.Metal, 8, 4);
        wardrobe.Sphere(new Vector3(0.66f, 1.7f, 0.21f), 0.07f, Palette.Metal, 8, 4);
        var w = Bouncy(room, "Wardrobe", wardrobe.ToMesh("Wardrobe"), solid);
        w.LocalPosition = new Vector3(4f, FloorTop, (size.Y / 2) - 1.3f);
        // The handles are on the mesh's +X side, which this turns to -Z, so the doors open into
        // the room.
        w.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        var plant = new MeshBuilder();
        plant.Frustum(0.35f, 0.45f, 0.7f, Palette.PlantPot, Matrix4x4.CreateTranslation(0f, 0.35f, 0f), 12);
        plant.Sphere(new Vector3(0f, 1.2f, 0f), 0.6f, Palette.Leaf, 12, 8);
        plant.Sphere(new Vector3(0.25f, 1.6f, 0.1f), 0.4f, Palette.LeafLight, 10, 6);
        Bouncy(room, "Plant", plant.ToMesh("Plant"), solid).LocalPosition = new Vector3(7.5f, FloorTop, 4.5f);

        // A bed not built yet shows as a green ghost.
        var ghost = solid.Clone("DioramaPreview");
        ghost.SetFloat(MaterialParameters.Preview, 0.4f);
        // Shares the Bed shape with the real beds but casts no contact shadow; the ghost look
        // comes only from the cloned material.
        var preview = Static(room, "BedPreview", Bed(Palette.Blanket), ghost, false);
        preview.LocalPosition = new Vector3(5.5f, FloorTop, -2.5f);
        preview.LocalEulerAngles = new Vector3(0f, 90f, 0f);
    }

    private static void BuildOutdoors(Node root, Material solid)
    {
        var outdoors = Group(root, "Outdoors");
        // Each kind of tree is built once, and the trees below share the three meshes.
        var tree = Tree(false);
        var blossom = Tree(true);
        var pine = Pine();
        Vector3[] trees = [new(12f, 0f, 16f), new(13f, 0f, -22f), new(-18f, 0f, -2f), new(4f, 0f, 18f), new(-16f, 0f, 18f), new(30f, 0f, 6f), new(29f, 0f, -14f), new(-20f, 0f, -24f)];
        for (var i = 0; i < trees.Length; i++)
        {
            // Kinds repeat in the order plain, blossom, pine, so the eight positions get three,
            // three and two of them.
            var mesh = (i % 3) switch { 0 => tree, 1 => blossom, _ => pine };
            var t = Bouncy(outdoors, "Tree", mesh, solid);
            t.LocalPosition = trees[i];
            // Steps of 47 degrees reach 329 at the eighth tree, so no two share a heading and
            // copies of one mesh look less alike.
            t.LocalEulerAngles = new Vector3(0f, i * 47f, 0f);
        }

        var glow = Lit(new Material("LampGlow") { Emission = new Color(0.12f, 0.1f, 0.04f) }, "LampGlow", WindowLight);
        // Post and head are separate meshes because only the head takes the glowing material. Both
        // are measured from the lamp's foot, so neither node needs an offset.
        var (post, head) = Lamp();
        foreach (var z in new[] { -20f, -8f, 4f, 16f })
        {
            var lamp = new Node("Lamp", outdoors) { LocalPosition = new Vector3(11.6f, 0f, z) };
            Static(lamp, "Post", post, solid, true);
            Static(lamp, "Head", head, glow, false);
        }

        var bench = Bench();
        foreach (var z in new[] { -14f, 10f })
        {
            var b = Bouncy(outdoors, "Bench", bench, solid);
            b.LocalPosition = new Vector3(12.4f, 0f, z);
            // The backrest is on the mesh's -Z side, so after this turn the bench faces +X,
            // towards the road.
            b.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }

        var beds = new MeshBuilder();
        // Fourteen bushes run from z = -24 to 16.3, swaying between x 7.6 and 7.8, with a flower
        // after each. They all go into one mesh and therefore cannot be moved or tapped singly.
        for (var i = 0; i < 14; i++)
        {
            var z = -24f + (i * 3.1f);
            beds.Sphere(new Vector3(7.6f + ((i % 2) * 0.2f), 0.35f, z), 0.55f, Palette.Hedge, 10, 6);
            beds.Sphere(new Vector3(7.7f, 0.75f, z + 1.3f), 0.16f, i % 2 == 0 ? Palette.Flower : Palette.FlowerYellow, 6, 4);
        }

        Static(outdoors, "Hedges", beds.ToMesh("Hedges"), solid, false);
    }

    private static void BuildPeople(Node root, Material solid)
    {
        // This node stays at the root's origin, so the places below are not relative to a room.
        // For example, (-9, 2) is (-5, -4) inside the classroom, which stands at (-4, 6). Those
        // indoors need FloorTop as their height.
        var people = new Node("People", root);
        (Color Skin, Color Hair, Color Shirt, Vector3 At, float Yaw)[] standing =
        [
            (Palette.SkinTan, Palette.HairBlack, Palette.ShirtYellow, new Vector3(10.4f, 0f, 2.5f), 200f),
            (Palette.SkinMedium, Palette.HairBlond, Palette.ShirtBlue, new Vector3(-9f, FloorTop, 2f), 90f),
            (Palette.SkinLight, Palette.HairRed, Palette.Uniform, new Vector3(2f, FloorTop, -13f), 230f),
        ];
        for (var i = 0; i < standing.Length; i++)
        {
            var (skin, hair, shirt, at, yaw) = standing[i];
            var person = DemoPeople.Build(people, $"Person{i}", solid, skin, hair, shirt, DemoPeople.Idle);
            person.LocalPosition = at;
            person.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }

        // One walks round the lawn by the paths, through the classroom door and out again.
        var walker = DemoPeople.Build(people, "Walker", solid, Palette.SkinLight, Palette.HairBrown, Palette.ShirtRed, DemoPeople.Walk);
        // DemoWalker moves the person's root while the Walk clip moves only the nodes beneath it,
        // so the two do not overwrite each other.
        var loop = walker.AddComponent<DemoWalker>();
        // Heights are part of the route: 0.08 is the top of the paths and FloorTop that of the
        // rooms, and the walker climbs or sinks evenly between them. After the last point it heads
        // back to the first.
        loop.Points = [new(9f, 0.08f, -20f), new(9f, 0.08f, 14f), new(2f, FloorTop, 8f), new(-3f, FloorTop, 1f), new(8f, 0.08f, -4f), new(-12f, 0.08f, -5f)];
        loop.Speed = 5f;
        // Starting on the first point makes the first update count it as reached and aim at the
        // second. Otherwise the walker would first cross the scene from the origin.
        walker.LocalPosition = loop.Points[0];
    }

    private static void BuildCamera(Node root)
    {
        const float Pitch = 40f;
        const float Yaw = -45f;
        var target = new Vector3(-2f, 0f, -2f);
        var node = new Node("Camera", root) { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(Pitch, Yaw, 0f)) };
        // The interface's side column covers the left of the view, so the diorama sits right of the middle.
        var right = Vector3.Transform(Vector3.UnitX, node.LocalRotation);
        // In an orthographic view the distance of 100 does not change the size of things; it only
        // keeps the scene in front of the camera. Shifting the camera 7 to its own left moves the
        // target right of the middle.
        node.LocalPosition = target - (node.Forward * 100f) - (right * ColumnShift);
        var camera = node.AddComponent<Camera>();
        // The starting size should stay between the zoom limits set below, 7 and 34.
        camera.OrthographicSize = 19f;
        camera.IsMain = true;
        node.AddComponent<DragPan>();
        var zoom = node.AddComponent<PinchZoom>();
        zoom.MinZoom = 7f;
        zoom.MaxZoom = 34f;
        node.AddComponent<DemoCameraBounds>();
    }

    /// <summary>A model of one of the demo's items on its own, for its picture.</summary>
    public static Node ItemModel(string item)
    {
        var solid = new Material("DioramaPicture");
        // "Tree" gives the blossom tree, while any name not listed gives the plain one instead of
        // failing. A new item therefore needs its own case here, or its picture will silently show
        // a tree.
        var mesh = item switch
        {
            "Bed" => Bed(Palette.Blanket),
            "Desk" => Desk(),
            "Chair" => Chair(Palette.ShirtRed),
            "Tree" => Tree(true),
            "Bench" => Bench(),
            _ => Tree(false),
        };
        var node = new Node($"{item}Picture");
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = solid;
        return node;
    }

    /// <summary>Soft grey smoke that rises, spreads and fades above a chimney.</summary>
    private static void Smoke(Node parent, Vector3 at)
    {
        // Turning -90 degrees about X points the node's +Z straight up, which is the way the smoke
        // is to leave.
        var node = new Node("Smoke", parent) { LocalPosition = at, LocalEulerAngles = new Vector3(-90f, 0f, 0f) };
        var smoke = node.AddComponent<ParticleSystem>();
        // Puffs already released keep their own place in the world and do not follow the node.
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        // Starts with smoke already in the air, as if the chimney had been burning for a while.
        smoke.Prewarm = true;
        smoke.EmissionRate = 5f;
        smoke.StartLifetime = new ParticleRange(3f, 4.5f);
        smoke.StartSpeed = new ParticleRange(1.4f, 2f);
        smoke.StartSize = new ParticleRange(0.9f, 1.3f);
        smoke.StartRotation = new ParticleRange(0f, 360f);
        smoke.AngularVelocity = new ParticleRange(-20f, 20f);
        smoke.ShapeAngle = 12f;
        smoke.ShapeRadius = 0.3f;
        smoke.StartColor = new Color(0.93f, 0.93f, 0.95f, 0.8f);
        smoke.StartColorMax = new Color(0.8f, 0.8f, 0.84f, 0.7f);
        smoke.SizeOverLifetime = ParticleCurve.Factor(0.6f, 3.2f);
        // Opacity climbs from nothing to full in the first 12 percent of a puff's life and falls
        // back to nothing at its end, so puffs neither pop in nor vanish suddenly.
        smoke.ColorOverLifetime = new ParticleCurve().AddColor(0f, new Color(1f, 1f, 1f, 0f)).AddColor(0.12f, Color.White).AddColor(1f, new Color(1f, 1f, 1f, 0f));
        // At 5 puffs a second living at most 4.5 seconds, about 23 exist at once, well under this
        // cap. Raising the rate or the lifetime far enough would reach it.
        smoke.MaxParticles = 64;
    }

    /// <summary>Floor slab, tall back walls on the far sides (-X, +Z) and low front walls on the near ones.</summary>
    private static void RoomShell(MeshBuilder b, MeshBuilder inside, Vector2 size, Color floor, Color wall, Color outside)
    {
        // The floor covering and wall paint go into the inside builder, so that the caller can
        // give them a glowing material; everything else goes into b. The room is centred on the
        // origin, with size.Y measured along Z.
        var hx = size.X / 2f;
        var hz = size.Y / 2f;
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(size.X + 0.6f, 0.2f, size.Y + 0.6f), Palette.Concrete, 0.08f);
        // Runs from 0.15 to 0.25, sinking into the slab, whose top is 0.2, so that no gap shows.
        inside.Box(new Vector3(0f, FloorTop - 0.05f, 0f), new Vector3(size.X - 0.2f, 0.1f, size.Y - 0.2f), floor);
        var t = WallThickness;
        // Back walls: inside painted, outside brick, with a trim on top.
        b.Box(new Vector3(-hx + (t / 2f), WallHeight / 2f, 0f), new Vector3(t, WallHeight, size.Y), outside, 0.04f);
        // The paint is a thin panel that begins just inside the brick and stands 0.03 proud of it,
        // which keeps the two surfaces from flickering.
        inside.Box(new Vector3(-hx + t + 0.01f, WallHeight / 2f, 0f), new Vector3(0.04f, WallHeight - 0.2f, size.Y - (2f * t)), wall);
        b.Box(new Vector3(0f, WallHeight / 2f, hz - (t / 2f)), new Vector3(size.X, WallHeight, t), outside, 0.04f);
        inside.Box(new Vector3(0f, WallHeight / 2f, hz - t - 0.01f), new Vector3(size.X - (2f * t), WallHeight - 0.2f, 0.04f), wall);
        // The trim starts at 4.175, slightly below the wall's top at 4.2, and is 0.1 wider on each
        // side, so it covers the upper edge.
        b.Box(new Vector3(-hx + (t / 2f), WallHeight + 0.1f, 0f), new Vector3(t + 0.2f, 0.25f, size.Y + 0.2f), Palette.RoofTrim, 0.06f);
        b.Box(new Vector3(0f, WallHeight + 0.1f, hz - (t / 2f)), new Vector3(size.X + 0.2f, 0.25f, t + 0.2f), Palette.RoofTrim, 0.06f);
        // Skirting along the inside of the back walls.
        b.Box(new Vector3(-hx + t + 0.05f, FloorTop + 0.15f, 0f), new Vector3(0.1f, 0.3f, size.Y - (2f * t)), Palette.TrimWhite);
        b.Box(new Vector3(0f, FloorTop + 0.15f, hz - t - 0.05f), new Vector3(size.X - (2f * t), 0.3f, 0.1f), Palette.TrimWhite);
        // Low front walls with a gap for the door.
        const float Door = 3f;
        // Splits what the doorway leaves into two equal pieces. For a depth of 14 that is 5.5
        // each, leaving z -1.5 to 1.5 open. The depth must be more than the door's 3, or no wall
        // is left to build.
        var sideLength = (size.Y - Door) / 2f;
        b.Box(new Vector3(hx - (t / 2f), FrontWallHeight / 2f, -hz + (sideLength / 2f)), new Vector3(t, FrontWallHeight, sideLength), outside, 0.04f);
        b.Box(new Vector3(hx - (t / 2f), FrontWallHeight / 2f, hz - (sideLength / 2f)), new Vector3(t, FrontWallHeight, sideLength), outside, 0.04f);
        // The near wall on the -Z side has no opening, so it is a single piece.
        b.Box(new Vector3(0f, FrontWallHeight / 2f, -hz + (t / 2f)), new Vector3(size.X, FrontWallHeight, t), outside, 0.04f);
        b.Box(new Vector3(hx - (t / 2f), FrontWallHeight + 0.05f, -hz + (sideLength / 2f)), new Vector3(t + 0.1f, 0.12f, sideLength + 0.1f), Palette.TrimWhite, 0.04f);
        b.Box(new Vector3(hx - (t / 2f), FrontWallHeight + 0.05f, hz - (sideLength / 2f)), new Vector3(t + 0.1f, 0.12f, sideLength + 0.1f), Palette.TrimWhite, 0.04f);
        b.Box(new Vector3(0f, FrontWallHeight + 0.05f, -hz + (t / 2f)), new Vector3(size.X + 0.1f, 0.12f, t + 0.1f), Palette.TrimWhite, 0.04f);
    }

    /// <summary>
    /// Like the other furniture, modelled with its origin on the floor at its middle, so callers
    /// place it by setting the height to FloorTop.
    /// </summary>
    private static Mesh Desk()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 0.12f, 2.4f), Palette.WoodLight, 0.04f);
        b.Box(new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 0.5f, 2.2f), Palette.Wood, 0.04f);
        foreach (var z in new[] { -1f, 1f })
        {
            b.Box(new Vector3(-0.5f, 0.27f, z), new Vector3(0.12f, 0.55f, 0.12f), Palette.MetalDark);
            b.Box(new Vector3(0.5f, 0.27f, z), new Vector3(0.12f, 0.55f, 0.12f), Palette.MetalDark);
        }

        b.Box(new Vector3(0.1f, 1.2f, -0.4f), new Vector3(0.6f, 0.06f, 0.8f), Palette.Paper, 0.01f);
        b.Cylinder(new Vector3(0.1f, 1.25f, 0.6f), 0.04f, 0.5f, Palette.ShirtYellow, 6);
        return b.ToMesh("Desk");
    }

    private static Mesh Chair(Color seat)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.7f, 0f), new Vector3(1f, 0.14f, 1f), seat, 0.05f);
        // The backrest on the -Z side makes +Z the chair's front, which callers rely on when
        // turning it.
        b.Box(new Vector3(0f, 1.3f, -0.45f), new Vector3(1f, 1f, 0.12f), seat, 0.05f);
        foreach (var (x, z) in new[] { (-0.4f, -0.4f), (0.4f, -0.4f), (-0.4f, 0.4f), (0.4f, 0.4f) })
        {
            b.Box(new Vector3(x, 0.32f, z), new Vector3(0.1f, 0.64f, 0.1f), Palette.MetalDark);
        }

        return b.ToMesh("Chair");
    }

    /// <summary>
    /// The bed lies along X with its headboard at -X, so in the dormitory the unturned beds have
    /// their heads to the back wall. Frame, mattress and blanket each sink a little into the layer
    /// below, which hides the joints.
    /// </summary>
    private static Mesh Bed(Color blanket)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.45f, 0f), new Vector3(4f, 0.5f, 2f), Palette.Wood, 0.06f);
        b.Box(new Vector3(-1.9f, 0.9f, 0f), new Vector3(0.25f, 1.4f, 2.1f), Palette.WoodDark, 0.08f);
        b.Box(new Vector3(0.1f, 0.8f, 0f), new Vector3(3.7f, 0.3f, 1.85f), Palette.Pillow, 0.1f);
        b.Box(new Vector3(0.5f, 0.98f, 0f), new Vector3(2.8f, 0.14f, 1.95f), blanket, 0.06f);
        b.Box(new Vector3(-1.35f, 1.05f, 0f), new Vector3(0.7f, 0.25f, 1.3f), Palette.Pillow, 0.1f);
        return b.ToMesh("Bed");
    }

    private static Mesh Tree(bool blossom)
    {
        var b = new MeshBuilder();
        b.Frustum(0.45f, 0.3f, 2.6f, Palette.Bark, Matrix4x4.CreateTranslation(0f, 1.3f, 0f), 8);
        var crown = blossom ? Palette.Blossom : Palette.Leaf;
        var light = blossom ? Palette.Paper : Palette.LeafLight;
        // The main crown reaches down to 1.6 while the trunk goes up to 2.6, so the trunk's end is
        // hidden in the leaves.
        b.Sphere(new Vector3(0f, 3.6f, 0f), 2f, crown, 14, 9);
        b.Sphere(new Vector3(1.1f, 3.2f, 0.6f), 1.3f, crown, 12, 8);
        b.Sphere(new Vector3(-0.9f, 3.1f, -0.6f), 1.2f, crown, 12, 8);
        b.Sphere(new Vector3(0.3f, 4.6f, -0.3f), 1.1f, light, 12, 8);
        return b.ToMesh(blossom ? "BlossomTree" : "Tree");
    }

    private static Mesh Pine()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, 0.6f, 0f), 0.3f, 1.2f, Palette.Bark, 8);
        // The cones step up by 1.3 and 1.2, less than the heights of the lower two, so they
        // overlap into one outline that narrows from 1.8 to 0.9.
        b.Cone(new Vector3(0f, 2f, 0f), 1.8f, 2.2f, Palette.LeafDark, 10);
        b.Cone(new Vector3(0f, 3.3f, 0f), 1.4f, 2f, Palette.Leaf, 10);
        b.Cone(new Vector3(0f, 4.5f, 0f), 0.9f, 1.7f, Palette.LeafLight, 10);
        return b.ToMesh("Pine");
    }

    private static (Mesh Post, Mesh Head) Lamp()
    {
        var post = new MeshBuilder();
        post.Cylinder(new Vector3(0f, 0.2f, 0f), 0.35f, 0.4f, Palette.LampPost, 10);
        post.Cylinder(new Vector3(0f, 2.4f, 0f), 0.1f, 4.4f, Palette.LampPost, 8);
        post.Cone(new Vector3(0f, 5.15f, 0f), 0.55f, 0.4f, Palette.LampPost, 10);
        var head = new MeshBuilder();
        head.Sphere(new Vector3(0f, 4.75f, 0f), 0.38f, Palette.LampGlow, 12, 8);
        return (post.ToMesh("LampPost"), head.ToMesh("LampHead"));
    }

    private static Mesh Bench()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            // Slats 0.28 deep set 0.35 apart leave gaps of 0.07.
            b.Box(new Vector3(0f, 0.75f, -0.35f + (i * 0.35f)), new Vector3(3f, 0.1f, 0.28f), Palette.BenchSlat, 0.03f);
        }

        b.Box(new Vector3(0f, 1.25f, -0.62f), new Vector3(3f, 0.25f, 0.1f), Palette.BenchSlat, 0.03f);
        b.Box(new Vector3(0f, 1.6f, -0.62f), new Vector3(3f, 0.25f, 0.1f), Palette.BenchSlat, 0.03f);
        foreach (var x in new[] { -1.3f, 1.3f })
        {
            b.Box(new Vector3(x, 0.37f, 0f), new Vector3(0.15f, 0.74f, 0.9f), Palette.LampPost, 0.03f);
            b.Box(new Vector3(x, 1.2f, -0.65f), new Vector3(0.15f, 1f, 0.12f), Palette.LampPost, 0.03f);
        }

        return b.ToMesh("Bench");
    }

    /// <summary>A copy of <paramref name="material"/> that lights up at night.</summary>
    private static Material Lit(Material material, string name, Color glow)
    {
        // Works on a copy because the glow would otherwise light everything that shares the given
        // material. Each call makes a new material, so call it once and reuse the result, as the
        // lamps do.
        var lit = material.Clone(name);
        lit.SetColor(MaterialParameters.NightGlow, glow);
        return lit;
    }

    /// <summary>A moving renderer, so that it can bounce when tapped; the tap box is its mesh's bounds.</summary>
    private static Node Bouncy(Node parent, string name, Mesh mesh, Material material)
    {
        var node = new Node(name, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastsContactShadow = true;
        // The bounds are in the mesh's own space, so the values passed do not depend on where the
        // caller places the node afterwards.
        DemoBounce.On(node, mesh.Bounds.Center, mesh.Bounds.Size);
        return node;
    }

    /// <summary>
    /// Gives each area, such as the ground or a room, a BatchGroup of its own. The node is returned
    /// unplaced, and the rooms then move it to their spot.
    /// </summary>
    private static Node Group(Node parent, string name)
    {
        var node = new Node(name, parent);
        node.AddComponent<BatchGroup>();
        return node;
    }

    /// <summary>
    /// For things that stay where they are built: callers set position and rotation straight after
    /// this returns. Use Bouncy for anything that has to move later. Loose furniture passes true
    /// for castsShadow, while ground, room shells and glowing parts pass false.
    /// </summary>
    private static Node Static(Node parent, string name, Mesh mesh, Material material, bool castsShadow)
    {
        var node = new Node(name, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
        renderer.CastsContactShadow = castsShadow;
        return node;
    }
}
