using System.Numerics;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters;

namespace Quadrangle.Game.Core.Framework;

// What the developer's close-up view follows, and where an interface rectangle's middle lies.
public static partial class Global
{
    /// <summary>The character the developer's close-up view follows; none when the view is off.</summary>
    public static Role? FocusRole { get; set; }

    /// <summary>The middle of an interface rectangle in screen pixels, wherever its pivot lies.</summary>
    public static Vector2 GetCenterPos(RectTransform rect) => rect.Rect.Center;
}
