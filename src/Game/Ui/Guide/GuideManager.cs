using System.Collections;
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Delay = Quadrangle.Engine.Routines.Wait;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>
/// The scripted tutorial: numbered guides of steps built once from the guide table, shown one step at a time on
/// the guide canvas above the rest of the interface. It decides at start-up whether a guide is due, starts the
/// in-play guides that game situations call for, hands every tap to the current step, and keeps its progress in
/// the save's <c>guideStepId</c>.
/// </summary>
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    public const string GuideCanvasName = "GuideCanvas";

    /// <summary>A tutorial step with no guide: the opening guides are over and none is due.</summary>
    public const int NoGuideStep = 99;

    /// <summary>Looks, 0.1 seconds apart, for a room that a step names before the step gives up (ten seconds).</summary>
    public const int MaxLooks = 100;

    private Dictionary<int, List<GuideBase>> _guideDic = [];
    private int _stepIdx;
    private TapCatcher? _overlayTaps;

    /// <summary>The guides and the steps they run.</summary>
    public enum GuideId
    {
        Default = 0,
        BaoDao = 1,
        ZhaoMu = 2,
        XiuJian = 3,
        UpToMoney = 100,
        UpToStar = 200,
        ChangeMapComplete = 303,
    }

    /// <summary>The tutorial has made its start-up decision; until then, the rest of the game holds back.</summary>
    public static bool IsStart { get; private set; }

    /// <summary>A guide is being shown.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>A dialog line marked as pausing is on screen.</summary>
    public bool IsPause { get; set; }

    public Canvas? GuideCanvas { get; private set; }

    public RectTransform? GuidePanel { get; private set; }

    public Node? OverLay { get; private set; }

    public Node? Model { get; private set; }

    public Node? Dialog { get; private set; }

    public Node? Finger { get; private set; }

    /// <summary>The hand's picture under <see cref="Finger"/>, turned to point from where the hand fits on screen.</summary>
    public Image? FingerHand { get; private set; }

    public Label? DialogText { get; private set; }

    public Node? Continue { get; private set; }

    public IReadOnlyDictionary<int, List<GuideBase>> Guides => _guideDic;

    public int StepIndex => _stepIdx;

    /// <summary>The step on screen, or null when no guide runs.</summary>
    public GuideBase? CurrentStep
    {
        get
        {
            var guide = GameDataManager.instance.GetGuideStepId();
            return IsRunning && _guideDic.TryGetValue(guide, out var steps) && _stepIdx < steps.Count ? steps[_stepIdx] : null;
        }
    }

    /// <summary>Starts the current step of the guide in progress.</summary>
    public void startUp()
    {
        IsRunning = true;
        var guide = GameDataManager.instance.GetGuideStepId();
        if (_guideDic.TryGetValue(guide, out var steps))
        {
            if (_stepIdx < steps.Count)
            {
                StartRoutine(steps[_stepIdx].StartUp());
            }
            else
            {
                // A guide whose every step was refused by the factory shows nothing: end it rather than hold the game.
                Log.Warning("Guide " + guide + " has no steps; it is passed over");
                EndGuide(guide, steps);
            }
        }
        else
        {
            Stop();
        }

        IsStart = true;
    }

    /// <summary>Leaves the current step for the next one, the next guide, or the end of the tutorial.</summary>
    public void nextStep()
    {
        var guide = GameDataManager.instance.GetGuideStepId();
        if (!_guideDic.TryGetValue(guide, out var steps))
        {
            Stop();
            return;
        }

        if (_stepIdx < steps.Count)
        {
            steps[_stepIdx].Finish();
        }

        _stepIdx++;
        if (_stepIdx < steps.Count)
        {
            StartRoutine(steps[_stepIdx].StartUp());
            return;
        }

        EndGuide(guide, steps);
    }

    /// <summary>Hands a tap to the current step while it takes taps.</summary>
    public void OnTap(Vector2 screenPos)
    {
        var step = CurrentStep;
        if (step is { IsActive: true })
        {
            step.Input(screenPos);
        }
    }

    protected override void Init()
    {
        IsStart = false;
        base.Init();
        var root = SceneManager.FindRoot(GuideCanvasName);
        if (root == null)
        {
            return;
        }

        FindParts(root);
        _guideDic = BuildGuides();
        if (_overlayTaps != null)
        {
            _overlayTaps.OnTap.AddListener(OnTap);
        }
    }

    protected override void Start()
    {
        if (_guideDic.ContainsKey(GameDataManager.instance.GetGuideStepId()))
        {
            StartRoutine(RunGuide());
            return;
        }

        IsStart = true;
        SetCanvas(false);
    }

    protected override void OnDestroy()
    {
        _overlayTaps?.OnTap.RemoveListener(OnTap);
        base.OnDestroy();
    }

    /// <summary>Builds the guides from other rows than the table's, for tests of the tutorial's rules.</summary>
    internal void UseGuides(IReadOnlyDictionary<int, GuideConfig> configs) => _guideDic = BuildGuides(configs);

    private static Dictionary<int, List<GuideBase>> BuildGuides() => BuildGuides(GameConfigManager.instance.GuideConfig);

    private static Dictionary<int, List<GuideBase>> BuildGuides(IReadOnlyDictionary<int, GuideConfig> configs)
    {
        var guides = new Dictionary<int, List<GuideBase>>();
        foreach (var (id, config) in configs)
        {
            var steps = new List<GuideBase>();
            foreach (var step in config.steps ?? [])
            {
                if (GuideFactroy.instance.CreateGuide(step.guideType, step.data) is { } made)
                {
                    steps.Add(made);
                }
            }

            guides[id] = steps;
        }

        return guides;
    }

    private IEnumerator RunGuide()
    {
        while (!Global.IsLoadDone)
        {
            yield return Delay.Seconds(GuideBase.PollSeconds);
        }

        startUp();
    }

    /// <summary>The guide is over: the next guide follows at once when there is one, else the tutorial goes idle.</summary>
    private void EndGuide(int guide, List<GuideBase> steps)
    {
        _ = steps;
        Log.Info("Guide " + guide + " finished");
        _stepIdx = 0;
        GameDataManager.instance.SetGuideStepId(guide + 1);
        if (!_guideDic.TryGetValue(guide + 1, out var next))
        {
            Stop();
            return;
        }

        if (next.Count == 0)
        {
            startUp();
            return;
        }

        StartRoutine(next[0].StartUp());
    }

    private void Stop()
    {
        IsRunning = false;
        SetCanvas(false);
    }

    private void SetCanvas(bool enabled)
    {
        if (GuideCanvas != null)
        {
            GuideCanvas.Enabled = enabled;
        }
    }

    private void FindParts(Node root)
    {
        GuideCanvas = root.GetComponent<Canvas>();
        var panel = root.Find("GuidePanel");
        GuidePanel = panel?.GetComponent<RectTransform>();
        OverLay = panel?.Find("OverLay");
        Model = panel?.Find("Model");
        Dialog = panel?.Find("dialog");
        Finger = panel?.Find("finger");
        FingerHand = Finger?.Find("hand")?.GetComponent<Image>();
        DialogText = Dialog?.Find("Text")?.GetComponent<Label>();
        Continue = Dialog?.Find("continue");
        _overlayTaps = OverLay?.GetComponent<TapCatcher>();
        Model?.SetActive(false);
        Dialog?.SetActive(false);
        Finger?.SetActive(false);
        Continue?.SetActive(false);
    }
}
