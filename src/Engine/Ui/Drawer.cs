using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// A sheet that slides in from an edge over a dimming overlay. Tapping the overlay closes it (unless switched
/// off), and the sheet can be dragged back towards its edge to close it. The drawer's node fills its parent;
/// put the contents under <see cref="Sheet"/>.
/// </summary>
public sealed class Drawer : View, IUiDragHandler
{
    private const float CloseShare = 0.3f;
    private RectTransform? _sheet;
    private Image? _overlay;
    private static Drawer? _dragged;
    private float _dragStartProgress;

    static Drawer() => Runtime.OnReset(static () => _dragged = null);

    /// <summary>Whether the player is dragging any drawer's sheet right now.</summary>
    public static bool AnyDragging => _dragged.IsAlive() && _dragged.IsDragging;

    public DrawerEdge Edge { get; set; } = DrawerEdge.Bottom;

    /// <summary>Depth of the sheet from its edge, in canvas units.</summary>
    public float Extent { get; set; } = 360f;

    public bool CloseOnOverlayTap { get; set; } = true;

    public bool IsClosed => !IsShown && !IsAnimating;

    public bool IsDragging { get; private set; }

    /// <summary>The sliding sheet; made on first use, so that content can be built before the scene wakes.</summary>
    public RectTransform Sheet
    {
        get
        {
            EnsureParts();
            return _sheet!;
        }
    }

    /// <summary>The dimming backdrop; the pointer router reports it as the node under a tap on it.</summary>
    public Image Overlay
    {
        get
        {
            EnsureParts();
            return _overlay!;
        }
    }

    public void Open(bool instant = false) => Show(instant);

    public void Close(bool instant = false) => Hide(instant);

    bool IUiDragHandler.WantsDrag(Vector2 delta) => Edge is DrawerEdge.Bottom or DrawerEdge.Top
        ? MathF.Abs(delta.Y) > MathF.Abs(delta.X)
        : MathF.Abs(delta.X) > MathF.Abs(delta.Y);

    void IUiDragHandler.BeginDrag(Vector2 position)
    {
        IsDragging = true;
        _dragged = this;
        _dragStartProgress = Progress;
    }

    void IUiDragHandler.Drag(Vector2 position, Vector2 delta)
    {
        var pixels = Extent * Sheet.PixelScale;
        if (pixels <= 0f)
        {
            return;
        }

        var towardsEdge = Edge switch
        {
            DrawerEdge.Bottom => delta.Y,
            DrawerEdge.Top => -delta.Y,
            DrawerEdge.Left => -delta.X,
            _ => delta.X,
        };
        SetProgress(Progress - (towardsEdge / pixels));
    }

    void IUiDragHandler.EndDrag(Vector2 position)
    {
        IsDragging = false;
        if (_dragStartProgress - Progress > CloseShare)
        {
            Close();
        }
        else
        {
            Begin(1f, instant: false);
        }
    }

    protected override void Awake() => EnsureParts();

    private void EnsureParts()
    {
        if (_sheet != null)
        {
            return;
        }

        var rect = RectTransform;
        rect.StretchFull();
        var overlayNode = new Node("Overlay", Node);
        overlayNode.AddComponent<RectTransform>().StretchFull();
        _overlay = overlayNode.AddComponent<Image>();
        _overlay.Color = UiTheme.Overlay;
        var closer = overlayNode.AddComponent<Button>();
        closer.Colors = ColorBlock.Default with { Pressed = Rendering.Color.White, Highlighted = Rendering.Color.White, Disabled = Rendering.Color.White };
        closer.OnClick.AddPersistentListener(() =>
        {
            if (CloseOnOverlayTap && IsShown)
            {
                Close();
            }
        });

        var sheetNode = new Node("Sheet", Node);
        _sheet = sheetNode.AddComponent<RectTransform>();
        var panel = sheetNode.AddComponent<Panel>();
        panel.Color = UiTheme.Surface;
    }

    protected override void Apply(float progress)
    {
        if (_sheet == null || _overlay == null)
        {
            return;
        }

        var shown = Ease.OutCubic(progress);
        var (anchorMin, anchorMax, pivot, outward) = Edge switch
        {
            DrawerEdge.Bottom => (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -1f)),
            DrawerEdge.Top => (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, 1f)),
            DrawerEdge.Left => (Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(-1f, 0f)),
            _ => (new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(1f, 0f)),
        };
        _sheet.AnchorMin = anchorMin;
        _sheet.AnchorMax = anchorMax;
        _sheet.Pivot = pivot;
        _sheet.SizeDelta = Edge is DrawerEdge.Bottom or DrawerEdge.Top ? new Vector2(0f, Extent) : new Vector2(Extent, 0f);
        _sheet.AnchoredPosition = outward * (Extent * (1f - shown));
        var overlayColor = UiTheme.Overlay;
        _overlay.Color = overlayColor.WithAlpha(overlayColor.A * shown);
    }
}
