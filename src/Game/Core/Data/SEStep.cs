namespace Quadrangle.Game.Core.Data;

/// <summary>The dialog step of a campus event: its notice, its choice, and its three endings.</summary>
public enum SEStep
{
    Normal = 0,
    Handel = 1,
    Success = 2,
    Fail = 3,
    TimeOut = 4,
}
