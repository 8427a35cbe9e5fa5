using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes;

namespace Zorvik.Tests.Play;

/// <summary>
/// A play scene for strike lines, points and thorns: the camera rig, the border, the play-area boundary, the dots
/// of the selected grid, a resting level manager, and the controller with pools and a thorn pool built by the
/// game's own builders. Nothing spawns on its own.
/// </summary>
public static class StrikeScene
{
    public const int PoolSize = 16;

    public const string OutlineTag = "Outline";

    /// <summary>Where the boundary of the play area starts and how deep it is, as in the game's scene.</summary>
    public static readonly Vector2 BoundaryHalfSize = new(600f, 1100f);

    public const float BoundaryDepth = 400f;

    public const float OutlineThickness = 8f;

    public static void Build()
    {
        Grid grid = Prefs.SelectedGrid;
        BuildCameraRig();
        BuildBorder();
        BuildBoundary();

        LevelManager level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.Grid = grid;
        level.enabled = false;

        GameManager manager = new GameObject("Game Manager").AddComponent<GameManager>();
        DotsOf(manager, grid).AddRange(BuildDots(grid));
        var pools = new GameObject("Pools").transform;
        EffectManager effects = new GameObject("Effect Manager").AddComponent<EffectManager>();
        var thorns = new ThornEffect[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            manager.lines.Add(PlayPrefabs.Line(pools));
            manager.points.Add(PlayPrefabs.Point(pools));
            manager.pointAnimations.Add(PlayPrefabs.PointAnimation(pools));
            thorns[i] = PlayPrefabs.Thorn(pools);
        }

        effects.thorn = effects.thorn with { effects = thorns };
        for (int i = 0; i < 7; i++)
        {
            manager.disableObjects.Add(new GameObject($"Play Interface ({i})"));
        }

        manager.linePreviewEffect = new Prefab("Line Preview", parent => new GameObject("Line Preview", parent));
        manager.lineAddEffect = new Prefab("Line Add", parent => new GameObject("Line Add", parent));
        manager.lineFireEffect = new Prefab("Line Fire", parent => new GameObject("Line Fire", parent));
        manager.lineMaterial = new Material("Line");

        OppositeSideWarning warning = new GameObject("Opposite Side Warning").AddComponent<OppositeSideWarning>();
        warning.guideHand = new GameObject("Guide Hand");
        new GameObject("Hand X", warning.guideHand.transform).SetActive(false);
        new GameObject("Hand Y", warning.guideHand.transform).SetActive(false);
        warning.text = new GameObject("Warning Text");
        warning.text.SetActive(false);
    }

    public static List<GameObject> DotsOf(GameManager manager, Grid grid) => grid switch
    {
        Grid.Grid2 => manager.dotsGrid2,
        Grid.Grid3 => manager.dotsGrid3,
        Grid.Grid4 => manager.dotsGrid4,
        _ => manager.dotsGrid5,
    };

    private static void BuildCameraRig()
    {
        var pivot = new GameObject("Camera Pivot");
        pivot.transform.position = new Vector3(0f, 60f, 0f);
        var holder = new GameObject("Camera Holder", pivot.transform);
        var camera = new GameObject("Main Camera", holder.transform) { tag = Camera.MainCameraTag };
        camera.transform.localPosition = new Vector3(0f, 0f, -100f);
        camera.AddComponent<Camera>().orthographicSize = Prefs.CameraSize / Prefs.GridSize;
        camera.AddComponent<CameraShaker>();
    }

    private static void BuildBorder()
    {
        const float h = GridGeometry.HalfSide;
        const float length = GridGeometry.Side + OutlineThickness;
        AddBorderBox("Outline Top", new Vector2(0f, h), new Vector2(length, OutlineThickness));
        AddBorderBox("Outline Right", new Vector2(h, 0f), new Vector2(OutlineThickness, length));
        AddBorderBox("Outline Bottom", new Vector2(0f, -h), new Vector2(length, OutlineThickness));
        AddBorderBox("Outline Left", new Vector2(-h, 0f), new Vector2(OutlineThickness, length));
    }

    public static GameObject AddBorderBox(string name, Vector2 centre, Vector2 size)
    {
        var box = new GameObject(name) { tag = OutlineTag, layer = GameLayers.Default };
        box.transform.position = new Vector3(centre, 0f);
        box.AddComponent<BoxCollider2D>().size = size;
        return box;
    }

    private static void BuildBoundary()
    {
        var boundary = new GameObject("Grid Outline") { layer = GameLayers.Default };
        Vector2 inner = BoundaryHalfSize;
        Vector2 outer = inner + new Vector2(BoundaryDepth);
        AddTrigger(boundary, new Vector2(0f, inner.Y + BoundaryDepth * 0.5f), new Vector2(2f * outer.X, BoundaryDepth));
        AddTrigger(boundary, new Vector2(0f, -inner.Y - BoundaryDepth * 0.5f), new Vector2(2f * outer.X, BoundaryDepth));
        AddTrigger(boundary, new Vector2(inner.X + BoundaryDepth * 0.5f, 0f), new Vector2(BoundaryDepth, 2f * outer.Y));
        AddTrigger(boundary, new Vector2(-inner.X - BoundaryDepth * 0.5f, 0f), new Vector2(BoundaryDepth, 2f * outer.Y));
        boundary.AddComponent<GridOutline>();
    }

    private static void AddTrigger(GameObject boundary, Vector2 centre, Vector2 size)
    {
        BoxCollider2D box = boundary.AddComponent<BoxCollider2D>();
        box.offset = centre;
        box.size = size;
        box.isTrigger = true;
    }

    /// <summary>Square dot colliders one spacing wide, so a slide along the border is over some dot all the way.</summary>
    private static List<GameObject> BuildDots(Grid grid)
    {
        var dots = new List<GameObject>();
        float spacing = GridGeometry.Spacing(grid);
        for (int k = 0; k < GridGeometry.DotCount(grid); k++)
        {
            var dot = new GameObject($"Dot ({k})") { layer = GameLayers.Dot };
            dot.transform.position = new Vector3(GridGeometry.DotPosition(grid, k), 0f);
            dot.AddComponent<BoxCollider2D>().size = new Vector2(spacing);
            dots.Add(dot);
        }

        return dots;
    }
}
