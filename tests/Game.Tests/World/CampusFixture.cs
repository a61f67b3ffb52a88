/*
 * Builds a small world in code for the tests that derive from it: two copies of a dormitory with
 * three rooms each, and in each room a bed with four student points and a second item with one
 * point for everyone. A test first prepares its save data, then calls BuildCampus, which fills
 * Environment, Dorms and Campus. Child makes paths of nodes and Line makes rows of markers.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Tests.Wiring;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.World;

/// <summary>A fresh game over the real tables and initial save, with a small campus of two dormitory copies built in code.</summary>
public abstract class CampusFixture : SaveFolderTest
{
    protected Node Environment { get; private set; } = null!;

    protected GameManager Campus { get; private set; } = null!;

    protected List<Building> Dorms { get; } = [];

    /// <summary>Builds the campus inactive, sets the fields, then activates it, as the campus builder does.</summary>
    protected void BuildCampus(Action<Node>? extra = null)
    {
        // A new game opens with the tutorial, which holds students back; the rules here are those of the game after it.
        GameDataManager.instance.SetGuideStepId(GuideManager.NoGuideStep);
        Environment = new Node(WorldNames.Environment);
        Environment.SetActive(false);
        for (var b = 0; b < 2; b++)
        {
            Dorms.Add(MakeDorm(b));
        }

        // The hook runs when the dormitories exist but nothing is active yet, so a test can still
        // change ids, indexes and nodes that the registry will read. Campus is still null at this
        // point.
        extra?.Invoke(Environment);
        CampusEffects.Install();
        Environment.SetActive(true);
        // The manager comes last because it looks for the building root as it starts, and its
        // registry stays empty if there is none.
        var managerNode = new Node("GameManager");
        Campus = managerNode.AddComponent<GameManager>();
    }

    /// <summary>
    /// Walks the path part by part, taking a node that is already there and making only the missing
    /// ones, so two paths with the same beginning share their parents. It returns the node of the
    /// last part.
    /// </summary>
    protected static Node Child(Node parent, string path)
    {
        var node = parent;
        foreach (var part in path.Split('/'))
        {
            node = node.Find(part) ?? new Node(part, node);
        }

        return node;
    }

    protected static List<Node> Line(Node parent, params float[] xs)
    {
        var nodes = new List<Node>();
        foreach (var x in xs)
        {
            nodes.Add(new Node("q" + x, parent) { LocalPosition = new Vector3(x, 0, 0) });
        }

        return nodes;
    }

    private Building MakeDorm(int copy)
    {
        var node = new Node("Dorm" + copy, Environment);
        Child(node, WorldNames.InteractArea + "/" + WorldNames.OutRoomGround + "/" + WorldNames.BuyMarker);
        Child(node, WorldNames.LackWorkerTip);
        var building = node.AddComponent<Building>();
        building.id = BuildingID.Dormitory;
        building.index = copy;
        for (var r = 0; r < 3; r++)
        {
            var roomNode = new Node("Room" + r, node);
            Child(roomNode, WorldNames.InteractArea + "/" + WorldNames.InRoomGround + "/" + WorldNames.BuyMarker);
            Child(roomNode, WorldNames.RoomDressing);
            var room = roomNode.AddComponent<Room>();
            room.id = RoomID.BedRoom;
            room.index = r;
            room.items.Add(MakeItem(roomNode, ItemID.Chuang, "Chuang_", RoleID.XueSheng, RoleID.XueSheng, RoleID.XueSheng, RoleID.XueSheng));
            room.items.Add(MakeItem(roomNode, (ItemID)1004, "", RoleID.EveryOne));
            building.rooms.Add(room);
        }

        return building;
    }

    /// <summary>
    /// An empty prefix leaves out the model nodes; "Chuang_" makes Chuang_1, the model of level 1,
    /// with its two effects. Each role gives one point, in the order passed, so tests can address a
    /// point by its index.
    /// </summary>
    private static Item MakeItem(Node roomNode, ItemID id, string modelPrefix, params RoleID[] roles)
    {
        var node = new Node(id.ToString(), roomNode);
        if (modelPrefix.Length > 0)
        {
            Child(node, modelPrefix + "1/" + WorldNames.OccupiedFx);
            Child(node, modelPrefix + "1/Body/" + WorldNames.WorkFx);
        }

        var item = node.AddComponent<Item>();
        item.id = id;
        foreach (var role in roles)
        {
            var act = new Node("act", node);
            item.points.Add(new Item.ItemPoint { roleId = role, actPoint = act, walkPoint = act });
        }

        return item;
    }
}
