using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Scenes.Play;

/// <summary>
/// The world of the play scene: the camera rig, the border, the boundary of the play area and the four rings of
/// dots, each ring drawn once per mode.
/// </summary>
public static class PlayField
{
    public const string PivotName = "Camera Pivot";
    public const string HolderName = "Camera Holder";
    public const string CameraName = "Main Camera";

    /// <summary>Where the camera pivot rests: the field sits a little below the middle, under the score.</summary>
    public static readonly Vector3 PivotRest = new(0f, 60f, 0f);

    /// <summary>The camera in its holder, in front of everything.</summary>
    public static readonly Vector3 CameraRest = new(0f, 0f, -100f);

    /// <summary>
    /// The pivot (moved by the close call), the holder between them (for the lean) and the camera (moved by the
    /// shake); their offsets add up.
    /// </summary>
    public static Camera BuildCameraRig()
    {
        var pivot = new GameObject(PivotName);
        pivot.transform.position = PivotRest;
        var holder = new GameObject(HolderName, pivot.transform);
        holder.AddComponent<CameraMovement>();
        var holderCamera = new GameObject(CameraName, holder.transform) { tag = Camera.MainCameraTag };
        holderCamera.transform.localPosition = CameraRest;
        Camera camera = holderCamera.AddComponent<Camera>();
        camera.backgroundColor = BackgroundImage.DefaultTop;
        MainCamera.DrawOverBackground(camera);
        holderCamera.AddComponent<CameraShaker>();
        return camera;
    }

    /// <summary>Four thin boxes centred on the sides of the square, overlapping at the corners; strike lines stop and points end the run on them.</summary>
    public static void BuildBorder(Transform field)
    {
        const float h = GridGeometry.HalfSide;
        const float length = GridGeometry.Side + PlaySettings.Field.OutlineThickness;
        const float thickness = PlaySettings.Field.OutlineThickness;
        AddBox(field, "Outline Top", new Vector2(0f, h), new Vector2(length, thickness), PlaySettings.Field.OutlineColor);
        AddBox(field, "Outline Right", new Vector2(h, 0f), new Vector2(thickness, length), PlaySettings.Field.OutlineColor);
        AddBox(field, "Outline Bottom", new Vector2(0f, -h), new Vector2(length, thickness), PlaySettings.Field.OutlineColor);
        AddBox(field, "Outline Left", new Vector2(-h, 0f), new Vector2(thickness, length), PlaySettings.Field.OutlineColor);
    }

    /// <summary>
    /// The boundary of the play area: a frame of four trigger boxes around the view, so a point or strike line that
    /// leaves the field (through the border in fever, or too thin to touch it) is removed once out of sight.
    /// </summary>
    public static GridOutline BuildBoundary(Transform field)
    {
        var boundary = new GameObject("Grid Outline", field) { layer = GameLayers.Default };
        Vector2 inner = PlaySettings.Field.BoundaryHalfSize;
        const float depth = PlaySettings.Field.BoundaryDepth;
        Vector2 outer = inner + new Vector2(depth);
        AddTrigger(boundary, new Vector2(0f, inner.Y + depth * 0.5f), new Vector2(2f * outer.X, depth));
        AddTrigger(boundary, new Vector2(0f, -inner.Y - depth * 0.5f), new Vector2(2f * outer.X, depth));
        AddTrigger(boundary, new Vector2(inner.X + depth * 0.5f, 0f), new Vector2(depth, 2f * outer.Y));
        AddTrigger(boundary, new Vector2(-inner.X - depth * 0.5f, 0f), new Vector2(depth, 2f * outer.Y));
        return boundary.AddComponent<GridOutline>();
    }

    /// <summary>
    /// The visual of <paramref name="grid"/>, hidden until the level manager shows it: one child per mode (by mode
    /// value), each a full ring of dots named "Dot (k)". Only the shown child's dots answer casts, so a touch finds
    /// the dots of the grid in play alone. Returns the grid's object and the ring of <paramref name="mode"/>.
    /// </summary>
    public static (GameObject grid, List<GameObject> dots) BuildGrid(Transform field, Grid grid, Mode mode)
    {
        var visual = new GameObject(grid.ToString(), field);
        List<GameObject> classic = BuildRing(visual.transform, Mode.Classic, grid, PlaySettings.Field.ClassicDotDiameter);
        List<GameObject> sweep = BuildRing(visual.transform, Mode.Decimal, grid, PlaySettings.Field.DecimalDotDiameter);
        BuildRail(visual.transform.GetChild((int)Mode.Decimal));
        visual.SetActive(false);
        return (visual, mode == Mode.Decimal ? sweep : classic);
    }

    /// <summary>
    /// A ring whose square colliders, one spacing wide, tile a band along the border: a finger on the border is
    /// always over exactly one dot, the nearest, so a Decimal sweep is continuous and a Classic slide needs no aim.
    /// </summary>
    private static List<GameObject> BuildRing(Transform parent, Mode mode, Grid grid, float diameter)
    {
        var ring = new GameObject(mode.ToString(), parent);
        ring.SetActive(false);
        var dots = new List<GameObject>();
        float spacing = GridGeometry.Spacing(grid);
        for (int k = 0; k < GridGeometry.DotCount(grid); k++)
        {
            var dot = new GameObject($"Dot ({k})", ring.transform) { layer = GameLayers.Dot };
            dot.transform.localPosition = new Vector3(GridGeometry.DotPosition(grid, k), 0f);
            SpriteRenderer sprite = dot.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.circle;
            sprite.size = new Vector2(diameter);
            sprite.color = PlaySettings.Field.DotColor;
            sprite.sortingLayerName = GameLayers.ForegroundSorting;
            sprite.sortingOrder = 1;
            dot.AddComponent<BoxCollider2D>().size = new Vector2(spacing);
            dots.Add(dot);
        }

        return dots;
    }

    /// <summary>In Decimal the whole border is drawn on: a bright rail over it says so.</summary>
    private static void BuildRail(Transform decimalRing)
    {
        const float h = GridGeometry.HalfSide;
        const float length = GridGeometry.Side + PlaySettings.Field.RailThickness;
        const float thickness = PlaySettings.Field.RailThickness;
        Color color = PlaySettings.Field.RailColor;
        AddSprite(decimalRing, "Rail Top", new Vector2(0f, h), new Vector2(length, thickness), color, GameLayers.ForegroundSorting);
        AddSprite(decimalRing, "Rail Right", new Vector2(h, 0f), new Vector2(thickness, length), color, GameLayers.ForegroundSorting);
        AddSprite(decimalRing, "Rail Bottom", new Vector2(0f, -h), new Vector2(length, thickness), color, GameLayers.ForegroundSorting);
        AddSprite(decimalRing, "Rail Left", new Vector2(-h, 0f), new Vector2(thickness, length), color, GameLayers.ForegroundSorting);
    }

    private static void AddBox(Transform field, string name, Vector2 centre, Vector2 size, Color color)
    {
        GameObject box = AddSprite(field, name, centre, size, color, GameLayers.DefaultSorting);
        box.tag = GameTags.Outline;
        box.layer = GameLayers.Default;
        box.AddComponent<BoxCollider2D>().size = size;
    }

    private static GameObject AddSprite(Transform parent, string name, Vector2 centre, Vector2 size, Color color, string sortingLayer)
    {
        var holder = new GameObject(name, parent);
        holder.transform.localPosition = new Vector3(centre, 0f);
        SpriteRenderer sprite = holder.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.square;
        sprite.size = size;
        sprite.color = color;
        sprite.sortingLayerName = sortingLayer;
        return holder;
    }

    private static void AddTrigger(GameObject boundary, Vector2 centre, Vector2 size)
    {
        BoxCollider2D box = boundary.AddComponent<BoxCollider2D>();
        box.offset = centre;
        box.size = size;
        box.isTrigger = true;
    }
}
