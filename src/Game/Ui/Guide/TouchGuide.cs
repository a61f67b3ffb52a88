using System.Collections;
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>
/// A pointing-finger step: the finger glides to a target on the screen and bobs there; the awaited tap then
/// performs the target's action itself, so the tap never reaches the game twice.
/// </summary>
public class TouchGuide : GuideBase
{
    public const float FingerMoveSeconds = 0.5f;
    public const float FingerBobSeconds = 0.5f;
    public const float FingerBob = 20f;

    /// <summary>Where the fingertip lies from the centre of the hand's picture, pointing up and to the left, in canvas units.</summary>
    public static readonly Vector2 TipFromCentre = new(-30f, 30f);

    /// <summary>Screen share beyond which the finger comes from the other side, so the hand stays on screen.</summary>
    private const float RightShare = 0.7f;
    private const float LowShare = 0.3f;

    public TouchGuide() => type = GuideType.Touch;

    public TouchTargetType targetType { get; set; }

    /// <summary>The screen point the finger points at, in pixels from the top left.</summary>
    public Vector2 targetScreenPos { get; protected set; }

    public float targetTouchRange { get; protected set; }

    /// <summary>The finger has arrived; taps count from now on.</summary>
    public bool isFingerMoveEnd { get; protected set; }

    /// <summary>The finger's turn (degrees, anticlockwise) and the way it bobs for a target at a screen share (x right, y up).</summary>
    public static (float Degrees, Vector2 Offset) FingerPose(Vector2 viewport) => (viewport.X <= RightShare, viewport.Y <= LowShare) switch
    {
        (true, true) => (90f, new Vector2(FingerBob, FingerBob)),
        (false, true) => (180f, new Vector2(-FingerBob, FingerBob)),
        (false, false) => (-90f, new Vector2(-FingerBob, -FingerBob)),
        _ => (0f, new Vector2(FingerBob, -FingerBob)),
    };

    public virtual void Parse(string[] data)
    {
    }

    public override void Input(Vector2 screenPos)
    {
        if (!isFingerMoveEnd)
        {
            return;
        }

        if (targetType == TouchTargetType.UI && Vector2.Distance(screenPos, targetScreenPos) >= targetTouchRange)
        {
            return;
        }

        trigger();
        Next();
    }

    public override void Finish()
    {
        IsActive = false;
        var finger = GuideManager.GetInstance().Finger;
        if (finger != null)
        {
            Tween.KillTarget(finger);
            finger.SetActive(false);
        }
    }

    /// <summary>The action of the awaited tap.</summary>
    protected virtual void trigger()
    {
    }

    /// <summary>Sends the finger to <see cref="targetScreenPos"/>; the step takes taps once it has arrived.</summary>
    protected IEnumerator PlaceFinger()
    {
        MoveFinger();
        IsActive = true;
        return Wait();
    }

    /// <summary>Starts the finger towards <see cref="targetScreenPos"/>; taps count again once it arrives.</summary>
    protected void MoveFinger()
    {
        var manager = GuideManager.GetInstance();
        isFingerMoveEnd = false;
        if (manager.GuidePanel is { } panel && manager.Finger is { } finger && panel.ScreenPointToLocalPoint(targetScreenPos, out var local))
        {
            var viewport = new Vector2(targetScreenPos.X / Screen.Width, 1f - (targetScreenPos.Y / Screen.Height));
            var (degrees, offset) = FingerPose(viewport);
            PoseHand(manager, degrees);
            finger.SetActive(true);
            Log.Info("手指移动位置:" + local.ToString("0.#", CultureInfo.InvariantCulture));
            var rect = finger.GetComponent<RectTransform>()!;
            Tween.KillTarget(finger);
            Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, local, FingerMoveSeconds)
                .SetTarget(finger)
                .OnComplete(() => Arrived(rect, local, offset));
        }
        else
        {
            // Nothing to point with, or no layout yet: the step still takes its tap rather than hold the game.
            isFingerMoveEnd = true;
        }
    }

    private void Arrived(RectTransform rect, Vector2 local, Vector2 offset)
    {
        isFingerMoveEnd = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Guide finger points at {0:0},{1:0}", targetScreenPos.X, targetScreenPos.Y));
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, local + offset, FingerBobSeconds)
            .SetTarget(rect.Node)
            .SetEase(Engine.Tweens.Ease.OutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Turns the hand and shifts it so that its tip, not its centre, lies on the finger's point.</summary>
    private static void PoseHand(GuideManager manager, float degrees)
    {
        if (manager.FingerHand is not { } hand)
        {
            return;
        }

        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var tip = new Vector2((TipFromCentre.X * cos) - (TipFromCentre.Y * sin), (TipFromCentre.X * sin) + (TipFromCentre.Y * cos));
        hand.Rotation = -degrees;
        hand.RectTransform.AnchoredPosition = -tip;
    }
}
