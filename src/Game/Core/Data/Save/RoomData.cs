namespace Quadrangle.Game.Core.Data;

/// <summary>One room of a building copy in the save: its kind, whether it is built, and its items in scene order.</summary>
public sealed class RoomData
{
    public int id = -1;

    /// <summary>1 = built; -1 and 0 both read as not built.</summary>
    public int isBuilt = -1;

    public List<ItemData> items = [];

    /// <summary>Completes this record from the initial save's room at the same position.</summary>
    public void CheckProperty(RoomData template)
    {
        if (id == -1)
        {
            id = template.id;
        }

        if (isBuilt == 0)
        {
            isBuilt = template.isBuilt;
        }

        SaveMerge.MergeList(items, template.items, static (loaded, t) => loaded.CheckProperty(t));
    }
}
