namespace Quadrangle.Engine.Ui;

/// <summary>Something that the mouse wheel scrolls.</summary>
public interface IUiScrollHandler
{
    void Scroll(float notches);
}
