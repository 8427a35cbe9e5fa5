namespace Zorvik.Persistence;

/// <summary>First-run state, the tutorials and hints already shown, and the help and review prompts.</summary>
public static partial class Prefs
{
    /// <summary>Rewritten by the menu at start and read by the help window; no property.</summary>
    private static readonly IntPref helpWindowKey = new("Help_window", 0);

    private static readonly FlagPref firstExcuteGameKey = new("firstExcuteGame", true, FlagRule.NonZero);
    private static readonly FlagPref tutorialFinishedKey = new("TutorialFinished", false, FlagRule.NonZero);
    private static readonly IntPref grid2TutorialCountKey = new("Grid2TutorialCount", 0);
    private static readonly IntPref grid3TutorialCountKey = new("Grid3TutorialCount", 0);
    private static readonly IntPref oppositeCountKey = new("OppositeCount", 0);
    private static readonly FlagPref hadDoneFeverKey = new("HadDoneFever", false, FlagRule.NonZero);
    private static readonly IntPref openedReviewPopupKey = new("OpenedReviewPopup", 1);
    private static readonly FlagPref isHighScoreKey = new("isHighScore", false, FlagRule.NonZero);

    public static bool firstExcuteGame { get => firstExcuteGameKey.Value; set => firstExcuteGameKey.Value = value; }

    public static bool TutorialFinished { get => tutorialFinishedKey.Value; set => tutorialFinishedKey.Value = value; }

    public static int Grid2TutorialCount { get => grid2TutorialCountKey.Value; set => grid2TutorialCountKey.Value = value; }

    public static int Grid3TutorialCount { get => grid3TutorialCountKey.Value; set => grid3TutorialCountKey.Value = value; }

    /// <summary>How often the opposite-side warning has been shown.</summary>
    public static int OppositeCount { get => oppositeCountKey.Value; set => oppositeCountKey.Value = value; }

    public static bool HadDoneFever { get => hadDoneFeverKey.Value; set => hadDoneFeverKey.Value = value; }

    public static int OpenedReviewPopup { get => openedReviewPopupKey.Value; set => openedReviewPopupKey.Value = value; }

    /// <summary>Set at game over on a new best; cleared by the review prompt.</summary>
    public static bool isHighScore { get => isHighScoreKey.Value; set => isHighScoreKey.Value = value; }
}
