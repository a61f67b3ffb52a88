using System.Collections;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Routines;

/// <summary>Keeps every running routine and resumes each once a frame, after Update or at the frame's end.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];
    private static readonly List<Routine> Batch = [];

    static RoutineScheduler() => Runtime.OnReset(Running.Clear);

    public static int Count => Running.Count;

    public static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled && !owner.IsAwakening)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.Node}' is inactive");
            routine.Stop();
            return routine;
        }

        // A routine runs up to its first wait at once, as the caller expects.
        if (Step(routine))
        {
            Running.Add(routine);
        }

        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public static void Resume(RoutinePoint point)
    {
        Batch.Clear();
        Batch.AddRange(Running);
        foreach (var routine in Batch)
        {
            if (!routine.IsRunning)
            {
                continue;
            }

            var atEnd = ReferenceEquals(routine.Waiting, Wait.EndOfFrame);
            if (atEnd != (point == RoutinePoint.EndOfFrame))
            {
                continue;
            }

            // A routine that waited for the next frame in this frame's Update resumes only next frame.
            if (!atEnd && routine.SteppedFrame == Time.FrameCount)
            {
                continue;
            }

            if (routine.Waiting is IYieldInstruction wait && wait.KeepWaiting)
            {
                continue;
            }

            Step(routine);
        }

        Running.RemoveAll(r => !r.IsRunning);
    }

    private static bool Step(Routine routine)
    {
        routine.SteppedFrame = Time.FrameCount;
        try
        {
            return routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"A routine of {routine.Owner.GetType().Name} on '{routine.Owner.Node}' failed", e);
            routine.Stop();
            return false;
        }
    }
}
