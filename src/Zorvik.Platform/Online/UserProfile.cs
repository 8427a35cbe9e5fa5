namespace Zorvik.Platform.Online;

/// <summary>A player as the service shows them.</summary>
public sealed record UserProfile(string id, string userName);
