/*
 * Gives typed access to stored settings and progress: properties pass their reads and writes to
 * PrefKey objects that hold the key, the default and the conversion. Declare adds those objects to
 * one shared list while the static fields initialise, so source order is also the order Snapshot
 * reports. Setters of cloud-saved keys write first and then call GoogleSaveManager.Save; rank
 * setters write first and then raise RankChanged. SetFromText looks a key up in the same list and
 * writes through the key object, so it does neither. Catalogue item keys are built from a name and
 * an index when needed and stay out of the list.
 */
using System.Globalization;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Storage;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Persistence;

/// <summary>
/// Everything that outlives a run, one static property per key of the preference store. Nothing is cached:
/// every read goes to the store (which reads from memory) and every write goes straight to it.
/// Each property is backed by a declared <see cref="PrefKey"/>, so listings and presets know every key's kind and default.
/// </summary>
public static class Prefs
{
    // First in the file: the declarations below add themselves in order as the type initialises.
    private static readonly List<PrefKey> declared =
    [
        // Keys that other components read and write directly, without a property.
        new IntPref("Help_window", 0),
        new IntPref("CustomMod", 0),
        new IntPref("like", 0),
        new IntPref("share", 0),
        new IntPref("firstBuy", 0),
        new IntPref("cntColor", 0),
        new IntPref("cntTrail", 0),
        new IntPref("modCnt", 0),
        .. Enumerable.Range(1, 25).Select(i => new IntPref($"Ach_cnt{i}", 0)),
    ];

    /// <summary>Raised by the rank setters after every write, changed or not.</summary>
    public static event Action? RankChanged;

    /// <summary>Every key the game declares, with its stored kind and default.</summary>
    public static IReadOnlyList<PrefKey> Declared => declared;

    // Play state, navigation and first-run state
    private static readonly IntPref gameModeKey = Declare(new IntPref("GameMode", (int)Mode.Classic));

    /// <summary>
    /// The enum is kept as its integer, and the cast back checks nothing, so a stored number with
    /// no matching member comes out as an unnamed Mode value. Renumbering the members changes what
    /// an already stored integer means.
    /// </summary>
    public static Mode GameMode
    {
        get => (Mode)gameModeKey.Value;
        set => gameModeKey.Value = (int)value;
    }

    private static readonly IntPref selectedGridKey = Declare(new IntPref("SelectedGrid", (int)Grid.Grid3));

    /// <summary>
    /// Held apart from LastGrid and BestGrid under its own key, so writing this one leaves the
    /// other two as they were.
    /// </summary>
    public static Grid SelectedGrid
    {
        get => (Grid)selectedGridKey.Value;
        set => selectedGridKey.Value = (int)value;
    }

    /// <summary>
    /// Starts as Grid2 while SelectedGrid starts as Grid3, so a store with neither key written
    /// gives a different grid for each.
    /// </summary>
    private static readonly IntPref lastGridKey = Declare(new IntPref("LastGrid", (int)Grid.Grid2));

    public static Grid LastGrid
    {
        get => (Grid)lastGridKey.Value;
        set => lastGridKey.Value = (int)value;
    }

    private static readonly IntPref lastDifficultyKey = Declare(new IntPref("LastDifficulty", (int)Difficulty.General));

    /// <summary>
    /// Neither this setter nor that of LastDetailedDifficulty touches the other key, so code that
    /// needs a matching pair has to write both.
    /// </summary>
    public static Difficulty LastDifficulty
    {
        get => (Difficulty)lastDifficultyKey.Value;
        set => lastDifficultyKey.Value = (int)value;
    }

    private static readonly IntPref lastDetailedDifficultyKey = Declare(new IntPref("LastDetailedDifficulty", (int)DetailedDifficulty.Easy));

    public static DetailedDifficulty LastDetailedDifficulty
    {
        get => (DetailedDifficulty)lastDetailedDifficultyKey.Value;
        set => lastDetailedDifficultyKey.Value = (int)value;
    }

    private static readonly IntPref bestGridKey = Declare(new IntPref("BestGrid", (int)Grid.Grid3));

    /// <summary>
    /// The HighScore setter leaves this key alone, so a caller recording a new best has to write
    /// the grid separately.
    /// </summary>
    public static Grid BestGrid
    {
        get => (Grid)bestGridKey.Value;
        set => bestGridKey.Value = (int)value;
    }

    private static readonly FloatPref gridSizeKey = Declare(new FloatPref("GridSize", 1f));

    /// <summary>
    /// No range is enforced between the caller and the store: zero and negative sizes are kept as
    /// given.
    /// </summary>
    public static float GridSize
    {
        get => gridSizeKey.Value;
        set => gridSizeKey.Value = value;
    }

    private static readonly FloatPref cameraSizeKey = Declare(new FloatPref("CameraSize", 960f));

    /// <summary>
    /// The default of 960 is supplied on the read and not stored, so changing it in the declaration
    /// also changes the result wherever the key was never written.
    /// </summary>
    public static float CameraSize
    {
        get => cameraSizeKey.Value;
        set => cameraSizeKey.Value = value;
    }

    private static readonly IntPref languageKeyKey = Declare(new IntPref("LanguageKey", 0));

    public static int LanguageKey
    {
        get => languageKeyKey.Value;
        set => languageKeyKey.Value = value;
    }

    /// <summary>
    /// The quoted string is the identity of the stored value. Any change to its spelling leaves the
    /// old entry behind, and the property would then return true again.
    /// </summary>
    private static readonly FlagPref firstExcuteGameKey = Declare(new FlagPref("firstExcuteGame", true, FlagRule.NonZero));

    /// <summary>
    /// Stays true on a fresh store until someone writes false; reading it does not clear it.
    /// </summary>
    public static bool firstExcuteGame
    {
        get => firstExcuteGameKey.Value;
        set => firstExcuteGameKey.Value = value;
    }

    /// <summary>
    /// Under NonZero any integer but 0 counts as finished: a preset of 2 or -1 reads as true, while
    /// the setter itself stores only 1 or 0.
    /// </summary>
    private static readonly FlagPref tutorialFinishedKey = Declare(new FlagPref("TutorialFinished", false, FlagRule.NonZero));

    public static bool TutorialFinished
    {
        get => tutorialFinishedKey.Value;
        set => tutorialFinishedKey.Value = value;
    }

    private static readonly IntPref grid2TutorialCountKey = Declare(new IntPref("Grid2TutorialCount", 0));

    /// <summary>
    /// An increment through the property is a read followed by a write: on a fresh store it reads 0
    /// and stores 1. No upper limit applies here.
    /// </summary>
    public static int Grid2TutorialCount
    {
        get => grid2TutorialCountKey.Value;
        set => grid2TutorialCountKey.Value = value;
    }

    private static readonly IntPref grid3TutorialCountKey = Declare(new IntPref("Grid3TutorialCount", 0));

    public static int Grid3TutorialCount
    {
        get => grid3TutorialCountKey.Value;
        set => grid3TutorialCountKey.Value = value;
    }

    private static readonly IntPref oppositeCountKey = Declare(new IntPref("OppositeCount", 0));

    public static int OppositeCount
    {
        get => oppositeCountKey.Value;
        set => oppositeCountKey.Value = value;
    }

    private static readonly FlagPref hadDoneFeverKey = Declare(new FlagPref("HadDoneFever", false, FlagRule.NonZero));

    public static bool HadDoneFever
    {
        get => hadDoneFeverKey.Value;
        set => hadDoneFeverKey.Value = value;
    }

    /// <summary>
    /// An integer rather than a flag, and it reads 1 when never written; a zero here means that a
    /// zero was stored.
    /// </summary>
    private static readonly IntPref openedReviewPopupKey = Declare(new IntPref("OpenedReviewPopup", 1));

    public static int OpenedReviewPopup
    {
        get => openedReviewPopupKey.Value;
        set => openedReviewPopupKey.Value = value;
    }

    private static readonly FlagPref isHighScoreKey = Declare(new FlagPref("isHighScore", false, FlagRule.NonZero));

    /// <summary>
    /// A stored flag, not a comparison: it is not worked out from HighScore and LastScore, and it
    /// keeps its last written value across runs until it is written again.
    /// </summary>
    public static bool isHighScore
    {
        get => isHighScoreKey.Value;
        set => isHighScoreKey.Value = value;
    }

    private static readonly FlagPref randomCustomKey = Declare(new FlagPref("RandomCustom", false, FlagRule.NonZero));

    /// <summary>
    /// Writing this changes none of the stored colours or materials, so the earlier selection is
    /// still there when the flag goes back to false.
    /// </summary>
    public static bool RandomCustom
    {
        get => randomCustomKey.Value;
        set => randomCustomKey.Value = value;
    }

    // Scores, play counters, point balance and ranks
    private static readonly IntPref pointKey = Declare(new IntPref("Point", 1000));

    /// <summary>
    /// Reads 1000 before the first write, without storing it. Adding 50 on a fresh store therefore
    /// reads 1000, stores 1050 and makes one cloud request. A negative balance is not refused here,
    /// so code that spends points has to compare the price with the balance first.
    /// </summary>
    public static int Point
    {
        get => pointKey.Value;
        set
        {
            pointKey.Value = value;
            // Comes after the write so that the new value is already in the store when the request
            // is made; if the write throws, no request is counted.
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref highScoreKey = Declare(new IntPref("HighScore", 0));

    /// <summary>
    /// The setter stores whatever it is given, a lower score too. It does not keep the maximum, so
    /// the comparison with the old record belongs to the caller.
    /// </summary>
    public static int HighScore
    {
        get => highScoreKey.Value;
        set
        {
            highScoreKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref lastScoreKey = Declare(new IntPref("LastScore", 0));

    /// <summary>
    /// Makes no cloud request, unlike HighScore, so it can be written after a run without adding to
    /// the request count.
    /// </summary>
    public static int LastScore
    {
        get => lastScoreKey.Value;
        set => lastScoreKey.Value = value;
    }

    /// <summary>
    /// ScorePref is given only a key, unlike the other key types used here, so the value of an
    /// unwritten decimal score is settled in that class.
    /// </summary>
    private static readonly ScorePref decimalHighScoreKey = Declare(new ScorePref("DecimalHighScore"));

    public static float DecimalHighScore
    {
        get => decimalHighScoreKey.Value;
        set
        {
            decimalHighScoreKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly ScorePref decimalLastScoreKey = Declare(new ScorePref("DecimalLastScore"));

    public static float DecimalLastScore
    {
        get => decimalLastScoreKey.Value;
        set => decimalLastScoreKey.Value = value;
    }

    private static readonly IntPref playCountKey = Declare(new IntPref("PlayCount", 0));

    /// <summary>
    /// The setter replaces the total and does not add to it, so counting one more play means
    /// writing PlayCount + 1.
    /// </summary>
    public static int PlayCount
    {
        get => playCountKey.Value;
        set => playCountKey.Value = value;
    }

    private static readonly IntPref lineCountKey = Declare(new IntPref("LineCount", 0));

    public static int LineCount
    {
        get => lineCountKey.Value;
        set => lineCountKey.Value = value;
    }

    private static readonly IntPref pointCountKey = Declare(new IntPref("PointCount", 0));

    /// <summary>
    /// A different key from Point: changing the balance leaves this count as it was, and the
    /// reverse.
    /// </summary>
    public static int PointCount
    {
        get => pointCountKey.Value;
        set => pointCountKey.Value = value;
    }

    private static readonly IntPref classicRankKey = Declare(new IntPref("classic_rank", 0));

    /// <summary>
    /// The event is raised even when the same rank is written again. Handlers run inside the
    /// assignment and can already read the new rank; an exception from one reaches the code that
    /// assigned the rank, with the value already stored.
    /// </summary>
    public static int ClassicRank
    {
        get => classicRankKey.Value;
        set
        {
            classicRankKey.Value = value;
            RankChanged?.Invoke();
        }
    }

    private static readonly IntPref decimalRankKey = Declare(new IntPref("decimal_rank", 0));

    /// <summary>
    /// Shares RankChanged with ClassicRank, and the event carries no argument, so a handler cannot
    /// tell which rank was written and has to read both.
    /// </summary>
    public static int DecimalRank
    {
        get => decimalRankKey.Value;
        set
        {
            decimalRankKey.Value = value;
            // A handler that assigns a rank raises the event again from inside itself, so it needs
            // a condition that ends the recursion.
            RankChanged?.Invoke();
        }
    }

    private static readonly IntPref grdCountKey = Declare(new IntPref("GrdCount", 0));

    public static int GrdCount
    {
        get => grdCountKey.Value;
        set => grdCountKey.Value = value;
    }

    // Customisation selection
    private static readonly ColorPref lineColorKey = Declare(new ColorPref("LineColor", "FFFFFFFF"));

    /// <summary>
    /// Each read parses the stored digits again and each write formats them, so code that needs the
    /// colour many times in a row does better to read it once.
    /// </summary>
    public static Color LineColor
    {
        get => lineColorKey.Value;
        set => lineColorKey.Value = value;
    }

    private static readonly ColorPref trailColor0Key = Declare(new ColorPref("TrailColor0", "FFFFFFFF"));

    public static Color TrailColor0
    {
        get => trailColor0Key.Value;
        set => trailColor0Key.Value = value;
    }

    /// <summary>
    /// The last two digits are alpha, so FFFFFF00 is white with alpha 0: the same red, green and
    /// blue as TrailColor0, differing only in opacity.
    /// </summary>
    private static readonly ColorPref trailColor1Key = Declare(new ColorPref("TrailColor1", "FFFFFF00"));

    public static Color TrailColor1
    {
        get => trailColor1Key.Value;
        set => trailColor1Key.Value = value;
    }

    /// <summary>
    /// Colours 2 to 4 start as black with alpha 0, which leaves TrailColor0 as the one trail colour
    /// whose default is not fully transparent.
    /// </summary>
    private static readonly ColorPref trailColor2Key = Declare(new ColorPref("TrailColor2", "00000000"));

    public static Color TrailColor2
    {
        get => trailColor2Key.Value;
        set => trailColor2Key.Value = value;
    }

    private static readonly ColorPref trailColor3Key = Declare(new ColorPref("TrailColor3", "00000000"));

    public static Color TrailColor3
    {
        get => trailColor3Key.Value;
        set => trailColor3Key.Value = value;
    }

    private static readonly ColorPref trailColor4Key = Declare(new ColorPref("TrailColor4", "00000000"));

    public static Color TrailColor4
    {
        get => trailColor4Key.Value;
        set => trailColor4Key.Value = value;
    }

    private static readonly IntPref trailMaterialKey = Declare(new IntPref("TrailMaterial", 0));

    /// <summary>
    /// The number is compared with no list here, so an index beyond the available looks is stored
    /// as given and has to be checked where it is used.
    /// </summary>
    public static int TrailMaterial
    {
        get => trailMaterialKey.Value;
        set => trailMaterialKey.Value = value;
    }

    private static readonly IntPref pointMaterialKey = Declare(new IntPref("PointMaterial", 0));

    public static int PointMaterial
    {
        get => pointMaterialKey.Value;
        set => pointMaterialKey.Value = value;
    }

    /// <summary>
    /// The GrdMove defaults do not rise with their index: 0 and 1 hold the ends, 0 and 1, while 2
    /// to 4 hold the quarters between them, 0.25, 0.5 and 0.75. Sorted by value, the indexes run 0,
    /// 2, 3, 4, 1.
    /// </summary>
    private static readonly FloatPref grdMove0Key = Declare(new FloatPref("GrdMove0", 0f));

    public static float GrdMove0
    {
        get => grdMove0Key.Value;
        set => grdMove0Key.Value = value;
    }

    private static readonly FloatPref grdMove1Key = Declare(new FloatPref("GrdMove1", 1f));

    public static float GrdMove1
    {
        get => grdMove1Key.Value;
        set => grdMove1Key.Value = value;
    }

    private static readonly FloatPref grdMove2Key = Declare(new FloatPref("GrdMove2", 0.25f));

    public static float GrdMove2
    {
        get => grdMove2Key.Value;
        set => grdMove2Key.Value = value;
    }

    private static readonly FloatPref grdMove3Key = Declare(new FloatPref("GrdMove3", 0.5f));

    public static float GrdMove3
    {
        get => grdMove3Key.Value;
        set => grdMove3Key.Value = value;
    }

    private static readonly FloatPref grdMove4Key = Declare(new FloatPref("GrdMove4", 0.75f));

    public static float GrdMove4
    {
        get => grdMove4Key.Value;
        set => grdMove4Key.Value = value;
    }

    /// <summary>
    /// The GrdObjTr defaults follow the GrdMove defaults of the same index as -340 + 680 * move: 0
    /// gives -340, 1 gives 340, 0.25 gives -170, 0.5 gives 0 and 0.75 gives 170. Changing one
    /// default of a pair breaks that match on a fresh store.
    /// </summary>
    private static readonly FloatPref grdObjTr0Key = Declare(new FloatPref("GrdObjTr0", -340f));

    /// <summary>
    /// The relation to GrdMove0 holds for the defaults alone. Neither setter recomputes the other,
    /// so code that moves one and wants to keep the relation has to write both.
    /// </summary>
    public static float GrdObjTr0
    {
        get => grdObjTr0Key.Value;
        set => grdObjTr0Key.Value = value;
    }

    private static readonly FloatPref grdObjTr1Key = Declare(new FloatPref("GrdObjTr1", 340f));

    public static float GrdObjTr1
    {
        get => grdObjTr1Key.Value;
        set => grdObjTr1Key.Value = value;
    }

    private static readonly FloatPref grdObjTr2Key = Declare(new FloatPref("GrdObjTr2", -170f));

    public static float GrdObjTr2
    {
        get => grdObjTr2Key.Value;
        set => grdObjTr2Key.Value = value;
    }

    private static readonly FloatPref grdObjTr3Key = Declare(new FloatPref("GrdObjTr3", 0f));

    public static float GrdObjTr3
    {
        get => grdObjTr3Key.Value;
        set => grdObjTr3Key.Value = value;
    }

    private static readonly FloatPref grdObjTr4Key = Declare(new FloatPref("GrdObjTr4", 170f));

    public static float GrdObjTr4
    {
        get => grdObjTr4Key.Value;
        set => grdObjTr4Key.Value = value;
    }

    // Unlocks and advertising
    private static readonly FlagPref isUnlockDecimalKey = Declare(new FlagPref("isUnlockDecimal", false, FlagRule.NonZero));

    /// <summary>
    /// An unlock is not permanent by itself: writing false locks the mode again and makes a cloud
    /// request just as writing true does.
    /// </summary>
    public static bool isUnlockDecimal
    {
        get => isUnlockDecimalKey.Value;
        set
        {
            isUnlockDecimalKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly FlagPref isUnlockGrid4Key = Declare(new FlagPref("isUnlockGrid4", false, FlagRule.NonZero));

    public static bool isUnlockGrid4
    {
        get => isUnlockGrid4Key.Value;
        set
        {
            isUnlockGrid4Key.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly FlagPref isUnlockGrid5Key = Declare(new FlagPref("isUnlockGrid5", false, FlagRule.NonZero));

    /// <summary>
    /// Independent of isUnlockGrid4: setting this leaves the other flag as it was, so no order of
    /// unlocking is enforced here.
    /// </summary>
    public static bool isUnlockGrid5
    {
        get => isUnlockGrid5Key.Value;
        set
        {
            isUnlockGrid5Key.Value = value;
            GoogleSaveManager.Save();
        }
    }

    /// <summary>
    /// Starts true, where the unlock flags above start false. The key begins with a small b, unlike
    /// the property, and SetFromText matches case, so a preset of BannerAd would create a separate
    /// entry that this property does not read.
    /// </summary>
    private static readonly FlagPref bannerAdKey = Declare(new FlagPref("bannerAd", true, FlagRule.NonZero));

    public static bool BannerAd
    {
        get => bannerAdKey.Value;
        set
        {
            bannerAdKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    // Sound, haptics and effect strength
    private static readonly FlagPref sfxOnKey = Declare(new FlagPref("SfxOn", true, FlagRule.ExactlyOne));

    /// <summary>
    /// ExactlyOne makes the flag false for any stored integer but 1: a preset of 2 turns it off,
    /// whereas a NonZero flag such as bannerAd would read 2 as true.
    /// </summary>
    public static bool SfxOn
    {
        get => sfxOnKey.Value;
        set => sfxOnKey.Value = value;
    }

    private static readonly FloatPref sfxVolumeKey = Declare(new FloatPref("SfxVolume", 0.5f));

    /// <summary>
    /// Kept apart from SfxOn, so switching the sound off does not lose the volume. Nothing is
    /// clamped: 1.5 or -1 is stored and returned as given.
    /// </summary>
    public static float SfxVolume
    {
        get => sfxVolumeKey.Value;
        set => sfxVolumeKey.Value = value;
    }

    private static readonly FlagPref musicOnKey = Declare(new FlagPref("MusicOn", true, FlagRule.ExactlyOne));

    public static bool MusicOn
    {
        get => musicOnKey.Value;
        set => musicOnKey.Value = value;
    }

    private static readonly FloatPref musicVolumeKey = Declare(new FloatPref("MusicVolume", 0.5f));

    public static float MusicVolume
    {
        get => musicVolumeKey.Value;
        set => musicVolumeKey.Value = value;
    }

    private static readonly FlagPref hapticKey = Declare(new FlagPref("Haptic", true, FlagRule.ExactlyOne));

    public static bool Haptic
    {
        get => hapticKey.Value;
        set => hapticKey.Value = value;
    }

    private static readonly IntPref hapticStrengthKey = Declare(new IntPref("HapticStrength", 1));

    /// <summary>
    /// Has no range check, and it survives while Haptic is false, so the old strength applies again
    /// once the switch is turned back on.
    /// </summary>
    public static int HapticStrength
    {
        get => hapticStrengthKey.Value;
        set => hapticStrengthKey.Value = value;
    }

    private static readonly FlagPref vibrationKey = Declare(new FlagPref("Vibration", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Haptic and Vibration are two switches with a strength each; writing one pair leaves the
    /// other alone.
    /// </summary>
    public static bool Vibration
    {
        get => vibrationKey.Value;
        set => vibrationKey.Value = value;
    }

    private static readonly IntPref vibrationStrengthKey = Declare(new IntPref("VibrationStrength", 1));

    public static int VibrationStrength
    {
        get => vibrationStrengthKey.Value;
        set => vibrationStrengthKey.Value = value;
    }

    private static readonly FlagPref effectKey = Declare(new FlagPref("Effect", true, FlagRule.ExactlyOne));

    public static bool Effect
    {
        get => effectKey.Value;
        set => effectKey.Value = value;
    }

    /// <summary>
    /// Starts at 2, where the haptic and vibration strengths start at 1. It is an ordinary integer
    /// and not a level rebuilt through FromLevel, so SetFromText accepts any integer for it.
    /// </summary>
    private static readonly IntPref effectStrengthKey = Declare(new IntPref("EffectStrength", 2));

    public static int EffectStrength
    {
        get => effectStrengthKey.Value;
        set => effectStrengthKey.Value = value;
    }

    private static readonly FlagPref gyroKey = Declare(new FlagPref("Gyro", true, FlagRule.ExactlyOne));

    public static bool Gyro
    {
        get => gyroKey.Value;
        set => gyroKey.Value = value;
    }

    // Effect switches and their levels
    private static readonly FlagPref pointTracerOnKey = Declare(new FlagPref("PointTracer", true, FlagRule.ExactlyOne));

    /// <summary>
    /// The On suffix belongs to the property and not to the key, so a preset has to name
    /// PointTracer; PointThornOn works the same way.
    /// </summary>
    public static bool PointTracerOn
    {
        get => pointTracerOnKey.Value;
        set => pointTracerOnKey.Value = value;
    }

    private static readonly FlagPref pointThornOnKey = Declare(new FlagPref("PointThorn", true, FlagRule.ExactlyOne));

    public static bool PointThornOn
    {
        get => pointThornOnKey.Value;
        set => pointThornOnKey.Value = value;
    }

    /// <summary>
    /// The key says CameraPullingOn while the property says CameraMovementOn. Listings and presets
    /// show the key, and stored choices are found only as long as that string stays the same.
    /// </summary>
    private static readonly FlagPref cameraMovementOnKey = Declare(new FlagPref("CameraPullingOn", true, FlagRule.ExactlyOne));

    public static bool CameraMovementOn
    {
        get => cameraMovementOnKey.Value;
        set => cameraMovementOnKey.Value = value;
    }

    private static readonly FlagPref cameraShakingOnKey = Declare(new FlagPref("CameraShakingOn", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Separate from the level in CameraShakingValue, so turning the shaking off keeps the chosen
    /// level. Movement, slow motion and zoom are split in the same way.
    /// </summary>
    public static bool CameraShakingOn
    {
        get => cameraShakingOnKey.Value;
        set => cameraShakingOnKey.Value = value;
    }

    private static readonly FlagPref slowMotionOnKey = Declare(new FlagPref("SlowMotionOn", true, FlagRule.ExactlyOne));

    public static bool SlowMotionOn
    {
        get => slowMotionOnKey.Value;
        set => slowMotionOnKey.Value = value;
    }

    private static readonly FlagPref cameraZoomOnKey = Declare(new FlagPref("CameraZoomOn", true, FlagRule.ExactlyOne));

    public static bool CameraZoomOn
    {
        get => cameraZoomOnKey.Value;
        set => cameraZoomOnKey.Value = value;
    }

    private static readonly FlagPref lineProgressEffectKey = Declare(new FlagPref("LineProgressEffect", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Reading this does not consult Effect or EffectStrength; a caller that wants those to count
    /// has to test them as well.
    /// </summary>
    public static bool LineProgressEffect
    {
        get => lineProgressEffectKey.Value;
        set => lineProgressEffectKey.Value = value;
    }

    private static readonly FlagPref lineProfitEffectKey = Declare(new FlagPref("LineProfitEffect", true, FlagRule.ExactlyOne));

    public static bool LineProfitEffect
    {
        get => lineProfitEffectKey.Value;
        set => lineProfitEffectKey.Value = value;
    }

    private static readonly FlagPref lineAuroraEffectKey = Declare(new FlagPref("LineAuroraEffect", true, FlagRule.ExactlyOne));

    public static bool LineAuroraEffect
    {
        get => lineAuroraEffectKey.Value;
        set => lineAuroraEffectKey.Value = value;
    }

    private static readonly FlagPref lineFireEffectKey = Declare(new FlagPref("LineFireEffect", true, FlagRule.ExactlyOne));

    public static bool LineFireEffect
    {
        get => lineFireEffectKey.Value;
        set => lineFireEffectKey.Value = value;
    }

    private static readonly FlagPref lineCrashEffectKey = Declare(new FlagPref("LineCrashEffect", true, FlagRule.ExactlyOne));

    public static bool LineCrashEffect
    {
        get => lineCrashEffectKey.Value;
        set => lineCrashEffectKey.Value = value;
    }

    private static readonly FlagPref lineDistortionEffectKey = Declare(new FlagPref("LineDistortionEffect", true, FlagRule.ExactlyOne));

    public static bool LineDistortionEffect
    {
        get => lineDistortionEffectKey.Value;
        set => lineDistortionEffectKey.Value = value;
    }

    private static readonly FlagPref pointExplodeEffectKey = Declare(new FlagPref("PointExplodeEffect", true, FlagRule.ExactlyOne));

    public static bool PointExplodeEffect
    {
        get => pointExplodeEffectKey.Value;
        set => pointExplodeEffectKey.Value = value;
    }

    private static readonly FlagPref pointDistortionEffectKey = Declare(new FlagPref("PointDistortionEffect", true, FlagRule.ExactlyOne));

    public static bool PointDistortionEffect
    {
        get => pointDistortionEffectKey.Value;
        set => pointDistortionEffectKey.Value = value;
    }

    private static readonly FlagPref pointFragEffectKey = Declare(new FlagPref("PointFragEffect", true, FlagRule.ExactlyOne));

    public static bool PointFragEffect
    {
        get => pointFragEffectKey.Value;
        set => pointFragEffectKey.Value = value;
    }

    private static readonly FlagPref backgroundColorChangeKey = Declare(new FlagPref("BackgroundColorChange", true, FlagRule.ExactlyOne));

    public static bool BackgroundColorChange
    {
        get => backgroundColorChangeKey.Value;
        set => backgroundColorChangeKey.Value = value;
    }

    private static readonly FlagPref backgroundGradientChangeKey = Declare(new FlagPref("BackgroundGradientChange", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Can be true together with BackgroundColorChange, as both are by default; neither setter
    /// switches the other off.
    /// </summary>
    public static bool BackgroundGradientChange
    {
        get => backgroundGradientChangeKey.Value;
        set => backgroundGradientChangeKey.Value = value;
    }

    private static readonly FlagPref gridChangeAnimationKey = Declare(new FlagPref("GridChangeAnimation", true, FlagRule.ExactlyOne));

    public static bool GridChangeAnimation
    {
        get => gridChangeAnimationKey.Value;
        set => gridChangeAnimationKey.Value = value;
    }

    private static readonly FlagPref gridBeatAnimationKey = Declare(new FlagPref("GridBeatAnimation", true, FlagRule.ExactlyOne));

    public static bool GridBeatAnimation
    {
        get => gridBeatAnimationKey.Value;
        set => gridBeatAnimationKey.Value = value;
    }

    private static readonly FlagPref feverEnterAnimationKey = Declare(new FlagPref("FeverEnterAnimation", true, FlagRule.ExactlyOne));

    public static bool FeverEnterAnimation
    {
        get => feverEnterAnimationKey.Value;
        set => feverEnterAnimationKey.Value = value;
    }

    /// <summary>
    /// Read with NonZero, unlike the effect switches above it, which use ExactlyOne: a stored 2 is
    /// true here and false there.
    /// </summary>
    private static readonly FlagPref backgroundParticleKey = Declare(new FlagPref("BackgroundParticle", true, FlagRule.NonZero));

    public static bool BackgroundParticle
    {
        get => backgroundParticleKey.Value;
        set => backgroundParticleKey.Value = value;
    }

    /// <summary>
    /// Also NonZero; a change to ExactlyOne would turn the effect off wherever an integer other
    /// than 0 or 1 had been preset.
    /// </summary>
    private static readonly FlagPref textEffectKey = Declare(new FlagPref("TextEffect", true, FlagRule.NonZero));

    public static bool TextEffect
    {
        get => textEffectKey.Value;
        set => textEffectKey.Value = value;
    }

    /// <summary>
    /// Only the level number is stored, and FromLevel builds the record on each read. A preset
    /// level that FromLevel rejects with an ArgumentException is refused with a FormatException,
    /// before anything is written.
    /// </summary>
    private static readonly LevelPref<CameraMovementValue> cameraMovementValueKey = Declare(new LevelPref<CameraMovementValue>("CameraMovementValue", 1));

    /// <summary>
    /// The property has the same name as its type, which C# permits; where a type is expected, the
    /// name still means the record.
    /// </summary>
    public static CameraMovementValue CameraMovementValue
    {
        get => cameraMovementValueKey.Value;
        // Keeps the level and drops the rest, so a record whose other fields were changed by hand
        // comes back with the values that belong to its level.
        set => cameraMovementValueKey.Value = value;
    }

    private static readonly LevelPref<CameraShakingValue> cameraShakingValueKey = Declare(new LevelPref<CameraShakingValue>("CameraShakingValue", 1));

    public static CameraShakingValue CameraShakingValue
    {
        get => cameraShakingValueKey.Value;
        set => cameraShakingValueKey.Value = value;
    }

    private static readonly LevelPref<SlowMotionValue> slowMotionValueKey = Declare(new LevelPref<SlowMotionValue>("SlowMotionValue", 1));

    /// <summary>
    /// The record is a struct, so changing a copy read from here does not reach the store; a new
    /// level takes effect only when a whole record is assigned.
    /// </summary>
    public static SlowMotionValue SlowMotionValue
    {
        get => slowMotionValueKey.Value;
        set => slowMotionValueKey.Value = value;
    }

    /// <summary>
    /// The default level goes through FromLevel like a stored one, so it has to be a level that
    /// FromLevel accepts.
    /// </summary>
    private static readonly LevelPref<CameraZoomValue> cameraZoomValueKey = Declare(new LevelPref<CameraZoomValue>("CameraZoomValue", 1));

    public static CameraZoomValue CameraZoomValue
    {
        get => cameraZoomValueKey.Value;
        set => cameraZoomValueKey.Value = value;
    }

    // Per-sound settings and the music shuffle: stored and listed, but no screen offers them
    private static readonly FlagPref pointExplodeSfxOnKey = Declare(new FlagPref("PointExplodeSfxOn", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Not tied to SfxOn: the getter returns the choice stored for this one sound even while SfxOn
    /// is false.
    /// </summary>
    public static bool PointExplodeSfxOn
    {
        get => pointExplodeSfxOnKey.Value;
        set => pointExplodeSfxOnKey.Value = value;
    }

    private static readonly FloatPref pointExplodeSfxVolumeKey = Declare(new FloatPref("PointExplodeSfxVolume", 0.5f));

    /// <summary>
    /// Not combined with SfxVolume here. Both start at 0.5, so a caller that multiplies them gets
    /// 0.25 from the defaults.
    /// </summary>
    public static float PointExplodeSfxVolume
    {
        get => pointExplodeSfxVolumeKey.Value;
        set => pointExplodeSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref lineDrawSfxOnKey = Declare(new FlagPref("LineDrawSfxOn", true, FlagRule.ExactlyOne));

    public static bool LineDrawSfxOn
    {
        get => lineDrawSfxOnKey.Value;
        set => lineDrawSfxOnKey.Value = value;
    }

    private static readonly FloatPref lineDrawSfxVolumeKey = Declare(new FloatPref("LineDrawSfxVolume", 0.5f));

    public static float LineDrawSfxVolume
    {
        get => lineDrawSfxVolumeKey.Value;
        set => lineDrawSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref lineProfitSfxOnKey = Declare(new FlagPref("LineProfitSfxOn", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Separate from LineProfitEffect, so the sound can be off while the effect stays on.
    /// </summary>
    public static bool LineProfitSfxOn
    {
        get => lineProfitSfxOnKey.Value;
        set => lineProfitSfxOnKey.Value = value;
    }

    private static readonly FloatPref lineProfitSfxVolumeKey = Declare(new FloatPref("LineProfitSfxVolume", 0.5f));

    public static float LineProfitSfxVolume
    {
        get => lineProfitSfxVolumeKey.Value;
        set => lineProfitSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref lineFireSfxOnKey = Declare(new FlagPref("LineFireSfxOn", true, FlagRule.ExactlyOne));

    public static bool LineFireSfxOn
    {
        get => lineFireSfxOnKey.Value;
        set => lineFireSfxOnKey.Value = value;
    }

    private static readonly FloatPref lineFireSfxVolumeKey = Declare(new FloatPref("LineFireSfxVolume", 0.5f));

    public static float LineFireSfxVolume
    {
        get => lineFireSfxVolumeKey.Value;
        set => lineFireSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref lineMoveSfxOnKey = Declare(new FlagPref("LineMoveSfxOn", true, FlagRule.ExactlyOne));

    public static bool LineMoveSfxOn
    {
        get => lineMoveSfxOnKey.Value;
        set => lineMoveSfxOnKey.Value = value;
    }

    private static readonly FloatPref lineMoveSfxVolumeKey = Declare(new FloatPref("LineMoveSfxVolume", 0.5f));

    public static float LineMoveSfxVolume
    {
        get => lineMoveSfxVolumeKey.Value;
        set => lineMoveSfxVolumeKey.Value = value;
    }

    /// <summary>
    /// Each sound takes two declarations, a switch and a volume, with a property for each. The
    /// declaration alone is enough for Snapshot and SetFromText to know the key; the property
    /// serves typed callers.
    /// </summary>
    private static readonly FlagPref acceptSfxOnKey = Declare(new FlagPref("AcceptSfxOn", true, FlagRule.ExactlyOne));

    public static bool AcceptSfxOn
    {
        get => acceptSfxOnKey.Value;
        set => acceptSfxOnKey.Value = value;
    }

    private static readonly FloatPref acceptSfxVolumeKey = Declare(new FloatPref("AcceptSfxVolume", 0.5f));

    public static float AcceptSfxVolume
    {
        get => acceptSfxVolumeKey.Value;
        set => acceptSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref deniedSfxOnKey = Declare(new FlagPref("DeniedSfxOn", true, FlagRule.ExactlyOne));

    public static bool DeniedSfxOn
    {
        get => deniedSfxOnKey.Value;
        set => deniedSfxOnKey.Value = value;
    }

    private static readonly FloatPref deniedSfxVolumeKey = Declare(new FloatPref("DeniedSfxVolume", 0.5f));

    public static float DeniedSfxVolume
    {
        get => deniedSfxVolumeKey.Value;
        set => deniedSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref buyProfitSfxOnKey = Declare(new FlagPref("BuyProfitSfxOn", true, FlagRule.ExactlyOne));

    public static bool BuyProfitSfxOn
    {
        get => buyProfitSfxOnKey.Value;
        set => buyProfitSfxOnKey.Value = value;
    }

    private static readonly FloatPref buyProfitSfxVolumeKey = Declare(new FloatPref("BuyProfitSfxVolume", 0.5f));

    public static float BuyProfitSfxVolume
    {
        get => buyProfitSfxVolumeKey.Value;
        set => buyProfitSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref buyFailedSfxOnKey = Declare(new FlagPref("BuyFailedSfxOn", true, FlagRule.ExactlyOne));

    public static bool BuyFailedSfxOn
    {
        get => buyFailedSfxOnKey.Value;
        set => buyFailedSfxOnKey.Value = value;
    }

    private static readonly FloatPref buyFailedSfxVolumeKey = Declare(new FloatPref("BuyFailedSfxVolume", 0.5f));

    public static float BuyFailedSfxVolume
    {
        get => buyFailedSfxVolumeKey.Value;
        set => buyFailedSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref feverEnterSfxOnKey = Declare(new FlagPref("FeverEnterSfxOn", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Independent of FeverEnterAnimation; either can be on without the other.
    /// </summary>
    public static bool FeverEnterSfxOn
    {
        get => feverEnterSfxOnKey.Value;
        set => feverEnterSfxOnKey.Value = value;
    }

    private static readonly FloatPref feverEnterSfxVolumeKey = Declare(new FloatPref("FeverEnterSfxVolume", 0.5f));

    public static float FeverEnterSfxVolume
    {
        get => feverEnterSfxVolumeKey.Value;
        set => feverEnterSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref highScoreSfxOnKey = Declare(new FlagPref("HighScoreSfxOn", true, FlagRule.ExactlyOne));

    public static bool HighScoreSfxOn
    {
        get => highScoreSfxOnKey.Value;
        set => highScoreSfxOnKey.Value = value;
    }

    private static readonly FloatPref highScoreSfxVolumeKey = Declare(new FloatPref("HighScoreSfxVolume", 0.5f));

    public static float HighScoreSfxVolume
    {
        get => highScoreSfxVolumeKey.Value;
        set => highScoreSfxVolumeKey.Value = value;
    }

    private static readonly FlagPref musicRandomKey = Declare(new FlagPref("MusicRandom", true, FlagRule.ExactlyOne));

    /// <summary>
    /// Keeps its value while MusicOn is false; neither setter changes the other key.
    /// </summary>
    public static bool MusicRandom
    {
        get => musicRandomKey.Value;
        set => musicRandomKey.Value = value;
    }

    // Missions
    private static readonly FlagPref isFirstMissionKey = Declare(new FlagPref("isFirstMission", true, FlagRule.NonZero));

    /// <summary>
    /// Starts true and has no tie to M_num: writing a new mission number does not clear it.
    /// </summary>
    public static bool isFirstMission
    {
        get => isFirstMissionKey.Value;
        set => isFirstMissionKey.Value = value;
    }

    /// <summary>
    /// Key and property differ: a preset has to name M_CurrentMission_Num, since M_num would be
    /// taken for an undeclared key.
    /// </summary>
    private static readonly IntPref m_numKey = Declare(new IntPref("M_CurrentMission_Num", 0));

    /// <summary>
    /// A new number resets neither M_isClear nor the counters below, so code that moves to another
    /// mission has to write those itself where it needs them to start again.
    /// </summary>
    public static int M_num
    {
        get => m_numKey.Value;
        set => m_numKey.Value = value;
    }

    /// <summary>
    /// Read with ExactlyOne, so a stored 2 means not cleared, while isFirstMission would read 2 as
    /// true.
    /// </summary>
    private static readonly FlagPref m_isClearKey = Declare(new FlagPref("M_isClear", false, FlagRule.ExactlyOne));

    /// <summary>
    /// Makes no cloud request, and neither do isFirstMission and M_num, whereas the scores and
    /// counters that follow make one on each write.
    /// </summary>
    public static bool M_isClear
    {
        get => m_isClearKey.Value;
        set => m_isClearKey.Value = value;
    }

    private static readonly IntPref m_ClassicMode_ScoreKey = Declare(new IntPref("M_ClassicMode_Score", 0));

    public static int M_ClassicMode_Score
    {
        get => m_ClassicMode_ScoreKey.Value;
        set
        {
            m_ClassicMode_ScoreKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    /// <summary>
    /// An integer key, although DecimalHighScore is a float, so a decimal score has to be converted
    /// before it is stored here.
    /// </summary>
    private static readonly IntPref m_DecimalMode_ScoreKey = Declare(new IntPref("M_DecimalMode_Score", 0));

    public static int M_DecimalMode_Score
    {
        get => m_DecimalMode_ScoreKey.Value;
        set
        {
            m_DecimalMode_ScoreKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref m_FacedLine_PopCountKey = Declare(new IntPref("M_FacedLine_PopCount", 0));

    public static int M_FacedLine_PopCount
    {
        get => m_FacedLine_PopCountKey.Value;
        set
        {
            m_FacedLine_PopCountKey.Value = value;
            // Counts one request per assignment: raising the value by 1 five times makes five
            // requests, adding 5 at once makes one.
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref m_SlowMotion_PopCountKey = Declare(new IntPref("M_SlowMotion_PopCount", 0));

    public static int M_SlowMotion_PopCount
    {
        get => m_SlowMotion_PopCountKey.Value;
        set
        {
            m_SlowMotion_PopCountKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref m_FeverCountKey = Declare(new IntPref("M_FeverCount", 0));

    public static int M_FeverCount
    {
        get => m_FeverCountKey.Value;
        set
        {
            m_FeverCountKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref m_ComboCountKey = Declare(new IntPref("M_ComboCount", 0));

    /// <summary>
    /// Stored as given: a caller that wants the highest combo has to compare with the old value,
    /// and one that wants a total has to add to it.
    /// </summary>
    public static int M_ComboCount
    {
        get => m_ComboCountKey.Value;
        set
        {
            m_ComboCountKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref m_SeveralPoint_PopCountKey = Declare(new IntPref("M_SeveralPoint_PopCount", 0));

    public static int M_SeveralPoint_PopCount
    {
        get => m_SeveralPoint_PopCountKey.Value;
        set
        {
            m_SeveralPoint_PopCountKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    private static readonly IntPref m_Line_FireCountKey = Declare(new IntPref("M_Line_FireCount", 0));

    /// <summary>
    /// Reads 0 both when never written and after a reset to 0; only a lookup in the store itself
    /// tells the two apart.
    /// </summary>
    public static int M_Line_FireCount
    {
        get => m_Line_FireCountKey.Value;
        set
        {
            m_Line_FireCountKey.Value = value;
            GoogleSaveManager.Save();
        }
    }

    /// <summary>Item lock key of a catalogue item ("ColorCustom12"): true while the item is not owned.</summary>
    public static bool GetCustom(string custom, int index) => FlagPref.Read(CustomKey(custom, index), true, FlagRule.ExactlyOne);

    /// <summary>
    /// The value is the lock and not the ownership: handing an item over means passing false, which
    /// stores 0, and passing true takes it away again. No cloud request is made.
    /// </summary>
    public static void SetCustom(string custom, int index, bool value) => FlagPref.Write(CustomKey(custom, index), value);

    /// <summary>First-reach marker of a catalogue item ("Trail3Locked"): true until the catalogue once showed it reachable.</summary>
    public static bool IsCustomLocked(string custom, int index) => FlagPref.Read(LockedKey(custom, index), true, FlagRule.NonZero);

    /// <summary>
    /// Leaves the key written by SetCustom alone, so an item can be marked as reached and still not
    /// be owned.
    /// </summary>
    public static void SetCustomLocked(string custom, int index, bool value) => FlagPref.Write(LockedKey(custom, index), value);

    /// <summary>
    /// Every declared key with its current value (the default where never written; flags as the integers stored),
    /// then every other key written so far, in ordinal order.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot()
    {
        // Current falls back to the default, so unwritten keys are listed too. ToList reads the
        // values at once and not later, when the caller walks the list.
        var snapshot = declared.Select(key => KeyValuePair.Create(key.Key, key.Current)).ToList();
        // The set gives a quick lookup for each store entry below. Ordinal comparison keeps keys
        // apart that differ only in case, matching the == test in SetFromText.
        var declaredKeys = declared.Select(key => key.Key).ToHashSet(StringComparer.Ordinal);
        // Catalogue item keys end up here because they are never declared. Ordinal order goes by
        // character code: capitals come before small letters, and ColorCustom10 before
        // ColorCustom2.
        snapshot.AddRange(PlayerPrefs.Store.Entries.Where(entry => !declaredKeys.Contains(entry.Key)).OrderBy(entry => entry.Key, StringComparer.Ordinal));
        return snapshot;
    }

    /// <summary>
    /// Writes a value typed as text: by the declared kind of a known key (throwing <see cref="FormatException"/> when it
    /// does not parse), else as an integer, a float or text, whichever the value reads as first.
    /// </summary>
    public static void SetFromText(string key, string text)
    {
        // Find returns the first declaration with exactly this key, or null. Looking here first
        // preserves the kind of the key: 1 for SfxVolume is stored as a float, although it would
        // pass as an integer below.
        if (declared.Find(declaredKey => declaredKey.Key == key) is { } known)
        {
            // Bypasses the property, so a preset of Point makes no cloud request and a preset of
            // classic_rank does not raise RankChanged.
            known.SetText(text);
        }
        else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int integer))
        {
            // Integers are tried before floats because text that reads as an integer also reads as
            // a float. Catalogue lock keys depend on this order, since FlagPref.Read fetches them
            // with GetInt.
            PlayerPrefs.SetInt(key, integer);
        }
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            // Reached by a fraction or an exponent, such as 0.5 or 1e3, and by whole numbers too
            // large for an int: 3000000000 fails the parse above and is stored as a float.
            PlayerPrefs.SetFloat(key, number);
        }
        else
        {
            // Takes what is no number in invariant culture, unchanged: 0,5 with a comma is stored
            // as text, and so is the word true.
            PlayerPrefs.SetString(key, text);
        }
    }

    /// <summary>
    /// Color and 12 give ColorCustom12. Invariant formatting keeps the number the same under every
    /// system language, so a key written under one is found under another.
    /// </summary>
    private static string CustomKey(string custom, int index) => string.Create(CultureInfo.InvariantCulture, $"{custom}Custom{index}");

    /// <summary>
    /// The index comes before the suffix here: Trail and 3 give Trail3Locked, where CustomKey gives
    /// TrailCustom3. The endings differ, so the two states of an item never share a key.
    /// </summary>
    private static string LockedKey(string custom, int index) => string.Create(CultureInfo.InvariantCulture, $"{custom}{index}Locked");

    /// <summary>
    /// Returns its argument in its concrete type, so the backing field can reach Value, which
    /// PrefKey does not have. Duplicates are not checked: a key declared twice would be listed
    /// twice by Snapshot, and SetFromText would use the first declaration.
    /// </summary>
    private static T Declare<T>(T key) where T : PrefKey
    {
        // Needs the list to exist already. Static fields initialise in source order, so a key
        // declared above the list would call Add on null and make the whole type fail to
        // initialise.
        declared.Add(key);
        return key;
    }
}
