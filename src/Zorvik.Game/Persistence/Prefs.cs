using System.Globalization;
using Zorvik.Engine.Storage;

namespace Zorvik.Persistence;

/// <summary>
/// Everything that outlives a run, one static property per key of the preference store, split by area over the files
/// Prefs.*.cs. Nothing is cached: every read goes to the store (which reads from memory) and every write goes straight
/// to it. Each property is backed by a declared <see cref="PrefKey"/>, so listings and presets know every key's kind
/// and default, and a cloud-saved key requests the cloud save itself.
/// </summary>
public static partial class Prefs
{
    // Built on first use, when every area's keys exist: the table does not depend on the order of fields or files.
    private static readonly Lazy<IReadOnlyList<PrefKey>> declared = new(ListDeclared);
    private static readonly Lazy<Dictionary<string, PrefKey>> declaredByName =
        new(() => declared.Value.ToDictionary(key => key.Key, StringComparer.Ordinal));

    /// <summary>Every key the game declares, with its stored kind and default, in the order listings show them.</summary>
    public static IReadOnlyList<PrefKey> Declared => declared.Value;

    /// <summary>The declared key of exactly this name (names are case-sensitive, as in the store), or null.</summary>
    public static PrefKey? Find(string key) => declaredByName.Value.GetValueOrDefault(key);

    /// <summary>
    /// Every declared key with its current value (the default where never written; flags as the integers stored),
    /// then every other key written so far, in ordinal order.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> Snapshot()
    {
        var snapshot = Declared.Select(key => KeyValuePair.Create(key.Key, key.Current)).ToList();
        snapshot.AddRange(PlayerPrefs.Store.Entries.Where(entry => Find(entry.Key) is null).OrderBy(entry => entry.Key, StringComparer.Ordinal));
        return snapshot;
    }

    /// <summary>
    /// Writes a value typed as text: by the declared kind and range of a known key (throwing <see cref="FormatException"/>
    /// when it does not fit), else as an integer, a float or text, whichever the value reads as first.
    /// </summary>
    public static void SetFromText(string key, string text)
    {
        if (Find(key) is { } known)
        {
            known.SetText(text);
        }
        else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int integer))
        {
            PlayerPrefs.SetInt(key, integer);
        }
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            PlayerPrefs.SetFloat(key, number);
        }
        else
        {
            PlayerPrefs.SetString(key, text);
        }
    }

    /// <summary>The key table, grouped by area, in the order listings and run reports show it.</summary>
    private static PrefKey[] ListDeclared() =>
    [
        // Keys that other components read and write directly, without a property.
        helpWindowKey, customModKey, likeKey, shareKey, firstBuyKey, cntColorKey, cntTrailKey, modCntKey,
        .. achievementMarkerKeys,

        // The run's choices, the view, first-run state
        gameModeKey, selectedGridKey, lastGridKey, lastDifficultyKey, lastDetailedDifficultyKey, bestGridKey,
        gridSizeKey, cameraSizeKey, languageKeyKey,
        firstExcuteGameKey, tutorialFinishedKey, grid2TutorialCountKey, grid3TutorialCountKey, oppositeCountKey,
        hadDoneFeverKey, openedReviewPopupKey, isHighScoreKey, randomCustomKey,

        // Scores, play counters, point balance and ranks
        pointKey, highScoreKey, lastScoreKey, decimalHighScoreKey, decimalLastScoreKey, playCountKey, lineCountKey,
        pointCountKey, classicRankKey, decimalRankKey, grdCountKey,

        // Customisation selection
        lineColorKey, trailColor0Key, trailColor1Key, trailColor2Key, trailColor3Key, trailColor4Key,
        trailMaterialKey, pointMaterialKey,
        grdMove0Key, grdMove1Key, grdMove2Key, grdMove3Key, grdMove4Key,
        grdObjTr0Key, grdObjTr1Key, grdObjTr2Key, grdObjTr3Key, grdObjTr4Key,

        // Unlocks and advertising
        isUnlockDecimalKey, isUnlockGrid4Key, isUnlockGrid5Key, bannerAdKey,

        // Sound, haptics and effect strength
        sfxOnKey, sfxVolumeKey, musicOnKey, musicVolumeKey, hapticKey, hapticStrengthKey, vibrationKey,
        vibrationStrengthKey, effectKey, effectStrengthKey, gyroKey,

        // Effect switches and their levels
        pointTracerOnKey, pointThornOnKey, cameraMovementOnKey, cameraShakingOnKey, slowMotionOnKey, cameraZoomOnKey,
        lineProgressEffectKey, lineProfitEffectKey, lineAuroraEffectKey, lineFireEffectKey, lineCrashEffectKey,
        lineDistortionEffectKey, pointExplodeEffectKey, pointDistortionEffectKey, pointFragEffectKey,
        backgroundColorChangeKey, backgroundGradientChangeKey, gridChangeAnimationKey, gridBeatAnimationKey,
        feverEnterAnimationKey, backgroundParticleKey, textEffectKey,
        cameraMovementValueKey, cameraShakingValueKey, slowMotionValueKey, cameraZoomValueKey,

        // Per-sound settings and the music shuffle
        pointExplodeSfxOnKey, pointExplodeSfxVolumeKey, lineDrawSfxOnKey, lineDrawSfxVolumeKey,
        lineProfitSfxOnKey, lineProfitSfxVolumeKey, lineFireSfxOnKey, lineFireSfxVolumeKey,
        lineMoveSfxOnKey, lineMoveSfxVolumeKey, acceptSfxOnKey, acceptSfxVolumeKey, deniedSfxOnKey, deniedSfxVolumeKey,
        buyProfitSfxOnKey, buyProfitSfxVolumeKey, buyFailedSfxOnKey, buyFailedSfxVolumeKey,
        feverEnterSfxOnKey, feverEnterSfxVolumeKey, highScoreSfxOnKey, highScoreSfxVolumeKey, musicRandomKey,

        // Missions
        isFirstMissionKey, m_numKey, m_isClearKey, m_ClassicMode_ScoreKey, m_DecimalMode_ScoreKey,
        m_FacedLine_PopCountKey, m_SlowMotion_PopCountKey, m_FeverCountKey, m_ComboCountKey,
        m_SeveralPoint_PopCountKey, m_Line_FireCountKey,
    ];
}
