using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation.Distortion;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The point-distortion preview's content: a stroke whose struck point sends the play scene's ripple over the field.</summary>
public static class PointDistortionPreviewContent
{
    public static PointDistortionPreview Build(RectTransform frame)
    {
        (PointDistortionPreview preview, PreviewField field) = PreviewContent.Create<PointDistortionPreview>(frame);
        RippleStroke stroke = StrokeContent.Add<RippleStroke>(field, preview.transform, pointHeight: PreviewSettings.RipplePointHeight);
        stroke.space = field.PlaySpace("Effects");
        stroke.space.parent!.GetComponent<InterfaceRenderers>()!.grabTextureName = MobileGrabTexture.GlobalTextureName;
        stroke.ripple = PlayEffects.HostedRipple();
        stroke.scale = PreviewSettings.Scale;
        return preview;
    }
}
