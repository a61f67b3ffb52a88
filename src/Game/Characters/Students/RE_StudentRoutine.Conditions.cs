using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Characters.Students;

// When a use is over, by the rule's condition, and what the use gives.
public partial class RE_StudentRoutine
{
    /// <summary>Polled every 0.3 s while an item is used: completes the use when the rule's condition is met.</summary>
    public override void RoleActionCondition()
    {
        var rule = CurrentRule;
        switch (rule.itemConditionType)
        {
            case RoleEventItemConditionType.Self:
                _isCanBreak = false;
                checkTimer += CHECK_INTERVAL;
                if (!_isShowObjUI)
                {
                    _isShowObjUI = true;
                    showHeadUI(CheckTime());
                }

                if (checkTimer > CheckTime())
                {
                    checkTimer = 0f;
                    CurrentMetaEvent.SetStepCompleted();
                    addValue();
                    _isShowObjUI = false;
                }

                break;
            case RoleEventItemConditionType.SleepTime:
                WakeAfterSleep();
                break;
            case RoleEventItemConditionType.CheckTarget:
                var target = getItemPointUid((ItemID)rule.successTarget);
                if (target != 0)
                {
                    WishAndComplete(target);
                }
                else
                {
                    WaitOrLeave(WaitForItemHours);
                }

                break;
            case RoleEventItemConditionType.WaitWoker:
                WaitForStaff();
                break;
            case RoleEventItemConditionType.Study:
                Study();
                break;
            case RoleEventItemConditionType.CheckAllStartItems:
                var start = FirstFreeStartPoint();
                if (start != 0)
                {
                    WishAndComplete(start);
                }
                else
                {
                    WaitOrLeave(WaitForItemHours);
                }

                break;
            default:
                throw new ArgumentException("Item rule " + rule.targetItemId + " has no condition " + rule.itemConditionType);
        }
    }

    /// <summary>The widget over the student while the rule's use lasts: need bars, a ring, or nothing.</summary>
    protected virtual void showHeadUI(float checkTime)
    {
        var rule = CurrentRule;
        switch (rule.headUIType)
        {
            case RoleEventItemHeadUIType.Property:
                var isRoom = rule.addValueType is RoleEventItemAddValueType.PropertyRoom or RoleEventItemAddValueType.MoneyAndPropertyRoom;
                Student?.ShowMyPropertyUI(checkTime, isRoom);
                break;
            case RoleEventItemHeadUIType.Progress:
                Student?.ShowMyCircleUI(checkTime);
                break;
        }
    }

    /// <summary>What the finished use gives: the room's income, the item's or the room's needs, or both.</summary>
    public virtual void addValue()
    {
        switch (CurrentRule.addValueType)
        {
            case RoleEventItemAddValueType.Money:
                Earn();
                break;
            case RoleEventItemAddValueType.PropertyOneItem:
                Student?.PropertyAddByItem(role.TargetUid);
                break;
            case RoleEventItemAddValueType.PropertyRoom:
                Student?.PropertyAddByRoom(role.TargetUid);
                break;
            case RoleEventItemAddValueType.MoneyAndPropertyOneItem:
                Student?.PropertyAddByItem(role.TargetUid);
                Earn();
                break;
            case RoleEventItemAddValueType.MoneyAndPropertyRoom:
                Student?.PropertyAddByRoom(role.TargetUid);
                Earn();
                break;
        }
    }

    /// <summary>
    /// The coins fly up from the role and credit the room's income when they land, with the amount rising over the
    /// role; at the registration desk they only show what admission will pay, which the registration itself credits.
    /// </summary>
    private void Earn()
    {
        var targetUid = role.TargetUid;
        var isRegistration = _eventConfig!.roomId == (int)RoomID.RegisterRoom;
        var node = role.Node;
        if (!EffectManager.HasInstance())
        {
            Credit(node, targetUid, isRegistration);
            return;
        }

        EffectManager.GetInstance().PlayParticle(ParticleName.ObjectMoney, node.Position + Core.Data.Config.ROLE_OFFSET,
            default, default, () => Credit(node, targetUid, isRegistration));
    }

    private static void Credit(Node node, uint targetUid, bool isRegistration)
    {
        var data = GameDataManager.instance;
        if (isRegistration)
        {
            ShowMoney(node, Core.Data.Config.STUDENT_RUXUE_MONEY * data.GetStarBuffFactor(StarAwardsType.StartSchoolIncome));
            return;
        }

        if (data.GetRoomData(targetUid) is not { } roomData)
        {
            return;
        }

        var amount = data.GetRoomEarn(roomData) * Global.MoneyAddition(targetUid);
        data.AddMoney(amount);
        ShowMoney(node, amount);
    }

    private static void ShowMoney(Node node, float amount)
    {
        // The role may have left the campus while the coins were in the air.
        if (node.IsAlive())
        {
            EventManager.OnShowObjUI.BroadCastEvent(node, new MoneyNumParameter(amount));
        }
    }

    /// <summary>The sleep step ends at the first poll after a sleep period is over; meanwhile the visit limits start afresh.</summary>
    private void WakeAfterSleep()
    {
        var clock = TimeManager.GetInstance();
        if (clock.BusinessTimeDic.TryGetValue(ScheduleType.ShuiJiao, out var periods))
        {
            var hour = clock.GetCurrentHour();
            foreach (var period in periods)
            {
                if (hour < period.startTime && hour >= period.endTime)
                {
                    CurrentMetaEvent.SetStepCompleted();
                    addValue();
                }
            }
        }

        Student?.ClearLimitDic();
    }

    private void WaitForStaff()
    {
        _isCanBreak = false;
        if (GameManager.GetInstance()!.GetOtherRole(role.RoleId, role.TargetUid) is Role staff)
        {
            if (!_isShowObjUI)
            {
                _isShowObjUI = true;
                showHeadUI(0f);
            }

            if (staff.CheckRole == role && staff.IsChecked)
            {
                CurrentMetaEvent.SetStepCompleted();
                addValue();
                _isShowObjUI = false;
            }

            // Only being served stops the clock: a member of staff who stays busy with others, or never turns to
            // this role, must not keep it at the counter for good.
            if (staff.CheckRole == role)
            {
                waitTimer = 0f;
                return;
            }
        }

        WaitOrLeave(WaitForStaffHours);
    }

    /// <summary>A lesson at a desk: with a teacher at the lectern the desk's and the lectern's values together; no income.</summary>
    private void Study()
    {
        _isCanBreak = false;
        checkTimer += CHECK_INTERVAL;
        var taught = GameManager.GetInstance()!.isHaveTeachInJiangTai(Global.GetRoomUid(role.TargetUid), out var lectern);
        if (!_isShowObjUI)
        {
            _isShowObjUI = true;
            if (taught)
            {
                Student?.ShowMyPropertyUIByItems([role.TargetUid, lectern], 0f);
            }
            else
            {
                Student?.ShowMyPropertyUI(CheckTime(), false);
            }
        }

        if (checkTimer < CheckTime())
        {
            return;
        }

        checkTimer = 0f;
        CurrentMetaEvent.SetStepCompleted();
        if (taught)
        {
            Student?.PropertyAddByItems([role.TargetUid, lectern]);
        }
        else
        {
            Student?.PropertyAddByItem(role.TargetUid);
        }

        _isShowObjUI = false;
    }

    private void WishAndComplete(uint point)
    {
        role.WishTargetUid = point;
        CurrentMetaEvent.SetStepCompleted();
        waitTimer = 0f;
    }

    /// <summary>Waits while the room is open, giving up after the limit; a closed room is left at once.</summary>
    private void WaitOrLeave(float limitHours)
    {
        if (TimeManager.GetInstance().IsBusiness(RoomId, out _))
        {
            waitTimer += CHECK_INTERVAL;
            if (waitTimer > TimeManager.GetRealTimeByGameHour(limitHours))
            {
                waitTimer = 0f;
                EnterEvent((int)MetaEventName.OutRoom, true);
            }

            return;
        }

        LeaveRoom();
    }

    private uint FirstFreeStartPoint()
    {
        foreach (var id in _eventConfig!.startTargetItemIds ?? [])
        {
            var point = getItemPointUid((ItemID)id);
            if (point != 0)
            {
                return point;
            }
        }

        return 0;
    }

    /// <summary>The use time of the target item; worked out once per use.</summary>
    private float CheckTime()
    {
        var uid = role.TargetUid;
        if (uid != _checkTimeUid)
        {
            _checkTimeUid = uid;
            _checkTime = GameConfigManager.instance.GetItemCheckTime(uid);
        }

        return _checkTime;
    }
}
