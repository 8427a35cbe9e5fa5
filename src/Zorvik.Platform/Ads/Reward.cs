namespace Zorvik.Platform.Ads;

/// <summary>What a rewarded video pays out, as the placement's unit names it.</summary>
public sealed record Reward(string type, double amount);
