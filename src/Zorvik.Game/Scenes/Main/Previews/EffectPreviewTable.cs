/*
 * Ties each switchable effect to its preference, its name row and its preview builder, so that
 * code listing the effects needs no case for each one. The getters, setters and builders are
 * lambdas: filling the table reads no preference and builds no content. A caller that invokes isOn
 * therefore gets the preference's value at that moment, setOn writes straight to it, and build
 * creates content under the frame it is given. Of looks an entry up by comparing member names
 * exactly, case included, and throws an ArgumentException instead of returning null when none
 * matches.
 */
using Zorvik.Localisation;
using Zorvik.Menu.Previews;
using Zorvik.Persistence;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The effects the player can switch one by one, in the order the effect list shows them: each with its switch in
/// the preferences, the row of its name and the builder of its preview content.
/// </summary>
public static class EffectPreviewTable
{
    /// <summary>
    /// The key comes from nameof, so renaming a preview type changes its key too, and a name passed
    /// to Of as plain text would have to follow. Keys must stay unique, because Of returns the
    /// first match and would hide a later duplicate. Within an entry, both lambdas must use the
    /// same preference and the builder must belong to the same effect; the compiler can't catch a
    /// mix-up, since the switches share one type and the builders' results are all taken as
    /// Preview. For example, Of("CameraZoomPreview") gives the entry whose setOn(false) turns
    /// Prefs.CameraZoomOn off and whose build runs CameraZoomPreviewContent.Build.
    /// </summary>
    public static readonly IReadOnlyList<EffectPreview> entries =
    [
        new(nameof(BackgroundColorChangePreview), UIRow.EffectBackgroundColorChange, () => Prefs.BackgroundColorChange, on => Prefs.BackgroundColorChange = on, frame => BackgroundColorChangePreviewContent.Build(frame)),
        new(nameof(BackgroundGradientChangePreview), UIRow.EffectBackgroundGradientChange, () => Prefs.BackgroundGradientChange, on => Prefs.BackgroundGradientChange = on, frame => BackgroundGradientChangePreviewContent.Build(frame)),
        new(nameof(CameraMovementPreview), UIRow.EffectCameraMovement, () => Prefs.CameraMovementOn, on => Prefs.CameraMovementOn = on, frame => CameraMovementPreviewContent.Build(frame)),
        new(nameof(CameraShakingPreview), UIRow.EffectCameraShaking, () => Prefs.CameraShakingOn, on => Prefs.CameraShakingOn = on, frame => CameraShakingPreviewContent.Build(frame)),
        new(nameof(CameraZoomPreview), UIRow.EffectCameraZoom, () => Prefs.CameraZoomOn, on => Prefs.CameraZoomOn = on, frame => CameraZoomPreviewContent.Build(frame)),
        new(nameof(FeverEnterAnimationPreview), UIRow.EffectFeverEnterAnimation, () => Prefs.FeverEnterAnimation, on => Prefs.FeverEnterAnimation = on, frame => FeverEnterAnimationPreviewContent.Build(frame)),
        new(nameof(GridBeatAnimationPreview), UIRow.EffectGridBeatAnimation, () => Prefs.GridBeatAnimation, on => Prefs.GridBeatAnimation = on, frame => GridBeatAnimationPreviewContent.Build(frame)),
        new(nameof(GridChangeAnimationPreview), UIRow.EffectGridChangeAnimation, () => Prefs.GridChangeAnimation, on => Prefs.GridChangeAnimation = on, frame => GridChangeAnimationPreviewContent.Build(frame)),
        new(nameof(LineAuroraPreview), UIRow.EffectLineAurora, () => Prefs.LineAuroraEffect, on => Prefs.LineAuroraEffect = on, frame => LineAuroraPreviewContent.Build(frame)),
        new(nameof(LineCrashPreview), UIRow.EffectLineCrash, () => Prefs.LineCrashEffect, on => Prefs.LineCrashEffect = on, frame => LineCrashPreviewContent.Build(frame)),
        new(nameof(LineDistortionPreview), UIRow.EffectLineDistortion, () => Prefs.LineDistortionEffect, on => Prefs.LineDistortionEffect = on, frame => LineDistortionPreviewContent.Build(frame)),
        new(nameof(LineFirePreview), UIRow.EffectLineFire, () => Prefs.LineFireEffect, on => Prefs.LineFireEffect = on, frame => LineFirePreviewContent.Build(frame)),
        new(nameof(LineProfitPreview), UIRow.EffectLineProfit, () => Prefs.LineProfitEffect, on => Prefs.LineProfitEffect = on, frame => LineProfitPreviewContent.Build(frame)),
        new(nameof(LineProgressPreview), UIRow.EffectLineProgress, () => Prefs.LineProgressEffect, on => Prefs.LineProgressEffect = on, frame => LineProgressPreviewContent.Build(frame)),
        new(nameof(PointDistortionPreview), UIRow.EffectPointDistortion, () => Prefs.PointDistortionEffect, on => Prefs.PointDistortionEffect = on, frame => PointDistortionPreviewContent.Build(frame)),
        new(nameof(PointExplodePreview), UIRow.EffectPointExplode, () => Prefs.PointExplodeEffect, on => Prefs.PointExplodeEffect = on, frame => PointExplodePreviewContent.Build(frame)),
        new(nameof(PointFragPreview), UIRow.EffectPointFrag, () => Prefs.PointFragEffect, on => Prefs.PointFragEffect = on, frame => PointFragPreviewContent.Build(frame)),
        new(nameof(PointThornPreview), UIRow.EffectPointThorn, () => Prefs.PointThornOn, on => Prefs.PointThornOn = on, frame => PointThornPreviewContent.Build(frame)),
        new(nameof(PointTracerPreview), UIRow.EffectPointTracer, () => Prefs.PointTracerOn, on => Prefs.PointTracerOn = on, frame => PointTracerPreviewContent.Build(frame)),
        new(nameof(SlowMotionPreview), UIRow.EffectSlowMotion, () => Prefs.SlowMotionOn, on => Prefs.SlowMotionOn = on, frame => SlowMotionPreviewContent.Build(frame)),
    ];

    /// <summary>The entry of the preview member named <paramref name="member"/>.</summary>
    public static EffectPreview Of(string member) =>
        entries.FirstOrDefault(e => e.member == member) ?? throw new ArgumentException($"No effect preview is named {member}.", nameof(member));
}
