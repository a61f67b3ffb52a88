/*
 * Drives GuideManager through a hand-built guide canvas, from waiting for the game's managers to
 * taps, saved progress and idling. Start saves a guide step, builds the named nodes and hands over
 * the guides; LoadDone then lets them run, and Frames passes the time. The saved step id ties the
 * tests together: a finished guide leaves its id plus one, and a trigger below the saved id is
 * ignored. The last tests check the finger pose and the step factory without a canvas.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.Ui.Guide;

public sealed class GuideManagerTests : SaveFolderTest
{
    private GuideManager _guide = null!;
    private Canvas _canvas = null!;

    /// <summary>The guide canvas with the parts the manager looks for, and the manager over the given guides.</summary>
    private GuideManager Start(int guideStep, params (int Id, GuideStepConfig[] Steps)[] guides)
    {
        // The step is saved before the guides are handed over, because it decides which of them
        // are still due: 1 starts the opening chain, 6 lies past it.
        Manager.SetGuideStepId(guideStep);
        // The manager finds its canvas and parts by node name, so these names and their nesting
        // have to match what it looks up.
        var root = new Node(GuideManager.GuideCanvasName);
        root.DontDestroyOnLoad();
        _canvas = root.AddComponent<Canvas>();
        var panel = UiFactory.Rect("GuidePanel", root).StretchFull();
        UiFactory.Image("OverLay", panel.Node).Node.AddComponent<TapCatcher>();
        UiFactory.Image("Model", panel.Node);
        var dialog = UiFactory.Panel("dialog", panel.Node);
        UiFactory.Label("Text", dialog.Node, "");
        UiFactory.Label("continue", dialog.Node, "");
        UiFactory.Image("hand", UiFactory.Rect("finger", panel.Node).Node);
        _guide = GuideManager.GetInstance();
        var configs = new Dictionary<int, GuideConfig>();
        foreach (var (id, steps) in guides)
        {
            configs[id] = new GuideConfig { id = id, steps = steps };
        }

        _guide.UseGuides(configs);
        return _guide;
    }

    private static GuideStepConfig Line(string text) => new() { guideType = "Dialog", data = [text, ""] };

    private void Tap() => _guide.OnTap(new Vector2(10f, 10f));

    /// <summary>Moves a line on as a player does: the first tap completes the typing, the next one moves on.</summary>
    private void TapThrough()
    {
        // The first tap on a line that is still typing just completes it, so a second is needed to
        // move on. A line already complete takes one tap.
        if (_guide.CurrentStep is DialogGuide { IsTyping: true })
        {
            Tap();
        }

        Tap();
        // One frame lets the manager take up the next step before the caller reads CurrentStep.
        Frames(1);
    }

    /// <summary>The six managers report ready for the length of a test, as the loaded campus does.</summary>
    private static Ready LoadDone()
    {
        // Reading the instance is enough to create the config manager; the value itself is not
        // needed.
        _ = GameConfigManager.instance;
        AudioManager.GetInstance();
        TimeManager.GetInstance();
        // The game and effect managers are not built here, so these hooks answer for them. The
        // caller has to dispose the returned Ready to clear them.
        Global.GameManagerReady = static () => true;
        Global.EffectManagerReady = static () => true;
        return new Ready();
    }

    /// <summary>Unwires the ready hooks again, which outlive a runtime reset.</summary>
    private readonly struct Ready : IDisposable
    {
        public void Dispose()
        {
            Global.GameManagerReady = null;
            Global.EffectManagerReady = null;
        }
    }

    [Fact]
    public void A_new_player_runs_the_opening_guides_as_one_chain_and_the_tutorial_then_goes_idle()
    {
        Start(1, (1, [Line("one"), Line("two")]), (2, [Line("three")]), (3, [Line("four")]));
        Frames(2);
        // Two frames have passed with guides due, yet nothing starts until the managers report
        // ready.
        Assert.False(GuideManager.IsStart);
        using var ready = LoadDone();
        Frames(30);

        Assert.True(GuideManager.IsStart);
        Assert.True(_guide.IsRunning);
        // Guides 1, 2 and 3 hold 2 + 1 + 1 lines, so four taps through end the chain with no
        // trigger in between.
        for (var i = 0; i < 4; i++)
        {
            Assert.IsType<DialogGuide>(_guide.CurrentStep);
            TapThrough();
        }

        // Finishing guide 3 saves 4, the next id, even though no guide 4 exists.
        Assert.Equal(4, Manager.GetGuideStepId());
        Assert.False(_guide.IsRunning);
        Assert.False(_canvas.Enabled);
        Assert.True(GuideManager.IsIdle);
    }

    [Fact]
    public void A_line_types_its_visible_letters_at_sixteen_a_second_a_tap_completes_it_and_it_moves_on_by_itself()
    {
        // The colour tag does not count towards typing: 8 letters at 16 a second take half a
        // second, or 30 frames. The check after 24 frames finds it typing, the one after 36 finds
        // it done.
        Start(1, (1, [Line("<color=#FF0000>abcdefgh</color>"), Line("the next line takes its time to type")]));
        using var ready = LoadDone();
        Frames(2);
        var first = (DialogGuide)_guide.CurrentStep!;
        Frames(24, 1f / 60f);
        Assert.True(first.IsTyping);
        Frames(12, 1f / 60f);
        Assert.False(first.IsTyping);
        Assert.True(_guide.Continue!.ActiveSelf);

        // Another 5.5 seconds outlast the pause after the first line. The second line needs about
        // two seconds to type, so it must be caught early, before it completes by itself.
        Frames(60 * 5 + 30, 1f / 60f);
        var second = (DialogGuide)_guide.CurrentStep!;
        Assert.NotSame(first, second);
        Assert.True(second.IsTyping);
        Tap();
        Assert.False(second.IsTyping);
        // The step id moves when a whole guide ends, not with each line, so it is still 1 here.
        Assert.Equal(1, Manager.GetGuideStepId());
    }

    [Fact]
    public void A_finished_guide_never_runs_again_and_an_in_play_guide_waits_for_a_quiet_moment()
    {
        // A saved step of 6 with just guide 100 on offer leaves nothing to start by itself, so the
        // manager goes idle.
        Start(6, (100, [Line("clinic")]));
        using var ready = LoadDone();
        Frames(2);
        Assert.True(GuideManager.IsIdle);

        // Id 5 lies below the saved 6 and counts as finished, so the call changes nothing.
        _guide.TriggerFunctionGuide(5);
        Assert.Equal(6, Manager.GetGuideStepId());

        // An open card screen makes the trigger refuse. The refused guide is not queued, so it has
        // to be triggered again after the screen closes.
        CardSystem.CardIsOpen = true;
        _guide.TriggerFunctionGuide(100);
        Assert.Equal(6, Manager.GetGuideStepId());
        CardSystem.CardIsOpen = false;

        _guide.TriggerFunctionGuide(100);
        Assert.True(_guide.IsRunning);
        // The id is saved as soon as the guide starts, and becomes 101 once its single line is
        // tapped through.
        Assert.Equal(100, Manager.GetGuideStepId());
        TapThrough();
        Assert.Equal(101, Manager.GetGuideStepId());
        _guide.TriggerFunctionGuide(100);
        Assert.False(_guide.IsRunning);
    }

    [Fact]
    public void The_money_guide_waits_for_task_51_and_is_never_offered_once_a_clinic_stands()
    {
        Start(6, (100, [Line("clinic")]));
        using var ready = LoadDone();
        Frames(2);

        // The money condition is met here, but the task is not yet in the completed list, so the
        // step stays at 6.
        Manager.AddMoney(Config.GUIDE_TRIGGER_MONEY_CONDITION);
        Assert.Equal(6, Manager.GetGuideStepId());

        // Writing to the list raises no event, so the added coin below is what makes the condition
        // be checked again.
        Manager.GetMapData(Global.curMapID).taskCompletedIds.Add(Config.GUIDE_TRIGGER_MONEY_TASK_ID);
        Manager.AddMoney(1f);
        Assert.Equal(100, Manager.GetGuideStepId());
        Assert.True(_guide.IsRunning);
    }

    [Fact]
    public void The_finger_follows_its_control_to_a_new_window_size_and_the_tap_there_presses_it()
    {
        // The button sits under a scaled master canvas, so its place on screen changes with the
        // window size.
        var master = new Node(GameManager.MasterCanvasName);
        master.AddComponent<Canvas>().Node.AddComponent<CanvasScaler>();
        var main = UiFactory.Rect("Main", master).StretchFull();
        var pressed = 0;
        var button = UiFactory.Button("TaskBar", main.Node, "");
        // The anchor is the top right corner and the centre lies 40 units in from both edges, so
        // the 80 by 80 button fills that corner.
        button.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-40f, -40f), new Vector2(80f, 80f));
        button.OnClick.AddListener(() => pressed++);
        Start(1, (1, [new GuideStepConfig { guideType = "Touch", data = ["UI", "Static", "UIButton", "Main", "TaskBar"] }]));
        using var ready = LoadDone();
        Frames(120);
        var before = ((UITouchGuide)_guide.CurrentStep!).targetScreenPos;

        Quadrangle.Engine.Rendering.Screen.SetSize(3840, 2160);
        Frames(60);
        var after = ((UITouchGuide)_guide.CurrentStep!).targetScreenPos;
        // Tapping at the step's own target both presses the real button and ends the guide.
        _guide.OnTap(after);

        Assert.NotEqual(before, after);
        // UI positions count upwards but screen positions count down from the top, so the top
        // right corner of 3840 by 2160 has a large X and a small Y.
        Assert.True(after.X > 3000f && after.Y < 400f);
        Assert.Equal(1, pressed);
        Assert.False(_guide.IsRunning);
    }

    /// <summary>
    /// The offset points away from the near edge. X turns negative somewhere between 0.7 and 0.9,
    /// and Y between 0.3 and 0.5, so a target at (0.9, 0.1) gets (-20, 20).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.1f, 90f, 20f, 20f)]
    [InlineData(0.9f, 0.1f, 180f, -20f, 20f)]
    [InlineData(0.9f, 0.8f, -90f, -20f, -20f)]
    [InlineData(0.3f, 0.5f, 0f, 20f, -20f)]
    [InlineData(0.7f, 0.3f, 90f, 20f, 20f)]
    public void The_finger_comes_from_the_side_that_keeps_the_hand_on_screen(float x, float y, float degrees, float dx, float dy)
    {
        var (turn, offset) = TouchGuide.FingerPose(new Vector2(x, y));
        Assert.Equal(degrees, turn);
        Assert.Equal(new Vector2(dx, dy), offset);
    }

    /// <summary>
    /// The kind and the first data entry choose the step type. Anything unmatched gives null
    /// instead of throwing, and a null expected type stands for that.
    /// </summary>
    [Theory]
    [InlineData("Dialog", new[] { "text_1" }, typeof(DialogGuide))]
    [InlineData("Flow", new[] { "Room", "2", "0", "0" }, typeof(RoomFollowGuide))]
    [InlineData("Flow", new[] { "Student", "ZhuCe" }, typeof(StudentFollowGuide))]
    [InlineData("Touch", new[] { "Building", "2", "0", "0" }, typeof(RoomTouchGuide))]
    [InlineData("Touch", new[] { "UI", "Static", "UIButton", "Main", "TaskBar" }, typeof(UITouchGuide))]
    [InlineData("Touch", new[] { "Default", "2" }, null)]
    [InlineData("Touch", new[] { "Nothing" }, null)]
    [InlineData("Defalut", new string[0], null)]
    [InlineData("Jump", new string[0], null)]
    public void The_factory_makes_the_step_of_each_kind_and_refuses_the_rest(string kind, string[] data, Type? expected)
    {
        var step = GuideFactroy.instance.CreateGuide(kind, data);
        Assert.Equal(expected, step?.GetType());
    }

    [Fact]
    public void A_control_step_reads_a_delay_from_six_parts_and_a_child_from_seven()
    {
        // The sixth part means two things: with six parts it is the delay, "1.5" here, and with
        // seven it is the child index, with the child's path after it.
        var delayed = (UITouchGuide)GuideFactroy.instance.CreateGuide("Touch", ["UI", "Static", "UIButton", "NewBuilding", "Window/CostButton", "1.5"])!;
        var listed = (UITouchGuide)GuideFactroy.instance.CreateGuide("Touch", ["UI", "Dynamic", "UIToggle", "ZhaoMuYuanGong", "Window/List/Content", "3", "GuYongBtn"])!;
        // Unknown path and control words still give a step, with both settings at Default.
        var unread = (UITouchGuide)GuideFactroy.instance.CreateGuide("Touch", ["UI", "Sideways", "Poke", "Main", "x"])!;

        Assert.Equal(1.5f, delayed.DelayTime);
        Assert.Equal((UIPathType.Dynamic, UICommentType.UIToggle, 3, "GuYongBtn"), (listed.PathType, listed.CommentType, listed.ChildIndex, listed.ChildPath));
        Assert.Equal((UIPathType.Default, UICommentType.Default), (unread.PathType, unread.CommentType));
    }
}
