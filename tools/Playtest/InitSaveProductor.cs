using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quadrangle.Content.Campuses;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The initial-save authoring verb: reads the current initial save, reads each campus scene's buildings, rooms and
/// items, and writes the initial save again with those lists, keeping what a designer set by position (built
/// flags, levels, staff) where the scene still has the same kinds there.
/// </summary>
public static class InitSaveProductor
{
    /// <summary>Every building of a campus environment, unbuilt plots too, in depth-first order, as the registry walks them.</summary>
    public static List<Building> SceneBuildings(Node environment)
    {
        var found = new List<Building>();
        environment.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>The campus's building records made from its scene: every item at level 0 and nothing built.</summary>
    public static List<BuildingData> LoadSceneData(Node environment)
    {
        var result = new List<BuildingData>();
        foreach (var building in SceneBuildings(environment))
        {
            var record = new BuildingData { id = (int)building.id, isBuilt = 0 };
            foreach (var room in building.rooms)
            {
                var roomRecord = new RoomData { id = (int)room.id, isBuilt = 0 };
                foreach (var item in room.items)
                {
                    if (item == null)
                    {
                        Log.Error("物品为空：" + building.id + "->" + building.index + "->" + room.id + "->" + room.index);
                        return result;
                    }

                    roomRecord.items.Add(new ItemData { id = (int)item.id, Lv = 0 });
                }

                record.rooms.Add(roomRecord);
            }

            result.Add(record);
        }

        return result;
    }

    public static int Run(string? outputPath)
    {
        var path = outputPath ?? CurrentPath();
        File.WriteAllText(path, Produce());
        Console.WriteLine($"init-save: wrote {path}");
        return 0;
    }

    /// <summary>The initial save's file in the resources folder.</summary>
    public static string CurrentPath() =>
        Path.Combine(Assets.TextFolder ?? throw new InvalidOperationException("No resources folder found."), "config", "initSaveConfig.json");

    /// <summary>The document the verb writes: the current initial save with each campus's lists made again from its scene.</summary>
    public static string Produce()
    {
        var save = SaveDocument.Read(File.ReadAllText(CurrentPath()));
        foreach (var create in CampusScenes.Plans)
        {
            var plan = create();
            CampusScenes.RegisterItems(plan);
            var environment = CampusBuilder.Build(plan, activate: false);
            var fresh = LoadSceneData(environment);
            Node.Destroy(environment);
            var map = save.maps.Find(m => m.id == (int)plan.Id);
            if (map == null)
            {
                map = new MapData { id = (int)plan.Id, money = 0, isUnLocked = 0, graduationNum = 0, doubleIncomeTime = 0 };
                save.maps.Add(map);
            }

            Keep(map.buildings, fresh);
            map.buildings = fresh;
        }

        return Write(save);
    }

    /// <summary>Carries the designer's values over by position wherever the kinds still agree.</summary>
    private static void Keep(List<BuildingData> old, List<BuildingData> fresh)
    {
        for (var b = 0; b < fresh.Count && b < old.Count; b++)
        {
            if (old[b].id != fresh[b].id)
            {
                continue;
            }

            fresh[b].isBuilt = old[b].isBuilt;
            fresh[b].workers = old[b].workers;
            for (var r = 0; r < fresh[b].rooms.Count && r < old[b].rooms.Count; r++)
            {
                var (o, f) = (old[b].rooms[r], fresh[b].rooms[r]);
                if (o.id != f.id)
                {
                    continue;
                }

                f.isBuilt = o.isBuilt;
                for (var i = 0; i < f.items.Count && i < o.items.Count; i++)
                {
                    if (o.items[i].id == f.items[i].id)
                    {
                        f.items[i].Lv = o.items[i].Lv;
                    }
                }
            }
        }
    }

    /// <summary>The document as the other tables are kept: the root fields first, then one line per room.</summary>
    private static string Write(SaveData save)
    {
        var maps = save.maps;
        var root = (JsonObject)JsonNode.Parse(SaveDocument.Write(save))!;
        root.Remove("maps");
        var sb = new StringBuilder("{");
        var first = true;
        foreach (var (key, value) in root)
        {
            sb.Append(first ? "" : ",\n ").Append(JsonSerializer.Serialize(key)).Append(": ").Append(value?.ToJsonString() ?? "null");
            first = false;
        }

        sb.Append(",\n \"maps\": [\n");
        for (var m = 0; m < maps.Count; m++)
        {
            var map = maps[m];
            var buildings = map.buildings;
            var tasks = new StringBuilder();
            foreach (var t in map.tasks)
            {
                tasks.Append(CultureInfo.InvariantCulture, $"{(tasks.Length > 0 ? ", " : "")}{{\"id\": {t.id}, \"value\": {t.value}}}");
            }

            // A campus's offline hours are written only where a designer set them; the record default is -1.
            var offline = map.offLineHour == new MapData().offLineHour ? "" : FormattableString.Invariant($", \"offLineHour\": {map.offLineHour}");
            sb.Append(CultureInfo.InvariantCulture, $"  {{\"id\": {map.id}, \"money\": {map.money}{offline}, \"isUnLocked\": {map.isUnLocked}, \"graduationNum\": {map.graduationNum}, \"doubleIncomeTime\": {map.doubleIncomeTime}, \"tasks\": [{tasks}], \"taskCompletedIds\": [{string.Join(", ", map.taskCompletedIds)}], \"buildings\": [\n");
            for (var b = 0; b < buildings.Count; b++)
            {
                var building = buildings[b];
                sb.Append(CultureInfo.InvariantCulture, $"   {{\"id\": {building.id}, \"isBuilt\": {building.isBuilt}, \"workers\": [{string.Join(", ", building.workers)}], \"rooms\": [\n");
                for (var r = 0; r < building.rooms.Count; r++)
                {
                    var room = building.rooms[r];
                    sb.Append(CultureInfo.InvariantCulture, $"    {{\"id\": {room.id}, \"isBuilt\": {room.isBuilt}, \"items\": [");
                    for (var i = 0; i < room.items.Count; i++)
                    {
                        sb.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? ", " : "")}{{\"id\": {room.items[i].id}, \"Lv\": {room.items[i].Lv}}}");
                    }

                    sb.Append("]}").Append(r + 1 < building.rooms.Count ? ",\n" : "\n");
                }

                sb.Append("   ]}").Append(b + 1 < buildings.Count ? ",\n" : "\n");
            }

            sb.Append("  ]}").Append(m + 1 < maps.Count ? ",\n" : "\n");
        }

        sb.Append(" ]\n}\n");
        return sb.ToString();
    }
}
