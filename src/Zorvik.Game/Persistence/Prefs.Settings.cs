/*
 * Keeps the player's options: five pairs of a switch and a volume or strength, with language and
 * tilt input standing alone. The halves of a pair are separate keys, so turning SfxOn off leaves
 * SfxVolume as it was and the old volume returns with the sound. No change event is raised here,
 * so code that uses an option reads it again or is told by whoever set it.
 */
namespace Zorvik.Persistence;

/// <summary>The options screen: language, sound and music, haptics, effect strength and the tilt input.</summary>
public static partial class Prefs
{
    /// <summary>
    /// The doubled suffix comes from the property name LanguageKey plus the Key that ends each
    /// field name. The stored name is "LanguageKey".
    /// </summary>
    private static readonly IntPref languageKeyKey = new("LanguageKey", 0);
    private static readonly FlagPref sfxOnKey = new("SfxOn", true, FlagRule.ExactlyOne);
    /// <summary>
    /// No range is declared and the property clamps nothing, so the caller keeps the volume within
    /// what the sound code accepts.
    /// </summary>
    private static readonly FloatPref sfxVolumeKey = new("SfxVolume", 0.5f);
    private static readonly FlagPref musicOnKey = new("MusicOn", true, FlagRule.ExactlyOne);
    private static readonly FloatPref musicVolumeKey = new("MusicVolume", 0.5f);
    private static readonly FlagPref hapticKey = new("Haptic", true, FlagRule.ExactlyOne);
    private static readonly IntPref hapticStrengthKey = new("HapticStrength", 1);
    private static readonly FlagPref vibrationKey = new("Vibration", true, FlagRule.ExactlyOne);
    private static readonly IntPref vibrationStrengthKey = new("VibrationStrength", 1);
    private static readonly FlagPref effectKey = new("Effect", true, FlagRule.ExactlyOne);
    /// <summary>
    /// Starts at 2 where the haptic and vibration strengths start at 1; the numbers are not brought
    /// to a common scale here.
    /// </summary>
    private static readonly IntPref effectStrengthKey = new("EffectStrength", 2);
    private static readonly FlagPref gyroKey = new("Gyro", true, FlagRule.ExactlyOne);

    /// <summary>The platform's language number of the interface language (0 until the first start picks one).</summary>
    public static int LanguageKey { get => languageKeyKey.Value; set => languageKeyKey.Value = value; }

    public static bool SfxOn { get => sfxOnKey.Value; set => sfxOnKey.Value = value; }

    public static float SfxVolume { get => sfxVolumeKey.Value; set => sfxVolumeKey.Value = value; }

    public static bool MusicOn { get => musicOnKey.Value; set => musicOnKey.Value = value; }

    public static float MusicVolume { get => musicVolumeKey.Value; set => musicVolumeKey.Value = value; }

    public static bool Haptic { get => hapticKey.Value; set => hapticKey.Value = value; }

    public static int HapticStrength { get => hapticStrengthKey.Value; set => hapticStrengthKey.Value = value; }

    public static bool Vibration { get => vibrationKey.Value; set => vibrationKey.Value = value; }

    public static int VibrationStrength { get => vibrationStrengthKey.Value; set => vibrationStrengthKey.Value = value; }

    public static bool Effect { get => effectKey.Value; set => effectKey.Value = value; }

    public static int EffectStrength { get => effectStrengthKey.Value; set => effectStrengthKey.Value = value; }

    public static bool Gyro { get => gyroKey.Value; set => gyroKey.Value = value; }
}
