using System.Globalization;
using System.Text;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.Ui.Map;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The progress curve of a scripted game: the real minutes played to the first star and to each campus becoming
/// unlockable, the longest stretch of the first hour with nothing affordable, the most money held at once, and the
/// money earned per game hour in each ten real minutes. With <c>--curve</c> the player also raises furniture, claims
/// tasks every few hours, saves up once the stars open the next campus, and travels there as soon as its map row can
/// be unlocked.
/// </summary>
internal static class PlayCurve
{
    private const float RealSecondsPerMinute = 60f;

    /// <summary>The first hour of play, in real seconds, over which waits with nothing to afford are measured.</summary>
    private const float FirstHourSeconds = 3600f;

    /// <summary>Real seconds of each slice of the income figures: ten minutes.</summary>
    private const float IncomeSliceSeconds = 600f;

    /// <summary>Game hours between two visits to the task list.</summary>
    private const int TaskHours = 4;

    /// <summary>Levels bought in one open drawer at most, and rooms opened in one hour's step.</summary>
    private const int RaisesPerStep = 60;

    private const int RoomsPerStep = 6;

    /// <summary>Rooms tried in one step, those out of view included.</summary>
    private const int RoomAttempts = 12;

    /// <summary>Real seconds between two presses of the buy button in an open drawer: a player presses it again at once.</summary>
    internal const float BuyPressSeconds = 0.25f;

    /// <summary>
    /// Share of a game hour that one step's raising may take, so the next hour's purchases of rooms and buildings,
    /// which raise the income, are not held up behind a long row of cheap levels.
    /// </summary>
    private const float StepShareOfHour = 0.9f;

    /// <summary>How much dearer than the cheapest the selected item's next level may be for the player to stay on it.</summary>
    private const float KeepSelectedFactor = 3f;

    private static double _stepEnds;

    /// <summary>Game hours of income above which a single payment is reported.</summary>
    private const float LargePaymentHours = 10f;

    /// <summary>Game hours of income that the player saves up for its next room or building, and no more.</summary>
    private const float ReserveHours = 4f;

    /// <summary>Each campus after the first asks this much more for a level, as the upgrade drawer does.</summary>
    private const float CampusSurcharge = 1.2f;

    /// <summary>
    /// The real minute by which the player moves on to each campus even with the current one short of five stars:
    /// inside the hours in which the game means that campus to open.
    /// </summary>
    private static readonly Dictionary<int, float> MoveOnByMinute = new() { [(int)MapID.ChuShi] = 150f, [(int)MapID.JiXie] = 420f };

    private static readonly Dictionary<int, float> UnlockableAt = [];
    private static readonly Dictionary<int, float> FiveStarsAt = [];
    private static readonly Dictionary<int, float> OpenedAt = [];

    /// <summary>Campuses the player has gone back to from a campus at five stars.</summary>
    private static readonly HashSet<int> WentBackTo = [];

    /// <summary>Game hours the player stays on a campus at five stars whose last tasks do not come.</summary>
    private const float StayHours = 24f;

    private static float _arrivedAt;
    private static readonly List<float> IncomeSlices = [];
    private static readonly HashSet<Room> Unreachable = [];

    /// <summary>Rooms whose tap the view cannot bring clear of the bars, this day.</summary>
    private static readonly HashSet<Room> OutOfView = [];
    private static float _played;
    private static float _firstStar;
    private static float _waitStart;
    private static float _longestWait;
    private static float _lastMoney;
    private static float _peakMoney;
    private static float _peakMoneyBuying;
    private static bool _nothingToBuy;
    private static float _sliceEarned;
    private static float _sliceStart;

    private static readonly Action OnMoney = Count;

    /// <summary>Starts the figures afresh and listens to the money, after a reset of the game that forgets listeners.</summary>
    public static void Reset()
    {
        Unreachable.Clear();
        OutOfView.Clear();
        EventManager.OnMoneyChanged.RemoveEventHandler(OnMoney);
        EventManager.OnMoneyChanged.AddEventHandler(OnMoney);
        UnlockableAt.Clear();
        FiveStarsAt.Clear();
        OpenedAt.Clear();
        WentBackTo.Clear();
        _arrivedAt = 0f;
        IncomeSlices.Clear();
        _played = 0f;
        _firstStar = -1f;
        _waitStart = -1f;
        _longestWait = 0f;
        _lastMoney = GameDataManager.instance.GetMoney();
        _peakMoney = _lastMoney;
        _peakMoneyBuying = _lastMoney;
        _nothingToBuy = false;
        _sliceEarned = 0f;
        _sliceStart = 0f;
    }

    /// <summary>One look, once a real second: <paramref name="played"/> is the real seconds since the start.</summary>
    public static void Sample(float played)
    {
        _played = played;
        var data = GameDataManager.instance;
        if (_firstStar < 0f && data.GetTotalStar() >= 1f)
        {
            _firstStar = played;
        }

        NoteFiveStars();
        NoteOpened(played);

        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (!UnlockableAt.ContainsKey(config.id) && config.id != (int)MapID.QingBei && Map.StateOf(config) != MapRowState.Locked)
            {
                UnlockableAt[config.id] = played;
            }
        }

        var money = data.GetMoney();
        if (played - _sliceStart >= IncomeSliceSeconds)
        {
            IncomeSlices.Add(_sliceEarned / ((played - _sliceStart) / TimeManager.GetRealTimeByGameHour(1f)));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"play: after {played / RealSecondsPerMinute:F0} real minutes on campus {(int)Global.curMapID}: {data.GetStarByMap(Global.curMapID):F2} stars, money {money:F0}, earning {IncomeSlices[^1]:F0} a game hour, {TimeManager.GetInstance().GetSumEarn(out _, out _, out _) - data.GetSumCost():F0} of it hourly after wages"));
            _sliceEarned = 0f;
            _sliceStart = played;
        }

        WatchWait(played, money);
    }

    /// <summary>Every rise of the money is income; every fall is spending, which the income figures leave out.</summary>
    private static void Count()
    {
        var money = GameDataManager.instance.GetMoney();
        _sliceEarned += Math.Max(0f, money - _lastMoney);
        if (money - _lastMoney > Math.Max(_lastMoney, TimeManager.HourlyIncome() * LargePaymentHours))
        {
            // A payment that more than doubles the money and is worth many hours of income is worth a look.
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play: the money rose from {_lastMoney:F0} to {money:F0} at once after {_played / RealSecondsPerMinute:F1} real minutes"));
        }

        _lastMoney = money;
        _peakMoney = Math.Max(_peakMoney, money);
        if (!_nothingToBuy)
        {
            _peakMoneyBuying = Math.Max(_peakMoneyBuying, money);
        }
    }

    private static void WatchWait(float played, float money)
    {
        if (played > FirstHourSeconds)
        {
            return;
        }

        if (money >= CheapestPurchase())
        {
            _waitStart = -1f;
        }
        else if (_waitStart < 0f)
        {
            _waitStart = played;
        }
        else
        {
            _longestWait = Math.Max(_longestWait, played - _waitStart);
        }
    }

    /// <summary>The cheapest thing the campus offers: a building site, a room of a built building, or a next level.</summary>
    private static float CheapestPurchase()
    {
        var cheapest = float.MaxValue;
        var configs = GameConfigManager.instance;
        var save = GameDataManager.instance;
        var surcharge = MathF.Pow(CampusSurcharge, (int)Global.curMapID - 1);
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            if (!building.IsBuilt)
            {
                cheapest = building.IsPreBuilt ? Math.Min(cheapest, Config.GetBuidlingCost(building.id, building.index)) : cheapest;
                continue;
            }

            foreach (var room in building.rooms)
            {
                if (room is { IsBuilt: false, IsPreBuilt: true })
                {
                    cheapest = Math.Min(cheapest, configs.RoomConfig[(int)room.id].cost);
                }
                else if (room is { IsBuilt: true })
                {
                    foreach (var item in room.items)
                    {
                        var rows = configs.ItemConfig[(int)item.id].datachangearray!;
                        var level = save.GetItemData(item.Uid).Lv;
                        if (level < rows.Length)
                        {
                            cheapest = Math.Min(cheapest, rows[level].cost * surcharge);
                        }
                    }
                }
            }
        }

        return cheapest;
    }

    /// <summary>
    /// The curve's hour step after the growth step: raises furniture one level at a time, cheapest first, while the
    /// money beyond the next room's price lasts and for most of the hour at most; every few hours claims tasks; travels
    /// on when the next campus can be unlocked, and back to an unfinished one from a campus at five stars.
    /// </summary>
    public static void Step(int hour)
    {
        // A star starts a guide whose overlay takes every tap until it is followed.
        if (!GuideManager.IsIdle)
        {
            PlayGuide.Follow();
            PlayCampus.CloseOpenPopups();
        }

        _stepEnds = Time.UnscaledElapsed + (TimeManager.GetRealTimeByGameHour(1f) * StepShareOfHour);
        if (!SavingForNextCampus())
        {
            RaiseCheapest(hour);
        }

        if (hour % TaskHours == 0)
        {
            PlayRewards.ClaimTasks();
            PlayCampus.CloseOpenPopups();
        }

        // The step's raising may have brought the fifth star, and the player may leave at once.
        NoteFiveStars();
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (Map.StateOf(config) == MapRowState.Unlockable && config.id > (int)Global.curMapID && config.id != (int)MapID.TiYan && ReadyToMoveOn(config.id))
            {
                // What the stars of this campus have reached is taken along, not left behind.
                PlayRewards.ClaimTasks();
                PlayCampus.CloseOpenPopups();
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play: campus {config.id} unlockable after {_played / RealSecondsPerMinute:F0} real minutes; travelling"));
                PlayGrowth.CloseAll();
                Travel((MapID)config.id);
                return;
            }
        }

        ReturnToUnfinished();
    }

    /// <summary>Notes the minute each campus is unlocked, and whether every campus stands at five stars, after which money only piles up.</summary>
    private static void NoteOpened(float played)
    {
        var data = GameDataManager.instance;
        var all = true;
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (config.id == (int)MapID.TiYan)
            {
                continue;
            }

            var map = data.GetMapData((MapID)config.id);
            if (map.isUnLocked == 1 && !OpenedAt.ContainsKey(config.id))
            {
                OpenedAt[config.id] = played;
            }

            all &= map.isUnLocked == 1 && data.GetNextStarNeedLv((MapID)config.id) == 0;
        }

        _nothingToBuy = all;
    }

    /// <summary>Notes the minute the current campus first stands at five stars.</summary>
    private static void NoteFiveStars()
    {
        if (!FiveStarsAt.ContainsKey((int)Global.curMapID) && GameDataManager.instance.GetNextStarNeedLv(Global.curMapID) == 0)
        {
            FiveStarsAt[(int)Global.curMapID] = _played;
        }
    }

    /// <summary>
    /// Whether the player leaves this campus for the next one: once it stands at five stars, or, unfinished, when the
    /// next campus is due. A player who finishes a campus first still opens the next in good time.
    /// </summary>
    private static bool ReadyToMoveOn(int nextCampus) =>
        GameDataManager.instance.GetNextStarNeedLv(Global.curMapID) == 0
        || _played >= MoveOnByMinute.GetValueOrDefault(nextCampus, 0f) * RealSecondsPerMinute;

    /// <summary>Five stars and every task of the campus claimed.</summary>
    private static bool Finished(MapData map) =>
        GameDataManager.instance.GetNextStarNeedLv((MapID)map.id) == 0
        && map.taskCompletedIds.Count >= GameConfigManager.instance.MapTaskConfig.GetValueOrDefault((MapID)map.id)?.Count;

    /// <summary>
    /// A campus at five stars sends the player back by the map to the first unlocked campus that is not finished and
    /// that it has not yet gone back to, to raise its last levels and claim the tasks that only count there. It leaves
    /// when the campus is finished, or after a game day there with tasks that did not come, having claimed what did;
    /// each campus is gone back to once, so the player never goes back and forth.
    /// </summary>
    private static void ReturnToUnfinished()
    {
        var data = GameDataManager.instance;
        if (data.GetNextStarNeedLv(Global.curMapID) != 0)
        {
            return;
        }

        NoteFiveStars();
        if (!Finished(data.GetMapData()) && _played - _arrivedAt < TimeManager.GetRealTimeByGameHour(StayHours))
        {
            return;
        }

        foreach (var map in data.GetData().maps)
        {
            if (map.isUnLocked == 1 && map.id != (int)MapID.TiYan && map.id != (int)Global.curMapID && !Finished(map) && !WentBackTo.Contains(map.id))
            {
                PlayRewards.ClaimTasks();
                PlayCampus.CloseOpenPopups();
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"play: campus {(int)Global.curMapID} has five stars after {_played / RealSecondsPerMinute:F0} real minutes; back to campus {map.id}"));
                PlayGrowth.CloseAll();
                WentBackTo.Add(map.id);
                Travel((MapID)map.id);
                return;
            }
        }
    }

    private static void Travel(MapID id)
    {
        PlayTravel.TravelTo(id);
        _arrivedAt = _played;
    }

    /// <summary>
    /// Whether the stars already open the next campus and only its money threshold is short: then the player keeps
    /// its money until the map row can be unlocked, rather than spending it on levels.
    /// </summary>
    private static bool SavingForNextCampus()
    {
        var data = GameDataManager.instance;
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (config.id > (int)Global.curMapID && config.id != (int)MapID.TiYan && data.GetMapData((MapID)config.id) is { isUnLocked: 0 })
            {
                return data.GetTotalStar(config.id) >= config.needStar && data.GetMoney() < config.unlockCost && ReadyToMoveOn(config.id);
            }
        }

        return false;
    }

    /// <summary>
    /// Opens the room of the cheapest next level and, as a player does in the open drawer, buys level after level of
    /// its items, cheapest first, while the money lasts; then the next such room, a few rooms a step.
    /// </summary>
    private static void RaiseCheapest(int hour)
    {
        if (hour == 0)
        {
            // The campus has grown since: the view may reach a room it could not yesterday.
            Unreachable.Clear();
            OutOfView.Clear();
        }

        var visits = 0;
        for (var attempt = 0; attempt < RoomAttempts && visits < RoomsPerStep && Time.UnscaledElapsed < _stepEnds; attempt++)
        {
            var (room, _) = CheapestRaise(null);
            if (room == null)
            {
                return;
            }

            if (OpenDrawer(room) is { CostButton: { } buy } drawer && RaiseInDrawer(room, drawer, buy) > 0)
            {
                visits++;
            }
            else
            {
                // A room the view cannot bring clear of the bars is left for the day, so the next cheapest is tried.
                Unreachable.Add(room);
            }

            PlayGrowth.CloseAll();
        }
    }

    /// <summary>
    /// Opens the room's upgrade drawer by tapping the room; a room out of view is reached as a player would, from a
    /// room of the same building in view and the drawer's arrow. Null when neither way opens it.
    /// </summary>
    internal static UILvUpPanelCtrl? OpenDrawer(Room room)
    {
        if (PlayCampus.TapWorld(room.GetComponent<TapTarget>(), "the built room " + room.id))
        {
            return Drawer();
        }

        if (room.Parent is not { } building)
        {
            return null;
        }

        foreach (var sibling in building.rooms)
        {
            if (sibling is not { IsBuilt: true } || sibling == room || OutOfView.Contains(sibling))
            {
                continue;
            }

            if (!PlayCampus.TapWorld(sibling.GetComponent<TapTarget>(), "the built room " + sibling.id))
            {
                OutOfView.Add(sibling);
                continue;
            }

            var drawer = Drawer();
            for (var i = 0; drawer?.RightBtn is { } next && i < building.rooms.Count && drawer.CurrentRoomIndex != room.index; i++)
            {
                PlayCampus.TapNode(next, "the drawer's next room");
            }

            return drawer?.CurrentRoomIndex == room.index ? drawer : null;
        }

        return null;
    }

    private static UILvUpPanelCtrl? Drawer() =>
        SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true) is { ctrlView.IsShown: true } drawer ? drawer : null;

    private static int RaiseInDrawer(Room room, UILvUpPanelCtrl drawer, Engine.Ui.Button buy)
    {
        var save = GameDataManager.instance;
        var raised = 0;
        for (var n = 0; n < RaisesPerStep && Time.UnscaledElapsed < _stepEnds; n++)
        {
            var (_, index) = CheapestRaise(room);
            if (index < 0 || index >= drawer.ChildButtons.Count)
            {
                break;
            }

            // Like a player, it keeps pressing buy on the item it has selected while that stays nearly as cheap.
            var selected = drawer.SelectedItemIndex;
            if (selected != index && selected >= 0 && selected < room.items.Count
                && NextCost(room, selected) <= NextCost(room, index) * KeepSelectedFactor
                && NextCost(room, selected) <= Spendable())
            {
                index = selected;
            }

            var level = save.GetItemData(room.items[index].Uid).Lv;
            if (drawer.SelectedItemIndex != index)
            {
                // A room with many items shows some of them only when its list is scrolled.
                if (!PlayGrowth.ScrollIntoView(drawer.ChildButtons[index]))
                {
                    break;
                }

                PlayCampus.TapNode(drawer.ChildButtons[index], "item " + room.items[index].id, BuyPressSeconds);
            }

            PlayCampus.TapButton(buy, "its buy button", BuyPressSeconds);
            if (save.GetItemData(room.items[index].Uid).Lv == level)
            {
                break;
            }

            raised++;
        }

        return raised;
    }

    /// <summary>
    /// The built item whose next level costs least, when the money beyond the next purchase covers it; in one room
    /// when given. Index -1 for none.
    /// </summary>
    private static (Room? Room, int Index) CheapestRaise(Room? only)
    {
        var configs = GameConfigManager.instance;
        var save = GameDataManager.instance;
        var money = Spendable();
        var best = (Room: (Room?)null, Index: -1, Cost: float.MaxValue);
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                if (room is not { IsBuilt: true } || !building.IsBuilt || Unreachable.Contains(room) || (only != null && room != only))
                {
                    continue;
                }

                for (var i = 0; i < room.items.Count; i++)
                {
                    var rows = configs.ItemConfig[(int)room.items[i].id].datachangearray!;
                    var level = save.GetItemData(room.items[i].Uid).Lv;
                    if (level < rows.Length && rows[level].cost < best.Cost && rows[level].cost <= money)
                    {
                        best = (room, i, rows[level].cost);
                    }
                }
            }
        }

        return (best.Room, best.Index);
    }

    /// <summary>
    /// The money a level may take, in table prices: what is held, less the price of the next room or first building,
    /// which is worth more than levels, unless that is so dear that saving for it would hold every level back for hours.
    /// </summary>
    private static float Spendable()
    {
        var next = PlayGrowth.NextPurchasePrice();
        var reserve = next <= TimeManager.HourlyIncome() * ReserveHours ? next : 0f;
        return (GameDataManager.instance.GetMoney() - reserve) / MathF.Pow(CampusSurcharge, (int)Global.curMapID - 1);
    }

    /// <summary>The table price of the item's next level; infinite at its top level.</summary>
    private static float NextCost(Room room, int index)
    {
        var rows = GameConfigManager.instance.ItemConfig[(int)room.items[index].id].datachangearray!;
        var level = GameDataManager.instance.GetItemData(room.items[index].Uid).Lv;
        return level < rows.Length ? rows[level].cost : float.PositiveInfinity;
    }

    /// <summary>The figures as JSON members, each starting with a comma, for the play line.</summary>
    public static string Figures()
    {
        var text = new StringBuilder();
        var data = GameDataManager.instance;
        text.Append(CultureInfo.InvariantCulture, $",\"playedMin\":{_played / RealSecondsPerMinute:F0},\"firstStarMin\":{Minutes(_firstStar)}");
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (config.id != (int)MapID.QingBei && config.id != (int)MapID.TiYan)
            {
                text.Append(CultureInfo.InvariantCulture, $",\"campus{config.id}UnlockableMin\":{Minutes(UnlockableAt.GetValueOrDefault(config.id, -1f))},\"campus{config.id}OpenedMin\":{Minutes(OpenedAt.GetValueOrDefault(config.id, -1f))}");
            }
        }

        text.Append(CultureInfo.InvariantCulture, $",\"longestWaitMin\":{_longestWait / RealSecondsPerMinute:F1},\"peakMoney\":{_peakMoney:F0},\"peakMoneyWhileBuying\":{_peakMoneyBuying:F0},\"campusStars\":[");
        var first = true;
        foreach (var map in data.GetData().maps)
        {
            if (map.isUnLocked == 1)
            {
                text.Append(CultureInfo.InvariantCulture, $"{(first ? "" : ",")}{{\"campus\":{map.id},\"stars\":{data.GetStarByMap((MapID)map.id):F2},\"fiveStarsMin\":{Minutes(FiveStarsAt.GetValueOrDefault(map.id, -1f))},\"tasksDone\":{map.taskCompletedIds.Count}}}");
                first = false;
            }
        }

        text.Append("],\"incomePerGameHour\":[");
        for (var i = 0; i < IncomeSlices.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? "" : ",")}{IncomeSlices[i]:F0}");
        }

        return text.Append(']').ToString();
    }

    private static string Minutes(float seconds) =>
        seconds < 0f ? "-1" : (seconds / RealSecondsPerMinute).ToString("F1", CultureInfo.InvariantCulture);
}
