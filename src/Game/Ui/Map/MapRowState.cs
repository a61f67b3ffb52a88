namespace Quadrangle.Game.Ui.Map;

/// <summary>The three looks of a campus row on the map.</summary>
public enum MapRowState
{
    Unlocked,

    /// <summary>Enough stars on the lower campuses and enough money: the travel button unlocks it.</summary>
    Unlockable,

    Locked,
}
