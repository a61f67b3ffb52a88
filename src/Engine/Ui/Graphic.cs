using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Something that draws into the interface's draw list inside its node's rectangle. A raycast target also
/// catches the pointer, so taps on it never reach what lies below.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into the colour at draw time; buttons and toggles set it from their colour block.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>The colour to draw with: colour times tint, faded by the groups above.</summary>
    protected Color DrawColor(float alpha)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.A * alpha);
    }

    /// <summary>Adds this graphic's drawing for the rectangle it was laid out in.</summary>
    protected internal abstract void Fill(UiDrawList list, UiRect rect, float scale, float alpha);

    protected override void Awake() => _ = RectTransform;
}
