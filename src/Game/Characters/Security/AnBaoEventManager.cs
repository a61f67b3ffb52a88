using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.Security;

namespace Quadrangle.Game.Characters.Security;

/// <summary>
/// The campus's security incidents (an bao: security): a one-second tick counts incidents and guard rests down
/// and starts new incidents; the manager places intruders at the incident spots, keeps the guards, and builds the
/// result dialogs and pays their awards.
/// </summary>
public sealed partial class AnBaoEventManager : MonoSingletonAuto<AnBaoEventManager>, IRewardAdCallBack
{
    public const string BadRolePrefabPath = "Prefabs/Roles/BadRole";
    public const string BaoAnPrefabPath = "Prefabs/Roles/AnBao";

    /// <summary>Seconds between passes of the incident tick.</summary>
    public const float CHECK_INTERVAL = 1f;

    /// <summary>Patrol points, set by the campus; the guards read them.</summary>
    public List<Node> xunLuoPoints = [];

    private readonly Dictionary<int, List<AnBaoEventPoint>> _anBaoPointDic = [];
    private readonly List<AnBaoEventPoint> _usable = [];
    private readonly List<IRelease> _subscriptions = [];
    private float _anBaoEventTimer;
    private float _anBaoEventInterval;
    private bool _isInit;

    /// <summary>The spots in use by pending incidents.</summary>
    public List<AnBaoEventPoint> RunningAnBaoEventList { get; } = [];

    /// <summary>The guards on the campus, one per owned guard kind.</summary>
    public List<BaoAn> BaoAnList { get; } = [];

    /// <summary>The intruders on the campus, one per pending incident that has one.</summary>
    public List<BadRole> badRoles { get; } = [];

    /// <summary>True once the saved incidents and guards have been restored in this scene.</summary>
    public bool IsRestored => _isInit;

    /// <summary>Creates the guard of a kind at the guard room; called for every owned kind and for every recruit.</summary>
    public BaoAn? unLockBaoAn(int anBaoID)
    {
        var guard = Templates.Instantiate<BaoAn>(BaoAnPrefabPath, Node);
        if (guard == null)
        {
            return null;
        }

        guard.Init(anBaoID);
        BaoAnList.Add(guard);
        return guard;
    }

    /// <summary>Brings the next incident forward: with delay 0 the next pass of the tick tries one.</summary>
    public void SetAnBaoInterval(float delay) => _anBaoEventInterval = _anBaoEventTimer + delay;

    /// <summary>Whether an incident of that kind has a spot it can use now.</summary>
    public bool isHaveCanSetRolePoint(int eventId)
    {
        if (!_anBaoPointDic.TryGetValue(eventId, out var spots))
        {
            return false;
        }

        foreach (var spot in spots)
        {
            if (spot.IsUsable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts the intruder of a pending incident at one of its usable spots, drawn at random, and shows the HUD notice.</summary>
    public void StartAnBaoEvent(int eventId)
    {
        _usable.Clear();
        if (_anBaoPointDic.TryGetValue(eventId, out var spots))
        {
            foreach (var spot in spots)
            {
                if (spot.IsUsable)
                {
                    _usable.Add(spot);
                }
            }
        }

        if (_usable.Count == 0)
        {
            Log.Error("保安事件没有可用的点位: " + eventId);
            return;
        }

        var chosen = _usable[Engine.GameRandom.Range(0, _usable.Count)];
        RunningAnBaoEventList.Add(chosen);
        var intruder = Templates.Instantiate<BadRole>(BadRolePrefabPath, Node);
        if (intruder != null)
        {
            if (chosen.badRolePos is { } stand)
            {
                intruder.Node.Position = stand.Position;
                intruder.Node.Rotation = stand.Rotation;
            }

            intruder.init(chosen.eventId);
            badRoles.Add(intruder);
        }

        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.AnBaoEvent, 0);
    }

    /// <summary>Ends an incident: its intruder goes, its guard is freed and walks its patrol again, and the save forgets it.</summary>
    public void RemoveEvent(int eventId)
    {
        var intruder = FindBadRole(eventId);
        if (intruder != null)
        {
            badRoles.Remove(intruder);
            Node.Destroy(intruder.Node);
        }

        // A guard still on its way, waiting or acting has nothing left to do there.
        FindGuard(eventId)?.OnIncidentGone();
        var spot = FindSpot(eventId);
        if (spot != null)
        {
            RunningAnBaoEventList.Remove(spot);
        }

        GameDataManager.instance.RemoveAnBaoEvent(Global.curMapID, eventId);
    }

    /// <summary>The player picked an option: the dispatched guard acts and the intruder shows the scuffle.</summary>
    public void StartAttack(int eventId, int optionIdx)
    {
        FindGuard(eventId)?.Attack(optionIdx);
        FindBadRole(eventId)?.ShowEffect();
    }

    /// <summary>The guard dispatched to an incident, or null when none is.</summary>
    public BaoAn? FindGuard(int eventId)
    {
        foreach (var guard in BaoAnList)
        {
            if (guard.anBaoEventId == eventId)
            {
                return guard;
            }
        }

        return null;
    }

    /// <summary>The guard of a kind, or null before it is on the campus.</summary>
    public BaoAn? FindGuardOfKind(int anBaoId)
    {
        foreach (var guard in BaoAnList)
        {
            if ((int)guard.anBaoID == anBaoId)
            {
                return guard;
            }
        }

        return null;
    }

    public BadRole? FindBadRole(int eventId)
    {
        foreach (var intruder in badRoles)
        {
            if (intruder.targetEventID == eventId)
            {
                return intruder;
            }
        }

        return null;
    }

    /// <summary>The spot in use by a pending incident, or null.</summary>
    public AnBaoEventPoint? FindSpot(int eventId)
    {
        foreach (var spot in RunningAnBaoEventList)
        {
            if (spot.eventId == eventId)
            {
                return spot;
            }
        }

        return null;
    }

    protected override void Init()
    {
        _anBaoEventInterval = Global.GetAnBaoEventInterval();
        var spots = new List<AnBaoEventPoint>();
        Node.GetComponentsInChildren(spots, includeInactive: true);
        foreach (var spot in spots)
        {
            if (!_anBaoPointDic.TryGetValue(spot.eventId, out var list))
            {
                list = [];
                _anBaoPointDic[spot.eventId] = list;
            }

            list.Add(spot);
        }

        _isInit = false;
        _subscriptions.Add(EventManager.OnShowAnBao_PaiQianUI.Subscribe(SecurityPopups.ShowPaiQian));
        _subscriptions.Add(EventManager.OnShowAnBao_SelectUI.Subscribe(SecurityPopups.ShowSelect));
        StartRoutine(Timer());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var subscription in _subscriptions)
        {
            subscription.Release();
        }

        _subscriptions.Clear();
        StopAllRoutines();
    }
}
