using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.LvUpPanel.Staff;

/// <summary>
/// The staff tab of the upgrade drawer and the switch between its two tabs: counts the posts and the hired staff
/// of the open room's building, shows their wages and a row of staff icons, and asks the staff manager to hire or
/// dismiss one. The drawer tells it the open room (<see cref="ShowRoom"/>) and calls <see cref="CreateStaffDomain"/>
/// and <see cref="SetTagStatus"/>; its screen layout sets the references below.
/// </summary>
public sealed class UILvUpStaffTab : Component
{
    public const string SmallIconFormat = "Image/RoleSmallIcon/{0}";
    public const string SmallGreyIconFormat = "Image/RoleSmallIcon/{0}-1";

    public Color activeBgColor;
    public Color activeTextColor;
    public Color inactiveBgColor;
    public Color inactiveTextColor;

    public string buildTitle = "";
    public string staffNumTitle = "";
    public string fireBtnDesc = "";
    public string buildBtnDesc = "";
    public string totalTip = "";

    public Label? fireBtnDescText;
    public Label? buildTagText;
    public Label? staffTagText;
    public Label? buildBtnDescText;
    public Label? totalTipText;
    public Graphic? buildTagImg;
    public Graphic? staffTagImg;
    public Node? buildContent;
    public Node? staffContent;
    public Button? GuYongButton;
    public Button? JieGuButton;
    public Image? staffIcon;
    public Label? staffTypeNameText;
    public Label? staffDesc;
    public Label? buildMoneyText;
    public Label? curStaffNumText;
    public Label? staffMoneyText;
    public Label? totalMoneyText;

    /// <summary>Parent of the icon slots; every child carries an image.</summary>
    public Node? staffIconListContent;

    private BuildingID _curBId;
    private int _curBIdx;
    private RoomType _roomType;
    private BuildingID _staffBId;
    private int _staffIdx;

    /// <summary>The record on show.</summary>
    public LvUpStaffDomain curStaffDomain { get; } = new();

    public BuildingID StaffBuildingId => _staffBId;

    public int StaffBuildingIdx => _staffIdx;

    /// <summary>The drawer opened a room: the tab counts for its building, or for the teachers' building when it is a classroom.</summary>
    public void ShowRoom(BuildingID bId, int bIdx, RoomType roomType)
    {
        _curBId = bId;
        _curBIdx = bIdx;
        _roomType = roomType;
    }

    /// <summary>
    /// The drawer opened a room: counts its building's staff, and offers the staff tab only when that building has
    /// posts for a recruited role.
    /// </summary>
    public void OpenRoom(BuildingID bId, int bIdx, RoomType roomType)
    {
        ShowRoom(bId, bIdx, roomType);
        CreateStaffDomain(bId, bIdx);
        staffTagText?.Node.Parent?.SetActive(curStaffDomain.totalStaffNum > 0);
    }

    /// <summary>Fills the tab captions; run once when the drawer is made.</summary>
    public void InitTag()
    {
        var text = TextManager.instance;
        SetText(buildTagText, text.GetString(buildTitle));
        SetText(staffTagText, text.GetString(staffNumTitle));
        SetText(fireBtnDescText, text.GetString(fireBtnDesc));
        SetText(buildBtnDescText, text.GetString(buildBtnDesc));
        SetText(totalTipText, text.GetString(totalTip));
    }

    public void OnClickBuildTag() => SetTagStatus(true);

    public void OnClickStaffTag() => SetTagStatus(false);

    /// <summary>Shows the build tab or the staff tab; entering the staff tab counts afresh.</summary>
    public void SetTagStatus(bool isOpenBuildTag)
    {
        if (isOpenBuildTag)
        {
            if (buildContent is { ActiveSelf: true })
            {
                return;
            }

            Colour(buildTagText, buildTagImg, activeTextColor, activeBgColor);
            Colour(staffTagText, staffTagImg, inactiveTextColor, inactiveBgColor);
            buildContent?.SetActive(true);
            staffContent?.SetActive(false);
            return;
        }

        if (staffContent is { ActiveSelf: true })
        {
            return;
        }

        CreateStaffDomain(_curBId, _curBIdx);
        Colour(buildTagText, buildTagImg, inactiveTextColor, inactiveBgColor);
        Colour(staffTagText, staffTagImg, activeTextColor, activeBgColor);
        UpdateStaffDomain(curStaffDomain);
        buildContent?.SetActive(false);
        staffContent?.SetActive(true);
    }

    /// <summary>Counts the recruited role of the building copy: its posts, its hired staff, price and wages.</summary>
    public void CreateStaffDomain(BuildingID bId, int bIdx)
    {
        var save = GameDataManager.instance;
        var config = GameConfigManager.instance;
        _staffBId = bId;
        _staffIdx = bIdx;
        if (_roomType == RoomType.JiaoShi)
        {
            var teachers = save.GetBuildingsData(config.RoleConfig[RoleID.LaoShi].targetBuildIds ?? []);
            if (teachers.Count > 0)
            {
                _staffBId = (BuildingID)teachers[0].id;
                _staffIdx = 0;
            }
        }

        var building = save.GetBuildingData(_staffBId, _staffIdx);
        var domain = curStaffDomain;
        domain.Clear();
        RoleConfig? role = null;
        foreach (var candidate in config.GetRoleConfigByBuildingID(_staffBId))
        {
            if (candidate.isNeedZhaoMu)
            {
                role = candidate;
                break;
            }
        }

        if (role == null)
        {
            return;
        }

        domain.totalStaffNum = Posts(building, role, config.ItemConfig);
        domain.curStaffNum = Count(building.workers, role.id);
        domain.id = role.id;
        domain.staffName = role.name ?? "";
        domain.staffDesc = role.des ?? "";
        domain.staffIcon = LoadIcon(SmallIconFormat, role.id);
        domain.staffGreyIcon = LoadIcon(SmallGreyIconFormat, role.id);
        domain.buildBtnMoney = role.guYongCost;
        domain.staffMoney = -role.hourCost;
        domain.totalMoney = Number(domain.staffMoney * domain.curStaffNum);
    }

    /// <summary>Draws a record: labels, one icon per post (coloured while filled), and the hire and dismiss buttons.</summary>
    public void UpdateStaffDomain(LvUpStaffDomain domain)
    {
        var text = TextManager.instance;
        SetText(staffDesc, text.GetString(domain.staffDesc));
        SetText(staffTypeNameText, text.GetString(domain.staffName));
        SetText(curStaffNumText, domain.curStaffNum.ToString(CultureInfo.InvariantCulture) + "/" + domain.totalStaffNum.ToString(CultureInfo.InvariantCulture));
        SetText(buildMoneyText, Number(domain.buildBtnMoney));
        if (staffIcon != null)
        {
            staffIcon.Sprite = domain.staffIcon;
        }

        SetText(staffMoneyText, Number(domain.staffMoney));
        SetText(totalMoneyText, domain.totalMoney);
        if (staffIconListContent != null)
        {
            var slots = staffIconListContent.Children;
            for (var j = 0; j < slots.Count; j++)
            {
                var shown = j < domain.totalStaffNum;
                slots[j].SetActive(shown);
                var image = slots[j].GetComponent<Image>();
                if (shown && image != null)
                {
                    image.Sprite = j < domain.curStaffNum ? domain.staffIcon : domain.staffGreyIcon;
                    image.Color = j < domain.curStaffNum ? Color.White : UiTheme.Track;
                }
            }
        }

        if (GuYongButton != null)
        {
            GuYongButton.Interactable = GameDataManager.instance.GetMoney() >= domain.buildBtnMoney && domain.curStaffNum < domain.totalStaffNum;
        }

        if (JieGuButton != null)
        {
            JieGuButton.Interactable = domain.curStaffNum != 0;
        }
    }

    /// <summary>Asks for one more of the role in the copy shown, then counts that role's staff there again.</summary>
    public void GuYong()
    {
        EventManager.OnGuYong.BroadCastEvent((RoleID)curStaffDomain.id, _staffIdx);
        Recount();
    }

    /// <summary>Asks to dismiss one recruited staff member of the copy shown, then counts that role's staff there again.</summary>
    public void JieGu()
    {
        EventManager.OnJieGu.BroadCastEvent([(int)_staffBId], _staffIdx);
        Recount();
    }

    /// <summary>
    /// A building may employ two recruited roles, and a dismissal takes the last one hired of either: only a count
    /// of the role on show, read back from the save, stays true after a hire or a dismissal.
    /// </summary>
    private void Recount()
    {
        var domain = curStaffDomain;
        domain.curStaffNum = Count(GameDataManager.instance.GetBuildingData(_staffBId, _staffIdx).workers, domain.id);
        domain.totalMoney = Number(domain.staffMoney * domain.curStaffNum);
        UpdateStaffDomain(domain);
    }

    protected override void Awake()
    {
        GuYongButton?.OnClick.AddListener(GuYong);
        JieGuButton?.OnClick.AddListener(JieGu);
    }

    /// <summary>Wage and price figures as the interface writes numbers; nobody's wages read 0, not -0.</summary>
    private static string Number(float value) => UiNumber.OneDecimal(value);

    private static Sprite? LoadIcon(string format, int roleId)
    {
        var path = string.Format(CultureInfo.InvariantCulture, format, roleId);
        return Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
    }

    private static int Posts(BuildingData building, RoleConfig role, Dictionary<int, ItemConfig> items)
    {
        var posts = 0;
        foreach (var targetId in role.targetItemIds ?? [])
        {
            foreach (var room in building.rooms)
            {
                if (room.isBuilt == 0)
                {
                    continue;
                }

                foreach (var item in room.items)
                {
                    if (item.id != targetId || item.Lv < 1)
                    {
                        continue;
                    }

                    foreach (var point in items[item.id].points ?? [])
                    {
                        if (point.RoleId == role.id)
                        {
                            posts++;
                        }
                    }
                }
            }
        }

        return posts;
    }

    private static int Count(List<int> workers, int roleId)
    {
        var count = 0;
        foreach (var worker in workers)
        {
            if (worker == roleId)
            {
                count++;
            }
        }

        return count;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void Colour(Label? label, Graphic? background, Color textColor, Color backColor)
    {
        if (label != null)
        {
            label.Color = textColor;
        }

        if (background != null)
        {
            background.Color = backColor;
        }
    }
}
