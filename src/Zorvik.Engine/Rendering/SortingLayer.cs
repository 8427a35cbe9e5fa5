using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>The current runtime's sorting layers (<see cref="SortingLayers"/>).</summary>
public static class SortingLayer
{
    public static IReadOnlyList<string> layers => Current.layers;

    private static SortingLayers Current => EngineRuntime.Current.sortingLayers;

    /// <summary>Replaces the layers, back to front.</summary>
    public static void SetLayers(params string[] backToFront) => Current.Set(backToFront);

    /// <summary>The position of the layer from the back.</summary>
    public static int GetLayerValueFromName(string name) => Current.ValueOf(name);
}
