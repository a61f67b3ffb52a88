/*
 * Opens the trial pop-ups on a running campus and compares their texts, bars and payments with the
 * sums of the trip's manager. The offer is called up by an OnPopUI broadcast; the settlement opens
 * by itself after the return home or by the same broadcast. No advert is played: the tests call
 * WatchSuccess or WatchFailed on the pop-up themselves. What a window did is then read from
 * Trip.State, the money and the students' needs.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Trial;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Tests.Trial;

/// <summary>The trial pop-ups as the player sees them: the offer's cards, the settlement's bars, and adverts that fail.</summary>
public sealed class TrialWindowTests : TrialCampusFixture
{
    [Fact]
    public void EachOfferCardShowsItsFirstThreeGainsAndItsPriceAndClearsWhatItDoesNotUse()
    {
        // Several offers in a row, so that a card's earlier room leaves lines that the next room must clear.
        for (var round = 0; round < 4; round++)
        {
            // Sets the state back to Start, without which the Success left by closing the previous
            // round's pop-up would block a new offer.
            MakeOffer();
            EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_TiYan);
            var offer = ShownAfter<TiYanWnd>();
            for (var c = 0; c < Trip.RoomProperty.Count; c++)
            {
                var room = Trip.RoomProperty[c];
                var card = offer.proItem[c];
                var expected = new List<string>();
                // Gains that are zero or below take no line, and those left move up. Gains of 0,
                // 5, 0 and 8 would put +5 on the first line and +8 on the second.
                for (var j = 0; j < room.pro.Length && expected.Count < TiYanWnd.MaxGains; j++)
                {
                    if (room.pro[j] > 0)
                    {
                        expected.Add("+" + room.pro[j]);
                    }
                }

                // The last line is kept for the price, so it is left out here and checked on its
                // own below.
                for (var i = 0; i < card.pros.Count - 1; i++)
                {
                    var line = card.pros[i];
                    Assert.Equal(i < expected.Count ? expected[i] : "", line.value!.Text);
                    Assert.Equal(i < expected.Count, line.root!.ActiveSelf);
                }

                Assert.Equal("+" + room.price, card.pros[^1].value!.Text);
                Assert.DoesNotContain("text_", card.name!.Text);
            }

            offer.closeBtn!.Click();
            // Closing the offer counts as declining it and finishes the day.
            Assert.Equal(ExperienceState.Success, Trip.State);
            Step(1f);
        }
    }

    [Fact]
    public void SettlementBarsShowTheAverageNowCollectedAndDoubledAndStandEmptyWithNobodyLeft()
    {
        Admit(100f);
        Admit(120f);
        Admit(140f);
        MakeOffer();

        // There and straight home again: the campus loads afresh, its students restored, and the settlement opens by itself.
        Trip.StartTiYan(-1);
        Arrive(MapID.TiYan);
        Trip.TiYanOver();
        Arrive(MapID.QingBei);
        var settlement = ShownAfter<TiYanJieSuan>();
        var satiety = Trip.GetDifAllProperty()[(int)StudentPropertyName.Satiety];
        var a = 3 * Config.STUDENT_PORPERTY_MAX;
        var bar = settlement.studentDomainComponents[0];
        // The three students start with 100 + 120 + 140 = 360 out of three times the maximum. The
        // gain is already the sum for the group, so it is added once, and a full bar stops at 1.
        Assert.Equal(MathF.Min((360f + satiety) / a, 1f), bar.propertyProgress1!.Value, 3);
        Assert.Equal(MathF.Min((360f + (2 * satiety)) / a, 1f), bar.propertyProgress2!.Value, 3);
        // The mark for doubling appears only where there is a gain to double.
        Assert.Equal(satiety > 0, bar.doubImg!.ActiveSelf);
        // The moving bar needs time to climb to the value that collecting would give.
        Step(2.5f);
        Assert.Equal(bar.propertyProgress1.Value, bar.propertyProgress!.Value, 3);

        foreach (var data in Trip.Participants)
        {
            GameManagerRemove((Game.Characters.Students.Student)Game.World.GameManager.GetInstance()!.GetStudentByReg(data.registerUid)!);
        }

        Step(0.2f);
        // Refreshes the window that is already open, so it has to work out its bars again without
        // students.
        settlement.OnShow();
        foreach (var row in settlement.studentDomainComponents)
        {
            // With nobody left, the sum of needs and the room for them are both 0, so the bars
            // must show 0 instead of the result of a division by zero.
            Assert.Equal(0f, row.propertyProgress!.Value);
            Assert.Equal(0f, row.propertyProgress2!.Value);
            Assert.False(row.doubImg!.ActiveSelf);
        }

        // What is owed depends on the rooms and the tapped bubbles, not on who is still on the
        // campus.
        Assert.Equal(Trip.GetDifAllProperty()[ExperienceDataMgr.NeedCount] + Trip.ClickPrice, settlement.price);
    }

    [Fact]
    public void SettlementWaitsForTheTripsStudentsThatTheHourlyPassHeldBackAndThenFillsTheirBarsAndNeeds()
    {
        Admit(100f);
        Admit(120f);
        MakeOffer();
        Trip.StartTiYan(-1);
        Arrive(MapID.TiYan);
        Trip.TiYanOver();

        // An hour turns while the home campus restores its students: the pass holds back their entry to the registry.
        var clock = TimeManager.GetInstance();
        // The condition has a side effect: each step sets the flag again once the player is home,
        // before it asks whether the spawner is ready. The students therefore meet the held pass
        // while they are restored.
        Assert.True(StepUntil(() => HoldPass(clock) && Global.IsSpawnerReady, LoadFrames));
        Step(1f);
        // The settlement stays away while its students are missing from the registry, even though
        // the campus itself is ready.
        Assert.Null(Shown<TiYanJieSuan>());

        clock.IsCheckStudentProperty = false;
        var settlement = ShownAfter<TiYanJieSuan>();
        var satiety = new List<float>();
        foreach (var data in Trip.Participants)
        {
            satiety.Add(ParticipantNeed(data, StudentPropertyName.Satiety));
        }

        Assert.Equal(2, satiety.Count);
        // ParticipantNeed gives -1 for an unknown student, so this proves that both were
        // registered by the time the window opened.
        Assert.DoesNotContain(-1f, satiety);
        var a = 2f * Config.STUDENT_PORPERTY_MAX;
        var gained = Trip.GetDifAllProperty()[(int)StudentPropertyName.Satiety];
        // Uses the needs just read, not the 100 and 120 given at admission, because game time has
        // passed since then.
        Assert.Equal(MathF.Min((satiety[0] + satiety[1] + gained) / a, 1f), settlement.studentDomainComponents[0].propertyProgress1!.Value, 3);

        // Collecting raises each of them by the trip's biggest gain.
        var gains = Trip.GetDifProperty();
        // The position in the gains array is the value of the need; on a tie the first one is
        // taken.
        var need = (StudentPropertyName)Array.IndexOf(gains, gains.Max());
        var before = new List<float>();
        foreach (var data in Trip.Participants)
        {
            before.Add(ParticipantNeed(data, need));
        }

        settlement.Btn1!.Click();
        for (var i = 0; i < before.Count; i++)
        {
            // The needs must have risen right after the click, with no frames stepped in between.
            Assert.True(ParticipantNeed(Trip.Participants[i], need) > before[i]);
        }
    }

    [Fact]
    public void AFailedAdvertKeepsTheOfferAndTheSettlementOpenAndUnpaid()
    {
        Admit();
        MakeOffer();
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_TiYan);
        var offer = ShownAfter<TiYanWnd>();
        offer.WatchFailed(0, 1, 0, "");
        // Leaves time for a wrongly triggered close to finish, so that the same open window means
        // the offer was kept.
        Step(1f);
        Assert.Same(offer, Shown<TiYanWnd>());
        Assert.Equal(ExperienceState.Wait, Trip.State);

        offer.WatchSuccess(0, "", NetworkManager.AdInfoParam.Empty);
        Assert.Equal(ExperienceState.Running, Trip.State);
        // A watched advert takes all the offered rooms, like an index of -1.
        Assert.Equal(Trip.ExperienceRoom, Trip.GetTiYanRoom());
        Trip.TiYanOver();
        // The settlement is called up by hand here, without waiting for the journey home.
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_TiYanJieSuan);
        var settlement = ShownAfter<TiYanJieSuan>();
        var money = Save.GetMoney();
        settlement.WatchFailed(0, 1, 0, "");
        Step(3f);
        Assert.Same(settlement, Shown<TiYanJieSuan>());
        Assert.Equal(ExperienceState.End, Trip.State);
        Assert.Equal(money, Save.GetMoney());

        settlement.WatchSuccess(0, "", NetworkManager.AdInfoParam.Empty);
        Assert.Equal(ExperienceState.Success, Trip.State);
        Assert.True(StepUntil(() => Save.GetMoney() > money, 5f));
        // After an advert the price is paid twice. The balance read before the failure still
        // serves as the base, since the failure paid nothing.
        Assert.Equal(money + (2f * settlement.price), Save.GetMoney(), 0.5f);
    }

    /// <summary>Keeps the hourly pass running on the home campus; true once the player is back there.</summary>
    private static bool HoldPass(TimeManager clock)
    {
        // Until the player is home the flag is left alone, so the trial campus runs undisturbed.
        if (Global.curMapID != MapID.QingBei)
        {
            return false;
        }

        clock.IsCheckStudentProperty = true;
        return true;
    }

    /// <summary>The need of the trip's student on the campus, or -1 when the campus does not know the student.</summary>
    private static float ParticipantNeed(StudentData data, StudentPropertyName need) =>
        Game.World.GameManager.GetInstance()!.GetStudentByReg(data.registerUid) is Game.Characters.Students.Student student
            ? student.GetPropertyValue(need)
            : -1f;

    private static void GameManagerRemove(Game.Characters.Students.Student student)
    {
        // The role leaves the registry before its node is destroyed, so no lookup in between can
        // return a student whose node is gone.
        Game.World.GameManager.GetInstance()!.RemoveRole(student);
        Node.Destroy(student.Node);
    }
}
