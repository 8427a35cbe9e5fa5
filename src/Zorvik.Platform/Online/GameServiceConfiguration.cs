namespace Zorvik.Platform.Online;

/// <summary>What the client asks of the service when it is configured.</summary>
public sealed record GameServiceConfiguration
{
    public bool enableSavedGames { get; init; }

    /// <summary>A server authorisation code is asked for; <see cref="forceRefresh"/> asks for a fresh one every time.</summary>
    public bool requestServerAuthCode { get; init; }

    public bool forceRefresh { get; init; }

    public bool requestEmail { get; init; }

    public bool requestIdToken { get; init; }
}
