using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>A worker's day: in through the gate, into its room, work at its point until off duty, out of the room and off the campus.</summary>
public sealed class RE_GoToWork : RoleEvent
{
    /// <summary>Seconds of one work cycle of a worker that serves nobody.</summary>
    public const float WorkCycleSeconds = 5f;

    private readonly Worker _worker;

    public RE_GoToWork(Worker worker)
        : base(worker)
    {
        _worker = worker;
        _metaEvents[(int)MetaEventName.EnterSchool] = new EnterSchool(worker);
        _metaEvents[(int)MetaEventName.EnterRoom] = new EnterRoom(worker);
        _metaEvents[(int)MetaEventName.Work] = new Work(worker, true);
        _metaEvents[(int)MetaEventName.OutRoom] = new OutRoom(worker);
        var exit = Spawner.GetInstance()?.GetSpawnerPoint(-1, Spawner.SpawnerPointType.Student) ?? worker.Node;
        _metaEvents[(int)MetaEventName.OutSchool] = new GotoTarget(worker, exit, default);
    }

    /// <summary>The atoms of the working day.</summary>
    public enum MetaEventName
    {
        EnterSchool = 0,
        EnterRoom = 1,
        Work = 2,
        OutRoom = 3,
        OutSchool = 4,
    }

    public override int GetEndName() => (int)MetaEventName.OutRoom;

    public override void OnEnter()
    {
        base.OnEnter();
        if (_worker.RoleId is RoleID.DaFan or RoleID.KuaiDiYuan)
        {
            // These serve standing and play the one-shot action rather than a looping work clip.
            _metaEvents[(int)MetaEventName.Work].SetActionLasting(false);
        }

        var hasPoint = _worker.RegisterPointUid != 0;
        MetaEventName first;
        if (_worker.IsInSchool)
        {
            first = !hasPoint ? MetaEventName.OutSchool : _worker.IsInRoom ? MetaEventName.Work : MetaEventName.EnterRoom;
        }
        else
        {
            first = hasPoint ? MetaEventName.EnterSchool : MetaEventName.OutSchool;
        }

        EnterEvent(_worker.RegisterPointUid, (int)first);
    }

    public override void RoleActionCondition()
    {
        if (CurMEName != (int)MetaEventName.Work)
        {
            return;
        }

        if (_worker.IsToStudentWork)
        {
            checkTimer += CHECK_INTERVAL;
            if (ServiceTime() < checkTimer)
            {
                checkTimer = 0f;
                CurrentMetaEvent.SetStepCompleted();
            }

            return;
        }

        if (!_worker.IsWorking)
        {
            CurrentMetaEvent.SetStepCompleted();
            return;
        }

        checkTimer += CHECK_INTERVAL;
        if (checkTimer >= WorkCycleSeconds)
        {
            checkTimer = 0f;
            CurrentMetaEvent.SetStepCompleted();
        }
    }

    public override void MoveNextTarget()
    {
        switch ((MetaEventName)CurMEName)
        {
            case MetaEventName.EnterSchool:
                EnterEvent((int)MetaEventName.EnterRoom, false);
                break;
            case MetaEventName.EnterRoom:
                EnterEvent((int)MetaEventName.Work, false);
                break;
            case MetaEventName.Work:
                EnterEvent((int)MetaEventName.OutRoom, false);
                break;
            case MetaEventName.OutRoom:
                EnterEvent((int)MetaEventName.OutSchool, false);
                break;
            default:
                GameManager.GetInstance()?.RemoveRole(_worker);
                OnExit();
                break;
        }
    }

    /// <summary>The service time of the worker's item at its level, with the room's items that extend it.</summary>
    private float ServiceTime() =>
        GameConfigManager.instance.GetItemCheckTime(GameManager.GetInstance()!.GetItem(_worker.RegisterPointUid));
}
