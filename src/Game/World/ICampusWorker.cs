using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.World;

/// <summary>A campus character that is a staff member working in one building copy.</summary>
public interface ICampusWorker : ICampusRole
{
    BuildingID WorkBuildingId { get; }

    int WorkBuildingIdx { get; }
}
