using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Toast;

/// <summary>The short-message pop-up: shows a text and hides itself one second of game time after its show has finished.</summary>
public sealed class Toast : Component
{
    /// <summary>Seconds the message stays after the show animation.</summary>
    public const float HoldSeconds = 1f;

    private Popup? _popup;
    private Routine? _pendingHide;

    /// <summary>The toast's panel; the layout sets it.</summary>
    public RectTransform? mContent { get; set; }

    /// <summary>The label of the message.</summary>
    public Label? mText { get; set; }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        if (_popup == null)
        {
            return;
        }

        _popup.ShowFinished.AddPersistentListener(StartDelayedHide);
        _popup.HideFinished.AddPersistentListener(CancelDelayedHide);
    }

    /// <summary>Puts the message in the label; a toast already up holds for a fresh second.</summary>
    public void OnShow(string text)
    {
        Log.Info("Show");
        if (mText != null)
        {
            mText.Text = text;
        }

        if (_popup != null && _popup.IsShown && !_popup.IsAnimating && _popup.Node.ActiveSelf)
        {
            StartDelayedHide();
        }
    }

    private void StartDelayedHide()
    {
        CancelDelayedHide();
        _pendingHide = StartRoutine(DelayedHide());
    }

    private void CancelDelayedHide()
    {
        StopRoutine(_pendingHide);
        _pendingHide = null;
    }

    private IEnumerator DelayedHide()
    {
        yield return Wait.Seconds(HoldSeconds);
        _pendingHide = null;
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }
}
