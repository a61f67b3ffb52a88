namespace Quadrangle.Engine.Routines;

/// <summary>How many routines are running, for checks that a scene ending takes its routines with it.</summary>
public static class RoutineStats
{
    public static int Running => RoutineScheduler.Count;
}
