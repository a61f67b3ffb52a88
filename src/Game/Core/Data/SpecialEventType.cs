namespace Quadrangle.Game.Core.Data;

/// <summary>Whether a special campus event is good or bad.</summary>
public enum SpecialEventType
{
    Nothing = 0,
    Good = 1,
    Bad = 2,
}
