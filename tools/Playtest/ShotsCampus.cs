using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Items;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The campus part of the shots verb: each campus as a new game opens it, fully built at noon and at night, and
/// every room kind close up, fully built at its top level. The scene's own nodes are shown as the rules would
/// show them for that save, without the rules running.
/// </summary>
internal static class ShotsCampus
{
    private const float Pitch = 40f;
    private const float Yaw = -45f;
    private const float CameraDistance = 300f;

    public static void Run(string folder, SaveData initialSave)
    {
        // A room kind that several campuses share is shot once, on the first campus that has it.
        var seen = new HashSet<RoomID>();
        foreach (var create in CampusScenes.Plans)
        {
            var plan = create();
            var name = plan.Id.ToString().ToLowerInvariant();
            var map = initialSave.maps.Find(m => m.id == (int)plan.Id);
            Shoot(plan, map, full: false, folder, name + "-new", seen);
            Shoot(plan, map, full: true, folder, name + "-full", seen);
        }
    }

    private static void Shoot(CampusPlan plan, MapData? map, bool full, string folder, string name, HashSet<RoomID> seen)
    {
        Runtime.Reset();
        Screen.SetSize(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        CampusScenes.RegisterItems(plan);
        var environment = CampusBuilder.Build(plan, activate: false);
        var buildings = InitSaveProductor.SceneBuildings(environment);
        for (var b = 0; b < buildings.Count; b++)
        {
            var record = map != null && b < map.buildings.Count ? map.buildings[b] : null;
            Show(buildings[b], record, full);
        }

        environment.SetActive(true);
        var camera = new Node("Camera") { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(Pitch, Yaw, 0f)) }.AddComponent<Camera>();
        camera.IsMain = true;
        Runtime.Step(0f);
        using var renderer = new SceneRenderer();
        var middle = new Vector3((plan.Min.X + plan.Max.X) / 2f, 0f, (plan.Min.Y + plan.Max.Y) / 2f);
        Look(camera, middle, 125f);
        Shots.Shoot(renderer, Path.Combine(folder, name + ".png"));
        if (!full)
        {
            return;
        }

        Look(camera, plan.Gate + new Vector3(-40f, 0f, 20f), 45f);
        Shots.Shoot(renderer, Path.Combine(folder, name + "-gate.png"));
        DayLight.Apply(18.5f);
        Look(camera, middle, 125f);
        Shots.Shoot(renderer, Path.Combine(folder, name + "-dusk.png"));
        DayLight.Apply(23f);
        Shots.Shoot(renderer, Path.Combine(folder, name + "-night.png"));
        Lighting.Reset();
        foreach (var placed in plan.Buildings)
        {
            var layout = BuildingKinds.Layout(placed.Id);
            foreach (var room in layout.Rooms)
            {
                if (!seen.Add(room.Layout.Id))
                {
                    continue;
                }

                var size = room.ShellSize;
                Look(camera, placed.Corner + room.Center + room.ShellCenter, (MathF.Max(size.X, size.Y) * 0.5f) + 2f);
                Shots.Shoot(renderer, Path.Combine(folder, $"room-{room.Layout.Id}.png"));
            }
        }
    }

    private static void Look(Camera camera, Vector3 target, float size)
    {
        camera.Node.Position = target - (camera.Node.Forward * CameraDistance);
        camera.OrthographicSize = size;
    }

    /// <summary>What the rules show for a building in this save: its site while unbuilt, otherwise its rooms, each either bought with its items at their levels or an empty plot.</summary>
    private static void Show(Building building, BuildingData? record, bool full)
    {
        var node = building.Node;
        var built = full || record?.isBuilt == 1;
        node.Find(WorldNames.InteractArea)?.SetActive(!built);
        node.Find(WorldNames.LackWorkerTip)?.SetActive(false);
        for (var r = 0; r < building.rooms.Count; r++)
        {
            var room = building.rooms[r];
            var roomRecord = record != null && r < record.rooms.Count ? record.rooms[r] : null;
            room.Node.Find(WorldNames.LackWorkerTip)?.SetActive(false);
            if (!built)
            {
                foreach (var child in room.Node.Children)
                {
                    child.SetActive(false);
                }

                continue;
            }

            var roomBuilt = full || roomRecord?.isBuilt == 1;
            room.Node.Find(WorldNames.RoomDressing)?.SetActive(roomBuilt);
            var ground = room.Node.Find(WorldNames.InteractArea + "/" + WorldNames.InRoomGround);
            ground?.SetActive(!roomBuilt);
            ground?.Find(WorldNames.BuyMarker)?.SetActive(r == 0);
            if (!roomBuilt)
            {
                continue;
            }

            for (var i = 0; i < room.items.Count; i++)
            {
                var item = room.items[i];
                var config = GameConfigManager.instance.ItemConfig[(int)item.id];
                var top = config.datachangearray?.Length ?? 1;
                var level = full ? top : Math.Max(1, roomRecord?.items[i].Lv ?? 1);
                SwapModel(item.Node, config.fileName ?? "", ItemShapes.TemplatePath(item.id, config.fileName ?? "", level));
            }
        }

        // Only the look is wanted here: the rules' components would start reading a save.
        var parts = new List<Component>();
        node.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts)
        {
            if (part is Building or Room or Item)
            {
                Component.Destroy(part);
            }
        }
    }

    /// <summary>
    /// Puts the level's model in place of the first one the room gave the item, as the item does when its level
    /// changes; the two would otherwise stand in one place and show through each other.
    /// </summary>
    private static void SwapModel(Node item, string prefix, string template)
    {
        Node? old = null;
        foreach (var child in item.Children)
        {
            if (prefix.Length > 0 && child.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                old = child;
                break;
            }
        }

        var model = Templates.Instantiate(template, item);
        if (old != null && model != null)
        {
            model.LocalPosition = old.LocalPosition;
            model.LocalRotation = old.LocalRotation;
            Node.Destroy(old);
        }
    }
}
