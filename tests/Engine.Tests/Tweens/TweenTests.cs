/*
 * Drives tweens in fixed time steps and compares values, callback counts and callback order with
 * hand-computed results. Each test builds its tweens, advances the shared engine clock through
 * Frames, and reads the target or the captured variable. With 0.1-second steps, the frame count
 * divided by ten is the elapsed time in seconds, which is how the expected numbers are derived.
 * TweenSystem.Count and IsActive show whether finished or killed tweens have left the system.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;

namespace Quadrangle.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Keeps each assigned text in order, so a test can see repeated or skipped writes and not just
    /// the final value.
    /// </summary>
    private sealed class Label : ITextTarget, IAlphaTarget
    {
        public List<string> Shown { get; } = [];

        public string Text
        {
            get => Shown.Count > 0 ? Shown[^1] : "";
            set => Shown.Add(value);
        }

        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Built from the enum, so an ease added later is tested without editing this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Values close to both ends must lie near 0 and 1, which catches a curve that is right at
        // the exact ends but jumps beside them.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);
    }

    /// <summary>
    /// A yoyo with an even number of passes ends back at the start: two passes go 0 to 10 to 0,
    /// while three end on 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Loops_end_where_their_last_pass_ends_and_complete_once(LoopType loopType, int loops, float endValue)
    {
        var value = 0f;
        var steps = 0;
        var completions = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(loops, loopType)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completions++);

        Frames(5, Frame);
        Assert.Equal(5f, value, 3);
        // Ten more seconds is far beyond the longest case of three, so a callback that kept firing
        // would raise the counts.
        Frames(100, Frame);

        Assert.Equal(endValue, value, 3);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, TweenSystem.Count);
    }

    [Fact]
    public void Yoyo_passes_go_back_towards_the_start()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // At 1.3 s the second pass is 0.3 s into its way back, giving 10 - 3 = 7. Ten frames later
        // the third pass is 0.3 s forward again, giving 3.
        Frames(13, Frame);
        Assert.Equal(7f, value, 3);
        Frames(10, Frame);
        Assert.Equal(3f, value, 3);
    }

    [Fact]
    public void Delays_wait_before_the_start_value_is_read_and_unscaled_tweens_ignore_the_time_scale()
    {
        var node = new Node("N");
        node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        var alpha = new Label();
        alpha.TweenAlpha(0f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale();

        Frames(3, Frame);
        // Moved during the delay, at 0.3 s. The tween must start from this 4 and not from the 0 it
        // was created at, so halfway through it stands at 4 + 0.5 * 6 = 7.
        node.LocalPosition = new Vector3(4f, 0f, 0f);
        Frames(2, Frame);
        Assert.Equal(4f, node.LocalPosition.X, 3);
        Frames(5, Frame);
        Assert.Equal(7f, node.LocalPosition.X, 3);

        // A zero time scale freezes the node at 7, while the alpha tween keeps running on unscaled
        // time.
        Time.TimeScale = 0f;
        Frames(2, Frame);
        Assert.Equal(7f, node.LocalPosition.X, 3);
        Assert.Equal(0f, alpha.Alpha, 3);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_and_killing_with_completion_jumps_to_the_end()
    {
        var node = new Node("N");
        var other = new Node("O");
        var completed = 0;
        node.TweenLocalPosition(Vector3.One, 1f);
        node.TweenLocalScale(3f, 1f).OnComplete(() => completed++);
        other.TweenLocalPosition(Vector3.One, 1f);
        Frames(2, Frame);

        // The return value counts the tweens killed on this node. The other node's tween must
        // survive, and the completion callback must run once.
        Assert.Equal(2, node.KillTweens(complete: true));
        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.Equal(Vector3.One, node.LocalPosition);
        Assert.Equal(1, completed);
        Assert.True(Tween.IsTweening(other));
        Assert.False(Tween.IsTweening(node));

        // Destroying a node must also end its tweens; one frame is allowed for the system to drop
        // them.
        Node.Destroy(other);
        Frames(1, Frame);
        Assert.Equal(0, TweenSystem.Count);
    }

    [Fact]
    public void Typing_shows_each_prefix_once_and_ends_on_the_whole_text()
    {
        var label = new Label();
        var done = false;
        // Five characters in 0.5 s is one per frame. Ten frames yield only six writes, so the text
        // is assigned only when the visible prefix changes.
        label.TweenText("Hello", 0.5f).OnComplete(() => done = true);
        Frames(10, Frame);
        Assert.Equal(["", "H", "He", "Hel", "Hell", "Hello"], label.Shown);
        Assert.True(done);
    }

    [Fact]
    public void Typing_shows_markup_tags_whole_and_gives_them_no_time()
    {
        const string Line = "<color=#FF0000>Hi</color>!";
        // H, i and the exclamation mark count; the tags do not. At 0.3 s that is one character per
        // frame, and the closing tag appears together with the character after it.
        Assert.Equal(3, TextTween.VisibleLength(Line));
        var label = new Label();
        label.TweenText(Line, 0.3f);
        Frames(10, Frame);
        Assert.Equal(["", "<color=#FF0000>H", "<color=#FF0000>Hi", Line], label.Shown);
    }

    [Fact]
    public void A_sequence_plays_appended_inserted_and_joined_parts_on_one_timeline()
    {
        var a = 0f;
        var b = 0f;
        var log = new List<string>();
        // The timeline runs a from 0 to 1 s, a gap to 1.5 s, the gap callback there, then b to 2.5
        // s. The callback inserted at 0.2 s is added last but must run first.
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("gap"))
            .Append(Tween.To(() => b, v => b = v, 2f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .InsertCallback(0.2f, () => log.Add("early"))
            .OnComplete(() => log.Add("done"));

        Frames(5, Frame);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(0f, b);
        Frames(12, Frame);
        Assert.Equal(1f, a, 3);
        // At 1.7 s, b is 0.2 s into its one-second run to 2, so it stands at 0.4.
        Assert.Equal(0.4f, b, 3);
        Frames(10, Frame);
        Assert.Equal(2f, b, 3);
        Assert.Equal(["early", "a", "gap", "b", "done"], log);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_parts_and_runs_its_callbacks_each_pass()
    {
        var node = new Node("N");
        var calls = 0;
        var seq = Tween.Sequence()
            .Append(node.TweenLocalPositionY(1f, 0.5f).SetEase(Ease.Linear))
            .Join(node.TweenLocalScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(-1);

        // Each pass lasts 0.5 s because the joined tween runs alongside the move. At 0.7 s the
        // second pass is 0.2 / 0.5 = 0.4 done, so Y is 0.4 and the scale 1 + 0.4; at 1.5 s three
        // passes have ended.
        Frames(7, Frame);
        Assert.Equal(1, calls);
        Assert.Equal(0.4f, node.LocalPosition.Y, 3);
        Assert.Equal(1.4f, node.LocalScale.X, 3);
        Frames(8, Frame);
        Assert.Equal(3, calls);
        Assert.True(seq.IsActive);
        // A sequence that is already playing refuses new parts.
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }

    [Fact]
    public void Chained_moves_of_one_value_in_a_sequence_each_start_where_the_last_ended()
    {
        var node = new Node("N");
        Tween.Sequence()
            .Append(node.TweenLocalPositionY(1f, 1f).SetEase(Ease.Linear))
            .Append(node.TweenLocalPositionY(3f, 1f).SetEase(Ease.Linear))
            .SetLoops(2);

        // At 1.5 s the second move is halfway from 1 to 3, so it must read its start when its turn
        // comes. At 2.5 s the new pass is halfway from 0 to 1, which shows that Y was rewound
        // instead of carrying on from 3.
        Frames(15, Frame);
        Assert.Equal(2f, node.LocalPosition.Y, 3);
        Frames(10, Frame);
        Assert.Equal(0.5f, node.LocalPosition.Y, 3);
        Frames(20, Frame);
        Assert.Equal(3f, node.LocalPosition.Y, 3);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var node = new Node("N");
        var label = new Label();
        node.TweenLocalPosition(Vector3.One, 10f).SetLoops(-1, LoopType.Yoyo);
        label.TweenAlpha(0f, 10f);
        Tween.Sequence().Append(node.TweenLocalScale(2f, 1f)).AppendInterval(1f).SetLoops(-1);
        // Lets the tweens start before measuring, so that one-off start-up allocations are not
        // counted against the running frames.
        Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
