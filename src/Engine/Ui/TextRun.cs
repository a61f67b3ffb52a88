using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Ui;

/// <summary>One laid-out piece of a label: text of one colour and weight on one line, placed relative to the label's top left in pixels.</summary>
public readonly record struct TextRun(string Text, float X, float Baseline, float Width, int Line, Color Color, bool Bold);
