namespace Zorvik.Engine.Rendering;

/// <summary>One live particle, in the simulation space of its system.</summary>
internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float size;
}
