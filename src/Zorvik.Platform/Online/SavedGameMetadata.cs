namespace Zorvik.Platform.Online;

/// <summary>An opened saved game: the version it was opened at and that version's description.</summary>
public sealed class SavedGameMetadata
{
    internal SavedGameMetadata(string filename, long? version, TimeSpan totalTimePlayed, string description, DateTimeOffset? lastModifiedTimestamp)
    {
        this.filename = filename;
        this.version = version;
        this.totalTimePlayed = totalTimePlayed;
        this.description = description;
        this.lastModifiedTimestamp = lastModifiedTimestamp;
    }

    public string filename { get; }

    /// <summary>The version read when opened; null for a game never committed.</summary>
    public long? version { get; }

    public TimeSpan totalTimePlayed { get; }

    public string description { get; }

    public DateTimeOffset? lastModifiedTimestamp { get; }

    /// <summary>Open until it is committed: a commit needs a fresh open.</summary>
    public bool isOpen { get; internal set; } = true;
}
