namespace Quadrangle.Game.Core.Data;

/// <summary>One item of a room in the save: its kind and its level (0 not yet bought, -1 not filled).</summary>
public sealed class ItemData
{
    public int id = -1;

    public int Lv = -1;

    /// <summary>Completes this record from the initial save's item at the same position.</summary>
    public void CheckProperty(ItemData template)
    {
        // The scene decides what stands in a slot, so an id that disagrees with it is the save's mistake.
        if (id == -1 || id != template.id)
        {
            id = template.id;
        }

        if (Lv == -1)
        {
            Lv = template.Lv;
        }
    }
}
