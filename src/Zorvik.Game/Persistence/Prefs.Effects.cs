/*
 * Declares the stored on/off switches of the visual effects and the levels of four of them, and
 * gives each a typed static property. A property holds no state: its getter asks a private key
 * object for the value and its setter hands the new one to that object, which works on the
 * preference store. ListDeclared names the same key objects, and through it Find, Snapshot and
 * SetFromText reach them by name. A new setting therefore takes three edits: the key field, the
 * property and an entry in ListDeclared. Nothing here applies an effect; the code that draws it
 * has to read the property.
 */
using Zorvik.Presentation;

namespace Zorvik.Persistence;

/// <summary>The switches of the play effects and the levels of the camera and slow-motion effects.</summary>
public static partial class Prefs
{
    /// <summary>
    /// The string is the name the value is stored under, so changing it leaves existing saves
    /// behind under the old name and the setting falls back to its default, here on. It must also
    /// be unique over all areas: declaredByName is built with ToDictionary, which throws on a
    /// duplicate, so a single clash makes every Find fail.
    /// </summary>
    private static readonly FlagPref pointTracerOnKey = new("PointTracer", true, FlagRule.ExactlyOne);
    private static readonly FlagPref pointThornOnKey = new("PointThorn", true, FlagRule.ExactlyOne);
    /// <summary>
    /// Stored as CameraPullingOn although the property is CameraMovementOn. Find and SetFromText
    /// know only the stored name, so looking up "CameraMovementOn" returns null.
    /// </summary>
    private static readonly FlagPref cameraMovementOnKey = new("CameraPullingOn", true, FlagRule.ExactlyOne);
    private static readonly FlagPref cameraShakingOnKey = new("CameraShakingOn", true, FlagRule.ExactlyOne);
    private static readonly FlagPref slowMotionOnKey = new("SlowMotionOn", true, FlagRule.ExactlyOne);
    private static readonly FlagPref cameraZoomOnKey = new("CameraZoomOn", true, FlagRule.ExactlyOne);
    private static readonly FlagPref lineProgressEffectKey = new("LineProgressEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref lineProfitEffectKey = new("LineProfitEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref lineAuroraEffectKey = new("LineAuroraEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref lineFireEffectKey = new("LineFireEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref lineCrashEffectKey = new("LineCrashEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref lineDistortionEffectKey = new("LineDistortionEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref pointExplodeEffectKey = new("PointExplodeEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref pointDistortionEffectKey = new("PointDistortionEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref pointFragEffectKey = new("PointFragEffect", true, FlagRule.ExactlyOne);
    private static readonly FlagPref backgroundColorChangeKey = new("BackgroundColorChange", true, FlagRule.ExactlyOne);
    private static readonly FlagPref backgroundGradientChangeKey = new("BackgroundGradientChange", true, FlagRule.ExactlyOne);
    private static readonly FlagPref gridChangeAnimationKey = new("GridChangeAnimation", true, FlagRule.ExactlyOne);
    private static readonly FlagPref gridBeatAnimationKey = new("GridBeatAnimation", true, FlagRule.ExactlyOne);
    private static readonly FlagPref feverEnterAnimationKey = new("FeverEnterAnimation", true, FlagRule.ExactlyOne);
    /// <summary>
    /// This switch and the next use NonZero where the ones above use ExactlyOne. The rule decides
    /// which stored integers count as on: a stored 2 is on under NonZero but off under ExactlyOne,
    /// while 0 and 1 read alike under both. Exchanging the rules can flip such a saved value.
    /// </summary>
    private static readonly FlagPref backgroundParticleKey = new("BackgroundParticle", true, FlagRule.NonZero);
    private static readonly FlagPref textEffectKey = new("TextEffect", true, FlagRule.NonZero);
    /// <summary>
    /// A level has its own value type but takes a plain number as default, so a player who never
    /// chose one gets level 1. It is stored under its own key, apart from the switch of the same
    /// effect.
    /// </summary>
    private static readonly LevelPref<CameraMovementValue> cameraMovementValueKey = new("CameraMovementValue", 1);
    private static readonly LevelPref<CameraShakingValue> cameraShakingValueKey = new("CameraShakingValue", 1);
    private static readonly LevelPref<SlowMotionValue> slowMotionValueKey = new("SlowMotionValue", 1);
    private static readonly LevelPref<CameraZoomValue> cameraZoomValueKey = new("CameraZoomValue", 1);

    /// <summary>
    /// Each get reads the store again, so a value written through SetFromText shows at the next
    /// get. Code that keeps its own copy will miss it, because no change event is raised for these
    /// settings.
    /// </summary>
    public static bool PointTracerOn { get => pointTracerOnKey.Value; set => pointTracerOnKey.Value = value; }

    public static bool PointThornOn { get => pointThornOnKey.Value; set => pointThornOnKey.Value = value; }

    /// <summary>
    /// Independent of CameraMovementValue: switching the movement off leaves the stored level
    /// alone, and switching it on again brings the same level back. Code that wants the effective
    /// strength has to check both. The same holds for shaking, slow motion and zoom.
    /// </summary>
    public static bool CameraMovementOn { get => cameraMovementOnKey.Value; set => cameraMovementOnKey.Value = value; }

    public static bool CameraShakingOn { get => cameraShakingOnKey.Value; set => cameraShakingOnKey.Value = value; }

    public static bool SlowMotionOn { get => slowMotionOnKey.Value; set => slowMotionOnKey.Value = value; }

    public static bool CameraZoomOn { get => cameraZoomOnKey.Value; set => cameraZoomOnKey.Value = value; }

    public static bool LineProgressEffect { get => lineProgressEffectKey.Value; set => lineProgressEffectKey.Value = value; }

    public static bool LineProfitEffect { get => lineProfitEffectKey.Value; set => lineProfitEffectKey.Value = value; }

    public static bool LineAuroraEffect { get => lineAuroraEffectKey.Value; set => lineAuroraEffectKey.Value = value; }

    public static bool LineFireEffect { get => lineFireEffectKey.Value; set => lineFireEffectKey.Value = value; }

    public static bool LineCrashEffect { get => lineCrashEffectKey.Value; set => lineCrashEffectKey.Value = value; }

    public static bool LineDistortionEffect { get => lineDistortionEffectKey.Value; set => lineDistortionEffectKey.Value = value; }

    public static bool PointExplodeEffect { get => pointExplodeEffectKey.Value; set => pointExplodeEffectKey.Value = value; }

    public static bool PointDistortionEffect { get => pointDistortionEffectKey.Value; set => pointDistortionEffectKey.Value = value; }

    public static bool PointFragEffect { get => pointFragEffectKey.Value; set => pointFragEffectKey.Value = value; }

    public static bool BackgroundColorChange { get => backgroundColorChangeKey.Value; set => backgroundColorChangeKey.Value = value; }

    public static bool BackgroundGradientChange { get => backgroundGradientChangeKey.Value; set => backgroundGradientChangeKey.Value = value; }

    public static bool GridChangeAnimation { get => gridChangeAnimationKey.Value; set => gridChangeAnimationKey.Value = value; }

    public static bool GridBeatAnimation { get => gridBeatAnimationKey.Value; set => gridBeatAnimationKey.Value = value; }

    public static bool FeverEnterAnimation { get => feverEnterAnimationKey.Value; set => feverEnterAnimationKey.Value = value; }

    public static bool BackgroundParticle { get => backgroundParticleKey.Value; set => backgroundParticleKey.Value = value; }

    public static bool TextEffect { get => textEffectKey.Value; set => textEffectKey.Value = value; }

    /// <summary>
    /// Property and type share one name, which C# allows: in a type position, as in
    /// LevelPref&lt;CameraMovementValue&gt;, the name means the type. No cast is needed, unlike in
    /// the enum properties over IntPref, because LevelPref is generic over the value type.
    /// </summary>
    public static CameraMovementValue CameraMovementValue { get => cameraMovementValueKey.Value; set => cameraMovementValueKey.Value = value; }

    public static CameraShakingValue CameraShakingValue { get => cameraShakingValueKey.Value; set => cameraShakingValueKey.Value = value; }

    public static SlowMotionValue SlowMotionValue { get => slowMotionValueKey.Value; set => slowMotionValueKey.Value = value; }

    public static CameraZoomValue CameraZoomValue { get => cameraZoomValueKey.Value; set => cameraZoomValueKey.Value = value; }
}
