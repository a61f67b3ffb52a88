using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Login;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;
using TaskPopup = Quadrangle.Game.Progression.Tasks.Task;

namespace Quadrangle.Playtest;

/// <summary>The scripted player's rewards: it takes the day's login reward when it is offered and claims every reached task through the task pop-up's buttons.</summary>
internal static class PlayRewards
{
    /// <summary>Seconds the first login offer may take to come up after the campus is ready.</summary>
    private const float LoginWait = 6f;

    private const float Step = 0.5f;

    /// <summary>Claims in one sitting before the player gives up; the table has fewer than this many live at once.</summary>
    private const int ClaimLimit = 20;

    /// <summary>Times the player follows a task's go button in one sitting.</summary>
    private const int FollowRounds = 4;

    private const string TaskButtonPath = "RightTop/Btns/Btn_Task";

    /// <summary>Pixels below the top of the drawer's overlay where a tap closes it, clear of the top bar.</summary>
    private const float OverlayTapDepth = 160f;

    /// <summary>Waits for the seven-day login and taps its claim button; true when a day was taken.</summary>
    public static bool ClaimLogin()
    {
        var days = GameDataManager.instance.GetData().loginDays;
        Popup? popup = null;
        for (var t = 0f; t < LoginWait && popup == null; t += Step)
        {
            PlayCampus.StepFor(Step);
            popup = Shown(UIConst.Popup_SevenLogin);
        }

        if (popup?.Node.GetComponent<SevenDayLogin>()?.mGetButton is not { } claim)
        {
            Console.Error.WriteLine("play: no seven-day login was offered");
            return false;
        }

        PlayCampus.StepFor(Step);

        // A replay in a window waits as long as this player did for the offer, and for it to go again.
        PlayCampus.Record($"wait {LoginWait:F0}");
        PlayCampus.TapButton(claim, "the login's claim button");
        PlayCampus.StepFor(SevenDayLogin.HideDelay + 1f);
        PlayCampus.Record($"wait {SevenDayLogin.HideDelay + 1f:F0}");
        var taken = GameDataManager.instance.GetData().loginDays > days;
        Console.Error.WriteLine(taken ? "play: took the day's login reward" : "play: the login's claim button took nothing");
        return taken;
    }

    /// <summary>
    /// Opens the task pop-up with the HUD's button and claims reached tasks; when none is reached, follows the first
    /// task's go button and buys what it leads to. Returns the number of tasks claimed.
    /// </summary>
    public static int ClaimTasks()
    {
        var claimed = 0;
        for (var round = 0; round < FollowRounds; round++)
        {
            var list = OpenTasks();
            if (list == null)
            {
                return claimed;
            }

            var any = false;
            while (claimed < ClaimLimit && ReachedRow(list) is { } claim)
            {
                PlayCampus.TapButton(claim, "a task's claim button");
                claimed++;
                any = true;
            }

            if (!any && !FollowFirst(list))
            {
                list.Close();
                PlayCampus.StepFor(1f);
                break;
            }

            if (any)
            {
                list.Close();
                PlayCampus.StepFor(1f);
            }
        }

        Console.Error.WriteLine("play: claimed " + claimed + " task(s); " + GameDataManager.instance.GetMapData().taskCompletedIds.Count + " done on this campus");
        return claimed;
    }

    private static TaskPopup? OpenTasks()
    {
        var hud = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UIMainUICtrl>(true);
        var open = hud?.Node.Find(TaskButtonPath)?.GetComponent<Button>();
        if (open == null)
        {
            Console.Error.WriteLine("play: the HUD has no task button");
            return null;
        }

        CloseDrawer();
        PlayCampus.TapButton(open, "the HUD's task button");
        var list = Shown(UIConst.Popup_Task)?.Node.GetComponent<TaskPopup>();
        if (list == null)
        {
            Console.Error.WriteLine("play: the task button opened no task pop-up");
        }

        return list;
    }

    /// <summary>Taps the first task's go button and, when it opens a purchase pop-up, its buy button; false when it led nowhere.</summary>
    private static bool FollowFirst(TaskPopup list)
    {
        if (list.Items.Count == 0 || list.Items[0].Find(TaskPopup.ButtonPath)?.GetComponent<Button>() is not { } go)
        {
            return false;
        }

        PlayCampus.TapButton(go, "the first task's go button");
        if (Popups.IsVisible(list.Node.GetComponent<Popup>()))
        {
            return false;
        }

        return Shown(UIConst.Popup_NewBuilding) != null && PlayCampus.TapPopupBuy("the task's purchase pop-up");
    }

    /// <summary>The upgrade drawer hides the HUD's buttons while it is open; a tap on the map above it closes it.</summary>
    private static void CloseDrawer()
    {
        var drawer = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true);
        if (drawer?.ctrlView is { IsShown: true } view)
        {
            var overlay = view.Overlay.Node.GetComponent<RectTransform>()!.Rect;
            PlayCampus.Tap(new Vector2(overlay.Center.X, overlay.Y + OverlayTapDepth));
            PlayCampus.StepFor(1f);
        }
    }

    /// <summary>The button of the first shown row whose task has reached its target.</summary>
    private static Button? ReachedRow(TaskPopup list)
    {
        var live = GameDataManager.instance.GetMapData().tasks;
        for (var i = 0; i < live.Count && i < list.Items.Count; i++)
        {
            var goal = TaskManager.instance.TaskDic.GetValueOrDefault(live[i].id);
            if (goal != null && live[i].value >= goal.targetValue && list.Items[i].ActiveSelf)
            {
                return list.Items[i].Find(TaskPopup.ButtonPath)?.GetComponent<Button>();
            }
        }

        return null;
    }

    private static Popup? Shown(string name)
    {
        var popup = PopUpManager.GetInstance().GetUIPopup(name);
        return popup is { IsShown: true } ? popup : null;
    }
}
