/*
 * Checks how routines started on a component are resumed by the frame loop. Most tests start the
 * Mark routine, which logs a line, yields the wait under test and logs a second line, then step
 * the runtime by Dt and look at how far the log has come. The host lives in a freshly loaded empty
 * scene, and its active state decides whether its routines go on.
 */
using System.Collections;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private const float Dt = 0.1f;

    private readonly Host _host;

    public RoutineTests()
    {
        SceneManager.Register(1, "Campus", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        _host = new Node("Host").AddComponent<Host>();
    }

    private sealed class Host : Component;

    private static IEnumerator Mark(List<string> log, string name, object? wait)
    {
        // StartRoutine runs the routine up to its first yield at once, so this line is logged
        // before any frame is stepped.
        log.Add(name + " begins");
        yield return wait;
        log.Add(name + " ends");
    }

    /// <summary>The frame at which the routine logged its end, counting from the frame it started in.</summary>
    private static int FramesUntilEnd(List<string> log, int limit)
    {
        // Counts from 1 and needs the "begins" line already in the log, so that a count of 2 means
        // the routine ended. The result is -1 if that does not happen within the limit.
        for (var frame = 1; frame <= limit; frame++)
        {
            Runtime.Step(Dt);
            if (log.Count == 2)
            {
                return frame;
            }
        }

        return -1;
    }

    /// <summary>
    /// With steps of 0.1 s, a one second wait takes 10 frames at scale 1. At scale 0.5 each frame
    /// adds only 0.05 s, which makes 20, and at scale 0 the wait never ends, hence -1. Real waits
    /// take 10 frames at any of the scales tried.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 10)]
    [InlineData(0.5f, 1f, false, 20)]
    [InlineData(0f, 1f, false, -1)]
    [InlineData(0f, 1f, true, 10)]
    [InlineData(4f, 1f, true, 10)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_ignore_it(float scale, float seconds, bool real, int frames)
    {
        Time.TimeScale = scale;
        var log = new List<string>();
        _host.StartRoutine(Mark(log, "wait", real ? Wait.Realtime(seconds) : Wait.Seconds(seconds)));

        Assert.Equal(["wait begins"], log);
        Assert.Equal(frames, FramesUntilEnd(log, 40));
    }

    [Fact]
    public void Null_waits_a_frame_end_of_frame_waits_for_late_update_and_nested_routines_run_through()
    {
        var log = new List<string>();
        _host.StartRoutine(Mark(log, "next", null));
        Runtime.Step(Dt);
        Assert.Equal(["next begins", "next ends"], log);

        var outer = new List<string>();
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine. Its end in late update resumes
            // the outer routine within the same step, so one frame is enough for both closing
            // lines.
            yield return Mark(outer, "inner", Wait.EndOfFrame);
            outer.Add("outer ends");
        }

        _host.StartRoutine(Outer());
        Assert.Equal(["inner begins"], outer);
        Runtime.Step(Dt);
        Assert.Equal(["inner begins", "inner ends", "outer ends"], outer);
    }

    [Fact]
    public void A_routine_waits_for_another_and_stops_with_its_owner()
    {
        var flag = false;
        var log = new List<string>();
        var first = _host.StartRoutine(Mark(log, "until", Wait.Until(() => flag)));
        var waiter = new List<string>();
        // The handle returned by StartRoutine is itself something to wait for, so this routine can
        // end only after the first one has.
        _host.StartRoutine(Mark(waiter, "after", first));
        Frames(3, Dt);
        Assert.Single(log);

        flag = true;
        Frames(2, Dt);
        Assert.Equal(2, log.Count);
        Assert.Equal(["after begins", "after ends"], waiter);

        var stopped = new List<string>();
        _host.StartRoutine(Mark(stopped, "stopped", Wait.Seconds(0.1f)));
        // Switching the node off stops its routines for good, and switching it on does not resume
        // them. The wait is one step long, so five frames would have been ample for it to end.
        _host.Node.SetActive(false);
        _host.Node.SetActive(true);
        Frames(5, Dt);
        Assert.Equal(["stopped begins"], stopped);
    }

    [Fact]
    public void An_exception_in_a_routine_ends_only_that_routine()
    {
        static IEnumerator Broken()
        {
            // Yielding first moves the exception out of StartRoutine and into a stepped frame,
            // where the other routine is waiting too.
            yield return null;
            throw new InvalidOperationException("broken on purpose");
        }

        ExpectedErrors = 1;
        var broken = _host.StartRoutine(Broken());
        var log = new List<string>();
        // Ends in the third frame, as 0.1 and 0.2 fall short of 0.25 and 0.3 passes it, so it is
        // still waiting when the other routine throws.
        _host.StartRoutine(Mark(log, "fine", Wait.Seconds(0.25f)));
        Frames(4, Dt);

        Assert.False(broken.IsRunning);
        Assert.Equal(["fine begins", "fine ends"], log);
    }
}
