using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Meta;

/// <summary>
/// Holds the looks the catalogue sells, indexed by item index: point skins and trails. One exists for the whole
/// runtime; a later copy destroys itself. Until one is created the built-in looks stand in: item 0 of each kind,
/// the free item every player owns.
/// </summary>
public sealed class CustomManager : PersistentSingleton<CustomManager>
{
    private static readonly List<Sprite> BuiltInPoints = [ProceduralSprites.circle];
    private static readonly List<Material> BuiltInTrails = [new Material("Trail")];

    /// <summary>Point skins by item index.</summary>
    public List<Sprite> points = [.. BuiltInPoints];

    /// <summary>Trail materials by item index.</summary>
    public List<Material> trails = [.. BuiltInTrails];

    public static IReadOnlyList<Sprite> Points => IfPresent?.points ?? BuiltInPoints;

    public static IReadOnlyList<Material> Trails => IfPresent?.trails ?? BuiltInTrails;
}
