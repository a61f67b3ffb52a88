using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>
/// A full-window advert poster of the advert layer: its parts move while a count-down runs on real time, so a
/// faster game clock does not shorten it. The count-down's end earns the advert and closes the poster a moment
/// later; the close button ends it at any time, and closing early earns nothing.
/// </summary>
public sealed class AdvertPoster : Component
{
    /// <summary>Seconds an advert runs before it is earned.</summary>
    public const float CountdownSeconds = 5f;

    /// <summary>Seconds the poster stays after it was earned, so the player sees the count reach zero.</summary>
    public const float EndHoldSeconds = 0.6f;

    private const float EntranceSeconds = 0.3f;
    private const float EntranceScale = 0.9f;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private AdvertLayer? _owner;
    private float _seconds;
    private int _shownCount = -1;

    /// <summary>The poster's card, which grows in when the poster opens.</summary>
    public RectTransform? Card { get; set; }

    /// <summary>The whole seconds left.</summary>
    public Label? CountdownText { get; set; }

    /// <summary>A ring around the count that empties as the seconds run.</summary>
    public Image? CountdownRing { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The line under the count: what watching earns, then that it was earned.</summary>
    public Label? HintText { get; set; }

    public string RewardedHint { get; set; } = "";

    public string InterstitialHint { get; set; } = "";

    public string EarnedHint { get; set; } = "";

    /// <summary>The moving parts, each animated every frame.</summary>
    public List<PosterLayer> Layers { get; } = [];

    /// <summary>Which poster design this is; reported as the advert's source index.</summary>
    public int Design { get; set; }

    public AdvertKind Kind { get; private set; }

    /// <summary>True once the count-down has run out.</summary>
    public bool IsEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Seconds of count-down left.</summary>
    public float Remaining => MathF.Max(0f, CountdownSeconds - _seconds);

    /// <summary>Starts the count-down for an advert of that kind; the layer hears of its end and its close.</summary>
    internal void Begin(AdvertLayer owner, AdvertKind kind)
    {
        _owner = owner;
        Kind = kind;
        _seconds = 0f;
        CloseButton?.OnClick.AddPersistentListener(Close);
        if (HintText != null)
        {
            HintText.Text = kind == AdvertKind.Rewarded ? RewardedHint : InterstitialHint;
        }

        Animate();
    }

    /// <summary>Ends the poster now: earned if the count-down has run out, else for nothing.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        _owner?.OnPosterClosed(this);
        Node.Destroy(Node);
    }

    protected override void Update()
    {
        if (IsClosed || _owner == null)
        {
            return;
        }

        _seconds += Time.UnscaledDeltaTime;
        Animate();
        if (!IsEarned && _seconds >= CountdownSeconds)
        {
            IsEarned = true;
            if (HintText != null)
            {
                HintText.Text = EarnedHint;
            }

            _owner.OnPosterEarned(this);
        }

        if (IsEarned && _seconds >= CountdownSeconds + EndHoldSeconds)
        {
            Close();
        }
    }

    private void Animate()
    {
        if (Card != null)
        {
            var t = MathF.Min(1f, _seconds / EntranceSeconds);
            var eased = 1f - ((1f - t) * (1f - t));
            var scale = EntranceScale + ((1f - EntranceScale) * eased);
            Card.Node.LocalScale = new Vector3(scale, scale, 1f);
        }

        foreach (var layer in Layers)
        {
            layer.Apply(_seconds);
        }

        var count = (int)MathF.Ceiling(Remaining);
        if (count != _shownCount && CountdownText != null)
        {
            _shownCount = count;
            CountdownText.Text = Digits[Math.Clamp(count, 0, Digits.Length - 1)];
        }

        if (CountdownRing != null)
        {
            CountdownRing.FillAmount = Remaining / CountdownSeconds;
        }
    }
}
