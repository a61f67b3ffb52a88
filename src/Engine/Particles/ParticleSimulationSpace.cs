namespace Quadrangle.Engine.Particles;

/// <summary>Whether live particles stay behind when their node moves (world) or move with it (local).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
