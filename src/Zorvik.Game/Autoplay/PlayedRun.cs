using Zorvik.Play;

namespace Zorvik.Autoplay;

/// <summary>A run the built-in player has played to its end: its mode, the grid it ended on, its length in seconds of play, its score and whether it was continued.</summary>
public readonly record struct PlayedRun(Mode mode, Grid grid, float seconds, decimal score, bool continued);
