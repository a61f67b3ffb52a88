using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.World;

/// <summary>A campus character that is a staff member working in one building copy.</summary>
public interface ICampusWorker : ICampusRole
{
    BuildingID WorkBuildingId { get; }

    int WorkBuildingIdx { get; }

    /// <summary>On duty; false once the shift has ended or the post was given up, while the character walks off.</summary>
    bool IsWorking { get; }
}
