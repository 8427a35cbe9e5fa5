using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes;

namespace Zorvik.Tests.Play;

/// <summary>
/// A play scene of the real play components with nothing that spawns on its own: the camera rig, the border, the
/// dots of the selected grid, a resting level manager, the controller with its pools, and one interface button.
/// </summary>
public static class PlayScene
{
    public const int PoolSize = 8;

    public const string ButtonName = "Test Button";

    /// <summary>Where the button sits on the screen (interface units, origin top left): below the grid.</summary>
    public static readonly Vector2 ButtonCentre = new(540f, 1800f);

    public static readonly Vector2 ButtonSize = new(300f, 150f);

    public static readonly Vector3 PivotRest = new(0f, 60f, 0f);

    public static void Build()
    {
        Grid grid = Prefs.SelectedGrid;
        BuildCameraRig();
        BuildOutline();

        LevelManager level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.Grid = grid;
        level.enabled = false;

        GameManager manager = new GameObject("Game Manager").AddComponent<GameManager>();
        DotsOf(manager, grid).AddRange(BuildDots(grid));
        EffectManager effects = new GameObject("Effect Manager").AddComponent<EffectManager>();
        var thorns = new ThornEffect[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            manager.lines.Add(PlayPrefabs.Line());
            manager.points.Add(PlayPrefabs.Point());
            manager.pointAnimations.Add(PlayPrefabs.PointAnimation());
            thorns[i] = PlayPrefabs.Thorn();
        }

        effects.thorn = effects.thorn with { effects = thorns };

        for (int i = 0; i < 7; i++)
        {
            manager.disableObjects.Add(new GameObject($"Play Interface ({i})"));
        }

        manager.linePreviewEffect = new Prefab("Line Preview", parent =>
        {
            var preview = new GameObject("Line Preview", parent);
            Inactive(new GameObject("Aurora 0", preview.transform));
            Inactive(new GameObject("Aurora 1", preview.transform));
            return preview;
        });
        manager.lineAddEffect = new Prefab("Line Add", parent => new GameObject("Line Add", parent));
        manager.lineFireEffect = new Prefab("Line Fire", parent => new GameObject("Line Fire", parent));
        manager.lineMaterial = new Material("Line");
        manager.highScoreNotification = new GameObject("High Score").AddComponent<Notification>();

        BuildWarning();
        new GameObject("Combo Manager").AddComponent<ComboManager>();
        new GameObject("Game UI").AddComponent<GameUIManager>();
        BuildButton();
    }

    public static List<GameObject> DotsOf(GameManager manager, Grid grid) => grid switch
    {
        Grid.Grid2 => manager.dotsGrid2,
        Grid.Grid3 => manager.dotsGrid3,
        Grid.Grid4 => manager.dotsGrid4,
        _ => manager.dotsGrid5,
    };

    private static GameObject Inactive(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Pivot at rest, the holder the lean moves, and the camera 100 units in front.</summary>
    private static void BuildCameraRig()
    {
        var pivot = new GameObject("Camera Pivot");
        pivot.transform.position = PivotRest;
        var holder = new GameObject("Camera Holder", pivot.transform);
        var camera = new GameObject("Main Camera", holder.transform) { tag = Camera.MainCameraTag };
        camera.transform.localPosition = new Vector3(0f, 0f, -100f);
        camera.AddComponent<Camera>().orthographicSize = Prefs.CameraSize / Prefs.GridSize;
        camera.AddComponent<CameraShaker>();
    }

    private static void BuildOutline()
    {
        const float h = GridGeometry.HalfSide;
        const float thickness = 8f;
        (string name, Vector2 centre, Vector2 size)[] sides =
        [
            ("Top", new(0f, h), new(GridGeometry.Side + thickness, thickness)),
            ("Right", new(h, 0f), new(thickness, GridGeometry.Side + thickness)),
            ("Bottom", new(0f, -h), new(GridGeometry.Side + thickness, thickness)),
            ("Left", new(-h, 0f), new(thickness, GridGeometry.Side + thickness)),
        ];
        foreach ((string name, Vector2 centre, Vector2 size) in sides)
        {
            var box = new GameObject($"Outline {name}") { tag = GameScene.OutlineTag, layer = GameLayers.Default };
            box.transform.position = new Vector3(centre, 0f);
            box.AddComponent<BoxCollider2D>().size = size;
        }
    }

    /// <summary>Dots whose square colliders tile a band along the border, so a sweep is over some dot all the way.</summary>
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

    /// <summary>The warning with its hidden text and a guide whose two children are the hands for lines along x and along y.</summary>
    private static void BuildWarning()
    {
        OppositeSideWarning warning = new GameObject("Opposite Side Warning").AddComponent<OppositeSideWarning>();
        warning.guideHand = new GameObject("Guide Hand");
        Inactive(new GameObject("Hand X", warning.guideHand.transform));
        Inactive(new GameObject("Hand Y", warning.guideHand.transform));
        warning.text = Inactive(new GameObject("Warning Text"));
    }

    private static void BuildButton()
    {
        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();
        var button = new GameObject(ButtonName, new RectTransform(), canvas.transform);
        Image image = button.AddComponent<Image>();
        image.sprite = ProceduralSprites.square;
        var rect = (RectTransform)button.transform;
        Vector2 anchor = new(ButtonCentre.X / Screen.width, 1f - ButtonCentre.Y / Screen.height);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = ButtonSize;
        rect.anchoredPosition = Vector2.Zero;
        button.AddComponent<Button>();
    }
}
