using Zorvik.Play;

namespace Zorvik.Common;

/// <summary>The state of a run as the program's report shows it.</summary>
/// <param name="score">The score as the score display gets it, before any glyph substitution ("3" in Classic, "2.75" in Decimal).</param>
public sealed record RunReport(
    string score,
    bool isGameOver,
    bool continued,
    Grid grid,
    Difficulty difficulty,
    DetailedDifficulty detailedDifficulty,
    bool isFever,
    int combo,
    float gauge,
    int activePoints,
    int activeLines,
    float timeScale,
    bool isPaused);
