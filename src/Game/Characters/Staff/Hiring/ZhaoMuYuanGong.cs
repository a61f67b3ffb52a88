using System.Globalization;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Characters.Staff.Hiring;

/// <summary>
/// The recruitment pop-up (zhao mu yuan gong: recruiting staff): one row per recruited staff kind, and the totals
/// of staff against posts and of the hourly wages. Its rows raise the hire and dismiss requests.
/// </summary>
public sealed class ZhaoMuYuanGong : UIFEventAutoRelease
{
    /// <summary>The "per hour" unit after the wage total, in the player's language.</summary>
    public const string PerHourKey = "text_25";

    /// <summary>Text key of the staff caption.</summary>
    public string yuanGongStr = "";

    /// <summary>Text key of the wages caption.</summary>
    public string zhiChuStr = "";

    public Label? yuanGongText;
    public Label? zhiChuText;
    public Label? SumWorkersText;
    public Label? SumCostText;

    /// <summary>Parent of the rows.</summary>
    public Node? ItemContent;

    /// <summary>Makes one row under the parent it is given.</summary>
    public Func<Node, ZhaoMuItem>? ItemPrefab;

    private readonly List<ZhaoMuItem> _items = [];
    private Popup? _popup;

    /// <summary>The rows made so far, shown or hidden.</summary>
    public IReadOnlyList<ZhaoMuItem> Items => _items;

    /// <summary>Fills the rows, one per recruited kind in table order, reusing the rows made before; then the totals.</summary>
    public void OnShow()
    {
        var count = 0;
        foreach (var config in GameConfigManager.instance.RoleConfig.Values)
        {
            if (!config.isNeedZhaoMu)
            {
                continue;
            }

            ZhaoMuItem row;
            if (count < _items.Count)
            {
                row = _items[count];
                row.Node.SetActive(true);
            }
            else if (ItemPrefab != null && ItemContent != null)
            {
                row = ItemPrefab(ItemContent);
                _items.Add(row);
            }
            else
            {
                break;
            }

            row.Init(config, this);
            count++;
        }

        for (var i = count; i < _items.Count; i++)
        {
            _items[i].Node.SetActive(false);
        }

        UpdateUI();
    }

    /// <summary>The totals over every row: staff against posts, and the hourly wages in red.</summary>
    public void UpdateUI()
    {
        var workers = 0;
        var posts = 0;
        var cost = 0f;
        foreach (var row in _items)
        {
            workers += row.CurWorker;
            posts += row.SumWorker;
            cost += row.SumCost;
        }

        if (SumWorkersText != null)
        {
            SumWorkersText.Text = workers.ToString(CultureInfo.InvariantCulture) + " / " + posts.ToString(CultureInfo.InvariantCulture);
        }

        if (SumCostText != null)
        {
            SumCostText.Text = "<color=#F62E2E>" + UiNumber.OneDecimal(cost) + "</color>" + TextManager.instance.GetString(PerHourKey);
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
        AutoRelease(EventManager.OnMoneyChanged.Subscribe(OnMoneyChanged));
        var text = TextManager.instance;
        if (yuanGongText != null)
        {
            yuanGongText.Text = text.GetString(yuanGongStr);
        }

        if (zhiChuText != null)
        {
            zhiChuText.Text = text.GetString(zhiChuStr);
        }
    }

    private void OnMoneyChanged()
    {
        if (!Popups.IsVisible(_popup))
        {
            return;
        }

        foreach (var row in _items)
        {
            row.UpdateUI();
        }
    }
}
