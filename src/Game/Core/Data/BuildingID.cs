namespace Quadrangle.Game.Core.Data;

/// <summary>The building kinds, keys of the building table and the save data.</summary>
public enum BuildingID
{
    Gate = 0,
    Register = 1,
    Dormitory = 2,
    Canteen = 3,
    Teaching = 4,
    Shop = 5,
    Delivery = 6,
    Clinic = 7,
    Office = 8,
    PengRen = 9,
    TiYuGuan = 10,
    TuShuGuan = 11,
    Office2 = 12,
    JiXieLou = 13,
    JiXieWaiLou = 14,
    Office3 = 15,
    park1 = 16,
    park2 = 17,
    park3 = 18,
    BaoAnLou = 19,
    HD_ShiNeiJiaoShi = 20,
    HD_ShiWaiJiaoShi = 21,
    HD_TuShuGuan = 22,
    HD_TiYuGuan = 23,
}
