using System.Collections;
using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Loading;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Trial;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Game.Core.App.Travel;

/// <summary>
/// The curtain of a change of campus: shows where the player is going with rotating tips, loads that campus in
/// place of every loaded scene, stops and saves the managers of the campus being left, and lifts once the new
/// campus reports ready. Between two rooms of the trial campus it is only a curtain and loads nothing.
/// </summary>
public sealed class ChangeScene : Component
{
    /// <summary>Real seconds the curtain stands before the load starts, and after the load and the readiness.</summary>
    public const float StartDelay = 1f;

    public const float HoldSeconds = 1f;

    /// <summary>Real seconds the curtain stands between two trial rooms.</summary>
    public const float TrialRoomSeconds = 3f;

    private const float PollSeconds = 0.1f;

    /// <summary>The log shows the readiness of the managers as a share of a half, as the loading screen's bar does.</summary>
    private const float ReadyShare = 0.5f;

    private MapID _nextId;
    private SceneLoad? _currentAsyncOperation;
    private Routine? _tipRoutine;

    /// <summary>Text key of the caption shown while the campus changes.</summary>
    public string changingStr { get; set; } = "";

    /// <summary>One icon for each campus, at the campus id less one.</summary>
    public List<Sprite> MapIcons { get; } = [];

    public Label? ChangingText { get; set; }

    public Image? MapIconImg { get; set; }

    public Label? MapName { get; set; }

    public Label? TipText { get; set; }

    /// <summary>The campus the curtain carries the player to.</summary>
    public MapID NextId => _nextId;

    /// <summary>The running scene load; null before the first change and between trial rooms.</summary>
    public SceneLoad? CurrentLoad => _currentAsyncOperation;

    /// <summary>The tip keys being shown, in turn when more than one.</summary>
    public IReadOnlyList<string> Tips { get; private set; } = [];

    public void SetNextMap(MapID nextMapId) => _nextId = nextMapId;

    /// <summary>Fills the icon and the name of the campus the player is going to.</summary>
    public void OnShowStart()
    {
        MapIconImg?.Sprite = MapIcons[(int)_nextId - 1];
        MapName?.Text = _nextId == MapID.TiYan
            ? TrialRoomName()
            : TextManager.instance.GetString(GameConfigManager.instance.MapConfig[_nextId].name);
    }

    /// <summary>Once the curtain is up: the caption, the change itself and the tips.</summary>
    public void OnShowFinish()
    {
        ChangingText?.Text = TextManager.instance.GetString(changingStr);
        StartRoutine(Global.curMapID == MapID.TiYan && _nextId == MapID.TiYan ? WaitExperence() : OnProgress());
        LoadTips();
    }

    /// <summary>The tips of the needs that are low on the campus being left, or a general one.</summary>
    public void LoadTips()
    {
        var chosen = LoadCtrl.ChooseTips();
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

    /// <summary>Shows the first tip, then the next one every four seconds, wrapping, until the curtain lifts.</summary>
    public void SetTips(List<string> tips)
    {
        StopRoutine(_tipRoutine);
        _tipRoutine = StartRoutine(RotateTips(tips));
    }

    public void SetTip(string tip)
    {
        StopRoutine(_tipRoutine);
        _tipRoutine = null;
        TipText?.Text = TextManager.instance.GetString(tip);
    }

    /// <summary>Between two trial rooms: the curtain stands while the car drives on, and nothing is loaded or saved.</summary>
    private IEnumerator WaitExperence()
    {
        yield return Wait.Realtime(TrialRoomSeconds);
        ExperenceGameManager.GetInstance()?.TiYanNextRoom();
        Lift();
    }

    /// <summary>The change of campus, from the campus being left to the new campus ready to play.</summary>
    private IEnumerator OnProgress()
    {
        yield return Wait.Realtime(StartDelay);

        // Nothing of the campus being played is stopped for a campus that cannot be loaded, nor for the campus
        // itself, whose clock would never report ready again: the player stays.
        if (!SceneManager.IsRegistered((int)_nextId) || _nextId == Global.curMapID)
        {
            Log.Warning($"No change from campus {Global.curMapID} to campus {_nextId}: it is the same campus or not part of this build");
            Lift();
            yield break;
        }

        var leaving = Global.curMapID;
        var load = SceneManager.LoadAsync((int)_nextId, LoadMode.Single);
        load.AllowActivation = false;
        _currentAsyncOperation = load;
        StopCampusManagers();
        while (load.Progress < SceneManager.BuiltProgress)
        {
            yield return Wait.Realtime(PollSeconds);
        }

        yield return Wait.Realtime(HoldSeconds);
        if (leaving == MapID.TiYan)
        {
            EventManager.OnShowMainUI.BroadCastEvent(true);
        }

        Global.CurSceneState = ActivitySceneState.Loading;
        Global.curMapID = _nextId;

        // The trial is a visit: the next start of the game opens the campus played before it.
        if (_nextId != MapID.TiYan)
        {
            DataStore.Preferences.SetInt(Global.CurMapIdKey, (int)_nextId);
        }

        GameDataManager.instance.ParseCurMap();
        load.AllowActivation = true;
        while (!(Global.IsLoadDone && Global.IsSpawnerReady))
        {
            Log.Debug(LoadCtrl.Tag + "Global.IsLoadDone " + Global.LoadProgress(ReadyShare).ToString(CultureInfo.InvariantCulture));
            yield return Wait.Realtime(PollSeconds);
        }

        yield return Wait.Realtime(HoldSeconds);
        Lift();
    }

    /// <summary>
    /// The campus being left stops acting and its state is saved: its registry's timed routines end, the ready
    /// flags fall so that nothing waiting on them acts on the old campus, and the clock saves as on a pause.
    /// </summary>
    private static void StopCampusManagers()
    {
        GameManager.GetInstance()?.StopAllRoutines();
        Spawner.IsInit = false;
        GameManager.IsInit = false;
        TimeManager.GetInstance().ResetManager();
    }

    private void Lift()
    {
        StopRoutine(_tipRoutine);
        _tipRoutine = null;
        if (Node.GetComponent<Popup>() is { } popup)
        {
            Popups.Hide(popup);
        }

    }

    private IEnumerator RotateTips(List<string> tips)
    {
        for (var i = 0; ; i = (i + 1) % tips.Count)
        {
            TipText?.Text = TextManager.instance.GetString(tips[i]);
            yield return Wait.Realtime(LoadCtrl.TipSeconds);
        }
    }

    /// <summary>The name shown on the curtain into or within the trial campus: the trial room being visited next.</summary>
    private static string TrialRoomName() => ExperienceDataMgr.instance.GetCurRoomName();
}
