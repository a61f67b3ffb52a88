using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Input;

public sealed class InputSystemTests : EngineTest
{
    private static readonly Vector2 Centre = new(640f, 400f);

    private readonly List<string> _log = [];

    public InputSystemTests()
    {
        Gestures.Tapped += p => _log.Add($"tap {p.X},{p.Y}");
        Gestures.DragStarted += p => _log.Add("drag start");
        Gestures.Dragged += (d, p) => _log.Add($"drag {d.X},{d.Y}");
        Gestures.DragEnded += p => _log.Add("drag end");
        Gestures.Zoomed += (f, p) => _log.Add($"zoom {f:0.000}");
    }

    private sealed class Handler : Component, ITapHandler
    {
        public List<string>? Log { get; set; }

        public void OnTap(TapEvent tap) => Log!.Add($"hit {Name} {tap.Distance:0.0}");
    }

    /// <summary>Claims the left half of the screen.</summary>
    private sealed class LeftHalfInterface(List<string> log) : IPointerRouter
    {
        public bool Claims(Vector2 screenPosition) => screenPosition.X < 640f;

        public void Handle(PointerEvent e) => log.Add($"ui {e.Phase}");
    }

    private static Camera LookingDown()
    {
        var node = new Node("Camera") { LocalPosition = new Vector3(0f, 100f, 0f), LocalEulerAngles = new Vector3(90f, 0f, 0f) };
        var camera = node.AddComponent<Camera>();
        camera.IsMain = true;
        return camera;
    }

    private Handler Box(string name, float height, int layer = 1, Vector3? scale = null)
    {
        var node = new Node(name) { LocalPosition = new Vector3(0f, height, 0f), Layer = layer, LocalScale = scale ?? Vector3.One };
        node.AddComponent<TapTarget>().Size = new Vector3(2f);
        var handler = node.AddComponent<Handler>();
        handler.Log = _log;
        return handler;
    }

    private static void Gesture(params PointerEvent[] events)
    {
        foreach (var e in events)
        {
            Pointer.Enqueue(e);
        }

        Runtime.Step(1f / 60f);
    }

    private static PointerEvent Down(float x, float y) => new(PointerPhase.Down, new Vector2(x, y));

    private static PointerEvent Move(float x, float y) => new(PointerPhase.Move, new Vector2(x, y));

    private static PointerEvent Up(float x, float y) => new(PointerPhase.Up, new Vector2(x, y));

    [Fact]
    public void A_tap_is_raised_globally_then_reaches_the_nearest_target_on_the_tap_layers()
    {
        LookingDown();
        Box("Floor", 0f);
        Box("Desk", 5f, layer: 2);

        Gesture(Down(640f, 400f), Move(643f, 402f), Up(643f, 402f));
        Assert.Equal(["tap 643,402", "hit Desk 93.9"], _log);

        _log.Clear();
        Gestures.TapLayerMask = 1;
        Gesture(Down(640f, 400f), Up(640f, 400f));
        Assert.Equal(["tap 640,400", "hit Floor 98.9"], _log);

        _log.Clear();
        Gesture(Down(100f, 100f), Up(100f, 100f));
        Assert.Equal(["tap 100,100"], _log);
    }

    [Fact]
    public void Ray_hits_come_nearest_first_through_moved_turned_and_scaled_boxes()
    {
        var camera = LookingDown();
        Box("Low", -10f);
        Box("Wide", 20f, scale: new Vector3(3f, 0.5f, 3f)).Node.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        Box("Mid", 0f);
        var hits = new List<TapEvent>();

        TapTarget.Raycast(camera.ScreenPointToRay(Centre), Centre, ~0, hits);
        Assert.Equal(["Wide", "Mid", "Low"], hits.ConvertAll(h => h.Target.Name));
        Assert.Equal(100f - 0.1f - 20.5f, hits[0].Distance, 3);

        // 2.5 units off centre only the wide box, three times larger, is still under the ray.
        var offCentre = camera.WorldToScreenPoint(new Vector3(2.5f, 0f, 0f));
        TapTarget.Raycast(camera.ScreenPointToRay(new Vector2(offCentre.X, offCentre.Y)), Centre, ~0, hits);
        Assert.Equal(["Wide"], hits.ConvertAll(h => h.Target.Name));
    }

    [Fact]
    public void A_drag_past_the_threshold_pans_with_screen_deltas_and_is_never_a_tap()
    {
        LookingDown();
        Box("Floor", 0f);

        Gesture(Down(640f, 400f), Move(645f, 400f), Move(660f, 400f));
        Gesture(Move(660f, 430f), Up(640f, 400f));

        Assert.Equal(["drag start", "drag 20,0", "drag 0,30", "drag -20,-30", "drag end"], _log);
        Assert.False(Gestures.IsDragging);
    }

    [Fact]
    public void A_press_on_the_interface_stays_there_while_wheels_over_the_world_zoom()
    {
        InputSystem.Router = new LeftHalfInterface(_log);

        Gesture(Down(100f, 100f), Move(900f, 100f), Up(900f, 100f));
        Assert.Equal(["ui Down", "ui Move", "ui Up"], _log);

        _log.Clear();
        Gesture(Down(900f, 100f), Move(100f, 100f), Up(100f, 100f));
        Assert.Equal(["drag start", "drag -800,0", "drag end"], _log);

        _log.Clear();
        Pointer.Scroll(new Vector2(100f, 100f), 1f);
        Pointer.Scroll(new Vector2(900f, 100f), 2f);
        Pointer.Move(new Vector2(800f, 100f));
        Gesture();
        Assert.Equal(["ui Wheel", "zoom 1.210", "ui Move"], _log);
    }

    [Fact]
    public void A_lost_release_ends_the_old_gesture_without_a_tap()
    {
        Gesture(Down(900f, 100f), Down(900f, 100f), Up(900f, 100f));
        Gesture(Down(900f, 100f), new PointerEvent(PointerPhase.Cancel, new Vector2(900f, 100f)));
        Assert.Equal(["tap 900,100"], _log);
    }

    private sealed class WideZoom : PinchZoom
    {
        public override float MaxZoom { get; set; } = 100f;
    }

    [Fact]
    public void Pinch_and_wheel_zoom_the_camera_within_limits_that_a_subclass_widens_and_drags_hold_the_ground()
    {
        var camera = LookingDown();
        camera.OrthographicSize = 50f;
        var zoom = camera.Node.AddComponent<WideZoom>();
        camera.Node.AddComponent<DragPan>();
        InputSystem.Router = new LeftHalfInterface(_log);

        Gestures.Pinch(0.5f, Centre);
        Gesture();
        Assert.Equal(100f, camera.OrthographicSize, 3);
        Gestures.Pinch(100f, new Vector2(100f, 100f));
        Gesture();
        Assert.Equal(100f, camera.OrthographicSize, 3);
        Pointer.Scroll(Centre, 50f);
        Gesture();
        Assert.Equal(zoom.MinZoom, camera.OrthographicSize, 3);

        var groundBefore = camera.ScreenToGround(new Vector2(700f, 400f))!.Value;
        Gesture(Down(700f, 400f), Move(800f, 450f));
        Assert.Equal(groundBefore.X, camera.ScreenToGround(new Vector2(800f, 450f))!.Value.X, 3);
        Assert.Equal(groundBefore.Z, camera.ScreenToGround(new Vector2(800f, 450f))!.Value.Z, 3);
        Assert.Equal(100f, camera.Node.Position.Y, 3);
    }
}
