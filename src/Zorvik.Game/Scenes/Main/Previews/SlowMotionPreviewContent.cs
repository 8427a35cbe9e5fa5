using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The slow motion's content: a point about to reach its thorn slows down until it is struck, then all runs at full speed.</summary>
public static class SlowMotionPreviewContent
{
    public static SlowMotionPreview Build(RectTransform frame)
    {
        (SlowMotionPreview preview, _, CloseCallSlowMotion slow) = PreviewScenes.WithStrike<SlowMotionPreview, CloseCallSlowMotion>(frame, "Slow Motion", closeCall: true);
        slow.value = SlowMotionValue.FromLevel(PreviewAnimationSettings.EffectLevel);
        return preview;
    }
}
