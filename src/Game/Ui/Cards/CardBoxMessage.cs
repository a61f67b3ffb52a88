using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>The rewarded-advert callback of one bought box: counts the watched advert and reports the result.</summary>
public sealed class CardBoxMessage : Component, IRewardAdCallBack
{
    private const int RewardedType = 1;
    private const int Watched = 1;

    /// <summary>Run when the advert was watched, and when it failed.</summary>
    public Action? action { get; set; }

    public Action? error { get; set; }

    /// <summary>The advert placement of the box: 10, 11 or 12.</summary>
    public AdType adType { get; set; }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        action?.Invoke();
        NetworkManager.GetInstance().PostAD((int)adType, RewardedType, Watched, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)adType);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId)
    {
        error?.Invoke();
        NetworkManager.GetInstance().PostAD((int)adType, RewardedType, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);
    }
}
