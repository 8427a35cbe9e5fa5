namespace Zorvik.Autoplay;

/// <summary>How the built-in player spends its runs. The default plays each run as long as it can, on the menu's current choice.</summary>
public sealed record AutoplayPlan
{
    /// <summary>
    /// Seconds of play (unscaled) after which the player stops drawing, so the run ends by itself; null plays on.
    /// Points held by a lesson are still struck, since a lesson never lets them end the run.
    /// </summary>
    public float? runSeconds { get; init; }

    /// <summary>
    /// On the menu, alternate Classic and Decimal and take the grids in turn, passing over a choice that stays locked;
    /// with a run length, pause once in each run (and leave for the menu from the pause every few runs); after a game
    /// over, continue every few runs by watching the video.
    /// </summary>
    public bool mix { get; init; }
}
