using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Adverts;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Game.Ui.PopUp;

/// <summary>The pop-ups' part in adverts: closes count towards an interstitial, and a closed interstitial's reward opens its pop-up.</summary>
public sealed partial class PopUpManager : InterAdCallBack
{
    /// <summary>The interstitial reward pop-up, filled with the reward before it shows.</summary>
    public void OnShowInterRewardUI(InterReward.RewardObj rewardObj)
    {
        var popup = GETPopUI(UIConst.Popup_Inter_Reward);
        if (popup == null)
        {
            return;
        }

        popup.Node.GetComponent<InterReward>()?.OnShow(rewardObj);
        showUI(popup);
    }

    /// <summary>The advert offer pop-up on the page of its kind, priced with the reward factor.</summary>
    public void OnShowADUI(int page, float factor)
    {
        var popup = GETPopUI(UIConst.Popup_AD);
        var offer = popup?.Node.GetComponent<AD>();
        if (popup == null || offer == null)
        {
            return;
        }

        offer.SetPage(page, factor);
        showUI(popup);
    }

    public void WatchInterSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
    }

    public void WatchInterFailed(int opt, int errorCode, int plf, string codeId)
    {
    }

    /// <summary>Counts a pop-up close outside the tutorial and, once enough have passed, shows an interstitial when one is ready and off cool-down.</summary>
    private void OnPopupClosed()
    {
        if (GuideManager.IsGuideRunning)
        {
            return;
        }

        Global.PopViewCloseCount++;
        var adverts = AdManager.GetInstance();
        var ready = adverts.IsInterReady();
        Log.Info("popup hide count = " + Global.PopViewCloseCount.ToString(CultureInfo.InvariantCulture)
            + " IsInterReady = " + ready + " CanShowInter = " + Config.INTER_SHOW_CD.ToString(CultureInfo.InvariantCulture));
        if (Global.PopViewCloseCount < NetworkManager.PopUpMoneyTime)
        {
            Log.Info("未到8次无法展示");
            return;
        }

        if (ready && Config.CanShowInter())
        {
            adverts.ShowInterAd(this);
            Global.PopViewCloseCount = 0;
            Log.Info("弹窗关闭8次打开插屏");
            return;
        }

        Log.Info("未到可展示时间");
    }
}
