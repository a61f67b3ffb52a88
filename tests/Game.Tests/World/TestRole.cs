/*
 * Carries plain settable values behind both campus interfaces, so a test can register one object
 * as a student or a worker and set the targets the registry reads.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.World;

/// <summary>A character with settable targets, standing in for the characters the registry keeps.</summary>
public sealed class TestRole : Component, ICampusStudent, ICampusWorker
{
    public RoleID RoleId { get; set; } = RoleID.XueSheng;

    public uint TargetUid { get; set; }

    public uint WishTargetUid { get; set; }

    public uint RegisterPointUid { get; set; }

    public bool IsInPosition { get; set; }

    public BuildingID WorkBuildingId { get; set; }

    public int WorkBuildingIdx { get; set; }

    /// <summary>
    /// True from the start, so a test must clear it to get a worker off duty.
    /// </summary>
    public bool IsWorking { get; set; } = true;

    public static TestRole Make(RoleID id)
    {
        var role = new Node("role").AddComponent<TestRole>();
        role.RoleId = id;
        return role;
    }
}
