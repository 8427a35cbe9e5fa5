using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The profit preview's content: a stroke that throws up the play scene's sparks as each segment is drawn.</summary>
public static class LineProfitPreviewContent
{
    public static LineProfitPreview Build(RectTransform frame)
    {
        (LineProfitPreview preview, PreviewField field, StrokeAnimation stroke) = StrokeContent.Create<LineProfitPreview, StrokeAnimation>(frame);

        // Play turns the sparks of a horizontal segment by 0: they fly along the field's up.
        stroke.segmentBursts.AddRange(StrokeContent.SegmentSparks(PlayEffects.LineAdd(PreviewSettings.LineColor), field, stroke));
        return preview;
    }
}
