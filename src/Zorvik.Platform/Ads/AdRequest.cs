namespace Zorvik.Platform.Ads;

/// <summary>What a load asks the service for; the game sends no targeting or keywords.</summary>
public sealed record AdRequest;
