using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>
/// A request for a widget over a world object: its kind, its template on the panel, how long it stays, and how
/// a freshly placed widget is filled and animated. The raiser makes one, raises the event and lets it go.
/// </summary>
public abstract class ObjUIParameter
{
    protected ObjUIParameter(ObjectUIType uiType) => UIType = uiType;

    public ObjectUIType UIType { get; }

    /// <summary>Seconds the widget stays; the panel adds a tenth of a second.</summary>
    public float Duration { get; set; }

    /// <summary>The panel's template path for this kind.</summary>
    public abstract string GetPrefab(ObjectUIPanel panel);

    /// <summary>Fills and animates the widget that has just been placed.</summary>
    public abstract void SetAni(Node uiTrans);
}
