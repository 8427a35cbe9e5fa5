using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The fragments' content: a strike pops a point, which breaks into play's shards of its colour that fall away.</summary>
public static class PointFragPreviewContent
{
    public static PointFragPreview Build(RectTransform frame)
    {
        (PointFragPreview preview, PreviewField field) = PreviewContent.Create<PointFragPreview>(frame);
        StrikeFragments fragments = PreviewScenes.Animation<StrikeFragments>(preview, "Fragments");
        fragments.strike = PreviewScenes.Strike(preview, field, closeCall: false);
        fragments.shards = PlayBursts.Fragments(field.PlaySpace("Shards"));
        fragments.scale = PreviewSettings.Scale;
        return preview;
    }
}
