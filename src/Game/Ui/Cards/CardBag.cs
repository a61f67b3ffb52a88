using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>
/// The card bag: the player's collection, one rarity at a time behind three tabs. Owned cards show in colour
/// with their level and chips, the others in grey; a tap opens the card's detail, and a button leads to the box
/// shop with a red point while a free box waits.
/// </summary>
public sealed class CardBag : UIFEventAutoRelease
{
    public static readonly Vector2 TabOnSize = new(190f, 80f);
    public static readonly Vector2 TabOffSize = new(190f, 68f);
    public const string TabOnColour = "#ffffff";
    public const string TabOffColour = "#524aae";
    public const string WordOnColour = "#403c72";
    public const string WordOffColour = "#c4bfff";
    public const float WordOnSize = 36f;
    public const float WordOffSize = 30f;

    private readonly List<CardWidget> _widgets = [];

    /// <summary>The rarity tabs in rarity order, each with its panel and its word.</summary>
    public List<Toggle> Tabs { get; } = [];

    public List<Panel> TabImages { get; } = [];

    public List<Label> TabWords { get; } = [];

    /// <summary>The grid the card widgets are made in, and its scroll view.</summary>
    public Node? mCardContent { get; set; }

    public ScrollView? Scroll { get; set; }

    public Button? mGetCardBtn { get; set; }

    public Node? RedPoint { get; set; }

    public Button? mCloseBtn { get; set; }

    /// <summary>Makes one card widget under the node it is given.</summary>
    public Func<Node, CardWidget>? mCardPrefab { get; set; }

    public Popup? _mPopUp { get; set; }

    /// <summary>The widgets of the rarity on show, in table order.</summary>
    public IReadOnlyList<CardWidget> Widgets => _widgets;

    /// <summary>The rarity on show.</summary>
    public int ShownType { get; private set; }

    /// <summary>Binds the buttons and tabs and follows the free box; the layout calls it once the parts are in.</summary>
    public void Bind()
    {
        for (var i = 0; i < Tabs.Count; i++)
        {
            var index = i;
            Tabs[i].OnValueChanged.AddPersistentListener(on => OnTab(index, on));
        }

        mGetCardBtn?.OnClick.AddPersistentListener(OpenShop);
        mCloseBtn?.OnClick.AddPersistentListener(Close);
        _mPopUp?.ShowStarted.AddPersistentListener(OnShow);
        AutoRelease(EventManager.OnCardRedPointShow.Subscribe(OnCardRedPointShow));
    }

    /// <summary>Prepares the bag as it starts to show: the card screens count as open, the normal tab is on.</summary>
    public void OnShow()
    {
        CardSystem.CardIsOpen = true;
        foreach (var tab in Tabs)
        {
            tab.SetIsOnWithoutNotify(false);
            Look(Tabs.IndexOf(tab), false);
        }

        if (Tabs.Count > 0)
        {
            Tabs[0].IsOn = true;
        }
        else
        {
            ShowCardByType(CardSystem.Normal);
        }

        OnCardRedPointShow(CardSystem.BoxFreeTime);
    }

    /// <summary>The red point of the shop button shows exactly while a free box can be taken.</summary>
    public void OnCardRedPointShow(string time) => RedPoint?.SetActive(time == CardSystem.FreeBoxReady);

    /// <summary>Fills the grid with the cards of one rarity, from the save as it is now.</summary>
    public void ShowCardByType(int index)
    {
        ShownType = index;
        foreach (var widget in _widgets)
        {
            Node.Destroy(widget.Node);
        }

        _widgets.Clear();
        if (mCardContent == null || mCardPrefab == null)
        {
            return;
        }

        mCardContent.GetComponent<RectTransform>()?.AnchoredPosition = Vector2.Zero;
        var saved = GameDataManager.instance.GetData().CardSaveDic;
        foreach (var config in CardSystem.GetCardConfigs(index))
        {
            var widget = mCardPrefab(mCardContent);
            var owned = saved.GetValueOrDefault(config.id);
            widget.ShowCollected(config, owned);
            var id = config.id;
            var had = owned != null;
            widget.Button?.OnClick.AddPersistentListener(() => ShowDetail(widget, id, had));
            _widgets.Add(widget);
        }
    }

    private void ShowDetail(CardWidget widget, int id, bool had) =>
        EventManager.OnShowCardItemUI.BroadCastEvent(UIConst.Popup_CardItemMessage, [new CardItemStruct(widget.Node, true, had, id, 0, 0, 0, 0)]);

    private void OnTab(int index, bool on)
    {
        Look(index, on);
        if (on)
        {
            ShowCardByType(index);
        }
    }

    private void Look(int index, bool on)
    {
        if (index < 0 || index >= Tabs.Count)
        {
            return;
        }

        Tabs[index].Node.GetComponent<RectTransform>()?.SizeDelta = on ? TabOnSize : TabOffSize;
        if (index < TabImages.Count)
        {
            TabImages[index].Color = CardSprites.Hex(on ? TabOnColour : TabOffColour);
        }

        if (index < TabWords.Count)
        {
            TabWords[index].Color = CardSprites.Hex(on ? WordOnColour : WordOffColour);
            TabWords[index].FontSize = on ? WordOnSize : WordOffSize;
        }
    }

    private void OpenShop()
    {
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_CardBox);
        Hide();
    }

    private void Close()
    {
        CardSystem.CardIsOpen = false;
        Hide();
    }

    private void Hide()
    {
        if (_mPopUp != null)
        {
            Popups.Hide(_mPopUp);
        }
    }
}
