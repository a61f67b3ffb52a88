/*
 * Builds the node tree of one placed building, with the building's corner as origin, so the plot
 * runs from 0 to size in X and Z and its front lies at z = 0. Build makes the slab and the
 * helpers' site, effects and event spots first, then attaches the Building component and fills its
 * room list through RoomBuilder. Nodes are named from WorldNames where other code has to find
 * them, so those names and their nesting are part of the contract.
 */
using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World;
using static Quadrangle.Content.Campuses.SceneParts;

namespace Quadrangle.Content.Campuses;

/// <summary>Makes one building copy's nodes: its slab, its fenced site while unbuilt, its tips, buff effects, event spots and rooms.</summary>
internal static class BuildingBuilder
{
    private const float SlabHeight = 0.12f;

    public static Building Build(Node environment, PlacedBuilding placed)
    {
        var layout = BuildingKinds.Layout(placed.Id);
        var node = new Node("Building_" + placed.Id + "_" + placed.Index, environment) { LocalPosition = placed.Corner };
        var size = layout.Size;
        var slab = new MeshBuilder();
        // The extra 1 lets the slab stick out half a unit on each side of the plot; centring it at
        // half its height rests it on y = 0.
        slab.Box(new Vector3(size.X / 2f, SlabHeight / 2f, size.Y / 2f), new Vector3(size.X + 1f, SlabHeight, size.Y + 1f), layout.Kind.Base, 0.05f);
        Mesh(Group(node, "Base"), "Slab", slab);
        BuildSite(node, size);
        // Parent is the marker that holds the bubble, so the whole tip starts hidden and switching
        // the marker on shows it.
        Mesh(Marker(node, WorldNames.LackWorkerTip, new Vector3(size.X / 2f, Scale.WallHeight + 4f, 2f)), "Bubble", RoomBuilder.TipBubble()).Parent!.SetActive(false);
        BuildBuffEffects(node, size);
        BuildEventSpots(node, size);
        // CampusBuilder keeps the environment inactive during this call, so the id, index and
        // rooms are set before the building can become active.
        var building = node.AddComponent<Building>();
        building.id = placed.Id;
        building.index = placed.Index;
        foreach (var room in layout.Rooms)
        {
            building.rooms.Add(RoomBuilder.Build(node, room));
        }

        return building;
    }

    /// <summary>While unbuilt the plot is a fenced building site with a sign; this is the interaction area's ground.</summary>
    private static void BuildSite(Node building, Vector2 size)
    {
        var area = new Node(WorldNames.InteractArea, building);
        var ground = Marker(area, WorldNames.OutRoomGround, new Vector3(size.X / 2f, 0f, size.Y / 2f));
        Mesh(ground, "Site", BuildingSite.Build(size));
        // The position is relative to the ground marker, which already stands at the plot's
        // centre.
        Mesh(Marker(ground, WorldNames.BuyMarker, new Vector3(0f, 0f, 0f)), "Plus", RoomBuilder.PlusSign(5f));
    }

    private static void BuildBuffEffects(Node building, Vector2 size)
    {
        Color[] colours = [Palette.FlowerYellow, Palette.ShirtBlue, Palette.Flower];
        // Names and colours are paired by index, so both arrays must keep the same order and
        // length.
        string[] names = [WorldNames.MoneyBuffFx, WorldNames.TimeBuffFx, WorldNames.PropertyBuffFx];
        for (var i = 0; i < names.Length; i++)
        {
            var b = new MeshBuilder();
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                // Eight balls stand 45 degrees apart on a circle of radius 3, at 1.5 and 2.5 above
                // the walls in turn.
                b.Sphere(new Vector3(MathF.Cos(a) * 3f, Scale.WallHeight + 1.5f + (k % 2), MathF.Sin(a) * 3f), 0.35f, colours[i], 8, 6);
            }

            var fx = Marker(building, names[i], new Vector3(size.X / 2f, 0f, size.Y / 2f));
            Mesh(fx, "Sparkles", b, Materials.Light);
            fx.SetActive(false);
        }
    }

    /// <summary>Good and bad special-event spots along the front of the building, and the spot where the fish shows off.</summary>
    private static void BuildEventSpots(Node building, Vector2 size)
    {
        // The shared SEPoints node is created inline and reached again through good.Parent, which
        // makes Good and Bad siblings.
        var good = new Node("Good", new Node("SEPoints", building));
        var bad = new Node("Bad", good.Parent!);
        // Negative z lies outside the front. On a plot 40 wide the good points fall at x = 10 and
        // 30, the bad ones at 14 and 26, and the show spot at 20, so none coincide.
        Marker(good, "Point0", new Vector3(size.X * 0.25f, 0f, -3f), 180f);
        Marker(good, "Point1", new Vector3(size.X * 0.75f, 0f, -3f), 180f);
        Marker(good, "Show0", new Vector3(size.X * 0.5f, 0f, -4f), 180f);
        Marker(bad, "Point0", new Vector3(size.X * 0.35f, 0f, -3.5f), 180f);
        Marker(bad, "Point1", new Vector3(size.X * 0.65f, 0f, -3.5f), 180f);
    }
}
