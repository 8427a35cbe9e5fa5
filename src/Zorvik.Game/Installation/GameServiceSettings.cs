namespace Zorvik.Installation;

/// <summary>How the game identifies itself to the online game service.</summary>
public sealed record GameServiceSettings
{
    public required string clientId { get; init; }
}
