using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Characters;

/// <summary>
/// The parcel station on the running campus: built and staffed in the save, the counter's clerk comes with the
/// couriers when the parcel hours open, and a student sent there is served at the counter, which counts for the task
/// of ten counter uses.
/// </summary>
public sealed class ParcelCounterTests : RunningCampus
{
    private const int CounterUseTask = 38;
    private const int OpeningHour = 9;
    private const float StartNeed = 100f;

    /// <summary>Real seconds for the staff to arrive and the student to be served a few times, short of the midday break.</summary>
    private const float Budget = 75f;

    public ParcelCounterTests()
        : base(3, StaffedDeliveryStation)
    {
    }

    [Fact]
    public void A_student_sent_to_the_parcel_station_is_served_at_the_counter_and_the_counter_use_task_counts_it()
    {
        TimeManager.GetInstance().SetHourAndMinute(OpeningHour, 0);
        var student = AdmittedStudent(StartNeed);
        var campus = GameManager.GetInstance()!;
        var counter = campus.GetItemsByItemId(ItemID.GuiTai)[0];

        bool ClerkAtCounter() => campus.RoleDic.TryGetValue(RoleID.GuiTaiYuan, out var clerks)
            && clerks.Exists(c => c is Worker { IsWorking: true } && c.RegisterPointUid != 0 && campus.GetItem(c.RegisterPointUid) == counter);
        Assert.True(StepUntil(ClerkAtCounter, Budget), "no counter clerk came to work");

        var spent = 0f;
        while (Progress() < 1 && spent < Budget)
        {
            if (student.Routine.TargetRoom?.id != RoomID.DeliveryRoom)
            {
                student.changeRoomTarget(RoomType.KuaiDiZhan, null);
            }

            Step(1f);
            spent += 1f;
        }

        Assert.True(Progress() >= 1, "no use of the counter was counted");
    }

    private static int Progress()
    {
        foreach (var task in TaskManager.instance.CurTaskDatas)
        {
            if (task.id == CounterUseTask)
            {
                return task.value;
            }
        }

        Assert.Fail("the counter use task is not live");
        return -1;
    }

    /// <summary>The parcel station built at its first levels, every post of its items hired, and the counter task live.</summary>
    private static void StaffedDeliveryStation(SaveData save)
    {
        var map = save.maps.Find(m => m.id == (int)MapID.QingBei)!;
        var station = map.buildings.Find(b => b.id == (int)BuildingID.Delivery)!;
        station.isBuilt = 1;
        foreach (var room in station.rooms)
        {
            room.isBuilt = 1;
            foreach (var item in room.items)
            {
                item.Lv = Math.Max(1, item.Lv);
                foreach (var point in GameConfigManager.instance.ItemConfig[item.id].points ?? [])
                {
                    if (point.RoleId is (int)RoleID.KuaiDiYuan or (int)RoleID.GuiTaiYuan)
                    {
                        station.workers.Add(point.RoleId);
                    }
                }
            }
        }

        map.tasks.Clear();
        map.tasks.Add(new TaskData { id = CounterUseTask, value = 0 });
    }
}
