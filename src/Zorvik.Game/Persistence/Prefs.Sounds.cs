/*
 * Stores a switch and a volume for each of eleven sounds, and one switch for the music shuffle.
 * Every sound follows the same pattern: a flag that starts on, a float that starts at 0.5, and two
 * properties that pass through to them. The keys reach listings and SetFromText through
 * ListDeclared, which names each switch directly before its volume. They stand beside the general
 * SfxOn and SfxVolume without being combined with them, so code that plays a sound has to bring
 * the two levels together itself.
 */
namespace Zorvik.Persistence;

/// <summary>A switch and a volume for each sound, and the music shuffle: stored and listed, but no screen offers them yet.</summary>
public static partial class Prefs
{
    /// <summary>
    /// Switch and volume of a sound share a stem and differ only in the ending, SfxOn or SfxVolume.
    /// Find compares names ordinally, so "pointExplodeSfxOn" does not find "PointExplodeSfxOn";
    /// SetFromText would then write a separate, undeclared key.
    /// </summary>
    private static readonly FlagPref pointExplodeSfxOnKey = new("PointExplodeSfxOn", true, FlagRule.ExactlyOne);
    /// <summary>
    /// Being declared as a float matters when the value arrives as text: "1" goes to this key's own
    /// SetText and is read by the declared kind. For an undeclared name the same "1" would be
    /// stored as an integer, because SetFromText tries int before float.
    /// </summary>
    private static readonly FloatPref pointExplodeSfxVolumeKey = new("PointExplodeSfxVolume", 0.5f);
    private static readonly FlagPref lineDrawSfxOnKey = new("LineDrawSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref lineDrawSfxVolumeKey = new("LineDrawSfxVolume", 0.5f);
    private static readonly FlagPref lineProfitSfxOnKey = new("LineProfitSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref lineProfitSfxVolumeKey = new("LineProfitSfxVolume", 0.5f);
    private static readonly FlagPref lineFireSfxOnKey = new("LineFireSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref lineFireSfxVolumeKey = new("LineFireSfxVolume", 0.5f);
    private static readonly FlagPref lineMoveSfxOnKey = new("LineMoveSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref lineMoveSfxVolumeKey = new("LineMoveSfxVolume", 0.5f);
    private static readonly FlagPref acceptSfxOnKey = new("AcceptSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref acceptSfxVolumeKey = new("AcceptSfxVolume", 0.5f);
    private static readonly FlagPref deniedSfxOnKey = new("DeniedSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref deniedSfxVolumeKey = new("DeniedSfxVolume", 0.5f);
    private static readonly FlagPref buyProfitSfxOnKey = new("BuyProfitSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref buyProfitSfxVolumeKey = new("BuyProfitSfxVolume", 0.5f);
    private static readonly FlagPref buyFailedSfxOnKey = new("BuyFailedSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref buyFailedSfxVolumeKey = new("BuyFailedSfxVolume", 0.5f);
    private static readonly FlagPref feverEnterSfxOnKey = new("FeverEnterSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref feverEnterSfxVolumeKey = new("FeverEnterSfxVolume", 0.5f);
    /// <summary>
    /// Only the switch of the sound. The best score itself is HighScore, and the marker that a new
    /// best was reached is isHighScore, each under its own key.
    /// </summary>
    private static readonly FlagPref highScoreSfxOnKey = new("HighScoreSfxOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref highScoreSfxVolumeKey = new("HighScoreSfxVolume", 0.5f);
    /// <summary>
    /// The one key here without a volume beside it. It belongs to the music, yet is listed with the
    /// sounds in ListDeclared, so it shows up after them and not next to MusicOn.
    /// </summary>
    private static readonly FlagPref musicRandomKey = new("MusicRandom", true, FlagRule.ExactlyOne);

    public static bool PointExplodeSfxOn { get => pointExplodeSfxOnKey.Value; set => pointExplodeSfxOnKey.Value = value; }

    /// <summary>
    /// Returns the stored number alone. With SfxVolume at 0.5 and this at 0.5 the getter gives 0.5,
    /// not the product 0.25.
    /// </summary>
    public static float PointExplodeSfxVolume { get => pointExplodeSfxVolumeKey.Value; set => pointExplodeSfxVolumeKey.Value = value; }

    public static bool LineDrawSfxOn { get => lineDrawSfxOnKey.Value; set => lineDrawSfxOnKey.Value = value; }

    public static float LineDrawSfxVolume { get => lineDrawSfxVolumeKey.Value; set => lineDrawSfxVolumeKey.Value = value; }

    public static bool LineProfitSfxOn { get => lineProfitSfxOnKey.Value; set => lineProfitSfxOnKey.Value = value; }

    public static float LineProfitSfxVolume { get => lineProfitSfxVolumeKey.Value; set => lineProfitSfxVolumeKey.Value = value; }

    public static bool LineFireSfxOn { get => lineFireSfxOnKey.Value; set => lineFireSfxOnKey.Value = value; }

    public static float LineFireSfxVolume { get => lineFireSfxVolumeKey.Value; set => lineFireSfxVolumeKey.Value = value; }

    public static bool LineMoveSfxOn { get => lineMoveSfxOnKey.Value; set => lineMoveSfxOnKey.Value = value; }

    public static float LineMoveSfxVolume { get => lineMoveSfxVolumeKey.Value; set => lineMoveSfxVolumeKey.Value = value; }

    public static bool AcceptSfxOn { get => acceptSfxOnKey.Value; set => acceptSfxOnKey.Value = value; }

    public static float AcceptSfxVolume { get => acceptSfxVolumeKey.Value; set => acceptSfxVolumeKey.Value = value; }

    public static bool DeniedSfxOn { get => deniedSfxOnKey.Value; set => deniedSfxOnKey.Value = value; }

    public static float DeniedSfxVolume { get => deniedSfxVolumeKey.Value; set => deniedSfxVolumeKey.Value = value; }

    public static bool BuyProfitSfxOn { get => buyProfitSfxOnKey.Value; set => buyProfitSfxOnKey.Value = value; }

    public static float BuyProfitSfxVolume { get => buyProfitSfxVolumeKey.Value; set => buyProfitSfxVolumeKey.Value = value; }

    public static bool BuyFailedSfxOn { get => buyFailedSfxOnKey.Value; set => buyFailedSfxOnKey.Value = value; }

    public static float BuyFailedSfxVolume { get => buyFailedSfxVolumeKey.Value; set => buyFailedSfxVolumeKey.Value = value; }

    public static bool FeverEnterSfxOn { get => feverEnterSfxOnKey.Value; set => feverEnterSfxOnKey.Value = value; }

    public static float FeverEnterSfxVolume { get => feverEnterSfxVolumeKey.Value; set => feverEnterSfxVolumeKey.Value = value; }

    public static bool HighScoreSfxOn { get => highScoreSfxOnKey.Value; set => highScoreSfxOnKey.Value = value; }

    /// <summary>
    /// A volume of 0 and a switch that is off are different states: setting the volume to 0 leaves
    /// HighScoreSfxOn true, and switching the sound off keeps the volume for later.
    /// </summary>
    public static float HighScoreSfxVolume { get => highScoreSfxVolumeKey.Value; set => highScoreSfxVolumeKey.Value = value; }

    public static bool MusicRandom { get => musicRandomKey.Value; set => musicRandomKey.Value = value; }
}
