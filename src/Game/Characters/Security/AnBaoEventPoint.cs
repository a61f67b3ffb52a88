using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Security;

/// <summary>One incident spot: where the intruder of one incident kind stands, and where the guard walks to and acts.</summary>
public sealed class AnBaoEventPoint : Component
{
    /// <summary>The incident config id this spot serves.</summary>
    public int eventId;

    /// <summary>Where the intruder stands, facing along the node's forward direction.</summary>
    public Node? badRolePos;

    /// <summary>Where the dispatched guard walks to.</summary>
    public Node? baoAnWalkPos;

    /// <summary>Where the guard stands while it acts, facing along the node's forward direction.</summary>
    public Node? baoAnActPos;

    /// <summary>The room the spot lies by; it names the spot in the pending list.</summary>
    public Room? targetRoom;

    /// <summary>Authoring note only: the spot lies inside its room.</summary>
    public bool isInRoom;

    /// <summary>The spot is used only once its room and the room's building are built.</summary>
    public bool isNeedUnlockRoom;

    /// <summary>Whether an incident can be placed here now.</summary>
    public bool IsUsable => !isNeedUnlockRoom
        || (targetRoom != null && targetRoom.IsBuilt && targetRoom.Parent is { IsBuilt: true });
}
