/*
 * Decides where the dormitory keeper goes next, while SuGuan.Update plays out what is done on the
 * spot during the DoNothing atom. SuGuan calls StopDoNothing when a step of its routine is over,
 * and MoveNextTarget then chooses the next atom from the current one, the hour, TargetUid and the
 * keeper's end flags. Sweeping rounds repeat EnterRoom, DoNothing and OutRoom until GetDaSaoSuShe
 * returns no room, after which the keeper goes back to WorkRoom. TargetUid must be set before
 * EnterRoom is entered, since MoveNextTarget looks up the room from it.
 */
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>The dormitory keeper's script: strolls in its room, walks between rooms, and hands over to the keeper's own hourly routine at its "do nothing" atom.</summary>
public sealed class RE_SuGuan : RoleEvent
{
    /// <summary>The radius of the stroll around the keeper room's focus point.</summary>
    public const float StrollRadius = 5f;

    private readonly SuGuan _suGuan;
    /// <summary>
    /// Also held outside the atom table so that CentreStroll can set the stroll's centre.
    /// </summary>
    private readonly IdleWalk _idle;

    /// <summary>
    /// Runs from the keeper's Awake, before Start finds WorkRoom, so the stroll is centred later,
    /// in OnEnter.
    /// </summary>
    public RE_SuGuan(SuGuan suGuan)
        : base(suGuan)
    {
        _suGuan = suGuan;
        _idle = new IdleWalk(suGuan);
        _metaEvents[(int)MetaEventName.Idle] = _idle;
        _metaEvents[(int)MetaEventName.EnterRoom] = new EnterRoom(suGuan);
        _metaEvents[(int)MetaEventName.DoNothing] = new DoNothing(suGuan);
        _metaEvents[(int)MetaEventName.OutRoom] = new OutRoom(suGuan);
    }

    /// <summary>The atoms of the keeper's script.</summary>
    public enum MetaEventName
    {
        Idle = 0,
        EnterRoom = 1,
        DoNothing = 2,
        OutRoom = 3,
    }

    public override int GetEndName() => (int)MetaEventName.OutRoom;

    public override void RoleActionCondition()
    {
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CentreStroll();
        EnterEvent((int)MetaEventName.Idle, true);
    }

    /// <summary>Ends the keeper's own routine step.</summary>
    public void StopDoNothing() => MoveNextTarget();

    public override void MoveNextTarget()
    {
        var h = TimeManager.GetInstance().Hour;
        var room = GameManager.GetInstance()!.GetRoom(_suGuan.TargetUid);
        var inOwnRoom = room != null && room == _suGuan.WorkRoom;
        switch ((MetaEventName)CurMEName)
        {
            case MetaEventName.Idle:
                if (_suGuan.WorkRoom != null && _suGuan.TargetUid == _suGuan.WorkRoom.Uid)
                {
                    // The keeper leaves its own room only for a duty still open at this hour. At 5
                    // with IsEndQihuang false it goes out for the wake-up call; at 6 no clause
                    // fits, so it strolls on. From 0 to 4 it drops to DoNothing, where
                    // SuGuan.Evening sends it to bed.
                    if ((h == 5 && !_suGuan.IsEndQihuang) || (h >= 7 && h <= 19 && !_suGuan.IsEndDaSao) || (h >= 23 && !_suGuan.IsEndShuiJiao))
                    {
                        EnterEvent((int)MetaEventName.OutRoom, false);
                    }
                    else if (h > 4)
                    {
                        EnterEvent((int)MetaEventName.Idle, false);
                    }
                    else
                    {
                        EnterEvent((int)MetaEventName.DoNothing, false);
                    }
                }
                else
                {
                    EnterEvent((int)MetaEventName.DoNothing, false);
                }

                break;
            case MetaEventName.EnterRoom:
                if (room == null)
                {
                    return;
                }

                if (room.id == RoomID.BedRoom)
                {
                    EnterEvent((int)MetaEventName.DoNothing, false);
                    // Makes Sweep begin by looking for rubbish in this room.
                    _suGuan.ReachRoom();
                }
                else
                {
                    _suGuan.SetActionDefault();
                    // Back in its own room, the flags choose the step: after the bedtime call it
                    // waits in DoNothing to sleep, after the wake-up call with isEndLaShi still
                    // false it goes to the toilet, and otherwise it strolls.
                    if (_suGuan.IsEndShuiJiao)
                    {
                        EnterEvent((int)MetaEventName.DoNothing, false);
                    }
                    else if (!_suGuan.IsEndQihuang || _suGuan.isEndLaShi)
                    {
                        EnterEvent((int)MetaEventName.Idle, false);
                    }
                    else
                    {
                        _suGuan.SetActionToLaShi();
                        EnterEvent((int)MetaEventName.DoNothing, false);
                    }
                }

                break;
            case MetaEventName.DoNothing:
                if (!_suGuan.IsInRoom)
                {
                    // isEndLaShi stays true during the day's rounds, so the room check below is
                    // what separates resting at home from leaving a swept dormitory.
                    GoOn(h);
                }
                else if (_suGuan.isEndLaShi && inOwnRoom)
                {
                    EnterEvent((int)MetaEventName.Idle, false);
                }
                else
                {
                    EnterEvent((int)MetaEventName.OutRoom, false);
                }

                break;
            default:
                // From 20 to 6 the step outside the room is left to SuGuan.Update, which makes the
                // calls or, from 20 to 22, sends the keeper home.
                if (h < 7 || h >= 20)
                {
                    EnterEvent((int)MetaEventName.DoNothing, false);
                }
                else
                {
                    EnterSuShe();
                }

                break;
        }
    }

    private void GoOn(int h)
    {
        if (h < 7 || h >= 20)
        {
            EnterSuGuanShi();
        }
        else
        {
            EnterSuShe();
        }
    }

    /// <summary>Goes to the next dormitory room that needs sweeping; with none, the day's sweeping ends and the keeper goes home.</summary>
    private void EnterSuShe()
    {
        var building = _suGuan.mBuilding;
        if (building != null)
        {
            building.suGuanIsDaSao = true;
        }

        if (_suGuan.GetDaSaoSuShe() is { } next)
        {
            _suGuan.TargetUid = next.Uid;
            EnterEvent((int)MetaEventName.EnterRoom, false);
            return;
        }

        // Keeps Idle from sending the keeper out to sweep again the same day; SuGuan.Evening
        // clears it after midnight.
        _suGuan.IsEndDaSao = true;
        if (building != null)
        {
            building.suGuanIsDaSao = false;
            building.StartCreateRubbish();
        }

        EnterSuGuanShi();
    }

    private void EnterSuGuanShi()
    {
        if (_suGuan.WorkRoom != null)
        {
            _suGuan.TargetUid = _suGuan.WorkRoom.Uid;
        }

        EnterEvent((int)MetaEventName.EnterRoom, false);
        CentreStroll();
    }

    private void CentreStroll()
    {
        if (_suGuan.WorkRoom is { } room)
        {
            _idle.SetRandomPosition(room.FocusTransform?.Position ?? room.Node.Position, StrollRadius);
        }
    }
}
