namespace Quadrangle.Engine.Particles;

/// <summary>How the renderer draws each particle.</summary>
public enum ParticleLook
{
    SoftRound,
    Square,
}
