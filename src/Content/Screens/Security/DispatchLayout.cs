/*
 * Builds the pop-up in which a guard is picked for an incident and sent out. Build lays out the
 * window while its node is off, hands the widgets to an AnBao_PaiQian and gives it Row as the
 * delegate that makes list entries. Row does the same on a smaller scale: it fills an
 * AnBao_PaiQianItem with its widgets and calls State for the three status pills. Only fixed words
 * and icons are set here, while the labels that depend on the incident or the guard start empty. A
 * row comes back inactive, so it has to be switched on before it can be seen.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Security;
using static Quadrangle.Content.Screens.Security.SecurityUi;

namespace Quadrangle.Content.Screens.Security;

/// <summary>
/// The dispatch list: the incident on the left (picture, story, time left, recommended strength), the owned guards
/// on the right, and under them the chosen guard's strength and chance with the dispatch button.
/// </summary>
public static class DispatchLayout
{
    public const string DispatchKey = "text_1790";
    public const string ReadyKey = "text_1793";
    public const string RestingKey = "text_1791";
    public const string OnDutyKey = "text_1792";
    public const string SkipKey = "text_1797";

    private static readonly Vector2 WindowSize = new(1080f, 660f);
    /// <summary>
    /// Both columns start this far below the window's top edge. Positions are negated because y
    /// grows upwards from the anchor.
    /// </summary>
    private const float Top = 76f;
    private const float LeftWidth = 440f;
    private const float RowHeight = 104f;

    /// <summary>Where the state pill of a guard row starts, from the row's left edge.</summary>
    private const float PillLeft = 250f;
    private static readonly Color Selected = Color.FromHex("#E3F4E9");

    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_AnBao_PaiQian, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        // Off while the component is added and its fields are set, so that activation at the end
        // finds them filled.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<AnBao_PaiQian>();
        parts.titleText = window.Find("Title")!.GetComponent<Label>();
        parts.titleText!.Color = UiTheme.Text;

        parts.showImg = Picture(window, "Picture", new Vector2(24f, -Top), new Vector2(LeftWidth, 230f), PictureBack, 16f);
        // No layout component stacks the left column, so the offsets must be kept in step by hand.
        // From the top, the picture covers 76 to 306, the story 320 to 430 and the facts box 442
        // to 538.
        parts.desText = Text(window, "Des", "", UiTheme.Body, UiTheme.Text, new Vector2(28f, -Top - 244f), new Vector2(LeftWidth - 8f, 110f), TextAlignment.TopLeft);
        var facts = Box(window, "Facts", UiTheme.SurfaceAlt, new Vector2(24f, -Top - 366f), new Vector2(LeftWidth, 96f), 12f);
        Icon(facts.Node, "TimeIcon", IconKit.Schedule, new Vector2(12f, -10f), 32f);
        parts.timeText = Text(facts.Node, "Time", "", UiTheme.Body, Alert, new Vector2(52f, -10f), new Vector2(LeftWidth - 64f, 32f), TextAlignment.Left, true);
        Icon(facts.Node, "NeedIcon", IconKit.Guard, new Vector2(12f, -52f), 32f);
        parts.needAbilityText = Text(facts.Node, "Need", "", UiTheme.Body, UiTheme.Text, new Vector2(52f, -52f), new Vector2(LeftWidth - 64f, 32f), TextAlignment.Left, true);

        // The left column ends at 24 + 440 = 464, so the right one starts 24 further on at 488 and
        // is 1080 - 488 - 24 = 568 wide. The list and the choice box share both values.
        var right = LeftWidth + 48f;
        var listWidth = WindowSize.X - right - 24f;
        var scroll = UiFactory.ScrollView("List", window);
        scroll.Viewport.Place(TopLeft, new Vector2(right, -Top), new Vector2(listWidth, 370f), TopLeft);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = 8f;
        list.Padding = new UiPadding(2f, 2f, 2f, 6f);
        parts.ItemContent = scroll.Content.Node;
        // Passed as a method and not called here, so each guard gets a row of its own, built under
        // the parent given at that time.
        parts.pendingEventPrefab = Row;

        // The list ends at 76 + 370 = 446; the box covers 460 to 544 below it and leaves the
        // window's bottom edge to the dispatch button.
        var choice = Box(window, "Choice", UiTheme.SurfaceAlt, new Vector2(right, -Top - 384f), new Vector2(listWidth, 84f), 12f);
        parts.curAbilityText = Text(choice.Node, "Strength", "", UiTheme.Body, UiTheme.Text, new Vector2(14f, -8f), new Vector2(listWidth - 28f, 32f), TextAlignment.Left, true);
        parts.successRateText = Text(choice.Node, "Rate", "", UiTheme.Body, Color.FromHex("#2E7D5B"), new Vector2(14f, -44f), new Vector2(listWidth - 28f, 32f), TextAlignment.Left, true);

        var send = UiFactory.Button("Dispatch", window, Game.Core.Data.Text.TextManager.instance.GetString(DispatchKey));
        send.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(240f, UiTheme.ButtonHeight), new Vector2(1f, 0f));
        parts.paiQianButton = send;
        Close(window, parts.Close);
        popup.Node.SetActive(true);
        return popup;
    }

    private static AnBao_PaiQianItem Row(Node parent)
    {
        var back = UiFactory.Panel("Row", parent, Color.White);
        back.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        back.ShadowBlur = 4f;
        back.ShadowOffset = new Vector2(0f, 2f);
        back.Node.SetActive(false);
        var node = back.Node;
        // The button sits on the row's own node, which makes the row itself the target for
        // choosing a guard. The advert button is a separate one on a child node.
        var select = node.AddComponent<Button>();
        select.Colors = ColorBlock.Of(Color.White, UiTheme.SurfaceAlt);
        var row = node.AddComponent<AnBao_PaiQianItem>();
        row._selfButton = select;

        // Created before the picture and texts so that they are drawn over it; added later, this
        // opaque tint would cover them.
        var mark = UiFactory.Image("Check", node, color: Selected);
        mark.Radius = UiTheme.Radius;
        // Lets clicks through to the row's button although the mark covers the row.
        mark.RaycastTarget = false;
        mark.RectTransform.StretchFull();
        row.checkImg = mark;
        var stripe = UiFactory.Image("Stripe", mark.Node, color: UiTheme.Primary);
        stripe.RaycastTarget = false;
        stripe.Radius = 4f;
        // Both horizontal anchors are on the left edge, so the width comes from the insets alone:
        // a right inset of -8 makes the stripe 8 wide. As a child of the mark it shows and hides
        // with it.
        stripe.RectTransform.Stretch(Vector2.Zero, new Vector2(0f, 1f), 0f, 10f, -8f, 10f);

        row.headImg = Picture(node, "Head", new Vector2(12f, -8f), new Vector2(88f, 88f), PictureBack, 14f);
        // The name ends short of the state pill beside it; a long one shrinks.
        row.nameText = Text(node, "Name", "", UiTheme.Body, UiTheme.Text, new Vector2(112f, -10f), new Vector2(PillLeft - 112f - 6f, 30f), TextAlignment.Left, true);
        Icon(node, "StrengthIcon", IconKit.Guard, new Vector2(112f, -50f), 30f);
        row.abilityText = Text(node, "Strength", "", UiTheme.Subtitle, UiTheme.Text, new Vector2(148f, -50f), new Vector2(100f, 32f), TextAlignment.Left, true);

        // The three pills lie on the same rectangle and are all left on here, so the row's item
        // must show one at a time. Mind the numbers: state2 is resting and state3 is on duty.
        row.state1Go = State(node, "Free", ReadyKey, UiTheme.Primary);
        row.state3Go = State(node, "OnDuty", OnDutyKey, UiTheme.Secondary);
        row.state2Go = State(node, "Resting", RestingKey, UiTheme.Grey);
        row.cdTimeText = Text(node, "CdTime", "", UiTheme.Caption, UiTheme.TextMuted, new Vector2(250f, -54f), new Vector2(130f, 26f), TextAlignment.Left, true);
        // Moved under the resting holder so that it shows only together with that state. The
        // holder fills the row, so the offsets chosen for the row still point to the same place,
        // just below the pill.
        row.cdTimeText.Node.SetParent(row.state2Go, false);

        var ad = UiFactory.Button("Ad", node, Game.Core.Data.Text.TextManager.instance.GetString(SkipKey), ColorBlock.Of(UiTheme.Gold, UiTheme.Gold.Scaled(0.85f)));
        ad.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-12f, -4f), new Vector2(150f, 52f), new Vector2(1f, 0.5f));
        ad.Label!.FontSize = UiTheme.Caption;
        ad.Label.Color = Color.FromHex("#661200");
        // The left inset of 40 clears the advert icon, which ends at 6 + 30 = 36. Adding the lip
        // height at the bottom centres the word on the button's face.
        ad.Label.RectTransform.Stretch(Vector2.Zero, Vector2.One, 40f, 2f, 6f, UiTheme.LipHeight + 2f);
        Icon(ad.Node, "AdIcon", IconKit.Advert, new Vector2(6f, -8f), 30f);
        row.adButton = ad;
        return row;
    }

    /// <summary>A coloured pill with the state's word, at the right of the row.</summary>
    private static Node State(Node row, string name, string key, Color color)
    {
        // The holder covers the row, so its children use row coordinates. Returning it instead of
        // the pill lets one switch hide the pill and whatever else is put under it.
        var holder = UiFactory.Rect(name, row).StretchFull();
        var pill = Box(holder.Node, "Pill", color, new Vector2(PillLeft, -14f), new Vector2(120f, 32f), 16f);
        pill.RaycastTarget = false;
        Word(pill.Node, "Text", key, UiTheme.Caption, UiTheme.TextLight, Vector2.Zero, new Vector2(120f, 32f), TextAlignment.Center, true);
        return holder.Node;
    }
}
