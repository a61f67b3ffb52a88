/*
 * Builds the card detail pop-up and hands its parts to a CardItemMessage component. Two panels,
 * detail and level-up, share one place and size, made by the same helpers Panel, Line and Effect,
 * and only the detail panel starts visible. Over them lie a tap area filling the pop-up, then the
 * hint, the skip button and the close button, in that order, so the buttons are not covered by the
 * tap area. Card, texts and effect icons start empty and are filled through the component.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Content.Screens.Cards;

/// <summary>The card detail pop-up's layout: the enlarged card over a detail panel or a level-up panel, a tap-anywhere area for the next card, and a skip button.</summary>
public static class CardItemMessageLayout
{
    private const int SkipText = 283;
    private const int TapText = 282;
    private const int NewText = 289;
    private const int LevelUpText = 288;
    private static readonly Vector2 WindowSize = new(640f, 780f);
    private static readonly Vector2 PanelSize = new(580f, 250f);
    /// <summary>
    /// Measured from the window's centre. The panel covers -97 down to -347, which leaves 43 above
    /// the window's lower edge at -390; the close button's place is worked out from this too.
    /// </summary>
    private static readonly Vector2 PanelPlace = new(0f, -222f);

    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_CardItemMessage, parent, "", WindowSize);
        popup.UseQueue = false;
        popup.Node.GetComponent<Image>()!.Color = new Color(0.03f, 0.02f, 0.1f, 0.78f);
        var window = popup.Node.Find("Window")!.GetComponent<Panel>()!;
        // The window stays as an invisible frame for the layout: no fill, no shadow and no hold on
        // taps, so only the pop-up's dark background shows behind the card.
        window.Color = Color.Clear;
        window.ShadowColor = Color.Clear;
        window.RaycastTarget = false;
        var message = popup.Node.AddComponent<CardItemMessage>();
        message._popup = popup;
        message.BannerNew = CardScreens.Text(NewText);
        message.BannerUp = CardScreens.Text(LevelUpText);

        var container = UiFactory.Rect("Container", window.Node).StretchFull();
        message.Container = container.Node;
        message.CardPrefab = CardWidgetLayout.Build;

        var banner = CardScreens.Light("Banner", window.Node, "", UiTheme.Title);
        banner.Color = Color.FromHex("#FFE4A3");
        banner.OutlineWidth = 2.5f;
        // The positive 10 lifts the banner slightly above the window's top edge.
        banner.RectTransform.Place(CardScreens.Top, new Vector2(0f, 10f), new Vector2(WindowSize.X, 48f), CardScreens.Top);
        message.Banner = banner;

        (message.mMessageBg, message.MessageOutline) = Panel(window.Node, "MessageBg");
        var detail = message.mMessageBg.Node;
        message.mAddIcon = UiFactory.Image("AddIcon", detail, IconKit.Get(IconKit.Star));
        message.mAddIcon.PreserveAspect = true;
        message.mAddIcon.RaycastTarget = false;
        message.mAddIcon.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20f, -16f), new Vector2(40f, 40f), new Vector2(0f, 1f));
        // Starts at 68 to clear the star icon, which ends at 20 + 40 = 60.
        message.DetailLevel = Line(detail, "Level", UiTheme.Subtitle, new Vector2(68f, -18f), 200f, TextAlignment.Left);
        // The description covers 70 to 146 below the panel's top. The effect well begins at 250 -
        // 18 - 62 = 170, so 24 units remain for a taller text.
        message.DetailDes = Line(detail, "Des", UiTheme.Body, new Vector2(24f, -70f), PanelSize.X - 48f, TextAlignment.Left, 76f);
        (message.DetailEffect, message.DetailEffectIcon) = Effect(detail);

        (message.mLvUpBg, message.LvUpOutline) = Panel(window.Node, "LvUpBg");
        var lvUp = message.mLvUpBg.Node;
        message.LvUpLevel = Line(lvUp, "Level", UiTheme.Subtitle, new Vector2(24f, -18f), 200f, TextAlignment.Left);
        message.LvUpRange = Line(lvUp, "Range", UiTheme.Subtitle, new Vector2(-24f, -18f), 260f, TextAlignment.Right);
        // Line pins every label to the panel's top-left corner. Moving both anchors and the pivot
        // to the top right makes the -24 count from the right edge; without this the label would
        // hang out of the panel's left side.
        message.LvUpRange.RectTransform.AnchorMin = Vector2.One;
        message.LvUpRange.RectTransform.AnchorMax = Vector2.One;
        message.LvUpRange.RectTransform.Pivot = Vector2.One;
        message.LvUpRange.Color = Color.FromHex("#FFE4A3");
        message.LvUpDes = Line(lvUp, "Des", UiTheme.Body, new Vector2(24f, -70f), PanelSize.X - 48f, TextAlignment.Left, 76f);
        (message.LvUpEffect, message.LvUpEffectIcon) = Effect(lvUp);
        lvUp.SetActive(false);

        // A fully transparent image gives the button an area to be tapped. It has to be created
        // before the hint, skip and close nodes, or it would lie over them.
        var tapAll = UiFactory.Image("TapArea", popup.Node, null, Color.Clear);
        tapAll.RectTransform.StretchFull();
        message.mButton = tapAll.Node.AddComponent<Button>();
        var hint = UiFactory.Label("Hint", popup.Node, CardScreens.Text(TapText), UiTheme.Body);
        hint.Color = new Color(1f, 1f, 1f, 0.75f);
        hint.RaycastTarget = false;
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(400f, 30f), new Vector2(0.5f, 0f));
        // Despite the field's name, this is the hint's node, not a card.
        message.mCardItem = hint.Node;

        var skip = UiFactory.Button("SkipButton", popup.Node, CardScreens.Text(SkipText), UiTheme.SecondaryButton);
        skip.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-24f, -24f), new Vector2(150f, 56f), Vector2.One);
        message.mSkipButton = skip;

        // The detail view closes with its own button, on top of everything.
        var close = UiFactory.Button("Close", popup.Node, "×", UiTheme.SecondaryButton);
        // The panel's top-right corner lies at 290 by -97 from the centre, and the button's middle
        // is set 10 inside it, at 280 by -107. The button hangs from the pop-up, not the panel, so
        // it does not move or hide with the panel by itself.
        close.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(PanelSize.X * 0.5f - 10f, PanelPlace.Y + (PanelSize.Y * 0.5f) - 10f), new Vector2(52f, 52f), new Vector2(0.5f, 0.5f));
        close.Label!.FontSize = UiTheme.Title;
        close.OnClick.AddPersistentListener(() => Engine.Ui.Popups.Hide(popup));
        // Read afresh at each show: the close button appears only if the detail panel is on at
        // that moment. The choice of panel must be made before ShowStarted fires, as switching
        // panels later does not update the button.
        popup.ShowStarted.AddPersistentListener(() => close.Node.SetActive(message.mMessageBg.Node.ActiveSelf));
        message.Bind();
        return popup;
    }

    /// <summary>
    /// Makes a panel and a clear overlay that carries only a border, so the outline can be coloured
    /// apart from the fill. The outline is a child and is hidden along with its panel.
    /// </summary>
    private static (Panel Back, Panel Outline) Panel(Node window, string name)
    {
        var back = UiFactory.Panel(name, window, CardScreens.Night);
        back.Radius = 20f;
        back.RaycastTarget = false;
        back.RectTransform.Place(CardScreens.Middle, PanelPlace, PanelSize);
        var outline = UiFactory.Panel("Image_Outline", back.Node, Color.Clear);
        outline.BorderWidth = 4f;
        outline.Radius = 20f;
        outline.ShadowColor = Color.Clear;
        outline.RaycastTarget = false;
        outline.RectTransform.StretchFull();
        return (back, outline);
    }

    /// <summary>
    /// Places a label by its top-left corner, so x grows to the right and y is negative going down.
    /// The default height suits one line; descriptions pass 76 for more.
    /// </summary>
    private static Label Line(Node panel, string name, float size, Vector2 position, float width, TextAlignment alignment, float height = 36f)
    {
        var label = CardScreens.Light(name, panel, "", size);
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.RectTransform.Place(new Vector2(0f, 1f), position, new Vector2(width, height), new Vector2(0f, 1f));
        return label;
    }

    /// <summary>
    /// Builds the strip at the panel's foot and returns only the two parts that change, the text
    /// and the icon. The text's inset of 70 leaves 10 after the icon, which ends at 14 + 46 = 60.
    /// </summary>
    private static (Label Text, Image Icon) Effect(Node panel)
    {
        var well = UiFactory.Panel("EffectWell", panel, new Color(0f, 0f, 0f, 0.28f));
        well.Radius = 16f;
        well.ShadowColor = Color.Clear;
        well.RaycastTarget = false;
        well.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(PanelSize.X - 48f, 62f), new Vector2(0.5f, 0f));
        var icon = UiFactory.Image("Image", well.Node);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(46f, 46f), new Vector2(0f, 0.5f));
        var text = CardScreens.Light("Effect", well.Node, "", UiTheme.Subtitle);
        text.Color = Color.FromHex("#7CFF8A");
        text.RaycastTarget = false;
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, 70f, 4f, 14f, 4f);
        return (text, icon);
    }
}
