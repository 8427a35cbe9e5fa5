using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The grid change's content: the ring of dots grows from three segments a side to six, one grid after another, as a run climbs.</summary>
public static class GridChangeAnimationPreviewContent
{
    public static GridChangeAnimationPreview Build(RectTransform frame)
    {
        (GridChangeAnimationPreview preview, PreviewField field) = PreviewContent.Create<GridChangeAnimationPreview>(frame, Grid.Grid2);
        GridGrowth growth = PreviewScenes.Animation<GridGrowth>(preview, "Grid Growth");

        // Play's rings and change, drawn in play units: the field's own dots give way to them.
        field.stage.Find("Dots")!.gameObject.SetActive(false);
        Transform space = field.PlaySpace("Rings");
        Grid[] grids = Enum.GetValues<Grid>();
        growth.rings = [.. grids.Select(grid => new GameObject($"Dots {grid}", space))];
        growth.dots = [.. grids.Select(grid => Ring(growth.rings[(int)grid].transform, grid))];
        growth.change = new GameObject("Ring Change", space).AddComponent<RingChange>();
        growth.change.changeTime = PlaySettings.GridChange.ChangeTime;
        growth.change.dotDiameter = DotDiameter;
        growth.change.maxDots = GridGeometry.DotCount(Grid.Grid5);
        growth.stepTime = PreviewAnimationSettings.GridStepTime;
        return preview;
    }

    /// <summary>The miniature's dots, in play units.</summary>
    private const float DotDiameter = PreviewSettings.DotDiameter / PreviewSettings.Scale;

    /// <summary>The dots of <paramref name="grid"/> on the border, drawn as the field's own.</summary>
    private static SpriteRenderer[] Ring(Transform ring, Grid grid) =>
        [.. Enumerable.Range(0, GridGeometry.DotCount(grid)).Select(k =>
        {
            var dot = new GameObject($"Dot ({k})", ring);
            dot.transform.localPosition = new Vector3(GridGeometry.DotPosition(grid, k), 0f);
            SpriteRenderer sprite = dot.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.circle;
            sprite.size = new Vector2(DotDiameter);
            sprite.color = PlaySettings.Field.DotColor;
            return sprite;
        })];
}
