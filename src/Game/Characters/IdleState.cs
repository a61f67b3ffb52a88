using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters;

/// <summary>Standing or, for staff behind a desk, sitting still with a living idle clip that fits the prop in hand.</summary>
public sealed class IdleState : FSMState
{
    public override void onEnter(Role role, Action? cb)
    {
        base.onEnter(role, cb);
        if (role.AI is { } ai)
        {
            ai.CanMove = false;
        }

        if (IsSeated(role))
        {
            role.PlayAni(ActionName.DaiJi_Zuo[GameRandom.Range(0, ActionName.DaiJi_Zuo.Count)]);
            return;
        }

        RoleObjName = role.GetObjectShow();
        role.PlayAni(RoleObjName.StartsWith("Dj_005", StringComparison.Ordinal) ? ActionName.DaiJi_XiangZi
            : RoleObjName.StartsWith("Dj_006", StringComparison.Ordinal) ? ActionName.DaiJi_KangBao
            : ActionName.DaiJi_Zhan[GameRandom.Range(0, ActionName.DaiJi_Zhan.Count)]);
    }

    /// <summary>Staff at a counter, a desk or a dentist's chair sit; students and visitors at the same items stand.</summary>
    private static bool IsSeated(Role role)
    {
        if (!Global.IsItem(role.TargetUid) || role.IsStudentLike || !GameManager.HasInstance())
        {
            return false;
        }

        var item = GameManager.GetInstance()!.GetItem(role.TargetUid);
        return item.id is ItemID.DengJiChu or ItemID.GongWei or ItemID.WenZhenTai or ItemID.YanKe or ItemID.YaKe or ItemID.QianTai;
    }
}
