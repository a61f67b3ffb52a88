using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Ease = Quadrangle.Engine.Tweens.Ease;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// The card detail pop-up. From the bag it shows one card enlarged with its level, description and effect, in
/// grey when not owned. After a draw it plays each drawn card in turn: the chip bar fills through every level
/// gained, with the effect before and after; a tap shows the next card and, after the last, closes.
/// </summary>
public sealed class CardItemMessage : Component
{
    public static readonly Vector2 CardPosition = new(0f, 135f);
    public static readonly Vector3 CardScale = new(1.54f, 1.54f, 1f);

    /// <summary>The colour of an effect the player holds.</summary>
    public static readonly Color EffectGreen = Color.FromHex("#7CFF8A");

    /// <summary>Seconds the bar takes to fill one whole chip of need.</summary>
    public const float SecondsPerChip = 0.5f;

    private Sequence? _bar;

    /// <summary>The detail panel with its outline and texts: level, description, effect with its icon.</summary>
    public Panel? mMessageBg { get; set; }

    public Panel? MessageOutline { get; set; }

    public Label? DetailLevel { get; set; }

    public Label? DetailDes { get; set; }

    public Label? DetailEffect { get; set; }

    public Image? DetailEffectIcon { get; set; }

    /// <summary>The level-up panel with its outline and texts: level, description, level range, effect with its icon.</summary>
    public Panel? mLvUpBg { get; set; }

    public Panel? LvUpOutline { get; set; }

    public Label? LvUpLevel { get; set; }

    public Label? LvUpDes { get; set; }

    public Label? LvUpRange { get; set; }

    public Label? LvUpEffect { get; set; }

    public Image? LvUpEffectIcon { get; set; }

    /// <summary>The banner over a drawn card: new, or levelled up.</summary>
    public Label? Banner { get; set; }

    public Image? mAddIcon { get; set; }

    /// <summary>The level-up view's hint; the detail view hides it.</summary>
    public Node? mCardItem { get; set; }

    /// <summary>The full-area tap of the level-up view, and the close button.</summary>
    public Button? mButton { get; set; }

    public Button? mSkipButton { get; set; }

    /// <summary>Where the enlarged card is made, and how.</summary>
    public Node? Container { get; set; }

    public Func<Node, CardWidget>? CardPrefab { get; set; }

    public Popup? _popup { get; set; }

    public CardWidget? _curCard { get; private set; }

    public int _gotCardIndex { get; private set; }

    public List<CardItemStruct> _showCardList { get; private set; } = [];

    /// <summary>True while the bar of the card on show still moves.</summary>
    public bool IsAnimating => _bar is { IsActive: true };

    /// <summary>Binds the buttons and the clean-up at hide; the layout calls it once the parts are in.</summary>
    public void Bind()
    {
        _popup?.HideStarted.AddPersistentListener(CleanUp);
        mSkipButton?.OnClick.AddPersistentListener(Hide);
        mButton?.OnClick.AddPersistentListener(NextCard);
    }

    /// <summary>One record from the bag opens the detail view; the records of a draw open the level-up view.</summary>
    public void ShowCardMessage(List<CardItemStruct> list)
    {
        if (list.Count == 0)
        {
            return;
        }

        if (list.Count == 1 && list[0].isShowMessage)
        {
            ShowDetail(list[0]);
            return;
        }

        _showCardList = list;
        _gotCardIndex = 0;
        EnsureCard();
        mMessageBg?.Node.SetActive(false);
        mLvUpBg?.Node.SetActive(true);
        mCardItem?.SetActive(true);
        mButton?.Interactable = true;
        mButton?.Node.SetActive(true);
        NextCard();
    }

    /// <summary>Shows record <paramref name="listIndex"/> of the level-up view and starts its bar; past the last record it closes.</summary>
    /// <remarks>The view is filled at once, before the pop-up has shown, so it is a tween sequence rather than a routine of this component.</remarks>
    public void ShowCardLvUp(int listIndex)
    {
        if (listIndex >= _showCardList.Count)
        {
            Hide();
            return;
        }

        var record = _showCardList[listIndex];
        mSkipButton?.Node.SetActive(true);
        Log.Info("抽卡前碎片数： " + record.lastChipCount + "当前碎片数：" + record.curChipCount + "抽卡数：" + record.chipAddCount);
        if (!GameConfigManager.instance.CardConfigDic.TryGetValue(record.id, out var config) || _curCard == null)
        {
            return;
        }

        var saved = GameDataManager.instance.GetData().CardSaveDic.GetValueOrDefault(record.id);
        var newLevel = saved?.curLv ?? record.lvAdd;
        var oldLevel = newLevel - record.lvAdd;
        var card = _curCard;
        card.ShowFace(config, false);
        card.SetLevel(oldLevel, CardWidget.HeldGreen);
        card.SetChips(record.lastChipCount, CardSystem.GetCurLvTotalChip(oldLevel, config.chipFactor), CardWidget.HeldGreen);
        var start = card.Slider?.Value ?? 0f;

        var rarity = config.type;
        mLvUpBg?.Color = CardSprites.ByRarity(CardSystem.ColorBgStrings, rarity);
        LvUpOutline?.BorderColor = CardSprites.ByRarity(CardSystem.ColorOutlineStrings, rarity);
        LvUpLevel?.Text = CardTexts.Level(oldLevel);
        if (LvUpDes != null)
        {
            LvUpDes.Text = config.des ?? "";
            LvUpDes.Color = CardSprites.ByRarity(CardSystem.ColorDesStrings, rarity);
        }

        LvUpRange?.Text = CardTexts.LevelRange(oldLevel, newLevel, record.lvAdd);
        var kind = CardTexts.Kind(config);
        LvUpEffect?.Text = CardTexts.EffectChange(kind, oldLevel, record.lvAdd, CardSystem.GetAttributeCurLv(oldLevel, config), CardSystem.GetAttributeCurLv(newLevel, config));
        SetIcon(LvUpEffectIcon, CardSprites.Attribute(config.attributeIcon));
        Banner?.Text = oldLevel == 0 ? BannerNew : record.lvAdd > 0 ? BannerUp : "";
        _bar = FillBar(card, config, record, oldLevel, newLevel, start);
    }

    /// <summary>Text of the banner over a new card and over a card that levelled up; the layout sets them in the player's language.</summary>
    public string BannerNew { get; set; } = "";

    public string BannerUp { get; set; } = "";

    private Sequence FillBar(CardWidget card, CardConfig config, CardItemStruct record, int oldLevel, int newLevel, float start)
    {
        var slider = card.Slider;
        var sequence = Tween.Sequence().SetTarget(this);
        for (var k = 0; k < record.lvAdd; k++)
        {
            // Every full bar takes its time from the starting fill, as one sweep per level gained.
            var need = CardSystem.GetCurLvTotalChip(oldLevel + k, config.chipFactor);
            var from = k == 0 ? start : 0f;
            var level = oldLevel + k + 1;
            sequence.Append(Tween.Number(from, 1f, (1f - start) * SecondsPerChip * need, v => slider?.Value = v));
            sequence.AppendCallback(() =>
            {
                slider?.Value = 0f;
                card.SetLevel(level, CardWidget.HeldGreen);
            });
        }

        var endNeed = CardSystem.GetCurLvTotalChip(newLevel, config.chipFactor);
        var ratio = endNeed > 0 ? record.curChipCount / (float)endNeed : 0f;
        if (ratio > 0f)
        {
            var begin = record.lvAdd > 0 ? 0f : start;
            sequence.Append(Tween.Number(begin, ratio, MathF.Max(ratio - begin, 0f) * SecondsPerChip * endNeed, v => slider?.Value = v).SetEase(Ease.Linear));
        }

        sequence.AppendCallback(() =>
        {
            LvUpLevel?.Text = CardTexts.Level(newLevel);
            card.SetLevel(newLevel, CardWidget.HeldGreen);
            card.SetChips(record.curChipCount, endNeed, CardWidget.HeldGreen);
            mButton?.Interactable = true;
        });
        return sequence;
    }

    private void NextCard()
    {
        // A tap while a bar still moves starts the next card at once; the old steps must not touch its texts.
        _bar?.Kill();
        _bar = null;
        var index = _gotCardIndex;
        _gotCardIndex++;
        ShowCardLvUp(index);
    }

    private void ShowDetail(CardItemStruct record)
    {
        mSkipButton?.Node.SetActive(false);
        mCardItem?.SetActive(false);
        mButton?.Node.SetActive(false);
        mMessageBg?.Node.SetActive(true);
        mLvUpBg?.Node.SetActive(false);
        Banner?.Text = "";
        if (!GameConfigManager.instance.CardConfigDic.TryGetValue(record.id, out var config))
        {
            return;
        }

        var saved = GameDataManager.instance.GetData().CardSaveDic.GetValueOrDefault(record.id);
        var owned = record.isHad && saved != null;
        var level = owned ? saved!.curLv : 0;
        EnsureCard();
        _curCard?.ShowCollected(config, owned ? saved : null);
        var grey = CardSprites.Hex(CardSystem.GrayColor);
        var rarity = config.type;
        mMessageBg?.Color = owned ? CardSprites.ByRarity(CardSystem.ColorBgStrings, rarity) : Color.Lerp(grey, Color.Black, 0.45f);
        MessageOutline?.BorderColor = owned
            ? CardSprites.ByRarity(CardSystem.ColorOutlineStrings, rarity)
            : CardSprites.Hex(CardSystem.ColorOutlineStrings[CardSystem.NotOwnedOutline]);
        if (DetailLevel != null)
        {
            DetailLevel.Text = CardTexts.Level(level);
            DetailLevel.Color = owned ? Color.White : grey;
        }

        if (DetailDes != null)
        {
            DetailDes.Text = string.IsNullOrEmpty(config.des) ? CardTexts.NoDescription : config.des;
            DetailDes.Color = owned ? CardSprites.ByRarity(CardSystem.ColorDesStrings, rarity) : grey;
        }

        var value = CardSystem.GetAttributeCurLv(level, config);
        Log.Info("curAttribute" + value);
        if (DetailEffect != null)
        {
            DetailEffect.Text = CardTexts.Effect(CardTexts.Kind(config), value);
            DetailEffect.Color = owned ? EffectGreen : grey;
        }

        SetIcon(DetailEffectIcon, CardSprites.Attribute(config.attributeIcon, !owned));
        mAddIcon?.Color = owned ? Color.White : grey;
    }

    private static void SetIcon(Image? icon, Sprite? sprite)
    {
        if (icon != null)
        {
            icon.Sprite = sprite;
            icon.Node.SetActive(sprite != null);
        }
    }

    private void EnsureCard()
    {
        if (_curCard.IsAlive() || Container == null || CardPrefab == null)
        {
            return;
        }

        _curCard = CardPrefab(Container);
        _curCard.Button?.Node.SetActive(false);
        _curCard.Node.GetComponent<RectTransform>()?.AnchoredPosition = CardPosition;
        _curCard.Node.LocalScale = CardScale;
    }

    private void CleanUp()
    {
        _bar?.Kill();
        _bar = null;
        if (_curCard.IsAlive())
        {
            Node.Destroy(_curCard!.Node);
        }

        _curCard = null;
        _gotCardIndex = 0;
        _showCardList = [];
    }

    private void Hide()
    {
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }
}
