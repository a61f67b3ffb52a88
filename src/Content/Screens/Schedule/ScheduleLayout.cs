/*
 * Registers the timetable pop-up and its activity icons, and builds the pop-up's node tree when
 * the registered factory is called. Register has to run before the pop-up or one of the icon paths
 * is first asked for. Build creates the window, attaches a SchedulePopup to it and fills that
 * component's fields, leaving the upper part to BuildHead. Row makes both the card in the head
 * and, through a delegate, the entries of the list, so a change to it shows in both places.
 * Activity names, descriptions and periods get no text here.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Main;
using Quadrangle.Content.Screens.Manage;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using SchedulePopup = Quadrangle.Game.Ui.Schedule.Schedule;

namespace Quadrangle.Content.Screens.Schedule;

/// <summary>The timetable pop-up's layout: the running activity with the clock and its bar on top, the day's periods below.</summary>
public static class ScheduleLayout
{
    public const string ListKey = "text_6640";
    public const string NowKey = "text_6641";

    private const float RowHeight = 92f;
    private const float HeadHeight = 196f;
    private static readonly Vector2 WindowSize = new(860f, 640f);
    private static readonly Color CardColor = Color.FromHex("#EEF0FF");
    private static readonly Color PeriodColor = Color.FromHex("#524aae");

    public static void Register()
    {
        PopupDatabase.Register(UIConst.Popup_Schedule, Build);
        foreach (var (type, icon) in MainHudLayout.ScheduleIcons)
        {
            // The icon path ends in the number of the activity type, not its name, so renumbering
            // the enum moves the pictures to other paths. The invariant culture keeps the digits
            // independent of the system language.
            var id = ((int)type).ToString(CultureInfo.InvariantCulture);
            var name = icon;
            // Each factory captures this iteration's own name, so a picture fetched after the loop
            // has ended is still the one for its type. The row path and the current-activity path
            // lead to the same picture.
            Assets.Register<Sprite>(SchedulePopup.RowIconFolder + id, () => IconKit.Get(name));
            Assets.Register<Sprite>(SchedulePopup.CurrentIconFolder + id, () => IconKit.Get(name));
        }
    }

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_Schedule, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        var title = window.Find("Title")!.GetComponent<Label>()!;
        title.Color = UiTheme.Text;
        // The node stays off until the fields are set, so that code run on activation does not
        // meet a half-filled SchedulePopup. Keep new assignments above the SetActive(true) at the
        // end.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<SchedulePopup>();
        parts.TitleText = title;
        var badge = PanelParts.Picture("Badge", window, IconKit.Get(IconKit.Schedule));
        badge.RectTransform.Place(PanelParts.TopLeft, new Vector2(22f, -10f), new Vector2(60f, 60f), PanelParts.TopLeft);
        BuildHead(parts, window);

        var caption = PanelParts.Caption("ListCaption", window, UiTheme.Body, UiTheme.TextMuted, TextAlignment.Left, true);
        caption.Text = Game.Core.Data.Text.TextManager.instance.GetString(ListKey);
        // Offsets add up from the window's top: 76 for the title, 196 for the head and a gap of 6
        // put the caption at 278. It ends at 306, just above the well at 76 + 196 + 40 = 312, and
        // a change to HeadHeight shifts both.
        caption.RectTransform.Place(PanelParts.TopLeft, new Vector2(32f, -(76f + HeadHeight + 6f)), new Vector2(400f, 28f), PanelParts.TopLeft);
        var well = UiFactory.Panel("Well", window, UiTheme.SurfaceAlt);
        well.ShadowColor = Color.Clear;
        // The insets run left, top, right, bottom. In the 640-high window the well keeps 640 - 312
        // - 24 = 304 units.
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 24f, 76f + HeadHeight + 40f, 24f, 24f);
        var scroll = UiFactory.ScrollView("ScrollView", well.Node);
        scroll.Viewport.StretchFull(10f);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = 8f;
        parts.ScrollView = scroll;
        // A delegate instead of a ready node: each call builds a new row under the content it is
        // given.
        parts.ScheduleItemPrefab = content => Row(content, UiTheme.Surface).Node;
        popup.ShowStarted.AddPersistentListener(parts.OnShow);
        PanelParts.CloseButton(window, parts.Close);
        popup.Node.SetActive(true);
        return popup;
    }

    /// <summary>The card of the running activity with the clock beside it, and the bar of its period underneath.</summary>
    private static void BuildHead(SchedulePopup parts, Node window)
    {
        var head = UiFactory.Rect("Head", window).Place(new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(WindowSize.X - 48f, HeadHeight), new Vector2(0.5f, 1f));
        var card = Row(head.Node, CardColor);
        // Replaces the size Row sets for list use. Of the head's 812 units the card takes 812 -
        // 210 = 602 and the clock 196, which leaves 14 between them.
        card.RectTransform.Place(PanelParts.TopLeft, Vector2.Zero, new Vector2(WindowSize.X - 48f - 210f, 110f), PanelParts.TopLeft);
        // Finds the picture by the name given in Row, so the two must change together. The texts
        // do not move when it is off, because the group's left inset is fixed.
        card.Node.Find("Image")!.SetActive(false);
        parts.CurTargetScheduleItem = card.Node;

        var clock = UiFactory.Panel("Clock", head.Node, UiTheme.Bar);
        clock.RectTransform.Place(Vector2.One, Vector2.Zero, new Vector2(196f, 110f), Vector2.One);
        clock.ShadowColor = Color.Clear;
        var now = PanelParts.Caption("Now", clock.Node, UiTheme.Caption, new Color(1f, 1f, 1f, 0.8f), TextAlignment.Center, true);
        now.Text = Game.Core.Data.Text.TextManager.instance.GetString(NowKey);
        now.RectTransform.Stretch(new Vector2(0f, 0.68f), Vector2.One, 6f, 0f, 6f, 6f);
        parts.TimeText = PanelParts.Caption("TimeText", clock.Node, UiTheme.Headline, UiTheme.TextLight, TextAlignment.Center, true);
        parts.TimeText.Text = "00:00";
        parts.TimeText.Wrap = false;
        // The anchor bands of caption and time overlap from 0.68 to 0.72, but the insets part
        // them: counted from the bottom of the 110-high clock, the time ends at 79.2 - 8 = 71.2
        // and the caption starts at 74.8 + 6 = 80.8.
        parts.TimeText.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.72f), 6f, 8f, 6f, 0f);

        var bar = UiFactory.ProgressBar("TimeProgressor", head.Node, 0f, 60f);
        bar.Radius = 22f;
        bar.Color = UiTheme.Gold;
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(WindowSize.X - 48f, 48f), new Vector2(0.5f, 0f));
        var activity = UiFactory.Rect("Activity", bar.Node).StretchFull();
        var icon = PanelParts.Picture("Image", activity.Node);
        // At 60 high on a 48-high bar, shifted 6 to the left, the icon stands out by 6 at the top,
        // bottom and left. It ends at 54, clear of the name, which starts at 62.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-6f, 0f), new Vector2(60f, 60f), new Vector2(0f, 0.5f));
        icon.Node.SetActive(false);
        var name = PanelParts.Caption("Text", activity.Node, UiTheme.Body, UiTheme.TextLight, TextAlignment.Left, true);
        name.OutlineWidth = 1.5f;
        name.Wrap = false;
        name.RectTransform.Stretch(Vector2.Zero, Vector2.One, 62f, 2f, 16f, 2f);
        parts.TimeProgressor = bar;
    }

    /// <summary>A timetable row: the activity's picture, its name over its description, and its period in a pill.</summary>
    private static Panel Row(Node parent, Color color)
    {
        var row = UiFactory.Panel("ScheduleItem", parent, color);
        row.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        row.ShadowColor = Color.Clear;
        var icon = PanelParts.Picture("Image", row.Node);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(68f, 68f), new Vector2(0f, 0.5f));
        // The left inset clears the picture, which ends at 12 + 68 = 80; the right one clears the
        // period pill, which takes 14 + 176 = 190.
        var group = UiFactory.Rect("Group", row.Node).Stretch(Vector2.Zero, Vector2.One, 92f, 8f, 200f, 8f);
        var name = PanelParts.Caption("Text", group.Node, UiTheme.Subtitle, PanelParts.Ink, TextAlignment.Left, true);
        name.Wrap = false;
        name.RectTransform.Stretch(new Vector2(0f, 0.52f), Vector2.One, 0f, 0f, 0f, 0f);
        var des = PanelParts.Caption("des", group.Node, UiTheme.Caption, UiTheme.TextMuted, TextAlignment.TopLeft);
        des.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.52f), 0f, 2f, 0f, 0f);
        var period = PanelParts.ValuePill("time_bg", row.Node, PeriodColor);
        period.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(176f, 40f), new Vector2(1f, 0.5f));
        return row;
    }
}
