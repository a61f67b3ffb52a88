namespace Quadrangle.Game.Core.Time;

/// <summary>The unit in which the time away is asked for.</summary>
public enum TimeType
{
    Hour = 0,
    Minute = 1,
    Second = 2,
}
