using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Autoplay;

/// <summary>
/// The mixing player's choice on the menu: Classic and Decimal in turn, each grid for one run of each mode, Grid2
/// to Grid5 and round again. The choice is made through the mode switch and the grid buttons, one tap at a time,
/// as the store shows it; one that cannot be started within a few tries (its lock stays up) is passed over.
/// </summary>
internal sealed class MenuChoice
{
    private static readonly string[] GridButtons =
        [nameof(DifficultySet.Select2), nameof(DifficultySet.Select3), nameof(DifficultySet.Select4), nameof(DifficultySet.Select5)];

    private int current;
    private int tries;

    private Mode mode => (Mode)(current % 2);

    private Grid grid => (Grid)(current / 2 % GridButtons.Length);

    /// <summary>The handler of the control to tap next: the mode switch or a grid button until the menu shows the choice, then the start.</summary>
    public string NextTap()
    {
        if (++tries > AutoplaySettings.ChoiceTries)
        {
            current = (current + 1) % (2 * GridButtons.Length);
            tries = 1;
        }

        return Prefs.GameMode != mode ? nameof(ModSet.MainModOnclick)
            : Prefs.SelectedGrid != grid ? GridButtons[(int)grid]
            : nameof(MainManager.GameStart);
    }

    /// <summary>A run of this choice has been played: the next run takes the next one.</summary>
    public void Played()
    {
        current = (current + 1) % (2 * GridButtons.Length);
        tries = 0;
    }
}
