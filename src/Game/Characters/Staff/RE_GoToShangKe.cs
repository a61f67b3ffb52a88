/*
 * Takes a teacher through one lesson as a chain of atoms: EnterRoom, ShangKe, OutRoom and, when
 * off duty, OutSchool. Teacher stores a lectern in WishTargetUid before switching here, and
 * OnEnter turns it into the target. RoleActionCondition decides when the teaching atom is over,
 * and MoveNextTarget picks what follows the current atom.
 */
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>A lesson: the teacher walks into the classroom, teaches at a lectern while the lesson lasts and walks out again.</summary>
public sealed class RE_GoToShangKe : RoleEvent
{
    private readonly Teacher _teacher;

    public RE_GoToShangKe(Teacher teacher)
        : base(teacher)
    {
        _teacher = teacher;
        _metaEvents[(int)MetaEventName.EnterRoom] = new EnterRoom(teacher);
        _metaEvents[(int)MetaEventName.ShangKe] = new ShangKe(teacher);
        _metaEvents[(int)MetaEventName.OutRoom] = new OutRoom(teacher);
        // With no spawner or no student point, the exit falls back to the teacher's own node.
        var exit = Spawner.GetInstance()?.GetSpawnerPoint(-1, Spawner.SpawnerPointType.Student) ?? teacher.Node;
        _metaEvents[(int)MetaEventName.OutSchool] = new GotoTarget(teacher, exit, default);
    }

    /// <summary>The atoms of a lesson.</summary>
    public enum MetaEventName
    {
        EnterRoom = 0,
        ShangKe = 1,
        OutRoom = 2,
        OutSchool = 3,
    }

    public override int GetEndName() => (int)MetaEventName.OutRoom;

    public override void OnEnter()
    {
        base.OnEnter();
        var manager = GameManager.GetInstance()!;
        // A wish of 0 means none was made, so a lectern is looked up here. The wish is then
        // cleared so that a later lesson can't reuse it.
        _teacher.TargetUid = _teacher.WishTargetUid != 0 ? _teacher.WishTargetUid : manager.GetNoTeacherTargetJiangTaiPoint();
        _teacher.WishTargetUid = 0;
        manager.GetRoom(_teacher.TargetUid)?.CheckLackWorker();
        EnterEvent((int)MetaEventName.EnterRoom, true);
    }

    public override void RoleActionCondition()
    {
        if (CurMEName != (int)MetaEventName.ShangKe)
        {
            return;
        }

        // Either condition alone ends the teaching: going off duty mid-lesson, or the clock
        // leaving the ShangKe periods.
        if (!_teacher.IsWorking || !TimeManager.GetInstance().IsBusinessSchedule(ScheduleType.ShangKe))
        {
            CurrentMetaEvent.SetStepCompleted();
        }
    }

    public override void MoveNextTarget()
    {
        switch ((MetaEventName)CurMEName)
        {
            case MetaEventName.EnterRoom:
                EnterEvent((int)MetaEventName.ShangKe, false);
                break;
            case MetaEventName.ShangKe:
                EnterEvent((int)MetaEventName.OutRoom, false);
                break;
            // On duty, the script simply exits once out of the room; off duty, the teacher walks
            // to the exit and the default case then removes the role.
            case MetaEventName.OutRoom when _teacher.IsWorking:
                OnExit();
                break;
            case MetaEventName.OutRoom:
                EnterEvent((int)MetaEventName.OutSchool, false);
                break;
            default:
                GameManager.GetInstance()?.RemoveRole(_teacher);
                OnExit();
                break;
        }
    }
}
