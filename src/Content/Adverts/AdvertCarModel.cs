/*
 * Assembles the node tree of the van's template and the state machine that drives it. Build hangs
 * the animator, tap box and AdsCar on the "Car" node, while the clips from Controller move its
 * child "Body", so the tap box and marker stay at the stop as the van comes and goes. The mesh
 * builders share body space: ground at y = 0, nose towards +Z, the direction of travel. AdsCar
 * receives references to the parts, and its DriveIn and DriveAway values are what the controller's
 * status transitions wait for.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Services.Adverts;

namespace Quadrangle.Content.Adverts;

/// <summary>
/// The sponsor's van: a bright rounded van with a billboard on its roof. It drives up the campus road, brakes at
/// its stop, idles with its engine ticking over while it waits, and pulls away.
/// </summary>
public static class AdvertCarModel
{
    /// <summary>
    /// Serves as clip name, state name and the name given to AdsCar, so the three stay equal
    /// through this one constant.
    /// </summary>
    public const string ArriveClip = "VCAR1_Arrive";
    public const string LeaveClip = "VCAR1_Leave";

    private const string AwayState = "Away";
    private const string WaitState = "Wait";
    /// <summary>
    /// Must equal the name of the node made in Build, because the clips find the moving part by
    /// this path below the animator's node.
    /// </summary>
    private const string BodyPath = "Body";

    /// <summary>How far behind its stop the van appears, and how far ahead of it the van goes.</summary>
    private const float ComeFrom = 70f;
    private const float GoTo = 90f;
    /// <summary>
    /// Key times in the arrive clip are fractions of this, so a new value stretches the whole
    /// drive. At 3.6 the van covers 56 units in the first 2.16 s and the last 14 in 1.44 s, which
    /// reads as braking.
    /// </summary>
    private const float ArriveSeconds = 3.6f;
    /// <summary>
    /// At 3 the van covers 22.5 units in the first 1.5 s and 67.5 in the rest, so it gathers speed.
    /// </summary>
    private const float LeaveSeconds = 3f;

    private static readonly Color Paint = Color.FromHex("#FF7A45");
    private static readonly Color PaintLight = Color.FromHex("#FFB347");
    private static readonly Color Tyre = Color.FromHex("#2E2B33");
    private static readonly Color Hub = Color.FromHex("#D9DEE6");
    private static readonly Color Lamp = Color.FromHex("#FFF3B0");
    private static readonly Color TailLamp = Color.FromHex("#E8413C");

    /// <summary>Builds the van's template: a root, and under it the prop with its animator, tap box and effects.</summary>
    public static Node Build(Node? parent)
    {
        var root = new Node("VCAR1", parent);
        var prop = new Node("Car", root);
        var body = new Node("Body", prop);
        Mesh(body, BuildVan());
        Mesh(new Node("Glass", body), BuildGlass(), Materials.Glass);
        Mesh(new Node("Lamps", body), BuildLamps(), Materials.Light);
        var board = new Node("Billboard", body) { LocalPosition = new Vector3(0f, 4.5f, -0.6f) };
        Mesh(board, BuildBillboard());

        // Sits just behind the rear bumper, which ends at z = -4.6, and under the body, so the
        // source of the smoke travels with the van.
        var exhaust = new Node("Exhaust", body) { LocalPosition = new Vector3(-1.3f, 0.6f, -4.9f) };
        Exhaust(exhaust);
        // Parented to the prop and not the body, so the sign neither drives nor shrinks with the
        // van.
        var marker = AdvertMarker.Build(prop, new Vector3(0f, 8.6f, 0f));

        var animator = prop.AddComponent<Animator>();
        animator.Controller = Controller();
        var tap = prop.AddComponent<TapTarget>();
        // Spans 11 units along a 9 unit van and reaches up to y = 5.6, which gives a tap some
        // margin around the bodywork.
        tap.Center = new Vector3(0f, 2.6f, 0f);
        tap.Size = new Vector3(6f, 6f, 11f);

        // The component is filled last because it takes the animator, tap box, marker and exhaust
        // made above.
        var car = prop.AddComponent<AdsCar>();
        car.behaviourType = AdsBehaviourTypeEnum.Car;
        car.ani = animator;
        car.aniArriveName = ArriveClip;
        car.levelAniName = LeaveClip;
        car.startPos = AdsCar.StartPositions[Game.Core.Data.MapID.QingBei];
        car.startRotation = Vector3.Zero;
        car.collider = tap;
        car.arriveParticle = marker;
        car.particle = exhaust;
        car.bone = body;
        // The smoke starts switched off; AdsCar holds the node through its particle field.
        exhaust.SetActive(false);
        // Needs the controller set first: evaluating at time zero puts the body in the Away pose,
        // so a new template doesn't show the van standing at its stop.
        animator.Evaluate(0f);
        return root;
    }

    /// <summary>
    /// Links four states in a ring: Away, arrive, Wait, leave and Away again. Two links wait for a
    /// status value and two follow when a clip ends. A status still at DriveAway after the van has
    /// left keeps it in Away, since that state is left on DriveIn.
    /// </summary>
    private static AnimatorController Controller()
    {
        // Zero scale hides the van while its node stays active; the arrive clip sets full scale
        // from its first key to undo this.
        var away = new AnimationClip(AwayState).Position(BodyPath, 0f, new Vector3(0f, 0f, -ComeFrom)).Scale(BodyPath, 0f, Vector3.Zero);
        var arrive = new AnimationClip(ArriveClip, isLooping: false)
            .Position(BodyPath, 0f, new Vector3(0f, 0f, -ComeFrom))
            .Position(BodyPath, ArriveSeconds * 0.6f, new Vector3(0f, 0f, -ComeFrom * 0.2f))
            .Position(BodyPath, ArriveSeconds, Vector3.Zero)
            .Euler(BodyPath, 0f, Vector3.Zero)
            .Euler(BodyPath, ArriveSeconds * 0.85f, new Vector3(2.5f, 0f, 0f))
            .Euler(BodyPath, ArriveSeconds, Vector3.Zero)
            .Scale(BodyPath, 0f, Vector3.One)
            .Scale(BodyPath, ArriveSeconds, Vector3.One);

        // The engine idles: the body trembles a little on its springs.
        var wait = new AnimationClip(WaitState)
            .Position(BodyPath, 0f, Vector3.Zero)
            .Position(BodyPath, 0.3f, new Vector3(0f, 0.05f, 0f))
            .Position(BodyPath, 0.6f, Vector3.Zero)
            .Euler(BodyPath, 0f, Vector3.Zero)
            .Scale(BodyPath, 0f, Vector3.One);
        // Scale holds at one until 2.7 s and falls to zero at 3 s, so the van has vanished before
        // Away moves the body from z = 90 back to z = -70.
        var leave = new AnimationClip(LeaveClip, isLooping: false)
            .Position(BodyPath, 0f, Vector3.Zero)
            .Position(BodyPath, LeaveSeconds * 0.5f, new Vector3(0f, 0f, GoTo * 0.25f))
            .Position(BodyPath, LeaveSeconds, new Vector3(0f, 0f, GoTo))
            .Euler(BodyPath, 0f, new Vector3(-2f, 0f, 0f))
            .Euler(BodyPath, LeaveSeconds * 0.3f, Vector3.Zero)
            .Scale(BodyPath, 0f, Vector3.One)
            .Scale(BodyPath, LeaveSeconds * 0.9f, Vector3.One)
            .Scale(BodyPath, LeaveSeconds, Vector3.Zero);

        var controller = new AnimatorController("AdvertCar") { DefaultState = AwayState };
        controller.AddState(AwayState, away);
        controller.AddState(ArriveClip, arrive);
        controller.AddState(WaitState, wait);
        controller.AddState(LeaveClip, leave);
        controller.AddParameter(AdsBehaviourBase.StatusParameter, AnimatorParameterType.Int);
        controller.AddTransition(AwayState, ArriveClip).When(AdsBehaviourBase.StatusParameter, AnimatorConditionMode.Equals, AdsCar.DriveIn);
        // The arrive clip doesn't loop, so its end hands over to Wait without any change of
        // status.
        controller.AddTransition(ArriveClip, WaitState).AtExit();
        controller.AddTransition(WaitState, LeaveClip).When(AdsBehaviourBase.StatusParameter, AnimatorConditionMode.Equals, AdsCar.DriveAway);
        controller.AddTransition(LeaveClip, AwayState).AtExit();
        return controller;
    }

    private static Mesh BuildVan()
    {
        var m = new MeshBuilder();
        // Boxes are given by centre and size. This one spans y 0.7 to 2.2 and the upper body
        // starts at 1.95, so the two overlap and leave no gap.
        m.Box(new Vector3(0f, 1.45f, 0f), new Vector3(4.2f, 1.5f, 9f), Paint, 0.35f);
        m.Box(new Vector3(0f, 2.9f, -0.8f), new Vector3(4f, 1.9f, 6.8f), PaintLight, 0.4f);
        // Wider than the lower body by 0.03 on each side, so the stripe shows instead of sharing a
        // plane with the paint.
        m.Box(new Vector3(0f, 1.55f, 0f), new Vector3(4.26f, 0.28f, 8.4f), Palette.TrimWhite, 0.1f);
        m.Box(new Vector3(0f, 0.75f, 4.45f), new Vector3(3.8f, 0.45f, 0.3f), Palette.MetalDark, 0.1f);
        m.Box(new Vector3(0f, 0.75f, -4.45f), new Vector3(3.8f, 0.45f, 0.3f), Palette.MetalDark, 0.1f);
        foreach (var (x, z) in new[] { (-2f, 2.9f), (2f, 2.9f), (-2f, -2.9f), (2f, -2.9f) })
        {
            // The turn comes first and lays the upright cylinder along X; the move then sets it at
            // its corner. Centre height equals the tyre radius, 0.8, so the wheels touch the
            // ground.
            var axle = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.8f, z);
            m.Cylinder(0.8f, 0.6f, Tyre, axle, 16);
            // Longer than the tyre by 0.03 at each end, so the hub shows on both faces.
            m.Cylinder(0.42f, 0.66f, Hub, axle, 12);
        }

        m.Box(new Vector3(0f, 4.1f, -0.6f), new Vector3(0.3f, 0.5f, 0.3f), Palette.MetalDark);
        return m.ToMesh("AdvertVan");
    }

    private static Mesh BuildGlass()
    {
        var m = new MeshBuilder();
        // The cabin's front wall is at z = 2.6 and this pane spans 2.56 to 2.68, so it stands
        // proud of the wall.
        m.Box(new Vector3(0f, 3f, 2.62f), new Vector3(3.6f, 1.3f, 0.12f), Palette.Glass, 0.05f);
        m.Box(new Vector3(-2.02f, 3f, 1f), new Vector3(0.1f, 1.2f, 2.6f), Palette.Glass, 0.05f);
        m.Box(new Vector3(2.02f, 3f, 1f), new Vector3(0.1f, 1.2f, 2.6f), Palette.Glass, 0.05f);
        return m.ToMesh("AdvertVanGlass");
    }

    private static Mesh BuildLamps()
    {
        // Lamps have a mesh of their own because they're drawn with Materials.Light.
        var m = new MeshBuilder();
        m.Box(new Vector3(-1.45f, 1.6f, 4.5f), new Vector3(0.8f, 0.4f, 0.1f), Lamp, 0.08f);
        m.Box(new Vector3(1.45f, 1.6f, 4.5f), new Vector3(0.8f, 0.4f, 0.1f), Lamp, 0.08f);
        m.Box(new Vector3(-1.6f, 1.6f, -4.5f), new Vector3(0.6f, 0.4f, 0.1f), TailLamp, 0.08f);
        m.Box(new Vector3(1.6f, 1.6f, -4.5f), new Vector3(0.6f, 0.4f, 0.1f), TailLamp, 0.08f);
        return m.ToMesh("AdvertVanLamps");
    }

    /// <summary>A board on the roof with a gold coin and a play sign on each side: the van brings a sponsor's gift.</summary>
    private static Mesh BuildBillboard()
    {
        var m = new MeshBuilder();
        m.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 1.8f, 5f), Palette.TrimWhite, 0.12f);
        // Thicker than the white board but shorter and lower, so a white rim is left around the
        // blue on both sides.
        m.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 1.5f, 4.6f), Palette.ShirtBlue, 0.08f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The blue face lies at 0.2, and a disc 0.08 thick centred at 0.24 rests exactly on
            // it.
            var x = side * 0.24f;
            var face = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
            m.Cylinder(0.55f, 0.08f, Palette.FlowerYellow, face * Matrix4x4.CreateTranslation(x, 0.9f, 1.2f), 18);
            m.Cylinder(0.32f, 0.1f, Color.FromHex("#E0A100"), face * Matrix4x4.CreateTranslation(x * 1.05f, 0.9f, 1.2f), 14);
            // A disc looks the same turned either way, so the coins share one rotation; the
            // triangle has a tip and takes a turn of opposite sign on each side.
            m.Extrude(PlaySign, 0.08f, Palette.TrimWhite, Matrix4x4.CreateRotationZ(side * MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.9f, -1.1f));
        }

        return m.ToMesh("AdvertVanBoard");
    }

    /// <summary>A play triangle in the plane of the board's side.</summary>
    private static ReadOnlySpan<Vector2> PlaySign => new Vector2[] { new(0f, 0.55f), new(0.5f, -0.4f), new(-0.5f, -0.4f) };

    private static void Exhaust(Node node)
    {
        var smoke = node.AddComponent<ParticleSystem>();
        // World space leaves the puffs where they were emitted while the van drives on.
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.EmissionRate = 14f;
        smoke.StartLifetime = 1.2f;
        smoke.StartSpeed = 1.5f;
        smoke.StartSize = 0.6f;
        smoke.ShapeAngle = 20f;
        smoke.ShapeRadius = 0.1f;
        smoke.StartColor = new Color(0.85f, 0.85f, 0.88f, 0.7f);
        smoke.SizeOverLifetime = ParticleCurve.Factor(0.6f, 2.2f);
        smoke.ColorOverLifetime = ParticleCurve.Colors(Color.White, new Color(1f, 1f, 1f, 0f));
        // At 14 puffs a second living 1.2 s, about 17 exist at once, well under this cap.
        smoke.MaxParticles = 40;
        // Turns the node's +Y to the rear of the van and its +Z upwards.
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    }

    /// <summary>
    /// Adds a new renderer on each call, so call it once per node. A null material falls back to
    /// Materials.Solid. AdvertMarker uses it too.
    /// </summary>
    internal static void Mesh(Node node, Mesh mesh, Material? material = null)
    {
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? Materials.Solid;
    }
}
