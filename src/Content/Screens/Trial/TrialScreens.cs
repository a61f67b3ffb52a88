using System.Numerics;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>
/// Registers the four trial pop-ups, and the pieces they share: the window with its title, line and component, the
/// two-button foot, and the whole of a two-choice window (time-out, skip).
/// </summary>
public static class TrialScreens
{
    public const float ButtonWidth = 250f;
    public const float ButtonHeight = 72f;
    private const float ButtonGap = 150f;
    private const float FootY = 28f;
    private const float LineY = -72f;
    private const float CloseSize = 52f;
    private const float ChoiceLineHeight = 64f;

    public static void Register()
    {
        TrialPictures.Register();
        TrialOfferLayout.Register();
        TrialTimeOutLayout.Register();
        TrialSettlementLayout.Register();
        TrialSkipLayout.Register();
    }

    /// <summary>
    /// The pop-up <paramref name="name"/>, hidden until shown, with its component, its title in the theme's text
    /// colour and the explanatory line under it.
    /// </summary>
    public static TrialWindowParts<T> Window<T>(string name, RectTransform parent, string titleKey, string lineKey, Vector2 size, float lineHeight)
        where T : TrialWindow, new()
    {
        var text = TextManager.instance;
        var popup = UiFactory.Popup(name, parent, text.GetString(titleKey), size);
        var window = popup.Node.Find("Window")!;
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<T>();
        var title = window.Find("Title")!.GetComponent<Label>()!;
        title.Color = UiTheme.Text;
        var line = RewardParts.Text("Desc", window, UiTheme.Body, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, LineY), new Vector2(size.X - 80f, lineHeight));
        line.Text = text.GetString(lineKey);
        return new TrialWindowParts<T>(popup, window, parts, title, line);
    }

    /// <summary>
    /// A window that asks one question: its line, a picture made of the given icons, the grey first answer on the
    /// left and the green second one (with its icon) on the right, and the corner's × giving the first answer.
    /// </summary>
    public static Popup Choice<T>(TrialChoice choice, RectTransform parent)
        where T : TrialChoiceWindow, new()
    {
        var text = TextManager.instance;
        var built = Window<T>(choice.Name, parent, choice.TitleKey, choice.LineKey, choice.Size, ChoiceLineHeight);
        foreach (var (name, icon, at, size) in choice.Pictures)
        {
            RewardParts.Icon(name, built.Window, icon, RewardParts.Middle, at, size);
        }

        var parts = built.Parts;
        (parts.Btn1, parts.Btn2) = Foot(built.Window, choice.RightIcon);
        parts.Btn1.Label!.Text = text.GetString(choice.FirstKey);
        parts.Btn2.Label!.Text = text.GetString(choice.SecondKey);
        RewardParts.Close(built.Window, parts.OnFirst);
        return built.Popup;
    }

    /// <summary>The round × of the window's top-right corner, its handler left to the pop-up's component.</summary>
    public static Button Corner(Node window)
    {
        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(CloseSize, CloseSize), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        return close;
    }

    /// <summary>The grey button on the left and the green one, with its icon, on the right, along the window's foot.</summary>
    public static (Button Left, Button Right) Foot(Node window, string rightIcon)
    {
        var left = UiFactory.Button("Btn1", window, "", UiTheme.GreyButton);
        left.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(-ButtonGap, FootY), new Vector2(ButtonWidth, ButtonHeight), RewardParts.Bottom);
        var right = RewardParts.IconButton("Btn2", window, rightIcon, UiTheme.PrimaryButton, RewardParts.Bottom, new Vector2(ButtonGap, FootY), new Vector2(ButtonWidth, ButtonHeight));
        return (left, right);
    }
}
