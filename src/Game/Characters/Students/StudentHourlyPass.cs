using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

/// <summary>The clock's hourly walk over the campus's students: each registered student ages an hour and chooses its activities anew.</summary>
public sealed class StudentHourlyPass : IHourlyStudents
{
    public static StudentHourlyPass Instance { get; } = new();

    public int StudentCount =>
        GameManager.GetInstance() is { } campus && campus.RoleDic.TryGetValue(RoleID.XueSheng, out var students) ? students.Count : -1;

    public bool AgeStudent(int index)
    {
        if (GameManager.GetInstance() is not { } campus || !campus.RoleDic.TryGetValue(RoleID.XueSheng, out var students)
            || index >= students.Count || students[index] is not Student { IsRegistered: true } student)
        {
            return false;
        }

        student.PropertyReduceByHour();
        student.CheckEventPriority();
        return true;
    }
}
