using System.Numerics;

namespace Quadrangle.Engine.Ui;

/// <summary>Something the pointer can drag, such as a scroll view or a drawer. Positions and deltas are in screen pixels.</summary>
public interface IUiDragHandler
{
    /// <summary>Whether a drag that has moved this far from its press is for this handler.</summary>
    bool WantsDrag(Vector2 delta);

    void BeginDrag(Vector2 position);

    void Drag(Vector2 position, Vector2 delta);

    void EndDrag(Vector2 position);
}
