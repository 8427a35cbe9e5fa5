namespace Zorvik.Scenes.Play;

/// <summary>
/// What a play scene may leave out or replace, for scenes that set up a situation themselves; the scene the game
/// ships is <see cref="Shipped"/>.
/// </summary>
/// <param name="playsPatterns">False: the run is set up (grid shown, dot spacing measured) but no pattern launches.</param>
/// <param name="pools">The pool sizes; null for the sizes the pattern tables need.</param>
public readonly record struct GameSceneSwitches(bool playsPatterns, PoolSizes? pools)
{
    public static GameSceneSwitches Shipped => new(true, null);

    /// <summary>The shipped scene with nothing launching on its own and <paramref name="poolSize"/> of every pooled object.</summary>
    public static GameSceneSwitches Resting(int poolSize) => new(false, new PoolSizes(poolSize, poolSize, poolSize, poolSize));
}
