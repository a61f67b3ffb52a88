using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>The interface's frame: lays out every canvas and fills the draw list that the renderer draws.</summary>
public static class UiSystem
{
    private static readonly UiDrawList List = new();
    private static readonly List<Canvas> CanvasList = [];
    private static readonly List<HitEntry> Hits = [];
    private static readonly FrameSystem Frame = new();
    private static int _canvasCount;

    static UiSystem() => Runtime.OnReset(Reset);

    /// <summary>Measures text; the desktop host sets the real font's measures.</summary>
    public static IFontMetrics Metrics { get; set; } = new ApproximateFontMetrics();

    /// <summary>
    /// Turns a label's text into what it shows, such as a fixed phrase in the player's language; the game sets
    /// it once, and it must not allocate for a text it has seen.
    /// </summary>
    public static Func<string, string>? TextFilter { get; set; }

    /// <summary>This frame's drawing, back to front.</summary>
    public static IReadOnlyList<UiDrawCommand> DrawList => List.Commands;

    /// <summary>The interface's side of the pointer: the input system hands it the gestures it claims.</summary>
    public static UiPointerRouter Router { get; private set; } = new();

    /// <summary>Live canvases, back to front after the last layout.</summary>
    public static IReadOnlyList<Canvas> Canvases => CanvasList;

    /// <summary>The node of the graphic under the current press, until release: the interface's touch detector.</summary>
    public static Node? PressedNode => Router.PressedNode;

    /// <summary>Lays out every canvas and fills the draw list; the runtime does it once a frame, after LateUpdate.</summary>
    public static void Layout()
    {
        List.Clear();
        Hits.Clear();
        SortCanvases();
        var screen = new UiRect(0f, 0f, Rendering.Screen.Width, Rendering.Screen.Height);
        for (var i = 0; i < CanvasList.Count; i++)
        {
            var canvas = CanvasList[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            canvas.UpdateScale(Rendering.Screen.Width, Rendering.Screen.Height);
            var rect = canvas.RectTransform;
            rect.ResolveRoot(screen, canvas.ScaleFactor);
            Visit(canvas.Node, rect, screen, canvas.ScaleFactor, 1f, true, screen);
        }

        Router.UpdateHover(Pointer.Position);
    }

    /// <summary>The topmost graphic that takes the pointer at a screen point, by the last layout.</summary>
    public static Graphic? HitTest(Vector2 screen)
    {
        for (var i = Hits.Count - 1; i >= 0; i--)
        {
            var hit = Hits[i];
            if (hit.Rect.Contains(screen) && hit.Clip.Contains(screen) && hit.Graphic.IsAlive() && hit.Graphic.IsActiveAndEnabled)
            {
                return hit.Graphic;
            }
        }

        return null;
    }

    internal static void AddCanvas(Canvas canvas)
    {
        Runtime.AddSystem(Frame);
        if (InputSystem.Router != Router)
        {
            InputSystem.Router = Router;
        }

        if (!CanvasList.Contains(canvas))
        {
            canvas.CreationOrder = ++_canvasCount;
            CanvasList.Add(canvas);
        }
    }

    internal static void RemoveCanvas(Canvas canvas) => CanvasList.Remove(canvas);

    private static void Visit(Node node, RectTransform rect, UiRect parentRect, float parentScale, float alpha, bool blocks, UiRect clip)
    {
        var group = node.GetComponent<CanvasGroup>();
        if (group != null)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            blocks &= group.BlocksRaycasts;
        }

        var layout = node.GetComponent<LayoutGroup>();
        if (layout is { Enabled: true })
        {
            layout.Arrange(rect);
            if (node.Parent != null && node.GetComponent<Canvas>() == null)
            {
                rect.Resolve(parentRect, parentScale);
            }
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                continue;
            }

            if (alpha > 0f)
            {
                graphic.Fill(List, rect.Rect, rect.PixelScale, alpha);
            }

            if (graphic.RaycastTarget && blocks)
            {
                Hits.Add(new HitEntry(graphic, rect.Rect, clip));
            }
        }

        var mask = node.GetComponent<Mask>();
        var masked = mask is { Enabled: true };
        if (masked)
        {
            clip = clip.Intersect(rect.Rect);
            List.PushClip(clip);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } childRect)
            {
                continue;
            }

            childRect.Resolve(rect.Rect, rect.PixelScale);
            Visit(child, childRect, rect.Rect, rect.PixelScale, alpha, blocks, clip);
        }

        if (masked)
        {
            List.PopClip();
        }
    }

    private static void SortCanvases()
    {
        for (var i = 1; i < CanvasList.Count; i++)
        {
            var c = CanvasList[i];
            var j = i - 1;
            while (j >= 0 && Before(c, CanvasList[j]))
            {
                CanvasList[j + 1] = CanvasList[j];
                j--;
            }

            CanvasList[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.CreationOrder < b.CreationOrder);

    private static void Reset()
    {
        List.Clear();
        Hits.Clear();
        CanvasList.Clear();
        _canvasCount = 0;
        Router = new UiPointerRouter();
    }

    private readonly record struct HitEntry(Graphic Graphic, UiRect Rect, UiRect Clip);

    /// <summary>Runs the interface's layout in the frame's late phase.</summary>
    private sealed class FrameSystem : IEngineSystem
    {
        public SystemPhase Phase => SystemPhase.Late;

        public void Step() => Layout();
    }
}
