using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Content.Screens.Widgets;

/// <summary>Stacks the shown need bars of a widget upwards from its foot, so a widget of two needs has no gaps.</summary>
internal sealed class NeedBarStack : Component
{
    public float RowHeight { get; set; } = 26f;

    public float Gap { get; set; } = 4f;

    /// <summary>Only children whose name ends so are stacked; the change line keeps its own place.</summary>
    public string Suffix { get; set; } = "Progressor";

    protected override void LateUpdate()
    {
        var y = 0f;
        var children = Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveSelf || !child.Name.EndsWith(Suffix, StringComparison.Ordinal) || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var at = new Vector2(0f, y);
            if (rect.AnchoredPosition != at)
            {
                rect.AnchoredPosition = at;
            }

            y += RowHeight + Gap;
        }
    }
}
