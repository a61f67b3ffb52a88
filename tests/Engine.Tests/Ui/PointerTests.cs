/*
 * Sends pointer events through UiSystem.Router and checks which control reacts. Gesture feeds the
 * events one per frame, so presses, drags and throws unfold over time as they would with a real
 * pointer. Controls are centred at (640, 400), and the gesture coordinates are chosen relative to
 * that point to land inside or outside them. A frame is run after building or changing the tree,
 * before the next gesture.
 */
using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Engine.Tests.Ui;

public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// Each event is followed by a step of 1/60 s, which gives moves a duration and so a drag a
    /// speed.
    /// </summary>
    private static void Gesture(params (PointerPhase Phase, float X, float Y)[] steps)
    {
        foreach (var (phase, x, y) in steps)
        {
            UiSystem.Router.Handle(new PointerEvent(phase, new Vector2(x, y)));
            Runtime.Step(1f / 60f);
        }
    }

    private static Button CenteredButton(Canvas canvas, string name, Vector2 size)
    {
        var button = UiFactory.Button(name, canvas.Node, name);
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return button;
    }

    [Fact]
    public void The_topmost_canvas_takes_the_tap_unless_its_group_lets_the_pointer_through()
    {
        var low = UiFactory.Canvas("Low", sortOrder: 0);
        var high = UiFactory.Canvas("High", sortOrder: 5);
        // The lower button spans 490 to 790 across and the upper one 590 to 690, so x = 640 hits
        // both and x = 520 only the lower.
        var under = CenteredButton(low, "Under", new Vector2(300f, 300f));
        var over = CenteredButton(high, "Over", new Vector2(100f, 100f));
        var clicks = new List<string>();
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));
        Frames(1);

        Assert.True(UiSystem.Router.Claims(new Vector2(640f, 400f)));
        // An empty spot is not claimed even though two canvases cover it.
        Assert.False(UiSystem.Router.Claims(new Vector2(5f, 5f)));
        Gesture((PointerPhase.Down, 640f, 400f), (PointerPhase.Up, 640f, 400f));
        Gesture((PointerPhase.Down, 520f, 400f), (PointerPhase.Up, 520f, 400f));
        // The same tap as the first one now passes through the upper canvas to the button below.
        high.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Frames(1);
        Gesture((PointerPhase.Down, 640f, 400f), (PointerPhase.Up, 640f, 400f));

        Assert.Equal(["over", "under", "under"], clicks);
    }

    [Fact]
    public void Release_away_from_the_button_or_on_a_disabled_one_is_no_click()
    {
        var canvas = UiFactory.Canvas("Ui");
        var button = CenteredButton(canvas, "Go", new Vector2(200f, 80f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frames(1);

        Gesture((PointerPhase.Down, 640f, 400f));
        Assert.Equal(SelectionState.Pressed, button.State);
        // The button reaches from 360 to 440 vertically, so a release at 600 is outside it and
        // cancels the click.
        Gesture((PointerPhase.Move, 640f, 600f), (PointerPhase.Up, 640f, 600f));
        Assert.Equal(0, clicks);

        button.Interactable = false;
        Gesture((PointerPhase.Down, 640f, 400f), (PointerPhase.Up, 640f, 400f));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);

        button.Interactable = true;
        // A shift of a few pixels within the button still counts as a tap and not as a drag.
        Gesture((PointerPhase.Down, 640f, 400f), (PointerPhase.Move, 644f, 402f), (PointerPhase.Up, 644f, 402f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_on_a_button_in_a_scroll_view_scrolls_with_inertia_within_bounds_and_is_no_click()
    {
        var canvas = UiFactory.Canvas("Ui");
        var scroll = UiFactory.ScrollView("Scroll", canvas.Node);
        scroll.Viewport.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        scroll.Content.Node.AddComponent<ListLayout>().Spacing = 0f;
        var clicks = 0;
        for (var i = 0; i < 10; i++)
        {
            var item = UiFactory.Button($"Item{i}", scroll.Content.Node, $"{i}");
            item.Node.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 100f);
            item.OnClick.AddListener(() => clicks++);
        }

        Frames(1);
        // Ten items of 100 make 1000 units of content in a 400 viewport, leaving 600 to scroll. A
        // normalized position of 1 is the top.
        Assert.Equal(600f, scroll.Range.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // The press lands on an item and moves up by 150 in all, so the scroll view has to take
        // over the gesture and the item must not click.
        Gesture((PointerPhase.Down, 640f, 500f), (PointerPhase.Move, 640f, 450f), (PointerPhase.Move, 640f, 350f), (PointerPhase.Up, 640f, 350f));
        Assert.Equal(0, clicks);
        var afterRelease = scroll.Content.AnchoredPosition.Y;
        Assert.True(afterRelease >= 150f);
        Frames(10);
        Assert.True(scroll.Content.AnchoredPosition.Y > afterRelease, "the throw carries on after release");
        // Long enough for the throw to die down, after which the content must rest within its
        // range.
        Frames(300);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 0f, 600f);

        // A large wheel step back has to stop exactly at the top instead of overshooting.
        UiSystem.Router.Handle(new PointerEvent(PointerPhase.Wheel, new Vector2(640f, 400f), 100f));
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Frames(1);

        Gesture((PointerPhase.Down, 640f, 350f), (PointerPhase.Up, 640f, 350f));
        // The total is still one, so the tap clicked and the earlier drag added nothing.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drawer_closes_on_an_overlay_tap_or_a_drag_towards_its_edge()
    {
        var canvas = UiFactory.Canvas("Ui");
        // The drawer fills the lower half of the window, from 400 to 800, so y = 100 is on the
        // overlay and y = 500 on the drawer.
        var drawer = UiFactory.Drawer("Drawer", canvas.Node, DrawerEdge.Bottom, 400f);
        Assert.True(drawer.IsClosed);
        drawer.Open(instant: true);
        Frames(1);

        Gesture((PointerPhase.Down, 640f, 100f));
        Assert.Equal(drawer.Overlay.Node, UiSystem.PressedNode);
        Gesture((PointerPhase.Up, 640f, 100f));
        // Closing is animated here, so frames have to pass before the drawer counts as closed and
        // its node is switched off.
        Frames(30);
        Assert.True(drawer.IsClosed);
        Assert.False(drawer.Node.ActiveSelf);

        drawer.Open();
        Frames(30);
        // Moving 60 pixels towards the bottom edge is enough to start a drag; the drawer closes
        // only after the release further down.
        Gesture((PointerPhase.Down, 640f, 500f), (PointerPhase.Move, 640f, 560f));
        Assert.True(drawer.IsDragging);
        Gesture((PointerPhase.Move, 640f, 700f), (PointerPhase.Up, 640f, 700f));
        Frames(30);
        Assert.True(drawer.IsClosed);

        // With this option off, the same overlay tap must leave the drawer open.
        drawer.CloseOnOverlayTap = false;
        drawer.Open(instant: true);
        Frames(1);
        Gesture((PointerPhase.Down, 640f, 100f), (PointerPhase.Up, 640f, 100f));
        Frames(30);
        Assert.False(drawer.IsClosed);
    }
}
