using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.World;

/// <content>The role registry: the campus's live characters by role, with adds and removes deferred while the hourly student pass runs.</content>
public sealed partial class GameManager : IStaffAtWork
{
    private readonly List<ICampusRole> _removeList = [];
    private readonly List<ICampusRole> _willAddStudentList = [];

    /// <summary>Every live character of the campus by role id; a list, once made, is never removed.</summary>
    public Dictionary<RoleID, List<ICampusRole>> RoleDic { get; } = [];

    /// <summary>Students in the graduation line-up.</summary>
    public int GraduatingStudent;

    /// <summary>Graduates that reached the waiting step of the line-up.</summary>
    public int GraduateWaitingStudent;

    private static bool IsStudentPassRunning => TimeManager.HasInstance() && TimeManager.GetInstance().IsCheckStudentProperty;

    /// <summary>True while students that joined during the hourly student pass still wait to enter the registry.</summary>
    public bool HasWaitingStudents => _willAddStudentList.Count > 0;

    /// <summary>A character joins the campus; a student waits while the hourly student pass runs.</summary>
    public void AddRole(RoleID id, ICampusRole role)
    {
        if (id == RoleID.XueSheng && IsStudentPassRunning)
        {
            _willAddStudentList.Add(role);
            return;
        }

        if (!RoleDic.TryGetValue(id, out var list))
        {
            list = [];
            RoleDic[id] = list;
        }

        list.Add(role);
    }

    /// <summary>A character leaves: its point is free at once, its routines stop, and it goes in the next frame step.</summary>
    public void RemoveRole(ICampusRole role)
    {
        if (!RoleDic.ContainsKey(role.RoleId))
        {
            return;
        }

        role.RegisterPointUid = 0;
        role.StopAllRoutines();
        _removeList.Add(role);
    }

    /// <summary>The number of characters of the role, 0 when none has joined.</summary>
    public int GetRoleAmount(RoleID id) => RoleDic.TryGetValue(id, out var list) ? list.Count : 0;

    /// <summary>The staff of the role that work in that building copy.</summary>
    public int GetWorkerAmountInBuilding(RoleID id, BuildingID bId, int bIdx)
    {
        if (!RoleDic.TryGetValue(id, out var list))
        {
            return 0;
        }

        var count = 0;
        foreach (var role in list)
        {
            if (role is ICampusWorker worker && worker.WorkBuildingId == bId && worker.WorkBuildingIdx == bIdx)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first student whose registered point is that uid, or null when the first match is no student.</summary>
    public ICampusStudent? GetStudentByReg(uint registerPointUid)
    {
        if (!RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            return null;
        }

        foreach (var role in students)
        {
            if (role.RegisterPointUid == registerPointUid)
            {
                return role as ICampusStudent;
            }
        }

        return null;
    }

    /// <summary>Who else stands at the item of the uid: the user of the first point that is not of role <paramref name="me"/>.</summary>
    public ICampusRole? GetOtherRole(RoleID me, uint uid)
    {
        if (me == RoleID.Customer)
        {
            me = RoleID.XueSheng;
        }

        foreach (var p in GetItem(uid).points)
        {
            if (p.roleId == me)
            {
                continue;
            }

            if (p.roleId is RoleID.EveryOne or RoleID.XueSheng or RoleID.Customer)
            {
                return FirstInPosition(RoleID.XueSheng, p.uid) ?? FirstInPosition(RoleID.Customer, p.uid);
            }

            if (RoleDic.ContainsKey(p.roleId))
            {
                return FirstInPosition(p.roleId, p.uid);
            }
        }

        return null;
    }

    bool IStaffAtWork.IsWorkingAt(RoleID role, uint itemUid)
    {
        if (!RoleDic.TryGetValue(role, out var list))
        {
            return false;
        }

        foreach (var r in list)
        {
            // A worker whose shift is over mans nothing, though it may still stand at its point.
            if (r is ICampusWorker { IsWorking: false })
            {
                continue;
            }

            if (r.IsInPosition && r.TargetUid != 0 && (r.TargetUid & Core.Framework.Global.ItemMask) == itemUid)
            {
                return true;
            }
        }

        return false;
    }

    protected override void Update()
    {
        if (_willAddStudentList.Count == 0 && _removeList.Count == 0)
        {
            return;
        }

        if (IsStudentPassRunning)
        {
            return;
        }

        if (_willAddStudentList.Count > 0)
        {
            foreach (var student in _willAddStudentList)
            {
                AddRole(RoleID.XueSheng, student);
            }

            _willAddStudentList.Clear();
        }

        if (_removeList.Count > 0)
        {
            foreach (var role in _removeList)
            {
                if (RoleDic.TryGetValue(role.RoleId, out var list))
                {
                    list.Remove(role);
                }

                Node.Destroy(role.Node);
            }

            _removeList.Clear();
        }
    }

    private void InitRoleRegistry()
    {
        RoleDic.Clear();
        _removeList.Clear();
        _willAddStudentList.Clear();
    }

    private ICampusRole? FirstInPosition(RoleID id, uint pointUid)
    {
        if (!RoleDic.TryGetValue(id, out var list))
        {
            return null;
        }

        foreach (var role in list)
        {
            if (role.TargetUid == pointUid && role.IsInPosition)
            {
                return role;
            }
        }

        return null;
    }
}
