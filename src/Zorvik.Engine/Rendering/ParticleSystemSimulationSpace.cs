namespace Zorvik.Engine.Rendering;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles move with the object: they live in its local space.</summary>
    Local,

    /// <summary>Particles are left behind where they were emitted.</summary>
    World,
}
