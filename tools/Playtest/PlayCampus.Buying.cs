using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>How the play verb grows a new campus: the next building site, room or level it can afford.</summary>
internal static partial class PlayCampus
{
    /// <summary>
    /// Buys the first buyable building by tapping its site and the pop-up's buy button, then its first room the same
    /// way, then taps the built room and the drawer's upgrade button. Stops at the first step that does nothing.
    /// </summary>
    private static (int Built, int Rooms, int Upgrades) BuyUpgrade()
    {
        // Zoomed out, the map lets itself be dragged further past the campus's edge.
        Pointer.Scroll(new Vector2(Width / 2f, Height / 2f), ZoomOutNotches);
        Record($"wheel {Width / 2} {Height / 2} {ZoomOutNotches:F0}");
        StepFor(1f);
        Building? building = null;
        foreach (var site in BuyableSites())
        {
            if (TapWorld(site.Node.Find(WorldNames.InteractArea)?.GetComponent<TapTarget>(), "the site of " + site.id))
            {
                building = site;
                break;
            }
        }

        if (building == null)
        {
            Console.Error.WriteLine("play: no buyable building site could be brought into view");
            return (0, 0, 0);
        }

        if (!TapPopupBuy("the building's pop-up") || !building.IsBuilt)
        {
            Console.Error.WriteLine("play: tapping the site and its buy button built nothing");
            return (0, 0, 0);
        }

        var room = building.rooms[0]!;
        TapWorld(room.GetComponent<TapTarget>(), "the room " + room.id);
        if (!TapPopupBuy("the room's pop-up") || !room.IsBuilt)
        {
            Console.Error.WriteLine("play: tapping the room and its buy button built nothing");
            return (1, 0, 0);
        }

        var item = room.items[0];
        var level = GameDataManager.instance.GetItemData(item.Uid).Lv;
        TapWorld(room.GetComponent<TapTarget>(), "the built room " + room.id);
        var drawer = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true);
        if (drawer?.CostButton is not { } upgrade || drawer.ctrlView is not { IsShown: true })
        {
            Console.Error.WriteLine("play: tapping the built room opened no upgrade drawer");
            return (1, 1, 0);
        }

        TapButton(upgrade, "the drawer's upgrade button");
        var upgraded = GameDataManager.instance.GetItemData(item.Uid).Lv > level;
        if (!upgraded)
        {
            Console.Error.WriteLine("play: the upgrade button raised no item");
        }

        return (1, 1, upgraded ? 1 : 0);
    }

    /// <summary>The buyable building sites, cheapest first, so that the first room is affordable too.</summary>
    private static List<Building> BuyableSites()
    {
        var sites = new List<Building>();
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            if (building.IsPreBuilt && !building.IsBuilt)
            {
                sites.Add(building);
            }
        }

        sites.Sort(static (a, b) => Config.GetBuidlingCost(a.id, a.index).CompareTo(Config.GetBuidlingCost(b.id, b.index)));
        return sites;
    }
}
