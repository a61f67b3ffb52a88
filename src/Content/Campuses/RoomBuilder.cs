/*
 * Turns a placed room layout into a scene node with its meshes, walk-grid obstacles, markers and a
 * filled Room component. Build is the entry point: it makes the shell, dressing and interaction
 * nodes, then the Room with its door and queue points, and last the items, each through BuildItem.
 * Positions are local to the room's node, with the front at low Z and the back at high Z. Rooms
 * marked Open take a separate path through BuildOpenLot, with kerbs and no door. What is drawn and
 * what blocks walking are made separately from the same measurements, so a wall has to be changed
 * in both.
 */
using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Items;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;
using static Quadrangle.Content.Campuses.SceneParts;

namespace Quadrangle.Content.Campuses;

/// <summary>Makes one room's nodes from its layout: shell, walls on the walk grid, door points, queue, dressing and items.</summary>
internal static class RoomBuilder
{
    /// <summary>Spots where dormitory rubbish can turn up, per bedroom.</summary>
    public const int RubbishSpotsPerBedroom = 4;

    /// <summary>
    /// Height of the floor slab's top. The floor pattern, the ground marker and the rubbish spots
    /// are set from it, so they move with the slab.
    /// </summary>
    private const float FloorTop = 0.25f;

    /// <summary>Free floor kept between a user's spot and the furniture's box on the walk grid.</summary>
    private const float SpotClearance = 0.6f;

    /// <summary>
    /// Reads the item table through GameConfigManager.instance while making items, so the
    /// configuration must be loaded before a room with slots is built. The new node is a child of
    /// building, and the returned Room sits on it.
    /// </summary>
    public static Room Build(Node building, PlacedRoom placed)
    {
        var layout = placed.Layout;
        var node = new Node("Room" + placed.Index + "_" + layout.Id, building) { LocalPosition = placed.Center };
        BuildShell(node, placed);
        BuildDressing(node, placed);
        BuildInteraction(node, placed);
        var room = node.AddComponent<Room>();
        room.id = layout.Id;
        room.index = placed.Index;
        room.inPoints.Add(Marker(node, "In0", placed.InPoint, 180f));
        room.outPoints.Add(Marker(node, "Out0", placed.OutPoint, 180f));
        var queue = new Node("Queue", node);
        for (var i = 0; i < layout.QueuePath.Count; i++)
        {
            // Queue paths are written for the layout without its front extension. Subtracting the
            // extension moves them forward with the front wall: with an extension of 2, a point at
            // Z -3 ends up at -5.
            room.queuePoints.Add(Marker(queue, "q" + i, layout.QueuePath[i] - new Vector3(0f, 0f, placed.FrontExtension)));
        }

        if (layout.Id == RoomID.BedRoom)
        {
            BuildRubbishSpots(node, placed);
        }

        for (var i = 0; i < layout.Slots.Count; i++)
        {
            // The slot's place in the layout becomes both the item's index and its place in
            // room.items, so reordering slots renumbers the items.
            room.items.Add(BuildItem(node, layout.Slots[i], i));
        }

        if (layout.Id == RoomID.DormitoryAdministratorRoom)
        {
            // Runs last, so the room it receives already has its points and items.
            KeeperPost.Build(node, room, layout);
        }

        return room;
    }

    /// <summary>
    /// Builds one piece of furniture under the room: obstacle, first-level model, Item component,
    /// user points and an optional queue. All of them hang below the item's node, so the slot's
    /// position and yaw carry them along.
    /// </summary>
    private static Item BuildItem(Node roomNode, ItemSlot slot, int index)
    {
        var node = new Node("Item" + index + "_" + slot.Id, roomNode)
        {
            LocalPosition = slot.Position,
            LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, slot.Yaw, 0f)),
        };
        var shape = slot.Shape;
        var obstacle = new Node("Obstacle", node).AddComponent<NavObstacle>();
        obstacle.Kind = NavObstacleKind.Furniture;
        // The obstacle uses the reduced box and not the plain footprint; otherwise the spots where
        // users stand could be blocked by the item they use.
        var (center, size) = FurnitureBox(shape);
        obstacle.Center = center;
        obstacle.Size = size;
        var config = GameConfigManager.instance.ItemConfig[(int)slot.Id];

        // The first level's model stands in the scene, as the level display expects: a bought item shows it, and
        // the upgrade preview of an item not yet bought draws it green.
        var model = shape.BuildModel(1);
        // The name is the configured file name followed by the level, or just "1" when no file
        // name is set.
        model.Name = (config.fileName ?? "") + "1";
        model.SetParent(node, keepWorldPosition: false);
        var item = node.AddComponent<Item>();
        item.id = slot.Id;
        item.index = index;
        // A missing list counts as empty, which suits a shape without points. Roles are matched to
        // the shape's points by position, so the configuration needs at least as many entries as
        // the shape has points; with fewer, the index below throws.
        var roles = config.points ?? [];
        for (var p = 0; p < shape.Points.Count; p++)
        {
            var point = shape.Points[p];
            // Each point gets its own holder with a Walk and an Act marker. Both take the same
            // yaw, so a user already faces the right way when stepping from one to the other.
            var holder = new Node("Point" + p, node);
            item.points.Add(new Item.ItemPoint
            {
                roleId = (RoleID)roles[p].RoleId,
                walkPoint = Marker(holder, "Walk", point.Walk, point.ActYaw),
                actPoint = Marker(holder, "Act", point.Act, point.ActYaw),
            });
        }

        // The Queue node exists only for shapes that define a queue path; for the rest
        // item.queuePoints gets nothing added here.
        if (shape.QueuePath.Count > 0)
        {
            var queue = new Node("Queue", node);
            for (var q = 0; q < shape.QueuePath.Count; q++)
            {
                item.queuePoints.Add(Marker(queue, "q" + q, shape.QueuePath[q]));
            }
        }

        return item;
    }

    /// <summary>
    /// The item's box on the walk grid: its footprint, drawn back where a user's spot hugs an edge so the spot
    /// keeps a free cell; a user stands a hand's width into the furniture's outline, never inside its core.
    /// </summary>
    public static (Vector3 Center, Vector3 Size) FurnitureBox(ItemShape shape)
    {
        // The footprint is centred on the item's origin; its X is the width and its Y the depth,
        // which runs along Z in the room.
        var min = new Vector2(-shape.Footprint.X / 2f, -shape.Footprint.Y / 2f);
        var max = -min;
        foreach (var p in shape.Points)
        {
            var w = new Vector2(p.Walk.X, p.Walk.Z);
            // A spot at least the clearance outside any one face already has its free floor, so it
            // leaves the box alone.
            if (w.X <= min.X - SpotClearance || w.X >= max.X + SpotClearance || w.Y <= min.Y - SpotClearance || w.Y >= max.Y + SpotClearance)
            {
                continue;
            }

            // Pull in the face nearest the spot.
            float[] gaps = [w.X - min.X, max.X - w.X, w.Y - min.Y, max.Y - w.Y];
            // Picks the face with the smallest distance to the spot: 0 is low X, 1 high X, 2 low
            // Z, 3 high Z. Distances are compared without sign because a spot may lie slightly
            // outside the box. On a tie the lower number wins.
            var side = 0;
            for (var k = 1; k < 4; k++)
            {
                side = MathF.Abs(gaps[k]) < MathF.Abs(gaps[side]) ? k : side;
            }

            // Moves the chosen face to the clearance beyond the spot, but stops 0.2 short of the
            // opposite face so the box cannot turn inside out. For a 2 by 1 footprint and a spot
            // at (0, -0.7), the gaps are 1, 1, -0.2 and 1.2, so low Z moves from -0.5 to -0.1 and
            // the box becomes 0.6 deep, centred at Z 0.2. Later spots are measured against the box
            // as already reduced, so the order of points can matter.
            switch (side)
            {
                case 0: min.X = MathF.Min(w.X + SpotClearance, max.X - 0.2f); break;
                case 1: max.X = MathF.Max(w.X - SpotClearance, min.X + 0.2f); break;
                case 2: min.Y = MathF.Min(w.Y + SpotClearance, max.Y - 0.2f); break;
                default: max.Y = MathF.Max(w.Y - SpotClearance, min.Y + 0.2f); break;
            }
        }

        var c = (min + max) / 2f;
        return (new Vector3(c.X, 0f, c.Y), new Vector3(max.X - min.X, 2f, max.Y - min.Y));
    }

    /// <summary>
    /// Makes the visible shell and then the matching obstacles for an indoor room; an open lot is
    /// handed over whole to BuildOpenLot.
    /// </summary>
    private static void BuildShell(Node room, PlacedRoom placed)
    {
        if (placed.Layout.Kind.Open)
        {
            BuildOpenLot(room, placed);
            return;
        }

        var look = placed.Layout.Kind.Look;
        var size = placed.ShellSize;
        var c = placed.ShellCenter;
        var hx = size.X / 2f;
        // The shell's centre need not be the node's origin, so the back wall is found from the
        // centre's Z plus half the depth.
        var back = size.Y / 2f + c.Z;
        var front = placed.Front;
        var t = Scale.WallThickness;
        var shell = Group(room, "Shell");
        var b = new MeshBuilder();
        // Walls are centred on the shell's edges, so the slab is one wall thickness larger in each
        // direction to reach under their outer halves.
        b.Box(c + new Vector3(0f, FloorTop / 2f, 0f), new Vector3(size.X + t, FloorTop, size.Y + t), look.Floor, 0.04f);
        FloorPatterns.Lay(b, look, new Vector2(size.X, size.Y), c, FloorTop);

        // The far walls stand tall, the near ones stay low so the camera looks in.
        var tall = Scale.WallHeight;
        var low = Scale.LowWallHeight;
        b.Box(new Vector3(0f, tall / 2f, back), new Vector3(size.X + t, tall, t), look.Wall, 0.04f);
        b.Box(new Vector3(0f, tall + 0.1f, back), new Vector3(size.X + t + 0.1f, 0.2f, t + 0.1f), look.Trim, 0.04f);
        b.Box(new Vector3(-hx, tall / 2f, c.Z), new Vector3(t, tall, size.Y + t), look.Wall, 0.04f);
        b.Box(new Vector3(-hx, tall + 0.1f, c.Z), new Vector3(t + 0.1f, 0.2f, size.Y + t + 0.1f), look.Trim, 0.04f);
        b.Box(new Vector3(hx, low / 2f, c.Z), new Vector3(t, low, size.Y + t), look.Wall, 0.04f);
        b.Box(new Vector3(hx, low + 0.06f, c.Z), new Vector3(t + 0.1f, 0.12f, size.Y + t + 0.1f), look.Trim, 0.04f);
        // The door's two edges split the front into a left and a right stretch. Both the meshes
        // and the obstacles below use them, which keeps the visible gap and the walkable gap the
        // same.
        var doorL = placed.Layout.DoorX - (Scale.DoorWidth / 2f);
        var doorR = placed.Layout.DoorX + (Scale.DoorWidth / 2f);
        FrontWall(b, -hx, doorL, front, look);
        FrontWall(b, doorR, hx, front, look);
        b.Box(new Vector3(placed.Layout.DoorX, FloorTop + 0.02f, front - 0.9f), new Vector3(Scale.DoorWidth, 0.04f, 1.4f), look.Trim, 0.02f);
        Mesh(shell, "ShellMesh", b);

        var walls = new Node("Walls", shell);
        // Obstacles are 2 high for tall and low walls alike; the low front and right walls are a
        // matter of view and block walking just the same.
        Obstacle(walls, "Back", new Vector3(0f, 0f, back), new Vector3(size.X + t, 2f, t), NavObstacleKind.Wall);
        Obstacle(walls, "Left", new Vector3(-hx, 0f, c.Z), new Vector3(t, 2f, size.Y + t), NavObstacleKind.Wall);
        Obstacle(walls, "Right", new Vector3(hx, 0f, c.Z), new Vector3(t, 2f, size.Y + t), NavObstacleKind.Wall);
        // The width is doorL - (-hx). With hx 5, a door at 1 and a door width of 2, the left piece
        // is centred at -2.5 and 5 wide, and the right piece is centred at 3.5 and 3 wide.
        Obstacle(walls, "FrontLeft", new Vector3((-hx + doorL) / 2f, 0f, front), new Vector3(doorL + hx, 2f, t), NavObstacleKind.Wall);
        Obstacle(walls, "FrontRight", new Vector3((doorR + hx) / 2f, 0f, front), new Vector3(hx - doorR, 2f, t), NavObstacleKind.Wall);
        // Fills the gap between the two front pieces, with the Door kind so that the walk grid can
        // tell it from a wall.
        Obstacle(walls, "Door", new Vector3(placed.Layout.DoorX, 0f, front), new Vector3(Scale.DoorWidth, 2f, 1.2f), NavObstacleKind.Door);

        // The stretch of corridor in front of the room belongs to it, so an unbuilt building shows only its site.
        var corridor = new MeshBuilder();
        var depth = BuildingLayout.Corridor;
        corridor.Box(new Vector3(0f, 0.08f, front - (depth / 2f)), new Vector3(size.X + t + BuildingLayout.Wall, 0.16f, depth), Palette.PathEdge, 0.03f);
        // The path surface covers heights 0.16 to 0.18, directly on top of the edging slab, and is
        // 0.6 less deep so that a border of 0.3 shows at front and back.
        corridor.Box(new Vector3(0f, 0.17f, front - (depth / 2f)), new Vector3(size.X + t, 0.02f, depth - 0.6f), Palette.Path);
        Mesh(shell, "Corridor", corridor);
    }

    /// <summary>
    /// An open lot: asphalt with painted bays, kerbs and a hedge round the back and sides, and a two-way lane
    /// along the front where the cars come in.
    /// </summary>
    private static void BuildOpenLot(Node room, PlacedRoom placed)
    {
        var look = placed.Layout.Kind.Look;
        var size = placed.ShellSize;
        var c = placed.ShellCenter;
        var hx = size.X / 2f;
        var back = (size.Y / 2f) + c.Z;
        var front = placed.Front;
        var lane = BuildingLayout.Corridor;
        var shell = Group(room, "Shell");
        var b = new MeshBuilder();
        // The asphalt covers the lot and the lane in front as one slab, from front - lane to back.
        // With back 10, front -10 and lane 6 it is centred at -3 and 26 deep. Its top is at 0.16,
        // which is why the painted lines are centred at 0.17.
        b.Box(new Vector3(0f, 0.08f, (back + front - lane) / 2f), new Vector3(size.X + 1f, 0.16f, back - front + lane), look.Floor, 0.03f);
        foreach (var slot in placed.Layout.Slots)
        {
            var fp = slot.Shape.Footprint;
            // A slot without user points is not a parking bay and gets no painted lines.
            if (slot.Shape.Points.Count == 0)
            {
                continue;
            }

            // Bay lines either side and across the head of each bay.
            for (var k = -1; k <= 1; k += 2)
            {
                b.Box(slot.Position + new Vector3(k * ((fp.X / 2f) + 0.3f), 0.17f, 0f), new Vector3(0.22f, 0.02f, fp.Y + 0.4f), look.FloorLine);
            }

            b.Box(slot.Position + new Vector3(0f, 0.17f, (fp.Y / 2f) + 0.1f), new Vector3(fp.X + 0.8f, 0.02f, 0.22f), look.FloorLine);
        }

        // Dashes of 2 with gaps of 2 along the middle of the lane; x is the start of a dash, and
        // the added 1 gives its centre.
        for (var x = -hx + 1f; x < hx - 1f; x += 4f)
        {
            b.Box(new Vector3(x + 1f, 0.17f, front - (lane / 2f)), new Vector3(2f, 0.02f, 0.22f), look.FloorLine);
        }

        // Each step paints one arrow per direction, the second 6 further on. Arrows towards +X lie
        // in the half of the lane nearest the lot, those towards -X in the far half.
        for (var x = -hx + 6f; x < hx - 4f; x += 12f)
        {
            Arrow(b, new Vector3(x, 0.17f, front - (lane * 0.25f)), 1f, look.Trim);
            Arrow(b, new Vector3(x + 6f, 0.17f, front - (lane * 0.75f)), -1f, look.Trim);
        }

        var t = Scale.WallThickness;
        const float KerbHeight = 0.35f;
        b.Box(new Vector3(0f, KerbHeight / 2f, back), new Vector3(size.X + t, KerbHeight, t), Palette.Kerb, 0.05f);
        b.Box(new Vector3(-hx, KerbHeight / 2f, c.Z), new Vector3(t, KerbHeight, size.Y + t), Palette.Kerb, 0.05f);
        b.Box(new Vector3(hx, KerbHeight / 2f, c.Z), new Vector3(t, KerbHeight, size.Y + t), Palette.Kerb, 0.05f);
        // The hedge stands 0.9 outside the kerb, along the back and the -X side; the +X side has
        // the kerb alone.
        b.Box(new Vector3(0f, 0.9f, back + 0.9f), new Vector3(size.X + 1.2f, 1.4f, 1.2f), Palette.LeafDark, 0.4f);
        b.Box(new Vector3(-hx - 0.9f, 0.9f, c.Z), new Vector3(1.2f, 1.4f, size.Y), Palette.LeafDark, 0.4f);
        Mesh(shell, "ShellMesh", b);

        var walls = new Node("Walls", shell);
        // The back and both sides block walking, while the front gets no obstacle, so the lot
        // stays open to the lane along its whole width.
        Obstacle(walls, "Back", new Vector3(0f, 0f, back), new Vector3(size.X + t, 2f, t), NavObstacleKind.Wall);
        Obstacle(walls, "Left", new Vector3(-hx, 0f, c.Z), new Vector3(t, 2f, size.Y + t), NavObstacleKind.Wall);
        Obstacle(walls, "Right", new Vector3(hx, 0f, c.Z), new Vector3(t, 2f, size.Y + t), NavObstacleKind.Wall);
    }

    /// <summary>A painted lane arrow pointing along +X (or −X for a negative direction).</summary>
    private static void Arrow(MeshBuilder b, Vector3 at, float direction, Color color)
    {
        // The direction is expected to be 1 or -1: it mirrors the offsets and, in the loop below,
        // the angle as well. For 1 the shaft runs from 1.6 behind the given point to 0.4 ahead of
        // it.
        b.Box(at - new Vector3(direction * 0.6f, 0f, 0f), new Vector3(2f, 0.02f, 0.4f), color);
        for (var k = -1; k <= 1; k += 2)
        {
            // Each half of the head is turned 45 degrees about its own middle and then moved to
            // its side of the shaft. The two meet at the tip, about 0.6 ahead of the point;
            // turning after the move would displace them.
            var m = Matrix4x4.CreateRotationY(k * direction * MathF.PI / 4f) * Matrix4x4.CreateTranslation(at + new Vector3(direction * 0.2f, 0f, k * 0.35f));
            b.Box(new Vector3(1.2f, 0.02f, 0.35f), color, m);
        }
    }

    /// <summary>
    /// Draws one stretch of low front wall with its trim. A stretch shorter than 0.05, or a
    /// negative one when the door reaches the corner, is left out, as it would give a sliver or an
    /// inverted box.
    /// </summary>
    private static void FrontWall(MeshBuilder b, float from, float to, float z, RoomLook look)
    {
        if (to - from < 0.05f)
        {
            return;
        }

        var low = Scale.LowWallHeight;
        b.Box(new Vector3((from + to) / 2f, low / 2f, z), new Vector3(to - from, low, Scale.WallThickness), look.Wall, 0.04f);
        b.Box(new Vector3((from + to) / 2f, low + 0.06f, z), new Vector3(to - from + 0.1f, 0.12f, Scale.WallThickness + 0.1f), look.Trim, 0.04f);
    }

    private static void BuildDressing(Node room, PlacedRoom placed)
    {
        var dressing = Group(room, WorldNames.RoomDressing);
        var b = new MeshBuilder(withPlainModel: true);
        var size = placed.ShellSize;
        var look = placed.Layout.Kind.Look;
        var t = Scale.WallThickness / 2f;
        // Gives decorators the inner faces of the walls: each wall is centred on its line, so the
        // usable edge lies half a thickness inwards. The back is taken from the layout's own
        // depth, while the front follows the placed room.
        var frame = new RoomFrame(-(size.X / 2f) + t, (size.X / 2f) - t, (placed.Layout.Size.Y / 2f) - t, placed.Front + t, placed.Layout.DoorX);
        if (!placed.Layout.Kind.Open)
        {
            RoomDecor.Skirting(b, frame, look.Trim);
            RoomDoor.Build(dressing, placed.Layout.DoorX, placed.Front, Scale.DoorWidth, look.Wall, look.Trim);
        }

        // Open lots have no walls to hang things on, but may still dress their ground.
        look.Dressing?.Invoke(b, frame);

        // Lamps along the back wall, lit at night.
        var lights = new MeshBuilder();
        var open = placed.Layout.Kind.Open;
        // Lamps start 4 from the left edge and stop 2 before the right one. A room 20 wide gets
        // them at -6 and 2; an open lot uses steps of 14, so one 40 wide gets -16, -2 and 12.
        for (var x = -size.X / 2f + 4f; x < size.X / 2f - 2f; x += open ? 14f : 8f)
        {
            if (open)
            {
                // Lot lamps on posts along the back kerb.
                var at = new Vector3(x, 0f, (placed.Layout.Size.Y / 2f) - 0.6f);
                b.Cylinder(at + new Vector3(0f, 3f, 0f), 0.12f, 6f, Palette.LampPost, 8);
                b.Box(at + new Vector3(0f, 6f, -0.6f), new Vector3(0.3f, 0.2f, 1.4f), Palette.LampPost, 0.05f);
                lights.Box(at + new Vector3(0f, 5.85f, -1.1f), new Vector3(0.8f, 0.15f, 0.6f), Palette.LampGlow, 0.05f);
                continue;
            }

            lights.Box(new Vector3(x, Scale.WallHeight - 0.8f, placed.Layout.Size.Y / 2f - 0.3f), new Vector3(1.2f, 0.3f, 0.4f), Palette.LampGlow, 0.1f);
        }

        if (b.VertexCount > 0)
        {
            Mesh(dressing, "Dressing", b);
        }

        // The glowing parts have a builder of their own because a mesh is given one material, here
        // Materials.Light, while lamp posts stay with the ordinary dressing.
        Mesh(dressing, "Lamps", lights, Materials.Light);
    }

    /// <summary>
    /// Lays out the nodes for the unbuilt and unstaffed states. The soil strips and the buy marker
    /// hang under the ground marker, while the worker tip hangs on the room itself, so hiding the
    /// interaction area does not hide the tip. The node names come from WorldNames and must stay in
    /// step with it.
    /// </summary>
    private static void BuildInteraction(Node room, PlacedRoom placed)
    {
        var area = new Node(WorldNames.InteractArea, room);
        var ground = Marker(area, WorldNames.InRoomGround, placed.ShellCenter + new Vector3(0f, FloorTop, 0f));
        var patch = new MeshBuilder();
        var size = placed.ShellSize;
        // Strips 1.2 wide, one every 3 units. A room 12 wide gets four, at -4.5, -1.5, 1.5 and
        // 4.5.
        for (var x = -size.X / 2f + 1.5f; x < size.X / 2f - 1f; x += 3f)
        {
            patch.Box(new Vector3(x, 0.02f, 0f), new Vector3(1.2f, 0.03f, size.Y - 2f), Palette.Soil, 0.02f);
        }

        Mesh(ground, "Unbuilt", patch);
        var marker = Marker(ground, WorldNames.BuyMarker, new Vector3(0f, 0f, 0f));
        Mesh(marker, "Plus", PlusSign(3f));
        var tip = Marker(room, WorldNames.LackWorkerTip, new Vector3(0f, Scale.WallHeight + 2f, 0f));
        Mesh(tip, "Bubble", TipBubble());
    }

    private static void BuildRubbishSpots(Node room, PlacedRoom placed)
    {
        var spots = new Node("RubbishPoints", room);
        var hx = placed.Layout.Size.X / 2f;
        var front = placed.Front;
        for (var i = 0; i < RubbishSpotsPerBedroom; i++)
        {
            // Spreads the spots evenly between 1.5 from either side wall and alternates their
            // depth by 1 so they do not form a straight line. With a half width of 6 they fall at
            // X -4.5, -1.5, 1.5 and 4.5. The division by the count less one needs at least two
            // spots; a single one would give 0 / 0 and no valid position.
            var spot = Marker(spots, "RubbishPoint" + i, new Vector3(-hx + 1.5f + (i * (hx * 2f - 3f) / (RubbishSpotsPerBedroom - 1)), FloorTop, front + 1.2f + (i % 2)));
            // Ties the spot to its bedroom by the same index that Build stores in the Room.
            spot.AddComponent<RubbishPoint>().roomIndex = placed.Index;
        }
    }

    /// <summary>A green plus on a post: this can be bought now.</summary>
    public static MeshBuilder PlusSign(float height)
    {
        // The sign lies flat: the disc is an upright cylinder seen from above, and the two crossed
        // bars start just inside its top and rise 0.15 above it.
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, height / 2f, 0f), 0.12f, height, Palette.MetalDark, 8);
        b.Cylinder(new Vector3(0f, height + 0.9f, 0f), 1.1f, 0.3f, Palette.TrimWhite, 20);
        b.Box(new Vector3(0f, height + 1.1f, 0f), new Vector3(1.3f, 0.2f, 0.36f), Palette.ShirtGreen, 0.06f);
        b.Box(new Vector3(0f, height + 1.1f, 0f), new Vector3(0.36f, 0.2f, 1.3f), Palette.ShirtGreen, 0.06f);
        return b;
    }

    /// <summary>A speech bubble with an exclamation mark: nobody is looking after this.</summary>
    public static MeshBuilder TipBubble()
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, 1f, Palette.TrimWhite, 14, 8);
        b.Cone(new Vector3(0f, -1.1f, 0f), 0.4f, -0.6f, Palette.TrimWhite, 8);
        // The stroke covers heights -0.25 to 0.65 and the dot -0.625 to -0.375, leaving a small
        // gap between them. Both sit on the -Z side of the sphere, so the mark is seen from the
        // front of the room only.
        b.Box(new Vector3(0f, 0.2f, -0.95f), new Vector3(0.25f, 0.9f, 0.1f), Palette.ShirtRed, 0.05f);
        b.Box(new Vector3(0f, -0.5f, -0.95f), new Vector3(0.25f, 0.25f, 0.1f), Palette.ShirtRed, 0.05f);
        return b;
    }
}
