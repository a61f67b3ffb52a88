/*
 * Keeps the camera on one student until the stage named in the step's data is reached. StartUp
 * waits for the spawner, picks a living student or has one created, starts the camera follow and
 * hands over to Wait. Wait polls Reached and moves the tutorial on when the stage is met, the
 * student is gone or time runs out. Parse must run first, since the stage it stores decides what
 * Reached tests.
 */
using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;
using Delay = Quadrangle.Engine.Routines.Wait;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>The camera follows the first student until it has reached a stage of its arrival.</summary>
public sealed class StudentFollowGuide : FollowGuide
{
    /// <summary>A student that has not reached its stage after this long (stuck, or sent away) no longer holds the tutorial.</summary>
    public const float MaxFollowSeconds = 120f;

    /// <summary>The stages of a newcomer's arrival that a step waits for.</summary>
    public enum StudentTarget
    {
        Null = 0,
        BaoDao = 1,
        ZhuCe = 2,
        JinRuSuShe = 3,
    }

    private StudentTarget _studentTarget;
    private Student? _student;

    // The dormitory stage is reached in two steps: the student's target must be a dormitory before being in a room counts.
    private bool _headingHome;

    public StudentFollowGuide() => targetType = FollowTargetType.Student;

    public StudentTarget Stage => _studentTarget;

    public override void Parse(string[] data)
    {
        var text = data.Length > 1 ? data[1] : "";
        // TryParse also accepts numbers: "2" gives ZhuCe, while "7" parses but names no stage, so
        // IsDefined turns it away. Rejected text falls back to Null, which Reached counts as met
        // for any living student.
        if (!Enum.TryParse(text, out _studentTarget) || !Enum.IsDefined(_studentTarget))
        {
            Log.Error("StudentFollowGuide StudentTarget发现未知类型:" + text);
            _studentTarget = StudentTarget.Null;
        }
    }

    public override IEnumerator StartUp()
    {
        while (!Spawner.HasInstance())
        {
            yield return Delay.Seconds(PollSeconds);
        }

        if (_student == null || !_student.IsAlive())
        {
            _student = FirstStudent() ?? Spawner.GetInstance()?.CreateStudent(null, -2);
            target = _student?.Node;
        }

        // With no student there is nothing to follow; Wait then finds none either, logs the skip
        // and moves on.
        if (target != null)
        {
            EventManager.OnCameraStartFollow.BroadCastEvent(target);
        }

        IsActive = true;
        yield return Wait();
    }

    public override IEnumerator Wait()
    {
        var waited = 0f;
        while (!Reached())
        {
            // Tested only after Reached has failed, so a stage met right at the limit still
            // counts. The time is a sum of poll intervals, about 1200 polls at 0.1 seconds each,
            // not a clock reading.
            if (waited >= MaxFollowSeconds || _student == null || !_student.IsAlive())
            {
                Log.Warning("Guide student never reached " + _studentTarget + "; step skipped");
                break;
            }

            waited += PollSeconds;
            yield return Delay.Seconds(PollSeconds);
        }

        // Finish clears IsActive, so a step already ended elsewhere during the wait does not
        // advance the tutorial a second time.
        if (IsActive)
        {
            EventManager.OnCameraEndFollow.BroadCastEvent();
            Next();
        }
    }

    public override void Finish()
    {
        IsActive = false;
        EventManager.OnCameraEndFollow.BroadCastEvent();
    }

    private static Student? FirstStudent()
    {
        if (GameManager.GetInstance()?.RoleDic.TryGetValue(RoleID.XueSheng, out var list) == true)
        {
            foreach (var role in list)
            {
                if (role is Student student && student.IsAlive())
                {
                    return student;
                }
            }
        }

        return null;
    }

    private bool Reached()
    {
        var student = _student;
        if (student == null || !student.IsAlive())
        {
            return false;
        }

        switch (_studentTarget)
        {
            case StudentTarget.BaoDao:
                return student.IsInPosition;
            case StudentTarget.ZhuCe:
                return student.IsRegistered;
            case StudentTarget.JinRuSuShe:
                // Once set, the flag stays set: if one poll sees a dormitory as target and a later
                // one sees the student in a room with another target, the stage is still met.
                // Being in a room before that does not count.
                _headingHome |= Global.GetBuildingID(student.TargetUid) == BuildingID.Dormitory;
                return _headingHome && student.IsInRoom;
            default:
                return true;
        }
    }
}
