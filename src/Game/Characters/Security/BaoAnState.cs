namespace Quadrangle.Game.Characters.Security;

/// <summary>What a guard (bao an) is doing: idling, patrolling (xun luo), heading for an intruder, acting, or waiting for the player's choice.</summary>
public enum BaoAnState
{
    Idle = 0,
    XunLuo = 1,
    MoveToBad = 2,
    Attack = 3,
    Wait = 4,
}
