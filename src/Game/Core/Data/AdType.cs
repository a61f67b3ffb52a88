/*
 * Numbers each placement explicitly because the values are reported; 0, 8 and 9 have no member, so
 * a default AdType names no placement.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>The rewarded-advert placements, as reported to the server.</summary>
public enum AdType
{
    DoubleIncome = 1,
    Car = 2,
    LackMoney = 3,
    Schoolmaster = 4,
    DoubleOffline = 5,
    NightToDay = 6,
    SpecialEvent = 7,
    Box1 = 10,
    Box2 = 11,
    Box3 = 12,
    SevenLogin = 13,
    AnBaoEventAward = 14,
    AnBaoCDTimeClear = 15,
    TiYanAll = 16,
    TiYanDouble = 17,
    TiYanTimeOut = 18,
    InterVideo = 19,
}
