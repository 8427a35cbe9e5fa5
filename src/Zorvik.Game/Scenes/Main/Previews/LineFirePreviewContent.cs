using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The fire preview's content: a stroke whose segments go off in the play scene's puff as the finger lifts.</summary>
public static class LineFirePreviewContent
{
    public static LineFirePreview Build(RectTransform frame)
    {
        (LineFirePreview preview, PreviewField field, StrokeAnimation stroke) = StrokeContent.Create<LineFirePreview, StrokeAnimation>(frame);
        stroke.liftBursts.AddRange(StrokeContent.SegmentSparks(PlayEffects.LineFire(PreviewSettings.LineColor), field, stroke, StrokeContent.OutwardAngle(stroke)));
        return preview;
    }
}
