using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Screens.Manage;

/// <summary>Pieces shared by the panel pop-ups: captions, pictures, value pills, bars with a count, round close buttons.</summary>
internal static class PanelParts
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Color Ink = UiTheme.Text;
    public static readonly Color PillBack = Color.FromHex("#524aae");

    /// <summary>A one-line caption placed in its parent; it shrinks rather than run over.</summary>
    public static Label Caption(string name, Node parent, float size, Color color, TextAlignment alignment, bool bold = false)
    {
        var label = UiFactory.Label(name, parent, "", size);
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Picture(string name, Node parent, Sprite? sprite = null)
    {
        var image = UiFactory.Image(name, parent, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round pill holding a white one-line value named "Text", placed by the caller.</summary>
    public static Panel ValuePill(string name, Node parent, Color color)
    {
        var pill = UiFactory.Panel(name, parent, color);
        pill.Radius = 16f;
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        var text = Caption("Text", pill.Node, UiTheme.Body, UiTheme.TextLight, TextAlignment.Center, true);
        text.Wrap = false;
        text.RectTransform.StretchFull(4f);
        return pill;
    }

    /// <summary>A progress bar named "progressor" with a count "Text" over it.</summary>
    public static ProgressBar CountBar(Node parent)
    {
        var bar = UiFactory.ProgressBar("progressor", parent);
        bar.Radius = 12f;
        var count = Caption("Text", bar.Node, UiTheme.Caption, UiTheme.TextLight, TextAlignment.Center, true);
        count.OutlineWidth = 1.4f;
        count.Wrap = false;
        count.RectTransform.StretchFull();
        return bar;
    }

    /// <summary>The round × in the window's top-right corner.</summary>
    public static Button CloseButton(Node window, Action close)
    {
        var button = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        button.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        button.Label!.FontSize = UiTheme.Title;
        button.OnClick.AddPersistentListener(close);
        return button;
    }

    /// <summary>A green row button of the given path's last name with a caption "Label", at the row's right edge.</summary>
    public static Button RowButton(string name, Node parent, float width)
    {
        var button = UiFactory.Button(name, parent, "");
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(0f, 2f), new Vector2(width, 56f), new Vector2(1f, 0.5f));
        button.Label!.FontSize = UiTheme.Body;
        return button;
    }
}
