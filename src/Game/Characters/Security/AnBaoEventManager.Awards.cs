using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.SpecialEvents;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.Security;

/// <summary>The result dialogs of the incidents and their awards, doubled or waived after a watched advert.</summary>
public sealed partial class AnBaoEventManager
{
    /// <summary>Separates the kind, the amount and the award line of an award text.</summary>
    public const char AwardSeparator = '|';

    public const string AwardKindError = "保安事件错误对奖励类型";

    /// <summary>A success pays at least this many diamonds.</summary>
    public const float MinDiamondAward = 20f;

    /// <summary>A money success pays at least this many hourly incomes.</summary>
    public const float MinMoneyAwardHours = 1.5f;

    /// <summary>A watched advert doubles a success award.</summary>
    public const float AdvertFactor = 2f;

    /// <summary>Every incident result offers an advert on its second button.</summary>
    public const int ResultButtons = Dialog.AdvertOnSuccess;

    /// <summary>The dialog whose advert is being watched; one advert plays at a time.</summary>
    private Dialog.DialogInfoDomain? _adDomain;

    /// <summary>
    /// Opens the campus events' dialog with the result of an incident; the incident must still be saved. The
    /// dialog carries its step, so each open one pays by what it showed.
    /// </summary>
    public void ShowDialog(SEStep step, int eventId, int optionIdx) =>
        EventManager.OnShowDialog.BroadCastEvent(GetDomain(step, eventId, optionIdx));

    /// <summary>The dialog of a result: a page of the incident's config for that step, and one of the page's awards, scaled for a success.</summary>
    public Dialog.DialogInfoDomain GetDomain(SEStep step, int eventId, int optionIdx)
    {
        var config = FindConfig(eventId);
        var incident = GameDataManager.instance.GetAnBaoEventData(Global.curMapID, eventId)
            ?? throw new KeyNotFoundException($"Incident {eventId} is not waiting on {Global.curMapID}.");
        var page = step switch
        {
            SEStep.TimeOut => config.timeOut,
            SEStep.Success => Pick(config.options![optionIdx].success),
            SEStep.Fail => Pick(config.options![optionIdx].fail),
            _ => throw new ArgumentOutOfRangeException(nameof(step)),
        } ?? throw new InvalidOperationException($"Incident {eventId} has no dialog for {step}.");
        var award = parseConfig(Pick(page.awardList) ?? "");
        var value = award.value;
        if (step == SEStep.Success)
        {
            value = ScaleSuccess(award.type, value, incident.lv, FindGuard(eventId));
        }

        return new Dialog.DialogInfoDomain(
            Dialog.DialogType.AnBaoEventDialog,
            page.title ?? "",
            page.des ?? "",
            page.okBtnText ?? "",
            page.adBtnText ?? "",
            ResultButtons,
            award.type,
            value,
            award.des,
            page.imageId)
        {
            step = step,
        };
    }

    /// <summary>"kind|amount|line": money amounts count hourly incomes of the campus; the line may be a text key.</summary>
    public static SpecialAwardDomain parseConfig(string awardStr)
    {
        var parts = awardStr.Split(AwardSeparator);
        var type = (SpecialAwardType)int.Parse(parts[0], CultureInfo.InvariantCulture);
        var value = float.Parse(parts[1], CultureInfo.InvariantCulture);
        var des = parts.Length > 2 ? TextManager.instance.GetString(parts[2]) : "";
        if (type == SpecialAwardType.Money)
        {
            value *= TimeManager.GetInstance().GetSumEarn(out _, out _, out _);
        }

        return new SpecialAwardDomain(type, value, des);
    }

    /// <summary>A success award grows with the guard's skill and the incident's level, has a floor, and is whole.</summary>
    public static float ScaleSuccess(SpecialAwardType type, float value, int level, BaoAn? guard)
    {
        if (guard != null && guard.skillType == AnBaoSkillType.AwardUp)
        {
            value *= 1f + (guard.skillValue / 100f);
        }

        value *= level;
        if (type == SpecialAwardType.Diamond)
        {
            value = MathF.Max(value, MinDiamondAward);
        }
        else if (type == SpecialAwardType.Money)
        {
            value = MathF.Max(value, TimeManager.GetInstance().GetSumEarn(out _, out _, out _) * MinMoneyAwardHours);
        }

        return MathF.Floor(value);
    }

    /// <summary>An answer to a result dialog, which hides itself after the call: the second button first plays an advert, the first pays at once.</summary>
    public void GetAward(bool isAd, Dialog.DialogInfoDomain domain)
    {
        if (!isAd)
        {
            GetResult(domain, false);
            return;
        }

        _adDomain = domain;
        AdManager.GetInstance().ShowRewardAd(this);
    }

    /// <summary>
    /// Pays a dialog by its own step and amount: a success flies its award in, doubled after an advert; a money loss
    /// is taken at once unless an advert was watched; a diamond result other than a success pays nothing.
    /// </summary>
    public static void GetResult(Dialog.DialogInfoDomain domain, bool isAd)
    {
        var amount = domain.awardValue * (isAd ? AdvertFactor : 1f);
        switch (domain.awardType)
        {
            case SpecialAwardType.Diamond:
                if (domain.step == SEStep.Success)
                {
                    EffectManager.GetInstance().PlayParticle(ParticleName.UIDiamond, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => GameDataManager.instance.AddDiamond(amount));
                }

                break;
            case SpecialAwardType.Money:
                if (domain.step == SEStep.Success)
                {
                    EffectManager.GetInstance().PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => GameDataManager.instance.AddMoney(amount));
                }
                else if (!isAd)
                {
                    PayNow(domain.awardValue);
                }

                break;
            default:
                Log.Error(AwardKindError);
                break;
        }
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (_adDomain is { } domain)
        {
            _adDomain = null;
            GetResult(domain, true);
        }

        NetworkManager.GetInstance().PostAD((int)AdType.AnBaoEventAward, AdManager.RewardedReportType, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.AnBaoEventAward);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId)
    {
        _adDomain = null;
        NetworkManager.GetInstance().PostAD((int)AdType.AnBaoEventAward, AdManager.RewardedReportType, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);
    }

    /// <summary>The incident's row in the table.</summary>
    public static AnBaoEventConfig FindConfig(int eventId)
    {
        foreach (var row in GameConfigManager.instance.AnBaoEventConfigList)
        {
            if (row.id == eventId)
            {
                return row;
            }
        }

        throw new KeyNotFoundException($"No incident row {eventId} in anBaoEventConfig.");
    }

    /// <summary>A loss lowers the money, never below nothing; a gain without a fly-in is added as it stands.</summary>
    private static void PayNow(float value)
    {
        if (value < 0f)
        {
            GameDataManager.instance.CostMoney(-value);
        }
        else
        {
            GameDataManager.instance.AddMoney(value);
        }
    }

    private static T? Pick<T>(T[]? list) => list == null || list.Length == 0 ? default : list[GameRandom.Range(0, list.Length)];
}
