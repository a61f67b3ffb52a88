/*
 * Builds the window that sums up a trial visit and fills the TiYanJieSuan component with its
 * parts. TrialScreens.Window gives the frame; Build then adds one Row and one property entry per
 * need, two Money boxes and the pair of buttons from TrialScreens.Foot. Row stacks three bars made
 * by Bar on the same spot, so that one need's levels can be read against each other. The levels
 * and amounts are not set here, and OnShow runs on ShowStarted.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>
/// The settlement pop-up's layout: five need bars, each with the level now, collected, and collected doubled
/// with its marker; the bubble and room money; collect and collect-double buttons.
/// </summary>
public static class TrialSettlementLayout
{
    /// <summary>
    /// Five rows from 118 down end at 118 + 5 × 58 = 408. The money boxes start at 660 - 120 - 70 =
    /// 470, so a sixth row would end at 466 and just fit.
    /// </summary>
    private const float RowHeight = 58f;
    private const float BarHeight = 30f;
    private const float IconSize = 46f;
    private const float MarkSize = 22f;

    private static readonly Vector2 WindowSize = new(700f, 660f);
    /// <summary>
    /// BarIcons, BarKeys and BarColors are read with the same index, so a need added, removed or
    /// moved in one must change in all three. Index 0 is Satiety, text_15 and the orange.
    /// </summary>
    private static readonly string[] BarIcons = [IconKit.Satiety, IconKit.Clean, IconKit.Mood, IconKit.Health, IconKit.Study];
    private static readonly string[] BarKeys = ["text_15", "text_14", "text_16", "text_17", "text_18"];
    private static readonly Color[] BarColors =
        [Color.FromHex("#F29A12"), Color.FromHex("#3FB6E8"), Color.FromHex("#F2617A"), Color.FromHex("#33C27A"), Color.FromHex("#7B6CF0")];

    public static void Register() => PopupDatabase.Register(UIConst.Popup_TiYanJieSuan, Build);

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        // The title and line are discarded because Window has already given them their texts and
        // the component takes neither.
        var (popup, window, parts, _, _) = TrialScreens.Window<TiYanJieSuan>(UIConst.Popup_TiYanJieSuan, parent, TrialTexts.SettlementTitle, TrialTexts.SettlementLine, WindowSize, 34f);
        for (var k = 0; k < BarIcons.Length; k++)
        {
            // Both lists grow in the same pass, so entry k of propertyContent and entry k of
            // studentPropertyDomains concern the same need.
            parts.propertyContent.Add(Row(window, k));
            parts.studentPropertyDomains.Add(new TiYanPropertyDomain(BarKeys[k], TrialTexts.Average));
        }

        parts.extraPrice = Money(window, "Extra", TrialTexts.TagMoney, -150f, text);
        parts.fixedPrice = Money(window, "Fixed", TrialTexts.RoomMoney, 150f, text);
        var (collect, twice) = TrialScreens.Foot(window, IconKit.Advert);
        collect.Label!.Text = text.GetString(TrialTexts.Collect);
        twice.Label!.Text = text.GetString(TrialTexts.CollectDouble);
        parts.Btn1 = collect;
        parts.Btn2 = twice;
        popup.ShowStarted.AddPersistentListener(parts.OnShow);
        return popup;
    }

    /// <summary>One bar row, laid out under the child paths the settlement's component looks for.</summary>
    private static Node Row(Node window, int k)
    {
        var row = UiFactory.Rect("Row" + k, window);
        // Exactly the icon, a gap of 16 and the bar: the icon is pinned to the left edge and the
        // frame to the right, so the gap is whatever this sum leaves.
        var width = IconSize + 16f + TiYanJieSuan.BarWidth;
        row.Place(RewardParts.Top, new Vector2(0f, -118f - (k * RowHeight)), new Vector2(width, RowHeight), RewardParts.Top);
        var icon = RewardParts.Icon(TiYanDomainComponent.IconPath, row.Node, BarIcons[k], new Vector2(0f, 0.5f), Vector2.Zero, IconSize);
        icon.RectTransform.Pivot = new Vector2(0f, 0.5f);

        var frame = UiFactory.Rect("progressFrame", row.Node);
        frame.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(TiYanJieSuan.BarWidth, BarHeight), new Vector2(1f, 0.5f));
        var color = BarColors[k];
        // Added from back to front: doubled, collected, then the level now. Only the rearmost has
        // a visible track; a track on the others would hide the bars behind. With levels of 40%,
        // 55% and 70%, the solid colour ends at 40%, the middle tint shows up to 55% and the
        // palest up to 70%.
        Bar(frame.Node, "progress2", color.WithAlpha(0.3f), UiTheme.Track);
        Bar(frame.Node, "progress1", color.WithAlpha(0.6f), Color.Clear);
        var now = Bar(frame.Node, "progress", color, Color.Clear);

        // The captions and the marker hang under the front bar, not the frame, so that the bars do
        // not cover them.
        var left = UiFactory.Rect("left", now.Node);
        left.StretchFull();
        var leftDesc = UiFactory.Label("leftDesc", left.Node, "", UiTheme.Caption);
        leftDesc.RectTransform.Stretch(Vector2.Zero, Vector2.One, 10f, 0f, 10f, 0f);
        leftDesc.Alignment = TextAlignment.Left;
        leftDesc.Bold = true;
        leftDesc.Color = UiTheme.TextLight;
        leftDesc.OutlineWidth = 2f;
        leftDesc.RaycastTarget = false;
        var right = UiFactory.Rect("right", now.Node);
        right.StretchFull();
        var rightDesc = UiFactory.Label("rightDesc", right.Node, "", UiTheme.Caption);
        rightDesc.RectTransform.Stretch(Vector2.Zero, Vector2.One, 10f, 0f, 10f, 0f);
        rightDesc.Alignment = TextAlignment.Right;

        // The fill runs under the caption as the level rises: light letters with an outline read on both.
        rightDesc.Color = UiTheme.TextLight;
        rightDesc.OutlineWidth = 2f;
        rightDesc.RaycastTarget = false;

        // The doubled level's marker: a little star above the bar at the level a doubled collection reaches.
        var mark = RewardParts.Icon("Image", now.Node, IconKit.Star, new Vector2(0f, 0.5f), Vector2.Zero, MarkSize);
        // With the pivot in its middle, the star's x offset is where its centre falls, counted
        // from the bar's left end. It starts at 0 and hidden, for the component to move and show.
        mark.RectTransform.Pivot = RewardParts.Middle;
        mark.Node.SetActive(false);
        return row.Node;
    }

    /// <summary>
    /// Fills the whole frame, which keeps the three bars the same length and their levels
    /// comparable. The radius is half of BarHeight, 15, for fully rounded ends.
    /// </summary>
    private static ProgressBar Bar(Node frame, string name, Color fill, Color track)
    {
        var bar = UiFactory.ProgressBar(name, frame);
        bar.RectTransform.StretchFull();
        bar.Color = fill;
        bar.TrackColor = track;
        bar.Radius = BarHeight * 0.5f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>
    /// Sets the caption once and returns only the amount's label, for the component to fill. With x
    /// at -150 and 150 the boxes, 260 wide, leave 40 between them and stand over the two foot
    /// buttons, which share those centres.
    /// </summary>
    private static Label Money(Node window, string name, string caption, float x, TextManager text)
    {
        var box = UiFactory.Panel(name, window, UiTheme.SurfaceAlt);
        box.ShadowColor = Color.Clear;
        box.RectTransform.Place(RewardParts.Bottom, new Vector2(x, 120f), new Vector2(260f, 70f), RewardParts.Bottom);
        var label = RewardParts.Text("Caption", box.Node, UiTheme.Caption, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, -4f), new Vector2(240f, 26f));
        label.Text = text.GetString(caption);
        RewardParts.Icon("Coin", box.Node, IconKit.Money, new Vector2(0.5f, 0f), new Vector2(-70f, 8f), 34f);
        var amount = RewardParts.Text("Amount", box.Node, UiTheme.Subtitle, RewardParts.Amount, new Vector2(0.5f, 0f), new Vector2(20f, 6f), new Vector2(150f, 36f), true);
        return amount;
    }
}
