/*
 * Pins the exact strings CardTexts builds for the card screens, so a change in wording, spacing or
 * rounding fails here. The kind number picks sign and unit: 1 and 2 print a fraction as a
 * percentage, 2 with a minus, and 3 turns 900 into 15 minutes.
 */
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Game.Tests.Ui.Cards;

/// <summary>The effect, level-range and chip texts of the card screens.</summary>
public sealed class CardTextsTests
{
    /// <summary>
    /// A kind the texts do not know, 9 here, gives empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, "+2.5")]
    [InlineData(1, 0.15f, "+15%")]
    [InlineData(4, 0.125f, "+12%")] // halves to even
    [InlineData(2, 0.08f, "-8%")]
    [InlineData(3, 900f, "+15分钟")]
    [InlineData(9, 1f, "")]
    public void Effects_read_with_their_sign_and_unit(int kind, float value, string text)
        => Assert.Equal(text, CardTexts.Effect(kind, value));

    /// <summary>
    /// With lvAdd 0 one value is printed without an arrow, and its trailing space is part of the
    /// expected text.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0f, 0.1f, "0%  →  +10%")] // a new card
    [InlineData(1, 2, 1, 0.1f, 0.12f, "+10%  →  +12%")] // levelled up
    [InlineData(2, 3, 0, 0.05f, 0.05f, "-5% ")] // no level gained
    [InlineData(2, 0, 1, 0f, 0.05f, "0%  →  -5%")] // nothing off yet, not "-0"
    [InlineData(0, 0, 1, 0f, 2f, "0  →  +2")]
    [InlineData(3, 0, 1, 0f, 600f, "0分钟  →  +10分钟")]
    public void A_draw_shows_the_effect_before_and_after(int kind, int oldLevel, int lvAdd, float before, float after, string text) =>
        Assert.Equal(text, CardTexts.EffectChange(kind, oldLevel, lvAdd, before, after));

    [Fact]
    public void Level_ranges_and_chips_read_as_the_panels_show_them()
    {
        Assert.Equal("LV.0 → LV.1", CardTexts.LevelRange(0, 1, 1));
        Assert.Equal("LV.4", CardTexts.LevelRange(4, 4, 0));
        Assert.Equal("3 / 4", CardTexts.Chips(3, 4));
        Assert.Equal("9级", CardTexts.Level(9));
    }
}
