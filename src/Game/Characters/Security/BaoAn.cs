using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Security;

/// <summary>
/// A security guard (bao an) of one kind: idles and patrols (xun luo) between the campus's patrol points, walks to
/// the intruder it is dispatched to, waits for the player's option, acts for five seconds and rolls the result.
/// </summary>
public sealed class BaoAn : Role
{
    /// <summary>Model children are named this followed by the kind minus one.</summary>
    public const string ModelPrefix = "NPC_BAOAN_";

    public const float PatrolSpeed = 10f;
    public const float DispatchSpeed = 16f;
    public const float AttackSeconds = 5f;
    public const float IdleMin = 5f;
    public const float IdleMax = 10f;

    /// <summary>Radius around the guard room within which a guard without a free patrol point strolls.</summary>
    public const float RoomRadius = 5f;

    /// <summary>Action rows of the idle clips are the kind plus this; the act's follow seven rows later.</summary>
    public const int IdleActionBase = 131;
    public const int AttackActionBase = 138;

    private readonly Dictionary<AnBaoID, Node> _models = [];
    private readonly List<int> _order = [];
    private Animator? _animator;
    private BaoAnState _state;
    private float _idleTimer;
    private float _idleTime;
    private float _attackTimer;
    private int _optionIdx;

    public AnBaoID anBaoID { get; private set; }

    public AnBaoSkillType skillType { get; private set; }

    public float skillValue { get; private set; }

    /// <summary>The guard room: the first registered room of its kind.</summary>
    public Room? BoAnShi { get; set; }

    /// <summary>The incident the guard is dispatched to; 0 while free.</summary>
    public int anBaoEventId { get; set; }

    /// <summary>The node the guard is walking to or stands by; none before its first patrol.</summary>
    public Node? targetTransform { get; private set; }

    public bool isReachTarget { get; private set; }

    public BaoAnState State => _state;

    /// <summary>The seconds the guard idles before each patrol walk, drawn once.</summary>
    public float IdleTime => _idleTime;

    /// <summary>Sets the kind, places the guard near the guard room and starts its first idle.</summary>
    public void Init(int anBaoId)
    {
        anBaoID = (AnBaoID)anBaoId;
        var config = GameConfigManager.instance.AnBaoRoleConfigDic[anBaoID];
        skillType = (AnBaoSkillType)config.skillType;
        skillValue = config.skillValue;
        IsInRoom = true;
        IsInSchool = true;
        var rooms = GameManager.GetInstance()!.GetRoomsByRoomId(RoomID.BaoAnRoom);
        BoAnShi = rooms.Count > 0 ? rooms[0] : null;
        var p = NearRoom();
        Node.Position = p;
        AI?.Warp(p);
        foreach (var (kind, model) in _models)
        {
            model.SetActive(kind == anBaoID);
        }

        _animator = _models.TryGetValue(anBaoID, out var shown) ? shown.GetComponentInChildren<Animator>(true) : null;
        _idleTime = GameRandom.Range(IdleMin, IdleMax);
        isReachTarget = true;
        Idle();
    }

    public override void ReachedCurrentTargetNode() => isReachTarget = true;

    /// <summary>Stands and plays the kind's own idle, facing the way its patrol point faces.</summary>
    public void Idle()
    {
        if (targetTransform != null)
        {
            Node.Rotation = targetTransform.Rotation;
        }

        _state = BaoAnState.Idle;
        if (AI != null)
        {
            AI.CanMove = false;
        }

        PlayAction(IdleActionBase);
    }

    /// <summary>Walks to a patrol point no guard is heading for, or strolls near the guard room when none is free.</summary>
    public void XunLuo()
    {
        _state = BaoAnState.XunLuo;
        var manager = AnBaoEventManager.GetInstance();
        var points = manager?.xunLuoPoints ?? [];
        _order.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _order.Add(i);
        }

        Global.Shuffle(_order);
        foreach (var i in _order)
        {
            if (!IsTaken(manager!, points[i]))
            {
                targetTransform = points[i];
                walkToDes(points[i].Position, PatrolSpeed);
                return;
            }
        }

        targetTransform = BoAnShi?.FocusTransform;
        walkToDes(NearRoom(), PatrolSpeed);
    }

    /// <summary>Heads for the walk node of the spot of its incident, faster with the skill that speeds it up.</summary>
    public void GoToBad()
    {
        var spot = AnBaoEventManager.GetInstance()?.FindSpot(anBaoEventId);
        if (spot?.baoAnWalkPos is not { } walk || targetTransform == walk)
        {
            return;
        }

        _state = BaoAnState.MoveToBad;
        targetTransform = walk;
        var speed = skillType == AnBaoSkillType.MoveUp ? DispatchSpeed * (1f + (skillValue / 100f)) : DispatchSpeed;
        walkToDes(walk.Position, speed);
    }

    /// <summary>Takes its place before the intruder and plays the kind's own act; the roll follows after five seconds.</summary>
    public void Attack(int optionIdx)
    {
        _optionIdx = optionIdx;
        if (AnBaoEventManager.GetInstance()?.FindSpot(anBaoEventId)?.baoAnActPos is { } act)
        {
            Node.Position = act.Position;
            AI?.Warp(act.Position);
            Node.Rotation = act.Rotation;
        }

        _state = BaoAnState.Attack;
        _attackTimer = 0f;
        if (AI != null)
        {
            AI.CanMove = false;
        }

        PlayAction(AttackActionBase);
    }

    /// <summary>Its incident ended without it (timed out, or settled): a guard still busy with it walks its patrol again.</summary>
    public void OnIncidentGone()
    {
        anBaoEventId = 0;
        if (_state is BaoAnState.MoveToBad or BaoAnState.Wait or BaoAnState.Attack)
        {
            XunLuo();
        }
    }

    public void walkToDes(Vector3 position, float speed)
    {
        isReachTarget = false;
        if (AI != null)
        {
            AI.Destination = position;
            AI.CanMove = true;
            AI.MaxSpeed = speed;
            AI.Acceleration = speed * 5f;
            AI.SearchPath();
        }

        if (_animator != null)
        {
            _animator.CrossFade(ActionName.Zou, _animator.HasState ? FadeSeconds : 0f);
            _animator.Speed = speed / WalkClipSpeedDivisor;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (AI != null)
        {
            AI.MaxSpeed = PatrolSpeed;
            AI.Acceleration = PatrolSpeed * 5f;
        }

        foreach (var kind in GameConfigManager.instance.AnBaoRoleConfigDic.Keys)
        {
            var name = ModelPrefix + ((int)kind - 1).ToString(CultureInfo.InvariantCulture);
            foreach (var child in Node.Children)
            {
                if (child.Name == name)
                {
                    _models[kind] = child;
                    child.SetActive(false);
                }
            }
        }
    }

    /// <summary>The guard's own frame step in place of the role's logic tick: no role event, no state machine.</summary>
    protected override void Update()
    {
        if (!Global.IsLoadDone)
        {
            return;
        }

        if (_animator != null && AI != null)
        {
            _animator.SetFloat(SpeedParameter, AI.CurrentSpeed);
        }

        switch (_state)
        {
            case BaoAnState.Idle:
                if (anBaoEventId != 0)
                {
                    GoToBad();
                    break;
                }

                _idleTimer += Time.DeltaTime;
                if (_idleTimer >= _idleTime)
                {
                    _idleTimer = 0f;
                    XunLuo();
                }

                break;
            case BaoAnState.XunLuo:
                if (anBaoEventId != 0)
                {
                    GoToBad();
                }
                else if (isReachTarget)
                {
                    Idle();
                }

                break;
            case BaoAnState.MoveToBad:
                if (isReachTarget || IsReachDestination())
                {
                    isReachTarget = false;
                    _state = BaoAnState.Wait;
                    PlayAction(IdleActionBase);
                    EventManager.OnShowAnBao_SelectUI.BroadCastEvent(anBaoEventId);
                }

                break;
            case BaoAnState.Attack:
                _attackTimer += Time.DeltaTime;
                if (_attackTimer > AttackSeconds)
                {
                    _attackTimer = 0f;
                    Roll();
                }

                break;
        }
    }

    /// <summary>The end of the act: the success roll, the result dialog, then the incident's removal, which sends the guard on patrol.</summary>
    private void Roll()
    {
        var manager = AnBaoEventManager.GetInstance();
        var eventId = anBaoEventId;
        if (manager == null || eventId == 0 || GameDataManager.instance.GetAnBaoEventData(Global.curMapID, eventId) == null)
        {
            manager?.RemoveEvent(eventId);
            XunLuo();
            return;
        }

        var rate = Global.GetAnBaoEventSuccessRate(anBaoID, eventId);
        if (skillType == AnBaoSkillType.SuccessUp)
        {
            rate = MathF.Min(rate * (1f + (skillValue / 100f)), 1f);
        }

        var step = GameRandom.Range(0f, 1f) < rate ? SEStep.Success : SEStep.Fail;
        manager.ShowDialog(step, eventId, _optionIdx);
        manager.RemoveEvent(eventId);
        if (_state == BaoAnState.Attack)
        {
            XunLuo();
        }
    }

    /// <summary>A point on the walk graph within a few units of the guard room.</summary>
    private Vector3 NearRoom()
    {
        var centre = BoAnShi?.FocusTransform?.Position ?? Node.Position;
        var offset = (InsideUnitSphere() * RoomRadius) with { Y = 0f };
        return RolePaths.NearestWalkingNode(centre + offset);
    }

    /// <summary>A point drawn evenly inside the unit sphere; its height is dropped, so points near the room come more often.</summary>
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    private static bool IsTaken(AnBaoEventManager manager, Node point)
    {
        foreach (var guard in manager.BaoAnList)
        {
            if (guard.targetTransform == point)
            {
                return true;
            }
        }

        return false;
    }

    private void PlayAction(int actionBase)
    {
        if (_animator == null)
        {
            return;
        }

        var id = actionBase + (int)anBaoID;
        if (GameConfigManager.instance.ActionConfig.TryGetValue(id, out var action) && action.aniName is { } clip)
        {
            _animator.CrossFade(clip, _animator.HasState ? FadeSeconds : 0f);
            _animator.Speed = 1f;
        }
    }
}
