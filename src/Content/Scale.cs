namespace Quadrangle.Content;

/// <summary>
/// The sizes that people, furniture and rooms must agree on, in world units (a person is 4 units tall, about
/// 0.45 m a unit). Furniture is built to these heights so that someone sitting or lying in it fits.
/// </summary>
public static class Scale
{
    public const float PersonHeight = 4f;
    public const float PersonRadius = 0.5f;

    /// <summary>Height of a chair or bench seat, where a seated person's hips rest.</summary>
    public const float SeatHeight = 1.1f;

    /// <summary>Height of a desk or table top.</summary>
    public const float TableHeight = 1.8f;

    /// <summary>Height of a counter that someone stands behind.</summary>
    public const float CounterHeight = 2.1f;

    /// <summary>Height of a mattress top, where a lying person's back rests (the lower bunk of a bunk bed).</summary>
    public const float BedHeight = 0.9f;

    /// <summary>Upper bunk mattress top.</summary>
    public const float UpperBunkHeight = 3.4f;

    /// <summary>A bed is long enough for a person lying in it.</summary>
    public const float BedLength = 4.8f;

    public const float BedWidth = 2.2f;

    /// <summary>Room walls at the back and sides; front walls are kept low so that the camera sees in.</summary>
    public const float WallHeight = 6f;

    public const float LowWallHeight = 1.2f;

    public const float WallThickness = 0.4f;

    /// <summary>Clear width of a doorway: two people pass.</summary>
    public const float DoorWidth = 3f;

    /// <summary>Distance between queue places.</summary>
    public const float QueueSpacing = 2f;
}
