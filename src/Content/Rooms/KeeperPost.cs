using System.Numerics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// Puts the dormitory keeper into its room: the keeper under the room's dressing (so it shows only once the room is
/// built), with its calling point in the corridor beside the door and its bed point on the keeper's bed.
/// </summary>
public static class KeeperPost
{
    public const string KeeperTemplate = "Prefabs/Roles/SuGuan_1";

    /// <summary>How far along the corridor from the doorway the keeper rings its bell, clear of the door.</summary>
    private const float CallSideStep = 3f;

    /// <summary>How far out into the corridor from the room's entrance point it stands to call.</summary>
    private const float CallOutStep = 1f;

    /// <summary>Adds the keeper and its points to a built keeper room node; the room's items must already stand.</summary>
    public static SuGuan? Build(Node roomNode, Room room, RoomLayout layout)
    {
        var holder = roomNode.Find(WorldNames.RoomDressing);
        var bed = BedPoint(room);
        if (holder == null || bed == null || Templates.Instantiate(KeeperTemplate, holder) is not { } keeper)
        {
            return null;
        }

        _ = new Node(SuGuan.CallPointName, holder)
        {
            LocalPosition = layout.InPoint + new Vector3(CallSideStep, 0f, -CallOutStep),
            LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, ItemSlot.FacingFront, 0f)),
        };
        var bedPoint = new Node(SuGuan.BedPointName, holder);
        bedPoint.Position = bed.Position;
        bedPoint.Rotation = bed.Rotation;

        // It starts its day just inside the door, on open floor.
        keeper.LocalPosition = layout.OutPoint;
        keeper.AddComponent<CustomAI>();
        return keeper.AddComponent<SuGuan>();
    }

    private static Node? BedPoint(Room room)
    {
        foreach (var item in room.items)
        {
            if (item.id == ItemID.SuguanChuang && item.GetPoint(RoleID.SuGuan)?.actPoint is { } act)
            {
                return act;
            }
        }

        return null;
    }
}
