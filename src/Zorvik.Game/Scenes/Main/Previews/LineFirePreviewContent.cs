using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The fire preview's content: a stroke whose segments go off in the play scene's puff as the finger lifts.</summary>
public static class LineFirePreviewContent
{
    public static LineFirePreview Build(RectTransform frame)
    {
        (LineFirePreview preview, PreviewField field) = PreviewContent.Create<LineFirePreview>(frame);
        StrokeAnimation stroke = StrokeContent.Add<StrokeAnimation>(field, preview.transform);
        var space = field.PlaySpace("Effects");
        for (int i = 0; i + 1 < stroke.path.Length; i++)
        {
            stroke.liftBursts.Add(StrokeContent.PlaceSparks(PlayEffects.LineFire(), field, space, StrokeContent.SegmentMiddle(stroke, i), StrokeContent.OutwardAngle(stroke)));
        }

        return preview;
    }
}
