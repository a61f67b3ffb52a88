/*
 * Builds the node trees of the widgets and the panel that shows them. Register ties each path
 * constant to a builder, and BuildPanel gives the same paths to the panel, so the constants are
 * the link between the two and Register has to run before a widget is wanted. Most builders start
 * from Root and add their parts in order from back to front; the bubble is itself a panel. The
 * Needs table drives both the stacked bars and the icons of the expression. Parts that depend on
 * the state to be shown, such as faces and need icons, start inactive.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Widgets;

namespace Quadrangle.Content.Screens.Widgets;

/// <summary>
/// The six widgets that hang over world objects, in the kit's look, registered as templates; and the panel
/// that shows them, set up with those templates.
/// </summary>
public static class WidgetTemplates
{
    public const string CircleProgress = "Prefabs/UI/ObjUI/CircleProgress";
    public const string PropertyProgress = "Prefabs/UI/ObjUI/PropertyProgress";
    public const string Expression = "Prefabs/UI/ObjUI/Expression";
    public const string MoneyNum = "Prefabs/UI/ObjUI/MoneyNum";
    public const string DiamondNum = "Prefabs/UI/ObjUI/DiamondNum";
    public const string DialogBubble = "Prefabs/UI/ObjUI/DialogBubble";

    /// <summary>Name of the panel's node.</summary>
    public const string PanelName = "ObjectUIPanel";

    private const float RingSize = 58f;
    private const float FaceSize = 60f;
    private const float BarWidth = 168f;
    private const float BarHeight = 26f;
    private const float BubbleWidth = 236f;
    private const float BubbleHeight = 76f;
    private const float BubbleLift = 20f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Foot = new(0.5f, 0f);
    private static readonly Color Glass = new(0.11f, 0.13f, 0.3f, 0.7f);
    private static readonly Color Diamond = Color.FromHex("#8FE6FF");

    /// <summary>
    /// The order here is the order of the rows as siblings. NeedBarStack walks them from last to
    /// first, so Study takes the foot and Clean the top.
    /// </summary>
    private static readonly (StudentPropertyName Need, string Color)[] Needs =
    [
        (StudentPropertyName.Clean, "#3AA6F0"), (StudentPropertyName.Satiety, "#FF8A3D"), (StudentPropertyName.Mood, "#FFC23A"),
        (StudentPropertyName.Health, "#F0505E"), (StudentPropertyName.Study, "#8C7CFF"),
    ];

    public static void Register()
    {
        Templates.Register(CircleProgress, BuildCircle);
        Templates.Register(PropertyProgress, BuildNeedBars);
        Templates.Register(Expression, BuildExpression);
        // Money and diamonds share one builder and differ only in name, icon and colour; the
        // lambdas bind these, since a template is given only a parent.
        Templates.Register(MoneyNum, parent => BuildNumber(parent, "MoneyNum", IconKit.Money, UiTheme.Gold));
        Templates.Register(DiamondNum, parent => BuildNumber(parent, "DiamondNum", IconKit.Diamond, Diamond));
        Templates.Register(DialogBubble, BuildBubble);
    }

    /// <summary>The panel over the whole of <paramref name="parent"/>, with the six templates; it passes every tap through.</summary>
    public static ObjectUIPanel BuildPanel(Node parent)
    {
        var rect = UiFactory.Rect(PanelName, parent).StretchFull();
        rect.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The node stays inactive while the panel is added and its paths are filled in, so work
        // that runs on activation finds all six set. Add any new path before the node is switched
        // on again.
        rect.Node.SetActive(false);
        var panel = rect.Node.AddComponent<ObjectUIPanel>();
        panel.circleProgressorPrefab = CircleProgress;
        panel.propertyProgressorPrefab = PropertyProgress;
        panel.expressionPrefab = Expression;
        panel.moneyNumPrefab = MoneyNum;
        panel.diamondNumPrefab = DiamondNum;
        panel.dialogBubblePrefab = DialogBubble;
        rect.Node.SetActive(true);
        return panel;
    }

    private static Node BuildCircle(Node? parent)
    {
        var root = Root("CircleProgress", parent, new Vector2(RingSize, RingSize), Middle);
        var back = UiFactory.Panel("back", root, UiTheme.Surface);
        back.RectTransform.StretchFull();
        // Half the side as radius turns the square panel into a disc: 58 * 0.5 = 29.
        back.Radius = RingSize * 0.5f;
        back.RaycastTarget = false;
        var track = UiFactory.Image("track", root, WidgetPictures.RingTrack);
        track.RectTransform.StretchFull(2f);
        track.RaycastTarget = false;
        var fill = UiFactory.Image("fill", root, WidgetPictures.Ring);
        fill.RectTransform.StretchFull(2f);
        fill.FillMethod = FillMethod.Radial;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var ring = root.AddComponent<Progressor>();
        ring.Fill = fill;
        ring.ResetOnEnable = true;
        return root;
    }

    private static Node BuildNeedBars(Node? parent)
    {
        var root = Root("PropertyProgress", parent, new Vector2(BarWidth, BarHeight), Foot);
        // The rows are all placed at the foot and spread by this component. With the 26 high rows
        // and its default gap of 4, five shown rows sit at 0, 30, 60, 90 and 120; if only Clean,
        // Satiety and Study show, they close up to 60, 30 and 0. It moves only children whose
        // names end in its suffix, so the names from WidgetNames.NeedBar must keep that ending.
        root.AddComponent<NeedBarStack>().RowHeight = BarHeight;
        foreach (var (need, color) in Needs)
        {
            NeedBar(root, need, Color.FromHex(color));
        }

        var group = UiFactory.Rect(WidgetNames.EarnGroup, root).Place(Foot, Vector2.Zero, new Vector2(BarWidth, 40f), Foot);
        group.Node.AddComponent<CanvasGroup>();
        var image = UiFactory.Image(WidgetNames.EarnImage, group.Node, IconKit.Need(StudentPropertyName.Clean));
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-30f, 0f), new Vector2(38f, 38f));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var text = Outlined(UiFactory.Label(WidgetNames.Text, group.Node, "", UiTheme.Subtitle));
        text.Alignment = TextAlignment.Left;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(34f, 0f), new Vector2(80f, 38f));
        group.Node.SetActive(false);
        return root;
    }

    /// <summary>One need's row: its icon, a dark groove, the pale mark of where it is going and its coloured bar.</summary>
    private static void NeedBar(Node root, StudentPropertyName need, Color color)
    {
        // The null-forgiving mark relies on WidgetNames.NeedBar having a name for each need in the
        // table; a need added there must get a name too.
        var row = UiFactory.Panel(WidgetNames.NeedBar(need)!, root, Glass);
        row.RectTransform.Place(Foot, Vector2.Zero, new Vector2(BarWidth, BarHeight), Foot);
        row.Radius = BarHeight * 0.5f;
        row.BorderWidth = 2f;
        row.BorderColor = new Color(1f, 1f, 1f, 0.22f);
        row.RaycastTarget = false;
        var groove = UiFactory.Image("groove", row.Node, color: new Color(0f, 0f, 0.1f, 0.45f));
        groove.Radius = 6f;
        // Groove, pale bar and coloured bar share these insets so that their fills line up. They
        // leave 168 - 34 - 9 = 125 by 26 - 16 = 10 for the bar.
        groove.RectTransform.Stretch(Vector2.Zero, Vector2.One, 34f, 8f, 9f, 8f);
        groove.RaycastTarget = false;

        // The pale bar has a Progressor of its own on this child, apart from the one on the row,
        // so the two values can move separately. Being a child of the row and not of the root, it
        // is left alone by the stack. It is made before the coloured bar, which therefore lies
        // over it and leaves only the part beyond its own end in plain view.
        var will = UiFactory.Rect(WidgetNames.WillProgressor, row.Node).Stretch(Vector2.Zero, Vector2.One, 34f, 8f, 9f, 8f);
        var willBar = UiFactory.Image(WidgetNames.Bar, will.Node, color: Color.Lerp(color, Color.White, 0.55f).WithAlpha(0.75f));
        willBar.RectTransform.StretchFull();
        willBar.FillMethod = FillMethod.Horizontal;
        willBar.Radius = 5f;
        willBar.RaycastTarget = false;
        will.Node.AddComponent<Progressor>().Fill = willBar;

        var bar = UiFactory.Image(WidgetNames.Bar, row.Node, color: color);
        bar.RectTransform.Stretch(Vector2.Zero, Vector2.One, 34f, 8f, 9f, 8f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.Radius = 5f;
        bar.RaycastTarget = false;
        row.Node.AddComponent<Progressor>().Fill = bar;

        var icon = UiFactory.Image(WidgetNames.Icon, row.Node, IconKit.Need(need));
        // The icon runs from -6 to 32 across the row, just clear of the bars that begin at 34, and
        // at 38 high it stands out above and below the 26 high row.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-6f, 1f), new Vector2(38f, 38f), new Vector2(0f, 0.5f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
    }

    private static Node BuildExpression(Node? parent)
    {
        var root = Root("Expression", parent, new Vector2(FaceSize, FaceSize), Middle);
        root.AddComponent<EdgeTurn>();
        var back = UiFactory.Panel("back", root, UiTheme.Surface);
        back.RectTransform.StretchFull();
        back.Radius = FaceSize * 0.5f;
        back.RaycastTarget = false;
        Face(root, WidgetNames.Angry, WidgetPictures.Angry);
        Face(root, WidgetNames.Sad, WidgetPictures.Sad);
        Face(root, WidgetNames.Happy, IconKit.Get(IconKit.Mood));
        var group = UiFactory.Rect(WidgetNames.PropertyGroup, root).StretchFull();
        // The icons all fill the same area, so no more than one should be active at a time or they
        // cover each other.
        foreach (var (need, _) in Needs)
        {
            var icon = UiFactory.Image(WidgetNames.Need(need)!, group.Node, IconKit.Need(need));
            icon.RectTransform.StretchFull(9f);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.Node.SetActive(false);
        }

        return root;
    }

    private static void Face(Node root, string name, Sprite sprite)
    {
        var face = UiFactory.Image(name, root, sprite);
        face.RectTransform.StretchFull(4f);
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        face.Node.SetActive(false);
    }

    /// <summary>
    /// The icon hangs from the text node, not from the root, so it moves with the text and falls
    /// under the same CanvasGroup.
    /// </summary>
    private static Node BuildNumber(Node? parent, string name, string icon, Color color)
    {
        var root = Root(name, parent, new Vector2(150f, 44f), Middle);
        var text = UiFactory.Rect(WidgetNames.Text, root).Place(Middle, Vector2.Zero, new Vector2(110f, 44f));
        text.Node.AddComponent<CanvasGroup>();
        var label = Outlined(text.Node.AddComponent<Label>());
        label.FontSize = UiTheme.Title;
        // Set after Outlined, which gives the label the theme's light text colour and would
        // overwrite this one.
        label.Color = color;
        label.Alignment = TextAlignment.Left;
        var coin = UiFactory.Image("icon", text.Node, IconKit.Get(icon));
        // The icon's right edge is pinned 4 inside the text's left edge. The text box starts at
        // (150 - 110) / 2 = 20, so the icon spans -20 to 24 and reaches past the root's left side.
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, 2f), new Vector2(44f, 44f), new Vector2(1f, 0.5f));
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        return root;
    }

    private static Node BuildBubble(Node? parent)
    {
        var bubble = UiFactory.Panel("DialogBubble", parent!, UiTheme.Surface);
        bubble.RectTransform.Place(Middle, Vector2.Zero, new Vector2(BubbleWidth, BubbleHeight), Foot);
        // Replaces the pivot given to Place. It is a share of the height, -20 / 76 or about -0.26,
        // which puts the pivot 20 below the bottom edge and so lifts the bubble by 20 above its
        // point. Dividing by the height keeps the lift the same if BubbleHeight changes.
        bubble.RectTransform.Pivot = new Vector2(0.5f, -BubbleLift / BubbleHeight);
        bubble.Radius = UiTheme.Radius * 1.3f;
        bubble.BorderWidth = 2f;
        bubble.BorderColor = Color.FromHex("#E4DAC4");
        bubble.RaycastTarget = false;
        var label = UiFactory.Label(WidgetNames.Text, bubble.Node, "", UiTheme.Body);
        label.RectTransform.Stretch(Vector2.Zero, Vector2.One, 14f, 8f, 14f, 8f);
        label.MinFontSize = UiTheme.Caption * 0.8f;
        UiFactory.Rect("-1", bubble.Node).Place(Middle, Vector2.Zero, Vector2.Zero);
        var tail = UiFactory.Image("tail", bubble.Node, WidgetPictures.Tail);
        // Hung by its top edge, 3 inside the bubble to hide the seam, the 24 high tail ends 21
        // below the bubble, about where the lifted pivot lies.
        tail.RectTransform.Place(Foot, new Vector2(-18f, 3f), new Vector2(24f, 24f), new Vector2(0.5f, 1f));
        tail.RaycastTarget = false;
        return bubble.Node;
    }

    /// <summary>
    /// The node is anchored to its parent's middle, and the pivot decides which part of it rests
    /// there: Middle centres the widget, Foot makes it stand on the point and grow upwards.
    /// </summary>
    private static Node Root(string name, Node? parent, Vector2 size, Vector2 pivot)
    {
        var node = new Node(name, parent);
        node.AddComponent<RectTransform>().Place(Middle, Vector2.Zero, size, pivot);
        return node;
    }

    /// <summary>
    /// Changes the label it is given and returns it, so a call can wrap the creation. Callers set
    /// their own colour or alignment afterwards.
    /// </summary>
    private static Label Outlined(Label label)
    {
        label.Bold = true;
        label.Wrap = false;
        label.Color = UiTheme.TextLight;
        label.OutlineWidth = 2f;
        label.OutlineColor = new Color(0.1f, 0.08f, 0.2f, 0.75f);
        label.RaycastTarget = false;
        return label;
    }
}
