using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.World;

/// <summary>What the campus registry needs of a live character; the character base implements it.</summary>
public interface ICampusRole
{
    /// <summary>The scene object of the character; the registry destroys it when the character leaves.</summary>
    Node Node { get; }

    RoleID RoleId { get; }

    /// <summary>The uid the character is heading for or acting at; 0 = none.</summary>
    uint TargetUid { get; }

    /// <summary>The uid the character means to go to next; 0 = none.</summary>
    uint WishTargetUid { get; }

    /// <summary>The point the character keeps as its own (a student's bed); 0 = none.</summary>
    uint RegisterPointUid { get; set; }

    /// <summary>The character stands at its target point.</summary>
    bool IsInPosition { get; }

    /// <summary>Stops every timed routine of the character.</summary>
    void StopAllRoutines();
}
