using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The crash preview's content: two strokes drawn at once on opposite sides, whose strike lines meet head-on in
/// the middle and go off there in the play scene's puff.
/// </summary>
public static class LineCrashPreviewContent
{
    public static LineCrashPreview Build(RectTransform frame)
    {
        (LineCrashPreview preview, PreviewField field) = PreviewContent.Create<LineCrashPreview>(frame);
        StrokeAnimation bottom = StrokeContent.Add<StrokeAnimation>(field, preview.transform, withPoint: false);
        StrokeAnimation top = StrokeContent.Add<StrokeAnimation>(field, preview.transform, top: true, withPoint: false);
        Transform space = field.PlaySpace("Effects");
        foreach (StrokeAnimation stroke in (StrokeAnimation[])[bottom, top])
        {
            stroke.strikeTo = stroke.strikeFrom with { Y = 0f };

            // The puff flies back the way the line came, as a line's fire leaves the border.
            stroke.arriveBursts.Add(StrokeContent.PlaceSparks(PlayEffects.LineFire(), field, space, stroke.strikeTo, StrokeContent.OutwardAngle(stroke)));
        }

        return preview;
    }
}
