using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.PopUp;

/// <summary>The parts of the building and room purchase pop-up, handed over by its layout for the pop-up manager to fill.</summary>
public sealed class NewBuilding : Component
{
    /// <summary>Child path of the three property slots, each with an image and a label.</summary>
    public const string PropertyPath = "Container/Content/propertyGroup/property";

    private const string PropertyGroupName = "propertyGroup";
    private const string PropertyRowName = "property";

    public Label? NameText { get; set; }

    public Label? DesText { get; set; }

    public Label? CaptionText { get; set; }

    public Label? CostCaptionText { get; set; }

    public Image? Picture { get; set; }

    public Button? CostButton { get; set; }

    /// <summary>The price on the cost button.</summary>
    public Label? CostText { get; set; }

    /// <summary>Slot i of the property group: its node, its picture and its name.</summary>
    public Node? Slot(int i)
    {
        // The slots sit under the pop-up's window, wherever the layout puts that window.
        var group = Node.Find(PropertyPath) ?? Node.FindDeep(PropertyGroupName)?.Find(PropertyRowName);
        return group != null && i < group.Children.Count ? group.Children[i] : null;
    }
}
