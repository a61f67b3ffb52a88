using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Input;

/// <summary>
/// Zooms the camera on its node by the world's zoom gestures, within limits. <see cref="Zoom"/> is the
/// orthographic size that the camera takes after each frame; a subclass may widen the limits or follow up.
/// </summary>
public class PinchZoom : Component
{
    private Camera? _camera;

    /// <summary>The orthographic size the camera shows; gestures keep it within the limits, code may set any value.</summary>
    public float Zoom { get; set; } = 20f;

    public virtual float MinZoom { get; set; } = 10f;

    public virtual float MaxZoom { get; set; } = 60f;

    public Camera? Camera => _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null)
        {
            Zoom = _camera.OrthographicSize;
        }
    }

    protected override void OnEnable() => Gestures.Zoomed += OnZoomed;

    protected override void OnDisable() => Gestures.Zoomed -= OnZoomed;

    protected internal override void LateUpdate()
    {
        if (_camera != null)
        {
            _camera.OrthographicSize = Zoom;
        }

        AfterZoom();
    }

    /// <summary>Runs after each frame's zoom reached the camera.</summary>
    protected virtual void AfterZoom()
    {
    }

    /// <summary>A gesture's factor above 1 brings the world closer, so the orthographic size shrinks.</summary>
    protected virtual void OnZoomed(float factor, System.Numerics.Vector2 center)
    {
        if (factor > 0f)
        {
            Zoom = Math.Clamp(Zoom / factor, MinZoom, MaxZoom);
        }
    }
}
