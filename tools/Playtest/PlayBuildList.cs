using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Manage;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player's way to a building whose site the view cannot bring clear of the bars: the HUD's build
/// button opens the management panel's build list, the kind's row is scrolled into view, and its build button leads
/// to the purchase pop-up.
/// </summary>
internal static class PlayBuildList
{
    private const string BuildButton = "Btn_Achieve";
    private const string RowBuildButton = "bg/right_group/CostBtn";

    /// <summary>Buys the next copy of the kind through its row; true when one copy more of it stands.</summary>
    public static bool Buy(BuildingID id)
    {
        var before = BuiltCopies(id);
        if (SceneManager.FindRoot(GameManager.MasterCanvasName)?.FindDeep(BuildButton)?.GetComponent<Button>() is not { } open)
        {
            Console.Error.WriteLine("play: the HUD has no build button");
            return false;
        }

        PlayCampus.TapButton(open, "the HUD's build button");
        var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_GuanLi);
        if (popup is not { IsShown: true } || popup.Node.GetComponentInChildren<GuanLi>(true) is not { NewBuildingContent: { } list })
        {
            Console.Error.WriteLine("play: the build button opened no build list");
            return false;
        }

        // The panel lays its rows out in the order of the list it reports, one row a kind.
        var rows = GuanLiReport.BuildList(GameDataManager.instance.GetMapData());
        var index = rows.FindIndex(row => row.id == id);
        if (index < 0 || index >= list.Children.Count
            || list.Children[index].Find(RowBuildButton)?.GetComponent<Button>() is not { } build
            || !build.Node.ActiveInHierarchy || !PlayGrowth.ScrollIntoView(build))
        {
            Console.Error.WriteLine("play: the build list shows no build button for " + id);
            return false;
        }

        PlayCampus.TapButton(build, "the build row of " + id);
        return PlayCampus.TapPopupBuy("the building's pop-up") && BuiltCopies(id) > before;
    }

    private static int BuiltCopies(BuildingID id)
    {
        var n = 0;
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            n += building.id == id && building.IsBuilt ? 1 : 0;
        }

        return n;
    }
}
