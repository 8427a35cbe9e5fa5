using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The tracer preview's content: a point and the tracer from its destination to it, thin at the far end, as in play.</summary>
public static class PointTracerPreviewContent
{
    public static PointTracerPreview Build(RectTransform frame)
    {
        (PointTracerPreview preview, PreviewField field) = PreviewContent.Create<PointTracerPreview>(frame);
        LineRenderer tracer = field.Line("Tracer", 2, PreviewSettings.TracerWidth);
        preview.point = field.Point("Point", preview.pointPosition, 0f).rectTransform;
        tracer.GetComponent<PreviewLine>()!.end = preview.point;
        tracer.SetPosition(0, new Vector3(-preview.pointPosition, 0f));
        tracer.startWidth = 0.4f;
        tracer.endWidth = 1f;
        tracer.startColor = tracer.endColor = Color.white with { a = 0f };
        preview.tracer = tracer;
        return preview;
    }
}
