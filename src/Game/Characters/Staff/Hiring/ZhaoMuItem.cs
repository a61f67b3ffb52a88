using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Characters.Staff.Hiring;

/// <summary>
/// One row of the recruitment pop-up (zhao mu: recruiting): a recruited staff kind with its picture, posts, staff,
/// price and wages, and the hire and dismiss buttons. Rows are made once and reused.
/// </summary>
public sealed class ZhaoMuItem : Component
{
    /// <summary>Resource path of a role's picture, by role id.</summary>
    public const string IconFormat = "Image/RoleIcon/{0}";

    /// <summary>Child of the hire button holding the word on it.</summary>
    public const string WordTextPath = "Content/WordText";

    /// <summary>Child of the hire button holding its price, hidden while nothing can be hired.</summary>
    public const string PricePath = "Content/Price";

    public const string HireWord = "text_13";
    public const string DismissWord = "text_31";

    /// <summary>"Build a {0} first", with the room that holds the kind's work.</summary>
    public const string BuildFirstWord = "text_54";

    /// <summary>Text key of the caption before the row's wages.</summary>
    public string zongJiStr = "";

    public Label? zongJiText;
    public Image? Icon;
    /// <summary>The kind's name; it stands in for the node name inherited from the component.</summary>
    public new Label? Name;
    public Label? Des;

    /// <summary>Hire (gu yong); its label is the price.</summary>
    public Button? GuYongBtn;

    /// <summary>Dismiss (jie gu); its label is the word.</summary>
    public Button? JieGuBtn;

    public Label? sumCountText;
    public Label? oneCostText;
    public Label? sumCostText;

    /// <summary>Staff of the kind on the campus.</summary>
    public int CurWorker;

    /// <summary>Work posts of the kind on the campus.</summary>
    public int SumWorker;

    /// <summary>Hourly wages of the kind's staff.</summary>
    public float SumCost;

    public RoleConfig? Config;
    public ZhaoMuYuanGong? ParentPop;

    /// <summary>Shows a recruited kind in this row and brings its counts up to date.</summary>
    public void Init(RoleConfig config, ZhaoMuYuanGong parentPop)
    {
        Config = config;
        ParentPop = parentPop;
        var text = TextManager.instance;
        if (Icon != null)
        {
            var path = string.Format(CultureInfo.InvariantCulture, IconFormat, config.id);
            Icon.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
            Icon.SetNativeSize();
        }

        SetText(Name, text.GetString(config.name));
        SetText(Des, text.GetString(config.des));
        SetText(zongJiText, text.GetString(zongJiStr));
        SetText(GuYongBtn?.Label, UiNumber.OneDecimal(config.guYongCost));
        SetText(oneCostText, "-" + UiNumber.OneDecimal(config.hourCost));
        UpdateUI();
    }

    /// <summary>Counts posts, staff and wages over the kind's buildings and sets what the two buttons offer.</summary>
    public void UpdateUI()
    {
        if (Config == null)
        {
            return;
        }

        var save = GameDataManager.instance;
        var list = save.GetBuildingsData(Config.targetBuildIds ?? []);
        if (list.Count == 0)
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        save.GetBuildingAboutWorkers(Config, out var built, out CurWorker, out SumWorker, out SumCost);
        var text = TextManager.instance;
        var word = GuYongBtn?.Node.Find(WordTextPath)?.GetComponent<Label>();
        var price = GuYongBtn?.Node.Find(PricePath);
        if (built == 0)
        {
            if (GuYongBtn != null)
            {
                GuYongBtn.Interactable = false;
            }

            price?.SetActive(false);
            SetText(word, string.Format(CultureInfo.InvariantCulture, text.GetString(BuildFirstWord), text.GetString(WorkRoomName(list))));
            JieGuBtn?.Node.SetActive(false);
        }
        else
        {
            SetText(word, text.GetString(HireWord));
            price?.SetActive(true);
            if (JieGuBtn != null)
            {
                JieGuBtn.Node.SetActive(true);
                SetText(JieGuBtn.Label, text.GetString(DismissWord));
                JieGuBtn.Interactable = CurWorker != 0;
            }

            if (GuYongBtn != null)
            {
                GuYongBtn.Interactable = save.GetMoney() >= Config.guYongCost && CurWorker < SumWorker;
            }
        }

        SetText(sumCountText, CurWorker.ToString(CultureInfo.InvariantCulture) + "/" + SumWorker.ToString(CultureInfo.InvariantCulture));
        SetText(sumCostText, SumCost == 0f ? "0" : "-" + UiNumber.OneDecimal(SumCost));
        sumCountText?.Node.Parent?.SetActive(SumWorker != 0);
    }

    /// <summary>Hires one of the kind wherever a post is free, then redraws the row and the totals.</summary>
    public void GuYong()
    {
        if (Config == null)
        {
            return;
        }

        EventManager.OnGuYong.BroadCastEvent((RoleID)Config.id, -1);
        UpdateUI();
        ParentPop?.UpdateUI();
    }

    /// <summary>Dismisses one of the kind's staff, then redraws the row and the totals.</summary>
    public void JieGu()
    {
        if (Config == null)
        {
            return;
        }

        EventManager.OnJieGu.BroadCastEvent(Config.targetBuildIds ?? [], -1);
        UpdateUI();
        ParentPop?.UpdateUI();
    }

    protected override void Awake()
    {
        GuYongBtn?.OnClick.AddPersistentListener(GuYong);
        JieGuBtn?.OnClick.AddPersistentListener(JieGu);
    }

    /// <summary>The name key of the room that holds the kind's work: of the rooms found, the last.</summary>
    private string WorkRoomName(List<BuildingData> list)
    {
        var rooms = GameConfigManager.instance.RoomConfig;
        var name = "";
        foreach (var building in list)
        {
            foreach (var targetId in Config!.targetItemIds ?? [])
            {
                foreach (var room in building.rooms)
                {
                    if (Holds(room, targetId))
                    {
                        name = rooms[room.id].name ?? "";
                    }
                }
            }
        }

        return name;
    }

    private static bool Holds(RoomData room, int itemId)
    {
        foreach (var item in room.items)
        {
            if (item.id == itemId)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
