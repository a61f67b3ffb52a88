namespace Quadrangle.Engine.Tweens;

/// <summary>Anything that shows a text, such as a label; tweens type into it.</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
