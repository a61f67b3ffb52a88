using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Debug;

/// <content>Filling every free bed with a new student.</content>
public sealed partial class DebugPanel
{
    /// <summary>
    /// A new registered student on every free bed of a built bed item, then one student-count refresh. A bed counts
    /// as taken when a live student or a student record holds it, so students whose arrival the hourly pass holds
    /// back are seen too, and the fill always ends.
    /// </summary>
    public void MaxStudent()
    {
        var campus = GameManager.GetInstance();
        var spawner = World.Spawner.Spawner.GetInstance();
        if (campus != null && spawner != null)
        {
            var students = GameDataManager.instance.GetMapData().students;
            for (var uid = FreeBed(campus, students); uid != 0; uid = FreeBed(campus, students))
            {
                var record = new StudentData { registerUid = uid };
                students.Add(record);
                spawner.CreateStudent(record, InBedroom);
            }
        }

        EventManager.OnStudentInfoChange.BroadCastEvent();
    }

    /// <summary>The first student point of a built bed that nobody holds; 0 when every bed is taken.</summary>
    public static uint FreeBed(GameManager campus, List<StudentData> records)
    {
        campus.RoleDic.TryGetValue(RoleID.XueSheng, out var live);
        foreach (var item in campus.GetItems())
        {
            if (item.id != ItemID.Chuang || item.Lv <= 0)
            {
                continue;
            }

            for (var i = 0; i < item.points.Count; i++)
            {
                if (item.points[i].roleId != RoleID.XueSheng)
                {
                    continue;
                }

                var uid = Global.GetPointUid(item.Uid, i);
                if (!HeldByRecord(records, uid) && !HeldByLive(live, uid))
                {
                    return uid;
                }
            }
        }

        return 0;
    }

    private static bool HeldByRecord(List<StudentData> records, uint uid)
    {
        foreach (var record in records)
        {
            if (record.registerUid == uid)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HeldByLive(List<ICampusRole>? live, uint uid)
    {
        if (live == null)
        {
            return false;
        }

        foreach (var role in live)
        {
            if (role.RegisterPointUid == uid)
            {
                return true;
            }
        }

        return false;
    }
}
