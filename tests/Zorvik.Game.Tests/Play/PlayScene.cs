/*
 * Builds the scene that PlayHarness loads as the game scene, so play tests run on real components
 * while no level spawns points. Build sets up the camera, border and a disabled level manager,
 * then the controller with its dots, and then fills the pools, prefabs and interface objects the
 * controller holds. The canvas from BuildButton is passed on to PlayPanels. The grid is read from
 * the preferences, so they must be set before the scene loads.
 */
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
/// dots of the selected grid, a resting level manager, the controller with its pools, the pause and continue panels
/// and one interface button.
/// </summary>
public static class PlayScene
{
    /// <summary>
    /// Size of each pool: lines, points, pops and thorns. SessionTests compares its count of active
    /// points with this to show that a full pool does not grow.
    /// </summary>
    public const int PoolSize = 8;

    public const string ButtonName = "Test Button";

    /// <summary>Where the button sits on the screen (interface units, origin top left): below the grid.</summary>
    public static readonly Vector2 ButtonCentre = new(540f, 1800f);

    public static readonly Vector2 ButtonSize = new(300f, 150f);

    public static void Build()
    {
        Grid grid = Prefs.SelectedGrid;
        TestField.BuildCameraRig();
        TestField.BuildBorder();

        LevelManager level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.Grid = grid;
        // Disabled so that its frame updates do not start a level; this is why PlayHarness
        // measures the dot spacing itself.
        level.enabled = false;

        GameManager manager = new GameObject("Game Manager").AddComponent<GameManager>();
        TestField.BuildDots(manager, grid);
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

        // Seven objects, because the continue test checks them by index: number 6 stays hidden
        // while 0 to 5 come back.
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

        TestField.BuildWarning();
        new GameObject("Combo Manager").AddComponent<ComboManager>();
        GameUIManager ui = new GameObject("Game UI").AddComponent<GameUIManager>();
        PlayPanels.Build(BuildButton(), ui, TextTables.gameOverTips);
    }

    private static GameObject Inactive(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The canvas with the test button on it.</summary>
    private static Transform BuildButton()
    {
        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();
        var button = new GameObject(ButtonName, new RectTransform(), canvas.transform);
        Image image = button.AddComponent<Image>();
        image.sprite = ProceduralSprites.square;
        var rect = (RectTransform)button.transform;
        // Interface units count down from the top but anchors count up from the bottom, hence the
        // flipped Y. On a 1080 by 1920 screen, (540, 1800) becomes (0.5, 0.0625).
        Vector2 anchor = new(ButtonCentre.X / Screen.width, 1f - ButtonCentre.Y / Screen.height);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = new Vector2(0.5f, 0.5f);
        // With both anchors on one point, sizeDelta is the full size, and the zero offset below
        // puts the centred pivot on that point.
        rect.sizeDelta = ButtonSize;
        rect.anchoredPosition = Vector2.Zero;
        button.AddComponent<Button>();
        return canvas.transform;
    }
}
