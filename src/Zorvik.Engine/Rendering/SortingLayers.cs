namespace Zorvik.Engine.Rendering;

/// <summary>
/// One runtime's named sorting layers of the world, back to front. Renderers name their layer; an unknown name
/// sorts as "Default" (or as the first layer when there is no "Default").
/// </summary>
public sealed class SortingLayers
{
    public static readonly IReadOnlyList<string> Defaults = ["Background", "Default", "Thorn", "Point", "Line", "Foreground"];

    private string[] names = [.. Defaults];

    public IReadOnlyList<string> layers => names;

    /// <summary>Bumped whenever the layers change, so renderers can cache their layer's index.</summary>
    internal int version { get; private set; }

    /// <summary>Replaces the layers, back to front.</summary>
    public void Set(IReadOnlyList<string> backToFront)
    {
        if (backToFront.Count == 0 || backToFront.Distinct(StringComparer.Ordinal).Count() != backToFront.Count)
        {
            throw new ArgumentException("Sorting layers need at least one name and no name twice.", nameof(backToFront));
        }

        names = [.. backToFront];
        version++;
    }

    /// <summary>The position of the layer from the back.</summary>
    public int ValueOf(string name)
    {
        int index = Array.IndexOf(names, name);
        if (index >= 0)
        {
            return index;
        }

        return Math.Max(0, Array.IndexOf(names, "Default"));
    }
}
