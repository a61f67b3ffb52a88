/*
 * Runs a finger step aimed at a room in the world. Parse fills in which room, StartUp finds it and
 * turns its position into a screen point, and the base class moves the finger there and calls
 * trigger on the accepted tap. The base checks a tap's distance only for UI targets, so with a
 * Room or Building target a tap anywhere on the overlay counts once the finger has arrived.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Delay = Quadrangle.Engine.Routines.Wait;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>Points at a room or a building plot; the tap opens its upgrade drawer, or its purchase pop-up when unbuilt.</summary>
public sealed class RoomTouchGuide : TouchGuide
{
    private BuildingID _bId;
    private int _bIdx;
    private int _rIdx;
    private Room? _room;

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
        var looks = 0;
        while (_room == null || !_room.IsAlive())
        {
            _room = GameManager.GetInstance()?.GetRoom(_bId, _bIdx, _rIdx);
            if (_room != null)
            {
                break;
            }

            if (++looks >= GuideManager.MaxLooks)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Guide room {0},{1},{2} never appeared; step skipped", _bId, _bIdx, _rIdx));
                Next();
                yield break;
            }

            yield return Delay.Seconds(PollSeconds);
        }

        // Taken once: a later camera move does not move the finger.
        var point = (_room.FocusTransform ?? _room.Node).Position;
        if (GameManager.GetInstance()?.MainCamera is { } camera)
        {
            var screen = camera.WorldToScreenPoint(point);
            targetScreenPos = new Vector2(screen.X, screen.Y);
        }
        else
        {
            // Without a camera the finger points at mid-screen, 960,540 on a 1920 by 1080 screen;
            // the tap still works because trigger uses the room, not this point.
            targetScreenPos = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        }

        yield return PlaceFinger();
    }

    protected override void trigger()
    {
        if (_room == null)
        {
            return;
        }

        // Read at the tap, not at start-up, so a room built while the finger waits opens its
        // drawer rather than a purchase pop-up.
        if (_room.IsBuilt)
        {
            EventManager.OnShowBagUI.BroadCastEvent(_bId, _bIdx, _rIdx, 0);
        }
        else if (targetType == TouchTargetType.Room)
        {
            EventManager.OnShowRoomUI.BroadCastEvent(_bId, _bIdx, _rIdx);
        }
        else
        {
            // Target types other than Room address the whole building, so no room index is sent.
            EventManager.OnShowBuildingUI.BroadCastEvent(_bId, _bIdx);
        }
    }
}
