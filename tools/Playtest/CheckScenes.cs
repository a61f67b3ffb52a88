/*
 * Counts disagreements between the campus scenes, the initial save and what the authoring verb
 * would write. Run builds each planned campus, passes the same environment to CheckSave and
 * CheckReach, then destroys it before the next. CheckRewrite follows once, because
 * InitSaveProductor.Produce covers the campuses itself; it reads the save file from disk, not the
 * SaveData given to Run. Each check prints its own faults and returns their number for Run to add
 * up.
 */
using Quadrangle.Content.Campuses;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Playtest;

/// <summary>
/// The scenes part of the check verb: each campus scene against the initial save (one record per building, room
/// and item, in scene order), every door and use point reachable from the gate with all furniture in place, and the
/// initial save against what the authoring verb would write again.
/// </summary>
public static class CheckScenes
{
    public static int Run(TextWriter output, SaveData initialSave)
    {
        var faults = 0;
        foreach (var create in CampusScenes.Plans)
        {
            var plan = create();
            // Items are registered before the build, in the same sequence as
            // InitSaveProductor.Produce, so the scene checked is put together like the one the
            // save is written from.
            CampusScenes.RegisterItems(plan);
            var environment = CampusBuilder.Build(plan, activate: false);
            faults += CheckSave(output, plan, environment, initialSave);
            faults += CheckReach(output, plan, environment);
            Node.Destroy(environment);
        }

        faults += CheckRewrite(output);
        output.WriteLine($"scenes: {faults} fault(s)");
        return faults;
    }

    /// <summary>
    /// The initial save as the authoring verb would write it again: any difference is a value that a rewrite would
    /// lose or change, named by its first differing line.
    /// </summary>
    private static int CheckRewrite(TextWriter output)
    {
        var current = File.ReadAllText(InitSaveProductor.CurrentPath()).Split('\n');
        var rewritten = InitSaveProductor.Produce().Split('\n');
        for (var i = 0; i < Math.Max(current.Length, rewritten.Length); i++)
        {
            // Past its end the shorter text reads as empty lines, which lets the loop run to the
            // longer length.
            var (was, becomes) = (i < current.Length ? current[i] : "", i < rewritten.Length ? rewritten[i] : "");
            if (was != becomes)
            {
                output.WriteLine($"  FAULT initSaveConfig line {i + 1}: init-save would write it as {Excerpt(becomes)} instead of {Excerpt(was)}");
                // One inserted line shifts those after it, so the first difference ends the
                // comparison and counts as a single fault.
                return 1;
            }
        }

        return 0;
    }

    private static string Excerpt(string line) => line.Length <= 120 ? "\"" + line + "\"" : "\"" + line[..120] + "...\"";

    private static int CheckSave(TextWriter output, CampusPlan plan, Node environment, SaveData save)
    {
        var faults = 0;
        var map = save.maps.Find(m => m.id == (int)plan.Id);
        if (map == null)
        {
            output.WriteLine($"  FAULT initSaveConfig: no campus {plan.Id}");
            return 1;
        }

        var scene = InitSaveProductor.SceneBuildings(environment);
        // Records and buildings are paired by position, so with unequal counts the pairs mean
        // nothing and the campus ends here with one fault.
        if (scene.Count != map.buildings.Count)
        {
            output.WriteLine($"  FAULT initSaveConfig campus {plan.Id}: {map.buildings.Count} building records, scene has {scene.Count}");
            return 1;
        }

        for (var b = 0; b < scene.Count; b++)
        {
            var record = map.buildings[b];
            var building = scene[b];
            // Equal room counts also keep record.rooms[r] below in range; on a mismatch the
            // building's rooms are skipped.
            if ((int)building.id != record.id || building.rooms.Count != record.rooms.Count)
            {
                output.WriteLine($"  FAULT initSaveConfig campus {plan.Id} building {b}: record {record.id} with {record.rooms.Count} rooms, scene {building.id} with {building.rooms.Count}");
                faults++;
                continue;
            }

            for (var r = 0; r < building.rooms.Count; r++)
            {
                var room = building.rooms[r];
                var items = record.rooms[r].items;
                // Comparing the counts first keeps the item loop within both lists. A room adds at
                // most one fault: scene items 3, 5, 7 against records 3, 6, 8 stop at the second.
                var same = (int)room.id == record.rooms[r].id && room.items.Count == items.Count;
                for (var i = 0; same && i < items.Count; i++)
                {
                    same = (int)room.items[i].id == items[i].id;
                }

                if (!same)
                {
                    output.WriteLine($"  FAULT initSaveConfig campus {plan.Id} building {b} ({building.id}) room {r}: items differ from the scene");
                    faults++;
                }
            }
        }

        return faults;
    }

    private static int CheckReach(TextWriter output, CampusPlan plan, Node environment)
    {
        var (faults, doors, farthest) = CampusReach.Measure(plan, environment);
        foreach (var fault in faults)
        {
            var why = fault.OnBlockedCell ? "on a blocked cell" : "cut off";
            output.WriteLine($"  FAULT {fault.What} at ({fault.At.X:0.0}, {fault.At.Z:0.0}) cannot be reached from the gate ({why})");
        }

        output.WriteLine($"  campus {plan.Id}: {doors} doors, farthest two {farthest:0} apart in a straight line");
        // Too great a distance adds to the unreachable spots: three of those plus this one return
        // 4. A distance equal to the limit passes.
        if (farthest > CampusReach.MaxDoorDistance)
        {
            output.WriteLine($"  FAULT campus {plan.Id}: doors {farthest:0} apart, more than {CampusReach.MaxDoorDistance}");
            return faults.Count + 1;
        }

        return faults.Count;
    }
}
