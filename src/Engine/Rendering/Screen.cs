namespace Quadrangle.Engine.Rendering;

/// <summary>Size of the window's drawing area in pixels; the desktop host keeps it current, headless runs use the default.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    static Screen() => Runtime.OnReset(Reset);

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    private static void Reset() => SetSize(DefaultWidth, DefaultHeight);
}
