using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The shake's content: a strike pops a point and the field shakes with the real shake's forces.</summary>
public static class CameraShakingPreviewContent
{
    public static CameraShakingPreview Build(RectTransform frame)
    {
        (CameraShakingPreview preview, PreviewField field) = PreviewContent.Create<CameraShakingPreview>(frame);
        StrikeShake shake = PreviewScenes.Animation<StrikeShake>(preview, "Shake");
        shake.strike = PreviewScenes.Strike(preview, field, closeCall: false);
        shake.field = PreviewScenes.World(field);
        shake.shakingUI = PreviewScenes.Interface(field);
        PreviewScenes.Score(shake.shakingUI);
        shake.value = CameraShakingValue.FromLevel(PreviewAnimationSettings.EffectLevel);
        shake.scale = PreviewSettings.Scale;
        return preview;
    }
}
