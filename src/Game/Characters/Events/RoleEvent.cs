using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Events;

/// <summary>
/// A character's script: meta events under integer keys, one of them current. While the current atom acts the
/// event polls its own condition every 0.3 seconds; when the atom ends the event picks the next one. Asked to end,
/// it hands over at its next breakable moment, walking the role out of a room first.
/// </summary>
public abstract class RoleEvent
{
    public const float CHECK_INTERVAL = 0.3f;

    public readonly Role role;
    public int CurMEName;
    protected readonly Dictionary<int, MetaEvent> _metaEvents = [];
    protected RoleEvent? _nextEvent;
    protected float checkTimer;
    protected float waitTimer;
    protected bool _isShowObjUI;
    protected bool _isCanBreak = true;
    protected Action? startAction;
    protected Action? _endAction;
    protected float checkInterval;

    protected RoleEvent(Role r) => role = r;

    public bool isCompleted { get; set; }

    public bool isCompleting { get; set; }

    public MetaEvent CurrentMetaEvent => _metaEvents[CurMEName];

    public RoleEvent? NextEvent => _nextEvent;

    public virtual void OnEnter()
    {
        isCompleted = false;
        isCompleting = false;
        _isCanBreak = true;
        _nextEvent = null;
        checkTimer = 0f;
        waitTimer = 0f;
    }

    public void StartEvent(Action? cb)
    {
        OnEnter();
        startAction = cb;
    }

    /// <summary>The role event tick: ends, hands over to the leave-room atom, or steps the current atom.</summary>
    public virtual void OnUpdate(float dt)
    {
        var cur = _metaEvents[CurMEName];
        if (isCompleted)
        {
            if (_nextEvent != null)
            {
                role.SetRoleEvent(_nextEvent);
            }

            RunEndAction();
            return;
        }

        if (isCompleting && _isCanBreak)
        {
            UpdateCompleting(cur, dt);
            return;
        }

        switch (cur.RunState)
        {
            case MetaEventState.Ended:
                MoveNextTarget();
                break;
            case MetaEventState.Running:
                if (cur.IsActing)
                {
                    Poll(dt);
                }

                cur.OnUpdate(dt);
                break;
        }
    }

    /// <summary>The key of the atom that takes the role out of a room.</summary>
    public abstract int GetEndName();

    public virtual bool IsEventNotInRoom() => !role.IsInRoom;

    /// <summary>Polled while the current atom acts; completes its acting step when the action is done.</summary>
    public abstract void RoleActionCondition();

    public virtual void OnExit()
    {
        isCompleted = true;
        if (_nextEvent != null)
        {
            role.SetRoleEvent(_nextEvent);
        }

        RunEndAction();
    }

    public virtual void RoleReachedTarget() => _metaEvents[CurMEName].OnTargetReached();

    /// <summary>Called when the current atom has ended: enters the next atom or ends the event.</summary>
    public abstract void MoveNextTarget();

    public void EnterEvent(int nextEvent, bool isForce) =>
        _metaEvents[CurMEName].RunNextEvent(_metaEvents[nextEvent], this, nextEvent, isForce);

    public void EnterEvent(uint targetUid, int nextEvent)
    {
        role.TargetUid = targetUid;
        EnterEvent(nextEvent, false);
    }

    public void EnterEvent(uint targetUid, int successEvent, int failedEvent, bool isFailHideObj)
    {
        if (targetUid != 0)
        {
            role.TargetUid = targetUid;
            EnterEvent(successEvent, false);
            return;
        }

        if (isFailHideObj)
        {
            role.SetObjectShow(Role.HideAllProps);
        }

        EnterEvent(failedEvent, false);
    }

    public bool IsCanChangeRE() => !_metaEvents[CurMEName].IsActing && _isCanBreak;

    public void PrepareExit(RoleEvent next)
    {
        _nextEvent = next;
        isCompleting = true;
    }

    public void EndingEvent(Action? cb)
    {
        isCompleting = true;
        _endAction = cb;
    }

    public uint GetMinQueueitemPoint(ItemID id) => GameManager.GetInstance()!.GetMinQueueItemPoint(role, id);

    public uint GetNoRoleTargetItemPoint(ItemID id) => GameManager.GetInstance()!.GetNoStudentTargetItemPointInRoom(role.TargetUid, id);

    private void UpdateCompleting(MetaEvent cur, float dt)
    {
        if (cur.IsActing)
        {
            Poll(dt);
            cur.OnUpdate(dt);
            return;
        }

        var end = GetEndName();
        if (CurMEName != end)
        {
            if (!IsEventNotInRoom())
            {
                if (!cur.RunNextEvent(_metaEvents[end], this, end, false))
                {
                    cur.OnUpdate(dt);
                }

                return;
            }

            if (role.RoleId == RoleID.XueSheng)
            {
                role.ShowDialogBubble(DialogBubbleType.SomethingTodo);
            }

            OnExit();
            return;
        }

        if (cur.RunState != MetaEventState.Ended)
        {
            cur.OnUpdate(dt);
        }
        else
        {
            OnExit();
        }
    }

    private void Poll(float dt)
    {
        checkInterval += dt;
        if (checkInterval > CHECK_INTERVAL)
        {
            checkInterval -= CHECK_INTERVAL;
            RoleActionCondition();
        }
    }

    private void RunEndAction()
    {
        var end = _endAction;
        _endAction = null;
        end?.Invoke();
    }
}
