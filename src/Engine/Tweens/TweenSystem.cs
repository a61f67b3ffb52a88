/*
 * Keeps the free tweens in two static lists and advances them once per Step, by scaled or real
 * time as each one asks. Add puts a new tween in Running, or in Added while a step is walking
 * Running, and the step merges Added at its end. Killing only makes a tween inactive; it stays
 * listed until a later step drops it.
 */
namespace Quadrangle.Engine.Tweens;

/// <summary>The engine system that steps every free tween once a frame, after the components' updates.</summary>
public sealed class TweenSystem : IEngineSystem
{
    private static readonly TweenSystem Instance = new();
    private static readonly List<Tween> Running = [];
    private static readonly List<Tween> Added = [];
    private static bool _stepping;

    static TweenSystem() => Runtime.OnReset(Reset);

    private TweenSystem()
    {
    }

    public SystemPhase Phase => SystemPhase.Update;

    /// <summary>Free tweens that are playing or waiting for their delay.</summary>
    public static int Count => Running.Count + Added.Count;

    public void Step()
    {
        _stepping = true;
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var kept = 0;
        try
        {
            for (var i = 0; i < Running.Count; i++)
            {
                var tween = Running[i];
                // A tween that a sequence has taken over leaves the list here without being
                // advanced.
                var live = tween.Owner == null && tween.Advance(tween.IgnoreTimeScale ? unscaled : scaled);
                if (live)
                {
                    // Survivors move down in order: if B has finished in [A, B, C], C lands in
                    // slot 1, kept ends at 2 and the tail from there is cut.
                    Running[kept++] = tween;
                }
            }
        }
        finally
        {
            Running.RemoveRange(kept, Running.Count - kept);
            Running.AddRange(Added);
            Added.Clear();
            _stepping = false;
        }
    }

    internal static T Add<T>(T tween)
        where T : Tween
    {
        Runtime.AddSystem(Instance);
        (_stepping ? Added : Running).Add(tween);
        return tween;
    }

    internal static int KillTarget(object target, bool complete)
    {
        var killed = KillIn(Running, target, complete);
        return killed + KillIn(Added, target, complete);
    }

    internal static void KillAll()
    {
        // Without an owner check, tweens that a sequence owns but no step has dropped yet are
        // killed too.
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Kill();
        }

        for (var i = 0; i < Added.Count; i++)
        {
            Added[i].Kill();
        }
    }

    internal static bool IsTweening(object target)
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[Running, Added])
        {
            foreach (var tween in list)
            {
                if (tween.IsActive && tween.Owner == null && Equals(tween.Target, target))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var killed = 0;
        // Kill runs callbacks that may add tweens to this list, which would make a foreach throw;
        // the index loop also reaches those additions.
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (tween.IsActive && tween.Owner == null && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static void Reset()
    {
        Running.Clear();
        Added.Clear();
        _stepping = false;
    }
}
