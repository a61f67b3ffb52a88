/*
 * Checks the break notice from Show to the click that closes it, and its texts in another
 * language. The notice is reached through the static PlayTimeNotice, and frames are stepped after
 * each change so that the pop-up can finish opening or closing before its state is read.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Services;

public sealed class PlayTimeNoticeTests : CoreTest
{
    [Fact]
    public void The_notice_shows_once_while_up_closes_with_its_button_and_shows_again_later()
    {
        PlayTimeNotice.Show();
        PlayTimeNotice.Show();
        Frames(30);

        var popup = PlayTimeNotice.Current!;
        Assert.True(PlayTimeNotice.IsShown);
        // Show was called twice above, yet one live pop-up may carry the name.
        Assert.Single(Popups.Live, p => p.Node.Name == PlayTimeNotice.PopupName);
        Assert.Equal("Time for a break", popup.Labels[0].Text);
        Assert.Equal("OK", popup.Buttons[0].Label!.Text);

        popup.Buttons[0].Click();
        Frames(30);
        Assert.False(PlayTimeNotice.IsShown);

        PlayTimeNotice.Show();
        Frames(30);
        Assert.True(PlayTimeNotice.IsShown);
        // The closed pop-up is used again, not rebuilt.
        Assert.Same(popup, PlayTimeNotice.Current);
    }

    [Fact]
    public void The_notice_speaks_the_players_language()
    {
        // The language is global, so it is put back even when an assertion fails.
        var language = Application.Language;
        try
        {
            Application.Language = "zh";
            PlayTimeNotice.Show();
            Assert.Equal("该休息了", PlayTimeNotice.Current!.Labels[0].Text);
            Assert.Equal("知道了", PlayTimeNotice.Current.Buttons[0].Label!.Text);
        }
        finally
        {
            Application.Language = language;
        }
    }
}
