using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Screens.Login;

/// <summary>The pieces the reward pop-ups share: labels placed in one call, pictures, a close button and a reward button with an icon.</summary>
public static class RewardParts
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The warm gold of amounts won.</summary>
    public static readonly Color Amount = Color.FromHex("#F29A12");

    private const float CloseSize = 52f;
    private const float ButtonIconSize = 40f;

    /// <summary>A label placed at an anchor with a fixed size.</summary>
    public static Label Text(string name, Node parent, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, bool bold = false)
    {
        var label = UiFactory.Label(name, parent, "", size);
        label.Color = color;
        label.Bold = bold;
        label.RectTransform.Place(anchor, position, box, anchor);
        return label;
    }

    /// <summary>A picture from the icon kit that lets clicks through.</summary>
    public static Image Icon(string name, Node parent, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var image = UiFactory.Image(name, parent, IconKit.Get(icon));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(anchor, position, new Vector2(size, size), anchor);
        return image;
    }

    /// <summary>The round × in the window's top-right corner.</summary>
    public static Button Close(Node window, Action onClose)
    {
        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(CloseSize, CloseSize), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        close.OnClick.AddPersistentListener(onClose);
        return close;
    }

    /// <summary>A chunky button with a picture on its left and its caption beside it.</summary>
    public static Button IconButton(string name, Node parent, string icon, ColorBlock colors, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(name, parent, "", colors);
        button.Node.GetComponent<RectTransform>()!.Place(anchor, position, size, anchor);
        var picture = Icon("Icon", button.Node, icon, new Vector2(0f, 0.5f), new Vector2(14f, UiTheme.LipHeight * 0.5f), ButtonIconSize);
        picture.RaycastTarget = false;
        button.Label!.RectTransform.Stretch(Vector2.Zero, Vector2.One, 60f, 4f, 14f, UiTheme.LipHeight + 4f);
        return button;
    }
}
