namespace Quadrangle.Game.Core.Data;

/// <summary>The daily activities that key a campus timetable: washing (XiShu), registering (BaoDao), sleeping (ShuiJiao), eating (ChiFan), lessons (ShangKe), shopping (GouWu), parcels (KuaiDi), the doctor (YiSheng), free time (ZiYouHuoDong), sport (TiYuHuoDong) and the library (TuShuGuan).</summary>
public enum ScheduleType
{
    Default = 0,
    XiShu = 1,
    BaoDao = 2,
    ShuiJiao = 3,
    ChiFan = 4,
    ShangKe = 5,
    GouWu = 6,
    KuaiDi = 7,
    YiSheng = 8,
    ZiYouHuoDong = 9,
    TiYuHuoDong = 10,
    TuShuGuan = 11,
}
