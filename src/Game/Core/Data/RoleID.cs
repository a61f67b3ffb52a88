namespace Quadrangle.Game.Core.Data;

/// <summary>The kinds of characters (XueSheng student, LaoShi teacher, SuGuan dormitory keeper, Customer visitor).</summary>
public enum RoleID
{
    EveryOne = 0,
    XueSheng = 1,
    KuaiDiYuan = 2,
    GuiTaiYuan = 3,
    ShouYinYuan = 4,
    LaoShi = 5,
    YiSheng = 6,
    ChuShi = 7,
    SuGuan = 8,
    DaFan = 9,
    XiaoZhang = 10,
    DengJiYuan = 11,
    TuShuGuan = 12,
    Customer = 13,
}
