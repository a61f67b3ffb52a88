using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Trial;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Tests.Trial;

/// <summary>
/// Campus 1 with its first dormitory built, so students can be admitted to beds; the other campuses stay unbuilt.
/// Helpers admit students and put an offer out.
/// </summary>
public abstract class TrialCampusFixture : RunningCampus
{
    protected TrialCampusFixture()
        : base(4, BuildFirstDormitory)
    {
    }

    protected static ExperienceDataMgr Trip => ExperienceDataMgr.instance;

    /// <summary>A registered student in the next free bed, with every need at <paramref name="need"/>.</summary>
    protected static Student Admit(float need = 50f, int sex = 0)
    {
        var uid = GameManager.GetInstance()!.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng);
        Assert.NotEqual(0u, uid);
        var data = new StudentData { registerUid = uid, property = [need, need, need, need, need], sex = sex };
        GameDataManager.instance.UpdateStudentData(uid, data.property, sex);
        var student = Spawner.GetInstance()!.CreateStudent(data, -1);
        Assert.NotNull(student);
        return student;
    }

    protected static void SetHour(int hour) => TimeManager.GetInstance().SetHourAndMinute(hour, 0);

    /// <summary>An offer out at 10:00 with one student on the campus.</summary>
    protected static void MakeOffer()
    {
        if (Trip.Participants.Count == 0 && (GameManager.GetInstance()!.RoleDic.GetValueOrDefault(RoleID.XueSheng)?.Count ?? 0) == 0)
        {
            Admit();
        }

        SetHour(10);
        Trip.State = ExperienceState.Start;
        Assert.True(Trip.StartExperience());
    }

    /// <summary>The table row of a trial room.</summary>
    protected static TiYanRoomProperty Row(RoomID room) => GameConfigManager.instance.TiYanRoomPropertyDic[room];

    private static void BuildFirstDormitory(SaveData save)
    {
        foreach (var map in save.maps)
        {
            foreach (var building in map.buildings)
            {
                if (map.id != (int)MapID.QingBei || building.id != (int)BuildingID.Dormitory || building.isBuilt == 1)
                {
                    continue;
                }

                building.isBuilt = 1;
                foreach (var room in building.rooms)
                {
                    room.isBuilt = 1;
                    foreach (var item in room.items)
                    {
                        item.Lv = Math.Max(1, item.Lv);
                    }
                }

                return;
            }
        }
    }
}
