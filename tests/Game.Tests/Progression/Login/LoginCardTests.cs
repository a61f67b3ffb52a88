/*
 * Covers the card side of the seven-day login: RewardCard putting chips into the save, the texts
 * that describe a card day, the choice of the row on offer, and the comparison of stored dates.
 * Tests that need cards call StartCards, which writes the table and starts a campus with no card
 * owned. The text, row and date helpers take their input as arguments, apart from the current day,
 * which comes from TimeUtil.ServerTime.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Progression.Login;
using Quadrangle.Game.Tests.Core.Data.Economy;

namespace Quadrangle.Game.Tests.Progression.Login;

/// <summary>What the seven-day login gives and shows of a card, and how the stored days read.</summary>
public sealed class LoginCardTests : EconomyCampus
{
    /// <summary>
    /// Cards 1 to 5 have one effect kind each, card 6 has a type without a text, and card 7 repeats
    /// the offline kind with seconds that are no whole minutes. In this raw string the \n stays as
    /// two characters and becomes a line break when the JSON is read.
    /// </summary>
    private const string Table = """
        [
          { "id": 1, "name": "Quick Feet", "des": "Everyone walks faster\nStudents walk faster", "attributeBase": 0.1, "attributeAdd": 0.05, "chipFactor": 2, "attributeType": "4", "targetData": "0" },
          { "id": 2, "attributeBase": 600, "attributeType": "3", "targetData": "0" },
          { "id": 3, "attributeBase": 0.15, "attributeType": "2", "targetData": "0,-1" },
          { "id": 4, "attributeBase": 0.2, "attributeType": "1", "targetData": "1" },
          { "id": 5, "attributeBase": 3, "attributeType": "0,2", "targetData": "5" },
          { "id": 6, "attributeBase": 1, "attributeType": "9", "targetData": "0" },
          { "id": 7, "attributeBase": 100, "attributeType": "3", "targetData": "0" }
        ]
        """;

    private void StartCards()
    {
        Cards(Table);
        Start(Campus(1, true));
    }

    [Fact]
    public void Chips_level_a_new_card_up_and_a_speed_card_changes_the_walking_speed_at_once()
    {
        StartCards();
        // This read also fills the speed cache with 1, so the later 1.15 proves that RewardCard
        // recomputes it.
        Assert.Equal(1f, CardSystem.SpeedFactor);

        SevenDayLogin.RewardCard(1, 3);

        // Level 0 needs 1 chip, level 1 needs 1 × 2: three chips reach level 2 with none left.
        var owned = Manager.GetData().CardSaveDic[1];
        Assert.Equal((2, 0), (owned.curLv, owned.curChip));
        // Level 2 gives 0.1 + 0.05 = 0.15 on top of 1.
        Assert.Equal(1.15f, CardSystem.SpeedFactor, 4);

        SevenDayLogin.RewardCard(1, 3);
        owned = Manager.GetData().CardSaveDic[1];
        // Level 2 asks for 4 chips at chip factor 2, so the next three are kept and the level
        // stays.
        Assert.Equal((2, 3), (owned.curLv, owned.curChip));
    }

    /// <summary>
    /// The id is checked before anything is stored; an entry for card 99 would leave the save with
    /// a card that has no table row.
    /// </summary>
    [Fact]
    public void A_card_the_table_lacks_gives_nothing()
    {
        StartCards();
        SevenDayLogin.RewardCard(99, 5);
        Assert.Empty(Manager.GetData().CardSaveDic);
    }

    /// <summary>
    /// At level 0 the value is the plain attributeBase. Factors are shown in percent, with a minus
    /// for a cost card, and offline seconds in minutes: 600 / 60 = 10, and 100 / 60 is rounded to
    /// 1.7. A room property is shown as the bare number, and an unknown type gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, "+10%")]
    [InlineData(2, "+10分钟")]
    [InlineData(3, "-15%")]
    [InlineData(4, "+20%")]
    [InlineData(5, "+3")]
    [InlineData(6, "")]
    [InlineData(7, "+1.7分钟")]
    public void A_card_day_shows_the_effect_at_level_0_by_its_kind(int id, string text)
    {
        StartCards();
        Assert.Equal(text, SevenDayLogin.AttributeText(GameConfigManager.instance.CardConfigDic[id]));
    }

    /// <summary>
    /// A missing name counts as empty, but the space before the times sign stays.
    /// </summary>
    [Theory]
    [InlineData("Tidy Dorms", 3, "Tidy Dorms ×3")]
    [InlineData("整洁宿舍", 5, "整洁宿舍 ×5")]
    [InlineData(null, 2, " ×2")]
    public void A_card_day_names_the_chips_it_gives_with_a_times_sign(string? name, int count, string text) =>
        Assert.Equal(text, SevenDayLogin.CardCountText(name, count));

    /// <summary>
    /// Of two lines the second is taken; a description of one line is used whole, and null gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("Everyone walks faster\nStudents walk faster", "Students walk faster")]
    [InlineData("Students come out of their dormitories cleaner.", "Students come out of their dormitories cleaner.")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_card_day_explains_its_figure_with_a_line_of_the_description(string? des, string line) =>
        Assert.Equal(line, SevenDayLogin.DescriptionLine(des));

    /// <summary>
    /// The number of days taken is the index of the next row, held at the last one: both 7 and 40
    /// give row 6. Without rows there is nothing to offer and the result is null.
    /// </summary>
    [Fact]
    public void The_day_offered_follows_the_days_taken_and_stays_on_the_last_row()
    {
        var rows = new List<SevenLoginConfig>();
        for (var i = 0; i < 7; i++)
        {
            rows.Add(new SevenLoginConfig { id = i + 1 });
        }

        Assert.Same(rows[0], SevenDayLogin.TodayRow(rows, 0));
        Assert.Same(rows[3], SevenDayLogin.TodayRow(rows, 3));
        Assert.Same(rows[6], SevenDayLogin.TodayRow(rows, 7));
        Assert.Same(rows[6], SevenDayLogin.TodayRow(rows, 40));
        Assert.Null(SevenDayLogin.TodayRow([], 0));
    }

    /// <summary>
    /// The stored form is year-month-day with two-digit fields. Both slash dates can be read as 4
    /// March, depending on the culture, yet neither counts as today, and empty or null text gives
    /// false instead of an exception.
    /// </summary>
    [Fact]
    public void Stored_days_read_only_in_the_stored_form_and_a_damaged_one_is_another_day()
    {
        TimeUtil.ServerTime = new DateTime(2026, 3, 4, 23, 30, 0);
        Assert.True(ServerDay.IsKnown);
        Assert.Equal("2026-03-04", ServerDay.Today());
        Assert.True(ServerDay.IsToday("2026-03-04"));
        Assert.False(ServerDay.IsToday("2026-03-03"));
        Assert.False(ServerDay.IsToday("04/03/2026"));
        Assert.False(ServerDay.IsToday("3/4/2026"));
        Assert.False(ServerDay.IsToday(""));
        Assert.False(ServerDay.IsToday(null));

        // A default DateTime stands for a server clock that has not been set.
        TimeUtil.ServerTime = default;
        Assert.False(ServerDay.IsKnown);
    }
}
