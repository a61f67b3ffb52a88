using System.Globalization;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Bridge;

namespace Quadrangle.Game.Services.Adverts;

/// <content>
/// The rules that price and space out the advert offers: daily play and refusal counts per placement, a cool-down
/// that grows with plays, a reward factor that grows with refusals in a row, and the daily reset.
/// </content>
public sealed partial class AdsManager
{
    public const int DefaultBaseCd = 60;
    public const float DefaultCdStep = 10f;
    public const float DefaultCdSeconds = 5f;
    public const float DefaultRewardCoefficient = 0.1f;
    public const float DefaultRewardExponent = 0.5f;

    /// <summary>Before this year the server time has not arrived, and no daily reset may run.</summary>
    public const int ServerTimeFirstYear = 2020;

    private const int TuningFields = 5;

    /// <summary>The placement code of an offer kind; -1 for a kind that has none.</summary>
    public static int GetType(AdsBehaviourTypeEnum kind) => kind switch
    {
        AdsBehaviourTypeEnum.Car => (int)AdType.Car,
        AdsBehaviourTypeEnum.LackMoney => (int)AdType.LackMoney,
        AdsBehaviourTypeEnum.Schoolmaster => (int)AdType.Schoolmaster,
        AdsBehaviourTypeEnum.DayToNight => (int)AdType.NightToDay,
        _ => -1,
    };

    /// <summary>The offer pop-up's page of a kind, which also numbers the heads-up display's offer buttons.</summary>
    public static int GetAdsBtnIndex(AdsBehaviourTypeEnum kind) => kind switch
    {
        AdsBehaviourTypeEnum.Car => 2,
        AdsBehaviourTypeEnum.LackMoney => 1,
        _ => 0,
    };

    public static AdsBehaviourTypeEnum GetAdsBehaviourTypeEnumByIndex(int page) => page switch
    {
        0 => AdsBehaviourTypeEnum.Schoolmaster,
        1 => AdsBehaviourTypeEnum.LackMoney,
        2 => AdsBehaviourTypeEnum.Car,
        _ => AdsBehaviourTypeEnum.None,
    };

    /// <summary>
    /// Seconds before the next offer of a placement. With <paramref name="isInit"/> it only reads the plays of the
    /// day; otherwise it counts one more play, clears the refusals, and prices the cool-down after that play.
    /// </summary>
    public static float GetLocalAdCd(int loc, string tuning, bool isInit)
    {
        var (baseCd, step, seconds) = CdParams(tuning);
        var data = FindOrCreate(loc, "");
        if (isInit)
        {
            return Config.GetCurAdCd(data.playAdCount, baseCd, step, seconds);
        }

        data.playAdCount++;
        data.refuseAdCount = 0;
        return Config.GetCurAdCd(data.playAdCount, baseCd, step, seconds);
    }

    /// <summary>The reward factor of the next offer of a placement, which grows with the refusals in a row.</summary>
    public static float GetLocalAdRewardFactor(int loc, string tuning)
    {
        var data = FindOrCreate(loc, ServerDate());
        var (coefficient, exponent) = RewardParams(tuning);
        return Config.GetCurAdReward(data.refuseAdCount, coefficient, exponent);
    }

    /// <summary>Counts one refused offer of a placement.</summary>
    public static void SaveRefuseCount(int loc) => FindOrCreate(loc, "").refuseAdCount++;

    /// <summary>
    /// The daily reset: the counts of every placement not stamped with the server's day start again from zero.
    /// Nothing happens before the server time is known; the loading scene runs it once the time arrives.
    /// </summary>
    public static void ClearAdCounts()
    {
        var counts = GameDataManager.instance.GetData().AdDataDic;
        if (counts.Count == 0 || TimeUtil.ServerTime.Year < ServerTimeFirstYear)
        {
            return;
        }

        var today = ServerDate();
        foreach (var data in counts.Values)
        {
            if (data.lastOpenDate.Length == 0 || !SaveDates.IsSameDay(data.lastOpenDate, TimeUtil.ServerTime))
            {
                data.lastOpenDate = today;
                data.playAdCount = 0;
                data.refuseAdCount = 0;
            }
        }
    }

    /// <summary>The tuning text of an offer kind's placement.</summary>
    public static string TuningOf(int loc) => NativeBridgeManager.GetAdParam(loc);

    private static AdData FindOrCreate(int loc, string date)
    {
        var counts = GameDataManager.instance.GetData().AdDataDic;
        if (!counts.TryGetValue(loc, out var data))
        {
            data = new AdData { lastOpenDate = date };
            counts[loc] = data;
        }

        return data;
    }

    private static string ServerDate() => SaveDates.ToShortDate(DateOnly.FromDateTime(TimeUtil.ServerTime));

    private static (int BaseCd, float Step, float Seconds) CdParams(string tuning)
    {
        var fields = Fields(tuning);
        if (fields != null
            && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var baseCd)
            && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var step)
            && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
            && step > 0)
        {
            return (baseCd, step, seconds);
        }

        return (DefaultBaseCd, DefaultCdStep, DefaultCdSeconds);
    }

    private static (float Coefficient, float Exponent) RewardParams(string tuning)
    {
        var fields = Fields(tuning);
        if (fields != null
            && float.TryParse(fields[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var coefficient)
            && float.TryParse(fields[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var exponent))
        {
            return (coefficient, exponent);
        }

        return (DefaultRewardCoefficient, DefaultRewardExponent);
    }

    private static string[]? Fields(string tuning)
    {
        if (string.IsNullOrEmpty(tuning))
        {
            return null;
        }

        var fields = tuning.Split(',');
        return fields.Length == TuningFields ? fields : null;
    }
}
