/*
 * Builds the pop-up in which guards are recruited and upgraded. Build sets up the window and the
 * count of owned guards, then gives AnBao the list's content node and Row as the delegate that
 * makes one entry per call. Row fills an AnBaoItem with its widgets, calling Figures twice for the
 * present and the next level and BuildButton for the purchase button. Names, figures and prices
 * start empty, and a row comes back inactive, so it must be filled and switched on by its user.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Security;
using static Quadrangle.Content.Screens.Security.SecurityUi;

namespace Quadrangle.Content.Screens.Security;

/// <summary>
/// The guard roster: a count of owned guards over a list with one row per kind, each with the guard's picture,
/// story and skill, its figures now and at the next level, and the recruit or upgrade button with its diamond price.
/// </summary>
public static class RosterLayout
{
    public const string TitleKey = "text_1786";
    public const string GuardsKey = "text_1938";
    public const string CurrentKey = "text_1935";
    public const string NextKey = "text_1799";
    public const string StrengthKey = "text_1794";
    public const string RestKey = "text_1795";
    public const string MaxKey = "text_1936";

    private static readonly Vector2 WindowSize = new(1120f, 700f);
    private const float HeaderTop = 78f;
    private const float RowHeight = 176f;
    /// <summary>
    /// Shared by both figure panels. Two of them and the 12 between fill 512 to 868 of the row, so
    /// widening them eats into the space before the button.
    /// </summary>
    private const float PanelWidth = 172f;
    private const float PanelHeight = 132f;
    private static readonly Color Skill = Color.FromHex("#2E7D5B");

    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_AnBao, parent, TextManager.instance.GetString(TitleKey), WindowSize);
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // Kept off until the component has its fields, so that activation does not run on a
        // half-filled AnBao.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<AnBao>();

        var pill = Box(window, "Count", UiTheme.Bar, new Vector2(24f, -HeaderTop), new Vector2(260f, 44f), 22f);
        Icon(pill.Node, "Icon", IconKit.Guard, new Vector2(6f, -4f), 36f);
        Word(pill.Node, "Caption", GuardsKey, UiTheme.Body, UiTheme.TextLight, new Vector2(50f, -4f), new Vector2(130f, 36f));
        parts.anBaoNumText = Text(pill.Node, "Value", "", UiTheme.Subtitle, UiTheme.TextLight, new Vector2(170f, -4f), new Vector2(76f, 36f), TextAlignment.Right, true);

        // The count pill ends at 78 + 44 = 122, which leaves 12 above a list that starts at 134.
        parts.ItemContent = List(window, HeaderTop + 56f, 24f, 24f, 10f);
        parts.anBaoItemPrefab = Row;
        Close(window, parts.Close);
        popup.Node.SetActive(true);
        return popup;
    }

    private static AnBaoItem Row(Node parent)
    {
        var back = UiFactory.Panel("Row", parent, Color.White);
        // Only the height is fixed here, and the width is left to the list. The 150-high picture
        // and the 132-high panels are centred in the 176 by top offsets of 13 and 22, so a new
        // height means new offsets.
        back.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        back.ShadowBlur = 6f;
        back.ShadowOffset = new Vector2(0f, 2f);
        back.Node.SetActive(false);
        var row = back.Node.AddComponent<AnBaoItem>();
        var node = back.Node;

        row.headImg = Picture(node, "Head", new Vector2(14f, -13f), new Vector2(150f, 150f), PictureBack, 18f);
        row.nameText = Text(node, "Name", "", UiTheme.Subtitle, UiTheme.Text, new Vector2(180f, -12f), new Vector2(236f, 34f), TextAlignment.Left, true);
        // Fits between the name, which ends at 180 + 236 = 416, and the right edge of the story at
        // 496; the badge covers 424 to 496.
        var badge = Box(node, "LvBadge", Navy, new Vector2(424f, -14f), new Vector2(72f, 30f), 15f);
        row.lvText = Text(badge.Node, "Lv", "", UiTheme.Caption, UiTheme.TextLight, new Vector2(0f, 0f), new Vector2(72f, 30f), TextAlignment.Center, true);
        row.desText = Text(node, "Des", "", UiTheme.Caption, UiTheme.TextMuted, new Vector2(180f, -50f), new Vector2(316f, 66f), TextAlignment.TopLeft);
        row.skillDesText = Text(node, "Skill", "", UiTheme.Caption, Skill, new Vector2(180f, -120f), new Vector2(316f, 46f), TextAlignment.TopLeft, true);

        // Figures returns its panel together with the three labels. The panel's node goes to the
        // row separately, so that a whole block can be shown or hidden without touching its
        // labels.
        var current = Figures(node, "CurBg", CurrentKey, new Vector2(512f, -22f), UiTheme.SurfaceAlt, UiTheme.Text);
        row.curBg = current.Panel;
        (row.curLvText, row.curAbility1Text, row.curAbility2Text) = (current.Level, current.Strength, current.Resting);
        // Offset by the panel's width plus 12, so it covers 696 to 868. Both panels come from the
        // same method, which keeps their lines level for comparison.
        var next = Figures(node, "NextBg", NextKey, new Vector2(512f + PanelWidth + 12f, -22f), Color.FromHex("#E3F4E9"), Skill);
        row.nextBg = next.Panel;
        (row.nextLvText, row.nextAbility1Text, row.nextAbility2Text) = (next.Level, next.Strength, next.Resting);

        BuildButton(row, node);
        var top = Box(node, "MaxLevel", Color.FromHex("#FFF1C9"), new Vector2(-16f - 150f, -56f), new Vector2(150f, UiTheme.ButtonHeight), 32f);
        // Anchors the mark to the row's right edge and replaces the position given to Box, so this
        // is the call to change when moving it. It takes the same 150 units as the button, only 8
        // higher.
        top.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-16f, -6f), new Vector2(150f, UiTheme.ButtonHeight), new Vector2(1f, 0.5f));
        Icon(top.Node, "Star", IconKit.Star, new Vector2(10f, -14f), 36f);
        Word(top.Node, "Text", MaxKey, UiTheme.Body, Color.FromHex("#A0700A"), new Vector2(48f, 0f), new Vector2(96f, UiTheme.ButtonHeight), TextAlignment.Center, true);
        // Starts hidden because it would otherwise cover the button; maxLevelMark lets the row's
        // item show it once there is no further level to buy.
        top.Node.SetActive(false);
        row.maxLevelMark = top.Node;
        return row;
    }

    /// <summary>A panel of the level, strength and rest, under a caption.</summary>
    private static (Node Panel, Label Level, Label Strength, Label Resting) Figures(Node row, string name, string captionKey, Vector2 position, Color back, Color accent)
    {
        var panel = Box(row, name, back, position, new Vector2(PanelWidth, PanelHeight), 12f);
        var node = panel.Node;
        Word(node, "Caption", captionKey, UiTheme.Caption, UiTheme.TextMuted, new Vector2(10f, -6f), new Vector2(100f, 24f));
        // Takes the accent colour, as do the strength and rest values, while the captions stay
        // muted. Right-aligned, it ends at 92 + 70 = 162, the same edge as the strength at 100 +
        // 62.
        var level = Text(node, "Lv", "", UiTheme.Body, accent, new Vector2(92f, -6f), new Vector2(70f, 24f), TextAlignment.Right, true);
        Icon(node, "StrengthIcon", IconKit.Guard, new Vector2(8f, -40f), 30f);
        Word(node, "StrengthCaption", StrengthKey, UiTheme.Caption, UiTheme.TextMuted, new Vector2(42f, -42f), new Vector2(70f, 26f));
        var strength = Text(node, "Strength", "", UiTheme.Body, accent, new Vector2(100f, -42f), new Vector2(62f, 26f), TextAlignment.Right, true);
        Icon(node, "RestIcon", IconKit.Schedule, new Vector2(8f, -80f), 30f);
        Word(node, "RestCaption", RestKey, UiTheme.Caption, UiTheme.TextMuted, new Vector2(42f, -74f), new Vector2(130f, 22f));
        // Sits under its caption instead of beside it: the caption may run 130 wide, which leaves
        // no room on its line in a 172-wide panel. The caption ends at 74 + 22 = 96, where this
        // label starts.
        var rest = Text(node, "Rest", "", UiTheme.Body, accent, new Vector2(42f, -96f), new Vector2(124f, 28f), TextAlignment.Left, true);
        return (node, level, strength, rest);
    }

    /// <summary>The word on the button's face, the diamond price on a tag across its top edge.</summary>
    private static void BuildButton(AnBaoItem row, Node node)
    {
        var button = UiFactory.Button("Btn", node, "");
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-16f, -14f), new Vector2(150f, UiTheme.ButtonHeight), new Vector2(1f, 0.5f));
        // The face label has to be taken now, because button.Label is pointed at the price further
        // down. Read after that, unLockText would receive the price label.
        var word = button.Label!;
        word.RectTransform.Stretch(Vector2.Zero, Vector2.One, 8f, 4f, 8f, UiTheme.LipHeight + 4f);
        row.unLockText = word;

        var tag = UiFactory.Panel("Price", button.Node, Color.FromHex("#5FD0F0"));
        tag.Radius = 14f;
        tag.BorderWidth = 2f;
        tag.BorderColor = Color.White;
        // The tag lies partly over the button, so it must not catch the clicks meant for it.
        tag.RaycastTarget = false;
        // Hangs from the button's top edge, raised by 18: of its 30 units, 18 stand above the edge
        // and 12 cover the face.
        tag.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 18f), new Vector2(104f, 30f), new Vector2(0.5f, 1f));
        Icon(tag.Node, "Diamond", IconKit.Diamond, new Vector2(4f, -2f), 26f);
        var amount = Text(tag.Node, "Text", "", UiTheme.Body, UiTheme.Text, new Vector2(30f, -1f), new Vector2(68f, 28f), TextAlignment.Center, true);
        // From here on, text or colour set through button.Label reaches the price, while the word
        // on the face is reached only through row.unLockText.
        button.Label = amount;
        row.priceTag = tag.Node;
        row.Btn = button;
    }
}
