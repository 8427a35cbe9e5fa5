using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Physics;

/// <summary>A set of physics layers as a bit mask, and look-ups of layer names in the running world.</summary>
public readonly record struct LayerMask(int value)
{
    private static PhysicsLayers Layers => EngineRuntime.Current.physics.layers;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The index of the named layer, or -1.</summary>
    public static int NameToLayer(string name) => Layers.NameToLayer(name);

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => Layers.LayerToName(layer);

    public static int GetMask(params ReadOnlySpan<string> layerNames) => Layers.GetMask(layerNames);
}
