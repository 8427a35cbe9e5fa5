/*
 * Keeps the choices of a run as enum values over integer keys, along with two view sizes. Getters
 * cast the stored integer to the enum and setters cast back, so the save holds the number of the
 * enum member, not its name. Renumbering or reordering Mode, Grid, Difficulty or
 * DetailedDifficulty would thus change the meaning of existing saves.
 */
using Zorvik.Play;

namespace Zorvik.Persistence;

/// <summary>The run's choices (mode, grid, difficulty), the best grid reached and the sizes of the view.</summary>
public static partial class Prefs
{
    /// <summary>
    /// IntRange.Of ties the key to the values of Mode: text given to SetFromText that does not fit
    /// is refused with a FormatException.
    /// </summary>
    private static readonly IntPref gameModeKey = new("GameMode", (int)Mode.Classic, IntRange.Of<Mode>());
    private static readonly IntPref selectedGridKey = new("SelectedGrid", (int)Grid.Grid3, IntRange.Of<Grid>());
    /// <summary>
    /// Starts at Grid2 while SelectedGrid and BestGrid start at Grid3, so before the first write
    /// the three do not agree.
    /// </summary>
    private static readonly IntPref lastGridKey = new("LastGrid", (int)Grid.Grid2, IntRange.Of<Grid>());
    private static readonly IntPref lastDifficultyKey = new("LastDifficulty", (int)Difficulty.General, IntRange.Of<Difficulty>());
    private static readonly IntPref lastDetailedDifficultyKey =
        new("LastDetailedDifficulty", (int)DetailedDifficulty.Easy, IntRange.Of<DetailedDifficulty>());
    private static readonly IntPref bestGridKey = new("BestGrid", (int)Grid.Grid3, IntRange.Of<Grid>());
    private static readonly FloatPref gridSizeKey = new("GridSize", 1f);
    private static readonly FloatPref cameraSizeKey = new("CameraSize", 960f);

    public static Mode GameMode { get => (Mode)gameModeKey.Value; set => gameModeKey.Value = (int)value; }

    public static Grid SelectedGrid { get => (Grid)selectedGridKey.Value; set => selectedGridKey.Value = (int)value; }

    /// <summary>The grid of the last run that ended, written at game over and at continue.</summary>
    public static Grid LastGrid { get => (Grid)lastGridKey.Value; set => lastGridKey.Value = (int)value; }

    public static Difficulty LastDifficulty { get => (Difficulty)lastDifficultyKey.Value; set => lastDifficultyKey.Value = (int)value; }

    public static DetailedDifficulty LastDetailedDifficulty
    {
        get => (DetailedDifficulty)lastDetailedDifficultyKey.Value;
        set => lastDetailedDifficultyKey.Value = (int)value;
    }

    /// <summary>
    /// The property compares nothing; a caller has to check that the new grid is better before
    /// assigning.
    /// </summary>
    public static Grid BestGrid { get => (Grid)bestGridKey.Value; set => bestGridKey.Value = (int)value; }

    public static float GridSize { get => gridSizeKey.Value; set => gridSizeKey.Value = value; }

    public static float CameraSize { get => cameraSizeKey.Value; set => cameraSizeKey.Value = value; }
}
