using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The shake's content: a strike pops a point and the field shakes with the real shake's forces.</summary>
public static class CameraShakingPreviewContent
{
    public static CameraShakingPreview Build(RectTransform frame)
    {
        (CameraShakingPreview preview, PreviewField field, StrikeShake shake) = PreviewScenes.WithStrike<CameraShakingPreview, StrikeShake>(frame, "Shake", closeCall: false);
        shake.view = PreviewScenes.View(field);
        shake.value = CameraShakingValue.FromLevel(PreviewAnimationSettings.EffectLevel);
        return preview;
    }
}
