namespace Zorvik.Meta;

/// <summary>The names of the three catalogue kinds, as the shop table, the item keys and the lockers write them.</summary>
public static class CustomKinds
{
    public const string Color = "Color";
    public const string Trail = "Trail";
    public const string Point = "Point";
}
