namespace Quadrangle.Game.Progression.Cards;

// Chips and levels. Levels have no cap: past maxLv the level still rises and only the effect stops growing.
public static partial class CardSystem
{
    /// <summary>Chips needed to leave a level: 1 at level 0, otherwise the level times the card's chip factor.</summary>
    /// <remarks>A chip factor below 1 counts as 1, so a faulty table row can never make a level free and the level loop endless.</remarks>
    public static int GetCurLvTotalChip(int curLv, int chipFactor) =>
        curLv == 0 ? 1 : curLv * Math.Max(chipFactor, 1);

    /// <summary>Credits chips to a card: the new level and the chips left over, as [level, chips].</summary>
    public static int[] GetLvUpLvAndChip(int curLv, int curChip, int chipAdd, int chipFactor)
    {
        var chips = curChip + chipAdd;
        var need = GetCurLvTotalChip(curLv, chipFactor);
        while (chips >= need)
        {
            chips -= need;
            curLv++;
            need = GetCurLvTotalChip(curLv, chipFactor);
        }

        return [curLv, chips];
    }
}
