using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tweens;

/// <summary>The tweens of nodes and of interface targets; each takes its target as the tween's target.</summary>
public static class TweenExtensions
{
    public static ValueTween<Vector3> TweenPosition(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.Position, v => node.Position = v, end, duration).SetTarget(node);

    public static ValueTween<Vector3> TweenLocalPosition(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration).SetTarget(node);

    public static ValueTween<float> TweenLocalPositionY(this Node node, float end, float duration) =>
        Tween.To(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, end, duration).SetTarget(node);

    public static ValueTween<Vector3> TweenLocalScale(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.LocalScale, v => node.LocalScale = v, end, duration).SetTarget(node);

    public static ValueTween<Vector3> TweenLocalScale(this Node node, float end, float duration) =>
        node.TweenLocalScale(new Vector3(end), duration);

    /// <summary>Turns the node in world space to <paramref name="end"/> along the shorter arc.</summary>
    public static ValueTween<Quaternion> TweenRotation(this Node node, Quaternion end, float duration) =>
        TweenSystem.Add(new ValueTween<Quaternion>(() => node.Rotation, v => node.Rotation = v, end, duration, Lerps.Rotation)).SetTarget(node);

    public static ValueTween<Quaternion> TweenLocalRotation(this Node node, Quaternion end, float duration) =>
        TweenSystem.Add(new ValueTween<Quaternion>(() => node.LocalRotation, v => node.LocalRotation = v, end, duration, Lerps.Rotation)).SetTarget(node);

    /// <summary>Turns the node's local Euler angles (pitch, yaw, roll in degrees) to <paramref name="end"/>; a turn past 180° stays a long turn.</summary>
    public static ValueTween<Vector3> TweenLocalEulerAngles(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, end, duration).SetTarget(node);

    public static ValueTween<Vector2> TweenAnchoredPosition(this IAnchoredPositionTarget target, Vector2 end, float duration) =>
        Tween.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, end, duration).SetTarget(target);

    public static ValueTween<float> TweenAlpha(this IAlphaTarget target, float end, float duration) =>
        Tween.To(() => target.Alpha, v => target.Alpha = v, end, duration).SetTarget(target);

    /// <summary>Types <paramref name="text"/> into the target from empty, letter by letter, evenly over the duration.</summary>
    public static TextTween TweenText(this ITextTarget target, string text, float duration) =>
        TweenSystem.Add(new TextTween(target, text, duration));

    /// <summary>Kills every tween of this node; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Tween.KillTarget(node, complete);
}
