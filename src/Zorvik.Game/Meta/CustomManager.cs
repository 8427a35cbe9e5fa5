using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Meta;

/// <summary>
/// Holds the looks the catalogue sells, indexed by item index: trail materials, the trails' slot pictures and
/// point skins. One exists for the whole runtime; a later copy destroys itself. Until one is created the
/// game's own looks stand in, so the play scene alone draws the same.
/// </summary>
public sealed class CustomManager : PersistentSingleton<CustomManager>
{
    /// <summary>Trail materials by item index.</summary>
    public List<Material> trails = [.. CustomLooks.TrailMaterials];

    /// <summary>The trails' pictures for the catalogue's slots and the preview, by item index.</summary>
    public List<Sprite> trailSprites = [.. CustomLooks.TrailPictures];

    /// <summary>Point skins by item index.</summary>
    public List<Sprite> points = [.. CustomLooks.PointSkins];

    public static IReadOnlyList<Sprite> Points => IfPresent?.points ?? CustomLooks.PointSkins;

    public static IReadOnlyList<Material> Trails => IfPresent?.trails ?? CustomLooks.TrailMaterials;

    public static IReadOnlyList<Sprite> TrailSprites => IfPresent?.trailSprites ?? CustomLooks.TrailPictures;
}
