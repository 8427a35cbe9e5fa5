using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Tutorial;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Builds the play scene "Game": the camera rig, the field with the four grids, the level manager with the
/// shipped spawn patterns, the play controller with its pools and effect templates, the thorns, the play
/// interface and the haptics. Every value the play components leave to the scene comes from
/// <see cref="PlaySettings"/>.
/// </summary>
public static class GameScene
{
    /// <summary>Diameter of a drawn Classic dot, in world units.</summary>
    public const float DotDiameter = PlaySettings.Field.ClassicDotDiameter;

    public static void Build() => Build(GameSceneSwitches.Shipped);

    public static void Build(GameSceneSwitches switches)
    {
        FeverSystem.ResetForNewScene();
        ProcessHolders.Create();
        Camera camera = PlayField.BuildCameraRig();
        camera.orthographicSize = Prefs.CameraSize / Prefs.GridSize;

        Transform field = new GameObject("Field").transform;
        PlayField.BuildBorder(field);
        PlayField.BuildBoundary(field);

        GameManager manager = new GameObject("Game Manager").AddComponent<GameManager>();
        LevelManager level = BuildLevel(field, manager);
        level.playsPatterns = switches.playsPatterns;
        SetSession(manager);
        BuildPools(manager, switches.pools ?? PoolSizes.From(level.patterns));

        manager.camera = camera.GetComponent<CameraShaker>()!;
        OppositeSideWarning warning = new GameObject("Opposite Side Warning").AddComponent<OppositeSideWarning>();
        manager.disableObjects = PlayHud.Build(manager, manager.camera, warning);
        BannerBuilder.Build(manager.camera.shakingUI!.parent!, null, manager.camera.shakingUI);
        TutorialBuilder.Build(level, manager.disableObjects.Where(o => o.name is PlayHud.GaugeName or PlayHud.BestScoreName or PlayPanels.PauseButtonName));
        CameraTuningPanel.Build(camera.transform.parent!.GetComponent<CameraMovement>()!);
        new GameObject("Distortion Manager").AddComponent<DistortionManager>().plane = PlayEffects.Ripple();
        HapticManager haptics = new GameObject("Haptic Manager").AddComponent<HapticManager>();
        haptics.device = GameScenes.device;
        new GameObject("Fragments").AddComponent<FragEffect>().device = GameScenes.device;
        PlayBursts.Build();
        BuildGridChange(manager);
    }

    /// <summary>The change between the rings of dots of the run's mode, as the run moves from grid to grid.</summary>
    private static void BuildGridChange(GameManager manager)
    {
        var holder = new GameObject("Grid Change");
        RingChange change = holder.AddComponent<RingChange>();
        GridChangeEffect effect = holder.AddComponent<GridChangeEffect>();
        List<GameObject>[] dots = [manager.dotsGrid2, manager.dotsGrid3, manager.dotsGrid4, manager.dotsGrid5];
        effect.change = change;
        effect.rings = [.. dots.Select(ring => ring.Select(dot => dot.GetComponent<SpriteRenderer>()!).ToArray())];
        change.changeTime = PlaySettings.GridChange.ChangeTime;
        change.dotDiameter = effect.rings[0][0].size!.Value.X;
        change.maxDots = GridGeometry.DotCount(Grid.Grid5);
    }

    /// <summary>
    /// The level manager with the shipped tables and the four grids. The play controller gets each grid's ring
    /// of the mode the run will be played in (the first-run tutorial is always Classic, as the level manager decides).
    /// </summary>
    private static LevelManager BuildLevel(Transform field, GameManager manager)
    {
        LevelManager level = new GameObject("Level Manager").AddComponent<LevelManager>();
        level.patterns = PatternTables.shipped;
        level.multiplierMul = PlaySettings.Level.MultiplierMul;
        level.multiplierAdd = PlaySettings.Level.MultiplierAdd;

        Mode mode = InitialTutorial.IsTutorial ? Mode.Classic : Prefs.GameMode;
        List<GameObject>[] dots = [manager.dotsGrid2, manager.dotsGrid3, manager.dotsGrid4, manager.dotsGrid5];
        level.grids = new GameObject[dots.Length];
        foreach (Grid grid in Enum.GetValues<Grid>())
        {
            (GameObject visual, List<GameObject> ring) = PlayField.BuildGrid(field, grid, mode);
            level.grids[(int)grid] = visual;
            dots[(int)grid].AddRange(ring);
        }

        return level;
    }

    private static void SetSession(GameManager manager)
    {
        manager.cameraActionSpeed = PlaySettings.Session.CameraActionSpeed;
        manager.zoomCameraSize = PlaySettings.Session.ZoomCameraSize;
        manager.epsilon = PlaySettings.Session.Epsilon;
        manager.lineMaterial = PlayEffects.PreviewMaterial;
        manager.linePreviewEffect = PlayEffects.LinePreview();
        manager.lineAddEffect = PlayEffects.LineAdd();
        manager.lineFireEffect = PlayEffects.LineFire();
    }

    /// <summary>The pooled points, strike lines, pops and thorns, idle until play takes them; and the thorn manager.</summary>
    private static void BuildPools(GameManager manager, PoolSizes sizes)
    {
        Transform pools = new GameObject("Pools").transform;
        Transform points = new GameObject("Points", pools).transform;
        Transform lines = new GameObject("Lines", pools).transform;
        Transform pops = new GameObject("Pops", pools).transform;
        Transform thorns = new GameObject("Thorns", pools).transform;
        for (int i = 0; i < sizes.points; i++)
        {
            manager.points.Add(PlayPrefabs.Point(points));
        }

        for (int i = 0; i < sizes.lines; i++)
        {
            manager.lines.Add(PlayPrefabs.Line(lines));
        }

        for (int i = 0; i < sizes.pops; i++)
        {
            manager.pointAnimations.Add(PlayPrefabs.PointAnimation(pops));
        }

        EffectManager effects = new GameObject("Effect Manager").AddComponent<EffectManager>();
        effects.thorn = new EffectManager.Thorn(
            [.. Enumerable.Range(0, sizes.thorns).Select(_ => PlayPrefabs.Thorn(thorns))],
            PlaySettings.Thorn.InnerDistance,
            PlaySettings.Thorn.OuterDistance,
            PlaySettings.Thorn.GrowTime,
            PlaySettings.Thorn.MoveSpeed);
        effects.gridBeat = PlayPrefabs.GridBeat();
        effects.backgroundParticle = PlayPrefabs.BackgroundParticles();
    }
}
