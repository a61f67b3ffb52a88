/*
 * Drops one piece of rubbish in the first dormitory bedroom, waits for the keeper to show a
 * progress circle, then measures in frame time how long the rubbish lasts. The building and room
 * broadcasts come before the wait for CanCreateRubbish, and the clock is set to the sweeping hour
 * before the wait for the circle.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Characters;

/// <summary>The dormitory keeper's sweeping on the running campus, frame by frame.</summary>
public sealed class KeeperTests : RunningCampus
{
    private const int SweepHour = 8;

    /// <summary>Enough for the keeper to finish strolling, leave its room, find the rubbish and sweep it.</summary>
    private const float Budget = 240f;

    [Fact]
    public void A_keeper_nobody_watches_sweeps_a_spot_for_as_long_as_its_progress_circle_says()
    {
        var dormitory = GameManager.GetInstance()!.GetBuilding(BuildingID.Dormitory, 0)!;
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        var keeper = dormitory.Node.GetComponentInChildren<SuGuan>(true)!;
        var keeperRoom = keeper.Node.GetComponentInParent<Room>()!;
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, keeperRoom.index);
        Assert.True(StepUntil(() => dormitory.CanCreateRubbish, 10f));
        // With creation stopped, the call below is the one source of rubbish, so an empty list
        // later means that this spot was swept.
        dormitory.StopCreateRubbish();
        dormitory.CreateSuSheRubbish();
        Assert.Single(dormitory.GetRoomRubbishIdList(RoomID.BedRoom, 0));
        TimeManager.GetInstance().SetHourAndMinute(SweepHour, 0);

        float? circle = null;
        void OnWidget(Node node, ObjUIParameter widget)
        {
            if (node == keeper.Node && widget is CircleProgressParameter progress)
            {
                circle = progress.Duration;
            }
        }

        EventManager.OnShowObjUI.AddEventHandler(OnWidget);
        var swept = 0f;
        var seen = false;
        try
        {
            // Timing starts once the circle is up, which keeps the strolling and walking out of
            // swept.
            Assert.True(StepUntil(() => circle != null, Budget));
            while (dormitory.GetRoomRubbishIdList(RoomID.BedRoom, 0).Count > 0 && swept < Budget)
            {
                Runtime.Step(Frame);
                swept += Frame;
                seen |= keeper.IsInView;
            }
        }
        finally
        {
            EventManager.OnShowObjUI.RemoveEventHandler(OnWidget);
        }

        Assert.False(seen);
        Assert.Empty(dormitory.GetRoomRubbishIdList(RoomID.BedRoom, 0));
        // Time is added in whole frames, so the sweep may run slightly over but not under: a
        // circle of 5 seconds allows 5 to 6.
        Assert.InRange(swept, circle!.Value, circle.Value + 1f);
    }
}
