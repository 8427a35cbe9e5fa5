namespace Zorvik.Platform.Online;

/// <summary>One committed version of a saved game as the cloud database holds it.</summary>
internal sealed record SavedVersion(long version, TimeSpan playedTime, string description, DateTimeOffset committed);
