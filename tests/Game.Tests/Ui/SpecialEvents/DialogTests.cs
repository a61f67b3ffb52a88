/*
 * Feeds a hand-built result dialog one request at a time through Init and reads back its buttons,
 * award line and window height. Domain makes a plain request that tests vary, and MakeDialog
 * supplies the dialog with its parts and two icons. The award text is split at its icon mark into
 * text, image and text, then sized to fit. Since one dialog can serve several requests, some tests
 * call Init again to see that nothing from the earlier request stays.
 */
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Tests.Core;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Game.Tests.Ui.SpecialEvents;

/// <summary>The result dialog fills its parts from one request: which buttons show and how, and how the award line is laid out.</summary>
public sealed class DialogTests : CoreTest
{
    /// <summary>
    /// Its height of 120 is above the limit of 50, so it has to be scaled; the buffer takes four
    /// bytes a pixel.
    /// </summary>
    private static readonly Sprite TallIcon = new("tall", 80, 120, () => new ImageData(80, 120, new byte[80 * 120 * 4]));

    [Theory]
    [InlineData(Dialog.OneButton, false, false)]
    [InlineData(Dialog.AdvertOnSuccess, true, true)]
    [InlineData(Dialog.AdvertOnFailure, true, true)]
    [InlineData(Dialog.TwoChoices, true, false)]
    public void The_layout_decides_the_second_button_and_its_look(int adType, bool second, bool advertIcon)
    {
        var dialog = MakeDialog();

        dialog.Init(Domain(adType, ""));

        Assert.Equal(second, dialog.AdButton!.Node.ActiveSelf);
        // The look is checked just when the second button shows.
        if (second)
        {
            Assert.Equal(advertIcon, dialog.AdIcon!.Node.ActiveSelf);
            Assert.Equal(Color.FromHex(advertIcon ? "#661200" : "#FFFFFF"), dialog.AdButton.Label!.Color);
            Assert.Equal(Color.FromHex(advertIcon ? "#F6CB49" : "#00C763"), dialog.AdButton.Colors.Normal);
        }
    }

    /// <summary>
    /// The mark matches in upper or lower case, and a side with no text is hidden. Without a mark
    /// the whole line goes to the first label. The last case has two marks: the line itself stays
    /// on, but both texts and the icon are hidden.
    /// </summary>
    [Theory]
    [InlineData("Win {value}{img}", 12.25f, "Win 12.2", true, null)]
    [InlineData("{IMG} a visit", 150f, null, true, " a visit")]
    [InlineData("Nothing gained", 0f, "Nothing gained", false, null)]
    [InlineData("{value} {img} and {img}", 3f, null, false, null)]
    public void The_award_line_splits_at_its_icon(string text, float value, string? before, bool icon, string? after)
    {
        var dialog = MakeDialog();

        dialog.Init(Domain(Dialog.OneButton, text) with { awardValue = value });

        Assert.True(dialog.AwardLine!.Node.ActiveSelf);
        // A hidden part counts as null, whatever text it still holds.
        Assert.Equal(before, dialog.Text1!.Node.ActiveSelf ? dialog.Text1.Text : null);
        Assert.Equal(icon, dialog.Img!.Node.ActiveSelf);
        Assert.Equal(after, dialog.Text2!.Node.ActiveSelf ? dialog.Text2.Text : null);
    }

    [Fact]
    public void An_empty_award_hides_the_line_and_a_tall_icon_is_brought_down_to_fifty()
    {
        var dialog = MakeDialog();
        dialog.Init(Domain(Dialog.OneButton, ""));
        Assert.False(dialog.AwardLine!.Node.ActiveSelf);

        dialog.Init(Domain(Dialog.OneButton, "{img}") with { awardType = SpecialAwardType.Diamond });
        // The width follows the height: 80 * 50 / 120 is about 33.3, which keeps the icon's shape.
        Assert.Equal(new System.Numerics.Vector2(80f * 50f / 120f, 50f), dialog.Img!.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_line_wider_than_450_shrinks_every_part_in_proportion()
    {
        var dialog = MakeDialog();
        // Forty letters on either side of the icon push the line past 450.
        var words = new string('M', 40);

        dialog.Init(Domain(Dialog.OneButton, words + "{img}" + words) with { awardType = SpecialAwardType.Diamond });

        var total = dialog.Text1!.RectTransform.SizeDelta.X + dialog.Img!.RectTransform.SizeDelta.X + dialog.Text2!.RectTransform.SizeDelta.X;
        Assert.Equal(Dialog.AwardLineWidth, total, 0.5f);
        // Equal words must end at equal widths, which shows both texts shrank by one factor.
        Assert.Equal(dialog.Text1.RectTransform.SizeDelta.X, dialog.Text2.RectTransform.SizeDelta.X, 0.01f);
    }

    [Fact]
    public void A_reused_dialog_answers_for_its_latest_request_only()
    {
        var dialog = MakeDialog();
        dialog.Init(Domain(Dialog.TwoChoices, ""));
        dialog.Init(Domain(Dialog.OneButton, ""));

        // Two Init calls leave one listener on each button, so a click cannot answer the first
        // request as well.
        Assert.Equal(1, dialog.OkButton!.OnClick.ListenerCount);
        Assert.Equal(1, dialog.AdButton!.OnClick.ListenerCount);
        Assert.Equal(Dialog.OneButton, dialog.Domain.adType);
    }

    /// <summary>
    /// Halves go to the even digit, so 0.25 reads 0.2; whole amounts drop the decimal.
    /// </summary>
    [Theory]
    [InlineData(150f, "150")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.25f, "0.2")]
    [InlineData(-37.46f, "-37.5")]
    public void Amounts_show_one_decimal_at_most(float value, string shown) => Assert.Equal(shown, Dialog.FormatValue(value));

    [Fact]
    public void A_window_without_an_award_line_closes_up_and_opens_again_when_reused_with_one()
    {
        var dialog = MakeDialog();
        dialog.Window = UiFactory.Rect("Window", dialog.Node);
        dialog.Window.SizeDelta = new System.Numerics.Vector2(660f, 640f);
        // This much is taken off the height when there is no award: 640 - 84 = 556.
        dialog.AwardLineRoom = 84f;

        dialog.Init(Domain(Dialog.TwoChoices, ""));
        Assert.Equal(556f, dialog.Window.SizeDelta.Y);
        dialog.Init(Domain(Dialog.TwoChoices, ""));
        // A second request without an award must not subtract again, which would give 472.
        Assert.Equal(556f, dialog.Window.SizeDelta.Y);

        dialog.Init(Domain(Dialog.OneButton, "Win {value}"));
        // An award gives the room back: 556 + 84 = 640.
        Assert.Equal(640f, dialog.Window.SizeDelta.Y);
    }

    private static Dialog.DialogInfoDomain Domain(int adType, string award) =>
        new(Dialog.DialogType.SpecialDialog, "Title", "Story", "OK", "Second", adType, SpecialAwardType.Money, 1f, award, 1);

    private static Dialog MakeDialog()
    {
        var root = new Node("Dialog");
        root.AddComponent<RectTransform>();
        root.AddComponent<Popup>();
        var dialog = root.AddComponent<Dialog>();
        // Icons are looked up by award type. Domain asks for Money, the square one, so tests of
        // the tall icon ask for Diamond instead.
        dialog.icons.Add(new Dialog.AwardIcon(SpecialAwardType.Diamond, TallIcon));
        dialog.icons.Add(new Dialog.AwardIcon(SpecialAwardType.Money, new Sprite("coin", 40, 40, () => new ImageData(40, 40, new byte[40 * 40 * 4]))));
        dialog.Title = UiFactory.Label("Title", root, "");
        dialog.Des = UiFactory.Label("Des", root, "");
        dialog.Banner = UiFactory.Image("Banner", root);
        var line = UiFactory.Rect("AwardLine", root);
        dialog.AwardLine = line;
        dialog.Text1 = UiFactory.Label("text1", line.Node, "");
        dialog.Img = UiFactory.Image("img", line.Node);
        dialog.Text2 = UiFactory.Label("text2", line.Node, "");
        dialog.OkButton = UiFactory.Button("Ok", root, "");
        dialog.AdButton = UiFactory.Button("Ad", root, "");
        dialog.AdIcon = UiFactory.Image("Image", dialog.AdButton.Node);
        return dialog;
    }
}
