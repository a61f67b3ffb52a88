using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Characters.Visitors;

/// <summary>
/// The visitor catalogue pop-up: one card per visitor kind with its bonus, and for a locked kind the condition
/// and how far the player has come towards it. Opening it clears the red dot of its button.
/// </summary>
public sealed class CustomerAtlas : Component
{
    public const string PopupName = "CustomerAtlas";

    /// <summary>The pictures of the kinds, by id; a locked kind shows the one with the suffix.</summary>
    public const string IconFolder = "Image/CustomerIcon/";

    public const string LockedSuffix = "-1";

    /// <summary>Before a spending factor: a times sign, as "×1.5", never the letter X.</summary>
    public const string Times = "×";

    public const string NoneKey = "text_1301";
    public const string InBuildingKey = "text_1302";
    public const string EverywhereKey = "text_1303";
    public const string DiamondKey = "text_1304";

    /// <summary>The condition texts by unlock type 1 to 8, in type order.</summary>
    public static readonly string[] UnlockKeys =
        ["text_1305", "text_1306", "text_1307", "text_1308", "text_1309", "text_1310", "text_1311", "text_1312"];

    /// <summary>Makes one card under the parent it is given.</summary>
    public Func<Node, CustomerCard>? customerPrefab;

    public Label? showCountText;

    /// <summary>The container of the cards.</summary>
    public Node? parent;

    /// <summary>The bonus icons: money, then diamonds.</summary>
    public Sprite?[] awardIcons = new Sprite?[2];

    /// <summary>The face colours of unlocked and locked cards.</summary>
    public Color UnlockedFace = Color.White;

    public Color LockedFace = Color.White;

    private Popup? _mPopup;

    public void OnShow()
    {
        EventManager.OnShowCustomerRedPoint.BroadCastEvent(false);
        var configs = CustomerManager.instance.Configs;
        var unlocked = GameDataManager.instance.GetData().customerUnLockList;
        if (showCountText != null)
        {
            showCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlocked.Count, configs.Count);
        }

        if (customerPrefab == null || parent == null)
        {
            return;
        }

        foreach (var config in configs)
        {
            Fill(customerPrefab(parent), config, unlocked.Contains(config.id));
        }
    }

    /// <summary>The cards exist only while the pop-up is open.</summary>
    public void OnHide()
    {
        if (parent == null)
        {
            return;
        }

        foreach (var card in new List<Node>(parent.Children))
        {
            Node.Destroy(card);
        }
    }

    public void OnCloseBtn()
    {
        if (_mPopup != null)
        {
            Popups.Hide(_mPopup);
        }
    }

    /// <summary>The text of a locked kind's condition with the player's progress.</summary>
    public static string UnlockText(CustomerConfig config)
    {
        var type = (CustomerUnlockType)config.unlockType;
        var text = TextManager.instance;
        var data = GameDataManager.instance;
        return type switch
        {
            CustomerUnlockType.TotalStars => Format(text.GetString(UnlockKeys[(int)type - 1]), data.GetTotalStar(), config.unlockValue),
            CustomerUnlockType.BuildingId => Format(text.GetString(UnlockKeys[(int)type - 1]), BuildingName(config.unlockValue), ""),
            >= CustomerUnlockType.LoginDays and <= CustomerUnlockType.GraduateStudents =>
                Format(text.GetString(UnlockKeys[(int)type - 1]), CustomerManager.CurrentValue(type), config.unlockValue),
            _ => "",
        };
    }

    /// <summary>What the kind's bonus says: where it spends, or that it may pay in diamonds.</summary>
    public static (string Des, string Count, bool Diamond) BonusText(CustomerConfig config)
    {
        var text = TextManager.instance;
        var value = config.addValue.ToString(CultureInfo.InvariantCulture);
        return (CustomerAddType)config.addType switch
        {
            CustomerAddType.ByBuildingIdAddMoney => (Format(text.GetString(InBuildingKey), BuildingName(FirstBuilding(config)), ""), Times + value, false),
            CustomerAddType.ByAllBuildingAddMoney => (text.GetString(EverywhereKey), Times + value, false),
            CustomerAddType.AddDiamond => (text.GetString(DiamondKey), "+" + value, true),
            _ => ("", "", false),
        };
    }

    protected override void Awake()
    {
        _mPopup = Node.GetComponent<Popup>();
        _mPopup?.ShowStarted.AddPersistentListener(OnShow);
        _mPopup?.HideFinished.AddPersistentListener(OnHide);
    }

    private static string Format(string format, object first, object second) =>
        string.Format(CultureInfo.InvariantCulture, format, first, second);

    private static int FirstBuilding(CustomerConfig config) => config.building is { Length: > 0 } b ? b[0] : -1;

    private static string BuildingName(int building) =>
        GameConfigManager.instance.BuildingConfig.TryGetValue((BuildingID)building, out var row)
            ? TextManager.instance.GetString(row.name ?? "")
            : TextManager.instance.GetString(NoneKey);

    private void Fill(CustomerCard card, CustomerConfig config, bool isUnlocked)
    {
        var id = config.id.ToString(CultureInfo.InvariantCulture);
        if (card.Icon != null)
        {
            card.Icon.Sprite = Assets.Load<Sprite>(IconFolder + id + (isUnlocked ? "" : LockedSuffix));
        }

        SetText(card.TextName, config.name);
        SetText(card.TextDes, config.des);
        var building = FirstBuilding(config);
        SetText(card.BuildingDes, building == -1 ? TextManager.instance.GetString(NoneKey) : BuildingName(building));
        var (des, count, diamond) = BonusText(config);
        SetText(card.BonusDes, des);
        SetText(card.BonusCount, count);
        if (card.IncomeImage != null)
        {
            card.IncomeImage.Sprite = awardIcons[diamond ? 1 : 0];
        }

        card.LockPanel?.SetActive(!isUnlocked);
        card.UnlockedMark?.SetActive(isUnlocked);
        if (!isUnlocked)
        {
            SetText(card.LockDes, UnlockText(config));
        }

        if (card.Face != null)
        {
            card.Face.Color = isUnlocked ? UnlockedFace : LockedFace;
        }
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? "";
        }
    }
}
