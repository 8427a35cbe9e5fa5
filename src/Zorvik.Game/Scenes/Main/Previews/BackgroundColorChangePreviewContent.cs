using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The colour change's content: a strike pops a point and the background's hues move on.</summary>
public static class BackgroundColorChangePreviewContent
{
    public static BackgroundColorChangePreview Build(RectTransform frame)
    {
        (BackgroundColorChangePreview preview, PreviewField field, StrikeHueShift shift) = PreviewScenes.WithStrike<BackgroundColorChangePreview, StrikeHueShift>(frame, "Hue Shift", closeCall: false);
        shift.background = PreviewScenes.Background(field);
        shift.startHue = PreviewAnimationSettings.StartHue;
        shift.endHue = PreviewAnimationSettings.EndHue;
        shift.seed = PreviewAnimationSettings.RandomSeed;
        return preview;
    }
}
