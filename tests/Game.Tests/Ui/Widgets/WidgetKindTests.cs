/*
 * Follows each kind of widget through its life: what it shows at first, how it changes over time
 * and when it leaves the Shown list. Each test shows a widget through the fixture, keeps its node
 * and steps the clock to moments just before and just after a change. The waits are therefore
 * cumulative, and altering one shifts all checks after it. Texts that change quickly are sampled
 * frame by frame into a list without adjacent repeats.
 */
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Widgets;

namespace Quadrangle.Game.Tests.Ui.Widgets;

/// <summary>How each kind fills and animates its widget, and how long it stays.</summary>
public sealed class WidgetKindTests : WidgetFixture
{
    /// <summary>
    /// Ties go down, so 12.25 reads 12.2 and 0.05 reads 0, and a whole number such as 1500 gets no
    /// decimal part.
    /// </summary>
    [Theory]
    [InlineData(12.25f, "+12.2")]
    [InlineData(1500f, "+1500")]
    [InlineData(0.05f, "+0")]
    public void An_amount_reads_to_one_decimal_rises_fades_and_goes_after_1_6_seconds(float value, string text)
    {
        Show(NewStudent("A").Node, new DiamondNumParameter(value));
        var widget = Shown(ObjectUIType.DiamondNum)[0].UIRectTrans.Node;
        var label = widget.Find("Text")!;
        Assert.Equal(text, label.GetComponent<Label>()!.Text);

        Seconds(0.5f);
        // By half a second the text has risen 40 units and has not begun to fade.
        Assert.Equal(40f, label.GetComponent<RectTransform>()!.AnchoredPosition.Y, 0.5f);
        Assert.Equal(1f, label.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        Seconds(1.02f);
        // At about 1.53 s the text is fully transparent, yet the widget is still listed; it goes
        // only after 1.6 s, which the next wait passes.
        Assert.Equal(0f, label.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        Assert.Single(Shown(ObjectUIType.DiamondNum));
        Seconds(0.1f);
        Assert.Empty(Shown(ObjectUIType.DiamondNum));
    }

    [Fact]
    public void The_ring_fills_from_empty_to_full_over_its_time_and_then_goes()
    {
        Show(NewStudent("A").Node, new CircleProgressParameter(2f));
        var ring = Shown(ObjectUIType.CircleProgress)[0].UIRectTrans.Node.GetComponent<Progressor>()!;
        Assert.Equal(0f, ring.Normalized);
        Seconds(1f);
        // Half of the two seconds has passed, and the tolerance allows for about a frame of drift.
        Assert.Equal(0.5f, ring.Normalized, 0.02f);
        Seconds(1.02f);
        // The ring is read just after its two seconds are up, so it must have reached exactly full
        // before it is taken away.
        Assert.Equal(1f, ring.Normalized);
        Seconds(0.1f);
        Assert.Empty(Shown(ObjectUIType.CircleProgress));
    }

    [Fact]
    public void Need_bars_glide_then_show_each_change_in_turn_and_a_missing_bar_is_logged()
    {
        // The template has no Health bar, so the second entry below logs one error, which is
        // announced here in advance.
        ExpectedErrors = 1;
        // Each entry gives the need, its minimum and maximum, then its old and new values. Clean
        // goes from 100 to 150 out of 200, so its bar must move from 0.5 to 0.75.
        var domains = new List<PropertyProgressParameter.PropertyProgressDomain>
        {
            new(StudentPropertyName.Clean, 0f, 200f, 100f, 150f),
            new(StudentPropertyName.Health, 0f, 200f, 50f, 60f),
            new(StudentPropertyName.Satiety, 0f, 200f, 120f, 117f),
            new(StudentPropertyName.Study, 0f, 200f, 80f, 80f),
        };
        Show(NewStudent("A").Node, new PropertyProgressParameter(domains, 1f));
        var widget = Shown(ObjectUIType.PropertyProgress)[0].UIRectTrans.Node;
        Assert.Contains(Logged, l => l.Message == "没找到realProgressor  name:healthProgressor");
        var clean = widget.Find("cleanProgressor")!;
        Assert.True(clean.ActiveSelf);
        Assert.False(widget.Find(WidgetNames.EarnGroup)!.ActiveSelf);
        // The inner bar stands at the target from the start, while the outer one still shows the
        // old value.
        Assert.Equal(0.75f, clean.Find(WidgetNames.WillProgressor)!.GetComponent<Progressor>()!.Normalized);
        Assert.Equal(0.5f, clean.GetComponent<Progressor>()!.Normalized);
        Seconds(1.02f);
        Assert.Equal(0.75f, clean.GetComponent<Progressor>()!.Normalized);

        var group = widget.Find(WidgetNames.EarnGroup)!;
        var text = group.Find("Text")!.GetComponent<Label>()!;
        var seen = new List<string>();
        // Stops when the widget goes, and after 300 frames at the latest, so a widget that never
        // leaves fails the checks below instead of hanging the test.
        for (var i = 0; i < 5 * 60 && Shown(ObjectUIType.PropertyProgress).Count > 0; i++)
        {
            Frames(1);
            if (group.ActiveSelf && (seen.Count == 0 || seen[^1] != text.Text))
            {
                seen.Add(text.Text);
            }
        }

        // The differences come in list order: 150 - 100, 117 - 120 and 80 - 80. Health's +10 is
        // missing because it has no bar.
        Assert.Equal(["+50", "-3", "0"], seen);
        Assert.Empty(Shown(ObjectUIType.PropertyProgress));
        // The bar is switched off again before the widget is reused, or it would appear for a
        // later student whose list lacks that need.
        Assert.False(clean.ActiveSelf);
    }

    /// <summary>
    /// The boundary lies at 40: just under it gives level 1 and the sad face, while 40 itself gives
    /// level 2 and the angry one.
    /// </summary>
    [Theory]
    [InlineData(39.9f, WidgetNames.Sad, 1)]
    [InlineData(40f, WidgetNames.Angry, 2)]
    public void The_mood_face_follows_the_need_band(float need, string face, int level)
    {
        var student = NewStudent("A");
        student.Needs[(int)StudentPropertyName.Satiety] = need;
        var para = new ExpressionParameter(student, StudentPropertyName.Satiety);
        Show(student.Node, para);
        var widget = Shown(ObjectUIType.Expression)[0].UIRectTrans.Node;
        Frames(1);

        Assert.Equal(level, para.MoodLevel);
        Assert.True(widget.Find(face)!.ActiveSelf);
        Assert.False(widget.Find(WidgetNames.Happy)!.ActiveSelf);
        Assert.False(widget.Find("propertyGroup/satiety")!.ActiveSelf);

        // Past the turn and the pulse, the face gives way to the need's icon.
        Seconds(2.5f);
        Assert.False(widget.Find(face)!.ActiveSelf);
        Assert.True(widget.Find("propertyGroup/satiety")!.ActiveSelf);

        // Lifts the need out of its band. From level 1 a rise to 45 is enough although it is still
        // within level 2, so the icon ends when its own level no longer holds.
        student.Needs[(int)StudentPropertyName.Satiety] = level == 1 ? 45f : 100f;
        Seconds(0.12f);
        Assert.Empty(Shown(ObjectUIType.Expression));
        // A tween left running would go on moving the pooled widget after its next use begins.
        Assert.False(Tween.IsTweening(widget));
    }

    [Fact]
    public void A_mood_icon_for_no_need_shows_sad_without_an_icon_and_stays()
    {
        var student = NewStudent("A");
        var para = new ExpressionParameter(student, StudentPropertyName.Default);
        Show(student.Node, para);
        var widget = Shown(ObjectUIType.Expression)[0].UIRectTrans.Node;
        // Six seconds is far beyond the point where a real need's icon replaces the face, so
        // neither the switch nor an expiry can still be pending.
        Seconds(6f);

        Assert.Equal(1, para.MoodLevel);
        Assert.Single(Shown(ObjectUIType.Expression));
        Assert.All(widget.Find(WidgetNames.PropertyGroup)!.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_mood_icon_hides_while_a_ring_shows_and_returns_after_it()
    {
        var student = NewStudent("A");
        student.Needs[0] = 10f;
        Show(student.Node, new ExpressionParameter(student, StudentPropertyName.Clean));
        var face = Shown(ObjectUIType.Expression)[0].UIRectTrans.Node;
        Show(student.Node, new CircleProgressParameter(1f));
        // Eight frames are enough for the icon to notice the ring, which it does by checking from
        // time to time.
        Seconds(0.12f);
        Assert.False(face.ActiveSelf);

        Seconds(1f);
        Assert.Empty(Shown(ObjectUIType.CircleProgress));
        Seconds(0.1f);
        // The same node becomes visible again, so the icon was only hidden and not released.
        Assert.True(face.ActiveSelf);
    }

    [Fact]
    public void A_bubble_types_its_rich_text_over_one_and_a_half_seconds()
    {
        const string Line = "Too <color=#FF0000>long</color>!";
        Show(NewStudent("A").Node, new DialogBubbleParameter(5f, Line, -1));
        var label = Shown(ObjectUIType.DialogBubble)[0].UIRectTrans.Node.Find("Text")!.GetComponent<Label>()!;
        var seen = new List<string>();
        // A hundred frames are about 1.67 s, enough to pass the 1.5 s of typing but well within
        // the bubble's five seconds.
        for (var i = 0; i < 100; i++)
        {
            Frames(1);
            if (seen.Count == 0 || seen[^1] != label.Text)
            {
                seen.Add(label.Text);
            }
        }

        Assert.Equal(Line, seen[^1]);
        // The line has 9 visible characters, and the state before the first letter makes ten
        // texts. Tags take no step of their own.
        Assert.Equal(10, seen.Count);
        // After five characters the rest follows in a fully transparent colour, so the text takes
        // its final layout from the start and words do not jump.
        Assert.Equal("Too <color=#FF0000>l<color=#00000000>ong!</color>", seen[5]);
    }

    [Fact]
    public void Typing_frames_keep_tags_whole_and_lay_out_the_rest_invisibly()
    {
        var frames = RichTextTyper.Frames("<b>Hi</b> <color=#00FF00>+5</color>");
        // "Hi +5" has five visible characters, space included, which gives frames for 0 to 5
        // typed.
        Assert.Equal(6, frames.Length);
        // Tags not yet reached are left out of the invisible remainder; they return once typing
        // gets to them, as in frame 4.
        Assert.Equal("<color=#00000000>Hi +5</color>", frames[0]);
        Assert.Equal("<b>H<color=#00000000>i +5</color>", frames[1]);
        Assert.Equal("<b>Hi</b> <color=#00FF00>+<color=#00000000>5</color>", frames[4]);
        Assert.Equal("<b>Hi</b> <color=#00FF00>+5</color>", frames[5]);

        // A tag the label does not know is shown as it stands, so it is typed like any other letters.
        Assert.Equal(5, RichTextTyper.Frames("<i>x").Length);
    }
}
