/*
 * Checks that the camera's conversions between world, viewport, screen and ray agree with each
 * other, and that perspective scales by distance.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : EngineTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    public void AWorldPointComesBackFromItsViewportPointAndItsRayPassesThroughIt(float fieldOfView)
    {
        var node = new Node("Camera") { Position = new Vector3(3f, 10f, -4f), Rotation = MathUtil.FromEulerDegrees(new Vector3(40f, -45f, 0f)) };
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        // Twelve units ahead but off the axis, so that an error in either screen direction would
        // show.
        var world = node.Position + (node.Forward * 12f) + new Vector3(1.5f, -0.7f, 0.4f);

        var viewport = camera.WorldToViewportPoint(world);
        Assert.True(Vector3.Distance(world, camera.ViewportToWorldPoint(viewport)) < 1e-3f);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = world - ray.Origin;
        // The distance along the ray to the spot nearest the point; this holds only for a
        // direction of unit length.
        var along = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(Vector3.Distance(ray.Origin + (ray.Direction * along), world) < 1e-2f);
    }

    [Fact]
    public void APerspectiveViewShrinksWithDistance()
    {
        var node = new Node("Camera");
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var near = camera.WorldToViewportPoint(new Vector3(0f, 1f, 2f));
        var far = camera.WorldToViewportPoint(new Vector3(0f, 1f, 8f));
        // At 90 degrees half the view height equals the distance, so height 1 gives 0.5 + 0.5 / 2
        // = 0.75 here and 0.5 + 0.5 / 8 = 0.5625 farther out.
        Assert.Equal(0.75f, near.Y, 3);
        Assert.Equal(0.5625f, far.Y, 3);
    }
}
