/*
 * Builds one card from interface nodes and hands its parts to a CardWidget, which goes back to the
 * caller with empty name and chip texts. The glow and sparkles hang directly under the root, while
 * the face, back and line hang under a turner, so whatever is done to the turner leaves the lights
 * alone. A clear tap area over the whole root is added last. Build keeps nothing between calls,
 * and DrawCardsLayout passes the method itself on as its card factory.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Cards;

namespace Quadrangle.Content.Screens.Cards;

/// <summary>The card widget of every card screen: a 5 by 7 card with its picture, name, level badge and chip bar, its back, and the lights of a reveal.</summary>
public static class CardWidgetLayout
{
    /// <summary>The card's size in interface units.</summary>
    public static readonly Vector2 Size = new(150f, 210f);

    private const int SparkleCount = 8;
    private const float PictureInset = 14f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Chip = new(0.08f, 0.06f, 0.2f, 0.72f);

    /// <summary>Makes a card widget under the parent, face up and ready to be filled.</summary>
    public static CardWidget Build(Node parent)
    {
        var root = UiFactory.Rect("CardItem", parent);
        root.SizeDelta = Size;
        var widget = root.Node.AddComponent<CardWidget>();

        var glow = UiFactory.Image("Glow", root.Node, CardSprites.Load(CardSprites.GlowPath), Color.Clear);
        glow.RaycastTarget = false;
        // 1.9 times the card is 285 by 399, so the glow reaches 67.5 units past each side and 94.5
        // past the top and bottom. Any container that clips tightly around the card would cut it.
        glow.RectTransform.Place(Middle, Vector2.Zero, Size * 1.9f);
        widget.Glow = glow;
        // Even sparkles are 34 units wide and odd ones 22, which gives four of each. They start
        // clear and stacked in the middle, so both a colour and a position must be set before they
        // can be told apart.
        for (var i = 0; i < SparkleCount; i++)
        {
            var sparkle = UiFactory.Image("Sparkle", root.Node, CardSprites.Load(CardSprites.SparklePath), Color.Clear);
            sparkle.RaycastTarget = false;
            sparkle.RectTransform.Place(Middle, Vector2.Zero, new Vector2(i % 2 == 0 ? 34f : 22f, i % 2 == 0 ? 34f : 22f));
            widget.Sparkles.Add(sparkle);
        }

        var turner = UiFactory.Rect("Turner", root.Node).StretchFull();
        widget.Turner = turner;
        // The face gathers the front's parts under one node, so switching that node hides or shows
        // the front at once. The back is its sibling and must be switched separately.
        var face = UiFactory.Rect("Image_Bg", turner.Node).StretchFull();
        widget.Face = face.Node;
        var bg = UiFactory.Image("Bg", face.Node);
        bg.RaycastTarget = false;
        bg.RectTransform.StretchFull();
        widget.Bg = bg;

        var icon = UiFactory.Image("Image_Icon", face.Node);
        icon.RaycastTarget = false;

        // Square at full width; it narrows with the card as the card turns, which reads as a flip.
        icon.RectTransform.Stretch(new Vector2(0f, 1f), Vector2.One, PictureInset, 0f, PictureInset, 0f);
        icon.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Both vertical anchors sit on the top edge, so Y is the real height, while X is relative
        // to the card's width: 150 - 28 = 122 wide against 150 - 28 = 122 high.
        icon.RectTransform.SizeDelta = new Vector2(-2f * PictureInset, Size.X - (2f * PictureInset));
        icon.RectTransform.AnchoredPosition = new Vector2(0f, -16f);
        widget.Icon = icon;

        var name = UiFactory.Label("Text_CardName", face.Node, "", UiTheme.Body);
        name.Bold = true;
        name.OutlineWidth = 2f;
        name.OutlineColor = new Color(0.05f, 0.03f, 0.15f, 0.8f);
        name.MinFontSize = 11f;
        name.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0f), 10f, 0f, 10f, 0f);
        name.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The name fills the band from 40 to 80 units above the bottom edge. The picture ends 16 +
        // 122 = 138 below the top, or 72 above the bottom, so the two overlap by 8 units.
        name.RectTransform.SizeDelta = new Vector2(-20f, 40f);
        name.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        widget.NameText = name;

        var badge = UiFactory.Panel("Image_LvBg", face.Node, Color.White);
        badge.Radius = 17f;
        badge.BorderWidth = 2f;
        badge.BorderColor = new Color(1f, 1f, 1f, 0.7f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(36f, 36f), new Vector2(0f, 1f));
        widget.LvBg = badge;
        var level = UiFactory.Label("Text_LV", badge.Node, "0", UiTheme.Body);
        level.Bold = true;
        level.OutlineWidth = 1.5f;
        widget.LvText = level;

        var chip = UiFactory.Panel("Image_ChipBg", face.Node, Chip);
        chip.Radius = 12f;
        chip.ShadowColor = Color.Clear;
        chip.RaycastTarget = false;
        chip.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0f), 12f, 0f, 12f, 0f);
        chip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The chip bar spans 12 to 38 units above the bottom, 2 below the name's band. A taller
        // bar means moving the name up as well.
        chip.RectTransform.SizeDelta = new Vector2(-24f, 26f);
        chip.RectTransform.AnchoredPosition = new Vector2(0f, 12f);
        widget.ChipBg = chip;
        var slider = UiFactory.ProgressBar("Slider", chip.Node);
        slider.RaycastTarget = false;
        slider.Radius = 10f;
        slider.TrackColor = new Color(1f, 1f, 1f, 0.15f);
        // Insets of 3 turn the 126 by 26 chip into a 120 by 20 bar, so the radius of 10 is half
        // its height and the ends are round.
        slider.RectTransform.StretchFull(3f);
        widget.Slider = slider;
        var chips = UiFactory.Label("Text_ChipCount", chip.Node, "", UiTheme.Caption);
        chips.Bold = true;
        chips.OutlineWidth = 1.5f;
        chips.RectTransform.StretchFull();
        widget.ChipText = chips;

        var back = UiFactory.Image("Image_Back", turner.Node, CardSprites.Load(CardSprites.BackPath));
        back.RaycastTarget = false;
        back.RectTransform.StretchFull();
        // The face stays active and the back does not, which makes the card face up when it is
        // returned.
        back.Node.SetActive(false);
        widget.Back = back;

        var line = UiFactory.Image("Line", turner.Node, null, Color.Clear);
        line.RaycastTarget = false;
        line.Radius = 6f;
        line.RectTransform.Stretch(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), 4f, 0f, 4f, 0f);
        // A strip 142 by 14 across the card's middle. It starts both clear and inactive, so a
        // colour alone does not make it show.
        line.RectTransform.SizeDelta = new Vector2(-8f, 14f);
        line.Node.SetActive(false);
        widget.Line = line;

        // The images and panels above have RaycastTarget turned off so that they don't take the
        // tap. This one is left as created, invisible but stretched over the card, and carries the
        // button.
        var tap = UiFactory.Image("Button", root.Node, null, Color.Clear);
        tap.RectTransform.StretchFull();
        var button = tap.Node.AddComponent<Button>();
        widget.Button = button;
        return widget;
    }
}
