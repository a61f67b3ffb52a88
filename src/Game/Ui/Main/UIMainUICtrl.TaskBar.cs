/*
 * Shows one of the current map's first tasks on the HUD and acts on a press of it. OnRefreshTaskUI
 * picks the task, records it in _barTask and its mode in _barClaim, fills the labels and binds
 * OnTaskBarPressed, which reads those two fields when the press comes. In reward mode the press
 * runs GetEarn, which completes the task and credits the award in the particle's callback.
 * Otherwise it sends the player to the task's goal.
 */
using System.Numerics;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Ui.Main;

// The task bar: one live task, a claimable one first, else one in progress chosen by kind.
public sealed partial class UIMainUICtrl
{
    public const string TaskRewardTitle = "奖励";
    public const string TaskProgressTitle = "任务";
    public const string TaskClaimStatus = "<color=#00FF00>领取</color>";

    /// <summary>
    /// Both pickers stop after three list entries, so a finished task in fourth place does not
    /// reach the bar.
    /// </summary>
    private const int TaskBarConsidered = 3;
    /// <summary>
    /// Positions in taskUITexts; the highest is 3, which is why the redraw needs at least four
    /// labels.
    /// </summary>
    private const int TaskTitle = 0;
    private const int TaskDes = 1;
    private const int TaskStatus = 2;
    private const int TaskAmount = 3;

    /// <summary>The task the bar shows, and whether in reward mode; for the press handler, which binds once.</summary>
    private TaskConfig? _barTask;
    /// <summary>
    /// Decided once per redraw, so a press acts on the mode the bar was last drawn in.
    /// </summary>
    private bool _barClaim;

    /// <summary>Redraws the task bar from the live tasks.</summary>
    public void OnRefreshTaskUI()
    {
        if (leftTaskButton == null || taskUITexts.Count < 4)
        {
            return;
        }

        var tasks = GameDataManager.instance.GetMapData().tasks;
        if (tasks.Count == 0)
        {
            leftTaskButton.Node.SetActive(false);
            return;
        }

        leftTaskButton.Node.SetActive(true);
        var goals = TaskManager.instance.TaskDic;
        var shown = FirstClaimable(tasks, goals);
        // Must be taken before the fallback below, after which a non-null task no longer means a
        // claimable one.
        _barClaim = shown != null;
        shown ??= FirstInProgress(tasks, goals);
        // Nothing to show when none of the considered tasks has a goal, or the chosen one has no
        // configuration.
        if (shown == null || !GameConfigManager.instance.TaskConfig.TryGetValue(shown.id, out var config))
        {
            leftTaskButton.Node.SetActive(false);
            return;
        }

        _barTask = config;
        var amountGroup = taskUITexts[TaskAmount].Node.Parent;
        if (_barClaim)
        {
            taskUITexts[TaskTitle].Text = TaskRewardTitle;
            taskUITexts[TaskStatus].Text = TaskClaimStatus;
            taskUITexts[TaskAmount].Text = "+" + HudText.OneDecimal(config.awardValue);
            if (amountGroup != null && amountGroup.Children.Count > 1)
            {
                amountGroup.Children[0].SetActive(config.awardType == 1);
                amountGroup.Children[1].SetActive(config.awardType == 2);
            }
        }
        else
        {
            // The key is present, because FirstInProgress returns only tasks whose id it found in
            // this dictionary.
            var goal = goals[shown.id];
            taskUITexts[TaskTitle].Text = TaskProgressTitle;
            taskUITexts[TaskDes].Text = config.minDes ?? "";
            taskUITexts[TaskStatus].Text = "<color=#FFFFFF>" + shown.value + "/" + goal.targetValue + "</color>";
        }

        // Each mode hides the other's texts, so what an earlier redraw left in them is not seen.
        taskUITexts[TaskDes].Node.SetActive(!_barClaim);
        amountGroup?.SetActive(_barClaim);
        // Each redraw binds again; without the removal one press would run the handler several
        // times.
        leftTaskButton.OnClick.RemoveAllListeners();
        leftTaskButton.OnClick.AddListener(OnTaskBarPressed);
    }

    /// <summary>Claims a task's reward from the bar: the claim first, the credit when the fly-in lands.</summary>
    public void GetEarn(TaskConfig config)
    {
        TaskManager.instance.CompleteTask(config.id);
        // One flag chooses both the particle and the balance credited; an award type other than 2
        // counts as money.
        var diamond = config.awardType == 2;
        AudioManager.GetInstance()?.PlaySound(SoundName.LingQuJiangLi, leftTaskButton?.Node, false, false);
        var value = config.awardValue;
        EffectManager.GetInstance().PlayParticle(diamond ? ParticleName.UIDiamond : ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () =>
        {
            if (diamond)
            {
                GameDataManager.instance.AddDiamond(value);
            }
            else
            {
                GameDataManager.instance.AddMoney(value);
            }
        });
    }

    /// <summary>
    /// Takes the first match in list order and skips tasks without a goal. Reaching the target is
    /// enough: 5 of 5 is claimable, 4 of 5 is not.
    /// </summary>
    private static TaskData? FirstClaimable(List<TaskData> tasks, Dictionary<int, TaskDomain> goals)
    {
        for (var i = 0; i < tasks.Count && i < TaskBarConsidered; i++)
        {
            if (goals.TryGetValue(tasks[i].id, out var goal) && tasks[i].value >= goal.targetValue)
            {
                return tasks[i];
            }
        }

        return null;
    }

    /// <summary>A building task before item uses, item uses before unlocking, unlocking before graduation.</summary>
    private static TaskData? FirstInProgress(List<TaskData> tasks, Dictionary<int, TaskDomain> goals)
    {
        TaskData? use = null, unlock = null, graduation = null;
        for (var i = 0; i < tasks.Count && i < TaskBarConsidered; i++)
        {
            if (!goals.TryGetValue(tasks[i].id, out var goal))
            {
                continue;
            }

            // The three ranked kinds are only remembered, while any other kind returns at once.
            // With an unlock task first and an item-use task second the result is the second,
            // unless a third is of another kind.
            switch (goal.type)
            {
                case TaskType.CompleteEvent:
                    use ??= tasks[i];
                    break;
                case TaskType.UnLockMap:
                    unlock ??= tasks[i];
                    break;
                case TaskType.Graduation:
                    graduation ??= tasks[i];
                    break;
                default:
                    return tasks[i];
            }
        }

        return use ?? unlock ?? graduation;
    }

    private void OnTaskBarPressed()
    {
        if (_barTask == null)
        {
            return;
        }

        if (_barClaim)
        {
            GetEarn(_barTask);
        }
        else if (TaskManager.instance.TaskDic.TryGetValue(_barTask.id, out var goal))
        {
            // The goal is looked up at the press, so one that has left the dictionary makes the
            // press do nothing.
            goal.GotoTarget();
        }
    }
}
