using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>
/// The game's own adverts: short full-window posters about campus life, made from the poster templates. It keeps
/// one rewarded and one interstitial advert per placement ready after a short load, shows one poster at a time,
/// and tells its two listeners what happens, on the main thread, as an advert service would.
/// </summary>
public sealed class AdvertLayer : MonoSingleton<AdvertLayer>
{
    /// <summary>The poster templates are registered under this path followed by 0, 1, 2 and so on.</summary>
    public const string PosterPath = "Prefabs/Adverts/Poster/";

    /// <summary>Real seconds a load takes.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>The source named in every advert's callback information.</summary>
    public const string SourceId = "campus-posters";

    public const string NoPosterCode = "404";
    public const string BusyCode = "409";
    public const string NotReadyCode = "425";

    private readonly Slot _rewarded = new();
    private readonly Slot _interstitial = new();
    private AdvertPoster? _showing;
    private int _nextDesign;

    /// <summary>Whether adverts can be reached at all; the posters are part of the game, so only a test turns this off.</summary>
    public static bool IsReachable { get; set; } = true;

    static AdvertLayer() => Runtime.OnReset(static () => IsReachable = true);

    public IRewardedVideoListener? RewardedListener { get; set; }

    public IInterstitialListener? InterstitialListener { get; set; }

    /// <summary>The poster on screen, if any.</summary>
    public AdvertPoster? Showing => _showing.IsAlive() ? _showing : null;

    /// <summary>How many poster designs are registered.</summary>
    public static int DesignCount()
    {
        var count = 0;
        while (Templates.Exists(PosterPath + count.ToString(CultureInfo.InvariantCulture)))
        {
            count++;
        }

        return count;
    }

    /// <summary>Asks for a rewarded advert for the placement; the listener hears it loaded or failed.</summary>
    public void LoadRewarded(string placementId, IReadOnlyDictionary<string, string>? extras = null) => StartLoad(_rewarded, placementId, extras);

    /// <summary>Shows the loaded rewarded advert; without one, the listener hears that the video failed.</summary>
    public void ShowRewarded(string placementId)
    {
        if (!_rewarded.IsReadyFor(placementId) || Showing != null)
        {
            RewardedListener?.OnVideoFailed(Info(_nextDesign));
            return;
        }

        var poster = Open(_rewarded, AdvertKind.Rewarded);
        if (poster == null)
        {
            RewardedListener?.OnVideoFailed(Info(_nextDesign));
            return;
        }

        RewardedListener?.OnVideoStarted(Info(poster.Design));
    }

    /// <summary>Asks for an interstitial for the placement; the listener hears it loaded or failed.</summary>
    public void LoadInterstitial(string placementId, IReadOnlyDictionary<string, string>? extras = null) => StartLoad(_interstitial, placementId, extras);

    public bool IsInterstitialReady(string placementId) => _interstitial.IsReadyFor(placementId);

    /// <summary>Shows the loaded interstitial; without one, the listener hears that it failed to show.</summary>
    public void ShowInterstitial(string placementId)
    {
        if (!_interstitial.IsReadyFor(placementId))
        {
            InterstitialListener?.OnFailedToShow(placementId, NotReadyCode, "no interstitial is loaded");
            return;
        }

        if (Showing != null)
        {
            InterstitialListener?.OnFailedToShow(placementId, BusyCode, "another advert is on screen");
            return;
        }

        var poster = Open(_interstitial, AdvertKind.Interstitial);
        if (poster == null)
        {
            InterstitialListener?.OnVideoFailedToPlay(placementId, NoPosterCode, "the poster could not be made");
            return;
        }

        var info = Info(poster.Design);
        InterstitialListener?.OnShown(placementId, info);
        InterstitialListener?.OnVideoStarted(placementId);
    }

    protected override void Update()
    {
        Tick(_rewarded, AdvertKind.Rewarded);
        Tick(_interstitial, AdvertKind.Interstitial);
    }

    /// <summary>The count-down of a poster has run out: the advert is earned.</summary>
    internal void OnPosterEarned(AdvertPoster poster)
    {
        var info = Info(poster.Design);
        if (poster.Kind == AdvertKind.Rewarded)
        {
            RewardedListener?.OnVideoEnded(info);
            RewardedListener?.OnReward(info);
        }
        else
        {
            InterstitialListener?.OnVideoEnded(_interstitial.Placement);
        }
    }

    /// <summary>A poster has closed, earned or early.</summary>
    internal void OnPosterClosed(AdvertPoster poster)
    {
        if (_showing == poster)
        {
            _showing = null;
        }

        var info = Info(poster.Design);
        if (poster.Kind == AdvertKind.Rewarded)
        {
            RewardedListener?.OnClosed(info);
        }
        else
        {
            InterstitialListener?.OnClosed(_interstitial.Placement, info);
        }
    }

    /// <summary>The extras the last load of that kind asked with.</summary>
    public IReadOnlyDictionary<string, string>? LastExtras(AdvertKind kind) => (kind == AdvertKind.Rewarded ? _rewarded : _interstitial).Extras;

    private static void StartLoad(Slot slot, string placementId, IReadOnlyDictionary<string, string>? extras)
    {
        slot.Placement = placementId;
        slot.Extras = extras;
        if (!slot.IsLoaded)
        {
            slot.LoadLeft = LoadSeconds;
        }
    }

    private void Tick(Slot slot, AdvertKind kind)
    {
        if (slot.LoadLeft < 0f)
        {
            return;
        }

        slot.LoadLeft -= Time.UnscaledDeltaTime;
        if (slot.LoadLeft > 0f)
        {
            return;
        }

        slot.LoadLeft = -1f;
        var ready = IsReachable && DesignCount() > 0;
        slot.IsLoaded = ready;
        if (kind == AdvertKind.Rewarded)
        {
            if (ready)
            {
                RewardedListener?.OnLoaded(slot.Placement, Info(_nextDesign));
            }
            else
            {
                RewardedListener?.OnLoadFailed(slot.Placement, NoPosterCode, "no advert poster is available");
            }
        }
        else if (ready)
        {
            InterstitialListener?.OnLoaded(slot.Placement);
        }
        else
        {
            InterstitialListener?.OnLoadFailed(slot.Placement, NoPosterCode, "no advert poster is available");
        }
    }

    private AdvertPoster? Open(Slot slot, AdvertKind kind)
    {
        slot.IsLoaded = false;
        var count = DesignCount();
        if (count == 0)
        {
            return null;
        }

        var design = _nextDesign % count;
        _nextDesign = (design + 1) % count;
        var node = Templates.Instantiate(PosterPath + design.ToString(CultureInfo.InvariantCulture));
        var poster = node?.GetComponent<AdvertPoster>();
        if (node == null || poster == null)
        {
            Node.Destroy(node);
            return null;
        }

        node.DontDestroyOnLoad();
        poster.Design = design;
        _showing = poster;
        poster.Begin(this, kind);
        return poster;
    }

    private static AdCallbackInfo Info(int design) => new(SourceId, design, 0d, 0d);

    /// <summary>One advert kind's load: its placement, whether it is loaded, and the real seconds left of a load under way (below 0 for none).</summary>
    private sealed class Slot
    {
        public string Placement { get; set; } = "";

        public bool IsLoaded { get; set; }

        public IReadOnlyDictionary<string, string>? Extras { get; set; }

        public float LoadLeft { get; set; } = -1f;

        public bool IsReadyFor(string placementId) => IsLoaded && string.Equals(Placement, placementId, StringComparison.Ordinal);
    }
}
