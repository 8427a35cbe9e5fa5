using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The point-distortion preview's content: a stroke whose struck point sends the play scene's ripple over the field.</summary>
public static class PointDistortionPreviewContent
{
    public static PointDistortionPreview Build(RectTransform frame)
    {
        (PointDistortionPreview preview, PreviewField field, RippleStroke stroke) = StrokeContent.Create<PointDistortionPreview, RippleStroke>(frame, pointHeight: PreviewSettings.RipplePointHeight);
        stroke.space = field.DistortionSpace("Effects");
        stroke.ripple = PlayEffects.HostedRipple();
        stroke.scale = PreviewSettings.Scale;
        return preview;
    }
}
