/*
 * Builds the seven-day login pop-up as a node tree and hands its parts to a SevenDayLogin
 * component. Register files Build under the pop-up's id; Build makes the window, calls BuildDay
 * for each day and then adds the two claim buttons and the close button. BuildDay picks one of two
 * bodies for the card, a card figure with captions or an amount with an icon. Titles and button
 * captions are filled here, while amounts, card pictures and card captions stay empty. The pop-up
 * is returned inactive, so the caller has to activate it.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Progression.Login;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Login;

/// <summary>
/// The seven-day login pop-up's layout: six day cards in two rows of three, the seventh a tall card beside them,
/// and the claim buttons. The second and the seventh day are card days and show the card they give.
/// </summary>
public static class SevenLoginLayout
{
    public const string TitleKey = "text_2760";
    public const string ClaimKey = "text_2761";
    public const string DoubleKey = "text_2762";
    public const string DayKey = "text_2763";
    public const string TipKey = "text_2764";

    private const int Days = 7;
    private const int Columns = 3;
    private static readonly Vector2 WindowSize = new(1040f, 660f);
    private static readonly Vector2 Cell = new(220f, 190f);
    /// <summary>
    /// As tall as two rows with their gap, 2 × 190 + 12 = 392, so the last card lines up with both
    /// rows. Change it together with Cell or Gap.
    /// </summary>
    private static readonly Vector2 LastCell = new(260f, 392f);
    private const float Gap = 12f;
    private const float GridLeft = 40f;
    private const float GridTop = 118f;
    private static readonly Color Outline = Color.FromHex("#FFBE24");
    private static readonly Color Tick = Color.FromHex("#00C763");

    /// <summary>Nearly opaque, so the amount reads on a claimed day's dark card as on a light one.</summary>
    private static readonly Color CountBack = new(1f, 1f, 1f, 0.92f);

    /// <summary>
    /// Hands over the method, not a pop-up: texts and config rows are read when Build runs, so both
    /// managers must be ready by then.
    /// </summary>
    public static void Register() => PopupDatabase.Register(UIConst.Popup_SevenLogin, Build);

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        var popup = UiFactory.Popup(UIConst.Popup_SevenLogin, parent, text.GetString(TitleKey), WindowSize);
        // Relies on the factory naming these children "Window" and "Title"; the null-forgiving
        // marks check nothing at run time, so a renamed child fails here.
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<SevenDayLogin>();
        parts.FallbackCardIcon = IconKit.Get(IconKit.Cards);
        var tip = RewardParts.Text("Tip", window, UiTheme.Body, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, -66f), new Vector2(WindowSize.X - 120f, 30f));
        tip.Text = text.GetString(TipKey);

        var days = UiFactory.Rect("Days", window);
        days.StretchFull();
        // The component gets only this container, not the seven cards, so their order and node
        // names are what it has to go by.
        parts.mParent = days.Node;
        var rows = GameConfigManager.instance.SevenDayLoginConfigs;
        for (var i = 0; i < Days; i++)
        {
            // With fewer than seven config rows the missing days get null and are still drawn, so
            // the grid keeps its shape. Rows past the seventh are ignored.
            var row = i < rows.Count ? rows[i] : null;
            BuildDay(days.Node, i, row);
        }

        var claim = UiFactory.Button("Get", window, text.GetString(ClaimKey), UiTheme.SecondaryButton);
        // The buttons are 260 wide and centred 150 either side of the middle, which leaves a gap
        // of 40 between them.
        claim.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(-150f, 28f), new Vector2(260f, 76f), RewardParts.Bottom);
        parts.mGetButton = claim;
        var watch = RewardParts.IconButton("AdGet", window, IconKit.Advert, UiTheme.PrimaryButton, RewardParts.Bottom, new Vector2(150f, 28f), new Vector2(260f, 76f));
        watch.Label!.Text = text.GetString(DoubleKey);
        parts.mAdGetButton = watch;
        RewardParts.Close(window, () => Engine.Ui.Popups.Hide(popup));
        return popup;
    }

    private static void BuildDay(Node parent, int index, SevenLoginConfig? config)
    {
        var isLast = index == Days - 1;
        var size = isLast ? LastCell : Cell;
        // Y runs downwards as negative values. Index 4 is column 1, row 1: x = 40 + 232 = 272, y =
        // -118 - 202 = -320. The last card takes the column after the grid, x = 40 + 3 × 232 =
        // 736, on the first row.
        var position = isLast
            ? new Vector2(GridLeft + (Columns * (Cell.X + Gap)), -GridTop)
            : new Vector2(GridLeft + (index % Columns * (Cell.X + Gap)), -GridTop - (index / Columns * (Cell.Y + Gap)));
        var card = UiFactory.Panel("Day" + Number(index + 1), parent, SevenDayLogin.ComingBg);
        card.LipHeight = 4f;
        card.RectTransform.Place(new Vector2(0f, 1f), position, size, new Vector2(0f, 1f));

        var outline = UiFactory.Panel("Image_Outline", card.Node, Color.Clear);
        outline.BorderWidth = 4f;
        outline.BorderColor = Outline;
        outline.ShadowColor = Color.Clear;
        outline.RaycastTarget = false;
        // The negative inset lets the frame stand 4 outside the card, and the radius grows by the
        // same 4 to keep the corners concentric.
        outline.RectTransform.StretchFull(-4f);
        outline.Radius = UiTheme.Radius + 4f;

        var day = RewardParts.Text("Text_Day", card.Node, UiTheme.Subtitle, SevenDayLogin.DarkText, RewardParts.Top, new Vector2(0f, -8f), new Vector2(size.X - 20f, 32f), true);
        // The translated text is used as a format string: it needs {0} to show the day, and a
        // stray brace in it would throw.
        day.Text = string.Format(CultureInfo.InvariantCulture, TextManager.instance.GetString(DayKey), index + 1);

        // The day's position decides the body, not its config row; rewardType matters only for
        // amount days.
        if (index is SevenDayLogin.FirstCardRow or SevenDayLogin.LastCardRow)
        {
            BuildCardBody(card.Node, size, isLast);
        }
        else
        {
            BuildAmountBody(card.Node, size, config, isLast);
        }

        var tick = UiFactory.Panel("G_Tick", card.Node, Tick);
        tick.Radius = 22f;
        tick.RaycastTarget = false;
        tick.RectTransform.Place(Vector2.One, new Vector2(-8f, -8f), new Vector2(44f, 44f), Vector2.One);
        var mark = RewardParts.Text("Mark", tick.Node, UiTheme.Title, UiTheme.TextLight, RewardParts.Middle, Vector2.Zero, new Vector2(40f, 40f), true);
        mark.Text = "✓";
    }

    private static void BuildAmountBody(Node card, Vector2 size, SevenLoginConfig? config, bool isLast)
    {
        // A missing row compares as unequal to the diamond type, so it falls back to the money
        // icon.
        var icon = config?.rewardType == SevenDayLogin.DiamondReward ? IconKit.Diamond : IconKit.Money;
        var iconSize = isLast ? 150f : 84f;
        RewardParts.Icon("Image_Reward", card, icon, RewardParts.Middle, new Vector2(0f, 4f), iconSize);
        var back = UiFactory.Panel("Image_Bg", card, CountBack);
        back.ShadowColor = Color.Clear;
        back.Radius = 16f;
        back.RectTransform.Place(RewardParts.Bottom, new Vector2(0f, 12f), new Vector2(size.X - 40f, 36f), RewardParts.Bottom);
        var count = RewardParts.Text("Text_Count", back.Node, UiTheme.Subtitle, SevenDayLogin.DarkText, RewardParts.Middle, Vector2.Zero, new Vector2(size.X - 50f, 34f), true);
        count.RaycastTarget = false;
    }

    private static void BuildCardBody(Node card, Vector2 size, bool isLast)
    {
        // The small card leaves two caption lines under its figure for what the figure does.
        var iconSize = isLast ? 150f : 54f;
        var icon = UiFactory.Image("Image_Icon", card);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(RewardParts.Top, new Vector2(0f, -42f), new Vector2(iconSize, iconSize), RewardParts.Top);
        var attribute = UiFactory.Image("Attribute_Icon", card);
        attribute.PreserveAspect = true;
        attribute.RaycastTarget = false;
        // Sits on the figure's lower right: for the small card x = 27 and y = -42 - 32.4 = -74.4.
        attribute.RectTransform.Place(RewardParts.Top, new Vector2(iconSize * 0.5f, -42f - (iconSize * 0.6f)), new Vector2(32f, 32f), RewardParts.Top);
        // The captions hang from the figure's bottom edge. On the small card below is -100, so the
        // lines start at -100, -124 and -148, and the last ends at -186 inside a height of 190.
        var below = -46f - iconSize;
        RewardParts.Text("Text1", card, UiTheme.Body, SevenDayLogin.DarkText, RewardParts.Top, new Vector2(0f, below), new Vector2(size.X - 16f, 26f), true);
        RewardParts.Text("Text2", card, UiTheme.Body, SevenDayLogin.DarkText, RewardParts.Top, new Vector2(0f, below - 24f), new Vector2(size.X - 16f, 24f), true);
        var des = RewardParts.Text("Text3", card, UiTheme.Caption, SevenDayLogin.DarkText, RewardParts.Top, new Vector2(0f, below - 48f), new Vector2(size.X - 16f, isLast ? 80f : 38f));
        des.RaycastTarget = false;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
