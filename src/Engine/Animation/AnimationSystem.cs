/*
 * Holds the enabled animators in one static list and evaluates them in the order they registered.
 * Animators add and remove themselves as they are enabled and disabled, which may happen while
 * Step is walking the list. Removal then only leaves a null, and Step clears the nulls once the
 * walk is over.
 */
namespace Quadrangle.Engine.Animation;

/// <summary>The engine system that steps every enabled animator once a frame, after the components' updates.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private static readonly AnimationSystem Instance = new();
    private static readonly List<Animator?> Animators = [];
    private static bool _stepping;
    private static bool _holes;

    static AnimationSystem() => Runtime.OnReset(Reset);

    private AnimationSystem()
    {
    }

    public SystemPhase Phase => SystemPhase.Update;

    public static int Count
    {
        get
        {
            // Nulls left by removals during a step are not counted.
            var count = 0;
            foreach (var a in Animators)
            {
                count += a == null ? 0 : 1;
            }

            return count;
        }
    }

    public void Step()
    {
        _stepping = true;
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        try
        {
            // Animators enabled during the step are appended and play from the next frame.
            var count = Animators.Count;
            for (var i = 0; i < count; i++)
            {
                var animator = Animators[i];
                if (animator == null)
                {
                    continue;
                }

                // A failure is logged and kept to its own animator, so the rest still play this
                // frame.
                try
                {
                    animator.Evaluate((animator.IgnoreTimeScale ? unscaled : scaled) * animator.Speed);
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Error($"Animator on '{animator.Node}' failed", e);
                }
            }
        }
        finally
        {
            // Done in a finally block so the list can't stay marked as being stepped.
            _stepping = false;
            if (_holes)
            {
                Animators.RemoveAll(static a => a == null);
                _holes = false;
            }
        }
    }

    internal static void Register(Animator animator)
    {
        Runtime.AddSystem(Instance);
        Animators.Add(animator);
    }

    internal static void Unregister(Animator animator)
    {
        var at = Animators.IndexOf(animator);
        if (at < 0)
        {
            return;
        }

        if (_stepping)
        {
            // Removing the entry now would shift the later ones: if the first of three disabled
            // itself, the second would move to index 0 and be skipped.
            Animators[at] = null;
            _holes = true;
        }
        else
        {
            Animators.RemoveAt(at);
        }
    }

    private static void Reset()
    {
        Animators.Clear();
        _stepping = false;
        _holes = false;
    }
}
