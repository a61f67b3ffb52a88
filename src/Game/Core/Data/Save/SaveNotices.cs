using Quadrangle.Engine;

namespace Quadrangle.Game.Core.Data;

/// <summary>
/// Messages about the save waiting for the interface. The load runs before any screen exists, so notices are
/// queued; a screen takes them with <see cref="TryTake"/>, and <see cref="Raised"/> tells one that is already up.
/// </summary>
public static class SaveNotices
{
    private static readonly Queue<SaveNotice> Waiting = new();

    static SaveNotices() => Runtime.OnReset(Reset);

    public static event Action<SaveNotice>? Raised;

    public static int Count => Waiting.Count;

    public static void Raise(SaveNotice notice)
    {
        Waiting.Enqueue(notice);
        Raised?.Invoke(notice);
    }

    public static bool TryTake(out SaveNotice notice) => Waiting.TryDequeue(out notice!);

    private static void Reset()
    {
        Waiting.Clear();
        Raised = null;
    }
}
