/*
 * Turns the goal's first field into a list of item ids and, on request, points the camera at one
 * matching campus item. Two passes run over the same ids, both limited to built rooms in built
 * buildings: an unbuilt item wins, otherwise the lowest level does. The task pop-up closes only
 * when a target was found.
 */
using System.Globalization;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>The goal "have items used so many times": target "item id|item id|…,count"; every finished use of a listed item counts.</summary>
public sealed class CompleteEventDomain : TaskDomain
{
    public CompleteEventDomain(TaskConfig config)
        : base(config)
    {
        var ids = datas[0].Split('|');
        eventItemIDs = new List<ItemID>(ids.Length);
        foreach (var id in ids)
        {
            // A first field of "12|15" gives ids 12 and 15; an empty piece, as in "12|", makes the
            // parse throw.
            eventItemIDs.Add((ItemID)int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }

        targetValue = Field(1);
    }

    public List<ItemID> eventItemIDs { get; }

    /// <summary>Looks at the first listed item still to build in a built room; else at the lowest-level one in use.</summary>
    public override bool GotoTarget()
    {
        var campus = GameManager.GetInstance();
        if (campus == null)
        {
            return false;
        }

        foreach (var id in eventItemIDs)
        {
            foreach (var item in campus.GetItemsByItemId(id))
            {
                if (InBuiltRoom(item) && item.Lv == 0)
                {
                    Focus(item);
                    return true;
                }
            }
        }

        Item? lowest = null;
        foreach (var id in eventItemIDs)
        {
            foreach (var item in campus.GetItemsByItemId(id))
            {
                // The strict comparison keeps the earliest item on a tie: levels 3, 2, 2 pick the
                // second.
                if (InBuiltRoom(item) && (lowest == null || item.Lv < lowest.Lv))
                {
                    lowest = item;
                }
            }
        }

        if (lowest == null)
        {
            return false;
        }

        Focus(lowest);
        return true;
    }

    private static bool InBuiltRoom(Item item)
    {
        var room = item.Parent;
        // An item without a parent room, or whose room has no parent building, counts as
        // unreachable.
        return room != null && room.IsBuilt && room.Parent != null && room.Parent.IsBuilt;
    }

    private static void Focus(Item item) =>
        EventManager.OnCameraFocus.BroadCastEvent(item.FocusTransform.Position, CameraCtrl.FocusPos.Center, false);
}
