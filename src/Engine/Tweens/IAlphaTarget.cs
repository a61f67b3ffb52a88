namespace Quadrangle.Engine.Tweens;

/// <summary>Anything with an opacity from 0 to 1 that tweens can fade.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
