using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Core.Data;

// The incomes paid for time away and for a rewarded advert. Both scale with the hourly income of all unlocked
// campuses, which the clock's hourly economy works out and hands in.
public sealed partial class GameDataManager
{
    /// <summary>Game hours in one real hour: a game hour lasts 30 real seconds.</summary>
    private const float GameHoursPerRealHour = 120f;

    private const float SecondsPerHour = 3600f;

    private const float OfflineCapAllCampuses = 300000f;
    private const float OfflineCapTwoCampuses = 150000f;
    private const float OfflineCapFirstCampus = 50000f;
    private const float OfflineCapMinFactor = 0.8f;
    private const float OfflineCapMaxFactor = 1.1f;

    /// <summary>Rolls of this or more (out of 1 to 99) pay the good advert income.</summary>
    private const int AdGoodRoll = 80;

    /// <summary>The upper bound of the advert roll, excluded.</summary>
    private const int AdRollEnd = 100;

    /// <summary>While double income runs, an advert pays less, as the doubled income it scales with is already higher.</summary>
    private const double AdDoubleIncomeFactor = 0.75;

    private const double AdFloorGood = 1000;
    private const double AdFloorNormal = 500;
    private const float AdFloorMinFactor = 0.82f;
    private const float AdFloorMaxFactor = 1.13f;

    /// <summary>
    /// The money earned while away for the given real seconds: a share of the campuses' hourly income per game
    /// hour passed, with the cards' and stars' offline factors; at least 1, at most a cap that grows with the
    /// campuses unlocked and carries a random factor.
    /// </summary>
    /// <param name="second">Real seconds away.</param>
    public float GetOfflineIncome(int second) => GetOfflineIncome(second, TimeManager.GetSumEarnAllMap(false));

    /// <summary>The offline income over a given hourly income of all unlocked campuses (not doubled).</summary>
    internal float GetOfflineIncome(int second, float sumEarnAllMap)
    {
        var card = CardSystem.GetInCome(CardSystem.CardInComeType.OffLine, 0);
        var star = GetStarBuffFactor(StarAwardsType.OfflineIncome);
        var hours = MathF.Floor(second * GameHoursPerRealHour / SecondsPerHour);
        var cap = OfflineCap() * GameRandom.Range(OfflineCapMinFactor, OfflineCapMaxFactor);
        var income = sumEarnAllMap * Config.OFFLINE_EARN_COEFF * card * star * hours;
        return Math.Min(Math.Max(income, 1f), cap);
    }

    /// <summary>The money of one rewarded advert: a good income on a roll of 80 or more or on the first advert, else a normal one, times the stars' advert factor.</summary>
    /// <param name="isFirst">The first advert always pays the good income.</param>
    public int GetAdIncome(bool isFirst) => GetAdIncome(isFirst, TimeManager.GetSumEarnAllMap(true));

    /// <summary>The advert income over a given hourly income of all unlocked campuses (doubled while double income runs).</summary>
    internal int GetAdIncome(bool isFirst, float sumEarnAllMap)
    {
        var roll = GameRandom.Range(1, AdRollEnd);
        Log.Info("random=" + roll);
        var isGood = roll >= AdGoodRoll || isFirst;
        var income = _GetAdIncome(isGood, sumEarnAllMap);
        Log.Info((isGood ? "优质=" : "劣质=") + income);
        return (int)MathF.Round(GetStarBuffFactor(StarAwardsType.AdIncome) * income, MidpointRounding.ToEven);
    }

    /// <summary>The advert's base income: the campuses' hourly profit scaled by stars and campus, never below a floor of about 1000 (good) or 500.</summary>
    public int _GetAdIncome(bool isGood) => _GetAdIncome(isGood, TimeManager.GetSumEarnAllMap(true));

    internal int _GetAdIncome(bool isGood, float sumEarnAllMap)
    {
        var m = GetMapData().doubleIncomeTime >= 1 ? AdDoubleIncomeFactor : 1.0;
        double r = isGood
            ? GameRandom.Range(Config.AD_MIN_GOOD, Config.AD_MAX_GOOD)
            : GameRandom.Range(Config.AD_MIN_NORMAL, Config.AD_MAX_NORMAL);
        double profit = sumEarnAllMap - GetSumCost();
        var p = Math.Pow((GetTotalStar() * 0.3f) + 1.25f, 0.35);
        var q = Math.Pow((int)Global.curMapID + 1, 0.2);
        var floor = (isGood ? AdFloorGood : AdFloorNormal) * GameRandom.Range(AdFloorMinFactor, AdFloorMaxFactor);
        return (int)Math.Round(Math.Max(m * profit * r * p * q, floor), MidpointRounding.ToEven);
    }

    private float OfflineCap()
    {
        if (IsUnlocked(MapID.QingBei) && IsUnlocked(MapID.ChuShi))
        {
            return IsUnlocked(MapID.JiXie) ? OfflineCapAllCampuses : OfflineCapTwoCampuses;
        }

        return OfflineCapFirstCampus;
    }

    /// <summary>True when the save holds the campus and it is unlocked.</summary>
    private bool IsUnlocked(MapID mapID)
    {
        foreach (var map in _data.maps)
        {
            if (map.id == (int)mapID)
            {
                return map.isUnLocked == 1;
            }
        }

        return false;
    }
}
