namespace Zorvik.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>The content moves freely past the ends.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an end, more stiffly the further it goes, and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
