using Quadrangle.Content.Buildings;
using Quadrangle.Content.Effects;
using System.Numerics;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// What a campus scene needs beside its buildings: the managers that outlive it, its walk graph, the map camera
/// and path service, and the music source under the main camera. The scene's registry wakes after all of them.
/// </summary>
public static class CampusServices
{
    /// <summary>Cell size of the walk graph: half a person's radius keeps doorways open.</summary>
    public const float WalkCellSize = 0.5f;

    /// <summary>The node under the main camera that plays the music.</summary>
    public const string MusicNode = "Music";

    public const string ServicesNode = "Services";

    /// <summary>The marker node that holds the spawn points and becomes the spawner.</summary>
    public const string SpawnerNode = "Spawner";

    /// <summary>Height of the boxes that catch taps on plots and rooms: about a low wall.</summary>
    public const float TapHeight = 2f;

    public const float MinZoom = 25f;
    public const float MaxZoom = 110f;

    /// <summary>Zoomed right out, the view may reach this much past the campus on each axis.</summary>
    public const float BoundsGrowth = 60f;

    /// <summary>The node of the developer's first-person close camera.</summary>
    public const string FirstCameraNode = "FirstCamera";

    private const float FirstCameraFieldOfView = 60f;
    private const float FirstCameraNear = 0.3f;
    private const float FirstCameraFar = 400f;
    /// <summary>Room the camera keeps around an advert prop's stop, so that the stop can come to the middle of the view.</summary>
    private const float AdvertStopMargin = 40f;

    /// <summary>The ready hooks of the managers that the rules cannot reach themselves.</summary>
    public static void RegisterHooks()
    {
        Global.GameManagerReady = static () => GameManager.IsInit;
        Global.EffectManagerReady = static () => EffectManager.IsInit;
        Global.SpawnerReady = static () => Spawner.IsInit;
    }

    /// <summary>
    /// Registers each campus scene: the persistent managers, the plan's own scene, then its services. Roots wake in
    /// order, so the registry registers the buildings after they are awake and finds the clock and effects running.
    /// </summary>
    public static void RegisterScenes()
    {
        foreach (var create in CampusScenes.Plans)
        {
            var id = create().Id;
            SceneManager.Register((int)id, id.ToString(), _ => Build(create()));
        }
    }

    public static void Build(CampusPlan plan)
    {
        EnsurePersistentManagers();
        var environment = CampusScenes.Build(plan);
        AddWalkGraph(plan, environment);
        AddCameraControls();
        AddWorldServices(plan, environment);
        AddTapTargets(environment);
        TapObjects.DogHouseSpot.Build(environment, plan);
        if (plan.Id == Game.Core.Data.MapID.TiYan)
        {
            TiYanScene.Attach();
        }
    }

    /// <summary>
    /// A building site answers a tap over its whole plot; a room over its floor, up to its walls, so that a tap on
    /// furniture reaches the room as well.
    /// </summary>
    public static void AddTapTargets(Node environment)
    {
        var buildings = new List<Building>();
        environment.GetComponentsInChildren(buildings, includeInactive: true);
        foreach (var building in buildings)
        {
            var layout = BuildingKinds.Layout(building.id);
            if (building.Node.Find(WorldNames.InteractArea) is { } site && site.GetComponent<TapTarget>() == null)
            {
                var target = site.AddComponent<TapTarget>();
                target.Center = new Vector3(layout.Size.X / 2f, TapHeight / 2f, layout.Size.Y / 2f);
                target.Size = new Vector3(layout.Size.X, TapHeight, layout.Size.Y);
                target.Handler = building;
            }

            foreach (var room in building.rooms)
            {
                if (room == null || room.GetComponent<TapTarget>() != null)
                {
                    continue;
                }

                foreach (var placed in layout.Rooms)
                {
                    if (placed.Index == room.index)
                    {
                        var target = room.AddComponent<TapTarget>();
                        target.Center = placed.ShellCenter + new Vector3(0f, TapHeight / 2f, 0f);
                        target.Size = new Vector3(placed.ShellSize.X, TapHeight, placed.ShellSize.Y);
                        target.Handler = room;
                    }
                }
            }
        }
    }

    /// <summary>The clock, sound and effects live for the whole process; the first campus makes them.</summary>
    public static void EnsurePersistentManagers()
    {
        AudioManager.GetInstance();
        TimeManager.GetInstance();
        if (!EffectManager.HasInstance())
        {
            var node = Templates.Instantiate(EffectTemplates.ManagerPath, null)!;
            node.DontDestroyOnLoad();
        }
    }

    private static void AddWalkGraph(CampusPlan plan, Node environment)
    {
        PathFinder.RemoveGraph(PathManager.WalkGraph);
        var grid = NavGrid.FromObstacles(PathManager.WalkGraph, environment, plan.Min, plan.Max, WalkCellSize);
        PathFinder.AddGraph(grid);
    }

    /// <summary>Drag pans, the wheel zooms, and the music plays from under the camera.</summary>
    private static void AddCameraControls()
    {
        if (Camera.Main is not { } camera || !camera.IsAlive())
        {
            return;
        }

        camera.Node.AddComponent<DragPan>();
        var zoom = camera.Node.AddComponent<PinchZoom>();
        zoom.MinZoom = MinZoom;
        zoom.MaxZoom = MaxZoom;
        zoom.Zoom = camera.OrthographicSize;
        var source = new Node(MusicNode, camera.Node).AddComponent<AudioSource>();
        source.Loop = true;
        source.SpatialBlend = 0f;
    }

    /// <summary>
    /// The campus, the advert props' stops, which may lie on the road beyond it (the player must reach them to tap
    /// them), and the visitors' car lanes from where they leave the road, so a car can be watched in the middle of
    /// the view as it turns in, parks and drives off.
    /// </summary>
    private static Bounds CameraArea(CampusPlan plan)
    {
        var margin = new Vector2(AdvertStopMargin);
        var car = new Vector2(plan.AdvertCar.X, plan.AdvertCar.Z);
        var master = new Vector2(plan.AdvertSchoolMaster.X, plan.AdvertSchoolMaster.Z);
        var min = Vector2.Min(plan.Min, Vector2.Min(car, master) - margin);
        var max = Vector2.Max(plan.Max, Vector2.Max(car, master) + margin);

        // The lanes' far ends run along the road out of sight; only the stretch by the car park counts.
        for (var i = 1; i < plan.LaneIn.Count; i++)
        {
            (min, max) = Include(min, max, plan.LaneIn[i], margin);
        }

        for (var i = 0; i < plan.LaneOut.Count - 1; i++)
        {
            (min, max) = Include(min, max, plan.LaneOut[i], margin);
        }

        return new Bounds(new Vector3(min.X, 0f, min.Y), new Vector3(max.X, 0f, max.Y));
    }

    private static (Vector2 Min, Vector2 Max) Include(Vector2 min, Vector2 max, Vector3 point, Vector2 margin)
    {
        var flat = new Vector2(point.X, point.Z);
        return (Vector2.Min(min, flat - margin), Vector2.Max(max, flat + margin));
    }

    private static void AddWorldServices(CampusPlan plan, Node environment)
    {
        var services = new Node(ServicesNode);
        var camera = services.AddComponent<CameraCtrl>();
        camera.StartPos = StartPosition(plan.GraduationLawn);
        camera.MinBounds = CameraArea(plan);
        camera.MaxExtand = BoundsGrowth;
        camera.FirstCamera = FirstPersonCamera(services);
        var path = services.AddComponent<PathManager>();
        var markers = environment.Find(CampusBuilder.Markers);
        path.Gate = markers?.Find(CampusBuilder.Gate);
        path.Graduation = markers?.Find(CampusBuilder.Graduation);

        // The spawner's node holds its spawn points; its characters live under it.
        markers?.Find(SpawnerNode)?.AddComponent<Spawner>();
        CampusSecurity.Attach(environment, plan);
    }

    /// <summary>The developer's close camera, off until a watched character is tapped.</summary>
    private static Camera FirstPersonCamera(Node parent)
    {
        var node = new Node(FirstCameraNode, parent);
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = FirstCameraFieldOfView;
        camera.NearClip = FirstCameraNear;
        camera.FarClip = FirstCameraFar;
        node.SetActive(false);
        return camera;
    }

    /// <summary>Where the camera stands, at the map camera's height, to look at <paramref name="ground"/> first.</summary>
    private static Vector3 StartPosition(Vector3 ground)
    {
        if (Camera.Main is not { } camera || !camera.IsAlive())
        {
            return ground;
        }

        var forward = camera.Node.Forward;
        return ground - (forward * (CameraCtrl.Height / -forward.Y));
    }
}
