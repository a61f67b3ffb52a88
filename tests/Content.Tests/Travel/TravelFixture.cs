using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;
using Quadrangle.Content.Tests.Progression;
using MapPopup = Quadrangle.Game.Ui.Map.Map;

namespace Quadrangle.Content.Tests.Travel;

/// <summary>
/// A game past the tutorial on campus 1, with campuses 2 and 3 to travel to. Where the content has no scene for
/// one of them yet, the fixture stands in a copy of campus 1 under that id, with campus 1's buildings in its save.
/// </summary>
public abstract class TravelFixture : RestartFixture
{
    private const string MapButtonPath = "RightTop/Btns/Btn_Map";
    private const float ArrivalSeconds = 120f;
    private const string FirstLogin = "2026-01-01";

    protected TravelFixture()
    {
        Launch();
        StandInCampuses();

        // Past the first day's login offer and the welcome to a new campus, whose pop-up and veil would stand over
        // the map button.
        Data.GetData().lastLoginDate = FirstLogin;
        Data.SetGuideStepId((int)GuideManager.GuideId.ChangeMapComplete + 1);
    }

    protected static GameDataManager Data => GameDataManager.instance;

    protected static MapPopup? ShownMap =>
        PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_Map) is { IsShown: true } popup ? popup.Node.GetComponent<MapPopup>() : null;

    protected static Popup? Curtain => PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_ChangeScene);

    /// <summary>Taps the heads-up display's map button and lets the pop-up open.</summary>
    protected static MapPopup OpenMap()
    {
        var hud = SceneManager.FindRoot(GameManager.MasterCanvasName)!.GetComponentInChildren<UIMainUICtrl>(true)!;
        Tap(hud.Node.Find(MapButtonPath)!);
        var open = "";
        foreach (var popup in Popups.Live)
        {
            open += popup.IsShown ? popup.Node.Name + " " : "";
        }

        return ShownMap ?? throw new InvalidOperationException("The map button opened no map; shown: " + open + " guide idle " + GuideManager.IsIdle);
    }

    /// <summary>The row of a campus in the open map.</summary>
    protected static Node RowOf(MapPopup map, MapID id)
    {
        var i = 0;
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (config.id == (int)id)
            {
                return map.Items[i];
            }

            i++;
        }

        throw new ArgumentOutOfRangeException(nameof(id), id, "The map has no such campus.");
    }

    /// <summary>Opens the map, taps the campus's travel button, and steps until the curtain has lifted on it.</summary>
    protected static void TravelTo(MapID id)
    {
        var row = RowOf(OpenMap(), id);
        Tap(row.Find(MapPopup.TransferPath)!);
        Assert.True(StepUntil(() => Curtain is { IsShown: false, IsAnimating: false } && Global.curMapID == id && Global.IsLoadDone && Global.IsSpawnerReady, (int)(ArrivalSeconds / FrameSeconds)), "no arrival at " + id);
    }

    /// <summary>Raises the campus's stars to at least <paramref name="stars"/> by adding item levels to its total.</summary>
    protected static void RaiseStars(MapID id, float stars)
    {
        var here = Global.curMapID;
        Global.curMapID = id;
        while (Data.GetStarByMap(id) < stars)
        {
            Data.ChangeTotalLv(1);
        }

        Global.curMapID = here;
    }

    /// <summary>Presses the interface where the node is drawn, so the press goes through the interface's hit test.</summary>
    protected static void Tap(Node node)
    {
        var at = node.GetComponent<RectTransform>()!.Rect.Center;
        Pointer.Down(at);
        Frames(FrameSeconds);
        Pointer.Up(at);
        Frames(1f);
    }

    protected static int People()
    {
        var manager = GameManager.GetInstance()!;
        var count = 0;
        foreach (var id in Enum.GetValues<RoleID>())
        {
            count += manager.GetRoleAmount(id);
        }

        return count;
    }

    protected static (int Hour, int Minute) GameClock() => (TimeManager.GetInstance().Hour, TimeManager.GetInstance().minute);

    protected static Vector3 CameraAt() => Camera.Main!.Node.Position;

    /// <summary>
    /// Registers a copy of campus 1 under each campus id that the content does not build yet, and gives that campus
    /// campus 1's buildings in the save held in memory (a load would shape them back to the campus's own).
    /// </summary>
    private static void StandInCampuses()
    {
        foreach (var id in (ReadOnlySpan<MapID>)[MapID.ChuShi, MapID.JiXie])
        {
            if (SceneManager.IsRegistered((int)id) && !StandIns.Contains(id))
            {
                continue;
            }

            StandIns.Add(id);
            SceneManager.Register((int)id, id.ToString(), _ => CampusServices.Build(CopyOfFirst(id)));
            var first = SaveDocument.Read(SaveDocument.Write(Data.GetData())).maps.Find(static m => m.id == (int)MapID.QingBei)!;
            Data.GetData().maps.Find(m => m.id == (int)id)!.buildings = first.buildings;
        }
    }

    private static readonly HashSet<MapID> StandIns = [];

    private static CampusPlan CopyOfFirst(MapID id)
    {
        var p = QingBeiPlan.Create();
        return new CampusPlan
        {
            Id = id,
            Buildings = p.Buildings,
            Min = p.Min,
            Max = p.Max,
            Gate = p.Gate,
            RoadX = p.RoadX,
            Paths = p.Paths,
            Lawns = p.Lawns,
            GraduationLawn = p.GraduationLawn,
            SportsGround = p.SportsGround,
            DogHouse = p.DogHouse,
            SpawnPoints = p.SpawnPoints,
            LaneIn = p.LaneIn,
            LaneOut = p.LaneOut,
            PatrolPoints = p.PatrolPoints,
            AdvertCar = p.AdvertCar,
            AdvertSchoolMaster = p.AdvertSchoolMaster,
            Trees = p.Trees,
            Lamps = p.Lamps,
            Benches = p.Benches,
        };
    }
}
