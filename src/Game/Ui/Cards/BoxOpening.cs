using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Ease = Quadrangle.Engine.Tweens.Ease;
using Quadrangle.Game.Core.App.Audio;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// The box shop's opening animations, one a box ("CardBoxAni_1" to "CardBoxAni_4"): the box drops in, shakes
/// harder and harder in a growing glow, bursts its lid off in a flash of sparkles, and ends with the event that
/// draws the cards. The richer the box, the longer the build-up and the brighter the burst.
/// </summary>
public sealed class BoxOpening : Component
{
    public const string StatePrefix = "CardBoxAni_";

    private const float DropSeconds = 0.35f;
    private const float ShakeSeconds = 0.12f;
    private const float BurstSeconds = 0.45f;
    private const float SparkleDistance = 260f;
    private const float LidRise = 240f;
    private const float BoxSize = 300f;

    // Per box: shakes before the burst, the shake's swing in degrees, and the glow's colour.
    private static readonly int[] Shakes = [3, 4, 6, 3];
    private static readonly float[] Swing = [6f, 8f, 11f, 7f];
    private static readonly string[] GlowColours = ["#FFE0A0", "#BFE6FF", "#FFD35C", "#FFB3C8"];

    private Sequence? _playing;

    /// <summary>The layer shown while a box opens, and its backdrop that catches every tap meanwhile.</summary>
    public Node? mAniImage { get; set; }

    public Image? mAniBg { get; set; }

    public Image? BoxImage { get; set; }

    public Image? LidImage { get; set; }

    public Image? Rays { get; set; }

    public Image? Glow { get; set; }

    public List<Image> Sparkles { get; } = [];

    /// <summary>Receives the event at the end of every opening.</summary>
    public AniEventCallBack? Callback { get; set; }

    /// <summary>The name of the state currently playing; empty when none is.</summary>
    public string State { get; private set; } = "";

    public bool IsPlaying => _playing is { IsActive: true };

    /// <summary>The animation state of a box id.</summary>
    public static string StateName(int boxId) => StatePrefix + boxId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays the state of that name; an unknown name plays the first box's animation.</summary>
    public void Play(string state)
    {
        _playing?.Kill();
        State = state;
        var box = int.TryParse(state.AsSpan(StatePrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id >= 1 && id <= Shakes.Length ? id : 1;
        Prepare(box);
        var sequence = Tween.Sequence().SetTarget(this);
        sequence.Append(Tween.Number(0f, 1f, DropSeconds, Drop).SetEase(Ease.OutBack));
        var swing = Swing[box - 1];
        for (var i = 0; i < Shakes[box - 1]; i++)
        {
            // Each shake swings wider, and the glow grows with it.
            var amount = swing * (0.5f + (0.5f * (i + 1) / Shakes[box - 1]));
            var glow = (i + 1) / (float)Shakes[box - 1];
            sequence.Append(Tween.Number(-amount, amount, ShakeSeconds, Tilt).SetEase(Ease.InOutSine));
            sequence.Join(Tween.Number(glow - 0.3f, glow, ShakeSeconds, SetGlow));
            sequence.Append(Tween.Number(amount, -amount * 0.5f, ShakeSeconds, Tilt).SetEase(Ease.InOutSine));
        }

        sequence.AppendCallback(() => AudioManager.GetInstance()?.PlaySound(SoundName.LingQuJiangLi, Node, false, false));
        sequence.Append(Tween.Number(0f, 1f, BurstSeconds, Burst).SetEase(Ease.OutCubic));
        sequence.AppendCallback(Finish);
        _playing = sequence;
    }

    protected override void OnDestroy() => _playing?.Kill();

    private void Prepare(int box)
    {
        mAniImage?.SetActive(true);
        if (mAniBg != null)
        {
            mAniBg.Node.SetActive(true);
            mAniBg.RaycastTarget = true;
        }

        BoxImage?.Sprite = CardSprites.Box(box);
        LidImage?.Sprite = CardSprites.Lid(box);
        Glow?.Color = CardSprites.Hex(GlowColours[box - 1]).WithAlpha(0f);
        Rays?.Color = Color.White.WithAlpha(0f);
        foreach (var sparkle in Sparkles)
        {
            sparkle.Color = CardSprites.Hex(GlowColours[box - 1]).WithAlpha(0f);
        }

        Tilt(0f);
        Place(LidImage, Vector2.Zero, 1f);
    }

    private void Drop(float t)
    {
        var y = (1f - t) * 420f;
        Place(BoxImage, new Vector2(0f, y), 1f);
        Place(LidImage, new Vector2(0f, y), 1f);
    }

    private void Tilt(float degrees)
    {
        BoxImage?.Rotation = degrees;
        LidImage?.Rotation = degrees * 1.3f;
    }

    private void SetGlow(float strength)
    {
        var s = Math.Clamp(strength, 0f, 1f);
        if (Glow != null)
        {
            Glow.Color = Glow.Color.WithAlpha(0.25f + (0.6f * s));
            Glow.RectTransform.SizeDelta = new Vector2(BoxSize * (1.1f + (0.6f * s)), BoxSize * (1.1f + (0.6f * s)));
        }

        Rays?.Color = Color.White.WithAlpha(0.5f * s);
        Rays?.Rotation = s * 40f;
    }

    private void Burst(float t)
    {
        Place(LidImage, new Vector2(t * 30f, t * LidRise), 1f + (0.2f * t));
        LidImage?.Rotation = t * 35f;
        LidImage?.Color = Color.White.WithAlpha(1f - t);
        BoxImage?.Rotation = 0f;
        SetGlow(1f + t);
        Glow?.Color = Glow.Color.WithAlpha(0.85f * (1f - (t * 0.3f)));
        for (var i = 0; i < Sparkles.Count; i++)
        {
            var angle = (i * MathF.Tau / Sparkles.Count) + 0.3f;
            var sparkle = Sparkles[i];
            sparkle.Color = sparkle.Color.WithAlpha(t < 0.7f ? 1f : (1f - t) / 0.3f);
            sparkle.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle) + 0.2f) * (SparkleDistance * t);
            sparkle.Rotation = t * 180f;
        }
    }

    private void Finish()
    {
        _playing = null;
        State = "";
        LidImage?.Color = Color.White;
        Callback?.AniEvent();
    }

    private static void Place(Image? image, Vector2 position, float scale)
    {
        if (image == null)
        {
            return;
        }

        image.RectTransform.AnchoredPosition = position;
        image.Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}
