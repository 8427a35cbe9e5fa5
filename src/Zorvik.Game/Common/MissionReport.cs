namespace Zorvik.Common;

/// <summary>The mission on show: its number in the mission table, the counter's progress and the goal.</summary>
public sealed record MissionReport(int number, int progress, int goal);
