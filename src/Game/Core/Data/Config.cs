using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Core.Data;

/// <summary>The game's tuning constants and the price, advert and rubbish formulas built on them.</summary>
public static class Config
{
    public const int MAP_MAX_STAR_NUM = 5;
    public const int STUDENT_PORPERTY_INIT = 140;
    public const int STUDENT_PORPERTY_MAX = 200;
    public const float ROLE_RADIUS = 0.5f;
    public const float CAMERA_ZOOM_MAX = 20f;
    public const float FUND = 5f;
    public const float OFFLINE_EARN_COEFF = 0.08f;
    public const int REWARD_DOUBLE_INCOME_TIME = 900;
    public const int MAX_DOUBLE_INCOME_TIME = 7200;
    public const float BUFF_GOOD_THRESHOLD = 0.8f;
    public const float BUFF_BAD_THRESHOLD = 0.2f;
    public const float REALSECOND_GAMEMINUTE = 0.5f;
    public const float STUDENT_BIYE_MONEY = 500f;
    public const float STUDENT_RUXUE_MONEY = 100f;
    public const float AD_MIN_NORMAL = 2.8f;
    public const float AD_MAX_NORMAL = 3.5f;
    public const float AD_MIN_GOOD = 3.8f;
    public const float AD_MAX_GOOD = 4.5f;
    public const float INTER_REWARD_GOLD = 95f;
    public const int TASK_MAX_NUM = 3;
    public const float SPECIAL_GOOD_PROB = 50f;
    public const float SPECIAL_BAD_PROB = 100f;
    public const float DIALOG_SHOW_DURATION = 5f;
    public const int SPECIAL_GOOD_BUFF_TIME = 600;
    public const int SPECIAL_INTERVAL = 60;
    public const int MAX_OFFLINETIME = 3600;
    public const float CAMERA_POSITION_Y = 100f;
    public const float GUIDE_TRIGGER_MONEY_CONDITION = 5500f;
    public const int GUIDE_TRIGGER_MONEY_TASK_ID = 51;
    public const int ANBAO_MAXLV = 10;
    public const int Timeout = 1;
    public const int CREATE_RUBBISH_CD = 30;
    public const int CLEAR_BASE_CD = 15;

    /// <summary>The product code sent with reports.</summary>
    public const string DefaultPkg = "quadrangle";

    /// <summary>Where reward fly-ins appear above a character or car.</summary>
    public static readonly Vector3 ROLE_OFFSET = new(0f, 6f, 0f);

    /// <summary>The camera's offset in the close-up view of one character.</summary>
    public static readonly Vector3 FIRST_ROLE_OFFSET = new(0f, 4f, 0f);

    /// <summary>Debug branches of the advert and report code.</summary>
    public static bool DEBUG;

    /// <summary>The distribution channel, replaced by the device bridge's answer.</summary>
    public static string Channel = "unknow";

    /// <summary>The device id, replaced by the device bridge's answer.</summary>
    public static string UID = "";

    public static string Pkg = DefaultPkg;

    /// <summary>Advert placement ids, set by the advert manager.</summary>
    public static string? CodeId;

    public static string? InterCodeId;

    /// <summary>Seconds between reloads of a missing rewarded video.</summary>
    public static int Ad_ReLoad_Interval = 30;

    public static bool isFirstLogin;

    /// <summary>The visitors' day: from the first hour up to, not including, the second.</summary>
    public static int[] PARK_OPEN_TIME = [8, 18];

    /// <summary>
    /// Seconds until an interstitial may show: it starts from the server's cool-down as known when these constants
    /// are first used, each interstitial shown restarts it, and the clock lowers it.
    /// </summary>
    public static int INTER_SHOW_CD = NetworkManager.inter_CD;

    /// <summary>Price growth per extra copy of a building on the JiXie campus.</summary>
    public static Dictionary<BuildingID, float> buildingCostDic = NewBuildingCostDic();

    public static int RubbishTypeCounts = 10;

    /// <summary>The need-loss factor from the rubbish lying in a dormitory.</summary>
    public static float RubbishFactor = 1f;

    static Config() => Runtime.OnReset(Reset);

    public static bool CanShowInter() => INTER_SHOW_CD <= 0;

    /// <summary>
    /// The price of building copy bIdx: the table's cost, grown per copy on the machinery campus, times the card and
    /// star-privilege factors for unlocking buildings.
    /// </summary>
    public static float GetBuidlingCost(BuildingID bId, int bIdx)
    {
        var price = GameConfigManager.instance.BuildingConfig[bId].cost;
        if (Global.curMapID == MapID.JiXie && buildingCostDic.TryGetValue(bId, out var growth))
        {
            price *= MathF.Pow(growth, bIdx);
        }

        return price * CardSystem.GetCost(CardSystem.CardCostType.CreateBuilding, 0)
            * GameDataManager.instance.GetStarBuffFactor(StarAwardsType.UnlockBuildingPrice);
    }

    /// <summary>The price of a new bedroom: idx counts the bedrooms already built in the building copy buildIdx.</summary>
    public static float GetSuShePrice(float price, int idx, int buildIdx)
    {
        var copyGrowth = Global.curMapID == MapID.JiXie ? 2f : 5f;
        return price * MathF.Pow(2.5f, idx - 1) * MathF.Pow(copyGrowth, buildIdx);
    }

    /// <summary>Advert cool-down seconds after count adverts.</summary>
    public static float GetCurAdCd(int count, int baseCd, float canShu2, float canShu3) =>
        (MathF.Floor(Math.Min(count, 100) / canShu2) * canShu3) + baseCd;

    /// <summary>The advert reward factor after refuseCount refusals.</summary>
    public static float GetCurAdReward(int refuseCount, float canShu4, float canShu5) =>
        RoundTwoDecimals((MathF.Pow(Math.Min(refuseCount, 10), canShu5) * canShu4) + 1f);

    /// <summary>Sets <see cref="RubbishFactor"/> from the rubbish lying in a dormitory.</summary>
    public static void RefreshRubbishFactor(int count) =>
        RubbishFactor = RoundTwoDecimals((MathF.Pow(count, 0.625f) * 0.035f) + 1f);

    // Rounds the way the stored figures were always rounded: printed with two decimals and read back.
    private static float RoundTwoDecimals(float value) =>
        float.Parse(value.ToString("F2", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static Dictionary<BuildingID, float> NewBuildingCostDic() => new()
    {
        [BuildingID.Canteen] = 1f,
        [BuildingID.Clinic] = 20f,
        [BuildingID.Delivery] = 6f,
        [BuildingID.Dormitory] = 2f,
        [BuildingID.TiYuGuan] = 5f,
        [BuildingID.Shop] = 5f,
    };

    private static void Reset()
    {
        DEBUG = false;
        Channel = "unknow";
        UID = "";
        Pkg = DefaultPkg;
        CodeId = null;
        InterCodeId = null;
        Ad_ReLoad_Interval = 30;
        isFirstLogin = false;
        PARK_OPEN_TIME = [8, 18];
        // A fresh game has had no parameter answer yet, so the server's cool-down is 0 as well.
        INTER_SHOW_CD = 0;
        buildingCostDic = NewBuildingCostDic();
        RubbishTypeCounts = 10;
        RubbishFactor = 1f;
    }
}
