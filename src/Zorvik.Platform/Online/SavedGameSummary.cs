namespace Zorvik.Platform.Online;

/// <summary>A saved game of the local player: how many versions were committed and the current one's played time.</summary>
public sealed record SavedGameSummary(string name, int versions, TimeSpan playedTime);
