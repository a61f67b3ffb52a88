/*
 * Times how long a shown widget stays; the panel starts one of these coroutines per showing, after
 * adding its entry to the shown list. Each ends by handing its entry to RemoveAllObjUIByFollow,
 * which matches object and rectangle together, stops the widget's tweens and pools it. That call
 * also stops the lifetime stored for the widget, so it has to be the coroutine's last act.
 */
using System.Collections;
using System.Numerics;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Game.Ui.Widgets;

/// <content>How long each kind of widget stays: a delay, the need changes after the bars, or the mood icon's loop.</content>
public sealed partial class ObjectUIPanel
{
    /// <summary>Seconds between two checks of a mood icon.</summary>
    public const float ExpressionCheck = 0.1f;

    private const float ChangeRise = 30f;
    private const float ChangeStep = 0.5f;
    /// <summary>
    /// Rise, hold and fade take 0.5 each, so this must stay three times ChangeStep, or the next
    /// need would cut in early or lag.
    /// </summary>
    private const float ChangeSeconds = 1.5f;

    /// <summary>
    /// Kinds that hide the mood icon while they follow the same object; one not listed, such as
    /// DiamondNum, leaves it visible.
    /// </summary>
    private static readonly ObjectUIType[] HideMoodFor =
    [
        ObjectUIType.CircleProgress, ObjectUIType.PropertyProgress, ObjectUIType.MoneyNum, ObjectUIType.DialogBubble,
    ];

    private IEnumerator DelayedRemoval(FollowStruct entry, float duration)
    {
        yield return Wait.Seconds(duration + RemoveSlack);
        RemoveAllObjUIByFollow(entry);
    }

    /// <summary>After the bars have run, each need's change rises over the widget in turn, then the widget goes.</summary>
    private IEnumerator PropertyChange(FollowStruct entry, PropertyProgressParameter para)
    {
        yield return Wait.Seconds(para.Duration + RemoveSlack);
        var widget = entry.UIRectTrans.Node;
        var group = widget.Find(WidgetNames.EarnGroup);
        if (!widget.IsAlive() || group == null)
        {
            RemoveAllObjUIByFollow(entry);
            yield break;
        }

        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // The bars are only hidden: the loop below still looks them up for their icon and
            // colour.
            children[i].SetActive(false);
        }

        group.SetActive(true);
        var rect = group.GetComponent<RectTransform>()!;
        var fade = group.GetComponent<CanvasGroup>() ?? group.AddComponent<CanvasGroup>();
        var image = group.Find(WidgetNames.EarnImage)?.GetComponent<Image>();
        var text = group.Find(WidgetNames.Text)?.GetComponent<Label>();
        foreach (var domain in para.PropertyDomains)
        {
            var name = WidgetNames.NeedBar(domain.name);
            var bar = name == null ? null : widget.Find(name);
            if (bar == null)
            {
                continue;
            }

            rect.AnchoredPosition = Vector2.Zero;
            fade.Alpha = 1f;
            if (image != null)
            {
                image.Sprite = bar.Find(WidgetNames.Icon)?.GetComponent<Image>()?.Sprite;
                image.Color = Engine.Rendering.Color.White;
            }

            if (text != null)
            {
                // From 40 to 55 gives 15 and gets a plus sign; a zero or negative change is shown
                // as HudText.Whole returns it.
                var change = domain.targetValue - domain.curValue;
                var whole = HudText.Whole(change);
                text.Text = change > 0f ? string.Concat("+", whole) : whole;
                text.Color = bar.Find(WidgetNames.Bar)?.GetComponent<Graphic>()?.Color ?? text.Color;
            }

            Tween.Sequence()
                .Append(Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, ChangeRise, ChangeStep))
                .AppendInterval(ChangeStep)
                .Append(Tween.To(() => fade.Alpha, a => fade.Alpha = a, 0f, ChangeStep))
                .SetTarget(group);
            // One group serves all needs, so the next may start only when this sequence is over:
            // three needs with bars take 4.5 seconds, and one without a bar adds nothing.
            yield return Wait.Seconds(ChangeSeconds);
        }

        RemoveAllObjUIByFollow(entry);
    }

    /// <summary>Keeps the mood icon while its need stays low, out of the way of the object's other widgets.</summary>
    private IEnumerator ExpressionLoop(FollowStruct entry, ExpressionParameter para)
    {
        var wait = new IntervalWait();
        while (true)
        {
            // Checked before each wait, so a request already out of date ends on the first pass.
            // The entry must be in the shown list by then, or IsShown fails.
            if (!entry.followTrans.IsAlive() || !IsShown(entry) || !para.isAniShow())
            {
                para.StopAni();
                RemoveAllObjUIByFollow(entry);
                yield break;
            }

            var widget = entry.UIRectTrans.Node;
            var crowded = false;
            foreach (var kind in HideMoodFor)
            {
                crowded |= IsHaveUIShowingAboutFollow(entry.followTrans, kind);
            }

            // Switches only on a difference. The loop keeps running while the icon is hidden, so
            // it returns within about one check of the other widgets leaving.
            if (widget.ActiveSelf == crowded)
            {
                widget.SetActive(!crowded);
            }

            yield return wait.Restart(ExpressionCheck);
        }
    }

    /// <summary>Whether the object still has a mood icon among the shown widgets.</summary>
    private bool IsShown(FollowStruct entry) => IsHaveUIShowingAboutFollow(entry.followTrans, ObjectUIType.Expression);
}
