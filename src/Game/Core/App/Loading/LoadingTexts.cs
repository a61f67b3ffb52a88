namespace Quadrangle.Game.Core.App.Loading;

/// <summary>The loading screen's own texts: their keys, and the English used when the text table itself did not load.</summary>
public static class LoadingTexts
{
    public const string DataFault = "text_2500";
    public const string DataFaultFallback = "The game data could not be loaded, so the game cannot start.\n{0}";

    public const string MissingCampus = "text_2501";
    public const string MissingCampusFallback = "Campus {0} is not part of this build yet, so it cannot open.";

    public const string StillWaiting = "text_2502";
    public const string StillWaitingFallback = "Still getting ready: {0}";
}
