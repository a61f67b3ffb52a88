using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Widgets;

namespace Quadrangle.Game.World.TapObjects;

/// <summary>
/// A map object that pays a little money each time it is tapped, the more the longer it was left alone. A long
/// tapping spree sends it to rest for five minutes; the objects of the scene group "Gods" (the dog house) count
/// their taps towards a visitor unlock, and every so many taps an interstitial advert is offered.
/// </summary>
public sealed class TapMoney : Component, ITapHandler, InterAdCallBack
{
    /// <summary>The scene group whose objects count towards the dog-house visitor unlock.</summary>
    public const string GodsGroup = "Gods";

    /// <summary>The child that shows the object has money; hidden while it rests.</summary>
    public const string MoneyChild = "money";

    /// <summary>Seconds after an accepted tap before the next is accepted.</summary>
    public const float TapCooldown = 0.15f;

    /// <summary>Counted taps beyond which the next accepted tap sends the object to rest.</summary>
    public const int SpreeTaps = 200;

    public const float RestSeconds = 300f;

    /// <summary>A pause longer than this pays by its length: half a coin a second.</summary>
    public const float PlainPause = 2f;

    public const float PayPerSecond = 0.5f;

    public const int MinPay = 1;

    public const int MaxPay = 200;

    /// <summary>A pooled particle is reused only while more than this many wait in the pool.</summary>
    public int TapCountForAdOnLine = 4;

    /// <summary>The template of the coin burst shown at each tap.</summary>
    public string particlePrefab = "";

    private readonly Queue<Node> _particleGos = new();
    private bool _isCanTap = true;
    private int _tapCount;
    private DateTimeOffset _preTapTime = WallClock.UtcNow;
    private int _TapCountForAd;

    /// <summary>Accepted taps since the last rest.</summary>
    public int TapCount => _tapCount;

    /// <summary>Whether a tap now would be accepted.</summary>
    public bool IsCanTap => _isCanTap;

    public int ParticlesWaiting => _particleGos.Count;

    public void OnTap(TapEvent tap)
    {
        if (!_isCanTap)
        {
            return;
        }

        _isCanTap = false;
        StartRoutine(Rest());
        _tapCount++;
        Pay(TakeParticle());
        if (Node.Parent?.Parent is { Name: GodsGroup })
        {
            CustomerManager.instance.RefreshUnlockCustomer(CustomerUnlockType.ClickDogRoomCounts, true);
        }

        _preTapTime = WallClock.UtcNow;
        OfferAdvert();
    }

    public void WatchInterSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
    }

    public void WatchInterFailed(int opt, int errorCode, int plf, string codeId)
    {
    }

    /// <summary>What a tap pays after a pause of <paramref name="seconds"/>.</summary>
    public static int PayFor(double seconds) =>
        seconds > PlainPause ? Math.Clamp((int)(seconds * PayPerSecond), MinPay, MaxPay) : MinPay;

    protected override void OnDestroy() => StopAllRoutines();

    /// <summary>A short cool-down after each tap; a spree beyond the limit hides the money for five minutes.</summary>
    private IEnumerator Rest()
    {
        if (_tapCount > SpreeTaps)
        {
            var money = Node.Find(MoneyChild);
            money?.SetActive(false);
            yield return Wait.Seconds(RestSeconds);
            money?.SetActive(true);
            _tapCount = 0;
        }
        else
        {
            yield return Wait.Seconds(TapCooldown);
        }

        _isCanTap = true;
    }

    /// <summary>The oldest pooled burst while more than a few wait, else a new one.</summary>
    private Node? TakeParticle()
    {
        if (_particleGos.Count > TapCountForAdOnLine)
        {
            var pooled = _particleGos.Dequeue();
            if (pooled.IsAlive())
            {
                pooled.SetActive(true);
                return pooled;
            }
        }

        return particlePrefab.Length > 0 ? Templates.Instantiate(particlePrefab, Node) : null;
    }

    private void Pay(Node? particle)
    {
        var system = particle?.GetComponentInChildren<ParticleSystem>(true);
        system?.Play();
        var amount = PayFor((WallClock.UtcNow - _preTapTime).TotalSeconds);
        GameDataManager.instance.AddMoney(amount);
        EventManager.OnShowObjUI.BroadCastEvent(particle ?? Node, new MoneyNumParameter(amount));
        if (particle != null)
        {
            StartRoutine(ReturnParticle(particle, system?.Duration ?? 0f));
        }
    }

    private IEnumerator ReturnParticle(Node particle, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (particle.IsAlive())
        {
            particle.SetActive(false);
            _particleGos.Enqueue(particle);
        }
    }

    private void OfferAdvert()
    {
        _TapCountForAd++;
        if (_TapCountForAd < NetworkManager.TapMoneyTime)
        {
            return;
        }

        Log.Info("获取大于等于4次金币奖励了");
        var ads = AdManager.GetInstance();
        if (!ads.IsInterReady() || !Config.CanShowInter())
        {
            Log.Info("还未到可展示插屏时间");
            return;
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"tapMoney count = {_TapCountForAd}IsInterReady = {ads.IsInterReady()}CanShowInter = {Config.INTER_SHOW_CD}"));
        ads.ShowInterAd(this);
        _TapCountForAd = 0;
    }
}
