using System.Globalization;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.World;

/// <summary>
/// A fixed spot in a dormitory room where rubbish can lie; the rubbish model is its child. The save names a spot
/// by its room index and its place among its siblings, so the scene keeps the spots' child order.
/// </summary>
public sealed class RubbishPoint : Component
{
    /// <summary>The building kind the spot belongs to.</summary>
    public BuildingID buildingID = BuildingID.Dormitory;

    /// <summary>The room kind the spot belongs to.</summary>
    public RoomID id = RoomID.BedRoom;

    /// <summary>Index of the spot's room within its building.</summary>
    public int roomIndex;

    /// <summary>The kind of rubbish shown.</summary>
    public int typeIndex;

    /// <summary>Rubbish lies here: the spot has a child that is not on its way out.</summary>
    public bool IsHad
    {
        get
        {
            foreach (var child in Node.Children)
            {
                if (!child.IsDestroying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>"room_sibling", such as "0_3" for the fourth child under room 0's spots.</summary>
    public string PointId => roomIndex.ToString(CultureInfo.InvariantCulture) + "_" + Node.SiblingIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The spot's number within its room: the second part of <see cref="PointId"/>.</summary>
    public int Number => Node.SiblingIndex;
}
