using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Tweens;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// How a card of the reveal turns over: it narrows to an edge on its back, widens again on its face while a
/// light sweeps across it, then pops in its rarity's glow with a burst of sparkles. Epic cards keep pulsing.
/// </summary>
public static class CardTurn
{
    public const float Seconds = 0.5f;

    private const float PopScale = 1.14f;
    private const float PopSeconds = 0.22f;
    private const float SparkleSeconds = 0.6f;
    private const float SparkleReach = 150f;
    private const float GlowRest = 0.55f;
    private const float PulseSeconds = 0.8f;

    /// <summary>Face down, glow off, badges hidden: the card as it lies before the player turns it.</summary>
    public static void Prepare(CardWidget widget, int rarity)
    {
        widget.ShowBack(true);
        widget.LvBg?.Node.SetActive(false);
        widget.ChipBg?.Node.SetActive(false);
        widget.Slider?.Node.SetActive(false);
        widget.Line?.Node.SetActive(false);
        var colour = CardSprites.ByRarity(CardSystem.ColorLiZiStrings, rarity);
        widget.Glow?.Color = colour.WithAlpha(0f);
        foreach (var sparkle in widget.Sparkles)
        {
            sparkle.Color = Color.Lerp(colour, Color.White, 0.5f).WithAlpha(0f);
        }

        Squeeze(widget, 0f);
    }

    /// <summary>Turns the card over in <paramref name="seconds"/>; <paramref name="done"/> runs when it lies face up.</summary>
    public static void Play(CardWidget widget, float seconds, Action? done)
    {
        var rarity = widget.Config?.type ?? CardSystem.Normal;
        widget.Line?.Node.SetActive(true);
        var sequence = Tween.Sequence().SetTarget(widget);
        sequence.Append(Tween.Number(0f, 1f, seconds, t => Turn(widget, t)));
        sequence.AppendCallback(() =>
        {
            widget.NameText?.Node.SetActive(true);
            widget.Line?.Node.SetActive(false);
            done?.Invoke();
        });
        sequence.Append(Tween.Number(0f, 1f, PopSeconds, t => Pop(widget, t)).SetEase(Ease.OutQuad));
        sequence.Join(Tween.Number(0f, 1f, SparkleSeconds, t => Burst(widget, t)).SetEase(Ease.OutCubic));
        if (rarity == CardSystem.Epic && widget.Glow != null)
        {
            var glow = widget.Glow;
            sequence.AppendCallback(() => Tween.Number(GlowRest, 1f, PulseSeconds, a => glow.Color = glow.Color.WithAlpha(a))
                .SetTarget(widget).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        }
    }

    /// <summary>Ends the sparkles of a turned card; its glow stays.</summary>
    public static void Settle(CardWidget widget)
    {
        foreach (var sparkle in widget.Sparkles)
        {
            sparkle.Color = sparkle.Color.WithAlpha(0f);
        }
    }

    public static void Stop(CardWidget widget) => Tween.KillTarget(widget);

    private static void Turn(CardWidget widget, float t)
    {
        // The first half narrows the back to an edge, the second widens the face from it.
        var back = t < 0.5f;
        widget.ShowBack(back);
        Squeeze(widget, back ? t * 2f : 2f - (t * 2f));
        if (widget.Line != null)
        {
            widget.Line.RectTransform.AnchoredPosition = new Vector2(0f, 120f - (240f * t));
            widget.Line.Color = Color.White.WithAlpha(MathF.Sin(t * MathF.PI) * 0.8f);
        }

        widget.Glow?.Color = widget.Glow.Color.WithAlpha(t * GlowRest);
    }

    private static void Pop(CardWidget widget, float t)
    {
        var scale = 1f + ((PopScale - 1f) * MathF.Sin(t * MathF.PI));
        widget.Node.LocalScale = new Vector3(scale, scale, 1f);
        widget.Glow?.Color = widget.Glow.Color.WithAlpha(GlowRest + ((1f - GlowRest) * MathF.Sin(t * MathF.PI)));
    }

    private static void Burst(CardWidget widget, float t)
    {
        for (var i = 0; i < widget.Sparkles.Count; i++)
        {
            var sparkle = widget.Sparkles[i];
            var angle = (i * MathF.Tau / widget.Sparkles.Count) + 0.4f;
            var reach = SparkleReach * (0.7f + (0.3f * (i % 2)));
            sparkle.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (reach * t);
            sparkle.Color = sparkle.Color.WithAlpha(1f - t);
            sparkle.Rotation = t * 120f;
        }
    }

    /// <summary>Narrows the turning part towards its middle: 0 full width, 1 an edge.</summary>
    private static void Squeeze(CardWidget widget, float amount)
    {
        if (widget.Turner == null)
        {
            return;
        }

        var half = 0.5f * Math.Clamp(amount, 0f, 0.98f);
        widget.Turner.AnchorMin = new Vector2(half, 0f);
        widget.Turner.AnchorMax = new Vector2(1f - half, 1f);
    }
}
