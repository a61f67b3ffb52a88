using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// The box shop: the three bought boxes with their diamond price and advert claim, and the free box with its
/// count-down. A purchase or claim is recorded first, then the box's opening animation plays, and at its end the
/// cards are drawn and the reveal opens on top.
/// </summary>
public sealed class CardBox : UIFEventAutoRelease
{
    public const string AffordableColour = "#731400";
    public const string UnaffordableColour = "#FFFFFF";
    public const string ClaimText = "领取";
    public const string TomorrowText = "明日可领";
    public const string FreeSuffix = "后免费";

    private static readonly Color Greyed = Color.FromHex("#9A9A9A");

    /// <summary>The box widgets by slot: slot i shows the box with id i + 1.</summary>
    public List<CardBoxSlot> mParent { get; } = [];

    public Button? mCloseBtn { get; set; }

    public Label? mTimerText { get; set; }

    public Label? mDiamondText { get; set; }

    /// <summary>Plays the opening animations; its callback runs <see cref="OpenUI"/>.</summary>
    public BoxOpening? mAnimator { get; set; }

    public Popup? _popup { get; set; }

    public CardBoxConfig? _freeBoxConfig { get; private set; }

    /// <summary>The star factor of the box prices; 1 until the shop is first shown.</summary>
    public float starFactor { get; private set; } = 1f;

    private static Dictionary<int, CardBoxConfig> _cardBoxConfigs => GameConfigManager.instance.CardBoxConfigDic;

    /// <summary>Binds the close button and follows the free box; the layout calls it once the parts are in.</summary>
    public void Bind()
    {
        mCloseBtn?.OnClick.AddPersistentListener(Close);
        _popup?.ShowStarted.AddPersistentListener(OnShow);
        AutoRelease(EventManager.OnCardRedPointShow.Subscribe(OnCardRedPointShow));
        AutoRelease(EventManager.OnDiamondChanged.Subscribe(RefreshDiamond));
    }

    /// <summary>Fills the shop as it starts to show, from the tables and the save as they are now.</summary>
    public void OnShow()
    {
        starFactor = CardSystem.GetBoxStarFactor();
        CardSystem.EnsureBoxRecords(GameDataManager.instance.GetData().CardBoxSaveDic);
        for (var i = 0; i < mParent.Count; i++)
        {
            if (!_cardBoxConfigs.TryGetValue(i + 1, out var config))
            {
                continue;
            }

            var slot = mParent[i];
            slot.NameText?.Text = config.name ?? "";
            slot.TotalCount?.Text = Times(config.totalCount);
            slot.XiYouCount?.Text = Times(config.xiYouCount);
            slot.ShiShiCount?.Text = Times(config.shiShiCount);
            slot.Picture?.Sprite = CardSprites.Box(config.id);
            slot.Lid?.Sprite = CardSprites.Lid(config.id);
            UpdateButton(config);
            var data = CardSystem.GetBoxData(config.id);
            UpdateAdBtn(config, data.curAdCount, data.curTimerIndex);
        }

        OnCardRedPointShow(CardSystem.FreeBoxCanGet(true));
    }

    /// <summary>The price button of a bought box, or remembers the free box.</summary>
    public void UpdateButton(CardBoxConfig boxConfig)
    {
        RefreshDiamond();
        if (boxConfig.type != CardSystem.FreeBoxType)
        {
            var price = CardSystem.GetBoxPrice(boxConfig, starFactor);
            var button = SlotOf(boxConfig.type)?.CostButton;
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(() => Buy(boxConfig, price));
            return;
        }

        _freeBoxConfig = boxConfig;
    }

    /// <summary>The advert button of a bought box from its adverts watched and its claims made today.</summary>
    public void UpdateAdBtn(CardBoxConfig boxConfig, int curAdCount, int curAdGetCount)
    {
        var slot = SlotOf(boxConfig.type);
        if (boxConfig.type == CardSystem.FreeBoxType || slot?.AdButton == null)
        {
            return;
        }

        var ready = curAdCount >= boxConfig.costAdCount;
        var open = curAdGetCount < CardSystem.GetDailyClaims(boxConfig);
        if (slot.AdLabel != null)
        {
            slot.AdLabel.Node.SetActive(ready || !open);
            slot.AdLabel.Text = open ? ClaimText : TomorrowText;
        }

        slot.AdImage?.Node.SetActive(!ready && open);
        if (slot.AdCountLabel != null)
        {
            slot.AdCountLabel.Node.SetActive(!ready && open);
            slot.AdCountLabel.Text = "免费\n" + curAdCount.ToString(CultureInfo.InvariantCulture) + "/" + boxConfig.costAdCount.ToString(CultureInfo.InvariantCulture);
        }

        slot.AdButton.Interactable = open;
        Grey(slot.AdImages, !open);
        slot.AdButton.OnClick.RemoveAllListeners();
        slot.AdButton.OnClick.AddListener(() => OnAdvert(boxConfig, slot));
    }

    /// <summary>The diamonds held and every price button.</summary>
    public void RefreshDiamond()
    {
        mDiamondText?.Text = ((int)MathF.Round(GameDataManager.instance.GetData().diamond, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        RefreshAllCostButton();
    }

    /// <summary>Each price button is usable, dark-lettered and in colour only while the diamonds cover its price.</summary>
    public void RefreshAllCostButton()
    {
        for (var i = 0; i < mParent.Count && i < CardSystem.FreeBoxType; i++)
        {
            if (!_cardBoxConfigs.TryGetValue(i + 1, out var config) || mParent[i].CostButton is not { } button)
            {
                continue;
            }

            var price = CardSystem.GetBoxPrice(config, starFactor);
            var affordable = CardSystem.CanAfford(price);
            button.Interactable = affordable;
            if (mParent[i].CostLabel is { } label)
            {
                label.Text = price.ToString(CultureInfo.InvariantCulture);
                label.Color = CardSprites.Hex(affordable ? AffordableColour : UnaffordableColour);
            }

            Grey(mParent[i].CostImages, !affordable);
        }
    }

    /// <summary>The free box's red point and its claim button follow the free-box text.</summary>
    public void OnCardRedPointShow(string time)
    {
        SlotOf(CardSystem.FreeBoxType)?.RedPoint?.SetActive(time == CardSystem.FreeBoxReady);
        ShowFreeBox(time);
    }

    /// <summary>The free box's claim button and count-down line for a free-box text.</summary>
    public void ShowFreeBox(string time)
    {
        var slot = SlotOf(CardSystem.FreeBoxType);
        if (slot?.AdButton == null)
        {
            return;
        }

        var ready = time == CardSystem.FreeBoxReady;
        slot.AdButton.Interactable = ready;
        mTimerText?.Text = time.Length == 0 ? TomorrowText : ready ? "" : time + FreeSuffix;
        slot.AdLabel?.Text = time.Length == 0 ? TomorrowText : ClaimText;
        Grey(slot.AdImages, !ready);
        slot.AdButton.OnClick.RemoveAllListeners();
        slot.AdButton.OnClick.AddListener(() => ClaimFree(slot));
    }

    /// <summary>Starts a box's opening animation; the shop is blocked until it ends and the reveal opens.</summary>
    public void PlayAnimation(CardBoxConfig boxConfig)
    {
        if (mAnimator == null)
        {
            OpenUI(boxConfig.id);
            return;
        }

        var id = boxConfig.id;
        mAnimator.Callback?.action = () => OpenUI(id);
        mAnimator.Play(BoxOpening.StateName(id));
    }

    /// <summary>At the animation's end: draws the paid box and opens the reveal on top of the shop.</summary>
    public void OpenUI(int index)
    {
        if (_cardBoxConfigs.ContainsKey(index) && CardSystem.TakePendingDraw() is { } drawn)
        {
            EventManager.OnShowDrawCardsUI.BroadCastEvent(UIConst.Popup_DrawCards, drawn);
        }

        if (mAnimator != null)
        {
            mAnimator.mAniImage?.SetActive(false);
            mAnimator.mAniBg?.RaycastTarget = false;
        }
    }

    private void Buy(CardBoxConfig config, int price)
    {
        if (mAnimator is { IsPlaying: true } || !CardSystem.BuyBox(config, price))
        {
            return;
        }

        UpdateButton(config);
        PlayAnimation(config);
    }

    private void OnAdvert(CardBoxConfig config, CardBoxSlot slot)
    {
        if (mAnimator is { IsPlaying: true } || slot.AdButton == null)
        {
            return;
        }

        var data = CardSystem.GetBoxData(config.id);
        slot.AdButton.Interactable = false;
        if (data.curAdCount < config.costAdCount)
        {
            if (slot.Message == null)
            {
                slot.AdButton.Interactable = true;
                return;
            }

            slot.Message.adType = (AdType)(CardSystem.FirstBoxAdType + config.type);
            slot.Message.action = () =>
            {
                CardSystem.CountBoxAdvert(config);
                UpdateAdBtn(config, data.curAdCount, data.curTimerIndex);
            };
            slot.Message.error = () => slot.AdButton.Interactable = true;
            AdManager.GetInstance().ShowRewardAd(slot.Message);
            return;
        }

        if (CardSystem.ClaimBoxByAdverts(config))
        {
            PlayAnimation(config);
        }

        UpdateAdBtn(config, data.curAdCount, data.curTimerIndex);
    }

    private void ClaimFree(CardBoxSlot slot)
    {
        Log.Info("点击领取");
        if (mAnimator is { IsPlaying: true } || _freeBoxConfig == null)
        {
            return;
        }

        slot.AdButton?.Interactable = false;
        if (CardSystem.ClaimFreeBox())
        {
            PlayAnimation(_freeBoxConfig);
        }
    }

    private void Close()
    {
        if (mAnimator is { IsPlaying: true })
        {
            return;
        }

        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_CardBag);
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    private CardBoxSlot? SlotOf(int type) => type >= 0 && type < mParent.Count ? mParent[type] : null;

    private static string Times(int count) => "×" + count.ToString(CultureInfo.InvariantCulture);

    private static void Grey(List<Image> images, bool grey)
    {
        foreach (var image in images)
        {
            image.Tint = grey ? Greyed : Color.White;
        }
    }
}
