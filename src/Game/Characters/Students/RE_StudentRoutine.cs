/*
 * Drives a student through a room visit as a chain of steps, where the end of one step decides the
 * next. OnEnter loads the room kind's row, picks a room and enters the first step; MoveNextTarget
 * then looks at the step that has ended and hands over to the method that chooses its successor.
 * Item uses follow rules, whose success and failure targets name either another item or a step.
 * The current rule index is shared state: the ends of queueing and using are judged by it. OnEnter
 * must have found a row and a room before the other methods run, and OnExit gives back the room's
 * head count.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

/// <summary>
/// One visit of one kind of room, scripted by the room kind's row of the event table: into the school, into the
/// room, a choice among its items, queueing, using an item until its rule says the use is over, the gains and the
/// room's income, the chain of follow-up items, and out again (out of the school too for a newcomer).
/// </summary>
public partial class RE_StudentRoutine : RoleEvent
{
    /// <summary>How far a student wanders round the room's centre.</summary>
    public const float IdleRadius = 5f;

    /// <summary>Game hours a student waits for a free item, and for missing staff, before it gives up.</summary>
    public const float WaitForItemHours = 2f;

    public const float WaitForStaffHours = 0.5f;

    /// <summary>
    /// Rules of the current row in table order; _useItemEventIdx and the int overloads index into
    /// this list.
    /// </summary>
    private readonly List<ItemEventDomain> _useItemDomains = [];
    /// <summary>
    /// Scratch list for the random draw, cleared before use so that a draw allocates no new list.
    /// </summary>
    private readonly List<ItemID> _candidates = [];
    /// <summary>
    /// Also held outside _metaEvents, with its own type, because its destination is set again just
    /// before the walk out.
    /// </summary>
    private readonly GotoTarget _outSchool;
    private Room? _targetRoom;
    private EventConfig? _eventConfig;
    private int _useItemEventIdx;
    /// <summary>
    /// Set back to 0 whenever a new item use starts, so nothing carries over from the previous
    /// point.
    /// </summary>
    private uint _checkTimeUid;
    private float _checkTime;

    public RE_StudentRoutine(Role r)
        : base(r)
    {
        _metaEvents[(int)MetaEventName.Idle] = new IdleWalk(r);
        _metaEvents[(int)MetaEventName.EnterSchool] = new EnterSchool(r);
        _metaEvents[(int)MetaEventName.EnterRoom] = new EnterRoom(r);
        _metaEvents[(int)MetaEventName.QueueInRoom] = new QueueInRoom(r);
        _metaEvents[(int)MetaEventName.UseItem] = new UseItem(r, true);
        _metaEvents[(int)MetaEventName.OutRoom] = new OutRoom(r);
        _outSchool = new GotoTarget(r, StudentExit.Point(r), Vector3.Zero);
        _metaEvents[(int)MetaEventName.OutSchool] = _outSchool;
    }

    /// <summary>The steps of a visit, by key.</summary>
    public enum MetaEventName
    {
        /// <summary>
        /// Rule targets reach EnterEvent as plain numbers, so these values are shared with the
        /// event table: a failure target of 3 means queueing and 5 means leaving the room.
        /// Renumbering would redirect existing rows.
        /// </summary>
        Idle = 0,
        EnterSchool = 1,
        EnterRoom = 2,
        QueueInRoom = 3,
        UseItem = 4,
        OutRoom = 5,
        OutSchool = 6,
    }

    public MetaEventName _curMENameEnum
    {
        get => (MetaEventName)CurMEName;
        set => CurMEName = (int)value;
    }

    public Room? TargetRoom => _targetRoom;

    public IReadOnlyList<ItemEventDomain> Rules => _useItemDomains;

    public int RuleIndex => _useItemEventIdx;

    public bool IsCanBreak => _isCanBreak;

    private Student? Student => role as Student;

    /// <summary>
    /// Valid only once OnEnter has filled the rules; with an empty list the indexer throws.
    /// </summary>
    private ItemEventDomain CurrentRule => _useItemDomains[_useItemEventIdx];

    private RoomID RoomId => (RoomID)_eventConfig!.roomId;

    public override void OnEnter()
    {
        base.OnEnter();
        _useItemEventIdx = 0;
        if (!GameConfigManager.instance.EventConfig.TryGetValue(role.TargetRoomId, out var config))
        {
            Log.Error("没有找到关于此房间的事件表:" + (int)role.TargetRoomId);
            // No room has been counted yet, so the visit ends through NoVisit, which keeps OnExit
            // from lowering any room's RoleNum.
            NoVisit();
            return;
        }

        _eventConfig = config;
        // The routine object serves many visits. Rules are wrapped anew for each, since UseCount
        // lowers useCount on the wrappers during a visit.
        _useItemDomains.Clear();
        foreach (var rule in config.events ?? [])
        {
            _useItemDomains.Add(new ItemEventDomain(rule));
        }

        _targetRoom = GetRoom();
        if (_targetRoom == null)
        {
            Log.Warning("No room " + role.TargetRoomId + " to visit for " + role.Node.Name);
            NoVisit();
            return;
        }

        role.TargetUid = _targetRoom.Uid;
        var idle = (IdleWalk)_metaEvents[(int)MetaEventName.Idle];
        idle.SetRandomPosition(_targetRoom.FocusTransform?.Position ?? _targetRoom.Node.Position, IdleRadius);
        // The starting step depends on where the student is: outside the school it walks in first,
        // inside the room it skips both entrances, and otherwise it goes straight to the room.
        if (!role.IsInSchool)
        {
            EnterEvent((int)MetaEventName.EnterSchool, false);
        }
        else if (role.IsInRoom)
        {
            // The EnterRoom step is skipped here, and its end is what normally runs the start
            // action, so it has to run now.
            RunStartAction();
            StartInRoom();
        }
        else
        {
            EnterEvent((int)MetaEventName.EnterRoom, false);
        }

        // Paired with the decrement in OnExit; a new way out of a visit must pass through OnExit
        // or the room stays counted as occupied.
        _targetRoom.RoleNum++;
        _targetRoom.ShowItemsEffect();
    }

    public override int GetEndName() => (int)MetaEventName.OutRoom;

    /// <summary>The room to visit: the student's own bedroom, the emptiest room of the kind in its dormitory, or on the campus.</summary>
    public virtual Room? GetRoom()
    {
        var campus = GameManager.GetInstance()!;
        // Values other than Register and InSushe search the whole campus. A null result makes
        // OnEnter abandon the visit.
        return (RoleEventRoomGetType)_eventConfig!.roomGetType switch
        {
            RoleEventRoomGetType.Register => campus.GetRoom(role.RegisterPointUid),
            RoleEventRoomGetType.InSushe => campus.GetMinRoleRoomInBuilding(role.TargetRoomId, role.RegisterPointUid),
            _ => campus.GetMinRoleRoom(role.TargetRoomId),
        };
    }

    public override void MoveNextTarget()
    {
        switch (_curMENameEnum)
        {
            case MetaEventName.Idle:
                EndIdleAction();
                break;
            case MetaEventName.EnterSchool:
                EnterEvent((int)MetaEventName.EnterRoom, false);
                break;
            case MetaEventName.EnterRoom:
                StartInRoom();
                // Only now is the student inside, so a callback passed with the visit, such as the
                // one writing a visit limit, waits until this point.
                RunStartAction();
                break;
            case MetaEventName.QueueInRoom:
                EndQueue();
                break;
            case MetaEventName.UseItem:
                EndUseItemAction();
                break;
            case MetaEventName.OutRoom:
                EndOutRoomAction();
                break;
            case MetaEventName.OutSchool:
                EndOutSchoolAction();
                break;
        }
    }

    public override void OnExit()
    {
        if (_targetRoom != null)
        {
            _targetRoom.RoleNum--;
            // A switch of room raises this count only when the chosen room has no twin, so it may
            // already be 0; the guard keeps it from going below.
            if (_targetRoom.WillEnterRoleNum > 0)
            {
                _targetRoom.WillEnterRoleNum--;
            }

            if (_targetRoom.RoleNum == 0)
            {
                _targetRoom.HideItemsEffect();
            }

            // Forgetting the room makes a second OnExit harmless to the counts.
            _targetRoom = null;
        }

        role.WishTargetUid = 0;
        base.OnExit();
    }

    /// <summary>The first item of a visit: drawn among the start items that can be used now.</summary>
    public void randomMultipleItemTarget()
    {
        var starts = _eventConfig!.startTargetItemIds ?? [];
        _candidates.Clear();
        foreach (var id in starts)
        {
            var index = RuleIndexOf((ItemID)id);
            if (index < 0)
            {
                continue;
            }

            var rule = _useItemDomains[index];
            // If the rule falls back on another item, the start item is held back while a student
            // in this room is using that fallback item. A failure target that is a step sets no
            // such condition.
            var failedFree = rule.failedTarget <= ItemEventDomain.ItemTargetFloor
                || !GameManager.GetInstance()!.isHaveStudentUsing(_targetRoom!.Uid, (ItemID)rule.failedTarget);
            if (failedFree && getItemPointUid(index) != 0 && rule.HasUsesLeft)
            {
                _candidates.Add((ItemID)id);
            }
        }

        if (_candidates.Count > 0)
        {
            MoveToItemTarget(_candidates[GameRandom.Range(0, _candidates.Count)]);
            return;
        }

        if (starts.Length == 0)
        {
            return;
        }

        // Nothing can be used now, so the first start item alone decides what happens, through its
        // failure target.
        var first = RuleIndexOf((ItemID)starts[0]);
        var fallback = _useItemDomains[first];
        if (fallback.failedTarget < ItemEventDomain.ItemTargetFloor)
        {
            // Remembered even though no item is used: if the step is queueing, EndQueue tests this
            // rule's item again.
            _useItemEventIdx = first;
            _isCanBreak = true;
            EnterEvent(fallback.failedTarget, false);
        }
        else
        {
            MoveToItemTarget((ItemID)fallback.failedTarget);
        }
    }

    /// <summary>
    /// The argument's type selects the overload: an ItemID is looked up among the rules, an int is
    /// a rule index and a uint is a point's uid. A cast to the wrong one compiles and changes the
    /// meaning.
    /// </summary>
    public void MoveToItemTarget(ItemID itemId)
    {
        var index = RuleIndexOf(itemId);
        if (index >= 0)
        {
            MoveToItemTarget(index);
        }
    }

    /// <summary>Sends the role to the rule's item, or on along the rule's failure target when the item has no point now.</summary>
    public void MoveToItemTarget(int ruleIndex)
    {
        var rule = _useItemDomains[ruleIndex];
        var point = getItemPointUid(ruleIndex);
        if (point != 0)
        {
            // The use is counted on departure for the item, not when the use ends.
            UseCount(rule);
            _useItemEventIdx = ruleIndex;
            role.TargetUid = point;
            _checkTimeUid = 0;
            EnterEvent((int)MetaEventName.UseItem, false);
            return;
        }

        // Failure items are followed recursively. If item A fails to B, B fails to 3 and neither
        // has a point, the role ends up queueing with B as the current rule.
        if (rule.failedTarget > ItemEventDomain.ItemTargetFloor)
        {
            MoveToItemTarget((ItemID)rule.failedTarget);
            return;
        }

        _useItemEventIdx = ruleIndex;
        _isCanBreak = true;
        EnterEvent(rule.failedTarget, false);
    }

    /// <summary>Sends the role to a point chosen in advance.</summary>
    public void MoveToItemTarget(uint pointUid)
    {
        // The given point is taken as it is, without asking getItemPointUid or following the
        // failure target.
        var index = RuleIndexOf(GameManager.GetInstance()!.GetItem(pointUid).id);
        if (index < 0)
        {
            return;
        }

        UseCount(_useItemDomains[index]);
        _useItemEventIdx = index;
        role.TargetUid = pointUid;
        _checkTimeUid = 0;
        EnterEvent((int)MetaEventName.UseItem, false);
    }

    public uint getItemPointUid(ItemID itemId)
    {
        var index = RuleIndexOf(itemId);
        // 0 covers both an item without a rule and an item with no usable point.
        return index < 0 ? 0 : getItemPointUid(index);
    }

    /// <summary>The point at which the rule's item can be used now; 0 when none.</summary>
    public uint getItemPointUid(int ruleIndex)
    {
        var rule = _useItemDomains[ruleIndex];
        // Register yields 0 for a student without a registered point, which callers read as no
        // point. An unlisted way of finding a point throws.
        return rule.itemGetType switch
        {
            RoleEventItemGetType.NoStudent => GetNoRoleTargetItemPoint(rule.targetItemId),
            RoleEventItemGetType.MinQueue => GetMinQueueitemPoint(rule.targetItemId),
            RoleEventItemGetType.Register => role.RegisterPointUid,
            _ => throw new ArgumentException("Item rule " + rule.targetItemId + " has no way to find its point: " + rule.itemGetType),
        };
    }

    /// <summary>
    /// Uses the uid only to learn the kind of item, so the answer may be a different point from the
    /// one passed in.
    /// </summary>
    public uint getItemPointUid(uint itemUid) => getItemPointUid(GameManager.GetInstance()!.GetItem(itemUid).id);

    protected virtual void EndIdleAction()
    {
        // While the ShuiJiao schedule is open, a rule with the SleepTime condition goes ahead of
        // the random draw.
        var sleep = RuleIndexOf(RoleEventItemConditionType.SleepTime);
        if (sleep >= 0 && TimeManager.GetInstance().IsBusinessSchedule(ScheduleType.ShuiJiao))
        {
            MoveToItemTarget(sleep);
            return;
        }

        randomMultipleItemTarget();
    }

    protected virtual void EndUseItemAction()
    {
        if (CurrentMetaEvent.IsFailed)
        {
            GiveUp();
            return;
        }

        endUseItem(CurrentRule);
    }

    /// <summary>After a use: registration at the desk, else the wished point, the next item or the next step.</summary>
    protected virtual void endUseItem(ItemEventDomain rule)
    {
        if (_eventConfig!.roomId == (int)RoomID.RegisterRoom && rule.targetItemId == ItemID.DengJiChu)
        {
            // With no idle Chuang point left, the newcomer leaves unregistered, and
            // EndOutRoomAction then sends it out of the school.
            if (GameManager.GetInstance()!.GetIdleItemPointAmount(ItemID.Chuang, RoleID.XueSheng) == 0)
            {
                LeaveRoom();
                return;
            }

            Student?.Register();
            _isCanBreak = true;
            // The success target is used directly as a step key here, so the desk's rule must name
            // a step, not an item.
            EnterEvent(rule.successTarget, false);
            return;
        }

        if (role.WishTargetUid != 0)
        {
            var wished = role.WishTargetUid;
            MoveToItemTarget(wished);
            // Cleared so that the wish is served once and the next use follows the rule's success
            // target again.
            role.WishTargetUid = 0;
        }
        else if (rule.successTarget > ItemEventDomain.ItemTargetFloor)
        {
            MoveToItemTarget((ItemID)rule.successTarget);
        }
        else
        {
            _isCanBreak = true;
            EnterEvent(rule.successTarget, false);
        }
    }

    /// <summary>Out of the room: a registered student's visit is over; a newcomer walks on out of the school.</summary>
    protected virtual void EndOutRoomAction()
    {
        if (role.RegisterPointUid != 0)
        {
            OnExit();
            return;
        }

        // The exit is asked for again at departure, replacing the one set in the constructor.
        _outSchool.SetTarget(StudentExit.Point(role));
        EnterEvent((int)MetaEventName.OutSchool, false);
    }

    protected virtual void EndOutSchoolAction()
    {
        GameManager.GetInstance()!.RemoveRole(role);
        OnExit();
    }

    private void NoVisit()
    {
        _targetRoom = null;
        OnExit();
    }

    private void StartInRoom()
    {
        if (_eventConfig!.isHaveIdle)
        {
            EnterEvent((int)MetaEventName.Idle, false);
        }
        else
        {
            randomMultipleItemTarget();
        }
    }

    private void RunStartAction()
    {
        // Taken out of the field before the call, so it runs once and an action set by the
        // callback itself is not wiped.
        var action = startAction;
        startAction = null;
        action?.Invoke();
    }

    private void EndQueue()
    {
        if (CurrentMetaEvent.IsFailed)
        {
            GiveUp();
            return;
        }

        // The wait may have freed the item. If so, the student leaves the queue before moving on;
        // if not, it queues again while the room is in business and leaves once it has closed.
        if (getItemPointUid(_useItemEventIdx) != 0)
        {
            _targetRoom?.RemoveQueue(role);
            MoveToItemTarget(CurrentRule.targetItemId);
        }
        else if (TimeManager.GetInstance().IsBusiness(RoomId, out _))
        {
            EnterEvent((int)MetaEventName.QueueInRoom, false);
        }
        else
        {
            LeaveRoom();
        }
    }

    /// <summary>The queue was too long or the item had no place: the student says so and leaves.</summary>
    private void GiveUp()
    {
        // Other kinds of role leave without the bubble.
        if (role.GetType() == typeof(Student))
        {
            role.ShowDialogBubble(DialogBubbleType.QueueTooLong);
        }

        LeaveRoom();
    }

    private void LeaveRoom()
    {
        _isCanBreak = true;
        EnterEvent((int)MetaEventName.OutRoom, true);
    }

    private static void UseCount(ItemEventDomain rule)
    {
        // Stops at 0: a count of 2 goes to 1, then 0, and stays there.
        if (rule.useCount > 0)
        {
            rule.useCount--;
        }
    }

    private int RuleIndexOf(ItemID itemId)
    {
        for (var i = 0; i < _useItemDomains.Count; i++)
        {
            // The first match wins, so with two rules for the same item the later one is never
            // found by its ID.
            if (_useItemDomains[i].targetItemId == itemId)
            {
                return i;
            }
        }

        return -1;
    }

    private int RuleIndexOf(RoleEventItemConditionType condition)
    {
        for (var i = 0; i < _useItemDomains.Count; i++)
        {
            if (_useItemDomains[i].itemConditionType == condition)
            {
                return i;
            }
        }

        return -1;
    }
}
