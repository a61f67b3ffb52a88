/*
 * Publishes lazily made sprites for the management panel's icon paths. Register walks the building
 * kinds, then the rooms in the dormitory's layout, and ties each numeric id to a factory that asks
 * ModelPictures for a 184 by 144 picture of the matching model. Nothing is rendered during
 * Register itself; the model is only asked for inside the nested lambdas.
 */
using System.Globalization;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Manage;

namespace Quadrangle.Content.Screens.Manage;

/// <summary>
/// The management panel's small pictures, rendered from the models: each building kind ("Image/BuildingIcon/{id}")
/// and each dormitory room kind ("Image/RoomIcon/{id}").
/// </summary>
internal static class PanelPictures
{
    private const int Width = 184;
    private const int Height = 144;

    public static void Register()
    {
        foreach (var kind in BuildingKinds.All)
        {
            var id = kind.Id;
            var name = ((int)id).ToString(CultureInfo.InvariantCulture);
            Assets.Register<Sprite>(GuanLi.BuildingIconFolder + name, () =>
                ModelPictures.Get("BuildingIcon/" + name, Width, Height, () => PlacePictures.BuildingModel(id)));
        }

        // Placed rooms can share a kind, so the set lets only the first of each id through and no
        // room path is registered twice.
        var seen = new HashSet<RoomID>();
        foreach (var placed in BuildingKinds.Layout(BuildingID.Dormitory).Rooms)
        {
            var roomId = placed.Layout.Id;
            if (!seen.Add(roomId))
            {
                continue;
            }

            var name = ((int)roomId).ToString(CultureInfo.InvariantCulture);
            Assets.Register<Sprite>(GuanLi.RoomIconFolder + name, () =>
                ModelPictures.Get("RoomIcon/" + name, Width, Height, () => PlacePictures.RoomModel(BuildingID.Dormitory, roomId)));
        }
    }
}
