using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>The goal "build so many rooms of a kind": target "room id,count".</summary>
public sealed class BuildRoomDomain : TaskDomain
{
    public BuildRoomDomain(TaskConfig config)
        : base(config)
    {
        roomId = (RoomID)Field(0);
        targetValue = Field(1);
    }

    public RoomID roomId { get; }

    /// <summary>Opens the purchase pop-up of the first room of the kind not built yet.</summary>
    public override bool GotoTarget()
    {
        foreach (var room in GameManager.GetInstance()?.GetRoomsByRoomId(roomId) ?? [])
        {
            var building = room.Parent;
            if (!room.IsBuilt && building != null)
            {
                EventManager.OnShowRoomUI.BroadCastEvent(building.id, building.index, room.index);
                return true;
            }
        }

        return false;
    }
}
