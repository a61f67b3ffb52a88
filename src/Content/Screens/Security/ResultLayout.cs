/*
 * Builds the pop-up that tells how an incident ended and what it brought. Build creates the
 * widgets with the node off, hands them to an AnBaoResultDialog and then switches the node on.
 * Title, story, award texts and both button captions start empty, as they depend on the result.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Security;
using static Quadrangle.Content.Screens.Security.SecurityUi;

namespace Quadrangle.Content.Screens.Security;

/// <summary>The incident result: banner, story, the award line with its icon, and the take and advert buttons side by side.</summary>
public static class ResultLayout
{
    private static readonly Vector2 WindowSize = new(760f, 640f);
    private const float ButtonWidth = 280f;
    private const float AwardIcon = 48f;

    /// <summary>The advert button's colours and label colour.</summary>
    private static readonly ColorBlock AdColours = new(
        Color.FromHex("#F6CB49"), Color.FromHex("#F6CB49"), Color.FromHex("#D1AE44"), Color.FromHex("#D2AF45"), Color.FromHex("#545454"), 1f, 0.1f);

    private static readonly Color AdLabel = Color.FromHex("#661200");

    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(SecurityPopups.Popup_AnBaoResult, parent, "", WindowSize);
        // The result does not wait its turn behind other open windows.
        popup.UseQueue = false;
        var window = popup.Node.Find("Window")!;
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<AnBaoResultDialog>();
        parts.titleText = window.Find("Title")!.GetComponent<Label>();
        parts.titleText!.Color = UiTheme.Text;
        parts.banner = Picture(window, "Banner", new Vector2(40f, -76f), new Vector2(WindowSize.X - 80f, 230f), PictureBack, 16f);
        parts.desText = Text(window, "Des", "", UiTheme.Body, UiTheme.Text, new Vector2(48f, -318f), new Vector2(WindowSize.X - 96f, 100f), TextAlignment.Top);

        var line = Box(window, "Award", UiTheme.SurfaceAlt, new Vector2(120f, -428f), new Vector2(WindowSize.X - 240f, 62f), 31f);
        parts.awardLine = line.Node;
        // The award line is 760 - 240 = 520 wide, so each side of the 48-wide icon gets (520 - 48)
        // / 2 = 236. The icon then covers 236 to 284, the exact middle.
        var half = (WindowSize.X - 240f - AwardIcon) / 2f;
        // Right-aligned, while text2 is left-aligned, so both texts hug the icon whatever their
        // length. This one ends at 8 + 224 = 232, 4 short of it.
        parts.text1 = Text(line.Node, "text1", "", UiTheme.Subtitle, UiTheme.Text, new Vector2(8f, -8f), new Vector2(half - 12f, 46f), TextAlignment.Right, true);
        parts.awardImg = Icon(line.Node, "img", IconKit.Money, new Vector2(half, -7f), AwardIcon);
        parts.text2 = Text(line.Node, "text2", "", UiTheme.Subtitle, UiTheme.Text, new Vector2(half + AwardIcon + 6f, -8f), new Vector2(half - 12f, 46f), TextAlignment.Left, true);
        // Pictures by award type, ready for swapping into awardImg, which starts with the money
        // one. A type to be shown with its own icon needs an entry here.
        parts.icons[SpecialAwardType.Money] = IconKit.Get(IconKit.Money);
        parts.icons[SpecialAwardType.Diamond] = IconKit.Get(IconKit.Diamond);

        var ok = UiFactory.Button("Ok", window, "");
        // The two buttons mirror each other about the centre: an offset of 140 + 12 = 152 either
        // way leaves 24 between them.
        ok.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-ButtonWidth / 2f - 12f, 36f), new Vector2(ButtonWidth, UiTheme.ButtonHeight), new Vector2(0.5f, 0f));
        parts.okButton = ok;
        var ad = UiFactory.Button("Ad", window, "", AdColours);
        ad.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(ButtonWidth / 2f + 12f, 36f), new Vector2(ButtonWidth, UiTheme.ButtonHeight), new Vector2(0.5f, 0f));
        ad.Label!.Color = AdLabel;
        // Starts at 56 to clear the advert icon, which ends at 12 + 40 = 52, and stays above the
        // button's lip.
        ad.Label.RectTransform.Stretch(Vector2.Zero, Vector2.One, 56f, 4f, 10f, UiTheme.LipHeight + 4f);
        Icon(ad.Node, "Image", IconKit.Advert, new Vector2(12f, -10f), 40f);
        parts.adButton = ad;
        popup.Node.SetActive(true);
        return popup;
    }
}
