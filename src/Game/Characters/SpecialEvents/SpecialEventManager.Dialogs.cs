using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <content>The dialogs of an event: what each step shows, and the player's answers to them.</content>
public sealed partial class SpecialEventManager : IRewardAdCallBack
{
    private const int RewardedVideo = 1;
    private const int WatchedOpt = 1;

    // The dialog whose advert is playing, with what it offered; the advert's result answers for it alone.
    private Popup? _popupHandler;
    private Dialog.DialogInfoDomain _adDomain;

    /// <summary>The news notice was tapped: the dialog of the step the event stands at.</summary>
    public void ShowSEDialog()
    {
        if (_curSpecial != null)
        {
            EventManager.OnShowDialog.BroadCastEvent(GetDomain(_curStep));
        }
    }

    /// <summary>The event's figure or spot was tapped: the choice, and the minute stops counting.</summary>
    public void ShowHandleDialog()
    {
        // Once the event has reached an ending its figure has nothing more to ask.
        if (_curSpecial == null || _curStep is not (SEStep.Normal or SEStep.Handel) || _settledRound == _round)
        {
            return;
        }

        if (_curStep == SEStep.Normal)
        {
            EventManager.OnLeftUIHide.BroadCastEvent(_curSpecial.type == SpecialEventType.Bad ? LeftUIName.BadNews : LeftUIName.GoodNews);
            State = SpecialEventRunState.Wait;

            // The event now stands at its choice, so a notice dialog still open cannot set the minute running again.
            _curStep = SEStep.Handel;
        }

        EventManager.OnShowDialog.BroadCastEvent(GetDomain(SEStep.Handel));
    }

    /// <summary>Moves the event to a step and shows that step's dialog; a chosen ending also counts for the visitor unlocks.</summary>
    public void NextStep(SEStep step)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((int)step, (int)SEStep.TimeOut, nameof(step));
        State = SpecialEventRunState.Wait;
        _curStep = step;
        if (step == SEStep.Normal)
        {
            return;
        }

        EventManager.OnShowDialog.BroadCastEvent(GetDomain(step));
        if (step is SEStep.Success or SEStep.Fail && _curSpecial != null)
        {
            var counted = _curSpecial.type == SpecialEventType.Good ? CustomerUnlockType.GoodEventCounts : CustomerUnlockType.BadEventCounts;
            Visitors.CustomerManager.instance.RefreshUnlockCustomer(counted, true);
        }
    }

    /// <summary>
    /// A choice made in a choice dialog. A choice dialog left open from an earlier start, or a second choice
    /// after the first has led to its ending, changes nothing, so that one event ends once.
    /// </summary>
    public void Choose(Dialog.DialogInfoDomain domain, SEStep step)
    {
        if (domain.round != _round || _curStep is not (SEStep.Normal or SEStep.Handel) || _settledRound == _round)
        {
            return;
        }

        NextStep(step);
    }

    /// <summary>What the dialog of a step shows: its record, its drawn award and its button layout.</summary>
    public Dialog.DialogInfoDomain GetDomain(SEStep step)
    {
        var special = _curSpecial ?? throw new InvalidOperationException("No special event has started.");
        var (record, award, layout) = step switch
        {
            SEStep.Normal => (special.normal, special.normalAwardDomain, Dialog.OneButton),
            SEStep.Handel => (special.handel, special.handleAwardDomain, Dialog.TwoChoices),
            SEStep.Success => (special.successResult, special.successAwardDomain, Dialog.AdvertOnSuccess),
            SEStep.Fail => (special.failResult, special.failAwardDomain, Dialog.AdvertOnFailure),
            SEStep.TimeOut => (special.timeOutResult, special.timeOutAwardDomain, Dialog.AdvertOnFailure),
            _ => throw new ArgumentOutOfRangeException(nameof(step)),
        };
        return new Dialog.DialogInfoDomain(
            Dialog.DialogType.SpecialDialog,
            record.title ?? "",
            record.des ?? "",
            record.okBtnText ?? "",
            record.adBtnText ?? "",
            layout,
            award.type,
            award.value,
            award.des ?? "",
            record.imageId)
        {
            step = step,
            round = _round,
        };
    }

    /// <summary>The dialog's first button outside the choice: closes it and settles what it showed.</summary>
    public void OkCallBack(Popup popup, Dialog.DialogInfoDomain domain)
    {
        Popups.Hide(popup);
        GetResult(false, domain);
    }

    /// <summary>The dialog's advert button: the dialog stays until the advert has been watched.</summary>
    public void AdCallBack(Popup popup, Dialog.DialogInfoDomain domain)
    {
        _popupHandler = popup;
        _adDomain = domain;
        AdManager.GetInstance().ShowRewardAd(this);
    }

    /// <summary>
    /// Settles one dialog by its own step and award: the notice lets the minute run on, an ending pays. An
    /// ending of an event already settled, or of an earlier start, pays nothing a second time.
    /// </summary>
    public void GetResult(bool isAd, Dialog.DialogInfoDomain domain)
    {
        if (domain.round != _round || _curSpecial == null)
        {
            return;
        }

        switch (domain.step)
        {
            case SEStep.Normal:
                if (_curStep == SEStep.Normal && State == SpecialEventRunState.Wait)
                {
                    State = SpecialEventRunState.Running;
                }

                break;
            case SEStep.Success when _settledRound != _round:
                _settledRound = _round;
                GetAwardSuccess(isAd, new SpecialAwardDomain(domain.awardType, domain.awardValue, domain.awardDes));
                break;
            case SEStep.Fail or SEStep.TimeOut when _settledRound != _round:
                _settledRound = _round;
                GetAwardFail(isAd, domain.step, new SpecialAwardDomain(domain.awardType, domain.awardValue, domain.awardDes));
                break;
        }
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (_popupHandler != null)
        {
            Popups.Hide(_popupHandler);
        }

        _popupHandler = null;
        GetResult(true, _adDomain);
        NetworkManager.GetInstance().PostAD((int)AdType.SpecialEvent, RewardedVideo, WatchedOpt, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.SpecialEvent);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.SpecialEvent, RewardedVideo, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);
}
