using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Core.App.Loading;

/// <summary>
/// Tells the player what happened to their save: each queued notice shows on a card at the top of the screen
/// for a few seconds, one after another, over every screen from the loading screen on.
/// </summary>
public sealed class SaveNoticeBanner : Component
{
    /// <summary>Seconds each notice stays, its fades included: long enough to read a sentence.</summary>
    public const float NoticeSeconds = 6f;

    private const float FadeSeconds = 0.3f;

    /// <summary>The card that holds the text; hidden between notices.</summary>
    public Node? Card;

    public Label? Text;

    public CanvasGroup? Group;

    private float _age = -1f;

    /// <summary>The notice on the card now, or null between notices.</summary>
    public SaveNotice? Showing { get; private set; }

    protected override void Start() => Card?.SetActive(false);

    protected override void Update()
    {
        if (Showing == null)
        {
            if (!SaveNotices.TryTake(out var next))
            {
                return;
            }

            Show(next);
        }

        _age += Engine.Time.UnscaledDeltaTime;
        var fadeIn = Math.Clamp(_age / FadeSeconds, 0f, 1f);
        var fadeOut = Math.Clamp((NoticeSeconds - _age) / FadeSeconds, 0f, 1f);
        if (Group != null)
        {
            Group.Alpha = Math.Min(fadeIn, fadeOut);
        }

        if (_age >= NoticeSeconds)
        {
            Showing = null;
            Card?.SetActive(false);
        }
    }

    private void Show(SaveNotice notice)
    {
        Showing = notice;
        _age = 0f;
        if (Text != null)
        {
            Text.Text = notice.Text;
        }

        Card?.SetActive(true);
        Card?.SetAsLastSibling();
    }
}
