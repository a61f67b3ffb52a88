using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Campuses;

/// <summary>Registers each campus's scene under its campus id, and the item templates its rooms use.</summary>
public static class CampusScenes
{
    /// <summary>Half the height of the campus camera's view in world units when a campus opens: the zoom a player mostly sees.</summary>
    public const float OpeningZoom = 60f;

    /// <summary>The campuses built from a plan so far.</summary>
    public static IReadOnlyList<Func<CampusPlan>> Plans { get; } = [QingBeiPlan.Create, ChuShiPlan.Create, JiXiePlan.Create, TiYanPlan.Create];

    public static void Register()
    {
        foreach (var create in Plans)
        {
            var id = create().Id;
            SceneManager.Register((int)id, id.ToString(), _ => Build(create()));
        }
    }

    /// <summary>The item shapes and the level templates of every item of the plan's rooms.</summary>
    public static void RegisterItems(CampusPlan plan)
    {
        ItemCatalogue.RegisterAll();
        var ids = new HashSet<ItemID>();
        foreach (var building in plan.Buildings)
        {
            foreach (var room in GameConfigManager.instance.BuildingConfig[building.Id].roomIds ?? [])
            {
                foreach (var item in GameConfigManager.instance.RoomConfig[room].itemIDs ?? [])
                {
                    ids.Add((ItemID)item);
                }
            }
        }

        ItemCrates.RegisterTemplates(ids);
    }

    /// <summary>The campus scene: its environment, its registry and a camera over the middle of the campus.</summary>
    public static Node Build(CampusPlan plan)
    {
        RegisterItems(plan);
        var environment = CampusBuilder.Build(plan, activate: true);
        new Node("GameManager").AddComponent<GameManager>();
        const float Pitch = 40f;
        const float Yaw = -45f;
        var node = new Node("Camera") { LocalRotation = MathUtil.FromEulerDegrees(new Vector3(Pitch, Yaw, 0f)) };
        node.LocalPosition = plan.GraduationLawn - (node.Forward * 200f);
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = OpeningZoom;
        camera.IsMain = true;
        return environment;
    }
}
