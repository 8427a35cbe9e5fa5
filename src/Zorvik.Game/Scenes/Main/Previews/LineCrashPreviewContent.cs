using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The crash preview's content: two strokes drawn at once on opposite sides, whose strike lines meet head-on in
/// the middle and crash there in play's sparks, each line's flying back the way it came.
/// </summary>
public static class LineCrashPreviewContent
{
    public static LineCrashPreview Build(RectTransform frame)
    {
        (LineCrashPreview preview, PreviewField field) = PreviewContent.Create<LineCrashPreview>(frame);
        StrokeAnimation bottom = StrokeContent.Add<StrokeAnimation>(field, preview.transform, withPoint: false);
        StrokeAnimation top = StrokeContent.Add<StrokeAnimation>(field, preview.transform, top: true, withPoint: false);
        Debris sparks = PlayBursts.Crash(field.PlaySpace("Effects"), PreviewSettings.SparkMagnification);
        foreach (StrokeAnimation stroke in (StrokeAnimation[])[bottom, top])
        {
            stroke.strikeTo = stroke.strikeFrom with { Y = 0f };
            var crash = new GameObject("Crash Trigger", sparks.transform.parent);
            crash.SetActive(false);
            CrashBurst burst = crash.AddComponent<CrashBurst>();
            burst.sparks = sparks;
            burst.position = PreviewField.ToPlay(stroke.strikeTo);
            burst.direction = Vector2.Normalize(stroke.strikeFrom - stroke.strikeTo);
            burst.line = stroke.strike.GetComponent<Image>()!;
            stroke.arriveBursts.Add(crash);
        }

        return preview;
    }
}
