/*
 * Plays the change of campus from the player's side, using the fixture's helpers to travel, run
 * frames and read people, clock and camera. The first test takes a snapshot of campus one, visits
 * two others and compares on return. The second raises the same curtain for a trial room and
 * checks that the scene, the running managers and the save file are untouched.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.App.Travel;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Tests.Travel;

/// <summary>Travelling between campuses by the map's buttons: what each campus keeps, and what the change leaves behind.</summary>
public sealed class ChangeOfCampusTests : TravelFixture
{
    private const float SettleSeconds = 3f;
    /// <summary>
    /// Hours are compared modulo a day, with 24 added first because % keeps a negative sign in C#:
    /// from 23 to 0 is (0 - 23 + 24) % 24 = 1.
    /// </summary>
    private const int HoursPerDay = 24;
    private const int OtherHour = 8;

    /// <summary>Where the player left the camera on a campus, away from where a campus first opens.</summary>
    private static readonly Vector3 CameraNudge = new(12f, 0f, -12f);

    [Fact]
    public void Unlocking_and_travelling_one_two_three_one_keeps_each_campus_as_it_was_left()
    {
        Frames(SettleSeconds);
        Data.GetData().money = 500000f;
        RaiseStars(MapID.QingBei, 4f);
        var left = LeaveWithCameraMoved();
        // Read after the snapshot's extra second and right before leaving, so the equality below
        // shows that unlocking and travelling cost neither money nor diamonds.
        var money = Data.GetMoney();
        var diamonds = Data.GetData().diamond;

        TravelTo(MapID.ChuShi);

        Assert.Equal(money, Data.GetMoney());
        Assert.Equal(diamonds, Data.GetData().diamond);
        Assert.Equal(1, Data.GetMapData(MapID.ChuShi).isUnLocked);
        Assert.Equal((int)MapID.ChuShi, DataStore.Preferences.GetInt(Global.CurMapIdKey));
        Assert.All(SceneManager.LoadedScenes, static scene => Assert.Equal((int)MapID.ChuShi, scene.BuildIndex));

        // The second campus runs at another hour, which must stay there.
        var clock = TimeManager.GetInstance();
        // The shift wraps past midnight: leaving at 20 gives (20 + 8) % 24 = 4. An eight-hour gap
        // cannot be mistaken for the one hour of drift allowed on return.
        clock.SetHourAndMinute((left.Clock.Hour + OtherHour) % HoursPerDay, 0);
        RaiseStars(MapID.ChuShi, 4f);
        TravelTo(MapID.JiXie);
        Assert.Equal(1, Data.GetMapData(MapID.JiXie).isUnLocked);

        TravelTo(MapID.QingBei);

        Assert.Equal(left.People, People());

        // Each campus keeps its own hour; the minute runs on across the change.
        Assert.InRange((GameClock().Hour - left.Clock.Hour + HoursPerDay) % HoursPerDay, 0, 1);
        // The nudge moved the camera about 17 units, so a tolerance of 0.5 fails a camera put back
        // where the campus first opened.
        Assert.True(Vector3.Distance(left.Camera, CameraAt()) < 0.5f, $"camera at {CameraAt()}, left at {left.Camera}");
    }

    [Fact]
    public void Between_two_trial_rooms_the_curtain_loads_and_saves_nothing()
    {
        Frames(SettleSeconds);
        // The save file's write time is the evidence: any save during the curtain would change it.
        var saved = File.GetLastWriteTimeUtc(Path.Combine(Folder, GameDataManager.SaveKey + ".json"));
        var scene = SceneManager.ActiveScene;
        // Current and requested campus are now both the trial room, the case in which the curtain
        // only shows for a fixed time.
        Global.curMapID = MapID.TiYan;

        EventManager.OnShowChangeScene.BroadCastEvent(MapID.TiYan);
        Frames(1f);
        var curtain = Curtain!.Node.GetComponent<ChangeScene>()!;

        Assert.True(Curtain.IsShown);
        Frames(ChangeScene.TrialRoomSeconds + 0.5f);
        Assert.False(Curtain.IsShown);
        Assert.Null(curtain.CurrentLoad);
        Assert.Same(scene, SceneManager.ActiveScene);
        // These flags still being set shows that nothing was torn down behind the curtain.
        Assert.True(TimeManager.IsInit && Spawner.IsInit && GameManager.IsInit);
        Assert.Equal(saved, File.GetLastWriteTimeUtc(Path.Combine(Folder, GameDataManager.SaveKey + ".json")));
        // The field was changed by hand while campus one stayed loaded, so it is set back to match
        // the scene before teardown.
        Global.curMapID = MapID.QingBei;
    }

    private static (int People, (int Hour, int Minute) Clock, Vector3 Camera) LeaveWithCameraMoved()
    {
        Camera.Main!.Node.Position += CameraNudge;
        // A second of frames runs after the move, so the returned people, clock and camera are
        // what the campus has settled on.
        Frames(1f);
        return (People(), GameClock(), CameraAt());
    }
}
