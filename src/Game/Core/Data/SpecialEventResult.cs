namespace Quadrangle.Game.Core.Data;

/// <summary>The outcome of a special campus event.</summary>
public enum SpecialEventResult
{
    Good_Success = 0,
    Good_Fail = 1,
    Bad_Success = 2,
    Bad_Fail = 3,
}
