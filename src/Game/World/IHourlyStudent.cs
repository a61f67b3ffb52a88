namespace Quadrangle.Game.World;

/// <summary>A student as the clock's hourly pass treats it: its needs age by an hour, then it picks its next activity.</summary>
public interface IHourlyStudent
{
    /// <summary>The student has a bed and counts on the campus.</summary>
    bool IsRegistered { get; }

    void PropertyReduceByHour();

    void CheckEventPriority();
}
