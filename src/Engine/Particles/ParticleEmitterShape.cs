namespace Quadrangle.Engine.Particles;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleEmitterShape
{
    /// <summary>From a disc across the node's forward axis, flying forward within the cone's angle.</summary>
    Cone,

    /// <summary>From inside a ball, flying outwards.</summary>
    Sphere,
}
