namespace Quadrangle.Game.Core.Framework;

/// <summary>A subscription's handle: <see cref="Release"/> takes that handler off its event.</summary>
public interface IRelease
{
    void Release();
}
