/*
 * Builds the purchase pop-up and the toast, and registers the pictures the purchase pop-up can
 * show. Register is the entry point: it stores a builder for each pop-up in the pop-up database,
 * then registers the place pictures and a sprite loader for each property number. BuildNewBuilding
 * stacks the window from the top down, calls BuildProperties for the row of needs, and hands most
 * parts to a NewBuilding component. BuildToast assembles a bare node instead of a window and gives
 * its panel and text to a Toast component.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Content.Screens.Popups;

/// <summary>The layouts of the purchase pop-up and the toast, registered in the pop-up database, and the property pictures they show.</summary>
public static class PopupLayouts
{
    private static readonly Vector2 WindowSize = new(640f, 560f);
    /// <summary>
    /// The toast's anchor; the purchase window's parts spell out their own anchors because they
    /// hang from its edges.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The property pictures by id: the five needs, then income.</summary>
    private static readonly string[] PropertyIcons = [IconKit.Clean, IconKit.Satiety, IconKit.Mood, IconKit.Health, IconKit.Study, IconKit.Earnings];

    public static void Register()
    {
        PopupDatabase.Register(UIConst.Popup_NewBuilding, BuildNewBuilding);
        PopupDatabase.Register(UIConst.Popup_Toast, BuildToast);
        PlacePictures.Register();
        for (var i = 0; i < PropertyIcons.Length; i++)
        {
            // Each lambda needs its own copy. A for loop shares one counter among its lambdas, so
            // capturing i would make a later call read PropertyIcons[6], one past the end of the
            // six entries.
            var icon = PropertyIcons[i];
            // The position in the array is the picture's id, 0 for the first and 5 for the last,
            // so reordering the array changes which picture an id yields.
            Assets.Register<Sprite>(PopUpManager.PropertyIconFolder + i.ToString(CultureInfo.InvariantCulture), () => IconKit.Get(icon));
        }
    }

    private static Popup BuildNewBuilding(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_NewBuilding, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        var parts = popup.Node.AddComponent<NewBuilding>();
        parts.NameText = window.Find("Title")!.GetComponent<Label>();
        parts.NameText!.Color = UiTheme.Text;

        var pictureBack = UiFactory.Panel("PictureBack", window, UiTheme.SurfaceAlt);
        // From here the parts follow one another by fixed offsets: picture 76 to 266, description
        // 276 to 340, cost caption 344 to 368, needs 372 to 456. A taller part has to push down
        // those after it.
        pictureBack.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(WindowSize.X - 64f, 190f), new Vector2(0.5f, 1f));
        pictureBack.ShadowColor = Color.Clear;
        parts.Picture = UiFactory.Image("Picture", pictureBack.Node);
        parts.Picture.PreserveAspect = true;
        parts.Picture.RaycastTarget = false;
        parts.Picture.RectTransform.StretchFull(8f);

        parts.DesText = UiFactory.Label("Des", window, "", UiTheme.Body);
        parts.DesText.Color = UiTheme.TextMuted;
        parts.DesText.RectTransform.Stretch(new Vector2(0f, 1f), Vector2.One, 32f, 0f, 32f, 0f);
        parts.DesText.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // With the anchors stretched across the top edge, the width is relative and the height
        // absolute: 64 less than the window's 640 gives 576, matching the two insets of 32.
        parts.DesText.RectTransform.SizeDelta = new Vector2(-64f, 64f);
        parts.DesText.RectTransform.AnchoredPosition = new Vector2(0f, -276f);

        // The verb ("Build") stands by the price; the heading over the needs says what the purchase improves.
        parts.CostCaptionText = UiFactory.Label("CostCaption", window, "", UiTheme.Caption);
        parts.CostCaptionText.Bold = true;
        parts.CostCaptionText.Color = UiTheme.TextMuted;
        parts.CostCaptionText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -344f), new Vector2(WindowSize.X - 64f, 24f), new Vector2(0.5f, 1f));

        BuildProperties(window);

        parts.CaptionText = UiFactory.Label("Caption", window, "", UiTheme.Body);
        parts.CaptionText.Bold = true;
        parts.CaptionText.Alignment = TextAlignment.Right;
        // Spans -245 to -95 from the window's centre, while the button spans -80 to 160, which
        // leaves 15 between them. The button sits 4 lower but is 8 taller, so both share one
        // centre line.
        parts.CaptionText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-170f, 36f), new Vector2(150f, UiTheme.ButtonHeight), new Vector2(0.5f, 0f));

        var button = UiFactory.Button("CostButton", window, "");
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(40f, 32f), new Vector2(240f, UiTheme.ButtonHeight + 8f), new Vector2(0.5f, 0f));
        var coin = UiFactory.Image("Coin", button.Node, IconKit.Get(IconKit.Money));
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        // Lifted by half the lip so that the coin is centred on the button's face, not on face and
        // lip together.
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, UiTheme.LipHeight * 0.5f), new Vector2(40f, 40f), new Vector2(0f, 0.5f));
        // The coin ends at 14 + 40 = 54, so a left inset of 60 keeps the price clear of it.
        button.Label!.RectTransform.Stretch(Vector2.Zero, Vector2.One, 60f, 4f, 16f, UiTheme.LipHeight + 4f);
        // No click listener is attached here; the component receives the button and its price
        // label.
        parts.CostButton = button;
        parts.CostText = button.Label;

        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        // The longer name is needed because inside this namespace a bare Popups means the
        // namespace Screens.Popups, not the engine's class.
        close.OnClick.AddPersistentListener(() => Engine.Ui.Popups.Hide(popup));
        return popup;
    }

    /// <summary>Three slots in a row under "Container/Content/propertyGroup/property", each a need picture over its name.</summary>
    private static void BuildProperties(Node window)
    {
        // The names of these nested nodes form a path by which the slots can be reached. No field
        // of the component receives them, so renaming or flattening a level breaks that path.
        var container = UiFactory.Rect("Container", window);
        container.Place(new Vector2(0.5f, 1f), new Vector2(0f, -372f), new Vector2(WindowSize.X - 64f, 84f), new Vector2(0.5f, 1f));
        var content = UiFactory.Rect("Content", container.Node).StretchFull();
        var group = UiFactory.Rect("propertyGroup", content.Node).StretchFull();
        var row = UiFactory.Rect("property", group.Node).StretchFull();
        var list = row.Node.AddComponent<ListLayout>();
        list.Horizontal = true;
        list.FitContent = false;
        for (var i = 0; i < 3; i++)
        {
            var slot = UiFactory.Panel(i.ToString(CultureInfo.InvariantCulture), row.Node, UiTheme.SurfaceAlt);
            slot.ShadowColor = Color.Clear;
            // Three slots of 180 take 540 of the 576 available, leaving 36 for the gaps between
            // them.
            slot.RectTransform.SizeDelta = new Vector2(180f, 84f);
            var image = UiFactory.Image("Icon", slot.Node);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(60f, 60f), new Vector2(0f, 0.5f));
            var label = UiFactory.Label("Name", slot.Node, "", UiTheme.Body);
            label.Bold = true;
            label.Alignment = TextAlignment.Left;

            // A need's name is one word: it shrinks to fit rather than breaking across lines.
            label.Wrap = false;
            // The icon ends at 10 + 60 = 70, so the name starts 8 after it.
            label.RectTransform.Stretch(Vector2.Zero, Vector2.One, 78f, 6f, 8f, 6f);
        }
    }

    private static Popup BuildToast(RectTransform parent)
    {
        var node = new Node(UIConst.Popup_Toast, parent.Node);
        node.AddComponent<RectTransform>().Place(Middle, new Vector2(0f, -140f), new Vector2(560f, 76f));
        var popup = node.AddComponent<Popup>();
        // Keeps the toast out of the pop-up queue.
        popup.UseQueue = false;
        var panel = UiFactory.Panel("Content", node, new Color(0.12f, 0.13f, 0.2f, 0.9f));
        // Half the height of 76, which makes the ends fully round.
        panel.Radius = 38f;
        // Lets clicks on the panel through to what lies beneath.
        panel.RaycastTarget = false;
        panel.RectTransform.StretchFull();
        var text = UiFactory.Label("Text", panel.Node, "", UiTheme.Subtitle);
        text.Color = UiTheme.TextLight;
        text.RectTransform.StretchFull(UiTheme.Padding * 0.5f);
        var toast = node.AddComponent<Game.Ui.Toast.Toast>();
        toast.mContent = panel.RectTransform;
        toast.mText = text;
        return popup;
    }
}
