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
    public static readonly IReadOnlyList<EffectPreview> entries =
    [
        new(nameof(PointThornPreview), UIRow.EffectPointThorn, () => Prefs.PointThornOn, on => Prefs.PointThornOn = on, frame => PointThornPreviewContent.Build(frame)),
        new(nameof(PointTracerPreview), UIRow.EffectPointTracer, () => Prefs.PointTracerOn, on => Prefs.PointTracerOn = on, frame => PointTracerPreviewContent.Build(frame)),
    ];

    /// <summary>The entry of the preview member named <paramref name="member"/>.</summary>
    public static EffectPreview Of(string member) =>
        entries.FirstOrDefault(e => e.member == member) ?? throw new ArgumentException($"No effect preview is named {member}.", nameof(member));
}
