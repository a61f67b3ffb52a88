/*
 * Runs a camera step of the tutorial around one room, named by building, building index and room
 * index. Parse reads those numbers from the step's data; StartUp then looks for the room, asks the
 * camera through an event to focus on it, and hands over to Wait, which polls until the camera
 * stops focusing. Parse must come before StartUp, because the search uses its fields.
 */
using System.Collections;
using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Delay = Quadrangle.Engine.Routines.Wait;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>Moves the camera close to a room, and goes on once the camera has arrived.</summary>
public sealed class RoomFollowGuide : FollowGuide
{
    private BuildingID _bId;
    private int _bIdx;
    private int _rIdx;

    public RoomFollowGuide() => targetType = FollowTargetType.Room;

    public BuildingID BuildingId => _bId;

    public int BuildingIndex => _bIdx;

    public int RoomIndex => _rIdx;

    public override void Parse(string[] data)
    {
        _bId = (BuildingID)GuideFactroy.ReadInt(data, 1);
        _bIdx = GuideFactroy.ReadInt(data, 2);
        _rIdx = GuideFactroy.ReadInt(data, 3);
    }

    public override IEnumerator StartUp()
    {
        // The first look costs no pause, so a room that never appears is given up on the 100th
        // look, after 99 pauses.
        var looks = 0;
        while (target == null)
        {
            var room = GameManager.GetInstance()?.GetRoom(_bId, _bIdx, _rIdx);
            if (room != null)
            {
                target = room.Node;
                break;
            }

            // A room that never registers would hold the tutorial for good: give up after a bounded wait.
            if (++looks >= GuideManager.MaxLooks)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Guide room {0},{1},{2} never appeared; step skipped", _bId, _bIdx, _rIdx));
                Next();
                yield break;
            }

            yield return Delay.Seconds(PollSeconds);
        }

        EventManager.OnCameraFocus.BroadCastEvent(target.Position, CameraCtrl.FocusPos.Center, true);
        IsActive = true;
        yield return Wait();
    }

    public override IEnumerator Wait()
    {
        // With no camera controller the pattern fails at once, so the step moves on instead of
        // waiting.
        while (CameraCtrl.GetInstance() is { IsFocus: true })
        {
            yield return Delay.Seconds(PollSeconds);
        }

        if (IsActive)
        {
            Next();
        }
    }
}
