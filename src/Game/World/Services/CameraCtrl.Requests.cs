using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.World.Services;

// What other features ask of the camera: glide to a point, zoom back, follow a character, move to a new part.
public sealed partial class CameraCtrl
{
    /// <summary>Glides to show <paramref name="worldPos"/> at a height of the screen, with a close zoom when asked.</summary>
    public void OnCameraFocus(Vector3 worldPos, FocusPos focusPos, bool isZoom)
    {
        if (_mainCamera == null)
        {
            return;
        }

        IsFocus = true;
        var size = _mainCamera.OrthographicSize;
        if (isZoom)
        {
            _mainCamera.OrthographicSize = FocusSize;
        }

        var v = focusPos switch
        {
            FocusPos.UP => 0.65f,
            FocusPos.Down => 0.25f,
            _ => 0.5f,
        };
        var p = GroundPoint(new Vector2(0.5f, v));
        var target = _mainCamera.Node.Position + (worldPos - p);
        _targetPosition = new Vector3(target.X, Height, target.Z);
        if (isZoom)
        {
            _mainCamera.OrthographicSize = size;
            _targetSize = FocusSize;
        }

        _timer = 0f;
    }

    public void OnCameraSavePre() => _cameraPreSize = _mainCamera?.OrthographicSize ?? _cameraPreSize;

    /// <summary>Zooms back to the size remembered before a panel opened, without moving back.</summary>
    public void OnCameraRecover()
    {
        // Nothing remembered yet (a panel closed that never saved the zoom): zooming to it would show empty sky.
        if (_cameraPreSize <= 0f)
        {
            return;
        }

        IsFocus = true;
        _targetSize = _cameraPreSize;
    }

    public void OnCameraStartFollow(Node node)
    {
        if (node.IsAlive())
        {
            _followTarget = node;
            _isFollowing = true;
        }
    }

    public void OnCameraEndFollow()
    {
        _isFollowing = false;
        _followTarget = null;
    }

    /// <summary>Takes a new smallest-zoom area and stands the camera at a point, as a campus does when it switches its part.</summary>
    public void ChangeCenter(Bounds area, Vector3 cameraPos)
    {
        MinBounds = area;

        // The view settles on its target each frame, so the target moves with the camera or the view slides back.
        _targetPosition = cameraPos;
        if (_mainCamera != null)
        {
            _mainCamera.Node.Position = cameraPos;
            _curBounds = BoundsAt(_mainCamera.OrthographicSize);
        }
    }
}
