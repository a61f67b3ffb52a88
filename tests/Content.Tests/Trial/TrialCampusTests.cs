/*
 * Plays whole trips to the trial campus by stepping the running game until a condition holds. A
 * test admits its students, puts an offer out, lets StartTiYan choose the rooms and begin the
 * change of scene, and calls Arrive before it touches Driver. From then on it watches the car, the
 * visitors and the shared Trip.State, which turns to End on the last departure or on a skip. Back
 * home the settlement pop-up opens and pays.
 */
using Quadrangle.Engine.Input;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Trial;
using Quadrangle.Game.Ui.Trial;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Trial;

/// <summary>The trip on the trial campus: the car's round, the visitors' tours, the bubbles, skipping, and the settlement at home.</summary>
public sealed class TrialCampusTests : TrialCampusFixture
{
    /// <summary>
    /// Looked up afresh on each use and not checked for null, so a test must have arrived on the
    /// trial campus first.
    /// </summary>
    private static ExperenceGameManager Driver => ExperenceGameManager.GetInstance()!;

    [Fact]
    public void AOneRoomTripBringsTheStudentsOutTakesThemBackAndSettlesAtHome()
    {
        // Admitting before MakeOffer keeps it from adding a student of its own, so exactly two
        // ride along.
        var students = new[] { Admit(Need), Admit(Need) };
        MakeOffer();
        var home = MapID.TiYan;
        // The outward change writes TiYan again, so the value becomes QingBei only when the trip
        // sends the player home.
        _ = EventManager.OnShowChangeScene.Subscribe(map => home = map);
        Trip.StartTiYan(1);
        Arrive(MapID.TiYan);

        var stop = Driver.GetStopPoint();
        Assert.Equal(ExperenceGameManager.GetMapID(Trip.GetTiYanRoom()[0]), Driver.m_mapPoint.IndexOf(stop));
        Assert.True(StepUntil(() => Driver.Roles.Count == 1, 6f));
        Assert.Equal(stop.stopPoint.LocalPosition, Driver.Car!.LocalPosition);
        // The second visitor follows within 0.6 seconds of the first: they get out one after
        // another, not together.
        Assert.True(StepUntil(() => Driver.Roles.Count == 2, 0.6f));
        AssertRoomShown(Trip.GetTiYanRoom()[0]);

        Assert.True(StepUntil(() => Trip.State == ExperienceState.End, 240f));
        Assert.Equal(MapID.QingBei, home);
        Assert.Equal(2, Driver.Returned.Count);

        Arrive(MapID.QingBei);
        var settlement = ShownAfter<TiYanJieSuan>();
        // Read before the click, because the state changes at once but the money arrives over
        // later frames.
        var money = Save.GetMoney();
        settlement.Btn1!.Click();
        Assert.Equal(ExperienceState.Success, Trip.State);
        Assert.True(StepUntil(() => Save.GetMoney() > money, 5f));
        Assert.Equal(money + settlement.price, Save.GetMoney(), 0.5f);
        // The home campus was loaded again, so the student is found by register id; the object
        // admitted at the start belongs to the scene left behind.
        var student = (Game.Characters.Students.Student)GameManager.GetInstance()!.GetStudentByReg(students[0].RegisterPointUid)!;
        Assert.True(student.GetPropertyValue(StudentPropertyName.Study) > Need);
    }

    [Fact]
    public void AllThreeRoomsAreVisitedInOfferOrderBehindTheCoverAndTheLastDepartureEndsTheTrip()
    {
        Admit();
        MakeOffer();
        var visited = new List<RoomID>();
        _ = EventManager.OnShowChangeScene.Subscribe(map =>
        {
            // The outward change finds no driver yet and is not recorded. Later ones record the
            // room the driver has already moved on to; if it broadcast first, the list would read
            // room 0, room 0, room 1.
            if (map == MapID.TiYan && ExperenceGameManager.GetInstance() is { } driver)
            {
                visited.Add(driver.CurRoom);
            }
        });
        Trip.StartTiYan(-1);
        Arrive(MapID.TiYan);
        // Supplies the first room, which the handler could not see; two further changes complete
        // the three.
        visited.Insert(0, Driver.CurRoom);

        Assert.True(StepUntil(() => Trip.State == ExperienceState.End, 600f));
        Assert.Equal(Trip.ExperienceRoom, visited);
        AssertRoomShown(Trip.ExperienceRoom[2]);
        Assert.Single(Driver.Roles);
    }

    [Fact]
    public void SkippingHalfwayEndsTheTripAtOnceAndTheCarDoesNotDriveOn()
    {
        Admit();
        Admit();
        MakeOffer();
        Trip.StartTiYan(-1);
        Arrive(MapID.TiYan);
        Assert.True(StepUntil(() => Driver.Roles.Count == 2, 8f));
        var drivesOn = 0;
        var home = 0;
        // Counts changes to the trial campus apart from the others. It subscribes after the
        // arrival, so the outward journey is in neither count.
        _ = EventManager.OnShowChangeScene.Subscribe(map => (map == MapID.TiYan ? ref drivesOn : ref home)++);

        EventManager.OnPopUI.BroadCastEvent(Game.Ui.Bases.UIConst.Popup_TiYanTiaoGuo);
        var skip = ShownAfter<TiYanTiaoGuo>();
        skip.Btn2!.Click();
        Assert.Equal(ExperienceState.End, Trip.State);
        // A second skip after the trip has ended must not start another journey home, which the
        // count of 1 below proves.
        skip.OnSkip();

        Arrive(MapID.QingBei);
        Assert.Equal((0, 1), (drivesOn, home));
        Assert.NotNull(ShownAfter<TiYanJieSuan>());
    }

    [Fact]
    public void AVisitorWhoseTourEndsEarlyCountsAsBackAndTheCarStillLeaves()
    {
        Admit();
        Admit();
        MakeOffer();
        Trip.StartTiYan(0);
        Arrive(MapID.TiYan);
        // A visitor is listed before its routine is certain to exist, and the next step needs the
        // routine.
        Assert.True(StepUntil(() => Driver.Roles.Count == 2 && Driver.Roles[1].Routine != null, 8f));

        // Ending the routine must still put the visitor in Returned, or the count of those back
        // would stay short of the two who got out.
        Driver.Roles[1].Routine!.OnExit();
        Assert.Contains(Driver.Roles[1], Driver.Returned);
        Assert.False(Driver.Roles[1].Node.ActiveSelf);
        Assert.True(StepUntil(() => Trip.State == ExperienceState.End, 240f));
    }

    [Fact]
    public void ATappedBubbleBooksTheRoomsPriceWhenTheCoinsLand()
    {
        Admit();
        MakeOffer();
        Trip.StartTiYan(0);
        Arrive(MapID.TiYan);
        var price = Trip.PriceOf(Trip.GetTiYanRoom()[0]);
        Assert.True(StepUntil(() => Driver.Roles.Count == 1 && Driver.Roles[0]._price is { ActiveSelf: true }, 120f));

        var visitor = Driver.Roles[0];
        // Calls the tap handler directly, without going through the screen position. The bubble
        // hides at once, while ClickPrice rises only some frames later.
        visitor._price!.GetComponent<TapTarget>()!.ResolveHandler()!.OnTap(default);
        Assert.False(visitor._price.ActiveSelf);
        Assert.True(StepUntil(() => Trip.ClickPrice == price, 5f));
    }

    [Fact]
    public void ARideCutShortSetsTheRiderDownAndTheVisitorWalksBackToTheCar()
    {
        // The tower crane's seat is ridden: the visitor follows the machine while the ride lasts.
        Admit();
        // The offer's first room is overwritten between MakeOffer and StartTiYan(0), which picks
        // by index from the offer. The cast holds only while the offer is kept in a List.
        MakeOffer();
        ((List<RoomID>)Trip.ExperienceRoom)[0] = RoomID.HDRoom_TaDiao;
        Trip.StartTiYan(0);
        Arrive(MapID.TiYan);
        // Waits for the ride itself: being in the work state is not enough until an action runs
        // and the visitor follows the machine.
        Assert.True(StepUntil(() => Driver.Roles.Count == 1 && Driver.Roles[0].FSM.activeState is Game.Characters.WorkState { Action: not null } && Driver.Roles[0].IsFollowingItem, 120f));
        var visitor = Driver.Roles[0];

        // Ordered off at once, as a forced change of state does: the rider must let go of the machine.
        visitor.FSM.ChangeToState(Game.Characters.StateName.Idle);
        Step(0.1f);
        Assert.False(visitor.IsFollowingItem);
        Assert.True(StepUntil(() => Trip.State == ExperienceState.End, 300f));
    }

    private static void AssertRoomShown(RoomID room)
    {
        // Exactly one room may carry the id, and its parents must be active too.
        var rooms = GameManager.GetInstance()!.GetRoomsByRoomId(room);
        Assert.Single(rooms);
        Assert.True(rooms[0].Node.ActiveInHierarchy);
    }

    private const float Need = 100f;
}
