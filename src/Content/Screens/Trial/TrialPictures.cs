using System.Globalization;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>
/// The offer cards' pictures of the trial rooms ("Image/RoomIcon/{id}"), rendered from each room as the trial
/// campus's buildings place it.
/// </summary>
public static class TrialPictures
{
    /// <summary>Pixels across and down: a card's picture strip is wider than it is high.</summary>
    public const int Width = 224;

    public const int Height = 150;

    private const string TrialRoomPrefix = "HDRoom_";

    /// <summary>
    /// Registers one picture per trial room. The buildings' layouts are looked up only when a picture is first
    /// drawn, so registering changes nothing of a new game.
    /// </summary>
    public static void Register()
    {
        foreach (var roomId in Enum.GetValues<RoomID>())
        {
            if (!roomId.ToString().StartsWith(TrialRoomPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var name = ((int)roomId).ToString(CultureInfo.InvariantCulture);
            Assets.Register<Sprite>(TiYanWnd.RoomIconFolder + name, () =>
                ModelPictures.Get("RoomIcon/" + name, Width, Height, () => Model(roomId)));
        }
    }

    private static Node Model(RoomID roomId)
    {
        foreach (var building in TiYanPlan.Create().Buildings)
        {
            foreach (var placed in BuildingKinds.Layout(building.Id).Rooms)
            {
                if (placed.Layout.Id == roomId)
                {
                    return PlacePictures.RoomModel(building.Id, roomId);
                }
            }
        }

        throw new KeyNotFoundException($"No trial building holds room {roomId}.");
    }
}
