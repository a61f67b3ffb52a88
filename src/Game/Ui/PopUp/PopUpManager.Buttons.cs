using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;

namespace Quadrangle.Game.Ui.PopUp;

/// <summary>The two looks of a money button and the lack-money action.</summary>
public sealed partial class PopUpManager
{
    /// <summary>A money button the player can pay for.</summary>
    public static readonly ColorBlock EnabledLook = new(
        Color.FromHex("#00C763"), Color.FromHex("#00C763"), Color.FromHex("#019048"), Color.FromHex("#00C763"), Color.FromHex("#545454"), 1f, 0.1f);

    /// <summary>A money button the player lacks the money for: grey, still clickable.</summary>
    public static readonly ColorBlock LackMoneyLook = new(
        Color.FromHex("#86929F"), Color.FromHex("#86929F"), Color.FromHex("#707A84"), Color.FromHex("#86929F"), Color.FromHex("#545454"), 1f, 0.1f);

    /// <summary>Gives a money button the enabled look and, in place of the actions added earlier, this one.</summary>
    public static void EnableBtn(Button button, Action action)
    {
        button.Colors = EnabledLook;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Gives a money button the lack-of-money look and the lack-money action with the hide action.</summary>
    public static void DisableBtn(Button button, Action? hideAction)
    {
        button.Colors = LackMoneyLook;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => LackMoney(hideAction));
    }

    /// <summary>While the lack-money offer is off cool-down, runs the hide action and opens the offer in its place.</summary>
    public static void LackMoney(Action? hideAction)
    {
        if (TimeManager.HasInstance() && TimeManager.GetInstance().LackMoneyTimer != 0f)
        {
            return;
        }

        hideAction?.Invoke();
        var loc = AdsManager.GetType(AdsBehaviourTypeEnum.LackMoney);
        var factor = AdsManager.GetLocalAdRewardFactor(loc, AdsManager.TuningOf(loc));
        EventManager.OnShowADUI.BroadCastEvent(AdsManager.GetAdsBtnIndex(AdsBehaviourTypeEnum.LackMoney), factor);
        UserBehavior.instance.AppendOpenAdUIBehavior(loc);
    }
}
