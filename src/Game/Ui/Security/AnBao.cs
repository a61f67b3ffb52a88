/*
 * Lists the guard kinds as rows and keeps them in step with the player's diamonds. Awake ties
 * OnShow to the pop-up's showing and OnDiamondChanged to the diamond event. The first showing that
 * has a prefab and a parent builds one row per configured kind; later showings only refresh the
 * rows. Each row does its own buying and calls back into UpdateAnBaoNum and UpdateChildItem, since
 * one purchase can change what the other rows can afford.
 */
using System.Globalization;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Security;

/// <summary>The guard roster (an bao: security): one row per guard kind, to recruit it or raise its level for diamonds.</summary>
public sealed class AnBao : UIFEventAutoRelease
{
    public Label? anBaoNumText;

    /// <summary>Parent of the rows.</summary>
    public Node? ItemContent;

    /// <summary>Makes one row under the parent it is given.</summary>
    public Func<Node, AnBaoItem>? anBaoItemPrefab;

    private readonly List<AnBaoItem> _anBaoItems = [];
    private Popup? _popup;

    public IReadOnlyList<AnBaoItem> Items => _anBaoItems;

    public void OnShow()
    {
        UpdateAnBaoNum();
        UpdateChildItem();
        // Rows are built once and then kept. New rows need no refresh here because init paints
        // them.
        if (_anBaoItems.Count > 0 || anBaoItemPrefab == null || ItemContent == null)
        {
            return;
        }

        foreach (var kind in GameConfigManager.instance.AnBaoRoleConfigDic.Keys)
        {
            var row = anBaoItemPrefab(ItemContent);
            row.Node.SetActive(true);
            _anBaoItems.Add(row);
            // The row is already in the list, so Count - 1 is its own place: 0 for the first kind.
            row.init(this, _anBaoItems.Count - 1, (int)kind);
        }
    }

    /// <summary>Owned guards against guard kinds.</summary>
    public void UpdateAnBaoNum()
    {
        if (anBaoNumText != null)
        {
            anBaoNumText.Text = GameDataManager.instance.GetAnBaoDataList().Count.ToString(CultureInfo.InvariantCulture)
                + "/" + GameConfigManager.instance.AnBaoRoleConfigDic.Count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateChildItem()
    {
        foreach (var row in _anBaoItems)
        {
            row.UpdateUI();
        }
    }

    public void Close()
    {
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        _popup?.ShowStarted.AddPersistentListener(OnShow);
        AutoRelease(EventManager.OnDiamondChanged.Subscribe(OnDiamondChanged));
    }

    private void OnDiamondChanged()
    {
        // A hidden roster skips the work; OnShow refreshes the rows at the next opening.
        if (Popups.IsVisible(_popup))
        {
            UpdateChildItem();
        }
    }
}
