using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>A place that shows interstitial adverts now and then; told when an interstitial could not show.</summary>
public interface InterAdCallBack
{
    void WatchInterSuccess(int plf, string codeId, NetworkManager.AdInfoParam param);

    void WatchInterFailed(int opt, int errorCode, int plf, string codeId);
}
