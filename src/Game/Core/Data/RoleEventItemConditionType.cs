namespace Quadrangle.Game.Core.Data;

/// <summary>The condition a visit's step waits for.</summary>
public enum RoleEventItemConditionType
{
    Default = 0,
    Self = 1,
    SleepTime = 2,
    CheckTarget = 3,
    WaitWoker = 4,
    Study = 5,
    CheckAllStartItems = 6,
}
