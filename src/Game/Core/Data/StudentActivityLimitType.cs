namespace Quadrangle.Game.Core.Data;

/// <summary>How often a student activity may run.</summary>
public enum StudentActivityLimitType
{
    NoLimit = 0,
    TimeLineLimit = 1,
    OneDayLimit = 2,
    HourLimit = 3,
}
