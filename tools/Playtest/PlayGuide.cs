using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Playtest;

/// <summary>
/// Plays the opening tutorial as a new player would: taps where the finger points once it has arrived, and taps
/// the speech box to move a line on. Steps that wait for the camera or a student are simply waited out.
/// </summary>
internal static class PlayGuide
{
    private const float FrameSeconds = 1f / 30f;

    /// <summary>Seconds between two looks at the screen, about a player's reaction time.</summary>
    private const float LookSeconds = 0.6f;

    /// <summary>The tutorial is given this long, in real seconds of play, before the player gives up on it.</summary>
    private const float PatienceSeconds = 20f * 60f;

    /// <summary>Wheel notches out after the tutorial, from its close look back to about the start's view.</summary>
    private const float ZoomOutNotches = -12f;

    /// <summary>Follows the tutorial until it stands idle; false when it was still running after the player's patience.</summary>
    public static bool Follow(Action<string>? tapped = null)
    {
        for (var t = 0f; t < PatienceSeconds; t += LookSeconds)
        {
            if (GuideManager.IsIdle)
            {
                ZoomOut();
                return true;
            }

            var step = GuideManager.HasInstance() ? GuideManager.GetInstance().CurrentStep : null;
            switch (step)
            {
                case TouchGuide { IsActive: true, isFingerMoveEnd: true } touch:
                    Tap(touch.targetScreenPos, tapped);
                    break;
                case DialogGuide { IsActive: true }:
                    Tap(new Vector2(Screen.Width * 0.55f, Screen.Height * 0.85f), tapped);
                    break;
            }

            StepFor(LookSeconds);
        }

        return GuideManager.IsIdle;
    }

    /// <summary>The tutorial step the save holds, for the play report.</summary>
    public static int SavedStep => GameDataManager.instance.GetGuideStepId();

    /// <summary>The tutorial leaves the camera close on the dormitory; a player turns the wheel to see the campus again.</summary>
    private static void ZoomOut()
    {
        Pointer.Scroll(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f), ZoomOutNotches);
        StepFor(LookSeconds * 2f);
    }

    private static void Tap(Vector2 at, Action<string>? tapped)
    {
        tapped?.Invoke(FormattableString.Invariant($"tap {at.X:F0} {at.Y:F0}"));
        Pointer.Down(at);
        Runtime.Step(FrameSeconds);
        Pointer.Up(at);
        Runtime.Step(FrameSeconds);
    }

    private static void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Runtime.Step(FrameSeconds);
        }
    }
}
