using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Staff.Hiring;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Characters.Staff;

/// <summary>A staff character reduced to what dismissal looks at: its role, its building copy and whether it is on duty.</summary>
public sealed class StaffWorker : Component, IDismissibleWorker
{
    public RoleID RoleId { get; set; }

    public BuildingID WorkBuildingId { get; set; }

    public int WorkBuildingIdx { get; set; }

    public bool IsWorking { get; set; }

    public uint TargetUid => 0;

    public uint WishTargetUid => 0;

    public uint RegisterPointUid { get; set; }

    public bool IsInPosition => false;

    public bool Dismissal()
    {
        if (!IsWorking)
        {
            return false;
        }

        IsWorking = false;
        return true;
    }
}
