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
    /// <summary>The fade with its keys where they are stored.</summary>
    public static void Apply(Gradient gradient) => Apply(gradient, Prefs.GrdMove0, Prefs.GrdMove1);

    /// <summary>The fade with its keys at <paramref name="first"/> and <paramref name="second"/>.</summary>
    public static void Apply(Gradient gradient, float first, float second) => gradient.SetKeys(
        new GradientColorKey(Prefs.TrailColor0, first),
        new GradientColorKey(Prefs.TrailColor1 with { a = 0f }, second));
}
