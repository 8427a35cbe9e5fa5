using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The grid change's content: the ring of dots grows from three segments a side to six, one grid after another, as a run climbs.</summary>
public static class GridChangeAnimationPreviewContent
{
    public static GridChangeAnimationPreview Build(RectTransform frame)
    {
        (GridChangeAnimationPreview preview, PreviewField field) = PreviewContent.Create<GridChangeAnimationPreview>(frame, Grid.Grid2);
        GridGrowth growth = PreviewScenes.Animation<GridGrowth>(preview, "Grid Growth");
        growth.rings = [(RectTransform)field.stage.Find("Dots")!, Ring(field.stage, Grid.Grid3), Ring(field.stage, Grid.Grid4), Ring(field.stage, Grid.Grid5)];
        growth.stepTime = PreviewAnimationSettings.GridStepTime;
        growth.changeTime = PreviewAnimationSettings.GridChangeTime;
        return preview;
    }

    /// <summary>The dots of <paramref name="grid"/> on the miniature's border, drawn as the field's own.</summary>
    private static RectTransform Ring(Transform stage, Grid grid)
    {
        RectTransform ring = RectTransform.CreateStretched(stage, $"Dots {grid}");
        for (int k = 0; k < GridGeometry.DotCount(grid); k++)
        {
            Vector2 position = PreviewField.FromPlay(GridGeometry.DotPosition(grid, k));
            PlayInterface.Picture(ring, $"Dot ({k})", position, new Vector2(PreviewSettings.DotDiameter), ProceduralSprites.circle, PlaySettings.Field.DotColor);
        }

        return ring;
    }
}
