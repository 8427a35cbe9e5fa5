namespace Zorvik.Engine.Rendering;

/// <summary>
/// The named sorting layers of the world, back to front. Renderers name their layer; an unknown name sorts as
/// "Default" (or as the first layer when there is no "Default").
/// </summary>
public static class SortingLayer
{
    private static readonly string[] DefaultLayers = ["Background", "Default", "Thorn", "Point", "Line", "Foreground"];
    private static string[] names = DefaultLayers;

    public static IReadOnlyList<string> layers => names;

    /// <summary>Bumped whenever the layers change, so renderers can cache their layer's index.</summary>
    internal static int version { get; private set; }

    /// <summary>Replaces the layers, back to front.</summary>
    public static void SetLayers(params string[] backToFront)
    {
        if (backToFront.Length == 0 || backToFront.Distinct(StringComparer.Ordinal).Count() != backToFront.Length)
        {
            throw new ArgumentException("Sorting layers need at least one name and no name twice.", nameof(backToFront));
        }

        names = [.. backToFront];
        version++;
    }

    /// <summary>Restores the engine's default layers.</summary>
    public static void ResetToDefaults() => SetLayers(DefaultLayers);

    /// <summary>The position of the layer from the back.</summary>
    public static int GetLayerValueFromName(string name)
    {
        int index = Array.IndexOf(names, name);
        if (index >= 0)
        {
            return index;
        }

        return Math.Max(0, Array.IndexOf(names, "Default"));
    }
}
