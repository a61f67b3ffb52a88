using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Content.Screens.Security;

/// <summary>The small pieces the guard pop-ups share: placed labels, pictures on tinted backs, pills and the close button.</summary>
internal static class SecurityUi
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The navy of the guards' uniform, for headers and picture backs.</summary>
    public static readonly Color Navy = Color.FromHex("#3B4C8C");
    public static readonly Color PictureBack = Color.FromHex("#DCE6F7");
    public static readonly Color Alert = Color.FromHex("#E0463A");

    /// <summary>A label placed from the top left of its parent, in one line or wrapped.</summary>
    public static Label Text(Node parent, string name, string text, float size, Color color, Vector2 position, Vector2 box, TextAlignment align = TextAlignment.Left, bool bold = false)
    {
        var label = UiFactory.Label(name, parent, text, size);
        label.Color = color;
        label.Bold = bold;
        label.Alignment = align;
        label.Wrap = align is TextAlignment.TopLeft or TextAlignment.Top;
        label.RectTransform.Place(TopLeft, position, box, TopLeft);
        return label;
    }

    /// <summary>A label with a text key, drawn once in the player's language.</summary>
    public static Label Word(Node parent, string name, string key, float size, Color color, Vector2 position, Vector2 box, TextAlignment align = TextAlignment.Left, bool bold = false) =>
        Text(parent, name, TextManager.instance.GetString(key), size, color, position, box, align, bold);

    /// <summary>A rounded tinted back with a picture filling it.</summary>
    public static Image Picture(Node parent, string name, Vector2 position, Vector2 size, Color back, float radius)
    {
        var panel = UiFactory.Panel(name + "Back", parent, back);
        panel.Radius = radius;
        panel.ShadowColor = Color.Clear;
        panel.RaycastTarget = false;
        panel.RectTransform.Place(TopLeft, position, size, TopLeft);
        var image = UiFactory.Image(name, panel.Node);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.StretchFull(4f);
        return image;
    }

    public static Image Icon(Node parent, string name, string icon, Vector2 position, float size)
    {
        var image = UiFactory.Image(name, parent, IconKit.Get(icon));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(TopLeft, position, new Vector2(size, size), TopLeft);
        return image;
    }

    public static Panel Box(Node parent, string name, Color color, Vector2 position, Vector2 size, float radius = UiTheme.SmallRadius)
    {
        var panel = UiFactory.Panel(name, parent, color);
        panel.Radius = radius;
        panel.ShadowColor = Color.Clear;
        panel.RectTransform.Place(TopLeft, position, size, TopLeft);
        return panel;
    }

    public static Button Close(Node window, Action close)
    {
        var button = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        button.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        button.Label!.FontSize = UiTheme.Title;
        button.OnClick.AddPersistentListener(close);
        return button;
    }

    /// <summary>A vertical scrolling list below the header, down to the bottom inset.</summary>
    public static Node List(Node window, float top, float inset, float bottom, float spacing)
    {
        var scroll = UiFactory.ScrollView("List", window);
        scroll.Viewport.Stretch(Vector2.Zero, Vector2.One, inset, top, inset, bottom);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = spacing;
        list.Padding = new UiPadding(2f, 2f, 2f, 8f);
        return scroll.Content.Node;
    }
}
