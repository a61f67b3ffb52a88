namespace Quadrangle.Game.Characters.Events;

/// <summary>Where a meta event is in its life: never entered, running, or ended.</summary>
public enum MetaEventState
{
    NoInit = 0,
    Running = 1,
    Ended = 2,
}
