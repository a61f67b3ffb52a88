using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>The goal "build so many copies of a building": target "building id,count".</summary>
public sealed class BuildBuildingDomain : TaskDomain
{
    public BuildBuildingDomain(TaskConfig config)
        : base(config)
    {
        buildingId = (BuildingID)Field(0);
        targetValue = Field(1);
    }

    public BuildingID buildingId { get; }

    /// <summary>Opens the purchase pop-up of the first copy not built yet.</summary>
    public override bool GotoTarget()
    {
        Building? first = null;
        foreach (var building in GameManager.GetInstance()?.GetBuildings(buildingId) ?? [])
        {
            if (!building.IsBuilt && (first == null || building.index < first.index))
            {
                first = building;
            }
        }

        if (first == null)
        {
            return false;
        }

        EventManager.OnShowBuildingUI.BroadCastEvent(first.id, first.index);
        return true;
    }
}
