/*
 * Exercises the debug panel's shortcuts, the need averages and the links of the management screen
 * against a real small campus. Open prepares the saved dormitory, builds the campus from it, adds
 * a spawner and creates the panel, and it has to run before anything else in a test. Filling beds
 * writes student records first, and the spawner turns them into students on later frames, so tests
 * wait a few frames before counting roles.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.World;
using Quadrangle.Game.Ui.Debug;
using Quadrangle.Game.Ui.Manage;
using Quadrangle.Game.World;
using SpawnerComponent = Quadrangle.Game.World.Spawner.Spawner;

namespace Quadrangle.Game.Tests.Ui.Panels;

/// <summary>
/// The developer shortcuts and the need bars on a small campus: the first dormitory with two of its three
/// bedrooms built (four beds each), the second dormitory not built.
/// </summary>
public sealed class CampusPanelTests : CampusFixture
{
    /// <summary>
    /// Two built bedrooms with four beds each.
    /// </summary>
    private const int Beds = 8;

    private DebugPanel _panel = null!;

    /// <summary>
    /// Without a role entry this gives an empty list, so tests can count students before the first
    /// one exists.
    /// </summary>
    private List<ICampusRole> Students => Campus.RoleDic.TryGetValue(RoleID.XueSheng, out var list) ? list : [];

    [Fact]
    public void Filling_the_beds_while_the_hourly_pass_holds_newcomers_back_ends_with_one_student_a_bed()
    {
        Open();
        // While this flag is set, newcomers are held back. The fill must still give each record
        // its own bed, though no student stands on the campus yet.
        TimeManager.GetInstance().IsCheckStudentProperty = true;

        _panel.MaxStudent();

        var records = Manager.GetMapData().students;
        Assert.Equal(Beds, records.Count);
        // The set drops repeated bed ids, so an equal count proves that no bed was given twice.
        Assert.Equal(Beds, new HashSet<uint>(records.ConvertAll(r => r.registerUid)).Count);
        TimeManager.GetInstance().IsCheckStudentProperty = false;
        Frames(2);
        Assert.Equal(Beds, Students.Count);
    }

    [Fact]
    public void With_every_bed_taken_filling_adds_no_one_and_still_refreshes_the_counts()
    {
        Open();
        _panel.MaxStudent();
        Frames(2);
        var refreshes = 0;
        // The handler is added after the first fill, so it counts the refreshes of the second
        // alone.
        EventManager.OnStudentInfoChange.AddEventHandler(() => refreshes++);

        _panel.MaxStudent();

        Assert.Equal(Beds, Manager.GetMapData().students.Count);
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void Top_levels_leave_unbuilt_rooms_alone_and_raise_the_total_by_the_levels_added()
    {
        Open();
        var before = Manager.GetMapTotalLv(MapID.QingBei);
        // The top level is the length of the item's change table, so the test follows the config
        // instead of a fixed number.
        var top = GameConfigManager.instance.ItemConfig[(int)ItemID.Chuang].datachangearray!.Length;
        var itemTop = GameConfigManager.instance.ItemConfig[1004].datachangearray!.Length;

        _panel.LvMax(0);

        var dorm = Manager.GetBuildingData(BuildingID.Dormitory, 0);
        Assert.Equal(top, dorm.rooms[0].items[0].Lv);
        Assert.Equal(itemTop, dorm.rooms[1].items[1].Lv);
        Assert.Equal(0, dorm.rooms[2].items[0].Lv);
        Assert.Equal(0, Manager.GetBuildingData(BuildingID.Dormitory, 1).rooms[0].items[0].Lv);
        // In the two built rooms the beds start at level 1 and gain top - 1 each, while the other
        // item gains its full itemTop from 0.
        var added = (2 * (top - 1)) + (2 * itemTop);
        // The total is capped at the campus maximum, so the expected sum is capped too.
        Assert.Equal(Math.Min(before + added, Manager.GetMapTotalMaxLv(MapID.QingBei)), Manager.GetMapTotalLv(MapID.QingBei));
    }

    [Fact]
    public void The_need_bars_average_registered_students_only_and_stay_empty_without_any()
    {
        Open();
        Assert.All(GuanLiReport.NeedFills(Students), fill => Assert.Equal(0f, fill));

        _panel.MaxStudent();
        Frames(2);
        // This student has no bed, so it raises the role count to nine but must stay out of the
        // average.
        SpawnerComponent.GetInstance()!.CreateStudent(null, 0);
        Frames(2);
        var satiety = new[] { 200f, 100f };
        var registered = 0;
        foreach (var role in Students)
        {
            if (role is Quadrangle.Game.Characters.Students.Student { IsRegistered: true } student)
            {
                // Alternating 200 and 100 over eight students averages 150, which is 0.75 of a
                // full 200.
                student.property.Satiety = satiety[registered % 2];
                registered++;
            }
        }

        var fills = GuanLiReport.NeedFills(Students);

        Assert.Equal(Beds + 1, Students.Count);
        Assert.Equal(0.75f, fills[0], 3);
    }

    /// <summary>
    /// An expected -1 means that nothing may change. Lowering need 4 is refused, and 5 lies past
    /// the last of the five values.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 200f)]
    [InlineData(false, 3, 40f)]
    [InlineData(false, 4, -1f)]
    [InlineData(true, 5, -1f)]
    public void The_need_shortcuts_set_one_need_of_every_student_and_never_lower_study(bool max, int need, float expected)
    {
        Open();
        _panel.MaxStudent();
        Frames(2);
        var student = (Quadrangle.Game.Characters.Students.Student)Students[0];
        var before = student.property.ToArray();

        if (max)
        {
            _panel.MaxStudentProperty(need);
        }
        else
        {
            _panel.MinStudentProperty(need);
        }

        var after = student.property.ToArray();
        for (var i = 0; i < after.Count; i++)
        {
            // The other needs are compared with their earlier values, so a shortcut that touches a
            // neighbour fails too.
            Assert.Equal(i == need && expected >= 0f ? expected : before[i], after[i]);
        }
    }

    [Fact]
    public void The_close_up_switch_twice_gives_its_button_back_its_first_text()
    {
        Open();
        // The label starts from the current switch state, so the test holds whichever way the
        // switch stands.
        var button = UiFactory.Button("Switch", new Node("Canvas"), DebugPanel.FirstRoleText(Global.FirstRoleSwitch));
        var first = button.Label!.Text;

        _panel.OnFirstRoleSwitch(button);
        Assert.NotEqual(first, button.Label.Text);
        _panel.OnFirstRoleSwitch(button);

        Assert.Equal(first, button.Label.Text);
    }

    [Theory]
    [InlineData(false, 99)]
    [InlineData(true, 1)]
    public void A_new_save_starts_on_the_first_campus_with_or_without_the_tutorial(bool tutorial, int guideStep)
    {
        Open();
        Manager.AddMoney(5000f);
        // Moving to another campus and adding money first makes the reset visible.
        Global.curMapID = MapID.ChuShi;

        _panel.ClearData(tutorial);

        Assert.Equal(guideStep, Manager.GetGuideStepId());
        Assert.Equal(MapID.QingBei, Global.curMapID);
        Assert.Equal((int)MapID.QingBei, Engine.Storage.DataStore.Preferences.GetInt(Global.CurMapIdKey));
        // Clearing the save also asks the application to quit, after the first campus is stored as
        // the current one.
        Assert.True(Engine.Application.IsQuitting);
    }

    [Fact]
    public void A_need_button_leads_to_the_drawer_of_the_first_built_room_of_its_kind()
    {
        Open();
        var shown = new List<(BuildingID, int, int, int)>();
        EventManager.OnShowBagUI.AddEventHandler((b, bi, r, i) => shown.Add((b, bi, r, i)));

        GuanLiLinks.LeadToRoomType(RoomType.SuShe);
        // No room of this kind is built here, so the call raises no event and the list keeps its
        // single entry.
        GuanLiLinks.LeadToRoomType(RoomType.YiWuShi);

        Assert.Equal([(BuildingID.Dormitory, 0, 0, 0)], shown);
    }

    [Fact]
    public void A_building_row_leads_to_its_first_unfinished_step()
    {
        Open();
        var rooms = new List<(BuildingID, int, int)>();
        var buildings = new List<(BuildingID, int)>();
        EventManager.OnShowRoomUI.AddEventHandler((b, bi, r) => rooms.Add((b, bi, r)));
        EventManager.OnShowBuildingUI.AddEventHandler((b, bi) => buildings.Add((b, bi)));

        // With the two built rooms at top level, the unbuilt third room is the first thing left to
        // do, so its room panel opens and not the building's.
        _panel.LvMax(0);
        GuanLiLinks.LeadToBuilding(BuildingID.Dormitory);

        Assert.Equal([(BuildingID.Dormitory, 0, 2)], rooms);
        Assert.Empty(buildings);
    }

    private void Open()
    {
        // The saved data is changed before BuildCampus, so that the campus is built with these
        // rooms and beds.
        var dorm = Manager.GetBuildingData(BuildingID.Dormitory, 0);
        dorm.isBuilt = 1;
        for (var r = 0; r < 2; r++)
        {
            dorm.rooms[r].isBuilt = 1;
            dorm.rooms[r].items[0].Lv = 1;
        }

        // The spawner loads its student models by path, so plain nodes are registered under those
        // names.
        foreach (var n in (string[])["XueSheng_0", "XueSheng_1", "XueSheng_2"])
        {
            Templates.Register(SpawnerComponent.RolesFolder + n, parent => new Node(n, parent));
        }

        BuildCampus();
        var spawnerNode = new Node("Spawner");
        // The spawner's node is inactive until its child with the spawn point is in place.
        spawnerNode.SetActive(false);
        _ = new Node("P0", new Node(SpawnerComponent.PointsName, spawnerNode));
        spawnerNode.AddComponent<SpawnerComponent>();
        spawnerNode.SetActive(true);
        _panel = new Node("DebugPanel").AddComponent<DebugPanel>();
        Frames(2);
    }
}
