using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>A good special event at one kind of building: the dancing fish turns up at one of them.</summary>
public sealed class SpecialGood(GoodSpecialConfig config, int buildingId)
    : SpecialBase(SpecialEventType.Good, config.id, config.conditionType, config.conditionRange, config.normal, config.handle, config.success, config.fail)
{
    public BuildingID buildingId { get; } = (BuildingID)buildingId;

    /// <summary>The kind is open for business and one of its copies is built, staffed and not already buffed.</summary>
    public bool isCanTrigger()
    {
        if (!TimeManager.GetInstance().IsBusinessSchedule(buildingId, 0))
        {
            return false;
        }

        foreach (var building in AllOfKind())
        {
            if (!building.IsBuffed && building.IsBuilt && SpecialEventManager.HasWorker(building.Data))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The built copies of the kind, in index order.</summary>
    public List<Building> GetTargetBuildings()
    {
        var built = new List<Building>();
        foreach (var building in AllOfKind())
        {
            if (building.IsBuilt)
            {
                built.Add(building);
            }
        }

        return built;
    }

    /// <summary>A random copy that can host the fish now: built, staffed, and not showing off a buff already.</summary>
    public Building? GetTargetBuilding()
    {
        var fitting = new List<Building>();
        foreach (var building in AllOfKind())
        {
            if (!building.IsBuffed && building.IsBuilt && SpecialEventManager.HasWorker(building.Data))
            {
                fitting.Add(building);
            }
        }

        return fitting.Count == 0 ? null : fitting[GameRandom.Range(0, fitting.Count)];
    }

    private List<Building> AllOfKind() => GameManager.GetInstance()?.GetBuildings(buildingId) ?? [];
}
