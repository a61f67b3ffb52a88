namespace Quadrangle.Game.Characters;

/// <summary>The states of a character's animation state machine.</summary>
public enum StateName
{
    None = 0,
    Idle = 1,
    Walk = 2,
    Work = 3,
}
