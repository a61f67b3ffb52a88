using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>A feature that offers a rewarded video and learns its outcome, one call per video that started.</summary>
public interface IRewardAdCallBack
{
    /// <summary>The video was watched to its reward.</summary>
    void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param);

    /// <summary>The video closed without its reward.</summary>
    void WatchFailed(int opt, int errorCode, int plf, string codeId);
}
