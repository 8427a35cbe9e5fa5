namespace Zorvik.Installation;

/// <summary>The banner, the four rewarded-video placements and how long a house video plays.</summary>
public sealed record AdSettings
{
    public required string bannerUnitId { get; init; }

    public required string continueVideoUnitId { get; init; }

    public required string decimalVideoUnitId { get; init; }

    public required string grid4VideoUnitId { get; init; }

    public required string grid5VideoUnitId { get; init; }

    /// <summary>Seconds a rewarded house video runs before it pays out; closing it earlier earns nothing.</summary>
    public required float rewardedVideoSeconds { get; init; }
}
