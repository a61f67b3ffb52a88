/*
 * Builds the pop-up that lists the incidents still waiting for a guard. Build sets the title, hint
 * and empty notice, then gives AnBao_PendingEvent the list's content node and Row as the delegate
 * that makes its entries. Row returns an AnBaoEventItem whose labels are empty and whose node is
 * off, so it has to be filled and switched on afterwards.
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

/// <summary>The pending incidents: one row each with the intruder's picture, the place, the strength it asks, the countdown and a button that goes there.</summary>
public static class PendingLayout
{
    public const string TitleKey = "text_1788";
    public const string GoKey = "text_1789";
    public const string EmptyKey = "text_1798";
    public const string HintKey = "text_1939";

    private static readonly Vector2 WindowSize = new(920f, 620f);
    private const float Top = 80f;
    private const float RowHeight = 116f;

    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_AnBao_PendingEvent, parent, TextManager.instance.GetString(TitleKey), WindowSize);
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // The component is added and filled while the node is off, so that activation finds its
        // fields set.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<AnBao_PendingEvent>();
        Word(window, "Hint", HintKey, UiTheme.Caption, UiTheme.TextMuted, new Vector2(24f, -Top + 8f), new Vector2(WindowSize.X - 48f, 26f), TextAlignment.Center);
        // The hint covers 72 to 98 from the window's top, so a list that starts at 106 leaves 8
        // below it.
        parts.ItemContent = List(window, Top + 26f, 24f, 24f, 10f);
        parts.pendingEventPrefab = Row;
        // Starts at 310 - 20 = 290 and is 60 high, which puts its middle at 320, a little below
        // the centre of the 620-high window. It lies over the list area, so it is meant for when
        // there are no rows.
        var empty = Word(window, "Empty", EmptyKey, UiTheme.Subtitle, UiTheme.TextMuted, new Vector2(60f, -WindowSize.Y / 2f + 20f), new Vector2(WindowSize.X - 120f, 60f), TextAlignment.Center);
        // The node is handed over, not the label: the wording is fixed here and only its
        // visibility is left to change.
        parts.emptyText = empty.Node;
        Close(window, parts.Close);
        popup.Node.SetActive(true);
        return popup;
    }

    private static AnBaoEventItem Row(Node parent)
    {
        var back = UiFactory.Panel("Row", parent, Color.White);
        back.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        back.ShadowBlur = 6f;
        back.ShadowOffset = new Vector2(0f, 2f);
        back.Node.SetActive(false);
        var node = back.Node;
        var row = node.AddComponent<AnBaoEventItem>();
        row.iconImg = Picture(node, "Icon", new Vector2(12f, -10f), new Vector2(96f, 96f), Color.FromHex("#F7DEDA"), 16f);
        row.nameText = Text(node, "Name", "", UiTheme.Subtitle, UiTheme.Text, new Vector2(124f, -12f), new Vector2(380f, 34f), TextAlignment.Left, true);
        row.desText = Text(node, "Place", "", UiTheme.Body, UiTheme.TextMuted, new Vector2(124f, -48f), new Vector2(380f, 28f));
        row.suggesText = Text(node, "Need", "", UiTheme.Body, UiTheme.Text, new Vector2(124f, -78f), new Vector2(380f, 28f));
        // The texts end at 124 + 380 = 504, so the clock at 520 stands 16 clear of them. A radius
        // of 23, half its height, rounds the ends fully.
        var clock = Box(node, "Clock", Color.FromHex("#FDEBE8"), new Vector2(520f, -34f), new Vector2(130f, 46f), 23f);
        Icon(clock.Node, "Icon", IconKit.Schedule, new Vector2(6f, -7f), 32f);
        row.timeText = Text(clock.Node, "Time", "", UiTheme.Subtitle, Alert, new Vector2(40f, -6f), new Vector2(84f, 34f), TextAlignment.Center, true);
        var go = UiFactory.Button("Go", node, TextManager.instance.GetString(GoKey));
        go.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(160f, UiTheme.ButtonHeight), new Vector2(1f, 0.5f));
        row.goToButton = go;
        return row;
    }
}
