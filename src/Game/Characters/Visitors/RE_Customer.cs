using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Game.Characters.Visitors;

/// <summary>
/// A visitor's one visit: the student routine's script of the room kind, with the room found among the whole
/// campus, a ring over the visitor, the income times the kind's bonus (or diamonds), and out of the school after
/// the room, to a spawn point or back to the car.
/// </summary>
public sealed class RE_Customer : RE_StudentRoutine
{
    private readonly Customer _customer;

    public RE_Customer(Customer customer)
        : base(customer)
    {
        _customer = customer;
        SetOutSchoolTarget(Spawner.GetInstance()?.GetSpawnerPoint(-1, Spawner.SpawnerPointType.LuRen) ?? customer.Node);
    }

    private GotoTarget OutSchool => (GotoTarget)_metaEvents[(int)MetaEventName.OutSchool];

    /// <summary>The end of the visit walks to <paramref name="target"/> instead of a spawn point.</summary>
    public void SetOutSchoolTarget(Node target) => OutSchool.SetTarget(target);

    public override void OnEnter()
    {
        if (role.TargetRoomId == 0)
        {
            SkipVisit();
            return;
        }

        if (!GameConfigManager.instance.EventConfig.ContainsKey(role.TargetRoomId))
        {
            Log.Error("没有找到关于此房间的事件表:" + (int)role.TargetRoomId);
            SkipVisit();
            return;
        }

        // A visitor sent to a kind the campus has not built would otherwise stand where it is for good.
        if (GameManager.GetInstance()!.GetMinRoleRoom(role.TargetRoomId) == null)
        {
            SkipVisit();
            return;
        }

        base.OnEnter();
    }

    public override int GetEndName() => (int)MetaEventName.OutSchool;

    public override Room? GetRoom() => GameManager.GetInstance()!.GetMinRoleRoom(role.TargetRoomId);

    /// <summary>
    /// The payment of a finished use. The room is taken now, as the coins fly up: by the time they land the visitor
    /// may already be heading for its next item, or out.
    /// </summary>
    public override void addValue()
    {
        var kind = _customer.CustomerId;
        var node = role.Node;
        var at = node.Position + Config.ROLE_OFFSET;
        var visitors = CustomerManager.instance;
        if (visitors.IsAddDiamond(kind))
        {
            var diamonds = visitors.GetAdditionByType(kind, 0);
            Play(ParticleName.ObjectDiamond, at, () => CreditDiamonds(node, diamonds));
            return;
        }

        var targetUid = role.TargetUid;
        var factor = visitors.GetAdditionByType(kind, (int)Global.GetBuildingID(targetUid));
        Play(ParticleName.ObjectMoney, at, () => CreditMoney(node, targetUid, factor));
    }

    protected override void showHeadUI(float checkTime) => _customer.ShowMyCircleUI(checkTime);

    protected override void EndIdleAction() => randomMultipleItemTarget();

    protected override void EndOutRoomAction() => LeaveSchool();

    protected override void EndOutSchoolAction()
    {
        GameManager.GetInstance()!.RemoveRole(role);
        if (_customer.DriverCar is { } car && car.IsAlive())
        {
            car.IsHaveCustomer = true;
        }

        OnExit();
    }

    private static void Play(ParticleName particle, System.Numerics.Vector3 at, Action credit)
    {
        if (!EffectManager.HasInstance())
        {
            credit();
            return;
        }

        EffectManager.GetInstance().PlayParticle(particle, at, default, default, credit);
    }

    private static void CreditDiamonds(Node node, float diamonds)
    {
        GameDataManager.instance.AddDiamond(diamonds);
        if (node.IsAlive())
        {
            EventManager.OnShowObjUI.BroadCastEvent(node, new DiamondNumParameter(diamonds));
        }
    }

    private static void CreditMoney(Node node, uint targetUid, float factor)
    {
        var data = GameDataManager.instance;
        if (data.GetRoomData(targetUid) is not { } room)
        {
            return;
        }

        var amount = data.GetRoomEarn(room) * Global.MoneyAddition(targetUid) * factor;
        data.AddMoney(amount);
        if (node.IsAlive())
        {
            EventManager.OnShowObjUI.BroadCastEvent(node, new MoneyNumParameter(amount));
        }
    }

    /// <summary>A visit that cannot start: the event begins afresh and walks straight out.</summary>
    private void SkipVisit()
    {
        isCompleted = false;
        isCompleting = false;
        _nextEvent = null;
        checkTimer = 0f;
        waitTimer = 0f;
        LeaveSchool();
    }

    private void LeaveSchool()
    {
        _isCanBreak = true;
        EnterEvent((int)MetaEventName.OutSchool, false);
    }
}
