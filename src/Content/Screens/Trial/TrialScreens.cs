using System.Numerics;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>Registers the four trial pop-ups, and the pieces they share: a title with its line, and a two-button foot.</summary>
public static class TrialScreens
{
    public const float ButtonWidth = 250f;
    public const float ButtonHeight = 72f;
    private const float ButtonGap = 150f;
    private const float FootY = 28f;
    private const float CloseSize = 52f;

    public static void Register()
    {
        TrialOfferLayout.Register();
        TrialTimeOutLayout.Register();
        TrialSettlementLayout.Register();
        TrialSkipLayout.Register();
    }

    /// <summary>The window's title in the theme's text colour and the explanatory line under it.</summary>
    public static (Label Title, Label Line) Heading(Popup popup, Node window, float width, float lineHeight)
    {
        var title = window.Find("Title")!.GetComponent<Label>()!;
        title.Color = UiTheme.Text;
        var line = RewardParts.Text("Desc", window, UiTheme.Body, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, -72f), new Vector2(width - 80f, lineHeight));
        _ = popup;
        return (title, line);
    }

    /// <summary>The round × of the window's top-right corner, its handler left to the pop-up's component.</summary>
    public static Button Corner(Node window)
    {
        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(CloseSize, CloseSize), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        return close;
    }

    /// <summary>The grey button on the left and the green one on the right, along the window's foot.</summary>
    public static (Button Left, Button Right) Foot(Node window, string? rightIcon)
    {
        var left = UiFactory.Button("Btn1", window, "", UiTheme.GreyButton);
        left.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(-ButtonGap, FootY), new Vector2(ButtonWidth, ButtonHeight), RewardParts.Bottom);
        Button right;
        if (rightIcon != null)
        {
            right = RewardParts.IconButton("Btn2", window, rightIcon, UiTheme.PrimaryButton, RewardParts.Bottom, new Vector2(ButtonGap, FootY), new Vector2(ButtonWidth, ButtonHeight));
        }
        else
        {
            right = UiFactory.Button("Btn2", window, "", UiTheme.PrimaryButton);
            right.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(ButtonGap, FootY), new Vector2(ButtonWidth, ButtonHeight), RewardParts.Bottom);
        }

        return (left, right);
    }
}
