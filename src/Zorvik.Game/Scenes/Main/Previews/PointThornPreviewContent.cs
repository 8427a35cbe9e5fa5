using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The thorn preview's content: a point on the field and the thorn waiting above it, outside the border.</summary>
public static class PointThornPreviewContent
{
    public static PointThornPreview Build(RectTransform frame)
    {
        (PointThornPreview preview, PreviewField field) = PreviewContent.Create<PointThornPreview>(frame);
        preview.thorn = field.Thorn("Thorn", preview.thornStartPosition);
        preview.point = field.Point("Point", preview.pointPosition, 0f).rectTransform;
        return preview;
    }
}
