/*
 * Checks AnBaoResultDialog.SplitAward, which returns the text before the icon, whether there is
 * one, and the text after it.
 */
using Quadrangle.Game.Ui.Security;

namespace Quadrangle.Content.Tests.Security;

/// <summary>How a result dialog splits its award line around the icon and fills in the amount.</summary>
public sealed class AwardLineTests
{
    /// <summary>
    /// The amount keeps at most one decimal (12.25 gives 12.2, 150 stays 150), and the icon tag is
    /// found in either case.
    /// </summary>
    [Theory]
    [InlineData("Reward {value}{img}", 12.25f, "Reward 12.2", true, "")]
    [InlineData("{IMG} and more", 3f, "", true, " and more")]
    [InlineData("Nothing but {value}", 150f, "Nothing but 150", false, "")]
    [InlineData("Loss: {img} {value}", -12.5f, "Loss: ", true, " -12.5")]
    public void TheAmountIsFilledInAndTheLineSplitsAtTheIcon(string line, float value, string before, bool icon, string after)
    {
        var parts = AnBaoResultDialog.SplitAward(line, value);
        Assert.Equal((before, icon, after), parts);
    }

    /// <summary>
    /// Two icons would leave three pieces of text, and the result has room for two.
    /// </summary>
    [Fact]
    public void ALineWithTwoIconsIsRefused() => Assert.Null(AnBaoResultDialog.SplitAward("{img} and {img}", 1f));
}
