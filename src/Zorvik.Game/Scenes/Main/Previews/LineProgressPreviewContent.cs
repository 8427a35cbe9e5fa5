using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The progress preview's content: a stroke whose finger pulls the line of the segment it is drawing.</summary>
public static class LineProgressPreviewContent
{
    /// <summary>The play scene's preview lines are 15 units wide.</summary>
    public const float PlayWidth = 15f;

    public static LineProgressPreview Build(RectTransform frame)
    {
        (LineProgressPreview preview, PreviewField field, ProgressStroke stroke) = StrokeContent.Create<LineProgressPreview, ProgressStroke>(frame);
        stroke.progress = field.Line("Progress", 2, PlayWidth * PreviewSettings.Scale);
        stroke.progress.material = PlayEffects.PreviewMaterial;
        stroke.progress.startColor = stroke.progress.endColor = PreviewSettings.LineColor;
        stroke.progress.enabled = false;
        return preview;
    }
}
