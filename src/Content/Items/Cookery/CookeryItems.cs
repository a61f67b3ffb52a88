/*
 * Ties each cookery ItemID to a footprint, a set of points and a builder that turns a level into a
 * Node. Register hands RegisterShapes to the catalogue under this class's name, and RegisterShapes
 * passes each item on through Add. Builders go in as method references, so registering builds no
 * model. The six benches share one teacher array and the six stations one cooks array, so a change
 * to either reaches six items.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Items.Cookery;

/// <summary>
/// Registers the shapes of the cookery building's items: the demonstration bench (JiangTai) and the four-place
/// student stations (KeZhuo) of its six kitchens, each kitchen's wall display (ZhuangShi), and the cookery
/// office's screen.
/// </summary>
public static class CookeryItems
{
    private const float Facing = 0f;

    /// <summary>Registers every shape once per process; the catalogue keeps them across runtime resets.</summary>
    public static void Register() => ItemShapes.RegisterGroupOnce(nameof(CookeryItems), RegisterShapes);

    private static void RegisterShapes()
    {
        ItemPointShape[] teacher = [ItemPointShape.StandingAt(DemoBenches.ChefSpot, Facing, new Vector3(0f, 0f, -0.8f))];
        var cooks = new ItemPointShape[KitchenStations.CookSpots.Length];
        for (var i = 0; i < cooks.Length; i++)
        {
            var spot = KitchenStations.CookSpots[i];
            // The first position keeps the spot's Z but moves X to the aisle on the same side: a
            // spot with negative X gets -AisleX, and an X of exactly 0 would give 0.
            cooks[i] = new ItemPointShape(new Vector3(MathF.Sign(spot.X) * KitchenStations.AisleX, 0f, spot.Z), spot, Facing);
        }

        // The width of 3.8 covers the widest bench part, the 3.7 plinth; the depth of 3.4 is twice
        // the 1.7 that ChefSpot lies behind the middle.
        var bench = new Vector2(3.8f, 3.4f);
        var station = new Vector2(KitchenStations.Width, 4.8f);
        var display = new Vector2(4.4f, 1.2f);
        Add(ItemID.JiangTai_MianDianJiangTai, bench, teacher, DemoBenches.Pastry);
        Add(ItemID.KeZhuo_MianDianKeZhuo, station, cooks, KitchenStations.Pastry, 10);
        Add(ItemID.JiangTai_QieCaiJiangTai, bench, teacher, DemoBenches.KnifeSkills);
        Add(ItemID.KeZhuo_QieCaiKeZhuo, station, cooks, KitchenStations.KnifeSkills, 10);
        Add(ItemID.JiangTai_ChaoCaiJiangTai, bench, teacher, DemoBenches.Wok);
        Add(ItemID.KeZhuo_ChaoCaiKeZhuo, station, cooks, KitchenStations.Wok, 10);
        Add(ItemID.JiangTai_DiaoKeJiangTai, bench, teacher, DemoBenches.Carving);
        Add(ItemID.KeZhuo_DiaoKeKeZhuo, station, cooks, KitchenStations.Carving, 10);
        Add(ItemID.JiangTai_ShaoKaoJiangTai, bench, teacher, DemoBenches.Grill);
        Add(ItemID.KeZhuo_ShaoKaoKeZhuo, station, cooks, KitchenStations.Grill, 10);
        Add(ItemID.JiangTai_TiaoJiuJiangTai, bench, teacher, DemoBenches.Bar);
        Add(ItemID.KeZhuo_TiaoJiuKeZhuo, station, cooks, KitchenStations.Bar, 10);
        Add(ItemID.ZhuangShi_MianDian, display, [], KitchenDisplays.PastryCase);
        Add(ItemID.ZhuangShi_QieCai, display, [], KitchenDisplays.VegetableBaskets);
        Add(ItemID.ZhuangShi_ChaoCai, display, [], KitchenDisplays.SpiceWall);
        Add(ItemID.ZhuangShi_DiaoKe, display, [], KitchenDisplays.CarvingShowcase);
        Add(ItemID.ZhuangShi_ShaoKao, display, [], KitchenDisplays.LanternString);
        Add(ItemID.ZhuangShi_TiaoJiu, display, [], KitchenDisplays.BottleWall);
        Add(ItemID.TV_S2, new Vector2(6f, 0.6f), [], KitchenDisplays.OfficeScreen);
    }

    /// <summary>
    /// The default of 5 matches the level count DemoBenches gives its TeachingModel; the student
    /// stations pass 10 instead.
    /// </summary>
    private static void Add(ItemID id, Vector2 footprint, ItemPointShape[] points, Func<int, Node> build, int levels = 5) =>
        ItemShapes.Add(id, footprint, points, build, levels);
}
