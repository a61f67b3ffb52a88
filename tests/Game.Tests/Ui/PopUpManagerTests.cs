/*
 * Drives the pop-up manager with real events and price tables. The manager tests begin with
 * StartManager, which registers the templates, asks for the manager and runs frames until the
 * preload is done; events then open pop-ups, and the test reads them back by name. The buying
 * tests set the money, open a building's pop-up, click its cost button and count how often the
 * create event came. The button and number tests call their helpers directly and need no manager.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Game.Tests.Ui;

/// <summary>The pop-up registry, the dialog pool, the shown depth, the money button looks and the purchase pop-up over the real tables.</summary>
public sealed class PopUpManagerTests : SaveFolderTest
{
    /// <summary>The card that takes 5 % off new buildings at its first level.</summary>
    private const int BuildersDiscountCard = 22;

    private static void RegisterTemplates()
    {
        PopupDatabase.Register(UIConst.Popup_Dialog, parent => UiFactory.Popup(UIConst.Popup_Dialog, parent, "", new Vector2(300f, 200f)));
        PopupDatabase.Register(UIConst.Popup_Map, parent => UiFactory.Popup(UIConst.Popup_Map, parent, "", new Vector2(300f, 200f)));
        PopupDatabase.Register(UIConst.Popup_NewBuilding, parent =>
        {
            var popup = UiFactory.Popup(UIConst.Popup_NewBuilding, parent, "", new Vector2(300f, 200f));
            var parts = popup.Node.AddComponent<NewBuilding>();
            parts.NameText = UiFactory.Label("Name", popup.Node, "");
            parts.CostButton = UiFactory.Button("Cost", popup.Node, "");
            // The price label is the button's own label, so the price reads on the button itself.
            parts.CostText = parts.CostButton.Label;
            return popup;
        });
    }

    private static PopUpManager StartManager()
    {
        // Templates must be known before the preload runs, as a name without one is skipped.
        RegisterTemplates();
        var manager = PopUpManager.GetInstance();
        // The frames let the preload finish, so that later lookups by name find their pop-ups.
        Frames(30);
        return manager;
    }

    [Fact]
    public void The_preload_registers_each_templated_name_once_and_skips_the_rest()
    {
        var manager = StartManager();

        Assert.True(PopUpManager.IsInit);
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_Map);
        var first = manager.GetUIPopup(UIConst.Popup_Map);
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_Map);

        Assert.Same(first, manager.GetUIPopup(UIConst.Popup_Map));
        // Templates outlive a runtime reset, so other tests' pop-ups may be known too: every registered name is a
        // preloaded one with a template, and this test's two are among them.
        Assert.Contains(UIConst.Popup_Map, manager.Registered.Keys);
        Assert.Contains(UIConst.Popup_NewBuilding, manager.Registered.Keys);
        Assert.All(manager.Registered.Keys, name => Assert.True(PopupDatabase.Has(name) && Array.IndexOf(UIConst.Preloaded, name) >= 0));
        Assert.Null(manager.GetUIPopup(UIConst.Popup_TiYanTiaoGuo));
        // Dialogs have a template yet stay out of the registry; GETPopUI hands them out from a
        // pool instead.
        Assert.Null(manager.GetUIPopup(UIConst.Popup_Dialog));
        Assert.Null(manager.GETPopUI("NoSuchPopup"));
        // A failed lookup leaves no empty entry behind.
        Assert.False(manager.Registered.ContainsKey("NoSuchPopup"));
    }

    [Fact]
    public void Dialogs_are_pooled_and_a_hidden_one_is_reused()
    {
        var manager = StartManager();

        var a = manager.GETPopUI(UIConst.Popup_Dialog)!;
        manager.showUI(a);
        // The first dialog is showing, so the pool has to supply another.
        var b = manager.GETPopUI(UIConst.Popup_Dialog)!;
        Assert.NotSame(a, b);

        Popups.Hide(a, instant: true);
        // The second dialog has not been shown either, yet the hidden first one is returned.
        Assert.Same(a, manager.GETPopUI(UIConst.Popup_Dialog));
        Assert.Equal(-100f, a.Node.LocalPosition.Z);
    }

    [Fact]
    public void Closes_of_preloaded_pop_ups_are_counted()
    {
        var manager = StartManager();
        var map = manager.GetUIPopup(UIConst.Popup_Map)!;

        manager.showUI(map);
        Popups.Hide(map, instant: true);

        Assert.Equal(1, Global.PopViewCloseCount);
    }

    [Fact]
    public void Button_looks_replace_only_the_actions_added_at_run_time()
    {
        var button = UiFactory.Button("B", new Node("Root"), "");
        var bound = 0;
        var added = 0;
        button.OnClick.AddPersistentListener(() => bound++);
        PopUpManager.EnableBtn(button, () => added++);
        // The second call replaces the first one's action, so one click adds 10 and not 11, while
        // the persistent listener stays.
        PopUpManager.EnableBtn(button, () => added += 10);
        button.Click();
        Assert.Equal((1, 10), (bound, added));
        Assert.Equal(PopUpManager.EnabledLook, button.Colors);

        // The button still takes clicks: the bound listener reaches 2, while the null action has
        // cleared the added one and leaves its sum at 10.
        PopUpManager.DisableBtn(button, null);
        button.Click();
        Assert.Equal((2, 10), (bound, added));
        Assert.Equal(PopUpManager.LackMoneyLook, button.Colors);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void A_building_is_bought_with_the_exact_price_and_not_a_coin_less(float spare, bool bought)
    {
        var manager = StartManager();
        var price = Config.GetBuidlingCost(BuildingID.Canteen, 0);
        // Spending whatever is there first brings the money to zero, so the sum added next is the
        // exact balance.
        Manager.CostMoney(Manager.GetMoney());
        Manager.AddMoney(price + spare);
        var created = 0;
        EventManager.OnBuildingCreate.AddEventHandler((_, _) => created++);

        EventManager.OnShowBuildingUI.BroadCastEvent(BuildingID.Canteen, 0);
        var parts = manager.GetUIPopup(UIConst.Popup_NewBuilding)!.Node.GetComponent<NewBuilding>()!;
        parts.CostButton!.Click();

        Assert.Equal(UiNumber.Floor(price), parts.CostText!.Text);
        Assert.Equal(bought ? 1 : 0, created);
        // A purchase leaves 0; a refused one leaves the balance untouched, one below the price.
        Assert.Equal(bought ? 0f : price - 1f, Manager.GetMoney());
    }

    [Fact]
    public void A_discounted_price_reads_rounded_down_on_the_buy_button()
    {
        var manager = StartManager();
        // The card goes into the save before the price is asked for, so both the expected price
        // and the pop-up's include the discount.
        Manager.GetData().CardSaveDic[BuildersDiscountCard] = new CardData { curLv = 1 };
        var price = Config.GetBuidlingCost(BuildingID.Dormitory, 0);
        // The price must have a fraction, or rounding down would have nothing to show.
        Assert.NotEqual(MathF.Floor(price), price);

        EventManager.OnShowBuildingUI.BroadCastEvent(BuildingID.Dormitory, 0);
        var parts = manager.GetUIPopup(UIConst.Popup_NewBuilding)!.Node.GetComponent<NewBuilding>()!;

        Assert.Equal(UiNumber.Floor(price), parts.CostText!.Text);
    }

    [Fact]
    public void Money_that_drops_while_the_pop_up_is_open_makes_the_enabled_button_do_nothing()
    {
        var manager = StartManager();
        var price = Config.GetBuidlingCost(BuildingID.Canteen, 0);
        Manager.AddMoney(price);
        var created = 0;
        EventManager.OnBuildingCreate.AddEventHandler((_, _) => created++);

        EventManager.OnShowBuildingUI.BroadCastEvent(BuildingID.Canteen, 0);
        // The money goes after the button was drawn as affordable, so the click has to check the
        // balance again. Nothing redraws the button meanwhile, so it keeps its enabled look.
        Manager.CostMoney(Manager.GetMoney());
        manager.GetUIPopup(UIConst.Popup_NewBuilding)!.Node.GetComponent<NewBuilding>()!.CostButton!.Click();

        Assert.Equal(0, created);
        Assert.Equal(PopUpManager.EnabledLook, manager.GetUIPopup(UIConst.Popup_NewBuilding)!.Node.GetComponent<NewBuilding>()!.CostButton!.Colors);
    }

    /// <summary>
    /// 0.25 lies halfway and goes to the even digit, 0.2; -0.04 rounds to zero and loses its sign,
    /// while -0.4 keeps it. Whole values carry no decimal.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(1500f, "1500")]
    [InlineData(1234.56f, "1234.6")]
    [InlineData(0.25f, "0.2")]
    [InlineData(-0.04f, "0")]
    [InlineData(-0f, "0")]
    [InlineData(-0.4f, "-0.4")]
    public void Prices_read_with_one_decimal_halves_to_even(float value, string text) => Assert.Equal(text, UiNumber.OneDecimal(value));

    [Theory]
    [InlineData(-0.04f, "0", "0")]
    [InlineData(-0.4f, "-0.4", "0")]
    [InlineData(2.5f, "2.5", "2")]
    [InlineData(-176.4f, "-176.4", "-176")]
    public void The_hud_writes_numbers_as_the_pop_ups_do_and_never_minus_zero(float value, string oneDecimal, string whole)
    {
        Assert.Equal(oneDecimal, HudText.OneDecimal(value));
        // 2.5 goes to the even 2, and -0.4 rounds to a plain 0.
        Assert.Equal(whole, HudText.Whole(value));
    }
}
