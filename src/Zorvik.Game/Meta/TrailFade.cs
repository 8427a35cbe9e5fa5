using Zorvik.Engine.Mathematics;
using Zorvik.Persistence;

namespace Zorvik.Meta;

/// <summary>
/// The colour fade along a strike line's trail, as play draws it and the customisation page previews it: the first
/// trail colour at the first fade key, the second, fully transparent, at the second; flat before and after.
/// Positions run from 0 at the line to 1 at the trail's far end.
/// </summary>
public static class TrailFade
{
    public static void Apply(Gradient gradient) => gradient.SetKeys(
        new GradientColorKey(Prefs.TrailColor0, Prefs.GrdMove0),
        new GradientColorKey(Prefs.TrailColor1 with { a = 0f }, Prefs.GrdMove1));
}
