using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.World;

/// <content>What the characters ask the registry: which room to walk to, which point is free, which point is theirs.</content>
public sealed partial class GameManager
{
    /// <summary>The built room of the kind with the fewest characters inside, then the fewest on their way; the earliest on ties.</summary>
    public Room? GetMinRoleRoom(RoomID rid) => MinRoleRoom(_roomOrder, rid);

    /// <summary>As <see cref="GetMinRoleRoom"/>, over the rooms of the building of the uid.</summary>
    public Room? GetMinRoleRoomInBuilding(RoomID rid, uint buildingUid)
    {
        var building = GetBuilding(buildingUid);
        if (building == null)
        {
            Log.Error("没有在此建筑物找到目标room:" + rid);
            return null;
        }

        return MinRoleRoom(building.rooms, rid);
    }

    /// <summary>False only when every built item of the kind in the room has a first free student point that nobody targets.</summary>
    public bool isHaveStudentUsing(uint roomUid, ItemID iid)
    {
        var room = GetRoom(roomUid);
        if (room == null)
        {
            return false;
        }

        RoleDic.TryGetValue(RoleID.XueSheng, out var students);
        RoleDic.TryGetValue(RoleID.Customer, out var visitors);
        foreach (var item in room.items)
        {
            if (item.id != iid || item.Lv == 0)
            {
                continue;
            }

            var p = item.GetNoUsingPoint(RoleID.XueSheng);
            if (p == null || students == null || Targets(students, p.uid, true) || (visitors != null && Targets(visitors, p.uid, true)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first free student point of a built item of the kind in the room that no student or visitor targets; 0 when none.</summary>
    public uint GetNoStudentTargetItemPointInRoom(uint roomUid, ItemID iid)
    {
        var room = GetRoom(roomUid);
        if (room == null)
        {
            return 0;
        }

        RoleDic.TryGetValue(RoleID.XueSheng, out var students);
        RoleDic.TryGetValue(RoleID.Customer, out var visitors);
        foreach (var item in room.items)
        {
            if (item.id != iid || item.Lv == 0)
            {
                continue;
            }

            var p = item.GetNoUsingPoint(RoleID.XueSheng);
            if (p == null || (students != null && Targets(students, p.uid, true)) || (visitors != null && Targets(visitors, p.uid, true)))
            {
                continue;
            }

            return p.uid;
        }

        return 0;
    }

    /// <summary>True, with the lectern's uid, when a teacher heads for the teacher point of a lectern of the room.</summary>
    public bool isHaveTeachInJiangTai(uint roomUid, out uint jtUid)
    {
        jtUid = 0;
        var room = GetRoom(roomUid);
        foreach (var lectern in _jiangTais)
        {
            if (lectern.Parent != room)
            {
                continue;
            }

            var p = lectern.GetPoint(RoleID.LaoShi);
            if (!RoleDic.TryGetValue(RoleID.LaoShi, out var teachers))
            {
                return false;
            }

            if (p != null && Targets(teachers, p.uid, false))
            {
                jtUid = lectern.Uid;
                return true;
            }
        }

        return false;
    }

    /// <summary>The first free teacher point of a built lectern that no teacher targets; 0 when none.</summary>
    public uint GetNoTeacherTargetJiangTaiPoint()
    {
        RoleDic.TryGetValue(RoleID.LaoShi, out var teachers);
        foreach (var lectern in _jiangTais)
        {
            if (lectern.Lv == 0)
            {
                continue;
            }

            var p = lectern.GetNoUsingPoint(RoleID.LaoShi);
            if (p != null && (teachers == null || !Targets(teachers, p.uid, true)))
            {
                return p.uid;
            }
        }

        return 0;
    }

    /// <summary>In the room of the role's target, the point for its role of the first built item of the kind; 0 when none.</summary>
    public uint GetMinQueueItemPoint(ICampusRole role, ItemID iid)
    {
        var room = GetRoom(role.TargetUid);
        if (room == null)
        {
            return 0;
        }

        foreach (var item in room.items)
        {
            if (item.id == iid && item.Lv != 0 && item.GetPoint(role.RoleId) is { } p)
            {
                return p.uid;
            }
        }

        return 0;
    }

    /// <summary>The first point of a built item of the kind, for exactly that role, that nobody of the role keeps as theirs.</summary>
    public uint RoleRegisterPoint(ItemID itemId, RoleID roleId)
    {
        RoleDic.TryGetValue(roleId, out var holders);
        foreach (var item in _itemOrder)
        {
            if (item.id != itemId || item.Lv <= 0)
            {
                continue;
            }

            for (var i = 0; i < item.points.Count; i++)
            {
                if (item.points[i].roleId != roleId)
                {
                    continue;
                }

                var uid = Global.GetPointUid(item.Uid, i);
                if (holders == null)
                {
                    return uid;
                }

                if (!IsRegistered(holders, uid))
                {
                    Log.Info("学生 注册点位->" + itemId + "->" + roleId + "->" + uid.ToString("X"));
                    return uid;
                }
            }
        }

        Log.Error("没有找到符合的点:" + itemId + "->" + roleId + ")");
        return 0;
    }

    /// <summary>The points of built items of the kind that are for exactly that role; points for everyone do not count.</summary>
    public int GetItemPointAmount(ItemID itemId, RoleID roleId) => CountPoints(itemId, roleId, idleOnly: false);

    /// <summary>As <see cref="GetItemPointAmount"/>, counting only the points nobody of the role keeps as theirs.</summary>
    public int GetIdleItemPointAmount(ItemID itemId, RoleID roleId) => CountPoints(itemId, roleId, idleOnly: true);

    private static Room? MinRoleRoom(List<Room> rooms, RoomID rid)
    {
        Room? best = null;
        foreach (var room in rooms)
        {
            if (room == null || !room.IsBuilt || room.id != rid)
            {
                continue;
            }

            if (best == null || room.RoleNum < best.RoleNum || (room.RoleNum == best.RoleNum && room.WillEnterRoleNum < best.WillEnterRoleNum))
            {
                best = room;
            }
        }

        return best;
    }

    private static bool Targets(List<ICampusRole> roles, uint pointUid, bool withWish)
    {
        foreach (var role in roles)
        {
            if (role.TargetUid == pointUid || (withWish && role.WishTargetUid == pointUid))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsRegistered(List<ICampusRole> roles, uint pointUid)
    {
        foreach (var role in roles)
        {
            if (role.RegisterPointUid == pointUid)
            {
                return true;
            }
        }

        return false;
    }

    private int CountPoints(ItemID itemId, RoleID roleId, bool idleOnly)
    {
        List<ICampusRole>? holders = null;
        if (idleOnly)
        {
            RoleDic.TryGetValue(roleId, out holders);
        }

        var count = 0;
        foreach (var item in GetItemsByItemId(itemId))
        {
            if (item.Lv <= 0)
            {
                continue;
            }

            foreach (var p in item.points)
            {
                if (p.roleId == roleId && (holders == null || !IsRegistered(holders, p.uid)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
