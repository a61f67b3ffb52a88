/*
 * Plays the card pop-ups by clicking their buttons and stepping the engine frame by frame, then
 * checks widgets and save data. xUnit makes a new instance for each test, so the constructor gives
 * each one a reset runtime, an empty temporary data folder and freshly registered card screens.
 * The instance is also a log sink: errors collected in _errors during a test fail it in Dispose.
 * The pop-up tests share one path: change the save, broadcast OnPopUI, step frames, then fetch the
 * component with Shown.
 */
using Quadrangle.Content.Screens.Cards;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Cards;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Content.Tests.Screens;

/// <summary>The card screens played through their buttons over the real tables: the bag, a purchase in the shop, the reveal and the level-up display.</summary>
public sealed class CardScreensTests : IDisposable, ILogSink
{
    private readonly List<string> _errors = [];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quadrangle-cards-" + Guid.NewGuid().ToString("N"));
    private readonly PopUpManager _manager;

    public CardScreensTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        // The sink is added before the registrations below, so an error logged while the screens
        // are set up also fails the test.
        Log.AddSink(this);
        Directory.CreateDirectory(_folder);
        DataStore.Open(_folder);
        Content.Sounds.SoundRegistry.Register();
        CardScreens.Register();
        _manager = PopUpManager.GetInstance();
        // Forty frames of 1/30 s give the manager about 1.3 seconds of running before a test
        // broadcasts to it.
        Frames(40);
    }

    public void Dispose()
    {
        // The sink goes first, so what teardown logs is not counted. The assertion comes last, so
        // the folder is deleted even when errors fail the test.
        Log.RemoveSink(this);
        Runtime.Reset();
        Directory.Delete(_folder, recursive: true);
        Assert.True(_errors.Count == 0, string.Join("\n", _errors));
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
        {
            _errors.Add(message);
        }
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }

    private T Shown<T>(string name)
        where T : class
    {
        var popup = _manager.GetUIPopup(name);
        Assert.NotNull(popup);
        Assert.True(popup.IsShown, name + " is not shown");
        // T is constrained only to a class, hence the cast back to T; a pop-up that lacks the
        // component throws with its name.
        return popup.Node.GetComponent<T>() as T ?? throw new InvalidOperationException(name);
    }

    [Fact]
    public void Every_card_has_its_own_picture_and_every_effect_icon_is_drawn()
    {
        var pictures = new HashSet<Engine.Rendering.Sprite>();
        foreach (var card in GameConfigManager.instance.CardConfigDic.Values)
        {
            // Add returns false for a sprite already in the set, so two cards sharing one picture
            // fail here with the card's id.
            Assert.True(pictures.Add(CardSprites.Icon(card.id)!), "card " + card.id);
            Assert.NotNull(CardSprites.Attribute(card.attributeIcon));
            Assert.NotNull(CardSprites.Icon(card.id, grey: true));
        }

        var picture = CardSprites.Icon(1)!.Image;
        // The pixel buffer holds four bytes per pixel: a 10 by 10 picture would need 400.
        Assert.Equal(picture.Width * picture.Height * 4, picture.Rgba.Length);
    }

    [Fact]
    public void The_bag_shows_every_card_of_a_rarity_grey_until_owned()
    {
        // Card 2 is put in the save before the bag opens, so its widget is built as owned. One
        // chip of the two needed reads "1 / 2" and half a slider, while the unowned card before it
        // reads "0 / 1".
        GameDataManager.instance.GetData().CardSaveDic[2] = new CardData { curLv = 2, curChip = 1 };
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_CardBag);
        Frames(20);

        var bag = Shown<CardBag>(UIConst.Popup_CardBag);
        Assert.True(CardSystem.CardIsOpen);
        Assert.Equal(CardSystem.GetCardConfigs(CardSystem.Normal).Count, bag.Widgets.Count);
        var owned = bag.Widgets[1];
        Assert.Equal("1 / 2", owned.ChipText!.Text);
        Assert.Equal(0.5f, owned.Slider!.Value);
        Assert.Equal("0 / 1", bag.Widgets[0].ChipText!.Text);

        // Turning a tab on refills the widget list at once; no frame is stepped before the count
        // is read.
        bag.Tabs[2].IsOn = true;
        Assert.Equal(CardSystem.GetCardConfigs(CardSystem.Epic).Count, bag.Widgets.Count);
    }

    [Fact]
    public void A_bought_box_opens_turns_and_credits_its_cards_once()
    {
        GameDataManager.instance.GetData().diamond = 500f;
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_CardBox);
        Frames(20);
        var shop = Shown<CardBox>(UIConst.Popup_CardBox);
        var box = GameConfigManager.instance.CardBoxConfigDic[2];

        // The entry at index 1 sells the box with id 2. Its price must leave the balance on the
        // click itself, while the opening animation still plays.
        shop.mParent[1].CostButton!.Click();
        Assert.True(shop.mAnimator!.IsPlaying);
        Assert.Equal(500f - box.costCount, GameDataManager.instance.GetData().diamond);
        Frames(120);

        var reveal = Shown<DrawCards>(UIConst.Popup_DrawCards);
        Assert.Equal(box.totalCount, reveal.Widgets.Count);
        // Turning a single card must neither credit the box nor take the hint away.
        reveal.Widgets[0].Button!.Click();
        Frames(30);
        Assert.False(reveal.IsCredited);
        Assert.True(reveal.mHint!.ActiveSelf);
        // Two clicks with no frame between them: the second must not credit the cards again, which
        // the upper bound on copies below guards.
        reveal.mOpenBtn!.Click();
        reveal.mOpenBtn.Click();
        Frames(60);

        Assert.True(reveal.IsCredited);
        Assert.False(reveal.mHint.ActiveSelf);
        var copies = 0;
        foreach (var card in GameDataManager.instance.GetData().CardSaveDic.Values)
        {
            // An owned card counts as one copy plus its chips: level 1 with 2 chips gives 3.
            // Higher levels add nothing to the sum, so a range is checked, not an exact total.
            copies += card.curChip + (card.curLv > 0 ? 1 : 0);
        }

        Assert.InRange(copies, 1, box.totalCount);
        var detail = Shown<CardItemMessage>(UIConst.Popup_CardItemMessage);
        var first = detail._showCardList[0];
        Assert.Equal(GameConfigManager.instance.CardConfigDic[first.id].name, detail._curCard!.NameText!.Text);
        Assert.StartsWith("LV.", detail.LvUpRange!.Text, StringComparison.Ordinal);
        Assert.NotEqual("", detail.LvUpEffect!.Text);
        // The loop clicks once more than there are cards, so three cards get four clicks, and the
        // window must be closed afterwards.
        for (var i = 0; i <= detail._showCardList.Count; i++)
        {
            detail.mButton!.Click();
            Frames(5);
        }

        Frames(30);
        Assert.False(detail.GetComponent<Popup>()!.IsShown);
    }
}
