using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.SpecialEvents;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's answers to the campus's special events, through the real buttons: it taps the news
/// notice and confirms it, taps the event's figure, takes the first choice and the second by turns, and
/// collects whatever result or time-out a dialog shows. Time passes in between as it would for a player.
/// </summary>
internal static class PlayEvents
{
    private const float Slice = 1f;

    /// <summary>Longest drag in pixels, and how many drags a figure is worth.</summary>
    private const float MaxStretch = 300f;

    private const int DragLimit = 12;

    private const float ZoomInNotches = 2f;

    /// <summary>How far the player zooms in to watch the campus between events.</summary>
    private const float CloseInNotches = 8f;

    /// <summary>How many times its share of time the player may go on for an event kind it has not seen settled.</summary>
    private const float OvertimeFactor = 4f;

    /// <summary>Pixels between the points tried on a figure, and how many rings of them around its centre.</summary>
    private const float SpotStep = 6f;

    private const int SpotRings = 8;

    /// <summary>Pixels from the screen's edges where a figure is not yet tapped as it stands.</summary>
    private const float EdgeMargin = 60f;

    private const int DialogWaitSlices = 12;

    /// <summary>
    /// What the player saw of the events: good and bad events that ran from the notice to an ending picked by a
    /// choice, and how many ended well or timed out.
    /// </summary>
    internal readonly record struct Figures(int Good, int Bad, int Won, int TimedOut);

    /// <summary>Plays the campus for that many seconds, answering every special event that starts meanwhile.</summary>
    public static Figures StepFor(float seconds)
    {
        var manager = SpecialEventManager.instance;
        var tried = -1;
        var tally = new Tally();
        var closeIn = false;
        // Past its share of time the player plays on, within a bound, until it has seen both kinds of event through.
        for (var t = 0f; t < seconds || (t < seconds * OvertimeFactor && (tally.Good == 0 || tally.Bad == 0)); t += Slice)
        {
            PlayCampus.StepFor(Slice);
            PlayCampus.TakeInterReward();
            if (ShownDialog() is { } dialog)
            {
                Answer(dialog, tally);
                continue;
            }

            // A bad event starts only on a clear screen: a window left open, the trial's time-out say, is seen off.
            if (Engine.Ui.Popups.AnyVisible)
            {
                PlayCampus.CloseOpenPopups();
            }

            // A bad event starts only where nobody is looking: while none has been seen, the player watches the
            // campus from close in, as one does between tasks, so that most buildings lie out of the view.
            if (tally.Bad == 0 && !closeIn && manager.State != SpecialEventRunState.Running)
            {
                Pointer.Scroll(new Vector2(Screen.Width / 2f, Screen.Height / 2f), CloseInNotches);
                closeIn = true;
            }

            if (manager.State == SpecialEventRunState.Running && manager.Round != tried && manager.CurSpecial is { } special)
            {
                closeIn = false;
                // One visit per start: a figure out of reach is left to its time-out, which the next pass answers.
                tried = manager.Round;
                Visit(special);
            }
        }

        Console.Error.WriteLine($"play: special events settled by a choice: {tally.Good} good, {tally.Bad} bad; {tally.Won} handled well, {tally.TimedOut} timed out");
        return new Figures(tally.Good, tally.Bad, tally.Won, tally.TimedOut);
    }

    /// <summary>Opens the notice, confirms it and taps the event's figure, which brings up its choice.</summary>
    private static void Visit(SpecialBase special)
    {
        var notice = LeftNotice(special.type == SpecialEventType.Good ? LeftUIName.GoodNews : LeftUIName.BadNews);
        if (notice != null)
        {
            // The notice slides in from the edge of the screen; a tap before it is there misses.
            for (var i = 0; i < DialogWaitSlices && !IsOnScreen(notice); i++)
            {
                PlayCampus.StepFor(Slice / 4f);
            }

            PlayCampus.TapButton(notice, "the news notice");
            WaitForDialogs();
            if (ShownDialog() is { OkButton: { } ok })
            {
                PlayCampus.TapButton(ok, "the notice's button");
                WaitForDialogs();
            }
        }

        var figure = Figure(special);
        if (figure == null)
        {
            return;
        }

        BringIntoView(figure);

        // Where the map stops short of the middle, a figure that shows uncovered, whole or in part, is tapped where
        // it shows.
        if (UncoveredSpot(figure) is { } at)
        {
            PlayCampus.Tap(at);
            PlayCampus.StepFor(Slice);
            Console.Error.WriteLine($"play: tapped the event's figure at {at.X:F0},{at.Y:F0}");
            return;
        }

        PlayCampus.TapWorld(figure, "the event's figure");
    }

    /// <summary>A point of the figure's own shape on screen with no interface over it, searched outwards from its centre.</summary>
    private static Vector2? UncoveredSpot(TapTarget figure)
    {
        var centre = PlayCampus.ScreenOf(figure);
        for (var ring = 0; ring <= SpotRings; ring++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                for (var dy = -ring; dy <= ring; dy++)
                {
                    var at = centre + (new Vector2(dx, dy) * SpotStep);
                    if (IsUncovered(at) && figure.Intersect(Camera.Main!.ScreenPointToRay(at)) != null)
                    {
                        return at;
                    }
                }
            }
        }

        return null;
    }

    private static bool IsOnScreen(Button button)
    {
        var rect = button.Node.GetComponent<RectTransform>()!.Rect;
        return rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= Screen.Width && rect.Y + rect.Height <= Screen.Height;
    }

    /// <summary>On screen, clear of its edges, with no interface over it: a tap there reaches the campus.</summary>
    private static bool IsUncovered(Vector2 at) =>
        at.X > EdgeMargin && at.Y > EdgeMargin && at.X < Screen.Width - EdgeMargin && at.Y < Screen.Height - EdgeMargin && UiSystem.HitTest(at) == null;


    /// <summary>
    /// Drags the map towards a figure that stands off screen, a bounded stretch at a time from the middle of the
    /// view, as a player would: bad events start out of sight on purpose.
    /// </summary>
    private static void BringIntoView(TapTarget figure)
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var last = new Vector2(float.NaN);
        for (var i = 0; i < DragLimit; i++)
        {
            var at = PlayCampus.ScreenOf(figure);
            var away = middle - at;
            if (away.Length() < middle.Y / 2f || IsUncovered(at))
            {
                return;
            }

            // Zoomed far out the map stops at its edge; closer in it pans further.
            if (Vector2.Distance(at, last) < MaxStretch / 2f)
            {
                Pointer.Scroll(middle, ZoomInNotches);
                PlayCampus.StepFor(Slice);
            }

            last = at;
            var stretch = away.Length() > MaxStretch ? away * (MaxStretch / away.Length()) : away;
            PlayCampus.Drag(middle - (stretch / 2f), middle + (stretch / 2f));
        }
    }

    private static void Answer(Dialog dialog, Tally tally)
    {
        var domain = dialog.Domain;
        if (domain.type == Dialog.DialogType.AnBaoEventDialog)
        {
            PlaySecurity.AnswerResult(dialog);
            return;
        }

        var bad = SpecialEventManager.instance.CurSpecial?.type == SpecialEventType.Bad;
        if (domain.step == SEStep.Handel)
        {
            // Each kind of event takes the first choice first, then the two by turns.
            var first = (bad ? tally.BadChoices++ : tally.GoodChoices++) % 2 == 0;
            PlayCampus.TapButton((first ? dialog.OkButton : dialog.AdButton)!, first ? "the first choice" : "the second choice");
            return;
        }

        PlayCampus.TapButton(dialog.OkButton!, "the dialog's first button");
        if (domain.step is SEStep.Success or SEStep.Fail)
        {
            tally.Good += bad ? 0 : 1;
            tally.Bad += bad ? 1 : 0;
            tally.Won += domain.step == SEStep.Success ? 1 : 0;
        }

        tally.TimedOut += domain.step == SEStep.TimeOut ? 1 : 0;
    }

    /// <summary>The fish at the good event's building, or the mark over the bad event's spot.</summary>
    private static TapTarget? Figure(SpecialBase special)
    {
        if (special is SpecialGood good)
        {
            foreach (var building in good.GetTargetBuildings())
            {
                if (building.SERole is { ActiveInHierarchy: true } fish)
                {
                    return fish.GetComponent<TapTarget>();
                }
            }

            return null;
        }

        return SpecialEventManager.instance.GanTanHao?.GetComponent<TapTarget>();
    }

    private static Button? LeftNotice(LeftUIName name)
    {
        var canvas = SceneManager.FindRoot(GameManager.MasterCanvasName);
        var hud = canvas?.GetComponentInChildren<UIMainUICtrl>();
        if (hud == null || hud.LeftGOs.Count <= (int)name || !hud.LeftGOs[(int)name].ActiveSelf)
        {
            return null;
        }

        return hud.LeftGOs[(int)name].Children[0].GetComponent<Button>();
    }

    /// <summary>Lets any dialog that is opening or closing finish, so that the next tap meets what a player would see.</summary>
    private static void WaitForDialogs()
    {
        for (var i = 0; i < DialogWaitSlices && IsAnyDialogMoving(); i++)
        {
            PlayCampus.StepFor(Slice / 4f);
        }
    }

    private static bool IsAnyDialogMoving()
    {
        foreach (var popup in Popups.Live)
        {
            if (popup.IsAnimating && popup.Node.GetComponent<Dialog>() != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A campus-event dialog that is fully shown and not covered by another pop-up, if any.</summary>
    private static Dialog? ShownDialog()
    {
        foreach (var popup in Popups.Live)
        {
            if (popup.IsShown && !popup.IsAnimating && popup.Node.GetComponent<Dialog>() is { OkButton: { } ok } dialog && PlayCampus.IsOnTop(ok))
            {
                return dialog;
            }
        }

        return null;
    }

    /// <summary>What the scripted player has seen of the events.</summary>
    private sealed class Tally
    {
        public int Good { get; set; }

        public int Bad { get; set; }

        public int Won { get; set; }

        public int TimedOut { get; set; }

        public int GoodChoices { get; set; }

        public int BadChoices { get; set; }
    }
}
