namespace Quadrangle.Engine.Routines;

/// <summary>The two points of a frame at which routines resume.</summary>
internal enum RoutinePoint
{
    AfterUpdate,
    EndOfFrame,
}
