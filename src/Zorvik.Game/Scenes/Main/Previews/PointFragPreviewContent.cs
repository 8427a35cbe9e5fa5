using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;
using S = Zorvik.Scenes.Main.Previews.PreviewAnimationSettings;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The fragments' content: a strike pops a point, which breaks into shards of its colour that fall away.</summary>
public static class PointFragPreviewContent
{
    public static PointFragPreview Build(RectTransform frame)
    {
        (PointFragPreview preview, PreviewField field) = PreviewContent.Create<PointFragPreview>(frame);
        StrikeFragments fragments = PreviewScenes.Animation<StrikeFragments>(preview, "Fragments");
        fragments.strike = PreviewScenes.Strike(preview, field, closeCall: false);
        fragments.fragments = [.. Enumerable.Range(0, S.FragmentCount).Select(i =>
            PlayInterface.Picture(field.stage, $"Fragment ({i})", fragments.strike.pointStart, new Vector2(S.FragmentSize), ProceduralSprites.triangle, PreviewSettings.PointColor))];
        fragments.minSpeed = S.FragmentMinSpeed;
        fragments.maxSpeed = S.FragmentMaxSpeed;
        fragments.gravity = S.FragmentGravity;
        fragments.lifetime = S.FragmentLifetime;
        fragments.maxSpin = S.FragmentMaxSpin;
        fragments.seed = S.RandomSeed;
        return preview;
    }
}
