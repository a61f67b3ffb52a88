/*
 * Builds the developer pop-up and registers its builder under the pop-up's id. Build creates the
 * window, switches it off, adds the DebugPanel component and fills a scrolling grid with buttons,
 * then switches it on again. Each shortcut goes through Add, which makes the button and binds an
 * action calling the panel with a fixed argument. Captions are read from TextManager while
 * building, so they keep the language in force at that moment.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Manage;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Debug;

namespace Quadrangle.Content.Screens.Debug;

/// <summary>The developer pop-up's layout: its shortcuts as a grid of buttons, each bound with its argument.</summary>
public static class DebugPanelLayout
{
    public const string TitleKey = "text_6660";
    public const string MoneyKey = "text_6661";
    public const string DiamondKey = "text_6662";
    public const string LevelsKey = "text_6663";
    public const string BuildAllKey = "text_6664";
    public const string HoursKey = "text_6665";
    public const string AbsenceKey = "text_6666";
    public const string SpeedKey = "text_6667";
    public const string NeedFullKey = "text_6668";
    public const string NeedLowKey = "text_6669";
    public const string FillBedsKey = "text_6670";
    public const string HideUiKey = "text_6671";
    public const string NewSaveKey = "text_6672";
    public const string NewSaveGuideKey = "text_6673";
    public const string HeadmasterKey = "text_8600";
    public const string CarKey = "text_8601";

    /// <summary>The need-name keys by need: clean, satiety, mood, health, study.</summary>
    private static readonly string[] NeedNames = ["text_14", "text_15", "text_16", "text_17", "text_18"];

    private static readonly Vector2 WindowSize = new(1040f, 600f);
    /// <summary>
    /// The grid is 1040 - 48 - 20 = 972 wide inside its insets. Five cells with gaps of 10 take
    /// 960, and a sixth would need 1154.
    /// </summary>
    private static readonly Vector2 Cell = new(184f, 62f);
    private static readonly Color ToolColor = Color.FromHex("#524aae");

    public static void Register() => PopupDatabase.Register(UIConst.Popup_DebugPanel, Build);

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        var popup = UiFactory.Popup(UIConst.Popup_DebugPanel, parent, text.GetString(TitleKey), WindowSize);
        // The nodes are looked up by the names that the pop-up factory gives them. A missing name
        // is not checked for and would fail on the next access.
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // The pop-up stays inactive while the component and buttons are added, and is switched on
        // just before it is returned.
        popup.Node.SetActive(false);
        var panel = popup.Node.AddComponent<DebugPanel>();
        var badge = PanelParts.Picture("Badge", window, IconKit.Get(IconKit.Debug));
        badge.RectTransform.Place(PanelParts.TopLeft, new Vector2(22f, -10f), new Vector2(60f, 60f), PanelParts.TopLeft);

        var well = UiFactory.Panel("Well", window, UiTheme.SurfaceAlt);
        well.ShadowColor = Color.Clear;
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 24f, 80f, 24f, 24f);
        var scroll = UiFactory.ScrollView("Scroll", well.Node);
        scroll.Viewport.StretchFull(10f);
        var grid = scroll.Content.Node.AddComponent<GridLayout>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(10f, 10f);
        var content = scroll.Content.Node;

        // The amount in the caption and the amount passed to the panel are written separately, so
        // a change to one must be repeated in the other.
        Add(content, Format(MoneyKey, "10000"), () => panel.AddMoney(10000f));
        Add(content, Format(MoneyKey, "1000000"), () => panel.AddMoney(1000000f));
        Add(content, Format(DiamondKey, "100"), () => panel.AddDiamond(100));
        Add(content, Format(DiamondKey, "1000"), () => panel.AddDiamond(1000));
        Add(content, text.GetString(LevelsKey), () => panel.LvMax(0));
        Add(content, text.GetString(BuildAllKey), () => panel.LvMax(1));
        Add(content, Format(HoursKey, "1"), () => panel.AddHour(1));
        Add(content, Format(HoursKey, "5"), () => panel.AddHour(5));
        Add(content, text.GetString(AbsenceKey), () => panel.AddOfflineTime(0));
        // A foreach variable is new in each pass, so every action keeps its own speed without a
        // copy.
        foreach (var speed in new[] { 1f, 5f, 20f })
        {
            Add(content, Format(SpeedKey, speed.ToString(CultureInfo.InvariantCulture)), () => panel.speedUp(speed));
        }

        Add(content, text.GetString(FillBedsKey), panel.MaxStudent);
        Add(content, text.GetString(HeadmasterKey), () => panel.ShowAd((int)AdsBehaviourTypeEnum.Schoolmaster));
        Add(content, text.GetString(CarKey), () => panel.ShowAd((int)AdsBehaviourTypeEnum.Car));
        // The enum's numbers index NeedNames directly, so Clean to Study must stay within 0 to 4
        // and in that array's order.
        for (var need = (int)StudentPropertyName.Clean; need <= (int)StudentPropertyName.Study; need++)
        {
            // A for loop shares one variable between its passes. Without this copy every button
            // would send the value left at the end, one past Study.
            var name = need;
            Add(content, Format(NeedFullKey, text.GetString(NeedNames[need])), () => panel.MaxStudentProperty(name));
        }

        // The bound is exclusive here, unlike in the loop above, so Study gets a button to fill it
        // but none to lower it.
        for (var need = (int)StudentPropertyName.Clean; need < (int)StudentPropertyName.Study; need++)
        {
            var name = need;
            Add(content, Format(NeedLowKey, text.GetString(NeedNames[need])), () => panel.MinStudentProperty(name));
        }

        // The real action must pass the button itself, which exists only after Add has returned.
        // An empty action stands in until then. The caption shows the switch's state at the time
        // of building.
        var closeUp = Add(content, DebugPanel.FirstRoleText(Global.FirstRoleSwitch), () => { });
        closeUp.OnClick.RemoveAllListeners();
        closeUp.OnClick.AddPersistentListener(() => panel.OnFirstRoleSwitch(closeUp));
        Add(content, text.GetString(HideUiKey), panel.HideUI);
        Add(content, text.GetString(NewSaveKey), () => panel.ClearData(false));
        Add(content, text.GetString(NewSaveGuideKey), () => panel.ClearData(true));

        PanelParts.CloseButton(window, panel.Close);
        popup.Node.SetActive(true);
        return popup;
    }

    /// <summary>
    /// The value takes the place of {0} in the looked-up text. A text without that placeholder is
    /// shown unchanged, and one with broken braces throws.
    /// </summary>
    private static string Format(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, TextManager.instance.GetString(key), value);

    /// <summary>
    /// Appends the button to the grid, so the order of the calls is the order on screen. The button
    /// is returned for callers that need to change it further.
    /// </summary>
    private static Button Add(Node content, string caption, Action action)
    {
        var button = UiFactory.Button("Tool", content, caption, ColorBlock.Of(ToolColor, ToolColor.Scaled(0.8f)));
        button.Node.GetComponent<RectTransform>()!.SizeDelta = Cell;
        button.Label!.FontSize = UiTheme.Body;
        button.OnClick.AddPersistentListener(action);
        return button;
    }
}
