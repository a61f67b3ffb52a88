namespace Quadrangle.Game.Core.Data;

/// <summary>The security guard (AnBao) kinds.</summary>
public enum AnBaoID
{
    PTBA = 1,
    KFS = 2,
    ZJB = 3,
    FXS = 4,
    HJW = 5,
    JRX = 6,
    TKB = 7,
}
