using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Services.Bridge;

/// <summary>
/// The in-window notice that the play-time limit is reached: a small pop-up over everything with one button that
/// closes it. It is made once and shown again each time the limit is reported while it is closed.
/// </summary>
public static class PlayTimeNotice
{
    public const string PopupName = "PlayTimeNotice";

    private static readonly Vector2 WindowSize = new(560f, 340f);
    private static readonly Vector2 ButtonSize = new(220f, UiTheme.ButtonHeight);
    private const float MessageTop = 76f;
    private const float MessageBottom = 104f;
    private const float ButtonBottom = 24f;

    private static Popup? _popup;

    static PlayTimeNotice() => Runtime.OnReset(() => _popup = null);

    /// <summary>The notice once it has been made; shown or closed.</summary>
    public static Popup? Current => _popup.IsAlive() ? _popup : null;

    public static bool IsShown => Popups.IsVisible(Current);

    /// <summary>Shows the notice in the player's language, unless it is already up.</summary>
    public static void Show()
    {
        var popup = Current ?? Make();
        if (popup.IsShown)
        {
            return;
        }

        var texts = Texts.For(Application.Language);
        popup.Labels[0].Text = texts.Title;
        popup.Labels[1].Text = texts.Message;
        popup.Buttons[0].Label!.Text = texts.Button;
        Popups.Show(popup, useQueue: false, instant: false);
    }

    private static Popup Make()
    {
        var popup = UiFactory.Popup(PopupName, Popups.Root, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        var message = UiFactory.Label("Message", window, "", UiTheme.Body);
        message.Color = UiTheme.Text;
        message.RectTransform.Stretch(Vector2.Zero, Vector2.One, UiTheme.Padding * 1.5f, MessageTop, UiTheme.Padding * 1.5f, MessageBottom);
        var close = UiFactory.Button("Close", window, "");
        close.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, ButtonBottom), ButtonSize, new Vector2(0.5f, 0f));
        close.OnClick.AddPersistentListener(() => Popups.Hide(popup));
        popup.StartHidden();
        _popup = popup;
        return popup;
    }

    /// <summary>The notice's words in one language.</summary>
    private readonly record struct Texts(string Title, string Message, string Button)
    {
        private static readonly Texts English = new(
            "Time for a break",
            "You have played for a long time today. Rest your eyes, stretch a little, and come back to your campus later.",
            "OK");

        private static readonly Texts Chinese = new(
            "该休息了",
            "你今天已经玩了很久了。让眼睛休息一下，活动活动，稍后再回到你的校园吧。",
            "知道了");

        public static Texts For(string language) => language == "zh" ? Chinese : English;
    }
}
