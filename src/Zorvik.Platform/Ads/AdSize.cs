namespace Zorvik.Platform.Ads;

/// <summary>A banner's size in interface units.</summary>
public readonly record struct AdSize(int width, int height)
{
    /// <summary>The width that stands for "as wide as the screen" in a size request.</summary>
    public const int FullWidth = -1;
}
