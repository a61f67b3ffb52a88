/*
 * Lets the clock's hourly pass age students by list index; the registry holds back joins and
 * removals while that pass runs, so indexes stay put.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.World;

/// <content>The students of the role registry as the clock's hourly pass walks them.</content>
public sealed partial class GameManager : IHourlyStudents
{
    /// <summary>
    /// -1 means no student list exists yet, while an emptied list gives 0.
    /// </summary>
    public int StudentCount => RoleDic.TryGetValue(RoleID.XueSheng, out var list) ? list.Count : -1;

    public bool AgeStudent(int index)
    {
        // An index past the end or a student not registered yields false, leaving that student
        // unchanged.
        if (!RoleDic.TryGetValue(RoleID.XueSheng, out var list) || index >= list.Count
            || list[index] is not IHourlyStudent { IsRegistered: true } student)
        {
            return false;
        }

        student.PropertyReduceByHour();
        student.CheckEventPriority();
        return true;
    }
}
