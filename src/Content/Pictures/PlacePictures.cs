using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Pictures;

/// <summary>
/// The big pictures of the purchase pop-up: a building of one kind with all its rooms built ("{bId}"), and a room of
/// one kind alone ("{bId}_{roomId}"), rendered from the campus builder's own models without their rules.
/// </summary>
public static class PlacePictures
{
    /// <summary>Pixels across and down: the pop-up's picture strip is wide and low.</summary>
    public const int Width = 560;

    public const int Height = 180;

    /// <summary>Nodes that only mean something on a campus in play: sites, buy markers, tips and buff sparkles.</summary>
    private static readonly string[] LeftOut =
    [
        WorldNames.InteractArea, WorldNames.LackWorkerTip, WorldNames.MoneyBuffFx, WorldNames.TimeBuffFx, WorldNames.PropertyBuffFx,
    ];

    public static void Register()
    {
        foreach (var kind in BuildingKinds.All)
        {
            var bId = kind.Id;
            var name = ((int)bId).ToString(CultureInfo.InvariantCulture);
            Assets.Register<Sprite>(PopUpManager.BigIconFolder + name, () =>
                ModelPictures.Get("BuildingBigIcon/" + name, Width, Height, () => BuildingModel(bId)));
            foreach (var room in RoomKinds.All)
            {
                var roomId = room.Id;
                var roomName = name + "_" + ((int)roomId).ToString(CultureInfo.InvariantCulture);
                Assets.Register<Sprite>(PopUpManager.BigIconFolder + roomName, () =>
                    ModelPictures.Get("BuildingBigIcon/" + roomName, Width, Height, () => RoomModel(bId, roomId)));
            }
        }
    }

    /// <summary>The building of a kind as it stands once everything in it is bought.</summary>
    public static Node BuildingModel(BuildingID bId) =>
        Strip(holder => BuildingBuilder.Build(holder, new PlacedBuilding(bId, 0, Vector3.Zero)).Node);

    /// <summary>The room of a kind as that building places it, alone, with its first-level furniture.</summary>
    public static Node RoomModel(BuildingID bId, RoomID roomId) => Strip(holder =>
    {
        foreach (var placed in BuildingKinds.Layout(bId).Rooms)
        {
            if (placed.Layout.Id == roomId)
            {
                return RoomBuilder.Build(holder, placed with { Center = Vector3.Zero }).Node;
            }
        }

        throw new KeyNotFoundException($"Building {bId} has no room {roomId}.");
    });

    /// <summary>
    /// Builds the model under a sleeping holder, so that its rules never wake, and copies out only the meshes that
    /// would show on a bought place.
    /// </summary>
    private static Node Strip(Func<Node, Node> build)
    {
        var holder = new Node("PictureSource");
        holder.SetActive(false);
        var picture = new Node("Picture");
        try
        {
            var source = build(holder);
            var renderers = new List<MeshRenderer>();
            source.GetComponentsInChildren(renderers, includeInactive: true);
            foreach (var renderer in renderers)
            {
                if (Shows(renderer.Node, holder))
                {
                    Copy(renderer, picture);
                }
            }

            return picture;
        }
        finally
        {
            Node.DestroyImmediate(holder);
        }
    }

    private static bool Shows(Node node, Node holder)
    {
        for (var n = node; n != null && n != holder; n = n.Parent)
        {
            if (!n.ActiveSelf || Array.IndexOf(LeftOut, n.Name) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private static void Copy(MeshRenderer source, Node picture)
    {
        Matrix4x4.Decompose(source.Node.LocalToWorld, out var scale, out var rotation, out var position);
        var node = new Node(source.Node.Name, picture) { LocalPosition = position, LocalRotation = rotation, LocalScale = scale };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = source.Mesh;
        renderer.Material = source.Material;
    }
}
