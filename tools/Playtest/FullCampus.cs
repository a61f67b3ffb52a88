using Quadrangle.Engine.Storage;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World.Spawner;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// A campus with everything built: before the load, a stored save where every building, room and item of the campus
/// is built and every staff post hired; once loaded, a student in every bed.
/// </summary>
internal static class FullCampus
{
    /// <summary>The needs a student starts with in a filled bed: those of a newcomer.</summary>
    private const float StartNeed = Config.STUDENT_PORPERTY_INIT;

    /// <summary>Stages of study the filled beds' students are spread over; the last graduate on the first morning, so newcomers come.</summary>
    private const int Years = 4;

    /// <summary>Writes the stored save of a fully built campus from the initial save; false when it has no such campus.</summary>
    public static bool WriteSave(string initSaveText, int campus)
    {
        var save = SaveDocument.Read(initSaveText);
        MapData? map = null;
        foreach (var m in save.maps)
        {
            if (m.id == campus)
            {
                map = m;
            }
        }

        if (map == null)
        {
            return false;
        }

        map.isUnLocked = 1;

        // A later campus is played as if the player had travelled there: it becomes the current one.
        if (campus != (int)MapID.QingBei)
        {
            DataStore.Preferences.SetInt(Global.CurMapIdKey, campus);
            Global.curMapID = (MapID)campus;
        }

        // A full campus is a campus played for a while: the opening tutorial is long over.
        save.guideStepId = GuideManager.NoGuideStep;
        foreach (var building in map.buildings)
        {
            building.isBuilt = 1;
            foreach (var room in building.rooms)
            {
                room.isBuilt = 1;
                foreach (var item in room.items)
                {
                    item.Lv = Math.Max(1, item.Lv);
                }
            }
        }

        HireEveryPost(map);
        RecruitEveryGuard(save);
        DataStore.Saves.Save(GameDataManager.SaveKey, SaveDocument.Write(save));

        // The game opens on the campus last played.
        DataStore.Preferences.SetInt(Global.CurMapIdKey, campus);
        return true;
    }

    /// <summary>Every kind of guard recruited at its first level, as a campus played for a while has them.</summary>
    private static void RecruitEveryGuard(SaveData save)
    {
        save.anBaos.Clear();
        foreach (var (id, _) in GameConfigManager.instance.AnBaoRoleConfigDic)
        {
            save.anBaos.Add(new AnBaoData { id = (int)id, lv = 1 });
        }
    }

    /// <summary>
    /// Gives every free bed a student, made in its bedroom as a restored save would, the years spread from newcomers
    /// to students about to graduate; returns how many.
    /// </summary>
    public static int FillBeds()
    {
        var manager = GameManager.GetInstance()!;
        var spawner = Spawner.GetInstance()!;
        var filled = 0;
        var free = manager.GetItemPointAmount(ItemID.Chuang, RoleID.XueSheng) - manager.GetRoleAmount(RoleID.XueSheng);
        for (var i = 0; i < free; i++)
        {
            var uid = manager.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng);
            var sex = filled % 2;
            var study = Config.STUDENT_PORPERTY_MAX * ((filled % Years) + 1) / (float)Years;
            var data = new StudentData { registerUid = uid, property = [StartNeed, StartNeed, StartNeed, StartNeed, study], sex = sex };
            GameDataManager.instance.UpdateStudentData(uid, data.property, sex);
            if (spawner.CreateStudent(data, -1) is not Student)
            {
                break;
            }

            filled++;
        }

        // As the developer tools' bed filling does: the HUD's count of students against beds follows.
        EventManager.OnStudentInfoChange.BroadCastEvent();
        return filled;
    }

    /// <summary>
    /// Every role that works at items gets one member of staff for each of its posts on the built items of the
    /// building kind it is hired into: the first of its kinds that the campus has, as the game hires.
    /// </summary>
    private static void HireEveryPost(MapData map)
    {
        var tables = GameConfigManager.instance;
        foreach (var role in tables.RoleConfig.Values)
        {
            var kinds = role.targetBuildIds ?? [];
            var first = Array.FindIndex(kinds, id => map.buildings.Exists(b => b.id == id));
            if (first < 0)
            {
                continue;
            }

            foreach (var building in map.buildings)
            {
                if (building.id != kinds[first])
                {
                    continue;
                }

                var posts = 0;
                foreach (var room in building.rooms)
                {
                    foreach (var item in room.items)
                    {
                        if (Array.IndexOf(role.targetItemIds ?? [], item.id) < 0 || !tables.ItemConfig.TryGetValue(item.id, out var config))
                        {
                            continue;
                        }

                        foreach (var point in config.points ?? [])
                        {
                            posts += point.RoleId == role.id ? 1 : 0;
                        }
                    }
                }

                for (var i = 0; i < posts; i++)
                {
                    building.workers.Add(role.id);
                }
            }
        }
    }
}
