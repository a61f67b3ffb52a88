namespace Quadrangle.Game.Characters.Events;

/// <summary>Which way a role crosses a room's doorway: to the entrance, in through it, back out through it, away from the exit.</summary>
public enum SeekDir
{
    ToIn = 0,
    InToOut = 1,
    OutToIn = 2,
    ToOut = 3,
}
