namespace Quadrangle.Engine.Rendering;

/// <summary>
/// How a model is shot for its picture: turned by <see cref="Yaw"/> degrees, seen from <see cref="Pitch"/> degrees
/// above the horizon, framed with <see cref="Margin"/> of the picture left empty around it.
/// </summary>
public readonly record struct PictureView(float Yaw, float Pitch, float Margin)
{
    /// <summary>The world camera's angle: from the front right, looking down.</summary>
    public static readonly PictureView Standard = new(-45f, 32f, 0.08f);

    /// <summary>From the front-left of a model that faces +Z, as furniture does before a room turns it to the camera.</summary>
    public static readonly PictureView FacingFront = new(135f, 32f, 0.08f);
}
