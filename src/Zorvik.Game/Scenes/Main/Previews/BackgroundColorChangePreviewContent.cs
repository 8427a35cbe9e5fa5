using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The colour change's content: a strike pops a point and the background's hues move on.</summary>
public static class BackgroundColorChangePreviewContent
{
    public static BackgroundColorChangePreview Build(RectTransform frame)
    {
        (BackgroundColorChangePreview preview, PreviewField field) = PreviewContent.Create<BackgroundColorChangePreview>(frame);
        MiniatureBackground background = PreviewScenes.Background(field);
        StrikeHueShift shift = PreviewScenes.Animation<StrikeHueShift>(preview, "Hue Shift");
        shift.strike = PreviewScenes.Strike(preview, field, closeCall: false);
        shift.background = background;
        shift.startHue = PreviewAnimationSettings.StartHue;
        shift.endHue = PreviewAnimationSettings.EndHue;
        shift.seed = PreviewAnimationSettings.RandomSeed;
        return preview;
    }
}
