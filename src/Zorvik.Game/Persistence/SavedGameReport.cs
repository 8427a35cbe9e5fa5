namespace Zorvik.Persistence;

/// <summary>A saved game in the report: its name, how many versions were committed and the current one's played time (h:mm:ss).</summary>
public sealed record SavedGameReport(string name, int versions, string playedTime);
