using System.Numerics;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Security;
using static Quadrangle.Content.Screens.Security.SecurityUi;

namespace Quadrangle.Content.Screens.Security;

/// <summary>The option choice: the face-off picture, the situation, and one big button per option. It has no close button: the guard waits for an answer.</summary>
public static class ChoiceLayout
{
    public const string PromptKey = "text_1937";

    /// <summary>As many buttons as the incidents have options.</summary>
    public const int Options = 2;

    private static readonly Vector2 WindowSize = new(760f, 600f);

    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_AnBao_SelectDialog, parent, "", WindowSize);
        // The guard may arrive while another window is open: the choice waits its turn behind it.
        popup.UseQueue = true;
        var window = popup.Node.Find("Window")!;
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<AnBao_SelectDialog>();
        parts.titleText = window.Find("Title")!.GetComponent<Label>();
        parts.titleText!.Color = UiTheme.Text;
        parts.showImg = Picture(window, "Picture", new Vector2(40f, -76f), new Vector2(WindowSize.X - 80f, 220f), PictureBack, 16f);
        parts.desText = Text(window, "Des", "", UiTheme.Body, UiTheme.Text, new Vector2(44f, -306f), new Vector2(WindowSize.X - 88f, 60f), TextAlignment.Top);
        Word(window, "Prompt", PromptKey, UiTheme.Caption, UiTheme.TextMuted, new Vector2(44f, -368f), new Vector2(WindowSize.X - 88f, 24f), TextAlignment.Center, true);
        var colours = new[] { UiTheme.PrimaryButton, UiTheme.SecondaryButton };
        for (var i = 0; i < Options; i++)
        {
            var button = UiFactory.Button("Option" + i, window, "", colours[i % colours.Length]);
            button.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 108f - (i * 80f)), new Vector2(WindowSize.X - 140f, UiTheme.ButtonHeight), new Vector2(0.5f, 0f));
            button.Label!.FontSize = UiTheme.Subtitle;
            parts.selectBtns.Add(button);
        }

        popup.Node.SetActive(true);
        return popup;
    }
}
