/*
 * Builds the loading scene's whole interface in code and returns the LoadCtrl that drives it.
 * Build makes the canvas, paints the backdrop, adds the controller to the canvas's node and then
 * fills its fields with what the other builders return. Those builders only create and place
 * nodes; tip, version and status texts start empty. Later siblings cover earlier ones, so the
 * order of the calls is also the order of the layers.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Loading;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Content.Screens.Loading;

/// <summary>The loading scene's look: sky and lawn, the emblem with the game's name, a tip card, the bar and the version.</summary>
public static class LoadingScreen
{
    public const string SceneName = "Loading";

    /// <summary>
    /// Above the heads-up display, the pop-ups and the tutorial's canvas, which are made while the campus loads
    /// behind this screen; below the save notices, which must stay readable.
    /// </summary>
    public const int SortOrder = 1100;

    /// <summary>The tip card's round "!" badge, left of the tip; the tip starts a padding past it.</summary>
    private const float TipBulbLeft = 32f;
    private const float TipBulbSize = 40f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Sky = Color.FromHex("#8ED2F2");
    private static readonly Color SkyHigh = Color.FromHex("#5FB7E8");
    private static readonly Color Lawn = Color.FromHex("#7CC660");
    private static readonly Color LawnEdge = Color.FromHex("#5FAE48");

    /// <summary>Builds the screen as a root of the scene being built, and the save-notice banner once per run.</summary>
    public static LoadCtrl Build()
    {
        NoticeBannerLayout.Ensure();
        var canvas = UiFactory.Canvas("LoadingCanvas", sortOrder: SortOrder);
        var root = canvas.Node;
        BuildBackdrop(root);
        // Added before the parts exist, unlike a pop-up's component, which is added to a sleeping
        // node. The controller's fields are complete only once Build returns, so nothing that runs
        // on attaching may count on them.
        var ctrl = root.AddComponent<LoadCtrl>();
        ctrl.Scaler = root.GetComponent<CanvasScaler>();
        // Both language versions are built on the same spot and neither is hidden here. The
        // controller holds both, so that one can be shown and the other put away.
        ctrl.logo_cn = BuildLogo(root, "Logo_cn", TextManager.Chinese);
        ctrl.logo_en = BuildLogo(root, "Logo_en", TextManager.English);
        ctrl.age8Button = BuildAgeBadge(root);
        ctrl.TipText = BuildTipCard(root);
        // The builder returns only the label, and the card is reached as its parent. The tip must
        // stay a direct child of the card, or the controller would get the wrong node; the same
        // goes for the bar and its frame below.
        ctrl.TipCard = ctrl.TipText.Node.Parent;
        ctrl.Bar = BuildBar(root);
        ctrl.BarFrame = ctrl.Bar.Node.Parent;
        ctrl.version = BuildVersion(root);
        (ctrl.StatusCard, ctrl.StatusText) = BuildStatusCard(root);
        return ctrl;
    }

    /// <summary>
    /// Called before the other builders so that it lies behind everything. The panels are square
    /// and without shadow, because rounded corners or shadows would show as seams where the bands
    /// meet.
    /// </summary>
    private static void BuildBackdrop(Node root)
    {
        var sky = UiFactory.Panel("Sky", root, Sky);
        sky.Radius = 0f;
        sky.ShadowColor = Color.Clear;
        sky.RectTransform.StretchFull();
        var high = UiFactory.Panel("SkyHigh", root, SkyHigh);
        high.Radius = 0f;
        high.ShadowColor = Color.Clear;
        high.RectTransform.Stretch(new Vector2(0f, 0.72f), Vector2.One);
        var edge = UiFactory.Panel("LawnEdge", root, LawnEdge);
        edge.Radius = 0f;
        edge.ShadowColor = Color.Clear;
        // Reaches 30% of the height while the lawn drawn over it stops at 28%, so the top 2% stays
        // visible as a darker rim. Raising the lawn means raising both.
        edge.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.3f));
        var lawn = UiFactory.Panel("Lawn", root, Lawn);
        lawn.Radius = 0f;
        lawn.ShadowColor = Color.Clear;
        lawn.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.28f));
        for (var i = 0; i < 3; i++)
        {
            var cloud = UiFactory.Panel("Cloud" + i, root, new Color(1f, 1f, 1f, 0.85f));
            cloud.Radius = 30f;
            cloud.ShadowColor = Color.Clear;
            // The clouds stand at 15%, 50% and 85% of the width, the middle one lower (0.82
            // against 0.88 of the height), and shrink from left to right: 180, 150 and 120.
            cloud.RectTransform.Place(new Vector2(0.15f + (0.35f * i), 0.88f - (0.06f * (i % 2))), Vector2.Zero, new Vector2(180f - (30f * i), 56f));
        }
    }

    /// <summary>
    /// Puts emblem, title and tagline under one full-size node, so a whole language version can be
    /// switched through the node returned.
    /// </summary>
    private static Node BuildLogo(Node root, string name, string language)
    {
        var logo = UiFactory.Rect(name, root);
        logo.StretchFull();
        var emblem = UiFactory.Image("Emblem", logo.Node, LoadingLogo.Sprite);
        emblem.PreserveAspect = true;
        emblem.RaycastTarget = false;
        emblem.RectTransform.Place(Middle, new Vector2(0f, 170f), new Vector2(LoadingLogo.Width, LoadingLogo.Height));
        // Written out here instead of taken from the text table, since each logo keeps its own
        // language whichever one is in use. Any language but Chinese gets the English wording.
        var title = UiFactory.Label("Title", logo.Node, language == TextManager.Chinese ? "四方校园" : "Quadrangle", UiTheme.Display);
        title.Bold = true;
        title.Color = UiTheme.TextLight;
        title.OutlineWidth = 3f;
        title.OutlineColor = Color.FromHex("#2B5C8A");
        title.RectTransform.Place(Middle, new Vector2(0f, 6f), new Vector2(620f, 80f));
        var tagline = UiFactory.Label("Tagline", logo.Node, language == TextManager.Chinese ? "建设你的梦想校园" : "Build the campus of your dreams", UiTheme.Subtitle);
        tagline.Color = Color.FromHex("#1E4E79");
        tagline.RectTransform.Place(Middle, new Vector2(0f, -50f), new Vector2(620f, 36f));
        return logo.Node;
    }

    private static Node BuildAgeBadge(Node root)
    {
        var badge = UiFactory.Panel("Age8", root, UiTheme.Secondary);
        badge.RectTransform.Place(new Vector2(0f, 1f), new Vector2(60f, -60f), new Vector2(72f, 72f));
        // Half of the 72 side, which turns the square panel into a circle; the two have to change
        // together.
        badge.Radius = 36f;
        var label = UiFactory.Label("Label", badge.Node, "8+", UiTheme.Title);
        label.Bold = true;
        label.Color = UiTheme.TextLight;
        return badge.Node;
    }

    private static Label BuildTipCard(Node root)
    {
        var card = UiFactory.Panel("TipCard", root);
        card.RectTransform.Place(Middle, new Vector2(0f, -150f), new Vector2(760f, 84f));
        card.LipHeight = 4f;
        var bulb = UiFactory.Panel("Bulb", card.Node, UiTheme.Gold);
        bulb.Radius = 20f;
        bulb.ShadowColor = Color.Clear;
        bulb.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(TipBulbLeft, 0f), new Vector2(TipBulbSize, TipBulbSize));
        var mark = UiFactory.Label("Mark", bulb.Node, "!", UiTheme.Title);
        mark.Bold = true;
        mark.Color = UiTheme.TextLight;
        var tip = UiFactory.Label("Tip", card.Node, "", UiTheme.Body);
        tip.Color = UiTheme.Text;
        tip.Alignment = TextAlignment.Left;
        // The left inset adds up the badge's offset, its size and one padding, 32 + 40 +
        // UiTheme.Padding, so long tips stay clear of the badge. The other insets only keep the
        // text off the card's edges.
        tip.RectTransform.Stretch(Vector2.Zero, Vector2.One, TipBulbLeft + TipBulbSize + UiTheme.Padding, 8f, UiTheme.Padding, 8f);
        return tip;
    }

    private static ProgressBar BuildBar(Node root)
    {
        var back = UiFactory.Panel("BarBack", root, new Color(1f, 1f, 1f, 0.9f));
        back.RectTransform.Place(Middle, new Vector2(0f, -240f), new Vector2(660f, 40f));
        back.Radius = 20f;
        var bar = UiFactory.ProgressBar("Bar", back.Node);
        bar.Color = UiTheme.Primary;
        bar.Radius = 13f;
        // An inset of 7 on each side of the 40 high frame leaves a bar 26 high, and the radius of
        // 13 is half of that, so its ends are round like the frame's.
        bar.RectTransform.StretchFull(7f);
        return bar;
    }

    private static Label BuildVersion(Node root)
    {
        var version = UiFactory.Label("Version", root, "", UiTheme.Caption);
        version.Color = Color.FromHex("#2F5E1F");
        version.Alignment = TextAlignment.Right;
        // The anchor works out as (1, 0), the bottom-right corner, and the pivot is the same
        // point. The box therefore grows left and up from a spot 20 in and 16 above the corner,
        // and a longer version text cannot run off the screen's right edge.
        version.RectTransform.Place(Vector2.One with { Y = 0f }, new Vector2(-20f, 16f), new Vector2(240f, 28f), new Vector2(1f, 0f));
        return version;
    }

    private static (Node Card, Label Text) BuildStatusCard(Node root)
    {
        var card = UiFactory.Panel("StatusCard", root);
        // Takes the place of the tip card and the bar: centred at -190 and 150 high, it covers
        // -265 to -115, where the bar (-260 to -220) and nearly all of the tip card lie. Being
        // built last, it is drawn over them, which is why the controller needs handles on all
        // three.
        card.RectTransform.Place(Middle, new Vector2(0f, -190f), new Vector2(820f, 150f));
        card.BorderWidth = 4f;
        card.BorderColor = UiTheme.Danger;
        var text = UiFactory.Label("Status", card.Node, "", UiTheme.Subtitle);
        text.Color = UiTheme.Text;
        text.RectTransform.StretchFull(UiTheme.Padding);
        // The card is returned with its text because they serve different ends: the node to show
        // or hide the whole box, the label to write the message.
        return (card.Node, text);
    }
}
