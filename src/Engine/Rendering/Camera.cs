using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// A camera at its node, looking along the node's forward axis: orthographic unless it has a field of view.
/// Screen points are in pixels from the top left; viewport points run from 0 to 1 with (0, 0) at the bottom
/// left, as the game's rules expect.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 20f;

    /// <summary>The vertical field of view in degrees; 0 keeps the camera orthographic.</summary>
    public float FieldOfView { get; set; }

    public bool IsPerspective => FieldOfView > 0f;

    /// <summary>Half the view's height, at one unit in front for a perspective camera.</summary>
    public float HalfHeight => IsPerspective ? MathF.Tan(FieldOfView * MathF.PI / 360f) : OrthographicSize;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The camera that draws the world and takes world taps.</summary>
    public static Camera? Main { get; private set; }

    static Camera() => Runtime.OnReset(() => Main = null);

    public bool IsMain
    {
        get => Main == this;
        set
        {
            if (value)
            {
                Main = this;
            }
            else if (Main == this)
            {
                Main = null;
            }
        }
    }

    /// <summary>World to camera space; the camera looks down +Z of its own space.</summary>
    public Matrix4x4 View
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position), out var view);
            return view;
        }
    }

    public float HalfWidth => HalfHeight * Screen.Aspect;

    /// <summary>World point to viewport (x, y in 0 to 1 from the bottom left, z the distance in front).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, View);
        var scale = IsPerspective && p.Z > 1e-6f ? 1f / p.Z : 1f;
        return new Vector3((p.X * scale / HalfWidth * 0.5f) + 0.5f, (p.Y * scale / HalfHeight * 0.5f) + 0.5f, p.Z);
    }

    /// <summary>World point to screen pixels from the top left, z the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, (1f - v.Y) * Screen.Height, v.Z);
    }

    /// <summary>Viewport point (z the distance in front) to the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var scale = IsPerspective ? viewport.Z : 1f;
        var local = new Vector3((viewport.X - 0.5f) * 2f * HalfWidth * scale, (viewport.Y - 0.5f) * 2f * HalfHeight * scale, viewport.Z);
        return Vector3.Transform(local, Node.Rotation) + Node.Position;
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Screen.Width, 1f - (screen.Y / Screen.Height), screen.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var direction = IsPerspective ? Vector3.Normalize(origin - Node.Position) : Node.Forward;
        return new Ray(origin, direction);
    }

    /// <summary>Where the ray through a screen pixel meets the horizontal plane y = <paramref name="height"/>.</summary>
    public Vector3? ScreenToGround(Vector2 screen, float height = 0f)
    {
        var ray = ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
        {
            return null;
        }

        var t = (height - ray.Origin.Y) / ray.Direction.Y;
        return t < 0f ? null : ray.GetPoint(t);
    }

    protected override void OnDestroy()
    {
        if (Main == this)
        {
            Main = null;
        }
    }
}
