using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Bases;

/// <summary>A slide-in drawer controller: opens and closes its drawer and, when allowed, closes it on a tap of the overlay.</summary>
public abstract class UIDrawerCtrlBase : UIFEventAutoRelease
{
    /// <summary>The drawer on the controller's own object.</summary>
    public Drawer? ctrlView { get; private set; }

    /// <summary>A tap on the drawer's overlay closes the drawer, through <see cref="Hide"/>.</summary>
    public bool IsOverlayClose { get; set; } = true;

    protected override void Awake()
    {
        ctrlView = Node.GetComponent<Drawer>();
        if (ctrlView != null)
        {
            ctrlView.ViewName = Node.Name;

            // The overlay tap goes through Hide here, so that a subclass's close runs instead of the bare drawer's.
            ctrlView.CloseOnOverlayTap = false;
        }
    }

    protected override void Update()
    {
        if (ctrlView == null || !ctrlView.IsShown || !IsOverlayClose)
        {
            return;
        }

        if (UiSystem.PressedNode == ctrlView.Overlay.Node)
        {
            Hide(false);
        }
    }

    public virtual void Show(bool instantAction) => ctrlView?.Open(instantAction);

    public virtual void Hide(bool instantAction) => ctrlView?.Close(instantAction);
}
