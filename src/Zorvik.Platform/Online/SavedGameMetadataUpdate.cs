namespace Zorvik.Platform.Online;

/// <summary>The metadata a commit writes; a null field keeps the opened version's value.</summary>
public sealed record SavedGameMetadataUpdate
{
    public TimeSpan? playedTime { get; init; }

    public string? description { get; init; }
}
