using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.World.Services;

// Where the view looks on the ground and how it is kept inside the campus bounds.
public sealed partial class CameraCtrl
{
    /// <summary>The ground point seen at a viewport point (0 to 1 from the bottom left).</summary>
    public Vector3 GroundPoint(Vector2 viewport)
    {
        var camera = _mainCamera!;
        var origin = camera.ViewportToWorldPoint(new Vector3(viewport, 0f));
        var forward = camera.Node.Forward;
        if (MathF.Abs(forward.Y) < 1e-6f)
        {
            return new Vector3(origin.X, 0f, origin.Z);
        }

        return origin + (forward * (-origin.Y / forward.Y));
    }

    /// <summary>The smallest-zoom area grown by the share of the zoom range the size stands at, times <see cref="MaxExtand"/>.</summary>
    private Bounds BoundsAt(float size)
    {
        var min = _pinch?.MinZoom ?? size;
        var max = _pinch?.MaxZoom ?? size;
        var e = max > min ? (size - min) / (max - min) * MaxExtand : 0f;
        var grow = new Vector3(e * 0.5f);
        return new Bounds(MinBounds.Min - grow, MinBounds.Max + grow);
    }

    /// <summary>How far the view must move so that its ground corners lie inside the current bounds; the view looks towards -X +Z.</summary>
    private Vector3 Correction()
    {
        var topLeft = GroundPoint(new Vector2(0f, 1f));
        var topRight = GroundPoint(new Vector2(1f, 1f));
        var bottomLeft = GroundPoint(new Vector2(0f, 0f));
        var bottomRight = GroundPoint(new Vector2(1f, 0f));
        var dx = 0f;
        if (topLeft.X < _curBounds.Min.X)
        {
            dx = _curBounds.Min.X - topLeft.X;
        }
        else if (bottomRight.X > _curBounds.Max.X)
        {
            dx = -(bottomRight.X - _curBounds.Max.X);
        }

        var dz = 0f;
        if (bottomLeft.Z < _curBounds.Min.Z)
        {
            dz = _curBounds.Min.Z - bottomLeft.Z;
        }
        else if (topRight.Z > _curBounds.Max.Z)
        {
            dz = -(topRight.Z - _curBounds.Max.Z);
        }

        return new Vector3(dx, 0f, dz);
    }

    private void SetZoom(float size)
    {
        if (_pinch != null)
        {
            _pinch.Zoom = size;
        }
        else if (_mainCamera != null)
        {
            _mainCamera.OrthographicSize = size;
        }
    }
}
