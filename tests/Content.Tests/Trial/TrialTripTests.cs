/*
 * Exercises the rules of the trip by setting the hour, the tutorial step, the students and
 * Trip.State, calling the trip's methods and checking where the state ends up. A trip goes from
 * Start through Wait, Running and End to Success; the hourly look then turns Success into None at
 * night and None into Start by day. MakeOffer has to precede StartTiYan, which has to precede the
 * settlement sums. No test here waits for an arrival: a departure is seen only as an
 * OnShowChangeScene broadcast.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Trial;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Tests.Trial;

/// <summary>The trip's rules on a running campus: when an offer is made, what it offers, who rides along, the day's cycle and the settlement's sums.</summary>
public sealed class TrialTripTests : TrialCampusFixture
{
    /// <summary>A need between the thresholds of good and bad buffs, so gains count as they stand.</summary>
    private const float Need = 100f;

    [Fact]
    public void AnOfferWaitsForDaytimeTheEndOfTheTutorialAndAStudent()
    {
        Trip.State = ExperienceState.Start;
        SetHour(10);
        // Hour and state already fit, so the missing student alone causes the refusal. Each later
        // refusal likewise breaks one condition and the test restores it before the next.
        Assert.False(Trip.StartExperience());

        Admit();
        foreach (var hour in (int[])[0, 6, 23])
        {
            SetHour(hour);
            Assert.False(Trip.StartExperience());
        }

        SetHour(10);
        // One step below the first allowed step still counts as the tutorial, while NoGuideStep,
        // set next, lets the offer through.
        Save.SetGuideStepId(ExperienceDataMgr.FirstGuideStep - 1);
        Assert.False(Trip.StartExperience());
        Save.SetGuideStepId(GuideManager.NoGuideStep);
        Trip.State = ExperienceState.Success;
        Assert.False(Trip.StartExperience());
        // A refused offer leaves the state as it was.
        Assert.Equal(ExperienceState.Success, Trip.State);

        Trip.State = ExperienceState.Start;
        Assert.True(Trip.StartExperience());
        Assert.Equal(ExperienceState.Wait, Trip.State);
    }

    [Fact]
    public void AnOfferIsThreeDistinctTwinsOfUnbuiltRoomsPricedFromTheTable()
    {
        MakeOffer();
        var unbuilt = Save.GetNotBuiltRoomID();
        Assert.Equal(ExperienceDataMgr.OfferSize, Trip.ExperienceRoom.Count);
        // The set drops duplicates, so an equal count proves the rooms distinct.
        Assert.Equal(ExperienceDataMgr.OfferSize, new HashSet<RoomID>(Trip.ExperienceRoom).Count);
        for (var i = 0; i < Trip.ExperienceRoom.Count; i++)
        {
            var room = Trip.ExperienceRoom[i];
            var pro = Trip.RoomProperty[i];
            // RoomProperty runs parallel to ExperienceRoom: the same index means the same room.
            Assert.Equal((int)room, pro.id);
            // Only the first NeedCount columns of the table row are gains that the offer carries.
            Assert.Equal(Row(room).properties![..ExperienceDataMgr.NeedCount], pro.pro);
            Assert.True(pro.price > 0);
            // The lookup leads from a campus room to its trial twin, so the check searches the
            // unbuilt rooms for one that leads to this offer.
            Assert.Contains(unbuilt, build => Trip.TryGetTwin(build, out var twin) && twin == room);
        }
    }

    /// <summary>
    /// Besides -1, an index past the end of the offer, such as 5, also takes all three rooms
    /// instead of being refused.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(-1, new[] { 0, 1, 2 })]
    [InlineData(5, new[] { 0, 1, 2 })]
    public void TakingTheOfferVisitsTheRoomOfTheIndexOrAllThree(int index, int[] offered)
    {
        MakeOffer();
        // A leftover sum from an earlier trip, so that the reset to 0 at the start can be seen.
        Trip.ClickPrice = 40;
        var target = MapID.QingBei;
        _ = EventManager.OnShowChangeScene.Subscribe(map => target = map);

        Trip.StartTiYan(index);

        Assert.Equal(offered.Length, Trip.GetTiYanRoom().Count);
        for (var i = 0; i < offered.Length; i++)
        {
            Assert.Equal(Trip.ExperienceRoom[offered[i]], Trip.GetTiYanRoom()[i]);
        }

        Assert.Equal(ExperienceState.Running, Trip.State);
        Assert.Equal(MapID.TiYan, target);
        // The campus left behind is remembered as the one the trip started from.
        Assert.Equal(MapID.QingBei, Trip.PreMapID);
        Assert.Equal((int)Trip.GetTiYanRoom()[0], Trip.m_CurRoom);
        Assert.Equal(0, Trip.ClickPrice);
        Assert.False(string.IsNullOrEmpty(Trip.GetCurRoomName()));
        Assert.DoesNotContain("text_", Trip.GetCurRoomName());
    }

    [Fact]
    public void TheLastSixRegisteredStudentsRideAlongNewestFirst()
    {
        var admitted = new List<uint>();
        for (var i = 0; i < 8; i++)
        {
            admitted.Add(Admit().RegisterPointUid);
        }

        // A newcomer who has not registered yet stays behind and does not count.
        Assert.NotNull(Game.World.Spawner.Spawner.GetInstance()!.CreateStudent(null, 0));
        MakeOffer();
        Trip.StartTiYan(0);

        Assert.Equal(ExperienceDataMgr.MaxParticipants, Trip.Participants.Count);
        for (var i = 0; i < ExperienceDataMgr.MaxParticipants; i++)
        {
            // Counts from the end: participant 0 is the eighth student admitted and participant 5
            // the third, so the first two stay at home.
            Assert.Equal(admitted[^(i + 1)], Trip.Participants[i].registerUid);
        }
    }

    [Fact]
    public void WithNobodyRegisteredTheOfferIsDroppedWithoutLeaving()
    {
        // An unregistered student is enough for an offer to be made, and its presence keeps
        // MakeOffer from admitting a registered one.
        Assert.NotNull(Game.World.Spawner.Spawner.GetInstance()!.CreateStudent(null, 0));
        MakeOffer();
        var left = false;
        _ = EventManager.OnShowChangeScene.Subscribe(_ => left = true);

        Trip.StartTiYan(0);

        // The state falls back to None, not to Running, and no change of scene is broadcast.
        Assert.Equal(ExperienceState.None, Trip.State);
        Assert.False(left);
    }

    /// <summary>
    /// One look makes at most one move: at 7 a finished day goes from Success to None, and it takes
    /// another look to go from None to Start. Running, End and Wait stay put at the hours tried, so
    /// the clock does not break into a trip or an open offer.
    /// </summary>
    [Theory]
    [InlineData(ExperienceState.Success, 21, ExperienceState.Success)]
    [InlineData(ExperienceState.Success, 23, ExperienceState.None)]
    [InlineData(ExperienceState.Success, 7, ExperienceState.None)]
    [InlineData(ExperienceState.Success, 8, ExperienceState.Success)]
    [InlineData(ExperienceState.None, 7, ExperienceState.Start)]
    [InlineData(ExperienceState.None, 3, ExperienceState.None)]
    [InlineData(ExperienceState.Running, 23, ExperienceState.Running)]
    [InlineData(ExperienceState.End, 2, ExperienceState.End)]
    [InlineData(ExperienceState.Wait, 12, ExperienceState.Wait)]
    public void TheHourlyLookClosesAFinishedDayAtNightAndStartsTheTimerByDay(ExperienceState from, int hour, ExperienceState to)
    {
        Trip.State = from;
        SetHour(hour);
        // Called directly, so the case does not depend on the clock reaching a full hour.
        Trip.CheckState();
        Assert.Equal(to, Trip.State);
    }

    [Fact]
    public void TheSettlementAddsEachRoomsGainsPerParticipantAndPaysTheCountAsked()
    {
        var students = new[] { Admit(Need), Admit(Need), Admit(Need) };
        MakeOffer();
        Trip.StartTiYan(-1);
        var once = Trip.GetDifProperty();
        var all = Trip.GetDifAllProperty();
        var prices = 0;
        for (var k = 0; k < ExperienceDataMgr.NeedCount; k++)
        {
            var sum = 0;
            foreach (var room in Trip.GetTiYanRoom())
            {
                sum += Row(room).properties![k];
            }

            Assert.Equal(sum, once[k]);
            // The first array holds the gain of one participant over all rooms, the second the
            // gain of the whole group. With room gains of 5, 10 and 0, each student gets 15 and
            // the three together 45.
            Assert.Equal(sum * students.Length, all[k]);
        }

        foreach (var pro in Trip.RoomProperty)
        {
            prices += pro.price;
        }

        // The slot after the needs holds the summed room prices, which are not multiplied by the
        // number of participants.
        Assert.Equal(prices, all[ExperienceDataMgr.NeedCount]);

        Trip.TiYanOver();
        Assert.Equal(ExperienceState.End, Trip.State);
        var money = Save.GetMoney();
        // The second argument multiplies both parts: 100 is paid twice, giving 200, and each need
        // rises by twice its gain, up to the maximum.
        Trip.AddProperty(100, 2);
        Assert.Equal(ExperienceState.Success, Trip.State);
        Assert.Equal(MathF.Min(Config.STUDENT_PORPERTY_MAX, Need + (2 * once[(int)StudentPropertyName.Study])), students[0].GetPropertyValue(StudentPropertyName.Study), 0.5f);
        // The money is booked over later frames, so the balance is compared only once it has
        // moved.
        Assert.True(StepUntil(() => Save.GetMoney() > money, 5f));
        Assert.Equal(money + 200f, Save.GetMoney(), 0.5f);
    }

    [Fact]
    public void ASettlementWithoutPriceStillRaisesNeedsAndPaysNothing()
    {
        var student = Admit(Need);
        MakeOffer();
        Trip.StartTiYan(0);
        Trip.TiYanOver();
        var money = Save.GetMoney();
        var study = Trip.GetDifProperty()[(int)StudentPropertyName.Study];

        Trip.AddProperty(0, 1);
        // Gives a late payment time to land before the balance is checked.
        Step(3f);

        Assert.Equal(ExperienceState.Success, Trip.State);
        Assert.Equal(money, Save.GetMoney(), 0.5f);
        // This expectation has no cap, so it holds only while the start value plus the gain stays
        // below the maximum need.
        Assert.Equal(Need + study, student.GetPropertyValue(StudentPropertyName.Study), 0.5f);
    }

    [Fact]
    public void TheNoticeRunningOutOpensTheTimeOutWhoseAdvertBringsTheOfferBack()
    {
        MakeOffer();
        // A copy, so the later comparison still has the first offer if the live list is refilled.
        var offered = new List<RoomID>(Trip.ExperienceRoom);
        // Five seconds of slack beyond the offer's own time, for the pop-up to open.
        Assert.True(StepUntil(() => Shown<TiYanChaoshi>() != null, ExperienceDataMgr.OfferSeconds + 5f));
        Assert.Equal(ExperienceState.Wait, Trip.State);

        // The player reads the pop-up for a moment; the notice has slid away by then.
        Step(1f);
        var shown = 0;
        // Subscribed after the first notice has gone, so only the renewed one counts. Adding up
        // the seconds also catches a notice sent twice, which would give double the time.
        _ = EventManager.OnLeftUIShow.Subscribe((name, seconds) => shown += seconds);
        Shown<TiYanChaoshi>()!.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        Assert.Equal(ExperienceDataMgr.OfferSeconds, shown);
        Assert.Equal(offered, Trip.ExperienceRoom);
        Assert.Equal(ExperienceState.Wait, Trip.State);

        // The renewed offer runs out in the same way, and declining it this time ends the day as
        // Success without a trip.
        Assert.True(StepUntil(() => Shown<TiYanChaoshi>() != null, ExperienceDataMgr.OfferSeconds + 5f));
        Shown<TiYanChaoshi>()!.Btn1!.Click();
        Assert.Equal(ExperienceState.Success, Trip.State);
    }
}
