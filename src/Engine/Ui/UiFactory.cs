/*
 * Creates nodes, adds the interface components and gives them starting sizes, colours and links to
 * their child parts. Rect is the base step for most parts: Panel, Image and Label build on it, and
 * Button, Toggle, ScrollView and Popup are composed from those. Nothing is kept here between
 * calls, so the caller owns the returned component and may override its placement afterwards.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>Builds the kit's parts in its one look; screens start from these and then place them.</summary>
public static class UiFactory
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A canvas scaled from the kit's reference size; a root node when no parent is given.</summary>
    public static Canvas Canvas(string name, Node? parent = null, int sortOrder = 0, float match = 0.5f)
    {
        var node = new Node(name, parent);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = node.AddComponent<CanvasScaler>();
        // Fixed sizes in this class, such as a 220-wide button, are in canvas units chosen against
        // this 1280 by 800 reference.
        scaler.ReferenceResolution = new Vector2(1280f, 800f);
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    public static RectTransform Rect(string name, Node parent)
    {
        var node = new Node(name, parent);
        // UiSystem skips a child node without a RectTransform, along with everything below it, so
        // each part needs one to be laid out and drawn.
        return node.AddComponent<RectTransform>();
    }

    public static Panel Panel(string name, Node parent, Color? color = null)
    {
        var panel = Rect(name, parent).Node.AddComponent<Panel>();
        panel.Color = color ?? UiTheme.Surface;
        return panel;
    }

    public static Image Image(string name, Node parent, Sprite? sprite = null, Color? color = null)
    {
        var image = Rect(name, parent).Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Label Label(string name, Node parent, string text, float size = UiTheme.Body)
    {
        var label = Rect(name, parent).Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        // Filling the parent is only the starting placement; Button, Toggle and Popup replace it
        // with their own insets.
        label.RectTransform.StretchFull();
        return label;
    }

    /// <summary>A chunky button: a white face tinted by the colour block, a darker lip, a bold caption.</summary>
    public static Button Button(string name, Node parent, string text, ColorBlock? colors = null)
    {
        // The face stays white because the button's ColorBlock supplies the visible colour; the
        // theme's surface colour would mix with it.
        var face = Panel(name, parent, Color.White);
        face.LipHeight = UiTheme.LipHeight;
        face.RectTransform.SizeDelta = new Vector2(220f, UiTheme.ButtonHeight);
        var button = face.Node.AddComponent<Button>();
        button.Colors = colors ?? UiTheme.PrimaryButton;
        var label = Label("Label", face.Node, text, UiTheme.Subtitle);
        label.Bold = true;
        label.Color = UiTheme.TextLight;
        label.OutlineWidth = 1.5f;
        // The bottom inset is the 6-unit lip plus 4, so 10 against 4 at the top, which centres the
        // caption on the face above the lip.
        label.RectTransform.Stretch(Vector2.Zero, Vector2.One, UiTheme.Padding * 0.5f, 4f, UiTheme.Padding * 0.5f, UiTheme.LipHeight + 4f);
        button.Label = label;
        button.SnapLook();
        return button;
    }

    /// <summary>A pill with a round check on the left and a caption.</summary>
    public static Toggle Toggle(string name, Node parent, string text, ToggleGroup? group = null)
    {
        var back = Panel(name, parent, Color.White);
        // This radius of 32 exceeds half the 52-unit height; UiDrawList.AddPanel would cap it at
        // 26, giving fully round ends.
        back.Radius = UiTheme.ButtonHeight * 0.5f;
        back.RectTransform.SizeDelta = new Vector2(200f, 52f);
        var toggle = back.Node.AddComponent<Toggle>();
        toggle.Colors = ColorBlock.Of(UiTheme.SurfaceAlt, UiTheme.Track);
        var box = Panel("Box", back.Node, UiTheme.Track);
        box.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(32f, 32f));
        // Half of the 32-unit side turns the square box into a circle.
        box.Radius = 16f;
        box.ShadowColor = Color.Clear;
        // Keeps the box out of UiSystem's hit list, so a press there lands on the pill behind it,
        // which carries the Toggle. The checkmark is left out for the same reason.
        box.RaycastTarget = false;
        var check = Panel("Checkmark", box.Node, UiTheme.Primary);
        check.RectTransform.StretchFull(5f);
        check.ShadowColor = Color.Clear;
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        // The checkmark starts inactive, matching a toggle that is off.
        check.Node.SetActive(false);
        var label = Label("Label", back.Node, text, UiTheme.Body);
        label.Alignment = TextAlignment.Left;
        // The left inset of 52 keeps the caption clear of the 32-wide box placed 10 units from
        // that edge.
        label.RectTransform.Stretch(Vector2.Zero, Vector2.One, 52f, 4f, 12f, 4f);
        toggle.Label = label;
        toggle.Group = group;
        toggle.SnapLook();
        return toggle;
    }

    public static ProgressBar ProgressBar(string name, Node parent, float min = 0f, float max = 1f)
    {
        var bar = Rect(name, parent).Node.AddComponent<ProgressBar>();
        // Only a starting size and the range are set here; the caller places the bar and gives it
        // a value.
        bar.RectTransform.SizeDelta = new Vector2(300f, 24f);
        bar.MinValue = min;
        bar.MaxValue = max;
        return bar;
    }

    /// <summary>A clipped scroll view whose content starts at the top left and grows with its layout.</summary>
    public static ScrollView ScrollView(string name, Node parent, bool vertical = true, bool horizontal = false)
    {
        // Hit testing ignores colour, so this clear image still takes the pointer in gaps between
        // items, and the router can climb from it to the ScrollView. The Mask on the same node
        // clips the content to its rectangle.
        var viewport = Image(name, parent, color: Color.Clear);
        viewport.Node.AddComponent<Mask>();
        var scroll = viewport.Node.AddComponent<ScrollView>();
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        // With sideways scrolling alone, the content is anchored to the left edge over the
        // viewport's full height, leaving its width free to grow. In the other modes the anchors
        // that ScrollView set up are kept.
        if (horizontal && !vertical)
        {
            scroll.Content.AnchorMin = Vector2.Zero;
            scroll.Content.AnchorMax = new Vector2(0f, 1f);
        }

        return scroll;
    }

    /// <summary>A closed drawer over its parent, sliding in from an edge.</summary>
    public static Drawer Drawer(string name, Node parent, DrawerEdge edge, float extent)
    {
        var node = new Node(name, parent);
        node.AddComponent<RectTransform>();
        var drawer = node.AddComponent<Drawer>();
        drawer.Edge = edge;
        drawer.Extent = extent;
        // StartHidden applies progress 0 at once and switches the node off without raising events,
        // so the edge and extent must be set before it.
        drawer.StartHidden();
        return drawer;
    }

    /// <summary>
    /// A pop-up: a dimming backdrop that takes every tap, and a centred window panel named "Window" with a title
    /// label named "Title". Returns it hidden; put its contents under the window.
    /// </summary>
    public static Popup Popup(string name, RectTransform parent, string title, Vector2 size)
    {
        var node = new Node(name, parent.Node);
        node.AddComponent<RectTransform>().StretchFull();
        // The backdrop covers the whole parent and is hit wherever the window is not, which keeps
        // taps from reaching graphics behind the pop-up. The window is its child, so it is drawn
        // later and hit first.
        node.AddComponent<Image>().Color = UiTheme.Overlay;
        var popup = node.AddComponent<Popup>();
        var window = Panel("Window", node, UiTheme.Surface);
        window.RectTransform.Place(Middle, Vector2.Zero, size);
        window.Radius = UiTheme.Radius * 1.5f;
        window.ShadowBlur = UiTheme.ShadowBlur * 2f;
        var heading = Label("Title", window.Node, title, UiTheme.Title);
        heading.Bold = true;
        // Both anchors lie on the window's top edge, so the title follows the window's width but
        // gets no height from it. The next lines therefore set a height of 48, keep the width
        // Stretch worked out, and hang the title by its top pivot 16 units below the edge. They
        // must follow Stretch, which would otherwise overwrite them.
        heading.RectTransform.Stretch(new Vector2(0f, 1f), Vector2.One, UiTheme.Padding, UiTheme.Padding, UiTheme.Padding, 0f);
        heading.RectTransform.SizeDelta = heading.RectTransform.SizeDelta with { Y = 48f };
        heading.RectTransform.Pivot = new Vector2(0.5f, 1f);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, -UiTheme.Padding);
        return popup;
    }
}
