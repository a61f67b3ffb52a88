/*
 * Shows one guard kind and handles its purchase button, whether the kind is owned or not. The
 * parent roster calls init once the row exists; it stores the configuration and the saved record
 * and then paints through UpdateUI. A missing record means the kind is not recruited, and that one
 * fact picks the recruit or the upgrade path in both UpdateUI and OnClick. A purchase spends the
 * diamonds, stores the record that UpgradeAnBao returns and asks the parent to repaint the whole
 * roster.
 */
using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Security;

/// <summary>One guard kind in the roster: its picture, level, strength, rest and skill, and the recruit or upgrade button.</summary>
public sealed class AnBaoItem : Component
{
    public const string IconFolder = "Image/AnBaoIcon/";
    public const string UpgradeWord = "升级";
    public const string UnlockWord = "解锁";
    public const string LevelPrefix = "LV.";

    public Image? headImg;
    public Label? nameText;
    public Label? lvText;
    public Label? desText;
    public Node? curBg;
    public Label? curLvText;
    public Label? curAbility1Text;
    public Label? curAbility2Text;
    public Node? nextBg;
    public Label? nextLvText;
    public Label? nextAbility1Text;
    public Label? nextAbility2Text;
    public Label? skillDesText;

    /// <summary>Recruit or upgrade; its label is the price in diamonds.</summary>
    public Button? Btn;

    /// <summary>The word on the button.</summary>
    public Label? unLockText;

    /// <summary>Shown in place of the button once the guard is at the top level.</summary>
    public Node? maxLevelMark;

    /// <summary>What carries the price on the button, hidden with it; the price label itself when not set.</summary>
    public Node? priceTag;

    private AnBao? _parent;
    private int _index;
    private AnBaoRoleConfig? _config;
    /// <summary>
    /// Null until the kind is recruited. OnClick must replace it after a purchase, or the row would
    /// go on offering the recruit price.
    /// </summary>
    private AnBaoData? _data;

    public int Index => _index;

    public AnBaoRoleConfig? GuardConfig => _config;

    public void init(AnBao parent, int index, int anBaoId)
    {
        _parent = parent;
        _index = index;
        _config = GameConfigManager.instance.AnBaoRoleConfigDic[(AnBaoID)anBaoId];
        _data = GameDataManager.instance.GetAnBaoData(anBaoId);
        if (headImg != null)
        {
            var path = IconFolder + anBaoId.ToString(CultureInfo.InvariantCulture);
            headImg.Sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        }

        Set(nameText, _config.name ?? "");
        Set(desText, _config.roleDes ?? "");
        // The configured text is a format string: "{0}%" with a skillValue of 30 reads "30%".
        Set(skillDesText, string.Format(CultureInfo.InvariantCulture, _config.skillDes ?? "", _config.skillValue));
        UpdateUI();
    }

    public void UpdateUI()
    {
        // A row can be asked to repaint before init has given it a kind; there is nothing to show
        // then.
        if (_config == null)
        {
            return;
        }

        var c = _config;
        var diamonds = GameDataManager.instance.GetDiamond();
        int level;
        if (_data != null)
        {
            level = _data.lv;
            var price = GuardStats.UpgradePrice(c, level);
            PriceNode?.SetActive(true);
            nextBg?.SetActive(true);
            Set(unLockText, UpgradeWord);
            Set(Btn?.Label, UiNumber.OneDecimal(price));
            SetInteractable(diamonds >= price);
        }
        else
        {
            // A kind not yet recruited is previewed with its level 1 values, and the next-level
            // panel stays hidden.
            level = 1;
            nextBg?.SetActive(false);
            Set(unLockText, UnlockWord);
            Set(Btn?.Label, UiNumber.OneDecimal(c.unlockCost));
            // A cost of 0 hides only the price; the button itself stays, so a free guard can still
            // be recruited.
            PriceNode?.SetActive(c.unlockCost != 0f);
            SetInteractable(diamonds >= c.unlockCost);
        }

        curBg?.SetActive(true);
        Btn?.Node.SetActive(true);
        maxLevelMark?.SetActive(level >= Config.ANBAO_MAXLV);
        Set(lvText, LevelPrefix + Number(level));
        Set(curLvText, LevelPrefix + Number(level));
        Set(curAbility1Text, "+" + Number(GuardStats.Strength(c, level)));
        Set(curAbility2Text, GuardStats.Time(GuardStats.RestSeconds(c, level), true));
        // The top level has no next one. This hides the panel and the button that were switched on
        // above, and returns before values for a level past ANBAO_MAXLV are worked out.
        if (level >= Config.ANBAO_MAXLV)
        {
            nextBg?.SetActive(false);
            Btn?.Node.SetActive(false);
            return;
        }

        Set(nextLvText, LevelPrefix + Number(level + 1));
        Set(nextAbility1Text, "+" + Number(GuardStats.Strength(c, level + 1)));
        Set(nextAbility2Text, GuardStats.Time(GuardStats.RestSeconds(c, level + 1), true));
    }

    /// <summary>Recruits the kind, or raises its level, when the diamonds cover the price.</summary>
    public void OnClick()
    {
        if (_config == null)
        {
            return;
        }

        var data = GameDataManager.instance;
        if (_data != null)
        {
            // The price belongs to the level before the upgrade, so it is taken before
            // UpgradeAnBao runs. The checks repeat those of UpdateUI, so a click does not depend
            // on how the button was last painted.
            var price = GuardStats.UpgradePrice(_config, _data.lv);
            if (_data.lv >= Config.ANBAO_MAXLV || data.GetDiamond() < price)
            {
                return;
            }

            data.CostDiamond((int)price);
            _data = data.UpgradeAnBao(_config.id);
            // All rows are repainted, because the diamonds just spent may put other prices out of
            // reach. The owned count is unchanged by an upgrade, so the header is left alone.
            _parent?.UpdateChildItem();
            return;
        }

        if (data.GetDiamond() < _config.unlockCost)
        {
            return;
        }

        data.CostDiamond((int)_config.unlockCost);
        // Recruiting uses the same call as upgrading; the record it returns turns this row into an
        // owned guard.
        _data = data.UpgradeAnBao(_config.id);
        // With no event manager the guard is still paid for and recorded; only this notice is left
        // out.
        if (AnBaoEventManager.GetInstance() is { } manager)
        {
            manager.SetAnBaoInterval(0f);
            manager.unLockBaoAn(_config.id);
        }

        // A recruit adds to the owned guards, so the header count changes along with the rows.
        _parent?.UpdateAnBaoNum();
        _parent?.UpdateChildItem();
    }

    protected override void Awake() => Btn?.OnClick.AddPersistentListener(OnClick);

    /// <summary>
    /// A set priceTag wins over the label's own node. With neither, this is null and the callers
    /// skip the switch.
    /// </summary>
    private Node? PriceNode => priceTag ?? Btn?.Label?.Node;

    private void SetInteractable(bool on)
    {
        if (Btn != null)
        {
            Btn.Interactable = on;
        }
    }

    /// <summary>
    /// At most two decimals and no trailing zeros: 12.50 reads "12.5" and 12 reads "12".
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
