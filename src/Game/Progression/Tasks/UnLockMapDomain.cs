using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>The goal "unlock a campus": target "campus id"; done once that campus is unlocked.</summary>
public sealed class UnLockMapDomain : TaskDomain
{
    /// <summary>The campus map pop-up.</summary>
    public const string MapPopup = "Map";

    public UnLockMapDomain(TaskConfig config)
        : base(config)
    {
        targetMapId = (MapID)targetValue;
        targetValue = 1;
    }

    public MapID targetMapId { get; }

    public override bool GotoTarget()
    {
        EventManager.OnPopUI.BroadCastEvent(MapPopup);
        return true;
    }
}
