using System.Numerics;
using Quadrangle.Content.Pictures.Cards;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Cards;

/// <summary>Registers the card pop-ups and their pictures, and holds the parts their layouts share.</summary>
public static class CardScreens
{
    /// <summary>The deep night-blue of the card windows, and its lighter well.</summary>
    public static readonly Color Night = Color.FromHex("#2B2A6B");
    public static readonly Color NightWell = Color.FromHex("#1D1C4E");
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register()
    {
        CardPictures.Register();
        PopupDatabase.Register(UIConst.Popup_CardBag, CardBagLayout.Build);
        PopupDatabase.Register(UIConst.Popup_CardBox, CardBoxLayout.Build);
        PopupDatabase.Register(UIConst.Popup_DrawCards, DrawCardsLayout.Build);
        PopupDatabase.Register(UIConst.Popup_CardItemMessage, CardItemMessageLayout.Build);
    }

    public static string Text(int id) => TextManager.instance.GetString(TextManager.KeyOf(id));

    /// <summary>A card window: the pop-up's window in night blue with a light title.</summary>
    public static (Popup Popup, Panel Window) Window(string name, RectTransform parent, int titleId, Vector2 size)
    {
        var popup = UiFactory.Popup(name, parent, Text(titleId), size);
        var window = popup.Node.Find("Window")!.GetComponent<Panel>()!;
        window.Color = Night;
        window.BorderWidth = 3f;
        window.BorderColor = Color.FromHex("#8da0fa");
        var title = window.Node.Find("Title")!.GetComponent<Label>()!;
        title.Color = UiTheme.TextLight;
        title.OutlineWidth = 2f;
        return (popup, window);
    }

    /// <summary>The round close button in a window's top-right corner.</summary>
    public static Button CloseButton(Node window)
    {
        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        return close;
    }

    /// <summary>A light label, bold and outlined, for the dark card windows.</summary>
    public static Label Light(string name, Node parent, string text, float size)
    {
        var label = UiFactory.Label(name, parent, text, size);
        label.Color = UiTheme.TextLight;
        label.Bold = true;
        label.OutlineWidth = 1.5f;
        return label;
    }
}
