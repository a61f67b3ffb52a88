/*
 * Prepares the save and the scene for staff tests. The constructor alters the initial save before
 * a test body runs, Build then marks a building as built and sets item levels, and BuildScene
 * turns records into nodes. Live adds a worker through Campus, which BuildScene sets, so
 * BuildScene has to be called first.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Tests.Wiring;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.Characters.Staff;

/// <summary>A fresh game over the real tables, with a second parcel station in the initial save and scene copies of chosen buildings.</summary>
public abstract class StaffCampusFixture : SaveFolderTest
{
    protected StaffCampusFixture()
    {
        var data = SaveDocument.Read(InitialSaveText());
        var buildings = data.maps[0].buildings;
        var delivery = buildings.FindIndex(static b => b.id == (int)BuildingID.Delivery);
        // Writing the data out and reading it back gives a separate copy of the record, so changes
        // to one station do not reach the other. Placed right after the first, it becomes copy 1.
        buildings.Insert(delivery + 1, SaveDocument.Read(SaveDocument.Write(data)).maps[0].buildings[delivery]);
        ReplaceInitialSave(SaveDocument.Write(data));
    }

    /// <summary>
    /// Null until BuildScene has run.
    /// </summary>
    protected GameManager Campus { get; private set; } = null!;

    protected static BuildingData Record(BuildingID id, int copy) => Manager.GetBuildingData(id, copy);

    /// <summary>Builds the copy, its first room and the levels of that room's items in the save.</summary>
    protected static void Build(BuildingID id, int copy, params int[] levels)
    {
        var record = Record(id, copy);
        record.isBuilt = 1;
        record.rooms[0].isBuilt = 1;
        // Items beyond the given levels keep the level they have in the save; more levels than
        // items would fail on the index.
        for (var i = 0; i < levels.Length; i++)
        {
            record.rooms[0].items[i].Lv = levels[i];
        }
    }

    /// <summary>Puts the given building copies into the scene as their save records stand, then starts the registry.</summary>
    protected void BuildScene(params (BuildingID Id, int Copy)[] copies)
    {
        var environment = new Node("Environment");
        // The tree stays inactive until every building is filled and the effects are installed, so
        // no component starts on a partly built campus.
        environment.SetActive(false);
        foreach (var (id, copy) in copies)
        {
            MakeBuilding(environment, id, copy);
        }

        CampusEffects.Install();
        environment.SetActive(true);
        // The registry comes last, once the buildings are in the scene and active.
        Campus = new Node("GameManager").AddComponent<GameManager>();
    }

    protected StaffWorker Live(RoleID role, BuildingID id, int copy, bool working = true)
    {
        var worker = new Node("worker").AddComponent<StaffWorker>();
        worker.RoleId = role;
        worker.WorkBuildingId = id;
        worker.WorkBuildingIdx = copy;
        // The worker's role, workplace and state are set before AddRole, so the registry receives
        // it complete.
        worker.IsWorking = working;
        Campus.AddRole(role, worker);
        return worker;
    }

    private static void MakeBuilding(Node parent, BuildingID id, int copy)
    {
        var record = Record(id, copy);
        var node = new Node(id + "_" + copy, parent);
        var building = node.AddComponent<Building>();
        building.id = id;
        building.index = copy;
        for (var r = 0; r < record.rooms.Count; r++)
        {
            var roomNode = new Node("Room" + r, node);
            var room = roomNode.AddComponent<Room>();
            room.id = (RoomID)record.rooms[r].id;
            room.index = r;
            foreach (var saved in record.rooms[r].items)
            {
                var item = new Node("Item" + saved.id, roomNode).AddComponent<Item>();
                item.id = (ItemID)saved.id;
                // Points come from the item table, not from the save, and only their role is
                // copied; an item without points in the table gets none.
                foreach (var point in GameConfigManager.instance.ItemConfig[saved.id].points ?? [])
                {
                    item.points.Add(new Item.ItemPoint { roleId = (RoleID)point.RoleId });
                }

                room.items.Add(item);
            }

            building.rooms.Add(room);
        }
    }
}
