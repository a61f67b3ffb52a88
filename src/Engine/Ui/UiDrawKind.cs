namespace Quadrangle.Engine.Ui;

/// <summary>The kinds of drawing the interface asks of a renderer.</summary>
public enum UiDrawKind
{
    /// <summary>A rounded rectangle in one colour, with an optional border and soft shadow.</summary>
    Panel,

    /// <summary>A sprite stretched over the rectangle (nine-sliced when it has a border), optionally partly filled.</summary>
    Sprite,

    /// <summary>One run of text on one line, in one colour and size, starting at the rectangle's left edge on its baseline.</summary>
    Text,

    /// <summary>Clips everything after it to the rectangle until the matching <see cref="PopClip"/>.</summary>
    PushClip,

    PopClip,
}
