using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Characters;

/// <summary>A character whose game is always ready, with a model of code-built clips: looping idles and walks and one one-shot action.</summary>
public sealed class ScriptedRole : Role
{
    public const string OneShot = ActionName.NaDongXi;

    protected override bool IsGameReady => true;

    public static ScriptedRole Make(float oneShotSeconds = 0.9f)
    {
        var root = new Node("role");
        var model = new Node("Model", root);
        // Props start inactive, so one that is seen active was switched on by the test.
        new Node("Dj_001_RHAND_BAOGUO", model).SetActive(false);
        new Node("Dj_005_RHAND_LGXIANG", model).SetActive(false);
        var controller = new AnimatorController("test");
        foreach (var name in (string[])[.. ActionName.DaiJi_Zhan, .. ActionName.DaiJi_Zuo, ActionName.Zou, ActionName.BaoZheZou, ActionName.TuoXiang, ActionName.DaiJi_XiangZi, ActionName.Pao])
        {
            // The two equal keys only give the clip its length of one second; nothing moves.
            controller.AddState(name, new AnimationClip(name, isLooping: true).Position("x", 0f, default).Position("x", 1f, default));
        }

        controller.AddState(OneShot, new AnimationClip(OneShot, isLooping: false).Position("x", 0f, default).Position("x", oneShotSeconds, default));
        controller.AddParameter(SpeedParameter, AnimatorParameterType.Float);
        model.AddComponent<Animator>().Controller = controller;
        root.AddComponent<CustomAI>();
        // The role is added last, so its props, animator and walker already exist by then.
        return root.AddComponent<ScriptedRole>();
    }
}

/// <summary>A script of one atom that records the step time of each tick and the polls of its condition.</summary>
public sealed class RecordingScript : RoleEvent
{
    public const int EndAtom = 1;

    public RecordingScript(Role r, MetaEvent atom)
        : base(r)
    {
        _metaEvents[0] = atom;
        _metaEvents[EndAtom] = new DoNothing(r);
    }

    public List<float> Ticks { get; } = [];

    public int Polls { get; private set; }

    public int NextTargets { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        EnterEvent(0, true);
    }

    public override void OnUpdate(float dt)
    {
        // Recorded before the base call, so a tick that ends the event is counted too.
        Ticks.Add(dt);
        base.OnUpdate(dt);
    }

    public override int GetEndName() => EndAtom;

    /// <summary>
    /// The override only counts, so a poll leaves the running atom alone.
    /// </summary>
    public override void RoleActionCondition() => Polls++;

    public override void MoveNextTarget() => NextTargets++;
}
