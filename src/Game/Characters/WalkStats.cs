using Quadrangle.Engine;

namespace Quadrangle.Game.Characters;

/// <summary>Counts the characters' walks and the stuck walks that ended with a jump to their end, since the last reset.</summary>
public static class WalkStats
{
    static WalkStats() => Runtime.OnReset(static () =>
    {
        Walks = 0;
        Teleports = 0;
    });

    /// <summary>Paths found and set out on.</summary>
    public static int Walks { get; private set; }

    /// <summary>Walks that made no headway for the agent's stuck time and were finished by putting the walker at the end.</summary>
    public static int Teleports { get; private set; }

    internal static void CountWalk() => Walks++;

    internal static void CountTeleport() => Teleports++;
}
