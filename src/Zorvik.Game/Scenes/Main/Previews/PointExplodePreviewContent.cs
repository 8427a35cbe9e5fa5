using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The explosion preview's content: a stroke whose strike pops the point in the play scene's burst of fragments and ring.</summary>
public static class PointExplodePreviewContent
{
    public static PointExplodePreview Build(RectTransform frame)
    {
        (PointExplodePreview preview, PreviewField field, StrokeAnimation stroke) = StrokeContent.Create<PointExplodePreview, StrokeAnimation>(frame);
        Transform space = field.PlaySpace("Effects");
        Prefab pop = new("Pop", parent => PlayPrefabs.PointAnimation(parent).gameObject);
        GameObject burst = StrokeContent.Place(pop, space, stroke.target!.anchoredPosition);

        // As a pop is set for its point: sized by the point's scale and in its colour.
        float size = 1.75f * PreviewSettings.PointPlayRadius;
        burst.transform.localScale = new Vector3(size, size, 1f);
        burst.GetComponent<ParticleSystem>()!.startColor = PreviewSettings.PointColor;
        burst.transform.GetChild(0).GetComponent<ParticleSystem>()!.startColor = PreviewSettings.PointColor;
        stroke.strikeBursts.Add(burst);
        return preview;
    }
}
