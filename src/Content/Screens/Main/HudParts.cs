using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Screens.Main;

/// <summary>The pieces the main screens are built from: icon buttons, counter pills and red points.</summary>
internal static class HudParts
{
    public const float RedPointSize = 22f;

    /// <summary>Dark glass behind the counters, so they read over any part of the campus.</summary>
    public static readonly Color PillColor = new(0.11f, 0.13f, 0.3f, 0.62f);

    public static readonly Color RedPoint = Color.FromHex("#F5323C");

    public static Vector2 TopLeft => new(0f, 1f);

    /// <summary>A chunky square button with an icon and, when a label is wanted, a caption under the icon.</summary>
    public static Button IconButton(string name, Node parent, string icon, Vector2 size, bool caption, out Label? label)
    {
        var face = UiFactory.Panel(name, parent, Color.White);
        face.LipHeight = UiTheme.LipHeight;
        face.Radius = UiTheme.Radius * 1.2f;
        face.RectTransform.SizeDelta = size;
        var button = face.Node.AddComponent<Button>();
        button.Colors = ColorBlock.Of(UiTheme.Surface, UiTheme.SurfaceAlt);
        var image = UiFactory.Image("Icon", face.Node, IconKit.Get(icon));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        label = null;
        if (caption)
        {
            image.RectTransform.Stretch(new Vector2(0f, 0.3f), Vector2.One, 10f, 6f, 10f, 0f);
            label = UiFactory.Label("Label", face.Node, "", UiTheme.Caption);
            label.Bold = true;
            label.Wrap = false;
            label.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.32f), 4f, 0f, 4f, UiTheme.LipHeight + 2f);
        }
        else
        {
            image.RectTransform.Stretch(Vector2.Zero, Vector2.One, 8f, 6f, 8f, UiTheme.LipHeight + 6f);
        }

        button.SnapLook();
        return button;
    }

    /// <summary>A red dot on a button's top-right corner, hidden until something wants the player's eye.</summary>
    public static Node RedDot(Node button)
    {
        var dot = UiFactory.Panel("redPoint", button, RedPoint);
        dot.RectTransform.Place(Vector2.One, new Vector2(6f, 6f), new Vector2(RedPointSize, RedPointSize), new Vector2(1f, 1f));
        dot.Radius = RedPointSize * 0.5f;
        dot.BorderWidth = 3f;
        dot.BorderColor = Color.White;
        dot.RaycastTarget = false;
        dot.Node.SetActive(false);
        return dot.Node;
    }

    /// <summary>A rounded dark pill with an icon on the left and a bold number.</summary>
    public static Label Pill(string name, Node parent, string icon, Vector2 position, float width, out Panel pill)
    {
        pill = UiFactory.Panel(name, parent, PillColor);
        pill.RectTransform.Place(TopLeft, position, new Vector2(width, 48f));
        pill.Radius = 24f;
        pill.ShadowColor = Color.Clear;
        pill.BorderWidth = 2f;
        pill.BorderColor = new Color(1f, 1f, 1f, 0.18f);
        var image = UiFactory.Image("Icon", pill.Node, IconKit.Get(icon));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-8f, 2f), new Vector2(60f, 60f));
        var amount = UiFactory.Label("Text", pill.Node, "0", UiTheme.Subtitle);
        amount.Bold = true;
        amount.Color = UiTheme.TextLight;
        amount.OutlineWidth = 1.5f;
        amount.Wrap = false;
        amount.Alignment = TextAlignment.Left;
        amount.RectTransform.Stretch(Vector2.Zero, Vector2.One, 58f, 4f, 14f, 4f);
        return amount;
    }

    public static Label LightLabel(string name, Node parent, string text, float size)
    {
        var label = UiFactory.Label(name, parent, text, size);
        label.Bold = true;
        label.Color = UiTheme.TextLight;
        label.OutlineWidth = 1.5f;
        label.Wrap = false;
        return label;
    }
}
