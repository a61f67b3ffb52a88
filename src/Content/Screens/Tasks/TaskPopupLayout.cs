/*
 * Builds the task window in code and hands its pieces to the TaskPopup component. Register stores
 * Build under Popup_Task; Build adds the component to a switched-off node, fills its fields, then
 * ties ShowStarted to its OnShow and the × to its Close. No card is made at that point: BuildRow
 * goes over as ItemPrefab, to be called with the node a card belongs under. The node is still
 * switched off when Build returns.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using TaskPopup = Quadrangle.Game.Progression.Tasks.Task;

namespace Quadrangle.Content.Screens.Tasks;

/// <summary>The task pop-up's layout, registered in the pop-up database: a window with a list of task rows, each a card with its reward, progress and one button.</summary>
public static class TaskPopupLayout
{
    private const float RowHeight = 124f;
    private const float ButtonWidth = 168f;
    private static readonly Vector2 WindowSize = new(780f, 600f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_Task, Build);

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_Task, parent, "", WindowSize);
        // "Window", and "Title" below it, are found by name among the nodes UiFactory.Popup makes.
        // The ! adds no check, so a changed name would only show as a failure at run time.
        var window = popup.Node.Find("Window")!;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<TaskPopup>();
        // These are text keys, not wording: both labels are created empty, and the component
        // receives the keys along with the labels.
        parts.renWuStr = "text_6300";
        parts.desStr = "text_6301";
        parts.renWuText = window.Find("Title")!.GetComponent<Label>();
        parts.renWuText!.Color = UiTheme.Text;

        var badge = UiFactory.Image("Badge", window, IconKit.Get(IconKit.Task));
        badge.RaycastTarget = false;
        badge.RectTransform.Place(TopLeft, new Vector2(22f, -10f), new Vector2(64f, 64f), TopLeft);

        parts.desText = UiFactory.Label("Des", window, "", UiTheme.Body);
        parts.desText.Color = UiTheme.TextMuted;
        parts.desText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -74f), new Vector2(WindowSize.X - 80f, 30f), new Vector2(0.5f, 1f));

        var well = UiFactory.Panel("Well", window, UiTheme.SurfaceAlt);
        well.ShadowColor = Color.Clear;
        // The insets run left, top, right, bottom. The 116 at the top clears the description line,
        // which ends at 74 + 30 = 104, and leaves 12 between them.
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 24f, 116f, 24f, 24f);
        var scroll = UiFactory.ScrollView("Scroll", well.Node);
        scroll.Viewport.StretchFull(10f);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = UiTheme.Spacing;
        parts.scrollContent = scroll.Content.Node;
        parts.ItemPrefab = BuildRow;
        // The order fixes the indexes: money is 0 and diamond is 1, as in the visitor catalogue's
        // awardIcons.
        parts.AwardIcons.Add(IconKit.Get(IconKit.Money));
        parts.AwardIcons.Add(IconKit.Get(IconKit.Diamond));
        popup.ShowStarted.AddPersistentListener(parts.OnShow);

        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        close.OnClick.AddPersistentListener(parts.Close);
        return popup;
    }

    /// <summary>One task card: the description over the reward and the progress, the button on the right.</summary>
    private static Node BuildRow(Node content)
    {
        var row = UiFactory.Panel("TaskRow", content, UiTheme.Surface);
        row.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        row.LipHeight = 4f;

        // The right inset is 168 + 36 = 204. The button covers 18 + 168 = 186 from that edge,
        // which leaves 18 between it and the texts.
        var detail = UiFactory.Rect("detail_group", row.Node).Stretch(Vector2.Zero, Vector2.One, 20f, 10f, ButtonWidth + 36f, 10f);
        var des = UiFactory.Label("des", detail.Node, "", UiTheme.Subtitle);
        des.Bold = true;
        des.Color = UiTheme.Text;
        des.Alignment = TextAlignment.Left;
        des.RectTransform.Stretch(new Vector2(0f, 0.52f), Vector2.One, 0f, 0f, 0f, 0f);

        // The reward ends at 42% of the width and the progress starts at 46%, both in the lower
        // half, while the description starts at 52% of the height, so the three areas stay apart.
        var award = UiFactory.Rect("award_group", detail.Node).Stretch(Vector2.Zero, new Vector2(0.42f, 0.5f), 0f, 4f, 0f, 0f);
        var caption = UiFactory.Label("Text", award.Node, "", UiTheme.Body);
        caption.Color = UiTheme.TextMuted;
        caption.Alignment = TextAlignment.Left;
        caption.RectTransform.Stretch(Vector2.Zero, new Vector2(0.45f, 1f), 0f, 0f, 0f, 0f);
        var icon = UiFactory.Image("Image", award.Node);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.45f, 0.5f), Vector2.Zero, new Vector2(36f, 36f), new Vector2(0f, 0.5f));
        var amount = UiFactory.Label("award_text", award.Node, "", UiTheme.Subtitle);
        amount.Bold = true;
        amount.Color = UiTheme.Text;
        amount.Alignment = TextAlignment.Left;
        // Measured from the same 45% line as the icon: 36 of icon and then a gap of 6 make the 42.
        amount.RectTransform.Stretch(new Vector2(0.45f, 0f), Vector2.One, 42f, 0f, 0f, 0f);

        var progress = UiFactory.Rect("progress_group", detail.Node).Stretch(new Vector2(0.46f, 0f), new Vector2(1f, 0.5f), 0f, 10f, 0f, 6f);
        var bar = UiFactory.ProgressBar("progressor", progress.Node);
        bar.Radius = 14f;
        bar.RectTransform.StretchFull();
        var value = UiFactory.Label("progress_target_text", progress.Node, "", UiTheme.Body);
        value.Bold = true;
        value.Color = UiTheme.TextLight;
        value.OutlineWidth = 1.5f;
        value.RectTransform.StretchFull();

        var button = UiFactory.Button("UIButton", row.Node, "");
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-18f, 2f), new Vector2(ButtonWidth, UiTheme.ButtonHeight), new Vector2(1f, 0.5f));
        button.Label!.OutlineWidth = 0f;
        return row.Node;
    }
}
