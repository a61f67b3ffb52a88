using Quadrangle.Engine.Input;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Content.Tests.Travel;

/// <summary>Many changes of campus in a row leave nothing of the scenes left behind.</summary>
public sealed class TravelLeakTests : TravelFixture
{
    private const int Changes = 20;
    private const int Drift = 8;
    private const double MemoryGrowth = 1.2;

    [Fact]
    public void Twenty_changes_of_campus_leave_no_handler_of_an_old_scene_behind()
    {
        Data.UnLockMap((int)MapID.ChuShi);

        // One round trip first, so that what every campus makes once (pop-ups, pools, the interface) is made.
        TravelTo(MapID.ChuShi);
        TravelTo(MapID.QingBei);
        var before = Census.Take();

        for (var i = 0; i < Changes; i++)
        {
            TravelTo(i % 2 == 0 ? MapID.ChuShi : MapID.QingBei);
            Assert.Equal(0, EventManager.CountHandlers().Stale);
        }

        var after = Census.Take();
        Assert.Equal((before.Handlers, before.PopupCount, before.PersistentRoots, before.Scenes), (after.Handlers, after.PopupCount, after.PersistentRoots, after.Scenes));

        // Walkers, cars and the dog come and go with their own routines and tap targets; a leak would add a campus's worth each change.
        Assert.InRange(after.Routines, 0, before.Routines + Drift);
        Assert.InRange(after.TapTargets, 0, before.TapTargets + Drift);
        Assert.InRange(after.Tweens, 0, before.Tweens + Drift);
        Assert.True(after.Memory < before.Memory * MemoryGrowth, $"managed memory grew from {before.Memory} to {after.Memory} bytes");
    }

    /// <summary>What a campus leaves in the engine and the events, at the same moment of the same campus.</summary>
    private readonly record struct Census(int Handlers, int Routines, int Tweens, int TapTargets, int PopupCount, int PersistentRoots, int Scenes, long Memory)
    {
        public static Census Take() => new(
            EventManager.CountHandlers().Handlers,
            RoutineStats.Running,
            TweenSystem.Count,
            TapTarget.Count,
            Popups.Live.Count,
            SceneManager.Persistent.Roots.Count,
            SceneManager.LoadedScenes.Count,
            GC.GetTotalMemory(forceFullCollection: true));
    }
}
