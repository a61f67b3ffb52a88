/*
 * Shows a gained amount on a widget: it writes the text with a plus sign, lifts it 40 units in
 * half a second, holds it, then fades it out. The sequence is tied to the widget node, so killing
 * that node's tweens ends it.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>The rise and fade of a gained amount over its object, shared by money and diamonds.</summary>
internal static class NumberRise
{
    /// <summary>
    /// Three steps of 0.5: rise, hold, fade.
    /// </summary>
    public const float Seconds = 1.5f;
    private const float Rise = 40f;
    private const float Step = 0.5f;

    public static void Play(Node uiTrans, float value)
    {
        // Ends a sequence an earlier call left on this node; it would keep writing the position
        // and alpha reset below.
        uiTrans.KillTweens();
        var text = uiTrans.Find(WidgetNames.Text);
        if (text == null)
        {
            return;
        }

        var rect = text.GetComponent<RectTransform>()!;
        var group = text.GetComponent<CanvasGroup>() ?? text.AddComponent<CanvasGroup>();
        rect.AnchoredPosition = Vector2.Zero;
        text.GetComponent<Label>()?.Text = string.Concat("+", HudText.OneDecimal(value));
        group.Alpha = 1f;
        Tween.Sequence()
            .Append(Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, Rise, Step))
            .AppendInterval(Step)
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, Step))
            .SetTarget(uiTrans);
    }
}
