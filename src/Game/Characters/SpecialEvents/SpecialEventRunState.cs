namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>Where the special-event cycle stands: quiet, retrying a start, an event running, or a dialog waiting for the player.</summary>
public enum SpecialEventRunState
{
    Idle = 0,
    PrePare = 1,
    Running = 2,
    Wait = 3,
}
