using System.Text.Json.Serialization;

namespace Zorvik.Installation;

/// <summary>
/// The settings of one installation: ad placements, the game service's id and the outgoing addresses.
/// Shipped in <c>Assets/settings.json</c>; a <c>settings.json</c> in the data folder overrides any of its fields.
/// </summary>
public sealed record InstallationSettings
{
    public required AdSettings ads { get; init; }

    public required GameServiceSettings gameService { get; init; }

    public required LinkSettings links { get; init; }

    /// <summary>
    /// Developer tools (the camera tuning panel) are open to this run. Set only by the host's <c>--developer</c>,
    /// never by a settings file, so a player's installation cannot switch them on by accident.
    /// </summary>
    [JsonIgnore]
    public bool developerTools { get; init; }
}
