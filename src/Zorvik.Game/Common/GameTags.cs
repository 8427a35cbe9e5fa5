namespace Zorvik.Common;

/// <summary>The tags play objects carry, so what a line or point touched is told apart by one compare.</summary>
public static class GameTags
{
    public const string Line = "Line";

    public const string Point = "Point";

    /// <summary>The field's border, which stops lines and catches points.</summary>
    public const string Outline = "Outline";

    /// <summary>The tag of an object no lookup asks for.</summary>
    public const string Untagged = "Untagged";
}
