using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private const float Frame = 0.1f;

    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public Action<string>? OnHeard { get; set; }

        public void OnAnimationEvent(string name)
        {
            Heard.Add(name);
            OnHeard?.Invoke(name);
        }
    }

    private static (Node Root, Node Arm, Animator Animator, Listener Listener) Rig(AnimatorController controller)
    {
        var root = new Node("Model");
        var body = new Node("Body", root);
        var arm = new Node("Arm", body);
        var listener = root.AddComponent<Listener>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (root, arm, animator, listener);
    }

    private static AnimationClip Swing(string name, bool loop, float length = 1f) =>
        new AnimationClip(name, loop) { SmoothKeys = false }
            .Position("Body/Arm", 0f, Vector3.Zero)
            .Position("Body/Arm", length, new Vector3(10f, 0f, 0f));

    [Fact]
    public void A_clip_is_as_long_as_its_last_key_or_event_even_when_read_before_more_were_added()
    {
        var clip = Swing("wave", loop: true);
        Assert.Equal(1f, clip.Length);

        clip.Rotation("Body", 1.5f, Quaternion.Identity);
        Assert.Equal(1.5f, clip.Length);
        clip.Scale("Body", 2f, Vector3.One);
        Assert.Equal(2f, clip.Length);
        clip.Event(2.5f, "done");
        Assert.Equal(2.5f, clip.Length);
        clip.Position("Body/Arm", 3f, Vector3.Zero);
        Assert.Equal(3f, clip.Length);

        clip.Length = 4f;
        Assert.Equal(4f, clip.Length);
        clip.Length = -1f;
        clip.Euler("Body", 3.5f, Vector3.Zero);
        Assert.Equal(3.5f, clip.Length);
    }

    [Fact]
    public void A_looping_clip_poses_child_nodes_and_its_normalised_time_keeps_counting()
    {
        var (_, arm, animator, _) = Rig(AnimatorController.FromClips("C", Swing("walk", loop: true)));
        Frames(4, Frame);
        Assert.Equal(4f, arm.LocalPosition.X, 3);
        Frames(11, Frame);
        Assert.Equal(5f, arm.LocalPosition.X, 3);
        Assert.Equal(1.5f, animator.CurrentStateInfo.NormalizedTime, 3);
        Assert.True(animator.CurrentStateInfo.IsName("walk"));
    }

    [Fact]
    public void Clip_events_fire_once_per_pass_even_when_one_frame_spans_several_passes()
    {
        var clip = Swing("dance", loop: true).Event(0f, "start").Event(0.5f, "clap");
        var (_, _, animator, listener) = Rig(AnimatorController.FromClips("C", clip));
        Frames(7, Frame);
        Assert.Equal(["start", "clap"], listener.Heard);

        Frames(3, Frame);
        Assert.Equal(["start", "clap", "start"], listener.Heard);

        listener.Heard.Clear();
        animator.Evaluate(2f);
        Assert.Equal(["clap", "start", "clap", "start"], listener.Heard);
    }

    [Fact]
    public void A_one_shot_clip_fires_its_end_event_once_and_holds_its_last_pose()
    {
        var clip = Swing("wave", loop: false).Event(1f, "done");
        var (_, arm, animator, listener) = Rig(AnimatorController.FromClips("C", clip));
        Frames(30, Frame);
        Assert.Equal(["done"], listener.Heard);
        Assert.Equal(10f, arm.LocalPosition.X, 3);
        Assert.True(animator.CurrentStateInfo.NormalizedTime >= 1f);
    }

    [Fact]
    public void Speed_shortens_a_one_shot_and_playing_the_current_state_again_goes_on_unless_a_time_is_given()
    {
        var (_, _, animator, _) = Rig(AnimatorController.FromClips("C", Swing("idle", true), Swing("act", false, 3f)));
        animator.Play("act");
        animator.Speed = 3f;
        Frames(5, Frame);
        Assert.Equal(0.5f, animator.CurrentStateInfo.NormalizedTime, 3);

        animator.Play("act");
        Assert.Equal(0.5f, animator.CurrentStateInfo.NormalizedTime, 3);
        animator.Play("act", 0f);
        Assert.Equal(0f, animator.CurrentStateInfo.NormalizedTime);
        Frames(11, Frame);
        Assert.True(animator.CurrentStateInfo.NormalizedTime >= 1f);
    }

    [Fact]
    public void Transitions_follow_parameters_consume_triggers_and_leave_a_one_shot_at_its_end()
    {
        var controller = AnimatorController.FromClips("C", Swing("idle", true), Swing("jump", false), Swing("run", true));
        controller.AddParameter("jump", AnimatorParameterType.Trigger);
        controller.AddParameter("speed", AnimatorParameterType.Float);
        controller.AddTransition(null, "jump").When("jump", AnimatorConditionMode.If);
        controller.AddTransition("jump", "idle").AtExit();
        controller.AddTransition("idle", "run").When("speed", AnimatorConditionMode.Greater, 0.1f);
        var (_, _, animator, _) = Rig(controller);

        animator.SetTrigger("jump");
        Frames(1, Frame);
        Assert.Equal("jump", animator.CurrentStateName);
        Assert.False(animator.GetBool("jump"));

        Frames(9, Frame);
        Assert.Equal("jump", animator.CurrentStateName);
        Frames(2, Frame);
        Assert.Equal("idle", animator.CurrentStateName);

        animator.SetFloat("speed", 2f);
        Frames(1, Frame);
        Assert.Equal("run", animator.CurrentStateName);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_ends_in_the_target()
    {
        var still = new AnimationClip("still").Position("Body/Arm", 0f, Vector3.Zero);
        var raised = new AnimationClip("raised").Position("Body/Arm", 0f, new Vector3(0f, 8f, 0f));
        var (_, arm, animator, _) = Rig(AnimatorController.FromClips("C", still, raised));
        Frames(1, Frame);

        animator.CrossFade("raised", 0.4f);
        Frames(2, Frame);
        Assert.True(animator.IsInTransition);
        Assert.Equal(4f, arm.LocalPosition.Y, 3);
        Assert.Equal("still", animator.CurrentStateName);
        Frames(3, Frame);
        Assert.False(animator.IsInTransition);
        Assert.Equal("raised", animator.CurrentStateName);
        Assert.Equal(8f, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_receiver_that_switches_state_stops_the_old_clips_remaining_events()
    {
        var clip = Swing("a", loop: true).Event(0.1f, "first").Event(0.2f, "second");
        var (_, _, animator, listener) = Rig(AnimatorController.FromClips("C", clip, Swing("b", true)));
        listener.OnHeard = name => animator.Play("b");
        animator.Evaluate(0.5f);
        Assert.Equal(["first"], listener.Heard);
        Assert.Equal("b", animator.CurrentStateName);
    }

    [Fact]
    public void A_code_built_clip_plays_without_a_prepared_controller()
    {
        var root = new Node("Model");
        var head = new Node("Head", root);
        var animator = root.AddComponent<Animator>();
        var nod = new AnimationClip("nod", isLooping: false).Euler("Head", 0f, Vector3.Zero).Euler("Head", 1f, new Vector3(30f, 0f, 0f));
        animator.Play(nod);
        Frames(11, Frame);
        Assert.Equal(30f, head.LocalEulerAngles.X, 1);
        Assert.Equal("nod", animator.CurrentStateName);
    }

    [Fact]
    public void Playing_and_fading_allocate_nothing_per_frame()
    {
        var clip = Swing("walk", loop: true).Event(0.5f, "step");
        var (_, _, animator, listener) = Rig(AnimatorController.FromClips("C", clip, Swing("run", true)));
        listener.Heard.Capacity = 64;
        Frames(3);
        animator.CrossFade("run", 0.5f);
        Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
