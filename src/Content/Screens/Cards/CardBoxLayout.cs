/*
 * Builds the box shop's node tree and connects it to its components. Build makes the window, calls
 * Slot for each of the four boxes, adds the opening layer over them and finally binds the CardBox.
 * Slot gives the first three boxes a diamond price and an advert button, and the fourth a timer
 * and a red dot instead. Texts and pictures that depend on the box are left empty here, to be
 * filled through the component fields.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Main;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Content.Screens.Cards;

/// <summary>The box shop's layout: four box widgets side by side, the diamonds held, and the layer the opening animations play on.</summary>
public static class CardBoxLayout
{
    private const int TitleText = 275;
    private const int CardsText = 276;
    private const int RareText = 277;
    private const int EpicText = 278;
    private const int SparkleCount = 12;
    /// <summary>
    /// Four slots of 250 and three gaps of 14 take 1042 of the row's 1092 (the window's 1140 less
    /// 24 on each side), so little room is left for widening them.
    /// </summary>
    private const float SlotWidth = 250f;
    private const float ButtonWidth = 206f;
    private static readonly Vector2 WindowSize = new(1140f, 640f);

    // The panel colour of each box's widget: wood, silver, gold and the gift's pink.
    private static readonly string[] SlotColours = ["#6B4A2E", "#3F4F6E", "#7A5212", "#7A2446"];

    public static Popup Build(RectTransform parent)
    {
        var (popup, window) = CardScreens.Window(UIConst.Popup_CardBox, parent, TitleText, WindowSize);
        var shop = popup.Node.AddComponent<CardBox>();
        shop._popup = popup;
        shop.mDiamondText = HudParts.Pill("Diamonds", window.Node, IconKit.Diamond, new Vector2(24f, -20f), 150f, out _);

        // With 84 taken off the top and 24 off the bottom, the row is 532 high, just enough for
        // the slots' 520.
        var row = UiFactory.Rect("Boxes", window.Node).Stretch(Vector2.Zero, Vector2.One, 24f, 84f, 24f, 24f);
        for (var i = 0; i < 4; i++)
        {
            // Slots are added from left to right, so the position in mParent is the box index that
            // Slot was given.
            shop.mParent.Add(Slot(row.Node, i, out var timer));
            // Only the last slot returns a timer; the check keeps the other three from overwriting
            // the field with null.
            if (timer != null)
            {
                shop.mTimerText = timer;
            }
        }

        shop.mCloseBtn = CardScreens.CloseButton(window.Node);
        // The layer hangs from the pop-up rather than the window, and is made after it, so that it
        // covers the window and its close button too.
        shop.mAnimator = AnimationLayer(popup.Node);
        // Binding waits until the slots, close button and animation layer are all assigned.
        shop.Bind();
        return popup;
    }

    /// <summary>
    /// Builds one box widget for an index from 0 to 3, which also picks the panel colour, so
    /// SlotColours needs an entry for each box. Fields that belong to the other kind of box are not
    /// set: the fourth slot gets no CostButton, AdImage or Message, and the first three get no
    /// RedPoint.
    /// </summary>
    private static CardBoxSlot Slot(Node row, int index, out Label? timer)
    {
        timer = null;
        var panel = UiFactory.Panel("Box" + (index + 1), row, Color.FromHex(SlotColours[index]));
        panel.Radius = 18f;
        panel.BorderWidth = 2f;
        panel.BorderColor = new Color(1f, 1f, 1f, 0.25f);
        // Spreads the slots evenly about the row's centre, one step being 250 + 14 = 264. Indices
        // 0 to 3 give -396, -132, 132 and 396; the 1.5 is the middle of four indices and must
        // change with their number.
        var x = (index - 1.5f) * (SlotWidth + 14f);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(SlotWidth, 520f));
        var slot = panel.Node.AddComponent<CardBoxSlot>();

        slot.NameText = CardScreens.Light("Text_BoxName", panel.Node, "", UiTheme.Subtitle);
        slot.NameText.RectTransform.Place(CardScreens.Top, new Vector2(0f, -12f), new Vector2(SlotWidth - 20f, 36f), CardScreens.Top);
        slot.Picture = UiFactory.Image("Picture", panel.Node);
        slot.Picture.PreserveAspect = true;
        slot.Picture.RaycastTarget = false;
        slot.Picture.RectTransform.Place(CardScreens.Top, new Vector2(0f, -46f), new Vector2(170f, 170f), CardScreens.Top);
        slot.Lid = UiFactory.Image("Lid", slot.Picture.Node);
        slot.Lid.PreserveAspect = true;
        slot.Lid.RaycastTarget = false;
        slot.Lid.RectTransform.StretchFull();

        // The picture ends 46 + 170 = 216 below the top, so the first line starts 10 under it.
        // Lines are 28 high and 30 apart.
        slot.TotalCount = Count(panel.Node, "Text_TotalCount", CardsText, -226f);
        slot.XiYouCount = Count(panel.Node, "Text_xiYouCount", RareText, -256f);
        slot.ShiShiCount = Count(panel.Node, "Text_shiShiCount", EpicText, -286f);

        if (index < 3)
        {
            var cost = UiFactory.Button("UIButton_Cost", panel.Node, "", ColorBlock.Of(Color.FromHex("#FFD35C"), Color.FromHex("#E0A820")));
            // The button's lower edge at 96 clears the advert button, which reaches up to 22 + 64
            // = 86.
            cost.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(ButtonWidth, 60f), new Vector2(0.5f, 0f));
            var diamond = UiFactory.Image("Image", cost.Node, IconKit.Get(IconKit.Diamond));
            diamond.PreserveAspect = true;
            diamond.RaycastTarget = false;
            diamond.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 2f), new Vector2(40f, 40f), new Vector2(0f, 0.5f));
            // The left inset of 60 keeps the price clear of the diamond, which ends at 16 + 40 =
            // 56. The lip height is added at the bottom so that the text centres on the button's
            // face.
            cost.Label!.RectTransform.Stretch(Vector2.Zero, Vector2.One, 60f, 4f, 12f, UiTheme.LipHeight + 4f);
            cost.Label.OutlineWidth = 0f;
            slot.CostButton = cost;
            slot.CostLabel = cost.Label;
            slot.CostImages.Add(diamond);
        }

        var ad = UiFactory.Button("UIButton_Ad", panel.Node, "", UiTheme.PrimaryButton);
        ad.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(ButtonWidth, 64f), new Vector2(0.5f, 0f));
        slot.AdButton = ad;
        slot.AdLabel = ad.Label;
        if (index < 3)
        {
            var icon = UiFactory.Image("Image", ad.Node, IconKit.Get(IconKit.Advert));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 2f), new Vector2(42f, 42f), new Vector2(0f, 0.5f));
            slot.AdImage = icon;
            slot.AdImages.Add(icon);
            // The advert count gets a label of its own, set to the right of the icon, while the
            // button's built-in label stays available as AdLabel.
            var count = CardScreens.Light("Label_AD", ad.Node, "", UiTheme.Caption);
            count.RectTransform.Stretch(Vector2.Zero, Vector2.One, 58f, 4f, 10f, UiTheme.LipHeight + 4f);
            slot.AdCountLabel = count;
            slot.Message = panel.Node.AddComponent<CardBoxMessage>();
        }
        else
        {
            slot.RedPoint = HudParts.RedDot(ad.Node);
            timer = CardScreens.Light("Timer", panel.Node, "", UiTheme.Body);
            timer.Color = Color.FromHex("#FFE4A3");
            // The timer takes the spot above the advert button where the other boxes have their
            // price.
            timer.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(SlotWidth - 20f, 40f), new Vector2(0.5f, 0f));
        }

        return slot;
    }

    /// <summary>
    /// Adds a line with a fixed caption on the left 72 percent and an empty value on the rest, and
    /// returns only the value. Of the line's 214 units the value gets about 60, so long numbers
    /// have little room. The y is measured down from the panel's top and is therefore negative.
    /// </summary>
    private static Label Count(Node panel, string name, int captionId, float y)
    {
        var line = UiFactory.Rect(name + "Line", panel).Place(CardScreens.Top, new Vector2(0f, y), new Vector2(SlotWidth - 36f, 28f), CardScreens.Top);
        var caption = UiFactory.Label("Caption", line.Node, CardScreens.Text(captionId), UiTheme.Body);
        caption.Color = new Color(1f, 1f, 1f, 0.8f);
        caption.Alignment = TextAlignment.Left;
        caption.RectTransform.Stretch(Vector2.Zero, new Vector2(0.72f, 1f));
        var value = CardScreens.Light(name, line.Node, "", UiTheme.Body);
        value.Color = Color.FromHex("#FFE4A3");
        value.Alignment = TextAlignment.Right;
        value.RectTransform.Stretch(new Vector2(0.72f, 0f), Vector2.One);
        return value;
    }

    /// <summary>The layer over the whole shop where a box opens; hidden until then, it takes every tap while shown.</summary>
    private static BoxOpening AnimationLayer(Node popup)
    {
        var layer = UiFactory.Rect("AniLayer", popup).StretchFull();
        var opening = layer.Node.AddComponent<BoxOpening>();
        opening.mAniImage = layer.Node;
        // The dark backdrop has no picture, only a colour. It is the one image here whose
        // RaycastTarget is not switched off, which lets it catch the taps.
        var back = UiFactory.Image("AniBg", layer.Node, null, new Color(0.04f, 0.03f, 0.12f, 0.82f));
        back.RectTransform.StretchFull();
        opening.mAniBg = back;
        // Rays, glow and sparkles start fully transparent, so they stay unseen, even with the
        // layer on, until their colour is changed.
        var rays = UiFactory.Image("Rays", layer.Node, CardSprites.Load(CardSprites.RaysPath), Color.Clear);
        rays.RaycastTarget = false;
        rays.RectTransform.Place(CardScreens.Middle, Vector2.Zero, new Vector2(620f, 620f));
        opening.Rays = rays;
        var glow = UiFactory.Image("Glow", layer.Node, CardSprites.Load(CardSprites.GlowPath), Color.Clear);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(CardScreens.Middle, Vector2.Zero, new Vector2(360f, 360f));
        opening.Glow = glow;
        // Box and lid are siblings of equal size and place, unlike in the slots, where the lid is
        // the picture's child. Each can move alone, but moving the box does not carry the lid
        // along.
        opening.BoxImage = LayerImage(layer.Node, "Box");
        opening.LidImage = LayerImage(layer.Node, "Lid");
        for (var i = 0; i < SparkleCount; i++)
        {
            var sparkle = UiFactory.Image("Sparkle", layer.Node, CardSprites.Load(CardSprites.SparklePath), Color.Clear);
            sparkle.RaycastTarget = false;
            // Every third sparkle is large: indices 0, 3, 6 and 9 get 48 and the other eight get
            // 30. All of them start at the centre.
            var size = i % 3 == 0 ? 48f : 30f;
            sparkle.RectTransform.Place(CardScreens.Middle, Vector2.Zero, new Vector2(size, size));
            opening.Sparkles.Add(sparkle);
        }

        opening.Callback = layer.Node.AddComponent<AniEventCallBack>();
        // The layer is switched off only after its parts are in place, and it is already hidden
        // when the shop is bound.
        layer.Node.SetActive(false);
        return opening;
    }

    private static Image LayerImage(Node layer, string name)
    {
        var image = UiFactory.Image(name, layer);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(CardScreens.Middle, Vector2.Zero, new Vector2(300f, 300f));
        return image;
    }
}
