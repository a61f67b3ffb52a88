namespace Quadrangle.Game.Core.Time;

/// <summary>
/// The campus's students as the clock's hourly pass walks them: the campus registry implements it and hands it
/// to <see cref="TimeManager.Students"/>.
/// </summary>
public interface IHourlyStudents
{
    /// <summary>Entries of the registry's student list, or -1 when the registry has no student list.</summary>
    int StudentCount { get; }

    /// <summary>
    /// Ages the needs of the entry by one hour and lets it choose its next activity; false, and nothing done, when
    /// the entry is not a registered student.
    /// </summary>
    bool AgeStudent(int index);
}
