/*
 * Holds the role in the room's queue and completes once it is first and in place. QueueAction
 * repeats on each update, except while a walk or turn is pending, so a changed place or rank is
 * picked up.
 */
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Events;

/// <summary>Waits in the target room's queue until the role is first; fails when the room has no queue or no free place.</summary>
public sealed class QueueInRoom : MetaEvent
{
    private Room? _targetRoom;

    public QueueInRoom(Role role)
        : base(role, true) => _stepActions[0] = QueueAction;

    public override void OnEnter()
    {
        base.OnEnter();
        _targetRoom = GameManager.GetInstance()!.GetRoom(_role.TargetUid);
        QueueAction();
    }

    public override void OnExit()
    {
        base.OnExit();
        RolePaths.SetAvoidance(_role, true);
    }

    private void QueueAction()
    {
        _isReachTarget = false;
        RolePaths.SetAvoidance(_role, false);
        var room = _targetRoom;
        if (room == null || room.QueueSlots.Count == 0)
        {
            Fail(false);
            return;
        }

        _isRepeat = true;
        if (!room.StartQueue(_role, out var place))
        {
            Fail(true);
            return;
        }

        WaitInPlace(place);
        // A pending walk or turn leaves the repeat on, even for the first in line.
        if (_isNeedReachTarget || !room.IsFirstQueueRole(_role))
        {
            return;
        }

        _isRepeat = false;
        _isStepCompleted = true;
        IsFailed = false;
    }

    /// <summary>
    /// Marks the atom failed. With exit it ends at once; without, the completed step makes the next
    /// update end it.
    /// </summary>
    private void Fail(bool exit)
    {
        _isRepeat = false;
        _isStepCompleted = true;
        _isNeedReachTarget = false;
        IsFailed = true;
        if (exit)
        {
            OnExit();
        }
    }
}
