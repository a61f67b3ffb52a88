namespace Quadrangle.Game.Core.Data;

/// <summary>The student buffs switched by the needs (GanJing clean, BaoShi full, JiE hungry, ShengBing ill).</summary>
public enum Buff
{
    NoBuff = 0,
    GanJing = 1,
    BaoShi = 2,
    LaTa = 3,
    JiE = 4,
    YuYue = 5,
    JianKang = 6,
    JuSang = 7,
    ShengBing = 8,
    BengKui = 9,
    ZhongBing = 10,
}
