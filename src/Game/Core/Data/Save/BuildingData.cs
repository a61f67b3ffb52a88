namespace Quadrangle.Game.Core.Data;

/// <summary>One building copy in the save: its kind, whether it is built, its rooms in scene order and its staff.</summary>
public sealed class BuildingData
{
    public int id = -1;

    /// <summary>1 = built; -1 and 0 both read as not built.</summary>
    public int isBuilt = -1;

    public List<RoomData> rooms = [];

    /// <summary>The role id of each staff member assigned here, in hiring order; 0 is an empty post.</summary>
    public List<int> workers = [];

    /// <summary>Completes this record from the initial save's building copy at the same position.</summary>
    public void CheckProperty(BuildingData template)
    {
        if (id == -1)
        {
            id = template.id;
        }

        // A loaded -1 stays: only a place read as 0 takes what the template builds from the start.
        if (isBuilt == 0)
        {
            isBuilt = template.isBuilt;
        }

        SaveMerge.MergeList(rooms, template.rooms, static (loaded, t) => loaded.CheckProperty(t));
        SaveMerge.FillZeros(workers, template.workers);
    }
}
