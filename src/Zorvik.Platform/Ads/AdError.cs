namespace Zorvik.Platform.Ads;

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(string message);
