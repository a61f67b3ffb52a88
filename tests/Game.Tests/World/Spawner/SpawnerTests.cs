/*
 * Exercises the spawner from naming a template to placing hired staff at a desk. The static
 * helpers for names, visitor delays and staff lists are called directly, while point selection and
 * hiring need the scene that MakeSpawner builds. The hiring tests call BuildRegisterHall first,
 * because a worker has to find a free work point there, and they compare three records that must
 * agree: the hired ids in the save, the live roles in the campus registry and the nodes in the
 * active pool.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;
using SpawnerComponent = Quadrangle.Game.World.Spawner.Spawner;

namespace Quadrangle.Game.Tests.World.Spawner;

/// <summary>Template names, spawn points and staff creation over the real tables and initial save.</summary>
public sealed class SpawnerTests : CampusFixture
{
    /// <summary>
    /// The body number is limited to the templates a role has: for XueSheng 5 becomes 2 and -3
    /// becomes 0. Several roles borrow another role's template, as DaFan does with ChuShi_1, and
    /// some ignore the number, so ShouYinYuan with 1 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(RoleID.DaFan, -1, "ChuShi_1")]
    [InlineData(RoleID.XueSheng, 5, "XueSheng_2")]
    [InlineData(RoleID.XueSheng, -3, "XueSheng_0")]
    [InlineData(RoleID.LaoShi, 1, "LaoShi_1")]
    [InlineData(RoleID.YiSheng, 7, "YiSheng_1")]
    [InlineData(RoleID.GuiTaiYuan, 0, "KuaiDiYuan_1")]
    [InlineData(RoleID.ShouYinYuan, 1, "ShouYinYuan_0")]
    [InlineData(RoleID.SuGuan, 0, "SuGuan_1")]
    [InlineData(RoleID.TuShuGuan, 0, "DengJiYuan_1")]
    [InlineData(RoleID.Customer, 4, "NPC_SJSJ_4")]
    public void Template_names_follow_the_role_table(RoleID id, int body, string expected) =>
        Assert.Equal(expected, SpawnerComponent.getFileName(id, body));

    /// <summary>
    /// The wait is divided by the stars plus one and then by the frequency. Two stars at 1.3 divide
    /// it by 3 × 1.3 = 3.9, and five stars at 1.3 × 1.3 by about 10.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1.3f)]
    [InlineData(5f, 1.3f * 1.3f)]
    public void More_stars_and_the_more_visitors_privilege_shorten_the_wait_for_a_visitor(float stars, float frequency)
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            // Both calls start from the same seed and so draw the same random wait, which leaves
            // stars and frequency as the only difference. Without the second seeding the two
            // results could not be compared.
            GameRandom.SetSeed(seed);
            var delay = SpawnerComponent.NextVisitorDelay(stars, frequency);
            GameRandom.SetSeed(seed);
            var plain = SpawnerComponent.NextVisitorDelay(0f, 1f);

            Assert.Equal(plain / (stars + 1f) / frequency, delay, 4);
            Assert.InRange(plain, SpawnerComponent.VisitorMinSeconds, SpawnerComponent.VisitorMaxSeconds);
        }
    }

    [Fact]
    public void A_role_without_a_template_logs_an_error_and_gets_no_name()
    {
        // The base class is told to expect one logged error, as the missing template is reported
        // and not thrown.
        ExpectedErrors = 1;
        Assert.Equal("", SpawnerComponent.getFileName(RoleID.XiaoZhang, 0));
        Assert.Contains(Logged, l => l.Message == "没有找到该类型:" + RoleID.XiaoZhang);
    }

    [Fact]
    public void Spawn_points_clamp_to_the_first_four_for_students_and_staff_and_fall_back_to_the_spawner()
    {
        var spawner = MakeSpawner(10);
        var points = spawner.spawnerPoints;

        // Staff and students use only the first four points, so index 7 becomes 3, while LuRen may
        // use all ten and keeps 7. An index of -2 names no point and gives the spawner's own node.
        Assert.Same(points[3], spawner.GetSpawnerPoint(7, SpawnerComponent.SpawnerPointType.Worker));
        Assert.Same(points[7], spawner.GetSpawnerPoint(7, SpawnerComponent.SpawnerPointType.LuRen));
        Assert.Same(points[0], spawner.GetSpawnerPoint(0, SpawnerComponent.SpawnerPointType.Student));
        Assert.Same(spawner.Node, spawner.GetSpawnerPoint(-2, SpawnerComponent.SpawnerPointType.Car));
        // For -1 and for 12, which lies past the ten points, only the range is fixed and not the
        // exact point. Twenty rounds make a stray pick outside the first four likely to show.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(spawner.GetSpawnerPoint(-1, SpawnerComponent.SpawnerPointType.Student).SiblingIndex < SpawnerComponent.StudentPointCount);
            Assert.True(spawner.GetSpawnerPoint(12, SpawnerComponent.SpawnerPointType.Worker).SiblingIndex < SpawnerComponent.StudentPointCount);
        }
    }

    [Fact]
    public void Without_points_every_spawn_is_at_the_spawner_itself()
    {
        // The points parent still exists here but has no children, so both a given index and -1
        // must fall back to the spawner.
        var spawner = MakeSpawner(0);
        Assert.Same(spawner.Node, spawner.GetSpawnerPoint(1, SpawnerComponent.SpawnerPointType.Student));
        Assert.Same(spawner.Node, spawner.GetSpawnerPoint(-1, SpawnerComponent.SpawnerPointType.LuRen));
    }

    [Fact]
    public void The_canteen_slot_asks_for_cooks_before_servers_and_slots_without_staff_ask_for_nobody()
    {
        // The comparison depends on order, and cooks have to come first in the list.
        Assert.Equal([RoleID.ChuShi, RoleID.DaFan], SpawnerComponent.StaffOf(ScheduleType.ChiFan).ToArray());
        Assert.Equal([RoleID.DengJiYuan], SpawnerComponent.StaffOf(ScheduleType.BaoDao).ToArray());
        Assert.Empty(SpawnerComponent.StaffOf(ScheduleType.ShuiJiao).ToArray());
    }

    [Fact]
    public void Hired_staff_are_topped_up_one_at_a_time_onto_different_points_and_a_worker_without_a_point_leaves_the_registry()
    {
        // Two points for three hires: the first two calls succeed and the third runs out of room.
        BuildRegisterHall(clerkPoints: 2);
        var spawner = MakeSpawner(4);
        // This is the save's own list and not a copy, which is why the count below drops when the
        // spawner removes an entry.
        var workers = GameDataManager.instance.GetBuildingData(BuildingID.Register, 0).workers;
        workers.Clear();
        workers.AddRange([(int)RoleID.DengJiYuan, (int)RoleID.DengJiYuan, (int)RoleID.DengJiYuan]);

        // Each call adds at most one worker for the role, comparing the hired entries with those
        // already live.
        Assert.True(spawner.CreateWorker(RoleID.DengJiYuan));
        Assert.True(spawner.CreateWorker(RoleID.DengJiYuan));
        var live = Campus.RoleDic[RoleID.DengJiYuan];
        Assert.Equal(2, live.Count);
        // Different uids show that the second worker did not take the point the first one holds.
        Assert.NotEqual(live[0].RegisterPointUid, live[1].RegisterPointUid);
        Assert.All(live, w => Assert.True(((Worker)w).IsWorking && ((Worker)w).IsToStudentWork));
        Assert.All(live, w => Assert.Same(spawner.ActivePool, w.Node.Parent));

        // The third hire finds every point taken: its entry goes from the save and it leaves the registry.
        ExpectedErrors = 1;
        // The call returns true even though no point is left, because a hire was still missing and
        // a worker was made; the failure shows in the log and in the save.
        Assert.True(spawner.CreateWorker(RoleID.DengJiYuan));
        Assert.Contains(Logged, l => l.Message == RoleID.DengJiYuan + "没找到工作点");
        Assert.Equal(2, workers.Count);
        // The surplus worker leaves the registry and the pool by the next frame, so the counts are
        // read after it.
        Frames(1);
        Assert.Equal(2, live.Count);
        Assert.Equal(2, Campus.GetWorkerAmountInBuilding(RoleID.DengJiYuan, BuildingID.Register, 0));
        Assert.Equal(2, spawner.ActivePool!.Children.Count);
        // Two hired entries and two live workers leave nothing to top up, so the call reports
        // false.
        Assert.False(spawner.CreateWorker(RoleID.DengJiYuan));
    }

    [Fact]
    public void A_restored_worker_counts_as_at_work_and_dismissal_sends_it_off_duty_once()
    {
        BuildRegisterHall(clerkPoints: 1);
        var spawner = MakeSpawner(4);
        // This overload names the building and restores a worker, so it is at its place at once,
        // without walking there from a spawn point.
        var worker = spawner.CreateWorker(RoleID.DengJiYuan, BuildingID.Register, 0, true)!;

        Assert.True(worker.IsInSchool && worker.IsInRoom);
        // A uid of 0 means no point is held.
        Assert.NotEqual(0u, worker.RegisterPointUid);
        Assert.True(worker.Dismissal());
        // The second dismissal returns false, so a caller can tell that the worker was already
        // sent off.
        Assert.False(worker.Dismissal());
    }

    /// <summary>
    /// Templates exist only for DengJiYuan and XueSheng, so a test that spawns another role has to
    /// register its template as well.
    /// </summary>
    private SpawnerComponent MakeSpawner(int points)
    {
        foreach (var n in (string[])["DengJiYuan_1", "XueSheng_0", "XueSheng_1", "XueSheng_2"])
        {
            Templates.Register(SpawnerComponent.RolesFolder + n, parent => new Node(n, parent));
        }

        var node = new Node("Spawner");
        // The points are added while the node is inactive, so the spawner finds them when it
        // wakes; added later, they could be missed.
        node.SetActive(false);
        var parent = new Node(SpawnerComponent.PointsName, node);
        for (var i = 0; i < points; i++)
        {
            _ = new Node("P" + i, parent);
        }

        var spawner = node.AddComponent<SpawnerComponent>();
        node.SetActive(true);
        Frames(1);
        return spawner;
    }

    /// <summary>The registration hall of the initial save, built, with its desk's clerk points and one point for students.</summary>
    private void BuildRegisterHall(int clerkPoints)
    {
        BuildCampus(env =>
        {
            var node = new Node("Register", env);
            var building = node.AddComponent<Building>();
            building.id = BuildingID.Register;
            var roomNode = new Node("Hall", node);
            var room = roomNode.AddComponent<Room>();
            room.id = RoomID.RegisterRoom;
            building.rooms.Add(room);
            // The room gets three items, but only 1034 carries points, so it alone decides how
            // many clerks fit.
            foreach (var id in (int[])[1034, 1035, 1055])
            {
                var item = new Node(id.ToString(System.Globalization.CultureInfo.InvariantCulture), roomNode).AddComponent<Item>();
                item.id = (ItemID)id;
                // Read before the item is added, so the indexes run 0, 1, 2 and match the
                // positions in the list.
                item.index = room.items.Count;
                if (id == 1034)
                {
                    for (var p = 0; p < clerkPoints; p++)
                    {
                        item.points.Add(new Item.ItemPoint { roleId = RoleID.DengJiYuan, actPoint = new Node("clerk" + p, item.Node), walkPoint = new Node("walk" + p, item.Node) });
                    }

                    // This point is for XueSheng only. A clerk may not take it, so clerkPoints is
                    // exactly the number of clerks the hall can hold.
                    item.points.Add(new Item.ItemPoint { roleId = RoleID.XueSheng, actPoint = new Node("client", item.Node), walkPoint = new Node("cw", item.Node) });
                }

                room.items.Add(item);
            }
        });
        Frames(1);
    }
}
