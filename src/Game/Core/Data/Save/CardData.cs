namespace Quadrangle.Game.Core.Data;

/// <summary>One owned card: the chips held toward it and its level.</summary>
public sealed class CardData
{
    public int curChip;

    public int curLv;
}
