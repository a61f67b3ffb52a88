using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Core.App.Loading;

/// <summary>
/// The loading scene's controller: shows the logo, version and tips, loads the current campus beside itself with
/// activation held, moves the bar with the load and then with the managers' readiness, and removes itself once the
/// campus is ready. A campus that is not there, or tables or a save that do not load, are said on screen and in the log.
/// </summary>
public sealed class LoadCtrl : Component
{
    /// <summary>The bar follows the scene load at half its progress until the load passes this share.</summary>
    public const float SceneShare = 0.5f;

    public const float TipSeconds = 4f;

    /// <summary>After this long waiting for the managers, the screen names the ones not ready.</summary>
    public const float SlowReadySeconds = 15f;

    /// <summary>Tip sets of the first four needs are ids 0 to 3; this one serves when no need is low.</summary>
    public const int NoLowNeedTips = 4;

    public const string Tag = "loading ";

    private const float StartDelay = 1f;
    private const float PollSeconds = 0.1f;
    private const float MissingCampusPollSeconds = 1f;
    private const float StepSeconds = 0.1f;
    private const float FinalSeconds = 0.5f;
    private const float HoldSeconds = 1f;

    /// <summary>A wider screen than the canvas's reference leans the fit toward its height.</summary>
    private const float WideScreenMatch = 0.7f;

    private readonly List<string> _notReady = [];

    public Node? logo_cn;
    public Node? logo_en;
    public Node? age8Button;
    public Label? TipText;
    public Label? version;
    public ProgressBar? Bar;

    /// <summary>Where a load that cannot go on says why, on its card; both hidden otherwise.</summary>
    public Label? StatusText;

    public Node? StatusCard;

    /// <summary>The tip's card and the bar's frame, put aside while the screen says why it cannot go on.</summary>
    public Node? TipCard;

    public Node? BarFrame;

    /// <summary>The canvas the screen is laid out on, for the wide-screen fit.</summary>
    public CanvasScaler? Scaler;

    private SceneLoad? _currentAsyncOperation;
    private float _barSeconds = StepSeconds;

    /// <summary>True while the screen says why the load cannot go on.</summary>
    public bool IsShowingStatus => StatusNode is { ActiveSelf: true };

    /// <summary>The running scene load, once it has started.</summary>
    public SceneLoad? CurrentLoad => _currentAsyncOperation;

    /// <summary>The tip keys being shown, in turn when more than one.</summary>
    public IReadOnlyList<string> Tips { get; private set; } = [];

    /// <summary>Shows the loading tips for the needs that are low on the current campus, or a general one.</summary>
    public void LoadTips()
    {
        var chosen = ChooseTips();
        Tips = chosen;
        if (chosen.Count > 1)
        {
            SetTips(chosen);
        }
        else
        {
            SetTip(chosen[0]);
        }
    }

    /// <summary>One tip for each need that is low on the current campus, or a general one when none is.</summary>
    public static List<string> ChooseTips()
    {
        var tips = GameConfigManager.instance.TipsConfig;
        var chosen = new List<string>();
        foreach (var need in GameDataManager.instance.GetMinProperty())
        {
            chosen.Add(PickTip(tips[need]));
        }

        if (chosen.Count == 0)
        {
            chosen.Add(PickTip(tips[NoLowNeedTips]));
        }

        return chosen;
    }

    /// <summary>Shows the first tip, then the next one every four seconds, wrapping, for as long as the screen is up.</summary>
    public void SetTips(List<string> tips) => StartRoutine(RotateTips(tips));

    public void SetTip(string tip)
    {
        if (TipText != null)
        {
            TipText.Text = TextManager.instance.GetString(tip);
        }
    }

    // Fields are handed over after the component is added, so the fit waits for the start.
    private void FitScreen()
    {
        if (Scaler != null && Screen.Aspect > Scaler.ReferenceResolution.X / Scaler.ReferenceResolution.Y)
        {
            Scaler.MatchWidthOrHeight = WideScreenMatch;
        }
    }

    /// <summary>Asks the report server for its tuning values as soon as the loading screen exists.</summary>
    protected override void Awake() => NetworkManager.GetInstance().PostOnlineKV();

    protected override void Start()
    {
        FitScreen();
        var chinese = TextManager.CurrentLanguage == TextManager.Chinese;
        logo_cn?.SetActive(chinese);
        logo_en?.SetActive(!chinese);
        age8Button?.SetActive(false);
        StatusNode?.SetActive(false);
        Global.CurSceneState = ActivitySceneState.Loading;
        Log.Info(Tag + "PostStart");
        NativeBridgeManager.HideSplashView();
        NetworkManager.GetInstance().PostStart();
        NetworkManager.GetInstance().GetServerTime(OnServerDay);
        if (version != null)
        {
            version.Text = "v" + Application.Version;
        }

        if (LoadStopped())
        {
            return;
        }

        Log.Info(Tag + "Start");
        StartRoutine(OnProgress());
        LoadTips();
    }

    protected override void OnDestroy() => NativeBridgeManager.ShowSplash();

    /// <summary>
    /// The daily resets that wait for the server's day, once per process: the advert offers' counts and the card
    /// boxes' claims.
    /// </summary>
    private static void OnServerDay()
    {
        Services.Adverts.AdsManager.ClearAdCounts();
        Progression.Cards.CardSystem.RefreshBoxGetCounts();
    }

    /// <summary>The loading routine: the scene phase, then the readiness phase, then the screen removes itself.</summary>
    private IEnumerator OnProgress()
    {
        yield return Wait.Realtime(StartDelay);
        var campus = (int)Global.curMapID;
        if (!SceneManager.IsRegistered(campus))
        {
            ShowMissingCampus(campus);
            while (!SceneManager.IsRegistered(campus))
            {
                yield return Wait.Realtime(MissingCampusPollSeconds);
            }

            HideStatus();
        }

        _currentAsyncOperation = SceneManager.LoadAsync(campus, LoadMode.Additive);
        _currentAsyncOperation.AllowActivation = false;
        Log.Info(Tag + "OnProgress Start");
        while (_currentAsyncOperation.Progress < SceneShare)
        {
            SetBar(_currentAsyncOperation.Progress * SceneShare);
            Log.Debug(Tag + _currentAsyncOperation.Progress.ToString(CultureInfo.InvariantCulture));
            yield return Wait.Realtime(PollSeconds);
        }

        Log.Info(Tag + "OnProgress LoadDone");
        SetBar(SceneShare);
        yield return Wait.Realtime(HoldSeconds);

        _currentAsyncOperation.AllowActivation = true;
        Global.InitSingleManager();
        var waited = 0f;
        while (!(Global.IsLoadDone && Global.IsSpawnerReady))
        {
            var progress = Global.LoadProgress(1f - SceneShare);
            SetBar(SceneShare + progress);
            Log.Debug(Tag + "Global.IsLoadDone " + progress.ToString(CultureInfo.InvariantCulture));
            waited += PollSeconds;
            if (waited >= SlowReadySeconds)
            {
                ShowSlowReady();
            }

            yield return Wait.Realtime(PollSeconds);
        }

        Log.Info(Tag + "Global.IsLoadDone End");
        Progression.Cards.CardSystem.StartTimer();
        HideStatus();
        _barSeconds = FinalSeconds;
        SetBar(1f);
        yield return Wait.Realtime(HoldSeconds);
        Log.Info(Tag + "Destroy");
        Node.Destroy(Node);
        Log.Info(Tag + "OnProgress End");
    }

    /// <summary>Tables or a save that failed to load stop the game here, with the reason on screen; the reason is already logged.</summary>
    private bool LoadStopped()
    {
        _ = GameConfigManager.instance;
        var reason = GameConfigManager.LoadError;
        if (reason == null)
        {
            _ = GameDataManager.instance;
            reason = GameDataManager.LoadError;
        }

        if (reason == null)
        {
            return false;
        }

        ShowStatus(LoadingTexts.DataFault, LoadingTexts.DataFaultFallback, reason);
        return true;
    }

    private void ShowMissingCampus(int campus)
    {
        var name = ((MapID)campus).ToString();
        Log.Warning($"Campus {name} (scene {campus}) is not part of this build yet: the loading screen waits for it");
        var shown = GameConfigManager.instance.MapConfig.TryGetValue((MapID)campus, out var map)
            ? TextManager.instance.GetString(map.name)
            : name;
        ShowStatus(LoadingTexts.MissingCampus, LoadingTexts.MissingCampusFallback, shown);
    }

    private void ShowSlowReady()
    {
        if (StatusNode == null || StatusNode.ActiveSelf)
        {
            return;
        }

        Global.NotReadyManagers(_notReady);
        var names = string.Join(", ", _notReady);
        Log.Warning("The campus is loaded but these are not ready yet: " + names);
        ShowStatus(LoadingTexts.StillWaiting, LoadingTexts.StillWaitingFallback, names);
    }

    private void ShowStatus(string key, string fallback, string detail)
    {
        if (StatusText == null)
        {
            return;
        }

        var format = TextManager.instance.GetString(key);
        if (format == TextManager.MissingText)
        {
            format = fallback;
        }

        StatusText.Text = string.Format(CultureInfo.InvariantCulture, format, detail);
        StatusText.Node.SetActive(true);
        StatusNode?.SetActive(true);
        (TipCard ?? TipText?.Node)?.SetActive(false);
        (BarFrame ?? Bar?.Node)?.SetActive(false);
    }

    private void HideStatus()
    {
        StatusNode?.SetActive(false);
        (TipCard ?? TipText?.Node)?.SetActive(true);
        (BarFrame ?? Bar?.Node)?.SetActive(true);
    }

    private Node? StatusNode => StatusCard ?? StatusText?.Node;

    private void SetBar(float value) => Bar?.AnimateTo(value, _barSeconds);

    private IEnumerator RotateTips(List<string> tips)
    {
        for (var i = 0; ; i = (i + 1) % tips.Count)
        {
            SetTip(tips[i]);
            yield return Wait.Realtime(TipSeconds);
        }
    }

    private static string PickTip(TipsConfig config)
    {
        var tips = config.tips ?? [];
        return tips[GameRandom.Range(0, tips.Length)];
    }
}
