using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The close-call zoom's content: the view closes in on a point about to reach its thorn, then eases back.</summary>
public static class CameraZoomPreviewContent
{
    public static CameraZoomPreview Build(RectTransform frame)
    {
        (CameraZoomPreview preview, PreviewField field, CloseCallZoom zoom) = PreviewScenes.WithStrike<CameraZoomPreview, CloseCallZoom>(frame, "Zoom", closeCall: true);
        zoom.field = PreviewScenes.World(field);
        zoom.value = CameraZoomValue.FromLevel(PreviewAnimationSettings.EffectLevel);
        zoom.restSize = PreviewAnimationSettings.RestCameraSize;
        zoom.closeSize = GameManager.CloseCallCameraSize;
        return preview;
    }
}
