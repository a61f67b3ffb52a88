using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters;

/// <summary>Performing an action of the action table, either the one of the item the role uses or one named by id, with its prop and sound.</summary>
public sealed class WorkState : FSMState
{
    /// <summary>The action id that means "the action of the item point the role stands at".</summary>
    public const int ItemAction = -1;

    /// <summary>The default state of a ride-in item's animator, to which it returns when the ride is over.</summary>
    public const string RideRestState = "New State";

    private const string RidePrefix = "KeZhuoIn";

    private uint _workItemUid;
    private Item? _targetItem;
    private AudioSource? _source;
    private ActionConfig? _actionConfig;
    private bool _isItem;

    /// <summary>The action being performed; null before the first entry.</summary>
    public ActionConfig? Action => _actionConfig;

    public override void onEnter(Role role, Action? cb, int actionID, string objName)
    {
        base.onEnter(role, cb, actionID, objName);
        _workItemUid = role.TargetUid;
        role.AI?.Stop();
        _source = null;
        if (actionID == ItemAction)
        {
            _isItem = true;
            var campus = GameManager.GetInstance()!;
            _targetItem = campus.GetItem(_workItemUid);
            var act = campus.GetPoint(_workItemUid).actPoint!;
            _actionConfig = _targetItem.GetActionConifg(act);
            RoleObjName = _targetItem.GetWorkingObj(act) ?? "";
            StartItemReaction(role, _targetItem);
        }
        else
        {
            _isItem = false;
            _targetItem = null;
            _actionConfig = GameConfigManager.instance.ActionConfig[actionID];
            RoleObjName = objName;
        }

        role.SetObjectShow(RoleObjName);
        role.PlayAni(_actionConfig.aniName ?? "");
        PrepareSound(role, _actionConfig);
    }

    public override void onUpdate(float dt, FiniteStateMachine machine)
    {
        if (!IsRide || _targetItem!.GetAnimator() is not { } itemAnimator)
        {
            FinishRule(machine);
            return;
        }

        // The rider stays aboard until the machine has finished its own motion, however long the rider's clip is.
        if (!_isExiting || itemAnimator.CurrentStateName != RideRestState)
        {
            return;
        }

        var cb = _exitCallBack;
        _exitCallBack = null;
        cb?.Invoke();
        machine.ChangeToState(_nextStateName);
        _role.EndIn();
    }

    public override void onExit(StateName name)
    {
        base.onExit(name);
        if (_isItem && _targetItem != null)
        {
            ShowAfterUse();
            if (_targetItem.id is ItemID.MaTong or ItemID.MaTong_Nan or ItemID.MaTong_Nv)
            {
                _role.EndLianHong();
            }
            else if (_targetItem.id == ItemID.LinYu)
            {
                _role.EndTuoYiFu();
            }
        }

        if (_actionConfig?.soundPos == 3 && _source != null)
        {
            AudioManager.GetInstance().PlaySound(_source);
        }
        else if (_actionConfig?.soundPos == 1 && _source != null)
        {
            AudioManager.GetInstance().StopSound(_source);
        }
    }

    private bool IsRide => _isItem && _targetItem != null && _targetItem.KindName.StartsWith(RidePrefix, StringComparison.Ordinal);

    private static void StartItemReaction(Role role, Item item)
    {
        if (item.id is ItemID.MaTong or ItemID.MaTong_Nan or ItemID.MaTong_Nv)
        {
            role.StartLianHong();
        }
        else if (item.id == ItemID.LinYu)
        {
            role.StartTuoYiFu();
        }
        else if (item.KindName.StartsWith(RidePrefix, StringComparison.Ordinal))
        {
            role.StartIn(item);
        }
    }

    /// <summary>What the role holds after the use, by the item's level when the display has level variants.</summary>
    private void ShowAfterUse()
    {
        var act = GameManager.GetInstance()!.GetPoint(_workItemUid).actPoint!;
        var after = _targetItem!.GetAfterObj(act) ?? "";
        var parts = after.Split('|');
        var shown = parts[0];
        if (parts.Length > 1)
        {
            var lv = _targetItem.Lv;
            if (parts.Length < lv)
            {
                Log.Error("该物品道具显示数量与等级不一致, 查看Item表:" + (int)_targetItem.id);
                shown = parts[^1];
            }
            else
            {
                shown = parts[Math.Max(lv, 1) - 1];
            }
        }

        _role.SetObjectShow(shown);
    }

    private void PrepareSound(Role role, ActionConfig action)
    {
        if (string.IsNullOrEmpty(action.sound) || !Enum.TryParse<SoundName>(action.sound, out var sound) || !AudioManager.HasInstance())
        {
            return;
        }

        var audio = AudioManager.GetInstance();
        _source = audio.PreLoadSound(sound, role.Node, action.soundPos == 1, true);
        if (_source != null && action.soundPos is 0 or 1)
        {
            audio.PlaySound(_source);
        }
    }
}
