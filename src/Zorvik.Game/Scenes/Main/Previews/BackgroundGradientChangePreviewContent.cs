using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The breathing gradient's content: the background's hues drift out and back, one breath per run.</summary>
public static class BackgroundGradientChangePreviewContent
{
    public static BackgroundGradientChangePreview Build(RectTransform frame)
    {
        (BackgroundGradientChangePreview preview, PreviewField field, GradientBreath breath) = PreviewScenes.WithAnimation<BackgroundGradientChangePreview, GradientBreath>(frame, "Breath");
        breath.background = PreviewScenes.Background(field);
        breath.startHue = PreviewAnimationSettings.StartHue;
        breath.endHue = PreviewAnimationSettings.EndHue;
        breath.halfTime = PreviewAnimationSettings.BreathHalfTime;
        return preview;
    }
}
