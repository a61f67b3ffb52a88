using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.World;
using Quadrangle.Game.Services.Adverts;

namespace Quadrangle.Playtest;

// The scripted player's pointer: bringing a spot of the campus into view and tapping it, and tapping the interface.
internal static partial class PlayCampus
{
    private const string CloseButton = "Close";
    private const string RefuseButton = "RefuseBtn";
    private const string OkButton = "OkBtn";
    private const string PlainOkButton = "Ok";
    private const int CloseRounds = 6;
    private const float PosterWaitSeconds = 12f;

    /// <summary>Real seconds the view is left alone before a second try at a spot it did not bring into view.</summary>
    private const float RetrySettleSeconds = 2f;

    /// <summary>Times a drag's start is drawn nearer the middle, by this share, to leave a bar of the interface.</summary>
    private const int DragStartTries = 4;

    private const float DragStartShrink = 0.75f;

    /// <summary>Pixels a target must move on a drag for the next drag to be worth it.</summary>
    private const float StuckPixels = 4f;

    /// <summary>
    /// Drags the map until the target's centre is near the middle of the screen, then taps it there; false, without
    /// a tap, when the map stops before the target is clear of the bars.
    /// </summary>
    internal static bool TapWorld(TapTarget? target, string what)
    {
        if (TapWorldOnce(target, what))
        {
            return true;
        }

        // A pop-up that came up meanwhile (an offer, a reward, a time-out) stands over the spot: see it off, let the
        // view settle, try again.
        if (target == null || !Popups.AnyVisible)
        {
            return false;
        }

        CloseOpenPopups();
        StepFor(RetrySettleSeconds);
        return TapWorldOnce(target, what);
    }

    private static bool TapWorldOnce(TapTarget? target, string what)
    {
        if (target == null)
        {
            Console.Error.WriteLine("play: " + what + " catches no taps");
            return false;
        }

        var middle = new Vector2(Width / 2f, Height / 2f);
        var at = BringNear(target, middle);

        // The whole view stays over the campus, so a site in a corner comes into view only zoomed in, where the
        // view is small enough to reach it; the zoom goes back out afterwards.
        var zoomed = 0;
        for (; zoomed < ZoomInLimit && !IsClear(at); zoomed++)
        {
            Wheel(middle, -ZoomOutNotches);
            at = BringNear(target, middle);
        }

        // A plot whose middle the view cannot reach is tapped on the part of it that shows.
        at = IsClear(at) ? at : ClearPartOf(target, middle) ?? at;
        if (!IsClear(at))
        {
            var cover = UiSystem.HitTest(at)?.Node.Name ?? "the window's edge";
            Console.Error.WriteLine($"play: {what} stays at {at.X:F0},{at.Y:F0}, behind the bars ({cover})");
            for (; zoomed > 0; zoomed--)
            {
                Wheel(middle, ZoomOutNotches);
            }

            return false;
        }

        Tap(at);
        Console.Error.WriteLine($"play: tapped {what} at {at.X:F0},{at.Y:F0}");
        StepFor(1f);
        for (; zoomed > 0; zoomed--)
        {
            Wheel(middle, ZoomOutNotches);
        }

        return true;
    }

    /// <summary>
    /// Drags the map until the target is near the middle of the screen, or until a drag no longer moves it (the view
    /// is at its bounds); the target's place on the screen.
    /// </summary>
    private static Vector2 BringNear(TapTarget target, Vector2 middle)
    {
        var at = ScreenOf(target);
        var reach = new Vector2((Width / 2f) - DragMargin, (Height / 2f) - DragMargin);
        for (var i = 0; i < DragLimit && Vector2.Distance(at, middle) > Height / 4f; i++)
        {
            // A press off the screen catches nothing: a far target is brought nearer from the screen's edge.
            Drag(DragStart(middle + Vector2.Clamp(at - middle, -reach, reach), middle), middle);
            var moved = Vector2.Distance(ScreenOf(target), at);
            at = ScreenOf(target);
            if (moved < StuckPixels)
            {
                break;
            }
        }

        return at;
    }

    /// <summary>
    /// Where a drag towards the middle may start: the wanted point, or nearer the middle when a bar of the interface
    /// lies there, since a press on a bar moves no map.
    /// </summary>
    private static Vector2 DragStart(Vector2 wanted, Vector2 middle)
    {
        var start = wanted;
        for (var i = 0; i < DragStartTries && UiSystem.HitTest(start) != null; i++)
        {
            start = Vector2.Lerp(middle, start, DragStartShrink);
        }

        return start;
    }

    private static void Wheel(Vector2 at, float notches)
    {
        Pointer.Scroll(at, notches);
        Record($"wheel {at.X:F0} {at.Y:F0} {notches:F0}");
        StepFor(1f);
    }

    /// <summary>The point of the target's tap box nearest the screen's middle that shows clear of the bars; null for none.</summary>
    private static Vector2? ClearPartOf(TapTarget target, Vector2 middle)
    {
        Vector2? best = null;
        for (var i = 0; i <= BoxSamples; i++)
        {
            for (var k = 0; k <= BoxSamples; k++)
            {
                var local = target.Center + (target.Size * new Vector3((i / (float)BoxSamples) - 0.5f, 0f, (k / (float)BoxSamples) - 0.5f) * BoxInset);
                var screen = Camera.Main!.WorldToScreenPoint(Vector3.Transform(local, target.Node.LocalToWorld));
                var at = new Vector2(screen.X, screen.Y);
                if (IsClear(at) && (best == null || Vector2.Distance(at, middle) < Vector2.Distance(best.Value, middle)))
                {
                    best = at;
                }
            }
        }

        return best;
    }

    /// <summary>Well inside the window and not under a panel or button of the interface, which would catch the tap.</summary>
    private static bool IsClear(Vector2 at) =>
        at.X >= ClearMargin && at.X <= Width - ClearMargin && at.Y >= ClearMargin && at.Y <= Height - ClearMargin
        && UiSystem.HitTest(at) == null;

    internal static Vector2 ScreenOf(TapTarget target)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Vector3.Transform(target.Center, target.Node.LocalToWorld));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps the buy button of the open purchase pop-up; false when none is open.</summary>
    internal static bool TapPopupBuy(string what)
    {
        var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_NewBuilding);
        if (popup is not { IsShown: true } || popup.Node.GetComponent<NewBuilding>()?.CostButton is not { } buy)
        {
            Console.Error.WriteLine("play: no purchase pop-up opened for " + what + OpenPopups());
            return false;
        }

        TapButton(buy, what + " buy button");
        return true;
    }

    /// <summary>
    /// Closes whatever pop-up the player's steps left open, by its close or refusal button, and an open upgrade drawer
    /// by a tap above it, as a player would. A pop-up <paramref name="keep"/> picks stays open.
    /// </summary>
    internal static void CloseOpenPopups(Func<Popup, bool>? keep = null)
    {
        // A poster that a step started plays out its few seconds first, as a player would let it.
        for (var waited = 0f; waited < PosterWaitSeconds && AdvertLayer.HasInstance() && AdvertLayer.GetInstance().Showing != null; waited += 1f)
        {
            StepFor(1f);
        }

        var drawer = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true);
        if (drawer?.ctrlView is { IsShown: true })
        {
            Tap(new Vector2(Width * 0.5f, Height * 0.15f));
            StepFor(1f);
        }

        // Closing one may bring the next of a queue or a pile forward; a few rounds see them all off. Only a button
        // on top is tapped: a tap on one that another pop-up covers would press whatever stands over it.
        for (var round = 0; round < CloseRounds; round++)
        {
            var closed = TakeInterReward();
            foreach (var popup in new List<Popup>(Popups.Live))
            {
                var close = popup.IsShown && keep?.Invoke(popup) != true ? popup.Node.FindDeep(CloseButton) ?? popup.Node.FindDeep(RefuseButton) ?? popup.Node.FindDeep(OkButton) ?? popup.Node.FindDeep(PlainOkButton) : null;
                if (close?.GetComponent<Button>() is { } button && IsOnTop(button))
                {
                    TapButton(button, "the close button of " + popup.Node.Name);
                    closed = true;
                }
            }

            if (!closed)
            {
                return;
            }
        }
    }

    /// <summary>Takes the reward an advert leaves on screen, which stands over every dialog until it is taken; false when none shows.</summary>
    internal static bool TakeInterReward()
    {
        var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_Inter_Reward);
        if (popup is not { IsShown: true, IsAnimating: false } || popup.Node.GetComponent<InterReward>()?.btn is not { } take)
        {
            return false;
        }

        TapButton(take, "the advert reward's button");
        return true;
    }

    /// <summary>Whether a tap on the button would reach it, rather than a pop-up that stands over it.</summary>
    internal static bool IsOnTop(Button button)
    {
        for (var hit = UiSystem.HitTest(button.Node.GetComponent<RectTransform>()!.Rect.Center)?.Node; hit != null; hit = hit.Parent)
        {
            if (hit == button.Node)
            {
                return true;
            }
        }

        return false;
    }

    private static string OpenPopups()
    {
        var open = "";
        foreach (var (name, popup) in PopUpManager.GetInstance().Registered)
        {
            if (popup.IsShown)
            {
                open += " " + name;
            }
        }

        return open.Length == 0 ? "" : "; open:" + open;
    }

    /// <summary>Taps a button where it is drawn on screen, so the tap goes through the interface's own hit test.</summary>
    internal static void TapButton(Button button, string what, float settle = 1f) => TapNode(button.Node, what, settle);

    /// <summary>
    /// Taps the middle of an interface element: a button, a toggle, a row; then waits a second, or the given
    /// seconds for a button the player presses again and again, such as a buy button in an open drawer.
    /// </summary>
    internal static void TapNode(Node node, string what, float settle = 1f)
    {
        var at = node.GetComponent<RectTransform>()!.Rect.Center;
        Tap(at);
        Console.Error.WriteLine($"play: tapped {what} at {at.X:F0},{at.Y:F0}");
        StepFor(settle);
    }

    internal static void Drag(Vector2 from, Vector2 to)
    {
        Record($"drag {from.X:F0} {from.Y:F0} {to.X:F0} {to.Y:F0}");
        Pointer.Down(from);
        Frame();
        for (var i = 1; i <= DragFrames; i++)
        {
            Pointer.Move(Vector2.Lerp(from, to, i / (float)DragFrames));
            Frame();
        }

        Pointer.Up(to);
        StepFor(1f);
    }

    internal static void Tap(Vector2 at)
    {
        Record($"tap {at.X:F0} {at.Y:F0}");
        Pointer.Down(at);
        Frame();
        Pointer.Up(at);
        Frame();
    }
}
