/*
 * Runs the top bar and main HUD frame by frame and compares their texts, positions and colours at
 * chosen moments. TopBar and Hud build the smallest node trees the controllers work with, the
 * tests then raise events or change the money, and Seconds or Frames moves the clock on. The
 * expected values depend on timing at 60 frames a second, so a changed animation length or stay
 * shifts them. Sounds and bar templates are registered first because they are looked up by path.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Tests.Core.Time;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Game.Tests.Ui.Main;

/// <summary>The top bar's rolling numbers, the left notices' count-downs and the stacked income bars.</summary>
public sealed class HudTests : ClockTest
{
    private const string BarPath = "Tests/EarnBar";

    public HudTests()
    {
        // The catalogue's clips are registered under their paths, so a sound played by the HUD
        // finds one without asset files.
        foreach (var sound in AudioCatalogue.Sounds)
        {
            Assets.Register(sound.ClipPath, new AudioClip(sound.Name.ToString(), 100, new float[300]));
        }
    }

    /// <summary>
    /// Ties go to the even neighbour: 2.5 gives 2, 3.5 gives 4, and 2.25 gives 2.2. A value that
    /// rounds to zero loses its minus, so -0.04 reads "0".
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2", "2.5")]
    [InlineData(3.5f, "4", "3.5")]
    [InlineData(2.25f, "2", "2.2")]
    [InlineData(-12.34f, "-12", "-12.3")]
    [InlineData(150f, "150", "150")]
    [InlineData(-0f, "0", "0")]
    [InlineData(-0.04f, "0", "0")]
    public void Numbers_round_halves_to_even_without_trailing_zeros(float value, string whole, string oneDecimal)
    {
        Assert.Equal(whole, HudText.Whole(value));
        Assert.Equal(oneDecimal, HudText.OneDecimal(value));
    }

    [Fact]
    public void Money_rolls_through_whole_numbers_and_arrives_within_a_second()
    {
        var top = TopBar();
        // Spending all but 100 makes the starting text independent of the money in a new save.
        GameDataManager.instance.CostMoney(GameDataManager.instance.GetMoney() - 100f);
        Frames(2);
        Assert.Equal("100", top.MoneyText!.Text);

        GameDataManager.instance.AddMoney(1000f);
        var seen = new List<string>();
        // 61 frames are just over a second, the longest a roll may take.
        for (var i = 0; i < 61; i++)
        {
            Frames(1);
            seen.Add(top.MoneyText.Text);
        }

        Assert.Equal("1100", seen[^1]);
        // At least one number between the two ends must have been shown, or the text jumped
        // instead of rolling.
        Assert.Contains(seen, s => s != "100" && s != "1100");
        Assert.All(seen, s => Assert.True(int.TryParse(s, out _), s));
        Frames(10);
        Assert.Equal(1100f, top.ShownMoney);
    }

    [Fact]
    public void A_roll_towards_a_fraction_settles_on_it_and_the_next_change_rolls_again()
    {
        var top = TopBar();
        var data = GameDataManager.instance;
        Frames(2);
        // This brings the fraction to 0.6 whatever the balance: 20.3 gains 0.3 and becomes 20.6.
        // The shown value then has to settle on the rounded 21.
        data.AddDiamond(0.6f - (data.GetDiamond() % 1f));
        Frames(70);
        Assert.Equal(MathF.Round(data.GetDiamond()), top.ShownDiamond);

        data.AddDiamond(1000f);
        Frames(1);
        // Read one frame into the second roll, this text must still differ from the target, which
        // shows that the roll towards a fraction really ended and a new one began.
        var early = top.DiamondText!.Text;
        Frames(70);

        Assert.NotEqual(HudText.Whole(data.GetDiamond()), early);
        Assert.Equal(HudText.Whole(data.GetDiamond()), top.DiamondText.Text);
    }

    [Fact]
    public void Star_images_turn_gold_up_to_the_whole_count()
    {
        var top = TopBar();
        top.DisplayStar(3);
        // Gold has less green than an unlit star, so a green part below 0.9 marks the lit ones.
        Assert.Equal([true, true, true, false, false], top.StarList.ConvertAll(i => i.Color.G < 0.9f));
    }

    [Theory]
    [InlineData(nameof(UIMainUICtrl.ShowDoubleIncome), UIMainUICtrl.Popup_DoubleIncome, AdType.DoubleIncome)]
    [InlineData(nameof(UIMainUICtrl.ShowNightToDay), UIMainUICtrl.Popup_NightToDay, AdType.NightToDay)]
    public void The_advert_offer_buttons_open_their_pop_up_and_log_the_opened_offer(string button, string popup, AdType code)
    {
        var hud = Hud();
        var opened = new List<string>();
        EventManager.OnPopUI.AddEventHandler(opened.Add);

        // An attribute cannot carry a delegate, so the case passes the method's name and the
        // method is picked here.
        Action press = button == nameof(UIMainUICtrl.ShowDoubleIncome) ? hud.ShowDoubleIncome : hud.ShowNightToDay;
        press();

        Assert.Equal([popup], opened);
        // The newest entry is read, so earlier log entries do not matter.
        var entry = UserBehavior.instance.Entries[^1];
        Assert.Equal(((int)UserBehavior.UserBehaviorType.OpenAdUI, ((int)code).ToString(CultureInfo.InvariantCulture)), (entry.behaviorType, entry.dataStr));
    }

    [Fact]
    public void A_notice_counts_down_each_second_and_slides_out_after_zero()
    {
        var hud = Hud();
        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.MoneyBuff, 90);
        var notice = hud.LeftGOs[(int)LeftUIName.MoneyBuff];
        var time = notice.Find("Panel/TimeText")!.GetComponent<Label>()!;
        Assert.True(notice.ActiveSelf);
        Assert.Equal("01:30", time.Text);

        // A second request while shown keeps the running count-down.
        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.MoneyBuff, 5);
        // 1.05 seconds cover exactly one tick of the count-down, with a little to spare.
        Seconds(1.05f);
        Assert.Equal("01:29", time.Text);

        // 90.55 seconds have now passed since the notice was shown, so the count has reached zero
        // and its text is hidden while the notice is still sliding out.
        Seconds(89.5f);
        Assert.Equal("00:00", time.Text);
        Assert.False(time.Node.ActiveSelf);
        Seconds(0.5f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_notice_of_no_seconds_slides_in_and_straight_out_and_ignores_a_show_while_leaving()
    {
        var hud = Hud();
        var notice = hud.LeftGOs[(int)LeftUIName.SpeedBuff];
        // Zero seconds do not suppress the notice: it is shown first and leaves at once.
        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.SpeedBuff, 0);
        Frames(2);
        Assert.True(notice.ActiveSelf);
        // Had this request been accepted, the notice would still be up for its 30 seconds at the
        // check half a second later.
        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.SpeedBuff, 30);
        Seconds(0.5f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Bars_stack_in_arrival_order_with_their_signs_and_return_to_the_pool()
    {
        var hud = Hud();
        EventManager.OnShowEarnUI.BroadCastEvent(2.25f, "Income");
        EventManager.OnShowEarnUI.BroadCastEvent(0f, "Wages");
        EventManager.OnShowEarnUI.BroadCastEvent(-12.34f, "Wages");
        // Zero carries no sign, and a positive amount gets an explicit plus.
        Assert.Equal(["+2.2", "0", "-12.3"], hud.earnList.Select(b => b.bar.Find("earnnum")!.GetComponent<Label>()!.Text));
        // Bars are 45 units apart and enter 40 units below their resting places, so the first
        // rises from -40 to 0.
        Assert.Equal([-40f, -85f, -130f], hud.earnList.Select(b => b.Rect.AnchoredPosition.Y));

        Seconds(0.75f);
        Assert.Equal([0f, -45f, -90f], hud.earnList.Select(b => b.Rect.AnchoredPosition.Y));
        var green = hud.earnList[0].bar.GetComponent<Panel>()!.Color;
        // The second bar holds the zero amount, so this also fixes that zero is coloured like a
        // loss.
        var red = hud.earnList[1].bar.GetComponent<Panel>()!.Color;
        Assert.True(green.G > green.R && red.R > red.G);

        Seconds(4f);
        Assert.Empty(hud.earnList);
        Assert.Equal(3, hud.earnPool.Count);
        // A pooled bar has already left the stack once, so on reuse its X must be back at 0.
        var reused = hud.earnPool.First();
        EventManager.OnShowEarnUI.BroadCastEvent(5f, "Income");
        Assert.Same(reused, hud.earnList[0]);
        Assert.Equal(0f, reused.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void Amounts_beyond_the_shown_bars_wait_merged_by_caption_and_sign_and_follow_as_places_free()
    {
        var hud = Hud();
        // With two places, Income and Wages are shown and the three Graduation amounts wait. The
        // two gains of 30 merge into 60, while -5 has the other sign and stays apart, leaving two
        // waiting entries.
        hud.ShownBars = 2;
        EventManager.OnShowEarnUI.BroadCastEvent(100f, "Income");
        EventManager.OnShowEarnUI.BroadCastEvent(-20f, "Wages");
        EventManager.OnShowEarnUI.BroadCastEvent(30f, "Graduation");
        EventManager.OnShowEarnUI.BroadCastEvent(-5f, "Graduation");
        EventManager.OnShowEarnUI.BroadCastEvent(30f, "Graduation");
        Assert.Equal(2, hud.earnList.Count);
        Assert.Equal(2, hud.WaitingBars);

        // Rise and the two-second stay: the first bar leaves and the first waiting amount takes the freed place.
        Seconds(2.55f);
        Assert.Equal(["-20", "+60"], hud.earnList.Select(b => b.bar.Find("earnnum")!.GetComponent<Label>()!.Text));
        // The Wages bar leaves within this second, which frees the place for -5.
        Seconds(1f);
        Assert.Equal(0, hud.WaitingBars);
        Assert.Contains("-5", hud.earnList.Select(b => b.bar.Find("earnnum")!.GetComponent<Label>()!.Text));
        Seconds(6f);
        Assert.Empty(hud.earnList);
    }

    [Fact]
    public void Shown_notices_take_the_first_free_places_and_close_up_when_one_leaves()
    {
        var hud = Hud();
        // The list order sets the priority: a notice takes the first place no other shown notice
        // holds.
        Vector2[] slots = [new(0f, 0f), new(0f, -60f), new(0f, -120f)];
        hud.NoticeSlots.AddRange(slots);
        Vector2 At(LeftUIName name) => hud.LeftGOs[(int)name].GetComponent<RectTransform>()!.AnchoredPosition;
        hud.OnLeftUIShow(LeftUIName.TiYanScene, 30);
        // Two seconds make this one leave first, from the middle, so the gap has to be closed by
        // the notice below it.
        hud.OnLeftUIShow(LeftUIName.GoodNews, 2);
        hud.OnLeftUIShow(LeftUIName.SpeedBuff, 30);
        Assert.Equal([slots[0], slots[1], slots[2]], [At(LeftUIName.TiYanScene), At(LeftUIName.GoodNews), At(LeftUIName.SpeedBuff)]);

        Seconds(3f);
        Assert.False(hud.LeftGOs[(int)LeftUIName.GoodNews].ActiveSelf);
        Assert.Equal([slots[0], slots[1]], [At(LeftUIName.TiYanScene), At(LeftUIName.SpeedBuff)]);
        // After the closing up, the third place is the first free one.
        hud.OnLeftUIShow(LeftUIName.BadNews, 30);
        Assert.Equal(slots[2], At(LeftUIName.BadNews));
    }

    /// <summary>
    /// Rounding up keeps the wait from falling short: 0.75 seconds are 45 frames.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    private static UITopUICtrl TopBar()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var node = UiFactory.Rect("Top", canvas.Node).Node;
        // The node stays inactive until the labels and stars are set, so the controller does not
        // come alive with missing parts.
        node.SetActive(false);
        var top = node.AddComponent<UITopUICtrl>();
        top.MoneyText = UiFactory.Label("Money", node, "");
        top.EarnText = UiFactory.Label("Earn", node, "");
        top.DiamondText = UiFactory.Label("Diamond", node, "");
        for (var i = 0; i < Config.MAP_MAX_STAR_NUM; i++)
        {
            top.StarList.Add(UiFactory.Image($"Star{i}", node));
        }

        node.SetActive(true);
        return top;
    }

    private static UIMainUICtrl Hud()
    {
        // The HUD makes its bars from the template at EarnPrefab and finds the labels by name, so
        // "earnnum" and "des" must stay as they are.
        Templates.Register(BarPath, parent =>
        {
            var bar = UiFactory.Panel("Bar", parent!);
            bar.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(240f, 38f));
            UiFactory.Label("earnnum", bar.Node, "");
            UiFactory.Label("des", bar.Node, "");
            return bar.Node;
        });
        var canvas = UiFactory.Canvas("Canvas");
        var node = UiFactory.Rect("Main", canvas.Node).StretchFull().Node;
        UiFactory.Rect("EarnGroup", UiFactory.Rect("LeftTop", node).Node).Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(260f, 40f));
        var notices = new List<Node>();
        // LeftGOs is indexed by the enum's number, so the slots are added in value order, one for
        // each name.
        foreach (var name in Enum.GetValues<LeftUIName>())
        {
            var slot = UiFactory.Rect(name.ToString(), node).Node;
            var panel = UiFactory.Panel("Panel", slot);
            panel.Node.AddComponent<Button>();
            UiFactory.Label(UIMainUICtrl.TimeTextName, panel.Node, "");
            notices.Add(slot);
        }

        node.SetActive(false);
        var hud = node.AddComponent<UIMainUICtrl>();
        hud.EarnPrefab = BarPath;
        hud.LeftGOs.AddRange(notices);
        node.SetActive(true);
        // One frame lets the controller start before a test raises its first event.
        Frames(1);
        return hud;
    }
}
