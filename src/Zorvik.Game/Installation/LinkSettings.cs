namespace Zorvik.Installation;

/// <summary>The addresses the menu opens.</summary>
public sealed record LinkSettings
{
    /// <summary>The game's own listing in the application store (review prompt, share text).</summary>
    public required string storePage { get; init; }

    /// <summary>The developer's page in the application store.</summary>
    public required string developerStorePage { get; init; }

    public required string socialPage { get; init; }

    /// <summary>The music author's page on an audio-sharing site.</summary>
    public required string musicPage { get; init; }

    /// <summary>A video of the soundtrack.</summary>
    public required string musicVideo { get; init; }

    public required string contactMail { get; init; }
}
