namespace Zorvik.Engine.Physics;

/// <summary>
/// The 32 physics layers of a world: their names and the symmetric matrix of which layers touch. Layer 0 is
/// "Default"; the game names the others at start-up. Every pair collides until told otherwise.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    private readonly string[] names = new string[Count];
    private readonly uint[] collisionMasks = new uint[Count];

    public PhysicsLayers()
    {
        Array.Fill(names, "");
        Array.Fill(collisionMasks, uint.MaxValue);
        names[0] = "Default";
    }

    /// <summary>Names a layer; a name may belong to one layer only.</summary>
    public void SetName(int layer, string name)
    {
        Check(layer);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
        {
            throw new ArgumentException($"The layer name \"{name}\" already belongs to layer {existing}.", nameof(name));
        }

        names[layer] = name;
    }

    /// <summary>The layer's name, or "" when it has none.</summary>
    public string LayerToName(int layer)
    {
        Check(layer);
        return names[layer];
    }

    /// <summary>The index of the named layer, or -1.</summary>
    public int NameToLayer(string name) => name.Length == 0 ? -1 : Array.IndexOf(names, name);

    /// <summary>A mask of the named layers; an unknown name is an error rather than a silently empty mask.</summary>
    public int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No physics layer is named \"{name}\".", nameof(layerNames));
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    public void IgnoreCollision(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        Set(layerA, layerB, !ignore);
        Set(layerB, layerA, !ignore);
    }

    public bool GetIgnoreCollision(int layerA, int layerB)
    {
        Check(layerA);
        Check(layerB);
        return !Collide(layerA, layerB);
    }

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask.</summary>
    public int GetCollisionMask(int layer)
    {
        Check(layer);
        return (int)collisionMasks[layer];
    }

    /// <summary>Whether objects on the two layers touch; a layer outside 0–31 touches nothing.</summary>
    internal bool Collide(int layerA, int layerB) =>
        (uint)layerA < Count && (uint)layerB < Count && (collisionMasks[layerA] & (1u << layerB)) != 0;

    /// <summary>Whether a query mask includes the layer; a layer outside 0–31 is in no mask.</summary>
    internal static bool InMask(int layer, int mask) => (uint)layer < Count && (mask & (1 << layer)) != 0;

    private void Set(int row, int column, bool collide)
    {
        if (collide)
        {
            collisionMasks[row] |= 1u << column;
        }
        else
        {
            collisionMasks[row] &= ~(1u << column);
        }
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A physics layer is 0 to 31.");
        }
    }
}
