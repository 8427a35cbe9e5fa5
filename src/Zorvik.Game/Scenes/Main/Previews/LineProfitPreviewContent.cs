using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The profit preview's content: a stroke that throws up the play scene's sparks as each segment is drawn.</summary>
public static class LineProfitPreviewContent
{
    public static LineProfitPreview Build(RectTransform frame)
    {
        (LineProfitPreview preview, PreviewField field) = PreviewContent.Create<LineProfitPreview>(frame);
        StrokeAnimation stroke = StrokeContent.Add<StrokeAnimation>(field, preview.transform);
        var space = field.PlaySpace("Effects");
        for (int i = 0; i + 1 < stroke.path.Length; i++)
        {
            // Play turns the sparks of a horizontal segment by 0: they fly along the field's up.
            stroke.segmentBursts.Add(StrokeContent.PlaceSparks(PlayEffects.LineAdd(), field, space, StrokeContent.SegmentMiddle(stroke, i)));
        }

        return preview;
    }
}
