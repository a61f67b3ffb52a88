/*
 * Checks how the widget panel creates, places, reuses and removes widgets that follow objects.
 * Tests show widgets through the fixture's event helper, advance frames, then compare the panel's
 * Shown lists with its Pools: a widget leaves the first for the second when its time ends, its
 * object is gone or an event clears it. Several tests keep a reference to a widget's transform to
 * prove that the same instance comes back from the pool. Positions are compared with the fixture's
 * own projection of the world point.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.Ui.Widgets;

/// <summary>The panel's pools, its refusals and replacements, its placement over objects and its lifetimes.</summary>
public sealed class ObjectUIPanelTests : WidgetFixture
{
    [Fact]
    public void Widgets_are_made_in_advance_one_a_frame_without_diamonds()
    {
        // A second panel is needed because the fixture's own is already active and was told to
        // make nothing in advance.
        var canvas = UiFactory.Canvas("Second");
        var rect = UiFactory.Rect("Panel", canvas.Node).StretchFull();
        rect.Node.SetActive(false);
        var panel = rect.Node.AddComponent<ObjectUIPanel>();
        // Two of each kind that has a template. The diamond template is left unset, so its pool
        // must stay empty: five kinds times two gives the 10 children expected below.
        panel.InitCirleNum = 2;
        panel.circleProgressorPrefab = Panel.circleProgressorPrefab;
        panel.propertyProgressorPrefab = Panel.propertyProgressorPrefab;
        panel.expressionPrefab = Panel.expressionPrefab;
        panel.moneyNumPrefab = Panel.moneyNumPrefab;
        panel.dialogBubblePrefab = Panel.dialogBubblePrefab;
        rect.Node.SetActive(true);

        Frames(3);
        // After three frames only some of the ten may exist, which shows that creation is spread
        // over frames instead of done at once.
        Assert.InRange(rect.Node.Children.Count, 1, 4);
        Frames(20);
        Assert.Equal(10, rect.Node.Children.Count);
        Assert.All(rect.Node.Children, c => Assert.False(c.ActiveSelf));
        Assert.Equal([2, 2, 2, 2, 0, 2], new[] { ObjectUIType.CircleProgress, ObjectUIType.PropertyProgress, ObjectUIType.Expression, ObjectUIType.MoneyNum, ObjectUIType.DiamondNum, ObjectUIType.DialogBubble }.Select(k => panel.Pools[k].Count));

        // Bubbles are drawn above the other widgets.
        Assert.Equal("Bubble", rect.Node.Children[^1].Name);
        Assert.Equal("Bubble", rect.Node.Children[^2].Name);
    }

    /// <summary>
    /// An amount lasts 1.6 seconds. The first is shown at 0 s and the second at 1 s, so the first's
    /// removal falls due when the second is only 0.6 s old and must not take it away.
    /// </summary>
    [Fact]
    public void A_second_amount_for_the_same_object_replaces_the_first_and_starts_afresh()
    {
        var student = NewStudent("A");
        Show(student.Node, new MoneyNumParameter(5f));
        var first = Shown(ObjectUIType.MoneyNum)[0].UIRectTrans;
        Seconds(1f);
        Show(student.Node, new MoneyNumParameter(7f));

        // The first went back to its pool at once, and as the only idle one it carries the second.
        var shown = Assert.Single(Shown(ObjectUIType.MoneyNum));
        Assert.Same(first, shown.UIRectTrans);
        Assert.Empty(Panel.Pools[ObjectUIType.MoneyNum]);
        var text = first.Node.Find("Text")!;
        Assert.Equal("+7", text.GetComponent<Label>()!.Text);
        Seconds(0.25f);
        // A quarter of a second into its own rise the text is partway up; had the animation
        // carried on from the first amount it would be past this range.
        Assert.InRange(text.GetComponent<RectTransform>()!.AnchoredPosition.Y, 5f, 35f);

        // The first one's removal finds nothing of its own; the second stays its full time.
        Seconds(1.25f);
        // The second amount is 1.5 s old here and the clock stands at 2.5 s, well after the
        // first's removal was due.
        Assert.Single(Shown(ObjectUIType.MoneyNum));
        Seconds(0.15f);
        Assert.Empty(Shown(ObjectUIType.MoneyNum));
        Assert.Same(first, Assert.Single(Panel.Pools[ObjectUIType.MoneyNum]));
    }

    [Fact]
    public void A_second_mood_icon_or_bubble_for_an_object_is_refused()
    {
        var student = NewStudent("A");
        student.Needs[0] = 10f;
        Show(student.Node, new ExpressionParameter(student, StudentPropertyName.Clean));
        Show(student.Node, new ExpressionParameter(student, StudentPropertyName.Clean));
        Show(student.Node, new DialogBubbleParameter(5f, "one", 3));
        Show(student.Node, new DialogBubbleParameter(5f, "two", 4));

        Assert.Single(Shown(ObjectUIType.Expression));
        // A bubble's second child bears the room type as its name, so "3" proves that the first
        // bubble stayed and "two" was turned away.
        Assert.Equal("3", Assert.Single(Shown(ObjectUIType.DialogBubble)).UIRectTrans.Node.Children[1].Name);
    }

    /// <summary>
    /// Type 7 allows two bubbles at once and type -1 allows four.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 4)]
    public void Bubbles_are_limited_per_room_type(int roomType, int limit)
    {
        // The bound is inclusive, so one bubble more than the limit is requested, each for a
        // different student to keep the one-per-object rule out of play.
        for (var i = 0; i <= limit; i++)
        {
            Show(NewStudent($"S{i}").Node, new DialogBubbleParameter(5f, "hi", roomType));
        }

        // A bubble of another type must still be accepted after the first type is full, because
        // the counts are kept per type.
        Show(NewStudent("Other").Node, new DialogBubbleParameter(5f, "hi", 6));

        Assert.Equal(limit, Panel.GetDialogCountsByType(roomType));
        Assert.Equal(1, Panel.GetDialogCountsByType(6));
        Assert.Equal(limit + 1, Shown(ObjectUIType.DialogBubble).Count);
        // Shown keeps the order of showing, so the first entries are the limited type and the type
        // 6 bubble comes last.
        Assert.All(Shown(ObjectUIType.DialogBubble).Take(limit), e => Assert.Equal(roomType.ToString(System.Globalization.CultureInfo.InvariantCulture), e.UIRectTrans.Node.Children[1].Name));
    }

    [Fact]
    public void Widgets_stand_over_their_object_once_the_campus_is_set_up_and_follow_camera_moves()
    {
        var at = new Vector3(5f, 0f, 3f);
        var student = NewStudent("A", at);
        Show(student.Node, new CircleProgressParameter(3f));
        var ring = Shown(ObjectUIType.CircleProgress)[0].UIRectTrans;
        AssertNear(Projected(at), ring.AnchoredPosition);

        Camera.Node.Position += new Vector3(4f, 0f, 0f);
        Frames(1);
        // Moving the camera alone leaves the widget where it was; only the broadcast on the next
        // line makes the panel place it again.
        Assert.NotEqual(Projected(at), ring.AnchoredPosition);
        EventManager.OnMoveCamera.BroadCastEvent();
        AssertNear(Projected(at), ring.AnchoredPosition);

        // Before the campus is set up a widget keeps where its pooled object last stood.
        Seconds(3.2f);
        // The three-second ring has expired by now and is the only idle one, so the next request
        // must reuse it.
        GameManager.IsInit = false;
        Show(NewStudent("B", new Vector3(-8f, 0f, 9f)).Node, new CircleProgressParameter(3f));
        Assert.Same(ring, Shown(ObjectUIType.CircleProgress)[0].UIRectTrans);
        // The ring was last placed after the camera moved, and the camera has not moved since, so
        // projecting the old point still gives its position, not student B's.
        AssertNear(Projected(at), ring.AnchoredPosition);
    }

    [Fact]
    public void A_widget_whose_object_is_gone_stays_until_the_next_camera_move_returns_it_to_the_pool()
    {
        var student = NewStudent("A", new Vector3(2f, 0f, 2f));
        Show(student.Node, new DialogBubbleParameter(5f, "bye", -1));
        var bubble = Shown(ObjectUIType.DialogBubble)[0].UIRectTrans;
        var where = bubble.AnchoredPosition;
        // The frames that follow let the destruction take effect before the widget is examined.
        Node.Destroy(student.Node);
        Frames(2);

        Assert.True(bubble.Node.ActiveSelf);
        Assert.Equal(where, bubble.AnchoredPosition);
        // The panel looks for missing objects while repositioning, so this event is what sends the
        // bubble back to its pool.
        EventManager.OnMoveCamera.BroadCastEvent();
        Assert.Empty(Shown(ObjectUIType.DialogBubble));
        Assert.False(bubble.Node.ActiveSelf);
        Assert.Contains(bubble, Panel.Pools[ObjectUIType.DialogBubble]);
    }

    [Fact]
    public void Reset_hides_every_widget_and_empties_the_shown_lists()
    {
        var a = NewStudent("A");
        a.Needs[2] = 20f;
        Show(a.Node, new ExpressionParameter(a, StudentPropertyName.Mood));
        Show(a.Node, new MoneyNumParameter(3f));
        Show(NewStudent("B").Node, new DialogBubbleParameter(5f, "x", -1));

        EventManager.OnResetUI.BroadCastEvent();

        Assert.All(Panel.Shown.Values, list => Assert.Empty(list));
        Assert.All(Panel.Node.Children, c => Assert.False(c.ActiveSelf));
        // The fixture makes no widgets in advance, so the pools hold just the three shown here:
        // one icon, one amount and one bubble.
        Assert.Equal(3, Panel.Pools.Values.Sum(p => p.Count));

        // The lifetime routines that still run find nothing to remove, and the mood icon's loop ends.
        Seconds(2f);
        Assert.All(Panel.Shown.Values, list => Assert.Empty(list));
    }

    [Fact]
    public void The_remove_event_takes_every_widget_off_a_character()
    {
        var a = NewStudent("A");
        var b = NewStudent("B");
        Show(a.Node, new MoneyNumParameter(3f));
        Show(a.Node, new CircleProgressParameter(3f));
        Show(b.Node, new MoneyNumParameter(3f));

        // Removal goes by the followed node, so student B's amount of the same kind has to
        // survive.
        EventManager.RemoveObjUI.BroadCastEvent(a.Node);

        Assert.Empty(Shown(ObjectUIType.CircleProgress));
        Assert.Equal(b.Node, Assert.Single(Shown(ObjectUIType.MoneyNum)).followTrans);
        // Default asks about widgets of whatever kind: B shows only an amount, yet the same query
        // answers true for it.
        Assert.False(Panel.IsHaveUIShowingAboutFollow(a.Node, ObjectUIType.Default));
        Assert.True(Panel.IsHaveUIShowingAboutFollow(b.Node, ObjectUIType.Default));
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.01 units, since projected coordinates carry
    /// rounding error.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
