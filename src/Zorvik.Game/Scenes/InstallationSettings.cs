namespace Zorvik.Scenes;

/// <summary>
/// The settings of one installation: ad placements, the game service's id and the outgoing addresses.
/// Shipped in <c>Assets/settings.json</c>; a <c>settings.json</c> in the data folder overrides any of its fields.
/// </summary>
public sealed record InstallationSettings
{
    public required AdSettings ads { get; init; }

    public required GameServiceSettings gameService { get; init; }

    public required LinkSettings links { get; init; }
}
