using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Security;

/// <summary>The list of the campus's pending incidents with their place and countdown; a row's button moves the camera onto its intruder.</summary>
public sealed class AnBao_PendingEvent : UIFEventAutoRelease
{
    /// <summary>Makes one row under the parent it is given.</summary>
    public Func<Node, AnBaoEventItem>? pendingEventPrefab;

    public Node? ItemContent;

    /// <summary>Shown while no incident is pending.</summary>
    public Node? emptyText;

    private readonly List<AnBaoEventItem> _items = [];
    private Popup? _popup;

    public Popup? popUp => _popup;

    public IReadOnlyList<AnBaoEventItem> Items => _items;

    public void OnShow()
    {
        var pending = GameDataManager.instance.GetAnBaoEventDatas(Global.curMapID);
        for (var i = 0; i < pending.Count; i++)
        {
            AnBaoEventItem row;
            if (i < _items.Count)
            {
                row = _items[i];
            }
            else if (pendingEventPrefab != null && ItemContent != null)
            {
                row = pendingEventPrefab(ItemContent);
                _items.Add(row);
            }
            else
            {
                break;
            }

            row.Node.SetActive(true);
            row.Init(this, pending[i].id);
        }

        for (var i = pending.Count; i < _items.Count; i++)
        {
            _items[i].Node.SetActive(false);
        }

        emptyText?.SetActive(pending.Count == 0);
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
    }

    /// <summary>While shown, rows count down; a row whose incident has ended is hidden.</summary>
    protected override void Update()
    {
        if (!Popups.IsVisible(_popup))
        {
            return;
        }

        var shown = 0;
        foreach (var row in _items)
        {
            if (!row.Node.ActiveSelf)
            {
                continue;
            }

            if (GameDataManager.instance.GetAnBaoEventData(Global.curMapID, row.eventId) is { } incident)
            {
                row.SetTimeText((int)incident.timeLeft);
                shown++;
            }
            else
            {
                row.Node.SetActive(false);
            }
        }

        emptyText?.SetActive(shown == 0);
    }
}
