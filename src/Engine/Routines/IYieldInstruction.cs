namespace Quadrangle.Engine.Routines;

/// <summary>Something a routine can yield to wait on; the routine resumes once it stops waiting.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
