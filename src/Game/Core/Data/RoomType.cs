namespace Quadrangle.Game.Core.Data;

/// <summary>The room kinds that rules group rooms by (SuShe dormitory, ShiTang canteen, JiaoShi classroom).</summary>
public enum RoomType
{
    Default = 0,
    BaoDaoShi = 1,
    SuShe = 2,
    SuGuanShi = 3,
    XiYiFang = 4,
    ShuiFang = 5,
    ShiTang = 6,
    JiaoShi = 7,
    CeSuo = 8,
    Shop = 9,
    KuaiDiZhan = 10,
    YiWuShi = 11,
    BanGongShi = 12,
    TiYuGuan = 13,
    TuShuGuan = 14,
    TingCheChang = 15,
}
