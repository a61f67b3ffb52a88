using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Trial;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>
/// The trial offer ran out (chaoShi: time-out): let it go for the day (first button), or watch an advert to have it
/// back for another minute (second).
/// </summary>
public sealed class TiYanChaoshi : TrialChoiceWindow, IRewardAdCallBack
{
    public override void OnFirst() => OnDecline();

    public override void OnSecond() => WatchAd();

    public void OnDecline()
    {
        ExperienceDataMgr.instance.State = ExperienceState.Success;
        Hide();
    }

    public void WatchAd() => AdManager.GetInstance().ShowRewardAd(this);

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        NetworkManager.GetInstance().PostAD((int)AdType.TiYanTimeOut, 1, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.TiYanTimeOut);
        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.TiYanScene, ExperienceDataMgr.OfferSeconds);
        Hide();
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.TiYanTimeOut, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);
}
