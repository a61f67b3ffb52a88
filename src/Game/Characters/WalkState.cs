using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters;

/// <summary>Walking with the clip that fits the prop in hand; a walk that stops getting anywhere searches again once, then jumps.</summary>
public sealed class WalkState : FSMState
{
    /// <summary>How far the role must move for the walk to count as progress.</summary>
    public const float ProgressDistance = 0.1f;

    /// <summary>Seconds without progress before a repair, on screen and off screen.</summary>
    public const float StuckOnScreen = 1f;
    public const float StuckOffScreen = 2f;

    private float _timer;
    private Vector3 _prePostion;
    private int _correctCount;

    /// <summary>Walks that ended in a jump because no path got the role on; the scripted player reports it.</summary>
    public static int TeleportCount { get; private set; }

    static WalkState() => Engine.Runtime.OnReset(static () => TeleportCount = 0);

    public override void onEnter(Role role, Action? cb)
    {
        base.onEnter(role, cb);
        if (role.AI is { } ai)
        {
            ai.CanMove = true;
        }

        RoleObjName = role.GetObjectShow();
        role.PlayAni(ClipFor(RoleObjName));
    }

    public override void onUpdate(float dt, FiniteStateMachine machine)
    {
        FinishRule(machine);
        if (machine.activeState != this || _isExiting)
        {
            return;
        }

        var position = _role.Node.Position;
        if (Vector3.Distance(position, _prePostion) >= ProgressDistance)
        {
            _timer = 0f;
            _correctCount = 0;
            _prePostion = position;
            return;
        }

        _timer += dt;
        if (_timer <= (_role.IsInView ? StuckOnScreen : StuckOffScreen) || _role.AI is not { } ai)
        {
            return;
        }

        _timer = 0f;
        if (_correctCount == 0)
        {
            _correctCount = 1;
            if (Global.IsDebug)
            {
                Log.Warning(_role.RoleId + "(" + _role.Node.GetHashCode() + ")卡住了：当前位置在 " + position + " 目的地是:" + _role.TargetRoomId
                    + " 目标点位置是:" + ai.Destination + " 正在进行:" + _role.DoThingName() + "。准备重新搜索路径");
            }

            ai.SearchPath();
            return;
        }

        if (Global.IsDebug)
        {
            Log.Warning(_role.RoleId + "(" + _role.Node.GetHashCode() + ")卡住了，并且没有搜索到路径，只好瞬移");
        }

        TeleportCount++;
        var destination = ai.Destination;
        ai.Warp(destination);

        // A one-point path lets the agent report its arrival as after any other walk.
        ai.Path.SetDirect(destination, destination);
        _prePostion = destination;
        if (_role.IsInView && EffectManager.HasInstance())
        {
            EffectManager.GetInstance().PlayParticle(ParticleName.QieHuan, destination, Vector3.Zero, Vector3.Zero, null);
        }
    }

    /// <summary>The walk clip for a prop: carried in front, a suitcase rolled behind, a sack on the shoulder, or a plain walk.</summary>
    public static string ClipFor(string prop) =>
        prop.StartsWith("Dj_001", StringComparison.Ordinal) || prop.StartsWith("Dj_009", StringComparison.Ordinal) ? ActionName.BaoZheZou
        : prop.StartsWith("Dj_005", StringComparison.Ordinal) ? ActionName.TuoXiang
        : prop.StartsWith("Dj_006", StringComparison.Ordinal) ? ActionName.KangBao
        : ActionName.Zou;
}
