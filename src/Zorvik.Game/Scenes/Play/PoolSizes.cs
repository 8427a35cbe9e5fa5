using Zorvik.Play;

namespace Zorvik.Scenes.Play;

/// <summary>
/// How many of each pooled object the play scene holds, worked out from the spawn-pattern tables so that no
/// pattern can run a pool dry.
/// </summary>
/// <param name="points">Points in flight at once.</param>
/// <param name="thorns">Thorns: one per point in flight.</param>
/// <param name="pops">Pop bursts playing at once.</param>
/// <param name="lines">Strike lines in flight or fading at once.</param>
public readonly record struct PoolSizes(int points, int thorns, int pops, int lines)
{
    /// <summary>
    /// A pattern clears the field when it starts and the next one waits until every point is gone, so at most one
    /// pattern's points fly at once (at a fever switch the one launch still waiting lands on a cleared field).
    /// A strike may pop every point of a pattern while the last pattern's pops still play; a whole ring drawn on
    /// the largest grid can be drawn again (free in fever) before the first ring's lines have faded.
    /// </summary>
    public static PoolSizes From(IReadOnlyList<Zorvik.Level.Level> tables)
    {
        int points = tables
            .SelectMany(table => table.param.GroupBy(row => (row.mode, row.difficulty, row.detailedDifficulty, row.patternIndex)))
            .Max(pattern => pattern.Count());
        int ring = GridGeometry.DotCount(Grid.Grid5);
        return new PoolSizes(points, points, 2 * points, 2 * ring);
    }
}
