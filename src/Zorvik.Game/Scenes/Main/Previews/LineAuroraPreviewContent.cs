using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The aurora preview's content: a stroke whose drawn segments glow with the play scene's aurora bands.</summary>
public static class LineAuroraPreviewContent
{
    public static LineAuroraPreview Build(RectTransform frame)
    {
        (LineAuroraPreview preview, PreviewField field, StrokeAnimation stroke) = StrokeContent.Create<LineAuroraPreview, StrokeAnimation>(frame);
        Transform space = field.PlaySpace("Effects");
        float spacing = GridGeometry.Spacing(field.grid);
        for (int i = 0; i + 1 < stroke.path.Length; i++)
        {
            // As play lays a segment's preview: one local unit per segment, its up out of the field, just outside the border.
            Vector2 outward = new(0f, stroke.path[0].Y > 0f ? PreviewSettings.SegmentOffset : -PreviewSettings.SegmentOffset);
            GameObject aurora = StrokeContent.Place(PlayEffects.LinePreview(PreviewSettings.LineColor), space, StrokeContent.SegmentMiddle(stroke, i) + outward, StrokeContent.OutwardAngle(stroke));
            aurora.transform.localScale = new Vector3(spacing, spacing, 1f);
            for (int band = 0; band < aurora.transform.childCount; band++)
            {
                aurora.transform.GetChild(band).gameObject.SetActive(true);
            }

            stroke.segmentLooks.Add(aurora);
        }

        return preview;
    }
}
