using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.SpecialEvents;

/// <summary>
/// Runs the campus's good and bad special events, one at a time: picks a candidate that fits, shows its notice,
/// counts its minute, leads the player through its dialogs and pays the outcome. The campus's special-event
/// cycle calls it; the news notice, the event's figure and the dialog's buttons answer into it.
/// </summary>
public sealed partial class SpecialEventManager : SingletonBase<SpecialEventManager>
{
    /// <summary>The exclamation mark shown over a bad event's spot.</summary>
    public const string MarkerTemplate = "Prefabs/SERole/Gantanhao";

    /// <summary>Seconds an event waits for the player before it times out.</summary>
    public const int TimeLimit = 60;

    /// <summary>How high the marker floats over a bad event's spot.</summary>
    public const float MarkerHeight = 3.5f;

    private const string NoSpotWarning = ":没有找点事件点";

    private List<SpecialGood> _specialGoods = [];
    private List<SpecialBad> _specialBads = [];
    private List<SpecialAwardType> _goodBuffTyps = [];
    private SpecialBase? _curSpecial;
    private SEStep _curStep;
    private int _timer;

    // Counts the starts, so that a dialog left open from an earlier start can be told from the current one.
    private int _round;
    private int _settledRound = -1;

    /// <summary>The manager's state; the cycle reads it to choose its wait.</summary>
    public SpecialEventRunState State { get; set; }

    /// <summary>The exclamation mark over a bad event; absent where the game has no effects (a rules test).</summary>
    public Node? GanTanHao { get; private set; }

    public SpecialBase? CurSpecial => _curSpecial;

    public SEStep CurStep => _curStep;

    /// <summary>Which start of an event the dialogs now shown belong to.</summary>
    public int Round => _round;

    public int Timer => _timer;

    public IReadOnlyList<SpecialGood> SpecialGoods => _specialGoods;

    public IReadOnlyList<SpecialBad> SpecialBads => _specialBads;

    public IReadOnlyList<SpecialAwardType> GoodBuffTypes => _goodBuffTyps;

    /// <summary>Whether any hired worker is on the building's staff list.</summary>
    public static bool HasWorker(BuildingData data)
    {
        foreach (var worker in data.workers)
        {
            if (worker != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a world point lies in the campus camera's view, widened by <paramref name="margin"/> on every side.</summary>
    public static bool IsOnScreen(Vector3 position, float margin)
    {
        var camera = GameManager.GetInstance()?.MainCamera ?? Camera.Main;
        if (camera == null)
        {
            return false;
        }

        var v = camera.WorldToViewportPoint(position);
        return v.X >= -margin && v.X <= 1f + margin && v.Y >= -margin && v.Y <= 1f + margin;
    }

    /// <summary>Whether the upgrade drawer is open or on its way; an event would start behind it unseen.</summary>
    public static bool IsDrawerOpen()
    {
        var canvas = SceneManager.FindRoot(GameManager.MasterCanvasName);
        if (canvas == null)
        {
            return false;
        }

        var drawers = new List<Drawer>();
        canvas.GetComponentsInChildren(drawers);
        foreach (var drawer in drawers)
        {
            if (!drawer.IsClosed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Rebuilds the candidates for the campus just loaded and clears what the last campus left on screen.</summary>
    public void ResetSEManager()
    {
        if (_curSpecial != null)
        {
            foreach (var name in Enum.GetValues<LeftUIName>())
            {
                Log.Info("step:" + name);
                EventManager.OnLeftUIHide.BroadCastEvent(name);
            }

            HideMarker();
        }

        State = SpecialEventRunState.Idle;
        _specialGoods = [];
        foreach (var config in GameConfigManager.instance.GoodSpecialConfig)
        {
            foreach (var id in config.buildingIds ?? [])
            {
                _specialGoods.Add(new SpecialGood(config, id));
            }
        }

        Global.Shuffle(_specialGoods);
        _specialBads = [];
        var manager = GameManager.GetInstance();
        foreach (var config in GameConfigManager.instance.BadSpecialConfig)
        {
            foreach (var id in config.buildingIds ?? [])
            {
                foreach (var building in manager?.GetBuildings((BuildingID)id) ?? [])
                {
                    _specialBads.Add(new SpecialBad(building, config));
                }
            }
        }

        Global.Shuffle(_specialBads);
        _goodBuffTyps = [];
    }

    /// <summary>Starts the first good candidate that fits, or leaves the manager retrying.</summary>
    public void StartGoodSE()
    {
        foreach (var good in _specialGoods)
        {
            if (good.isCanTrigger())
            {
                TakeTurn(_specialGoods, good);
                good.DrawResults();
                RunSE(good);
                return;
            }
        }

        State = SpecialEventRunState.PrePare;
    }

    /// <summary>Starts the first bad candidate that fits and whose need lies in range, or leaves the manager retrying.</summary>
    public void StartBadSE()
    {
        foreach (var bad in _specialBads)
        {
            if (bad.isCanTrigger() && bad.IsReachCondition())
            {
                TakeTurn(_specialBads, bad);
                bad.DrawResults();
                RunSE(bad);
                return;
            }
        }

        State = SpecialEventRunState.PrePare;
    }

    /// <summary>The cycle's one-second tick while an event runs; the minute pauses while the card screens are open.</summary>
    public void Running()
    {
        _timer++;
        if (_timer >= TimeLimit && !Progression.Cards.CardSystem.CardIsOpen)
        {
            _timer = 0;
            NextStep(SEStep.TimeOut);
        }
    }

    /// <summary>A building's buff has run out, so its kind may be drawn again.</summary>
    public void RemoveBuffType(SpecialAwardType type) => _goodBuffTyps.Remove(type);

    /// <summary>Moves the taken candidate to the end, so that the candidates take turns.</summary>
    private static void TakeTurn<T>(List<T> list, T taken)
    {
        list.Remove(taken);
        list.Add(taken);
    }

    /// <summary>
    /// Starts the taken event: new awards, the minute, the figure or the gathering, then the notice. A bad event
    /// whose building has no spot is dropped before anyone is marked and before any notice shows.
    /// </summary>
    private void RunSE(SpecialBase special)
    {
        _curSpecial = special;
        _round++;
        special.ResetAward(_goodBuffTyps);
        _curStep = SEStep.Normal;
        State = SpecialEventRunState.Running;
        _timer = 0;
        if (special is SpecialGood good)
        {
            good.GetTargetBuilding()?.StartGoodSE();
            EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.GoodNews, TimeLimit);
            return;
        }

        var bad = (SpecialBad)special;
        bad.hannpenPoint = bad.building.GetBadSEPoint();
        if (bad.hannpenPoint == null)
        {
            Log.Warning(bad.building.id + NoSpotWarning);
            bad.ReleaseTargetRoles(false);
            State = SpecialEventRunState.Idle;
            return;
        }

        bad.MarkTargetRoles();
        ShowMarker(bad.hannpenPoint.Position);
        foreach (var role in bad.GetTargetRoles())
        {
            role.StartSE(bad);
        }

        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.BadNews, TimeLimit);
    }

    private void ShowMarker(Vector3 spot)
    {
        var marker = Marker();
        if (marker == null)
        {
            return;
        }

        marker.Position = new Vector3(spot.X, MarkerHeight, spot.Z);
        marker.SetActive(true);
    }

    private void HideMarker() => (GanTanHao.IsAlive() ? GanTanHao : null)?.SetActive(false);

    /// <summary>The marker, made on first need under the effect manager, which outlives the campus scenes.</summary>
    private Node? Marker()
    {
        if (GanTanHao.IsAlive())
        {
            return GanTanHao;
        }

        if (!Templates.Exists(MarkerTemplate) || !EffectManager.HasInstance())
        {
            return null;
        }

        GanTanHao = Templates.Instantiate(MarkerTemplate, EffectManager.GetInstance().Node);
        GanTanHao?.SetActive(false);
        return GanTanHao;
    }
}
