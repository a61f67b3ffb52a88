using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// The reveal: the drawn cards lie face down; the player turns them one by one or all at once, each flipping in
/// its rarity's glow. Once every card is face up the draw is credited, exactly once, and the level-up display
/// plays on top.
/// </summary>
public sealed class DrawCards : Component
{
    /// <summary>More cards than this make the grid scroll.</summary>
    public const int ScrollAbove = 9;

    /// <summary>The wait after turning all before the credit.</summary>
    public const float AllTurnedWait = 1f;

    private readonly List<CardWidget> _widgets = [];
    private List<CardConfig> _mGotCardsList = [];
    private bool _credited;
    private System.Numerics.Vector2 _closePlace;

    public Node? mCardContent { get; set; }

    public ScrollView? Scroll { get; set; }

    public Button? mCloseBtn { get; set; }

    public Button? mOpenBtn { get; set; }

    /// <summary>The "tap a card" hint, shown while a card lies face down.</summary>
    public Node? mHint { get; set; }

    /// <summary>Makes one card widget under the node it is given.</summary>
    public Func<Node, CardWidget>? mCardPrefab { get; set; }

    /// <summary>The size of the grid's view, so that a short draw can sit in its middle.</summary>
    public System.Numerics.Vector2 ViewSize { get; set; }

    /// <summary>The full-screen layer that catches taps while a card turns.</summary>
    public Image? mEventMask { get; set; }

    public Popup? _mPopUp { get; set; }

    /// <summary>The duration of one card's turn.</summary>
    public float _timer { get; set; } = CardTurn.Seconds;

    public IReadOnlyList<CardWidget> Widgets => _widgets;

    /// <summary>True once the shown draw has been credited.</summary>
    public bool IsCredited => _credited;

    /// <summary>Binds the buttons and the pop-up's hide; the layout calls it once the parts are in.</summary>
    public void Bind()
    {
        mCloseBtn?.OnClick.AddPersistentListener(Close);
        _closePlace = mCloseBtn?.Node.GetComponent<RectTransform>()?.AnchoredPosition ?? default;
        mOpenBtn?.OnClick.AddPersistentListener(OpenAll);
        _mPopUp?.HideFinished.AddPersistentListener(OnHide);
    }

    /// <summary>Lays the drawn cards face down in the grid.</summary>
    public void OnShow(List<CardConfig> list)
    {
        OnHide();
        _credited = false;
        _mGotCardsList = list;
        mOpenBtn?.Node.SetActive(true);
        mOpenBtn?.Interactable = true;
        mHint?.SetActive(true);
        mCloseBtn?.Node.GetComponent<RectTransform>()?.AnchoredPosition = _closePlace;
        mCloseBtn?.Interactable = false;
        Mask(false);
        Scroll?.Vertical = list.Count > ScrollAbove;
        Centre(list.Count);
        if (mCardContent == null || mCardPrefab == null)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var widget = mCardPrefab(mCardContent);
            var config = list[i];
            widget.ShowFace(config, false);
            widget.NameText?.Node.SetActive(false);
            CardTurn.Prepare(widget, config.type);
            var index = i;
            widget.Button?.OnClick.AddPersistentListener(() => TapCard(index, config.id));
            _widgets.Add(widget);
        }
    }

    /// <summary>Turns the card at grid position <paramref name="i"/>; the draw is credited after the last one lands.</summary>
    public void ShowOneCard(int i)
    {
        if (i < 0 || i >= _widgets.Count)
        {
            return;
        }

        Mask(true);
        CardTurn.Play(_widgets[i], _timer, () =>
        {
            Mask(false);
            if (!AnyFaceDown())
            {
                OnShowLvUp();
            }
        });
    }

    /// <summary>Turns every card still face down at once, then credits after a second.</summary>
    public IEnumerator ShowCards()
    {
        Mask(true);
        mOpenBtn?.Interactable = false;
        foreach (var widget in _widgets)
        {
            if (widget.Button is { Interactable: true } button)
            {
                button.Interactable = false;
                CardTurn.Play(widget, _timer, null);
            }
        }

        Mask(false);
        yield return Wait.Seconds(AllTurnedWait);
        mOpenBtn?.Node.SetActive(false);

        // Alone on its row, the close button moves to the middle.
        mCloseBtn?.Node.GetComponent<RectTransform>()?.AnchoredPosition = _closePlace with { X = 0f };
        OnShowLvUp();
    }

    /// <summary>Credits the draw, once, and opens the level-up display of the drawn cards.</summary>
    public void OnShowLvUp()
    {
        if (_credited)
        {
            return;
        }

        _credited = true;
        mCloseBtn?.Interactable = true;
        mOpenBtn?.Interactable = false;
        mHint?.SetActive(false);
        foreach (var widget in _widgets)
        {
            CardTurn.Settle(widget);
        }

        var records = CardSystem.CreditDraw(_mGotCardsList);
        if (records == null)
        {
            return;
        }

        AudioManager.GetInstance()?.PlaySound(SoundName.ShouYiHao, Node, false, false);
        EventManager.OnShowCardItemUI.BroadCastEvent(UIConst.Popup_CardItemMessage, records);
    }

    /// <summary>Empties the grid and stops the routines once the pop-up has hidden.</summary>
    public void OnHide()
    {
        StopAllRoutines();
        foreach (var widget in _widgets)
        {
            CardTurn.Stop(widget);
            Node.Destroy(widget.Node);
        }

        _widgets.Clear();
    }

    /// <summary>Pads the grid so that its cards sit in the middle of the view, across and, while they fit, down.</summary>
    private void Centre(int count)
    {
        if (mCardContent?.GetComponent<GridLayout>() is not { } grid || ViewSize.X <= 0f || count == 0)
        {
            return;
        }

        var across = GridLayout.CellsAcross(ViewSize.X, 0f, 0f, grid.CellSize.X, grid.Spacing.X);
        var columns = Math.Min(count, across);
        var rows = (count + across - 1) / across;
        var side = (ViewSize.X - (columns * grid.CellSize.X) - ((columns - 1) * grid.Spacing.X)) * 0.5f;
        var height = (rows * grid.CellSize.Y) + ((rows - 1) * grid.Spacing.Y);
        var top = MathF.Max(grid.Spacing.Y, (ViewSize.Y - height) * 0.5f);
        grid.Padding = new UiPadding(side, top, side, grid.Spacing.Y);
    }

    private void TapCard(int index, int id)
    {
        var button = _widgets[index].Button;
        if (button is not { Interactable: true })
        {
            return;
        }

        button.Interactable = false;
        Log.Info("翻卡 " + id);
        ShowOneCard(index);
    }

    private void OpenAll()
    {
        if (mOpenBtn is not { Interactable: true } || _credited)
        {
            return;
        }

        Log.Info("点击 一键开卡");
        StartRoutine(ShowCards());
    }

    private bool AnyFaceDown()
    {
        foreach (var widget in _widgets)
        {
            if (widget.Button is { Interactable: true })
            {
                return true;
            }
        }

        return false;
    }

    private void Mask(bool on)
    {
        if (mEventMask != null)
        {
            mEventMask.RaycastTarget = on;
        }
    }

    private void Close()
    {
        if (!_credited || _mPopUp == null)
        {
            return;
        }

        Popups.Hide(_mPopUp);
    }
}
