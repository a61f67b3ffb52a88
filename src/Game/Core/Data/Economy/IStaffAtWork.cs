namespace Quadrangle.Game.Core.Data;

/// <summary>Tells whether a staff member of a role is at work, in position, on an item; the campus's character registry answers it.</summary>
public interface IStaffAtWork
{
    /// <param name="role">A staff role.</param>
    /// <param name="itemUid">The packed id of the item.</param>
    bool IsWorkingAt(RoleID role, uint itemUid);
}
