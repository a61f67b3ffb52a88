/*
 * Fills the campus map pop-up and turns a press on one of its rows into a journey. OnShow walks
 * the map table, takes one row per entry from RowAt and hands it to Fill, which asks StateOf for
 * the row's state and picks the matching look. Rows are kept between showings, so Fill resets the
 * colours and replaces the listeners that an earlier showing left behind. Pressing the travel
 * button closes the map and broadcasts OnShowChangeScene, to which the pop-up manager answers by
 * opening the change-of-campus curtain. Scroll and ItemPrefab must be set before the first OnShow.
 */
using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Map;

/// <summary>
/// The campus map: one row for each campus of the map table, showing its stars and a travel button once unlocked,
/// the stars it asks for otherwise, and an unlock button that travels there as soon as the stars and money suffice.
/// </summary>
public sealed class Map : Component
{
    /// <summary>
    /// These paths are relative to the row's own node and must match the child names in the row
    /// template, because a part that is not found is passed over without an error.
    /// </summary>
    public const string BgPath = "bg";
    public const string TopPath = "top";
    public const string IconPath = "bg/Icon";
    public const string NamePath = "top/name";
    public const string DesPath = "bg/detail/des";
    public const string StarGroupPath = "bg/star_group";

    /// <summary>The empty stars behind the earned ones; shown with them.</summary>
    public const string StarBackPath = "bg/star_back";

    public const string LimitPath = "bg/limit_group";
    public const string LimitTextPath = "bg/limit_group/Text";
    public const string NeedStarPath = "bg/limit_group/needStarNum";

    /// <summary>The money the current funds must reach; shown only for a campus that asks for some.</summary>
    public const string NeedMoneyPath = "bg/limit_group/needMoney";

    public const string NeedMoneyNumPath = "bg/limit_group/needMoney/needMoneyNum";

    /// <summary>The word before the coin: the money is held, not paid.</summary>
    public const string NeedMoneyTextPath = "bg/limit_group/needMoney/Text";
    public const string ButtonsPath = "bg/container_Btn";
    public const string TransferPath = "bg/container_Btn/TransferBtn";
    public const string UnLockPath = "bg/container_Btn/UnLockBtn";
    public const string UnLockTextPath = "bg/container_Btn/UnLockBtn/Text";
    public const string LocationPath = "bg/locationText";
    public const string LocationTextPath = "bg/locationText/Text";

    /// <summary>
    /// The campus id is appended to this, so id 2 loads "Image/MapIcon/2".
    /// </summary>
    public const string IconFolder = "Image/MapIcon/";

    /// <summary>A campus asking for this many stars or more is not reached from the map: its row is greyed.</summary>
    public const int UnreachableStars = 99999;

    public const string NeedStarKey = "text_8300";
    public const string TravelKey = "text_59";
    public const string UnlockKey = "text_60";
    public const string HereKey = "text_129";
    public const string NeedMoneyKey = "text_8301";

    public static readonly Color TravelText = Color.FromHex("#6F2508");
    public static readonly Color TravelButton = Color.FromHex("#F8C44E");
    public static readonly Color GreyBg = Color.FromHex("#797D98");
    public static readonly Color GreyTop = Color.FromHex("#A2A2B5");

    /// <summary>
    /// Both lists are indexed by row position and grow together in RowAt, so a row at index i
    /// always has its look at index i.
    /// </summary>
    private readonly List<Node> _items = [];
    private readonly List<(Color Bg, Color Top)> _looks = [];

    /// <summary>The scrolling list whose content holds the rows.</summary>
    public ScrollView? Scroll { get; set; }

    /// <summary>Makes one row under the container it is given.</summary>
    public Func<Node, Node>? ItemPrefab { get; set; }

    /// <summary>The rows by position, made on the first showing and reused after.</summary>
    public IReadOnlyList<Node> Items => _items;

    /// <summary>Whether a campus is unlocked, can be unlocked now, or is out of reach for now.</summary>
    public static MapRowState StateOf(MapConfig config)
    {
        // The unlocked flag is tested first, so a campus once unlocked stays so even if the stars
        // or money later fall below its thresholds.
        var data = GameDataManager.instance;
        if (data.GetMapData((MapID)config.id).isUnLocked == 1)
        {
            return MapRowState.Unlocked;
        }

        // Both thresholds are inclusive and both must hold: with needStar 10 and unlockCost 500,
        // 10 stars and 500 money suffice, while 10 stars and 499 leave the row locked.
        return data.GetTotalStar(config.id) >= config.needStar && data.GetMoney() >= config.unlockCost
            ? MapRowState.Unlockable
            : MapRowState.Locked;
    }

    /// <summary>Fills a row for each campus, deciding each row's state afresh.</summary>
    public void OnShow()
    {
        // This is the position in the table, not the campus id; it picks the row and its saved
        // look.
        var i = 0;
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            Fill(RowAt(i), i, config);
            i++;
        }
    }

    public void OnCloseBtn()
    {
        // Does nothing when the map's node carries no Popup.
        if (Node.GetComponent<Popup>() is { } popup)
        {
            Popups.Hide(popup);
        }
    }

    private Node RowAt(int i)
    {
        // OnShow counts up from zero, so the position is at most one past the last row, and adding
        // a single row is enough to reach it.
        if (i < _items.Count)
        {
            return _items[i];
        }

        var row = ItemPrefab!(Scroll!.Content.Node);
        row.Name = i.ToString(CultureInfo.InvariantCulture);
        _items.Add(row);
        // The template's colours are read before Fill can grey the row, since they are what later
        // showings restore; a part that is missing counts as white.
        _looks.Add((Part<Graphic>(row, BgPath)?.Color ?? Color.White, Part<Graphic>(row, TopPath)?.Color ?? Color.White));
        return row;
    }

    private void Fill(Node row, int i, MapConfig config)
    {
        var text = TextManager.instance;
        var data = GameDataManager.instance;
        // The right-hand side runs only when the part exists, so a row without an icon loads no
        // sprite.
        Part<Image>(row, IconPath)?.Sprite = Assets.Load<Sprite>(IconFolder + config.id.ToString(CultureInfo.InvariantCulture));
        Part<Label>(row, NamePath)?.Text = text.GetString(config.name);
        Part<Label>(row, DesPath)?.Text = text.GetString(config.des);
        // Undoes the grey that ShowLocked may have painted at an earlier showing of this reused
        // row.
        Part<Graphic>(row, BgPath)?.Color = _looks[i].Bg;
        Part<Graphic>(row, TopPath)?.Color = _looks[i].Top;

        var state = StateOf(config);
        var unlocked = state == MapRowState.Unlocked;
        var stars = row.Find(StarGroupPath);
        stars?.SetActive(unlocked);
        row.Find(StarBackPath)?.SetActive(unlocked);
        // An unlockable row keeps its requirements visible beside the travel button, as ShowTravel
        // leaves this group alone.
        row.Find(LimitPath)?.SetActive(!unlocked);
        if (unlocked && stars != null)
        {
            // Only whole stars light up: 2.7 floors to 2, which shows children 0 and 1 and hides
            // the rest.
            var earned = (int)MathF.Floor(data.GetStarByMap((MapID)config.id));
            for (var k = 0; k < stars.Children.Count; k++)
            {
                stars.Children[k].SetActive(k < earned);
            }
        }
        else
        {
            FillLimit(row, config);
        }

        var id = (MapID)config.id;
        switch (state)
        {
            // The campus the player stands on must be matched before the plain unlocked case,
            // which would otherwise offer a journey to it.
            case MapRowState.Unlocked when id == Global.curMapID:
                row.Find(ButtonsPath)?.SetActive(false);
                row.Find(LocationPath)?.SetActive(true);
                Part<Label>(row, LocationTextPath)?.Text = text.GetString(HereKey);
                break;
            case MapRowState.Unlocked:
                ShowTravel(row, () => Travel(id));
                break;
            case MapRowState.Unlockable:
                ShowTravel(row, () => UnlockAndTravel(id));
                break;
            default:
                ShowLocked(row, config);
                break;
        }
    }

    private static void FillLimit(Node row, MapConfig config)
    {
        Part<Label>(row, LimitTextPath)?.Text = TextManager.instance.GetString(NeedStarKey);
        Part<Label>(row, NeedStarPath)?.Text = config.needStar.ToString(CultureInfo.InvariantCulture);
        var money = row.Find(NeedMoneyPath);
        // A cost of zero hides the whole money block, although its labels are still filled below.
        money?.SetActive(config.unlockCost > 0f);
        Part<Label>(row, NeedMoneyTextPath)?.Text = TextManager.instance.GetString(NeedMoneyKey);
        Part<Label>(row, NeedMoneyNumPath)?.Text = UiNumber.Floor(config.unlockCost);
    }

    private static void ShowTravel(Node row, Action onPress)
    {
        row.Find(ButtonsPath)?.SetActive(true);
        var button = Part<Button>(row, TransferPath);
        if (button != null)
        {
            TravelLook(button);
            button.Node.SetActive(true);
            // The row is reused, so without this each showing would add another action and one
            // press would run them all, including an unlock left from before the campus was
            // unlocked.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(onPress);
        }

        // The container is shared by both buttons, so the one not wanted has to be hidden by
        // itself.
        row.Find(UnLockPath)?.SetActive(false);
        row.Find(LocationPath)?.SetActive(false);
    }

    /// <summary>
    /// Shows the unlock button as a disabled sign of what is missing, then hides the whole button
    /// container again for a campus that is not reached from the map.
    /// </summary>
    private static void ShowLocked(Node row, MapConfig config)
    {
        var button = Part<Button>(row, TransferPath);
        if (button != null)
        {
            TravelLook(button);
            button.Node.SetActive(false);
        }

        Part<Label>(row, UnLockTextPath)?.Text = TextManager.instance.GetString(UnlockKey);
        if (Part<Button>(row, UnLockPath) is { } unlock)
        {
            unlock.Interactable = false;
            unlock.Node.SetActive(true);
        }

        row.Find(LocationPath)?.SetActive(false);
        // The bound is inclusive: 99999 stars greys the row, 99998 leaves it an ordinary locked
        // one with its requirements shown.
        var greyed = config.needStar >= UnreachableStars;
        if (greyed)
        {
            Part<Graphic>(row, BgPath)?.Color = GreyBg;
            Part<Graphic>(row, TopPath)?.Color = GreyTop;
        }

        // Overrides the visibility Fill gave this group, so a greyed row shows neither
        // requirements nor buttons.
        row.Find(LimitPath)?.SetActive(!greyed);
        row.Find(ButtonsPath)?.SetActive(!greyed);
    }

    /// <summary>
    /// Sets every property it touches afresh, so the result does not depend on the button's look at
    /// the last showing.
    /// </summary>
    private static void TravelLook(Button button)
    {
        button.Interactable = true;
        button.Colors = ColorBlock.Of(TravelButton, TravelButton.Scaled(0.85f));
        button.Label?.Text = TextManager.instance.GetString(TravelKey);
        button.Label?.Color = TravelText;
    }

    /// <summary>
    /// Only announces the destination after closing the map; the current campus is not changed
    /// here.
    /// </summary>
    private void Travel(MapID id)
    {
        Log.Info("跳转");
        OnCloseBtn();
        EventManager.OnShowChangeScene.BroadCastEvent(id);
    }

    /// <summary>Unlocking spends nothing: the stars and the money are thresholds the player has reached.</summary>
    private void UnlockAndTravel(MapID id)
    {
        Travel(id);
        GameDataManager.instance.UnLockMap((int)id);
        TaskManager.instance.UpdateUnLockMap();
        UserBehavior.instance.AppendUnlockMapBehavior((int)id);
    }

    /// <summary>
    /// Gives null when either the path or the component is missing, which lets callers skip absent
    /// parts with a null-conditional access.
    /// </summary>
    private static T? Part<T>(Node row, string path)
        where T : Component => row.Find(path)?.GetComponent<T>();
}
