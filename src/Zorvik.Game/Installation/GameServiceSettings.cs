namespace Zorvik.Installation;

/// <summary>How the game identifies itself to the online game service, and where the desktop service keeps its data.</summary>
public sealed record GameServiceSettings
{
    public required string clientId { get; init; }

    /// <summary>The service's identifier of every achievement and leaderboard, by the game's name for it.</summary>
    public required IReadOnlyDictionary<string, string> ids { get; init; }

    /// <summary>The desktop service's cloud folder; null for <c>cloud/</c> in the data folder.</summary>
    public string? cloudFolder { get; init; }

    // Two settings are the same when their identifiers are, not only when they share one dictionary.
    public bool Equals(GameServiceSettings? other) =>
        other is not null && clientId == other.clientId && cloudFolder == other.cloudFolder
        && ids.Count == other.ids.Count && ids.All(entry => other.ids.TryGetValue(entry.Key, out string? id) && id == entry.Value);

    public override int GetHashCode() => HashCode.Combine(clientId, cloudFolder, ids.Count);
}
