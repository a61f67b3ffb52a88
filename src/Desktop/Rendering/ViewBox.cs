using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Desktop.Rendering;

/// <summary>The box a camera sees, with its view and GL projection matrices (row-vector convention, as System.Numerics).</summary>
internal readonly struct ViewBox
{
    public ViewBox(Camera camera)
    {
        View = camera.View;
        HalfWidth = camera.HalfWidth;
        HalfHeight = camera.HalfHeight;
        Near = camera.NearClip;
        Far = camera.FarClip;
        IsPerspective = camera.IsPerspective;
        UnitsPerPixel = IsPerspective || Screen.Height <= 0 ? 0f : 2f * HalfHeight / Screen.Height;

        // Camera space looks down +Z with X right and Y up; GL clip space takes X and Y as they are and
        // depth from -1 at the near plane to +1 at the far one, so nothing is mirrored here.
        var depth = Far - Near;
        Projection = IsPerspective
            ? new Matrix4x4(
                1f / HalfWidth, 0f, 0f, 0f,
                0f, 1f / HalfHeight, 0f, 0f,
                0f, 0f, (Far + Near) / depth, 1f,
                0f, 0f, -2f * Far * Near / depth, 0f)
            : new Matrix4x4(
                1f / HalfWidth, 0f, 0f, 0f,
                0f, 1f / HalfHeight, 0f, 0f,
                0f, 0f, 2f / depth, 0f,
                0f, 0f, -(Far + Near) / depth, 1f);
    }

    /// <summary>Whether the view narrows with distance; its half sizes are then those at one unit in front.</summary>
    public bool IsPerspective { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public float HalfWidth { get; }

    /// <summary>World units across one pixel of an orthographic view; 0 for a perspective one, whose scale varies.</summary>
    public float UnitsPerPixel { get; }

    public float HalfHeight { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Whether any of the world box may fall inside the view.</summary>
    public bool Sees(Bounds world)
    {
        var center = Vector3.Transform(world.Center, View);
        var e = world.Size * 0.5f;
        var m = View;
        var ex = (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z);
        var ey = (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z);
        var ez = (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z);
        // A perspective view is tested against its widest slice over the box's depth, which keeps every
        // box it may show and costs no more than the orthographic test.
        var reach = IsPerspective ? MathF.Max(center.Z + ez, 0f) : 1f;
        var halfWidth = HalfWidth * reach;
        var halfHeight = HalfHeight * reach;
        return center.X + ex >= -halfWidth && center.X - ex <= halfWidth
            && center.Y + ey >= -halfHeight && center.Y - ey <= halfHeight
            && center.Z + ez >= Near && center.Z - ez <= Far;
    }

    /// <summary>Distance in front of the camera.</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world, View).Z;
}
