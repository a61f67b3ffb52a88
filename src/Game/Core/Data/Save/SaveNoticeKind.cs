namespace Quadrangle.Game.Core.Data;

/// <summary>What happened to the player's save that the interface should tell them.</summary>
public enum SaveNoticeKind
{
    /// <summary>The save could not be read; it was kept under another name and the previous good save loaded.</summary>
    PreviousSaveLoaded = 1,

    /// <summary>The save could not be read; it was kept under another name and a new game started.</summary>
    NewGameStarted = 2,

    /// <summary>Writing the save failed; the earlier save on disk is unchanged.</summary>
    SaveFailed = 3,

    /// <summary>The save held values no game can reach; they were put right and the save as found was kept.</summary>
    SaveRepaired = 4,
}
