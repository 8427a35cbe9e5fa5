namespace Zorvik.Common;

/// <summary>The state of the menu as the program's report shows it.</summary>
/// <param name="page">"Play", "Custom" or "Option".</param>
/// <param name="window">The name of the window on top, or null when none is open.</param>
/// <param name="mission">The mission on the play page, or null while the menu has no mission panel.</param>
public sealed record MenuReport(string page, bool canSlidePage, string? window, MissionReport? mission, int languageKey);
