using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>The goal "raise so many items of a kind to a level": target "room id,item id,count,level".</summary>
public sealed class LvUpItemDomain : TaskDomain
{
    public LvUpItemDomain(TaskConfig config)
        : base(config)
    {
        roomID = (RoomID)Field(0);
        itemID = (ItemID)Field(1);
        targetValue = Field(2);
        needLv = Field(3);
    }

    public RoomID roomID { get; }

    public ItemID itemID { get; }

    public int needLv { get; }

    /// <summary>Opens the upgrade drawer on the first item still below the level; else looks at the first room still to build.</summary>
    public override bool GotoTarget()
    {
        var rooms = GameManager.GetInstance()?.GetRoomsByRoomId(roomID) ?? [];
        foreach (var room in rooms)
        {
            var building = room.Parent;
            if (!room.IsBuilt || building == null)
            {
                continue;
            }

            for (var i = 0; i < room.items.Count; i++)
            {
                var item = room.items[i];
                if (item.id == itemID && item.Lv < needLv)
                {
                    EventManager.OnShowBagUI.BroadCastEvent(building.id, building.index, room.index, i);
                    return true;
                }
            }
        }

        foreach (var room in rooms)
        {
            if (!room.IsBuilt && room.FocusTransform != null)
            {
                EventManager.OnCameraFocus.BroadCastEvent(room.FocusTransform.Position, CameraCtrl.FocusPos.Center, false);
                return true;
            }
        }

        return false;
    }
}
