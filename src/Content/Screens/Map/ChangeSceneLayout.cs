/*
 * Registers and builds the pop-up shown over the game during a change of campus. Build makes a
 * full-screen root with Popup and ChangeScene components, creates the badge, labels and tip card
 * under it, and stores those that change in ChangeScene's fields. It then ties ChangeScene's
 * handlers to the pop-up's show events and wakes the root. The picture, name and tip are left
 * blank here.
 */
using System.Numerics;
using Quadrangle.Content.Screens.Manage;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Travel;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Map;

/// <summary>
/// The change-of-campus curtain: a full-screen sky over the whole game, the target campus's badge and name in the
/// middle, the caption under it and a card of rotating tips at the bottom.
/// </summary>
public static class ChangeSceneLayout
{
    public const string ChangingKey = "text_2800";

    private const float BadgeSize = 220f;
    private const float TipWidth = 760f;
    private const float TipHeight = 96f;
    private static readonly Color Sky = Color.FromHex("#4351A9");
    private static readonly Color Halo = new(1f, 1f, 1f, 0.16f);
    private static readonly Color CaptionColor = new(1f, 1f, 1f, 0.82f);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_ChangeScene, Build);

    private static Popup Build(RectTransform parent)
    {
        var node = new Node(UIConst.Popup_ChangeScene, parent.Node);
        node.AddComponent<RectTransform>().StretchFull();

        // Asleep while its parts are handed over; it wakes with them in place.
        node.SetActive(false);
        var sky = node.AddComponent<Image>();
        sky.Color = Sky;
        var popup = node.AddComponent<Popup>();

        // The curtain must cover the game at once, even while another pop-up stands in the queue.
        popup.UseQueue = false;
        var parts = node.AddComponent<ChangeScene>();
        parts.changingStr = ChangingKey;
        // Ids are added in rising order from 1, so the icon of campus id sits at position id - 1
        // in MapIcons.
        for (var id = 1; id <= CampusIcons.Count; id++)
        {
            parts.MapIcons.Add(CampusIcons.Get(id));
        }

        // The 360 of height is shared out exactly: the halo takes the top 260, the name spans 40
        // to 96 from the bottom, and the caption the lowest 34. A larger badge therefore needs a
        // taller box.
        var middle = UiFactory.Rect("Middle", node).Place(PanelParts.Middle, new Vector2(0f, 60f), new Vector2(TipWidth, 360f));
        var halo = UiFactory.Panel("Halo", middle.Node, Halo);
        halo.ShadowColor = Color.Clear;
        // Half the side, (220 + 40) / 2 = 130, which rounds the square panel into a circle.
        halo.Radius = (BadgeSize + 40f) * 0.5f;
        halo.RaycastTarget = false;
        halo.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BadgeSize + 40f, BadgeSize + 40f), new Vector2(0.5f, 1f));
        parts.MapIconImg = PanelParts.Picture("MapIcon", halo.Node);
        // An inset of 20 on each side brings the 260 halo back to the badge's 220.
        parts.MapIconImg.RectTransform.StretchFull(20f);

        parts.MapName = PanelParts.Caption("MapName", middle.Node, UiTheme.Headline, UiTheme.TextLight, TextAlignment.Center, true);
        parts.MapName.Wrap = false;
        parts.MapName.OutlineWidth = 2f;
        parts.MapName.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(TipWidth, 56f), new Vector2(0.5f, 0f));
        parts.ChangingText = PanelParts.Caption("ChangingText", middle.Node, UiTheme.Subtitle, CaptionColor, TextAlignment.Center);
        parts.ChangingText.Wrap = false;
        parts.ChangingText.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(TipWidth, 34f), new Vector2(0.5f, 0f));

        var card = UiFactory.Panel("TipCard", node, UiTheme.Surface);
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(TipWidth, TipHeight), new Vector2(0.5f, 0f));
        var bulb = PanelParts.Picture("Bulb", card.Node, Pictures.IconKit.Get(Pictures.IconKit.Study));
        bulb.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(60f, 60f), new Vector2(0f, 0.5f));
        parts.TipText = PanelParts.Caption("TipText", card.Node, UiTheme.Body, UiTheme.Text, TextAlignment.Left);
        // The bulb ends at 16 + 60 = 76, so a left inset of 92 leaves 16 between it and the tip.
        // Wrap is not switched off here, unlike on the one-line labels above.
        parts.TipText.RectTransform.Stretch(Vector2.Zero, Vector2.One, 92f, 10f, 24f, 10f);

        // Hooked up while the root still sleeps, so a show that begins after activation already
        // finds both handlers.
        popup.ShowStarted.AddPersistentListener(parts.OnShowStart);
        popup.ShowFinished.AddPersistentListener(parts.OnShowFinish);
        node.SetActive(true);
        return popup;
    }
}
