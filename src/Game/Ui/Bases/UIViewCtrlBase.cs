using System.Globalization;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Bases;

/// <summary>A full-screen view controller: names its own view after its object and the views below it after that name.</summary>
public abstract class UIViewCtrlBase : UIFEventAutoRelease
{
    private readonly List<View> _views = [];

    /// <summary>The view on the controller's own object.</summary>
    public View? ctrlView { get; private set; }

    protected override void Awake()
    {
        ctrlView = Node.GetComponent<View>();
        var name = Node.Name;
        if (ctrlView != null)
        {
            ctrlView.ViewName = name;
        }

        _views.Clear();
        Node.GetComponentsInChildren(_views, includeInactive: true);
        for (var i = 0; i < _views.Count; i++)
        {
            if (_views[i] != ctrlView)
            {
                _views[i].ViewName = name + "_" + i.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Shows the view with its animation; the parameter is not read.</summary>
    public virtual void Show(UIOpenScreenParameterBase? param = null) => ctrlView?.Show();

    public virtual void Hide() => ctrlView?.Hide();
}
