namespace Quadrangle.Game.Characters;

/// <summary>What the work atom needs of a staff member: whether its shift runs and whether it serves clients at its point.</summary>
public interface IWorkShift
{
    /// <summary>The shift runs; once false the worker finishes its client and leaves its point.</summary>
    bool IsWorking { get; }

    /// <summary>The worker serves the clients that come to the paired point, rather than working alone.</summary>
    bool IsToStudentWork { get; }
}
