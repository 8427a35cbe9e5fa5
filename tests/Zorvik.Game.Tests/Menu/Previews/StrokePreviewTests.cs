using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Menu.Previews;

namespace Zorvik.Tests.Menu.Previews;

/// <summary>The previews whose content's own animation is the preview: a stroke on the miniature field with its effect, looping.</summary>
public sealed class StrokePreviewTests
{
    private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    /// <summary>
    /// Each member, the object of its play effect in the content, and a moment the effect is shown and one it is
    /// not. The stroke: the finger touches at 0.3 s, segments are drawn at 0.65 s and 1 s, the finger lifts at 1.14 s,
    /// the strike crosses the field at 600 units a second and the next stroke starts at 2.6 s.
    /// </summary>
    public static TheoryData<string, string, float, float> Effects => new()
    {
        { nameof(LineAuroraPreview), "Line Preview", 0.8f, 1.3f },
        { nameof(LineProfitPreview), "Line Add", 0.8f, 0.5f },
        { nameof(LineProgressPreview), "Line", 0.5f, 1.3f },
        { nameof(LineFirePreview), "Line Fire", 1.25f, 1.0f },
        { nameof(LineCrashPreview), "Piece", 1.6f, 1.3f },
        { nameof(LineDistortionPreview), "Railgun", 1.3f, 1.0f },
        { nameof(PointExplodePreview), "Pop", 1.7f, 1.3f },
        { nameof(PointDistortionPreview), "Ripple", 1.8f, 1.3f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachStrokePreviewShowsItsEffectAtItsMomentOfTheStrokeAndAgainInTheNextStroke(string member, string effect, float shownAt, float hiddenAt)
    {
        using var page = new EffectListPage();
        Preview preview = page.See<Preview>(member);
        int routines = page.game.runtime.routines.count;
        int frame = 0;
        foreach (float stroke in (float[])[0f, 2.6f])
        {
            foreach ((float at, bool shown) in new[] { (hiddenAt, false), (shownAt, true) }.OrderBy(moment => moment.Item1))
            {
                page.game.RunFrames(Frames(stroke + at) - frame);
                frame = Frames(stroke + at);
                Assert.True(Shown(preview, effect) == shown, $"{effect} {(shown ? "hidden" : "shown")} at {stroke + at} s");
            }
        }

        // The member has no sequence: it finishes at once and is started again every frame, and nothing piles up.
        Assert.Equal(routines, page.game.runtime.routines.count);
    }

    /// <summary>True when an object named <paramref name="name"/> under the content is shown and, for a renderer, enabled.</summary>
    private static bool Shown(Preview preview, string name)
    {
        var transforms = new List<Transform>();
        preview.gameObject.GetComponentsInChildren(transforms);
        return transforms.Any(t => t.gameObject.name == name && t.gameObject.activeInHierarchy
            && t.gameObject.GetComponentInChildren<Renderer>() is { enabled: true });
    }
}
