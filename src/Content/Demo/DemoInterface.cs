/*
 * Builds a sample canvas with a top bar, a text panel, a control column and a bottom drawer, and
 * wires them together. Build creates the parts in order, then connects the two buttons that open
 * the drawer and registers the pop-up's factory, which a later click looks up by name. The day
 * toggles drive the progress bar, a toast and the world's light, with the current hour kept in a
 * static field. A small component counts the money up on its own. Static state is put back by a
 * runtime reset hook.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Demo;

/// <summary>A throwaway screen that shows every part of the interface kit working together, for trying the engine in a window.</summary>
public static class DemoInterface
{
    /// <summary>
    /// Used both to register the pop-up's factory and to instantiate it, so the two always agree.
    /// </summary>
    public const string PopupName = "DemoNotice";

    /// <summary>Width of the side column at the reference size; the world fills the rest.</summary>
    private const float ColumnWidth = 300f;

    /// <summary>
    /// Width and height in pixels of the rendered item pictures; the images showing them preserve
    /// aspect, so they stay square in oblong buttons.
    /// </summary>
    private const int PictureSize = 128;

    /// <summary>Hours of the day that the demo's time toggles go to.</summary>
    private static readonly float[] Hours = [11f, 18.6f, 23f];

    /// <summary>
    /// The hour the light was last set to, updated on each tween step so that a new toggle starts
    /// from what is on screen. It must stay declared below Hours, because static initialisers run
    /// in textual order and Hours would still be null.
    /// </summary>
    private static float _hour = Hours[0];

    /// <summary>The demo's items, each shown in the drawer by a picture rendered from its model.</summary>
    private static readonly string[] Items = ["Bed", "Desk", "Chair", "Tree", "Bench"];

    /// <summary>
    /// Runs once, before the class is first used, and hooks the reset. The light itself is not
    /// touched here; the next BuildControls applies the hour.
    /// </summary>
    static DemoInterface() => Runtime.OnReset(() =>
    {
        ClickCount = 0;
        _hour = Hours[0];
    });

    /// <summary>Clicks that reached the pop-up button; a window test reads it to see that a real click arrived.</summary>
    public static int ClickCount { get; private set; }

    /// <summary>The pop-up button, for a window test that wants to click its middle.</summary>
    public static Button? PopupButton { get; private set; }

    /// <summary>Builds the demo canvas under <paramref name="parent"/> (or as a root) and returns it.</summary>
    public static Canvas Build(Node? parent = null)
    {
        var canvas = UiFactory.Canvas("DemoInterface", parent);
        BuildTopBar(canvas.Node);
        var picture = BuildTextPanel(canvas.Node);
        var controls = BuildControls(canvas.Node);
        var drawer = BuildDrawer(canvas.Node);
        // Wired here and not in BuildTextPanel because the drawer does not exist until all the
        // panels are built.
        picture.OnClick.AddPersistentListener(() => drawer.Open());
        // Sits in the gap that BuildControls leaves between the pop-up button and the progress
        // bar.
        var drawerButton = UiFactory.Button("DrawerButton", controls, "Upgrades", UiTheme.SecondaryButton);
        drawerButton.Node.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(20f, -96f), new Vector2(260f, UiTheme.ButtonHeight));
        drawerButton.OnClick.AddPersistentListener(() => drawer.Open());
        // May come after the controls are built, since OpenPopup looks the name up only when
        // clicked.
        RegisterPopup();
        return canvas;
    }

    private static void BuildTopBar(Node canvas)
    {
        var bar = UiFactory.Panel("TopBar", canvas, UiTheme.Bar);
        bar.Radius = 0f;
        bar.RectTransform.Stretch(new Vector2(0f, 1f), Vector2.One);
        // With the pivot on the top edge, the 72 units of height hang down from the top of the
        // screen; the zero width below adds nothing to the full-width anchors.
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        bar.RectTransform.SizeDelta = new Vector2(0f, 72f);
        var pill = UiFactory.Panel("Money", bar.Node, new Color(0f, 0f, 0f, 0.25f));
        pill.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(240f, 48f));
        // Half the height of 48, which gives fully round ends; the coin's 18 is likewise half of
        // 36 and makes a circle.
        pill.Radius = 24f;
        pill.ShadowColor = Color.Clear;
        var coin = UiFactory.Panel("Coin", pill.Node, UiTheme.Gold);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(36f, 36f));
        coin.Radius = 18f;
        coin.BorderWidth = 3f;
        coin.BorderColor = Color.FromHex("#E09A10");
        var amount = UiFactory.Label("Amount", pill.Node, "0", UiTheme.Subtitle);
        amount.Bold = true;
        amount.Color = UiTheme.TextLight;
        amount.Alignment = TextAlignment.Left;
        // The left inset clears the coin, which ends at 6 + 36 = 42, and leaves 10 units of space.
        amount.RectTransform.Stretch(Vector2.Zero, Vector2.One, 52f, 4f, 12f, 4f);
        pill.Node.AddComponent<DemoMoneyCounter>().Label = amount;
        var title = UiFactory.Label("Title", bar.Node, "<b>Quadrangle</b> 校园", UiTheme.Title);
        title.Color = UiTheme.TextLight;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 56f));
    }

    /// <summary>A short welcome and a button that shows an item's picture rendered from its model.</summary>
    private static Button BuildTextPanel(Node canvas)
    {
        var panel = UiFactory.Panel("TextPanel", canvas);
        // The offset of 92 is the bar's height of 72 plus a margin of 20, so both need changing
        // together.
        panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -92f), new Vector2(ColumnWidth, 248f));
        var label = UiFactory.Label("Story", panel.Node,
            "欢迎来到<color=#00A050>阳光校园</color>！Drag to look around, scroll to zoom, tap a tree. 今日收入 <color=#00C763>+1250</color>。",
            UiTheme.Body);
        label.Alignment = TextAlignment.TopLeft;
        // The bottom inset of 136 keeps the text above the picture button, whose top is at 16 +
        // 112 = 128.
        label.RectTransform.Stretch(Vector2.Zero, Vector2.One, UiTheme.Padding, UiTheme.Padding, UiTheme.Padding, 136f);

        var item = UiFactory.Button("BedButton", panel.Node, "", UiTheme.GreyButton);
        item.Node.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(20f, 16f), new Vector2(120f, 112f));
        var picture = UiFactory.Image("Picture", item.Node, ItemPicture("Bed"));
        picture.PreserveAspect = true;
        // Lets clicks pass through the picture to the button beneath it.
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch(Vector2.Zero, Vector2.One, 6f, 4f, 6f, UiTheme.LipHeight + 4f);
        var caption = UiFactory.Label("Caption", panel.Node, "Bed 床 · Lv 2", UiTheme.Body);
        caption.Bold = true;
        caption.Alignment = TextAlignment.Left;
        // Starts 12 units right of the button, which ends at 20 + 120 = 140, and takes the column
        // width that remains after padding.
        caption.RectTransform.Place(Vector2.Zero, new Vector2(152f, 16f), new Vector2(ColumnWidth - 152f - UiTheme.Padding, 112f), Vector2.Zero);
        return item;
    }

    private static Node BuildControls(Node canvas)
    {
        var panel = UiFactory.Panel("Controls", canvas);
        panel.RectTransform.Place(new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(ColumnWidth, 420f));
        var open = UiFactory.Button("PopupButton", panel.Node, "Open pop-up");
        open.Node.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(260f, UiTheme.ButtonHeight));
        open.OnClick.AddPersistentListener(OpenPopup);
        PopupButton = open;

        var bar = UiFactory.ProgressBar("Progress", panel.Node);
        bar.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -184f), new Vector2(ColumnWidth - 40f, 24f));
        // Matches the first entry of targets, the one for the toggle marked as on below.
        bar.Value = 0.3f;

        var group = panel.Node.AddComponent<ToggleGroup>();
        string[] names = ["Day 白天", "Dusk 黄昏", "Night 夜晚"];
        // Runs in parallel with names and Hours: index i selects one entry from each, so a new
        // time of day needs an entry in all three.
        float[] targets = [0.3f, 0.65f, 1f];
        // Needed because the initial toggle is set without notifying, so no listener would light
        // the world at the start.
        DayLight.Apply(_hour);
        for (var i = 0; i < names.Length; i++)
        {
            var toggle = UiFactory.Toggle($"Toggle{i}", panel.Node, names[i], group);
            toggle.Node.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(20f, -228f - (i * 60f)), new Vector2(240f, 52f));
            // Copied inside the loop so that each listener keeps its own values. A lambda reading
            // i would see the one shared loop variable, which is 3 after the loop and past the end
            // of the arrays.
            var target = targets[i];
            var hour = Hours[i];
            var text = names[i];
            toggle.OnValueChanged.AddPersistentListener(on =>
            {
                // Switching a toggle off also raises the event, so only the one turned on may move
                // the bar and the light.
                if (on)
                {
                    bar.AnimateTo(target, 0.6f);
                    Toasts.Show(text);
                    GoToHour(hour);
                }
            });
            toggle.SetIsOnWithoutNotify(i == 0);
        }

        return panel.Node;
    }

    /// <summary>Moves the light to <paramref name="hour"/> over a second, forwards through the day.</summary>
    private static void GoToHour(float hour)
    {
        var from = _hour;
        // An earlier hour is pushed into the next day so the light never runs backwards. If
        // HoursPerDay is 24, going from 23 to 11 tweens from 23 to 35.
        var to = hour < from ? hour + DayLight.HoursPerDay : hour;
        Tween.Number(from, to, 1.2f, h =>
        {
            // Wraps the stored hour back into one day, so 35 is kept as 11, while DayLight.Apply
            // receives the unwrapped value and has to accept hours past the end of the day.
            _hour = h % DayLight.HoursPerDay;
            DayLight.Apply(h);
        }).SetEase(Engine.Tweens.Ease.InOutQuad);
    }

    private static Sprite ItemPicture(string item) =>
        ModelPictures.Get($"Demo/{item}", PictureSize, PictureSize, () => DemoWorld.ItemModel(item));

    private static Drawer BuildDrawer(Node canvas)
    {
        var drawer = UiFactory.Drawer("Drawer", canvas, DrawerEdge.Bottom, 300f);
        var sheet = drawer.Sheet.Node;
        var title = UiFactory.Label("Title", sheet, "Upgrades 升级 — drag down or tap outside to close", UiTheme.Subtitle);
        title.RectTransform.Stretch(new Vector2(0f, 1f), Vector2.One, UiTheme.Padding, 12f, UiTheme.Padding, 0f);
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Sets only the height and keeps the X that Stretch worked out from the side padding.
        title.RectTransform.SizeDelta = title.RectTransform.SizeDelta with { Y = 44f };
        var scroll = UiFactory.ScrollView("Items", sheet, vertical: false, horizontal: true);
        // The top inset of 64 clears the title, which ends at 12 + 44 = 56.
        scroll.Viewport.Stretch(Vector2.Zero, Vector2.One, UiTheme.Padding, 64f, UiTheme.Padding, UiTheme.Padding);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Horizontal = true;
        // Ten slots cycle through five items, so Bed fills slots 0 and 5. Prices run from 100 to
        // 1000, and slots 2, 5 and 8 are grey.
        for (var i = 0; i < 10; i++)
        {
            var price = 100 * (i + 1);
            var item = UiFactory.Button($"Item{i}", scroll.Content.Node, price.ToString(CultureInfo.InvariantCulture), i % 3 == 2 ? UiTheme.GreyButton : UiTheme.PrimaryButton);
            item.Node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(170f, 0f);
            // The price takes the lower 30% of the button, above its lip, and the picture the
            // upper 70%.
            item.Label!.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.3f), 8f, 0f, 8f, UiTheme.LipHeight + 4f);
            var picture = UiFactory.Image("Picture", item.Node, ItemPicture(Items[i % Items.Length]));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Stretch(new Vector2(0f, 0.3f), Vector2.One, 10f, 8f, 10f, 0f);
        }

        return drawer;
    }

    /// <summary>
    /// Registers a factory, which builds a fresh pop-up for each click; the message stays empty
    /// until OpenPopup fills it.
    /// </summary>
    private static void RegisterPopup() =>
        PopupDatabase.Register(PopupName, parent =>
        {
            var popup = UiFactory.Popup(PopupName, parent, "Notice 通知", new Vector2(520f, 320f));
            var window = popup.Node.Find("Window")!;
            var text = UiFactory.Label("Message", window, "", UiTheme.Body);
            text.RectTransform.Stretch(Vector2.Zero, Vector2.One, 24f, 72f, 24f, 100f);
            var close = UiFactory.Button("Close", window, "OK 好的");
            close.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(200f, UiTheme.ButtonHeight));
            close.OnClick.AddPersistentListener(() => Popups.Hide(popup));
            return popup;
        });

    private static void OpenPopup()
    {
        // Counted before the pop-up is created, so the number reflects clicks even when no pop-up
        // results.
        ClickCount++;
        Log.Info($"Demo pop-up opened ({ClickCount})");
        var popup = PopupDatabase.Instantiate(PopupName);
        if (popup == null)
        {
            return;
        }

        // Index 1 relies on the message being the second label in the pop-up, so a label added
        // ahead of it would receive this text instead. The number is fixed at click time, so a
        // queued pop-up keeps its own.
        popup.Labels[1].Text = $"Pop-up number <color=#00A050>{ClickCount}</color>. 排队的弹窗会等前一个关闭。";
        // Each click makes a new node, so it is destroyed once hidden, after the closing
        // animation, or closed pop-ups would pile up.
        popup.HideFinished.AddListener(() => Node.Destroy(popup.Node));
        Popups.Show(popup, useQueue: true, instant: false);
    }

    /// <summary>Counts the demo's money up once a second, so the top bar has a number that changes.</summary>
    private sealed class DemoMoneyCounter : Component
    {
        private const float Income = 125f;
        private float _money = 1000f;
        private float _sinceTick;

        /// <summary>
        /// Assigned after AddComponent returns, which is why Show accepts null.
        /// </summary>
        public Label? Label { get; set; }

        protected override void Start() => Show();

        protected override void Update()
        {
            _sinceTick += Time.DeltaTime;
            if (_sinceTick < 1f)
            {
                return;
            }

            // Subtracts a second and does not reset to zero, so the remainder carries over: 0.98 +
            // 0.05 leaves 0.03. One frame pays at most once, and after a long frame the following
            // ones catch up.
            _sinceTick -= 1f;
            _money += Income;
            Show();
        }

        private void Show()
        {
            if (Label != null)
            {
                Label.Text = _money.ToString("0", CultureInfo.InvariantCulture);
            }
        }
    }
}
