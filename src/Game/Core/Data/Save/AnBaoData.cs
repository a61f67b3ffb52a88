namespace Quadrangle.Game.Core.Data;

/// <summary>One security guard (an bao) owned: its config id, its level and the seconds of rest left.</summary>
public sealed class AnBaoData
{
    public int id;

    /// <summary>1 when recruited.</summary>
    public int lv;

    public float cdTime;
}
