using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Staff.Hiring;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's campus growth, one step a game hour: it hires staff for the empty posts through the
/// recruitment pop-up, raises the new furniture of a bought room, buys the dormitory, canteen and teaching building
/// as soon as it can afford them, else the next room of a built building, else the cheapest other building. Every purchase goes through the site or room tap and the pop-up's buy button.
/// </summary>
internal static class PlayGrowth
{
    private const string StaffButton = "StaffButton";
    private const string CloseButton = "Close";
    private const string RewardButton = "Btn";

    /// <summary>Money held, in building prices, before the player buys a building beyond the first ones.</summary>
    private const float OtherBuildingReserve = 2f;

    /// <summary>Purchases in one hour's step at most: a player buys what the money covers, not one thing an hour.</summary>
    private const int PurchasesPerStep = 4;

    /// <summary>Wheel notches tried to bring a row of a list into view.</summary>
    private const int ScrollLimit = 12;

    /// <summary>Seconds for a list to settle after a notch.</summary>
    private const float ScrollSettle = 0.3f;

    /// <summary>Buildings a player wants first: beds, then food, then lessons; the others follow by price.</summary>
    private static readonly BuildingID[] FirstBuildings = [BuildingID.Dormitory, BuildingID.Canteen, BuildingID.Teaching];

    /// <summary>Beds enough to save up for the canteen and the teaching building before buying more bedrooms.</summary>
    private const int SavingBeds = 12;

    /// <summary>Rooms that cannot be bought this hour, so the next step tries another.</summary>
    private static readonly HashSet<Room> Refused = [];

    public static int Bought { get; private set; }

    public static int Hired { get; private set; }

    public static void Reset()
    {
        Refused.Clear();
        Bought = 0;
        Hired = 0;
    }

    /// <summary>One hour's step: the staff first, since a room without them earns nothing, then what the money buys.</summary>
    public static void Step(int hour)
    {
        if (hour == 0)
        {
            // A new day's takings may pay for a room refused yesterday.
            Refused.Clear();
        }

        CloseAll();
        HireForEmptyPosts();
        for (var n = 0; n < PurchasesPerStep && (RaiseNewItems() || BuyBuilding(firstOnly: true) || BuyRoom() || BuyBuilding(firstOnly: false)); n++)
        {
            Bought++;
        }
    }

    /// <summary>
    /// A bought room's furniture starts at level 0 and serves nobody: opens the first such room's upgrade drawer and,
    /// item by item, taps the item's button and the buy button. True when something was raised.
    /// </summary>
    private static bool RaiseNewItems()
    {
        var save = GameDataManager.instance;
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                if (room is not { IsBuilt: true } || !HasNewItem(room) || Refused.Contains(room))
                {
                    continue;
                }

                var raised = false;
                // A room the view cannot bring clear of the bars is reached through a sibling's drawer.
                if (PlayCurve.OpenDrawer(room) is { CostButton: { } buy } drawer)
                {
                    for (var i = 0; i < room.items.Count && i < drawer.ChildButtons.Count; i++)
                    {
                        if (save.GetItemData(room.items[i].Uid).Lv > 0 || !drawer.ChildButtons[i].ActiveInHierarchy || !ScrollIntoView(drawer.ChildButtons[i]))
                        {
                            continue;
                        }

                        PlayCampus.TapNode(drawer.ChildButtons[i], "item " + room.items[i].id, PlayCurve.BuyPressSeconds);
                        PlayCampus.TapButton(buy, "its buy button", PlayCurve.BuyPressSeconds);
                        raised |= save.GetItemData(room.items[i].Uid).Lv > 0;
                    }
                }

                if (!raised)
                {
                    Refused.Add(room);
                }

                CloseAll();
                return raised;
            }
        }

        return false;
    }

    private static bool HasNewItem(Room room)
    {
        foreach (var item in room.items)
        {
            if (GameDataManager.instance.GetItemData(item.Uid).Lv == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Buys one room of a built building: a classroom first while there is none, since lessons are what lets students
    /// graduate, else the cheapest; a room the money does not cover yet waits.
    /// </summary>
    private static bool BuyRoom()
    {
        if (WantedRoom() is not { } wanted || wanted.Price > GameDataManager.instance.GetMoney())
        {
            return false;
        }

        var best = wanted.Room;
        if (TapPastOffers(best.GetComponent<TapTarget>(), "the room " + best.id) && PlayCampus.TapPopupBuy("the room's pop-up") && best.IsBuilt)
        {
            return true;
        }

        Refused.Add(best);
        CloseAll();
        return false;
    }

    /// <summary>The room the player buys next, with its price as the purchase pop-up shows it; null for none.</summary>
    private static (Room Room, float Price)? WantedRoom()
    {
        var manager = GameManager.GetInstance()!;
        var saving = manager.GetItemPointAmount(ItemID.Chuang, RoleID.XueSheng) >= SavingBeds && !FirstBuildingsBuilt(manager);
        var noClassroom = !AnyClassroomBuilt(manager);
        (Room Room, float Price)? best = null;
        foreach (var building in manager.GetBuildings())
        {
            if (!building.IsBuilt)
            {
                continue;
            }

            foreach (var room in building.rooms)
            {
                if (room == null || room.IsBuilt || !room.IsPreBuilt || Refused.Contains(room) || (saving && room.id == RoomID.BedRoom))
                {
                    continue;
                }

                var price = RoomPrice(building, room);
                if (best is not { } held || (noClassroom && IsClassroom(room) != IsClassroom(held.Room) ? IsClassroom(room) : price < held.Price))
                {
                    best = (room, price);
                }
            }
        }

        return best;
    }

    private static float RoomPrice(Building building, Room room)
    {
        var price = GameConfigManager.instance.RoomConfig[(int)room.id].cost * CardSystem.GetCost(CardSystem.CardCostType.CreateRoom, 0);
        return room.id == RoomID.BedRoom
            ? Config.GetSuShePrice(price, GameDataManager.instance.GetBuiltRoomNumInBuilding(building.id, building.index, (int)RoomID.BedRoom), building.index)
            : price;
    }

    /// <summary>
    /// The money the player keeps for its next purchase: the first building of a kind it wants first, else the next
    /// room; 0 when there is nothing left to buy but levels.
    /// </summary>
    public static float NextPurchasePrice()
    {
        foreach (var site in GameManager.GetInstance()!.GetBuildings())
        {
            if (!site.IsBuilt && site.IsPreBuilt && Array.IndexOf(FirstBuildings, site.id) >= 0 && !AnyBuilt(site.id))
            {
                return Config.GetBuidlingCost(site.id, site.index);
            }
        }

        return WantedRoom()?.Price ?? 0f;
    }

    private static bool AnyClassroomBuilt(GameManager manager)
    {
        foreach (var building in manager.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                if (room is { IsBuilt: true } && building.IsBuilt && IsClassroom(room))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsClassroom(Room room) => GameConfigManager.instance.GetRoomType(room.id) == RoomType.JiaoShi;

    private static bool FirstBuildingsBuilt(GameManager manager)
    {
        foreach (var building in manager.GetBuildings())
        {
            if (!building.IsBuilt && Array.IndexOf(FirstBuildings, building.id) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private static bool BuyBuilding(bool firstOnly)
    {
        var money = GameDataManager.instance.GetData().money;
        var best = (Building?)null;
        foreach (var site in GameManager.GetInstance()!.GetBuildings())
        {
            // Beyond the first buildings, a building must leave as much again for its rooms and its staff's wages.
            var first = Array.IndexOf(FirstBuildings, site.id) >= 0 && !AnyBuilt(site.id);
            var price = Config.GetBuidlingCost(site.id, site.index);
            if (site.IsBuilt || !site.IsPreBuilt || (firstOnly && !first) || price * (first ? 1f : OtherBuildingReserve) > money)
            {
                continue;
            }

            if (best == null || Rank(site) < Rank(best))
            {
                best = site;
            }
        }

        if (best == null)
        {
            return false;
        }

        CloseAll();

        // A site the view cannot bring clear of the bars is bought from the management panel's build list instead.
        if (TapPastOffers(best.Node.Find(WorldNames.InteractArea)?.GetComponent<TapTarget>(), "the site of " + best.id)
            ? PlayCampus.TapPopupBuy("the building's pop-up") && best.IsBuilt
            : PlayBuildList.Buy(best.id))
        {
            return true;
        }

        CloseAll();
        return false;
    }

    /// <summary>Whether a copy of the kind stands built: a second dormitory waits like any other building.</summary>
    private static bool AnyBuilt(BuildingID id)
    {
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            if (building.id == id && building.IsBuilt)
            {
                return true;
            }
        }

        return false;
    }

    private static float Rank(Building site)
    {
        var first = Array.IndexOf(FirstBuildings, site.id);
        return first >= 0 ? first - FirstBuildings.Length : Config.GetBuidlingCost(site.id, site.index);
    }

    /// <summary>Opens the recruitment pop-up from the main screen's staff button and hires one of each kind short of staff.</summary>
    private static void HireForEmptyPosts()
    {
        var canvas = SceneManager.FindRoot(GameManager.MasterCanvasName);
        if (canvas?.FindDeep(StaffButton)?.GetComponent<Button>() is not { } staff)
        {
            return;
        }

        PlayCampus.TapButton(staff, "the staff button");
        var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_ZhaoMu);
        if (popup is not { IsShown: true } || popup.Node.GetComponentInChildren<ZhaoMuYuanGong>() is not { } recruit)
        {
            return;
        }

        foreach (var row in recruit.Items)
        {
            if (row.Node.ActiveInHierarchy && row.CurWorker < row.SumWorker && row.GuYongBtn is { Interactable: true } hire)
            {
                if (ScrollIntoView(hire))
                {
                    PlayCampus.TapButton(hire, "hire " + (RoleID)row.Config!.id);
                    Hired++;
                }
            }
        }

        CloseAll();
    }

    internal static bool ScrollIntoView(Button button) => ScrollIntoView(button.Node);

    /// <summary>Turns the wheel over the list that holds the element until a tap on its middle would reach it; false when it never does.</summary>
    internal static bool ScrollIntoView(Node element)
    {
        var list = element.GetComponentInParent<ScrollView>();
        for (var i = 0; i < ScrollLimit; i++)
        {
            var hit = UiSystem.HitTest(element.GetComponent<RectTransform>()!.Rect.Center);
            if (hit != null && IsWithin(hit.Node, element))
            {
                return true;
            }

            if (list == null)
            {
                return false;
            }

            var at = list.Viewport.Rect.Center;
            var below = element.GetComponent<RectTransform>()!.Rect.Center.Y > at.Y;
            Pointer.Scroll(at, below ? -1f : 1f);
            PlayCampus.StepFor(ScrollSettle);
        }

        return false;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Taps a campus target; an offer that popped up after the last purchase eats the drags that bring the target into
    /// view, so when one stands open it is closed and the tap tried once more.
    /// </summary>
    private static bool TapPastOffers(TapTarget? target, string what)
    {
        if (PlayCampus.TapWorld(target, what))
        {
            return true;
        }

        if (!AnyPopupShown())
        {
            return false;
        }

        CloseAll();
        return PlayCampus.TapWorld(target, what);
    }

    private static bool AnyPopupShown()
    {
        foreach (var (_, popup) in PopUpManager.GetInstance().Registered)
        {
            if (popup.IsShown)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Taps the close button of every open pop-up and shuts the upgrade drawer as a drag down would, so the next tap
    /// lands on the campus.
    /// </summary>
    internal static void CloseAll()
    {
        if (SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true)?.ctrlView is { IsShown: true } drawer)
        {
            drawer.Close(true);
            PlayCampus.StepFor(1f);
        }

        // A tap steps the game, which may register a pop-up that had not come up before: go over a copy.
        foreach (var (name, popup) in new List<KeyValuePair<string, Popup>>(PopUpManager.GetInstance().Registered))
        {
            // The reward offer that pops up after a purchase has one button, which takes the reward and closes it.
            var button = popup.IsShown ? popup.Node.FindDeep(name == UIConst.Popup_Inter_Reward ? RewardButton : CloseButton) : null;
            if (button?.GetComponent<Button>() is { } close)
            {
                PlayCampus.TapButton(close, "close " + name);
            }
        }

        // A special event's result dialog may stand over everything, the HUD included.
        PlayCampus.CloseOpenPopups();
    }
}
