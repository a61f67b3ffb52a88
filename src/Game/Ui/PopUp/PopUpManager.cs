using System.Collections;
using System.Numerics;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.PopUp;

/// <summary>
/// Makes, keeps and shows the game's named pop-ups. Each is made once from its template (the result dialogs are
/// pooled), the preloaded ones one a frame at start, and features open them only through events.
/// </summary>
public sealed partial class PopUpManager : MonoSingleton<PopUpManager>
{
    /// <summary>Depth at which a shown pop-up is placed.</summary>
    public const float ShownDepth = -100f;

    private const string CloneSuffix = "(Clone)";

    private readonly List<IRelease> _subscriptions = [];
    private Dictionary<string, Popup> _popups = new(StringComparer.Ordinal);
    private List<Popup>? _dialogs;
    private List<Popup>? _selectDialogs;

    /// <summary>True once the preload has made every preloaded pop-up.</summary>
    public static bool IsInit { get; private set; }

    static PopUpManager() => Engine.Runtime.OnReset(() => IsInit = false);

    /// <summary>The pop-ups by name, as registered so far.</summary>
    public IReadOnlyDictionary<string, Popup> Registered => _popups;

    protected override void Init()
    {
        base.Init();
        _popups = new Dictionary<string, Popup>(StringComparer.Ordinal);
        _subscriptions.Add(EventManager.OnShowBuildingUI.Subscribe(OnShowBuildingUI));
        _subscriptions.Add(EventManager.OnShowRoomUI.Subscribe(OnShowRoomUI));
        _subscriptions.Add(EventManager.OnPopUI.Subscribe(OnPopUI));
        _subscriptions.Add(EventManager.OnInterReward.Subscribe(OnShowInterRewardUI));
        _subscriptions.Add(EventManager.OnShowToast.Subscribe(OnShowToastUI));
        _subscriptions.Add(EventManager.OnShowGuanLiUI.Subscribe(OnShowGuanLiUI));
        _subscriptions.Add(EventManager.OnShowADUI.Subscribe(OnShowADUI));
        _subscriptions.Add(EventManager.OnShowDrawCardsUI.Subscribe(OnShowDrawCardsUI));
        _subscriptions.Add(EventManager.OnShowCardItemUI.Subscribe(OnShowCardItemUI));
        _subscriptions.Add(EventManager.OnShowDialog.Subscribe(OnShowDialog));
        _subscriptions.Add(EventManager.OnShowChangeScene.Subscribe(OnShowChangeScene));
    }

    /// <summary>The preload starts in the manager's first frame, once it is live and can run routines.</summary>
    protected override void Start() => StartRoutine(Preload());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var subscription in _subscriptions)
        {
            subscription.Release();
        }

        _subscriptions.Clear();
    }

    /// <summary>The pop-up of that name: a hidden pool member for the dialogs, else the registered one, made when missing.</summary>
    public Popup? GETPopUI(string uiName)
    {
        if (uiName == UIConst.Popup_Dialog)
        {
            return FromPool(_dialogs ??= [], uiName);
        }

        if (uiName == UIConst.Popup_AnBao_SelectDialog)
        {
            return FromPool(_selectDialogs ??= [], uiName);
        }

        if (_popups.TryGetValue(uiName, out var popup) && popup.IsAlive())
        {
            return popup;
        }

        popup = Make(uiName);
        if (popup != null)
        {
            _popups[uiName] = popup;
        }

        return popup;
    }

    /// <summary>The registered pop-up of that name; never makes one and never looks into the pools.</summary>
    public Popup? GetUIPopup(string uiName) => _popups.TryGetValue(uiName, out var popup) && popup.IsAlive() ? popup : null;

    /// <summary>Shows a pop-up with its own queue and animation settings and puts it at the shown depth.</summary>
    public void showUI(Popup popup)
    {
        Popups.Show(popup, popup.UseQueue, popup.InstantAnimation);
        var position = popup.Node.LocalPosition;
        popup.Node.LocalPosition = new Vector3(position.X, position.Y, ShownDepth);
    }

    /// <summary>Opens the pop-up of that name.</summary>
    public void OnPopUI(string uiName)
    {
        var popup = GETPopUI(uiName);
        if (popup != null)
        {
            showUI(popup);
        }
    }

    /// <summary>Opens the management panel on that tab.</summary>
    public void OnShowGuanLiUI(int page)
    {
        var popup = GETPopUI(UIConst.Popup_GuanLi);
        if (popup == null)
        {
            return;
        }

        popup.Node.GetComponent<Manage.GuanLi>()?.CurTopPage = page;
        showUI(popup);
    }

    /// <summary>Shows a toast directly, outside the queue and at its own depth.</summary>
    public void OnShowToastUI(string uiName, string message)
    {
        var popup = GETPopUI(uiName);
        if (popup == null)
        {
            return;
        }

        popup.Node.GetComponent<Toast.Toast>()?.OnShow(message);
        popup.Node.SetAsLastSibling();
        popup.Show();
    }

    private static Popup? FromPool(List<Popup> pool, string uiName)
    {
        foreach (var member in pool)
        {
            // One waiting in the queue is already promised to an earlier request.
            if (member.IsAlive() && !member.IsShown && !member.IsAnimating && !Popups.IsWaiting(member))
            {
                return member;
            }
        }

        var made = Make(uiName);
        if (made != null)
        {
            pool.Add(made);
        }

        return made;
    }

    private static Popup? Make(string uiName)
    {
        var popup = PopupDatabase.Instantiate(uiName);
        if (popup != null && popup.Node.Name.Contains(CloneSuffix, StringComparison.Ordinal))
        {
            popup.Node.Name = popup.Node.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
        }

        return popup;
    }

    private IEnumerator Preload()
    {
        foreach (var name in UIConst.Preloaded)
        {
            // Names whose pop-up is not part of the game yet are passed over without a registry entry.
            if (PopupDatabase.Has(name))
            {
                GETPopUI(name);
            }

            yield return Wait.EndOfFrame;
        }

        IsInit = true;
        foreach (var popup in Popups.Live)
        {
            popup.HideFinished.AddListener(OnPopupClosed);
        }
    }
}
