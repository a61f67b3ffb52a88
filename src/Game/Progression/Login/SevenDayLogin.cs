using System.Collections;
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Cards;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Login;

/// <summary>
/// The seven-day login pop-up: one reward a day of play from a seven-row table (money, diamonds or card chips),
/// taken once, or twice after a video; after the seventh day the last row repeats. Its openers offer it once per
/// server day; it does not test the date itself.
/// </summary>
public sealed class SevenDayLogin : Component, IRewardAdCallBack
{
    public const int MoneyReward = 0;
    public const int DiamondReward = 1;
    public const int CardReward = 2;

    /// <summary>The rows drawn as card rows: the second and the seventh day.</summary>
    public const int FirstCardRow = 1;
    public const int LastCardRow = 6;

    public const float HideDelay = 2f;

    public const string DayPath = "Text_Day";
    public const string TickPath = "G_Tick";
    public const string OutlinePath = "Image_Outline";
    public const string CountPath = "Image_Bg/Text_Count";
    public const string CardIconPath = "Image_Icon";
    public const string CardNamePath = "Text1";
    public const string CardValuePath = "Text2";
    public const string CardDesPath = "Text3";
    public const string AttributeIconPath = "Attribute_Icon";

    public static readonly Color ComingBg = Color.FromHex("#DDDEFD");
    public static readonly Color TodayBg = Color.FromHex("#FFFFFF");
    public static readonly Color TakenBg = Color.FromHex("#1E1F47");
    public static readonly Color DarkText = Color.FromHex("#474288");
    public static readonly Color LightText = Color.FromHex("#FFFFFF");

    private Popup? _popup;
    private SevenLoginConfig? _todayConfig;

    /// <summary>Takes the day's reward once.</summary>
    public Button? mGetButton { get; set; }

    /// <summary>Takes it twice after a video.</summary>
    public Button? mAdGetButton { get; set; }

    /// <summary>The day rows, one child per table row, in day order.</summary>
    public Node? mParent { get; set; }

    /// <summary>Shown for a card whose own picture is missing.</summary>
    public Sprite? FallbackCardIcon { get; set; }

    /// <summary>The row the current showing offers.</summary>
    public SevenLoginConfig? TodayConfig => _todayConfig;

    /// <summary>The row offered after <paramref name="loginDays"/> rewards taken: that day's, or the last one from the seventh on.</summary>
    public static SevenLoginConfig? TodayRow(IReadOnlyList<SevenLoginConfig> rows, int loginDays) =>
        rows.Count == 0 ? null : rows[Math.Clamp(loginDays, 0, rows.Count - 1)];

    /// <summary>A card's effect at level 0 as the card rows show it, in the words of the card screens.</summary>
    public static string AttributeText(CardConfig card) => CardTexts.Effect(CardTexts.Kind(card), CardSystem.GetAttributeCurLv(0, card));

    /// <summary>A card's name and the chips a day gives of it, as "Tidy Dorms ×3": a times sign, not a letter.</summary>
    public static string CardCountText(string? name, int count) =>
        string.Concat(name ?? "", " ×", count.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The line of a card's description that says what its figure does: the second when there are two (the first
    /// being a heading), else the only one, so that "+2" never stands alone.
    /// </summary>
    public static string DescriptionLine(string? des)
    {
        var lines = (des ?? "").Split('\n');
        return (lines.Length > 1 ? lines[1] : lines[0]).Trim();
    }

    /// <summary>Adds chips to a card, levelling it up as they allow; a card the table lacks gets nothing.</summary>
    public static void RewardCard(int id, int count)
    {
        if (!GameConfigManager.instance.CardConfigDic.TryGetValue(id, out var card))
        {
            return;
        }

        var owned = GameDataManager.instance.GetData().CardSaveDic;
        var level = 0;
        var chips = 0;
        if (owned.TryGetValue(id, out var held))
        {
            level = held.curLv;
            chips = held.curChip;
        }

        var result = CardSystem.GetLvUpLvAndChip(level, chips, count, card.chipFactor);
        owned[id] = new CardData { curLv = result[0], curChip = result[1] };

        // A speed card changes how fast everyone walks; the cached factor must follow at once.
        CardSystem.GetStudentSpeedFactor();
    }

    /// <summary>Bound to the pop-up's show: draws the seven rows for the rewards taken so far.</summary>
    public void Show()
    {
        SetButtons(true);
        var rows = GameConfigManager.instance.SevenDayLoginConfigs;
        var days = GameDataManager.instance.GetData().loginDays;
        _todayConfig = TodayRow(rows, days);
        if (mParent == null)
        {
            return;
        }

        var children = mParent.Children;
        for (var i = 0; i < children.Count && i < rows.Count; i++)
        {
            DrawRow(children[i], rows[i], i, days, i == children.Count - 1);
        }
    }

    /// <summary>The plain claim.</summary>
    public void OnGet()
    {
        if (!IsOpenForClaim())
        {
            return;
        }

        SetButtons(false);
        StartRoutine(GetReward(1));
    }

    /// <summary>The video claim: pays twice once the video was watched.</summary>
    public void OnAdGet()
    {
        if (IsOpenForClaim())
        {
            AdManager.GetInstance().ShowRewardAd(this);
        }
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (!IsOpenForClaim())
        {
            return;
        }

        SetButtons(false);
        StartRoutine(GetReward(2));
        NetworkManager.GetInstance().PostAD((int)AdType.SevenLogin, 1, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.SevenLogin);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.SevenLogin, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);

    /// <summary>Pays the day's reward <paramref name="times"/> times, counts the day, and hides after a moment.</summary>
    public IEnumerator GetReward(int times)
    {
        var config = _todayConfig;
        if (config != null)
        {
            Pay(config, times);
        }

        GameDataManager.instance.GetData().loginDays++;
        GameDataManager.instance.SaveGame();
        yield return Wait.Seconds(HideDelay);
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        _popup?.ShowStarted.AddListener(Show);

        // Visitor kinds that come with days of play unlock as soon as the day is taken, not at the next start.
        _popup?.HideFinished.AddListener(static () => CustomerManager.instance.RefreshUnlockCustomer(CustomerUnlockType.LoginDays, true));
        mGetButton?.OnClick.AddListener(OnGet);
        mAdGetButton?.OnClick.AddListener(OnAdGet);
    }

    private static void Pay(SevenLoginConfig config, int times)
    {
        var amount = times * config.count;
        ParticleName flyIn;
        Action land;
        switch (config.rewardType)
        {
            case MoneyReward:
                flyIn = ParticleName.UIMoney;
                land = () => GameDataManager.instance.AddMoney(amount);
                break;
            case DiamondReward:
                flyIn = ParticleName.UIDiamond;
                land = () => GameDataManager.instance.AddDiamond(amount);
                break;
            case CardReward when config.rewardId is { Length: > 0 }:
                var card = config.rewardId[0];
                flyIn = ParticleName.UICard;
                land = () => RewardCard(card, amount);
                break;
            default:
                return;
        }

        // The day is saved as taken before the reward lands; the reward itself is saved the moment it does.
        EffectManager.GetInstance().PlayParticle(flyIn, Vector3.Zero, Vector3.Zero, Vector3.Zero, () =>
        {
            land();
            GameDataManager.instance.SaveGame();
        });
    }

    /// <summary>Cards come from their own table, which may name a picture that is not drawn yet.</summary>
    private static Sprite? SpriteOrNull(string path) => Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;

    private static void Paint(Node row, string path, Color color)
    {
        var graphic = row.Find(path)?.GetComponent<Graphic>();
        graphic?.Color = color;
    }

    private bool IsOpenForClaim() => mGetButton == null || mGetButton.Interactable;

    private void SetButtons(bool enabled)
    {
        mGetButton?.Interactable = enabled;
        mAdGetButton?.Interactable = enabled;
    }

    private void DrawRow(Node row, SevenLoginConfig config, int i, int days, bool isLast)
    {
        if (i is FirstCardRow or LastCardRow)
        {
            DrawCard(row, config, i < days);
        }
        else
        {
            row.Find(CountPath)?.GetComponent<Label>()?.Text = config.count.ToString(CultureInfo.InvariantCulture);
        }

        var background = row.GetComponent<Graphic>();
        var outline = row.Find(OutlinePath);
        var tick = row.Find(TickPath);
        bool showTick;
        bool showOutline;
        Color bg;
        Color dayText;
        if (isLast)
        {
            showTick = false;
            showOutline = i <= days;
            bg = i > days ? ComingBg : TodayBg;
            dayText = DarkText;
        }
        else if (i > days)
        {
            (showTick, showOutline, bg, dayText) = (false, false, ComingBg, DarkText);
        }
        else if (i < days)
        {
            (showTick, showOutline, bg, dayText) = (true, false, TakenBg, LightText);
        }
        else
        {
            (showTick, showOutline, bg, dayText) = (false, true, TodayBg, DarkText);
        }

        tick?.SetActive(showTick);
        outline?.SetActive(showOutline);
        background?.Color = bg;
        Paint(row, DayPath, dayText);
    }

    private void DrawCard(Node row, SevenLoginConfig config, bool taken)
    {
        var id = config.rewardId is { Length: > 0 } ? config.rewardId[0] : 0;
        GameConfigManager.instance.CardConfigDic.TryGetValue(id, out var card);
        var id2 = id.ToString(CultureInfo.InvariantCulture);
        var icon = row.Find(CardIconPath)?.GetComponent<Image>();
        icon?.Sprite = SpriteOrNull(CardSystem.CARD_ICON_PATH + "/" + id2) ?? FallbackCardIcon;
        row.Find(CardNamePath)?.GetComponent<Label>()?.Text = CardCountText(card?.name, config.count);
        row.Find(CardValuePath)?.GetComponent<Label>()?.Text = card == null ? "" : AttributeText(card);
        row.Find(CardDesPath)?.GetComponent<Label>()?.Text = DescriptionLine(card?.des);
        var attribute = row.Find(AttributeIconPath)?.GetComponent<Image>();
        if (attribute != null)
        {
            var sprite = card?.attributeIcon is { Length: > 0 } file ? SpriteOrNull(CardSystem.CARD_ATTRIBUTE_ICON_PATH + "/" + file) : null;
            attribute.Sprite = sprite;
            attribute.Node.SetActive(sprite != null);
        }

        var color = taken ? LightText : DarkText;
        Paint(row, CardNamePath, color);
        Paint(row, CardValuePath, color);
        Paint(row, CardDesPath, color);
    }
}
