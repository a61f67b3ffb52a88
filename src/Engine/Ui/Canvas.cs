using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// The root of one layer of interface over the whole screen. Canvases draw in the order of
/// <see cref="SortOrder"/> (then of their creation), so a higher one is drawn on top and takes taps first.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? _rect;

    public int SortOrder { get; set; }

    /// <summary>The camera whose view the interface lies over; the game projects world points through it.</summary>
    public Rendering.Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit, from the <see cref="CanvasScaler"/> or 1 without one.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => _rect ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    internal int CreationOrder { get; set; }

    internal void UpdateScale(int screenWidth, int screenHeight)
    {
        var scaler = Node.GetComponent<CanvasScaler>();
        ScaleFactor = scaler?.ScaleFor(screenWidth, screenHeight) ?? 1f;
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UiSystem.AddCanvas(this);

    protected override void OnDisable() => UiSystem.RemoveCanvas(this);
}
