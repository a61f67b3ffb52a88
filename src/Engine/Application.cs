namespace Quadrangle.Engine;

/// <summary>The life of the game process as the rules see it: going to the background, coming back, quitting.</summary>
public static class Application
{
    static Application() => Runtime.OnReset(Reset);

    /// <summary>Raised with true when the game goes to the background and with false when it returns.</summary>
    public static event Action<bool>? Paused;

    /// <summary>
    /// Raised just before the game goes to the background and just before it quits, ahead of <see cref="Paused"/>
    /// and <see cref="Quitting"/>: work that must reach the save (a reward still on its way) finishes here.
    /// </summary>
    public static event Action? Suspending;

    /// <summary>Raised once when the game is about to quit; the last chance to save.</summary>
    public static event Action? Quitting;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>The player's language as a short code ("en", "zh").</summary>
    public static string Language { get; set; } = "en";

    /// <summary>The game's version as shown to the player and sent with reports.</summary>
    public static string Version { get; set; } = "1.0.0";

    /// <summary>Set by the host when the window is minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            Suspending?.Invoke();
        }

        Paused?.Invoke(paused);
    }

    /// <summary>Runs the quit handlers once; the host then closes the window.</summary>
    public static void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        Suspending?.Invoke();
        Quitting?.Invoke();
    }

    private static void Reset()
    {
        Suspending = null;
        Paused = null;
        Quitting = null;
        IsPaused = false;
        IsQuitting = false;
    }
}
