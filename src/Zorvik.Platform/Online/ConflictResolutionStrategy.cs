namespace Zorvik.Platform.Online;

/// <summary>Which version an open keeps when two installations committed over the same version.</summary>
public enum ConflictResolutionStrategy
{
    /// <summary>The version with the longest played time.</summary>
    UseLongestPlaytime,

    /// <summary>The version that reached the cloud first: the one the other installations already knew.</summary>
    UseLastKnownGood,
}
