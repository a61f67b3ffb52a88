/*
 * Types one line of text into the guide's speech box and moves the tutorial on by tap or by
 * timeout. Parse has to run before StartUp, which shows the character and the box, starts the
 * typing tween and hands back Wait as the routine. Input and Wait both end in Next, and IsActive,
 * cleared by Finish, keeps late callbacks and timers from acting on a step already left.
 */
using System.Collections;
using System.Numerics;
using Delay = Quadrangle.Engine.Routines.Wait;
using Quadrangle.Engine.Tweens;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>A line of the guide character, typed into the speech box; a tap completes it, the next tap moves on.</summary>
public sealed class DialogGuide : GuideBase
{
    /// <summary>Seconds a visible letter takes to type: sixteen letters a second.</summary>
    public const float SecondsPerLetter = 0.0625f;

    /// <summary>A fully shown line moves on by itself after this long.</summary>
    public const float AutoAdvanceSeconds = 5f;

    public const string PauseMark = "Pause";

    private string _text = "";
    private TextTween? _textTween;
    private bool _isPause;

    public DialogGuide() => type = GuideType.Dialog;

    public string TextKey => _text;

    public bool IsTyping => _textTween is { IsActive: true };

    public void Parse(string[] data)
    {
        _text = data.Length > 0 ? data[0] : "";
        _isPause = data.Length > 1 && data[1] == PauseMark;
    }

    /// <summary>
    /// Has no yield of its own, so the setup runs during the call itself, before the routine first
    /// advances.
    /// </summary>
    public override IEnumerator StartUp()
    {
        var manager = GuideManager.GetInstance();
        manager.Model?.SetActive(true);
        manager.Dialog?.SetActive(true);
        var line = TextManager.instance.GetString(_text);
        if (manager.DialogText is { } label)
        {
            label.Text = "";
            // Thirty-two visible letters take 2 seconds. Completion and kill may both call
            // ShowContinue; a second call changes nothing.
            _textTween = label.TweenText(line, SecondsPerLetter * TextTween.VisibleLength(line))
                .OnComplete(ShowContinue)
                .OnKill(ShowContinue);
        }

        manager.IsPause = _isPause;
        IsActive = true;
        return Wait();
    }

    public override IEnumerator Wait()
    {
        while (IsTyping)
        {
            yield return Delay.Seconds(PollSeconds);
        }

        if (!IsActive)
        {
            yield break;
        }

        yield return Delay.Seconds(AutoAdvanceSeconds);
        if (IsActive)
        {
            Next();
        }
    }

    public override void Input(Vector2 screenPos)
    {
        if (IsTyping)
        {
            // Ends IsTyping, so the next tap reaches Next, while Wait notices at its next poll and
            // starts its five seconds.
            _textTween!.Complete();
            return;
        }

        Next();
    }

    public override void Finish()
    {
        IsActive = false;
        var manager = GuideManager.GetInstance();
        manager.Model?.SetActive(false);
        manager.Dialog?.SetActive(false);
        manager.Continue?.SetActive(false);
        // Cleared whether or not this step's data had asked for the pause.
        manager.IsPause = false;
    }

    private void ShowContinue()
    {
        if (IsActive)
        {
            GuideManager.GetInstance().Continue?.SetActive(true);
        }
    }
}
