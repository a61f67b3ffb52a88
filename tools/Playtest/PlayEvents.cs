using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.SpecialEvents;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's answers to the campus's special events, through the real buttons: it taps the news
/// notice and confirms it, taps the event's figure, takes the first choice and the second by turns, and
/// collects the result. Time passes in between as it would for a player.
/// </summary>
internal static class PlayEvents
{
    private const float Slice = 1f;

    /// <summary>Plays the campus for that many seconds, answering every special event that starts meanwhile.</summary>
    public static void StepFor(float seconds)
    {
        var manager = SpecialEventManager.instance;
        var answered = -1;
        var good = 0;
        var bad = 0;
        var won = 0;
        for (var t = 0f; t < seconds; t += Slice)
        {
            PlayCampus.StepFor(Slice);
            if (manager.State != SpecialEventRunState.Running || manager.Round == answered || manager.CurSpecial is not { } special)
            {
                continue;
            }

            answered = manager.Round;
            var choice = (good + bad) % 2 == 0 ? SEStep.Success : SEStep.Fail;
            if (Answer(special, choice))
            {
                good += special.type == SpecialEventType.Good ? 1 : 0;
                bad += special.type == SpecialEventType.Bad ? 1 : 0;
                won += choice == SEStep.Success ? 1 : 0;
            }
        }

        Console.Error.WriteLine($"play: special events answered: {good} good, {bad} bad, {won} handled well");
    }

    private static bool Answer(SpecialBase special, SEStep choice)
    {
        var notice = LeftNotice(special.type == SpecialEventType.Good ? LeftUIName.GoodNews : LeftUIName.BadNews);
        if (notice != null)
        {
            PlayCampus.TapButton(notice, "the news notice");
            TapDialogButton(first: true, "the notice's button");
        }

        if (!PlayCampus.TapWorld(Figure(special), "the event's figure"))
        {
            return false;
        }

        if (!TapDialogButton(choice == SEStep.Success, "a choice"))
        {
            return false;
        }

        return TapDialogButton(first: true, "the result's button");
    }

    /// <summary>The fish at the good event's building, or the mark over the bad event's spot.</summary>
    private static TapTarget? Figure(SpecialBase special)
    {
        if (special is SpecialGood good)
        {
            foreach (var building in good.GetTargetBuildings())
            {
                if (building.SERole is { ActiveInHierarchy: true } fish)
                {
                    return fish.GetComponent<TapTarget>();
                }
            }

            return null;
        }

        return SpecialEventManager.instance.GanTanHao?.GetComponent<TapTarget>();
    }

    private static Button? LeftNotice(LeftUIName name)
    {
        var canvas = SceneManager.FindRoot(GameManager.MasterCanvasName);
        var hud = canvas?.GetComponentInChildren<UIMainUICtrl>();
        if (hud == null || hud.LeftGOs.Count <= (int)name || !hud.LeftGOs[(int)name].ActiveSelf)
        {
            return null;
        }

        return hud.LeftGOs[(int)name].Children[0].GetComponent<Button>();
    }

    /// <summary>Taps the first or second button of the newest dialog on screen.</summary>
    private static bool TapDialogButton(bool first, string what)
    {
        Dialog? shown = null;
        foreach (var popup in Popups.Live)
        {
            if (popup.IsShown && !popup.IsAnimating && popup.Node.GetComponent<Dialog>() is { } dialog)
            {
                shown = dialog;
            }
        }

        var button = first ? shown?.OkButton : shown?.AdButton;
        if (button == null || !button.Node.ActiveInHierarchy)
        {
            Console.Error.WriteLine("play: no dialog shows " + what);
            return false;
        }

        PlayCampus.TapButton(button, what);
        return true;
    }
}
