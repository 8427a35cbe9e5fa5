namespace Zorvik.Engine.Rendering;

public enum ParticleSystemShape
{
    /// <summary>From a disc of the shape radius, flying outward from its centre.</summary>
    Circle,

    /// <summary>From a segment along local x, twice the shape radius long, flying along local +y.</summary>
    Edge,
}
