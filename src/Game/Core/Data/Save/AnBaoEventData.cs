namespace Quadrangle.Game.Core.Data;

/// <summary>One security event waiting for the player: its config id, campus, level and the seconds before it lapses.</summary>
public sealed class AnBaoEventData
{
    public int id;

    /// <summary>A <see cref="MapID"/> value.</summary>
    public int mapId;

    public int lv;

    public float timeLeft;
}
