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

    /// <summary>Where the boundary of the play area starts and how deep it is, as in the game's scene.</summary>
    public static readonly Vector2 BoundaryHalfSize = new(600f, 1100f);

    public const float BoundaryDepth = 400f;

    public static void Build()
    {
        Grid grid = Prefs.SelectedGrid;
        TestField.BuildCameraRig();
        TestField.BuildBorder();
        BuildBoundary();

        LevelManager level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.Grid = grid;
        level.enabled = false;

        GameManager manager = new GameObject("Game Manager").AddComponent<GameManager>();
        TestField.BuildDots(manager, grid);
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

        TestField.BuildWarning();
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
}
