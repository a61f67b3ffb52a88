using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.Ui.Security;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's security round: recruits a guard through the HUD's guard button and the roster, then for a
/// while taps each new intruder, dispatches the best rested guard, picks an option when the guard arrives and takes
/// the result. Prints its figures to the error stream and checks that every guard is still walking its rounds.
/// </summary>
internal static class PlaySecurity
{
    private const float CheckSeconds = 1f;
    private const int TapTries = 3;

    /// <summary>Pixels from the window's edges kept clear for the bars and the buttons.</summary>
    private const float ClearMargin = 200f;

    /// <summary>A guard that has stood still this long, while free, has been left standing.</summary>
    private const float StandingLimit = 60f;

    public static int Recruited { get; private set; }

    public static int Dispatched { get; private set; }

    public static int Settled { get; private set; }

    public static int Stuck { get; private set; }

    /// <summary>Plays the round for <paramref name="seconds"/> of game time; false when no guard could be recruited.</summary>
    public static bool Play(float seconds)
    {
        // A full campus starts with its guards; a new one recruits its first through the HUD.
        if (GameDataManager.instance.GetAnBaoDataList().Count == 0 && !Recruit())
        {
            Log.Error("play: no guard could be recruited through the HUD's guard button and the roster");
            return false;
        }

        var still = new Dictionary<BaoAn, (Vector3 At, float Since)>();
        for (var t = 0f; t < seconds; t += CheckSeconds)
        {
            PlayCampus.StepFor(CheckSeconds);
            PlayCampus.TakeInterReward();
            AnswerDialogs();
            DispatchToIntruder();
            WatchGuards(still, t);
        }

        CloseDialogs();
        Console.Error.WriteLine($"play: security recruited {Recruited}, dispatched {Dispatched}, settled {Settled}, guards left standing {Stuck}");
        if (Stuck > 0)
        {
            Log.Error("play: a free guard stood still for more than a minute of game time");
        }

        return true;
    }

    /// <summary>The HUD's guard button, then the roster's first button that recruits, then the roster's close button.</summary>
    private static bool Recruit()
    {
        var hud = SceneManager.FindComponent<UIMainUICtrl>();
        if (hud == null || Find(hud.Node, "AnBaoButton")?.GetComponent<Button>() is not { } open)
        {
            return false;
        }

        // A tap outside an open drawer first closes the drawer.
        Popup? popup = null;
        for (var i = 0; i < TapTries && popup is not { IsShown: true }; i++)
        {
            PlayCampus.TapButton(open, "the guard button");
            popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_AnBao);
        }

        if (popup is not { IsShown: true } || popup.Node.GetComponent<AnBao>() is not { } roster)
        {
            return false;
        }

        foreach (var row in roster.Items)
        {
            if (row.Btn is { Interactable: true } button && GameDataManager.instance.GetAnBaoData(row.GuardConfig!.id) == null)
            {
                PlayCampus.TapButton(button, "recruit " + row.GuardConfig.id);
                Recruited++;
                break;
            }
        }

        if (Find(popup.Node, "Close")?.GetComponent<Button>() is { } close)
        {
            PlayCampus.TapButton(close, "the roster's close button");
        }

        return GameDataManager.instance.GetAnBaoDataList().Count > 0;
    }

    /// <summary>Taps the first intruder no guard is on, while a guard is free, and sends the guard the list puts first.</summary>
    private static void DispatchToIntruder()
    {
        if (Popups.AnyVisible || AnBaoEventManager.GetInstance() is not { } manager || !HasFreeGuard(manager))
        {
            return;
        }

        foreach (var intruder in new List<BadRole>(manager.badRoles))
        {
            if (manager.FindGuard(intruder.targetEventID) != null || intruder.GetComponent<TapTarget>() is not { } target)
            {
                continue;
            }

            // Where it already shows clear of the bars it is tapped as it stands: the map cannot always bring an
            // intruder near the campus's edge to the middle.
            var at = Camera.Main!.WorldToScreenPoint(Vector3.Transform(target.Center, target.Node.LocalToWorld));
            if (IsClear(new Vector2(at.X, at.Y)))
            {
                PlayCampus.Tap(new Vector2(at.X, at.Y));
                PlayCampus.StepFor(CheckSeconds);
                Console.Error.WriteLine($"play: tapped intruder {intruder.targetEventID} at {at.X:F0},{at.Y:F0}");
            }
            else if (!PlayCampus.TapWorld(target, "intruder " + intruder.targetEventID))
            {
                continue;
            }

            var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_AnBao_PaiQian);
            if (popup is { IsShown: true } && popup.Node.GetComponent<AnBao_PaiQian>()?.paiQianButton is { } send)
            {
                PlayCampus.TapButton(send, "the dispatch button");
                if (popup.IsShown && Find(popup.Node, "Close")?.GetComponent<Button>() is { } close)
                {
                    PlayCampus.TapButton(close, "the dispatch list's close button");
                }
                else
                {
                    Dispatched++;
                }
            }

            return;
        }
    }

    /// <summary>Picks the first option of an open choice, and takes every open result as it stands.</summary>
    private static void AnswerDialogs()
    {
        foreach (var popup in new List<Popup>(Popups.Live))
        {
            if (!popup.IsShown || popup.IsAnimating)
            {
                continue;
            }

            if (popup.Node.GetComponent<AnBao_SelectDialog>() is { } choice && choice.selectBtns.Count > 0)
            {
                PlayCampus.TapButton(choice.selectBtns[0], "option 1");
                return;
            }

            if (popup.Node.GetComponent<Dialog>() is { Domain.type: Dialog.DialogType.AnBaoEventDialog, OkButton: { } ok } result && PlayCampus.IsOnTop(ok))
            {
                AnswerResult(result);
                return;
            }
        }
    }

    /// <summary>Takes an incident's result as it stands; one that ends an act counts as settled once its dialog has closed.</summary>
    internal static void AnswerResult(Dialog result)
    {
        var domain = result.Domain;
        var popup = result.Node.GetComponent<Popup>()!;
        PlayCampus.TapButton(result.OkButton!, "the result's first button");
        if (popup.IsShown && !popup.IsAnimating && result.Domain == domain)
        {
            Log.Error("play: an incident's result dialog stayed open after its first button");
        }
        else if (domain.step is SEStep.Success or SEStep.Fail)
        {
            Settled++;
        }
    }

    private static void CloseDialogs()
    {
        for (var i = 0; i < 8; i++)
        {
            AnswerDialogs();
        }
    }

    /// <summary>Counts a free guard that has not moved for a long while: it should be idling a few seconds, then patrolling.</summary>
    private static void WatchGuards(Dictionary<BaoAn, (Vector3 At, float Since)> still, float now)
    {
        if (AnBaoEventManager.GetInstance() is not { } manager)
        {
            return;
        }

        foreach (var guard in manager.BaoAnList)
        {
            var at = guard.Node.Position;
            if (!still.TryGetValue(guard, out var seen) || Vector3.Distance(seen.At, at) > 0.5f || guard.anBaoEventId != 0)
            {
                still[guard] = (at, now);
            }
            else if (now - seen.Since > StandingLimit)
            {
                Stuck++;
                still[guard] = (at, now);
            }
        }
    }

    private static bool IsClear(Vector2 at) =>
        at.X > ClearMargin && at.X < PlayCampus.Width - ClearMargin && at.Y > ClearMargin && at.Y < PlayCampus.Height - ClearMargin;

    private static bool HasFreeGuard(AnBaoEventManager manager)
    {
        foreach (var guard in manager.BaoAnList)
        {
            if (guard.anBaoEventId == 0 && GameDataManager.instance.GetAnBaoData((int)guard.anBaoID) is { cdTime: <= 0f })
            {
                return true;
            }
        }

        return false;
    }

    private static Node? Find(Node root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
