using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Trial;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// What the trial campus has beside a campus's buildings: the trip's driver with its four car routes, the camera's
/// bounds and place for each route, and the templates of the car and the price bubble.
/// </summary>
public static class TiYanScene
{
    public const string DriverNode = "ExperenceGameManager";

    /// <summary>How far the camera's bounds reach round the area a route serves.</summary>
    private const float AreaMargin = 30f;

    /// <summary>Where visitors step out: beside the car, on the building's side of the drive.</summary>
    private const float OutSide = 4f;

    /// <summary>How far past the stop, towards the road, the visitors step out: by the car's side door.</summary>
    private const float OutAlong = 2f;

    /// <summary>Route by route index: the drive it uses, where the car stops, and the centre of the area to look at.</summary>
    private static readonly (float Drive, float StopX, Vector2 Area)[] Routes =
    [
        (TiYanPlan.FrontDrive, 146f, new Vector2(146f, -240f)),
        (TiYanPlan.BackDrive, 176f, new Vector2(176f, -150f)),
        (TiYanPlan.FrontDrive, 56f, new Vector2(56f, -228f)),
        (TiYanPlan.BackDrive, 78f, new Vector2(78f, -140f)),
    ];

    public static void Register()
    {
        TiYanCar.Register();
        TiYanPriceBubble.Register();
    }

    /// <summary>Adds the driver to the scene; it wakes with the scene and starts once the registry is ready.</summary>
    public static void Attach()
    {
        var node = new Node(DriverNode);
        node.SetActive(false);
        var driver = node.AddComponent<ExperenceGameManager>();
        driver.CarPrefab = TiYanCar.Path;
        driver.PricePrefab = TiYanPriceBubble.Path;
        var forward = Camera.Main is { } camera && camera.IsAlive() ? camera.Node.Forward : Vector3.Normalize(new Vector3(-0.54f, -0.64f, 0.54f));
        var facing = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        for (var i = 0; i < Routes.Length; i++)
        {
            var (drive, stopX, area) = Routes[i];
            var route = new Node("Route" + i, node);
            driver.m_mapPoint.Add(new TranPoint(
                Point(route, "startPoint", new Vector3(TiYanPlan.Road, 0f, drive), facing),
                Point(route, "stopPoint", new Vector3(stopX, 0f, drive), facing),
                Point(route, "outPoint", new Vector3(stopX + OutAlong, 0f, drive + OutSide), MathUtil.LookRotation(Vector3.UnitZ, Vector3.UnitY)),
                Point(route, "endPoint", new Vector3(TiYanPlan.DriveWest - 20f, 0f, drive), facing)));
            var ground = new Vector3(area.X, 0f, area.Y);
            driver.m_boxPos.Add(new Bounds(ground - new Vector3(AreaMargin * 2f, 0f, AreaMargin), ground + new Vector3(AreaMargin * 2f, 0f, AreaMargin)));
            driver.m_CameraPos.Add(ground - (forward * (Game.World.Services.CameraCtrl.Height / -forward.Y)));
        }

        node.SetActive(true);
    }

    private static Node Point(Node parent, string name, Vector3 at, Quaternion rotation) =>
        new(name, parent) { LocalPosition = at, LocalRotation = rotation };
}
