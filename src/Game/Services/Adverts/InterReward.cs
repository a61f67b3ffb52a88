/*
 * Shows one interstitial reward and credits it to the player after a particle effect. OnShow
 * stores the reward and fills in its amount and icon, while Start sets the fixed texts. OnClose
 * locks the button and hands Pay to the effect as its callback, so the balance changes only when
 * that callback runs. These steps share _rewardObj, so OnShow must come before OnClose.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>The pop-up after an interstitial: shows its small reward and pays it, once, when the fly-in lands.</summary>
public sealed class InterReward : Component
{
    public const string TitleKey = "text_2416";
    public const string DesKey = "text_2417";
    public const string GetKey = "text_2418";

    /// <summary>
    /// Holds the default value, Gold with zero amounts, until OnShow replaces it. Pay reads it only
    /// when the effect calls back, so replacing it during the fly-in would change what is paid.
    /// </summary>
    private RewardObj _rewardObj;

    /// <summary>What an interstitial pays.</summary>
    public enum InterType
    {
        Gold = 0,
        Diamond = 1,
    }

    public Label? title { get; set; }

    public Label? des { get; set; }

    public Image? rewardImg { get; set; }

    public Label? rewardTxt { get; set; }

    public Label? getTxt { get; set; }

    public Sprite? sp_gold { get; set; }

    public Sprite? sp_diamond { get; set; }

    public Button? btn { get; set; }

    /// <summary>The reward on show.</summary>
    public RewardObj Reward => _rewardObj;

    /// <summary>Takes the reward to show and enables the take button; the pop-up manager calls it before showing.</summary>
    public void OnShow(RewardObj rewardObj)
    {
        if (btn != null)
        {
            btn.Interactable = true;
        }

        _rewardObj = rewardObj;
        Log.Info("reward type = " + rewardObj.type);
        var isDiamond = rewardObj.type == InterType.Diamond;
        if (rewardTxt != null)
        {
            // Diamonds print as a plain integer, so 5 gives "+5"; gold passes through
            // UiNumber.Floor for display only, and Pay adds the float as it was given.
            rewardTxt.Text = isDiamond
                ? "+" + rewardObj.diamond.ToString(CultureInfo.InvariantCulture)
                : "+" + UiNumber.Floor(rewardObj.gold);
        }

        if (rewardImg != null)
        {
            rewardImg.Sprite = isDiamond ? sp_diamond : sp_gold;
        }
    }

    /// <summary>The take button: plays the fly-in and pays when it lands; a second tap meanwhile does nothing.</summary>
    public void OnClose()
    {
        if (btn is { Interactable: false })
        {
            return;
        }

        if (btn != null)
        {
            // Locked before the effect starts, because Pay runs later and a second tap in between
            // would start another effect with its own payment.
            btn.Interactable = false;
        }

        var particle = _rewardObj.type == InterType.Diamond ? ParticleName.UIDiamond : ParticleName.UIMoney;
        EffectManager.GetInstance().PlayParticle(particle, Vector3.Zero, Vector3.Zero, Vector3.Zero, Pay);
    }

    protected override void Start()
    {
        var text = TextManager.instance;
        if (title != null)
        {
            title.Text = text.GetString(TitleKey);
        }

        if (des != null)
        {
            des.Text = text.GetString(DesKey);
        }

        if (getTxt != null)
        {
            getTxt.Text = text.GetString(GetKey);
        }
    }

    private void Pay()
    {
        if (_rewardObj.type == InterType.Diamond)
        {
            GameDataManager.instance.AddDiamond(_rewardObj.diamond);
        }
        else
        {
            GameDataManager.instance.AddMoney(_rewardObj.gold);
        }

        // The reward is already credited here, so a node without a Popup component still pays and
        // only skips the hiding.
        if (Node.GetComponent<Popup>() is { } popup)
        {
            Popups.Hide(popup);
        }

        if (btn != null)
        {
            btn.Interactable = true;
        }
    }

    /// <summary>One interstitial reward: money or diamonds.</summary>
    public readonly record struct RewardObj(InterType type, int diamond, float gold)
    {
        /// <summary>
        /// OnShow and Pay choose the amount by type, so the other one is left at 0: Diamonds(5)
        /// holds Diamond, 5 and 0.
        /// </summary>
        public static RewardObj Diamonds(int count) => new(InterType.Diamond, count, 0f);

        public static RewardObj Money(float amount) => new(InterType.Gold, 0, amount);
    }
}
