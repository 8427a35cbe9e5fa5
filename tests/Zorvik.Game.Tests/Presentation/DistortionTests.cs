/*
 * Checks the distortion effects from the bookkeeping up to a whole scene. The manager tests work
 * in a bare runtime with one main camera, registering objects and reading which layer cameras and
 * grabbers are on. The map tests rasterise the offset textures and decode pixels into moves
 * through Texel. A recording graphics device then shows the order of grabs and draws within a
 * frame, and the last test plays a line striking a point to follow wake and ripple through their
 * pools. A runtime has to exist before any object is made, so World or the harness comes first.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Presentation.Distortion;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Presentation;

public sealed class DistortionTests
{
    private const int Distortion0 = GameLayers.Distortion0, Distortion1 = GameLayers.Distortion1;
    private const string Grab = MobileGrabTexture.GlobalTextureName;

    [Fact]
    public void Registering_moves_objects_onto_their_layer_and_each_layer_camera_and_grabber_runs_exactly_while_needed()
    {
        (EngineRuntime runtime, Camera main) = World();
        // The main camera must exist by now: the manager builds its layer cameras from it, and
        // without one it has none.
        MobileDistortionManager manager = MobileDistortionManager.GetOrCreate();
        GameObject camera0 = manager.cameraInfos[0].cameraObject, camera1 = manager.cameraInfos[1].cameraObject;
        MobileGrabTexture layerGrabber = manager.cameraInfos[0].grabTexture!;
        MobileGrabTexture mainGrabber = main.GetComponent<MobileGrabTexture>()!;
        Assert.Equal(["DistortionCamera0", "DistortionCamera1"], [camera0.name, camera1.name]);
        Assert.All([camera0, camera1], c => Assert.Same(main.transform, c.transform.parent));
        Assert.Null(manager.cameraInfos[1].grabTexture);
        // The main camera leaves out both distortion layers, so their objects reach the screen
        // only through the layer cameras.
        Assert.Equal(~(1 << Distortion0 | 1 << Distortion1), main.cullingMask);
        Camera layer1 = camera1.GetComponent<Camera>()!;
        // Clearing nothing keeps the picture drawn so far, and the higher depth makes this camera
        // draw after the main one.
        Assert.Equal((1 << Distortion1, CameraClearFlags.Nothing, main.depth + 2f), (layer1.cullingMask, layer1.clearFlags, layer1.depth));

        var a = new GameObject("a") { layer = GameLayers.Line };
        var b = new GameObject("b") { layer = GameLayers.Point };
        var never = new GameObject("never");
        // The main camera's grabber is on while either layer holds an object. The one of layer 0
        // is on only while layer 1 holds one, since it supplies the picture that layer 1 bends.
        void State(bool camera0On, bool camera1On, bool layerGrab, bool mainGrab) =>
            Assert.Equal(
                (camera0On, camera1On, layerGrab, mainGrab),
                (camera0.activeSelf, camera1.activeSelf, layerGrabber.enabled, mainGrabber.enabled));

        // Only indices 0 and 1 exist; a refused registration must leave the object's layer and
        // every switch as they were.
        Assert.False(manager.RegisterObject(a, 2));
        Assert.Equal(GameLayers.Line, a.layer);
        State(false, false, false, false);

        Assert.True(manager.RegisterObject(a, 0));
        // An object belongs to one layer at a time, so a second registration is refused and it
        // stays on layer 0.
        Assert.False(manager.RegisterObject(a, 1));
        Assert.Equal(Distortion0, a.layer);
        State(true, false, false, true);

        Assert.True(manager.RegisterObject(b, 1));
        Assert.Equal(Distortion1, b.layer);
        State(true, true, true, true);

        Assert.False(manager.DeregisterObject(never, 0));
        // Naming the wrong layer removes nothing, which is why the next call with index 0 still
        // succeeds.
        Assert.False(manager.DeregisterObject(a, 1));
        Assert.True(manager.DeregisterObject(a, 0));
        // The manager gives back the layer the object had before it was registered, here Line.
        Assert.Equal(GameLayers.Line, a.layer);
        // With only layer 1 in use, camera 0 goes off while the grabber of layer 0 stays enabled.
        State(false, true, true, true);

        Assert.True(manager.DeregisterObject(b, 1));
        Assert.Equal(GameLayers.Point, b.layer);
        State(false, false, false, false);

        // The layer cameras keep to the main camera's zoom, which play changes at close calls and at the end.
        main.orthographicSize = 123f;
        runtime.RunFrame();
        // The zoom is copied during a frame, so the new size shows only after RunFrame.
        Assert.Equal(123f, layer1.orthographicSize);
    }

    public static TheoryData<string, float, float> MapMoves => new()
    {
        { "Up", 0f, 1f },
        { "Down", 0f, -1f },
        { "Left", -1f, 0f },
        { "Right", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(MapMoves))]
    public void A_wake_map_moves_the_picture_its_way_most_along_its_middle_and_not_at_its_edges_or_front(string name, float x, float y)
    {
        // The theory passes a name in place of the material, so the materials are first touched
        // inside the test.
        Material material = name switch
        {
            "Up" => DistortionMaterials.up,
            "Down" => DistortionMaterials.down,
            "Left" => DistortionMaterials.left,
            _ => DistortionMaterials.right,
        };
        Texture2D map = material.mainTexture!;
        byte[] pixels = map.Rasterise();
        Vector2 Move(int column, int row) => Texel(map, pixels, column, row).move;

        Assert.Equal(ShaderKind.Distortion, material.shader);
        // The last column is the back of the wake, where the move is strongest; column 0 is its
        // front.
        Vector2 middle = Move(map.width - 1, map.height / 2);
        // A byte cannot hold a move of exactly zero: 127 decodes to about −0.004 and 128 to about
        // 0.004, hence the tolerance.
        AssertNear.Equal(new Vector2(x, y), middle, 0.02f, $"{name} moving the middle");
        Assert.True(Move(map.width - 1, 0).Length() < 0.15f, "the edge of the wake is still");
        Assert.True(Move(0, map.height / 2).Length() < 0.02f, "the front of the wake is still");
    }

    [Fact]
    public void The_ripple_map_pushes_outward_in_a_band_and_is_still_at_its_centre_and_rim()
    {
        Texture2D map = DistortionMaterials.ripple.mainTexture!;
        byte[] pixels = map.Rasterise();
        (Vector2 move, float alpha) At(float u, float v) => Texel(map, pixels, (int)(u * map.width), (int)(v * map.height));

        // The push peaks at 0.7 of the radius (0.35 of the texture from its centre); texture v runs down the
        // picture, so above the centre is the screen's up.
        Assert.True(At(0.5f + 0.35f, 0.5f).move.X > 0.95f);
        Assert.True(At(0.5f, 0.5f - 0.35f).move.Y > 0.95f);
        Assert.True(At(0.5f, 0.5f).move.Length() < 0.02f);
        // 0.49 from the centre is 0.98 of the radius, where the push has nearly died away.
        Assert.True(At(0.5f + 0.49f, 0.5f).move.Length() < 0.15f);
        // The corner lies about 0.69 from the centre, outside the circle of radius 0.5, so the map
        // must not cover it.
        Assert.Equal(0f, At(0.01f, 0.01f).alpha);
    }

    [Fact]
    public void Without_a_main_camera_the_manager_has_no_cameras_and_registers_nothing()
    {
        (_, Camera main) = World();
        // Switched off before the manager is made, so that it finds no main camera when it sets
        // itself up.
        main.gameObject.SetActive(false);
        var a = new GameObject("a") { layer = GameLayers.Line };

        MobileDistortionManager manager = MobileDistortionManager.GetOrCreate();

        Assert.Empty(manager.cameraInfos);
        Assert.False(manager.RegisterObject(a, 0));
        Assert.Equal(GameLayers.Line, a.layer);
        // The manager object itself is still created, so callers get an instance that refuses
        // registrations rather than null.
        Assert.Equal("MobileDistortionManager", manager.gameObject.name);
    }

    [Fact]
    public void A_frame_grabs_before_each_distortion_layer_draws_and_a_frame_without_distortion_grabs_nothing()
    {
        (EngineRuntime runtime, _) = World();
        var device = new RecordingGraphicsDevice();
        runtime.renderer = new RenderPipeline(device, new WorldPass());
        Sprite("world", null);
        GameObject wake = Sprite("wake", 0);
        GameObject ripple = Sprite("ripple", 1);

        runtime.RunFrame();
        // The world is drawn first, then each layer bends a fresh grab. The second grab already
        // holds the wake, so the ripple bends that too.
        Assert.Equal(["Default", Grab, "Distortion", Grab, "Distortion"], device.DrawOrder());

        // Deactivating the object is enough to take it off its layer; its camera and one grab drop
        // out of the next frame.
        wake.SetActive(false);
        runtime.RunFrame();
        Assert.Equal(["Default", Grab, "Distortion"], device.DrawOrder());

        ripple.SetActive(false);
        runtime.RunFrame();
        Assert.Equal(["Default"], device.DrawOrder());
    }

    [Fact]
    public void A_pop_in_the_play_scene_spreads_a_ripple_that_switches_itself_off_and_a_flying_line_bends_its_wake()
    {
        using var game = new GameHarness(SceneNames.Game, prefs: [("TutorialFinished", "1"), ("SelectedGrid", "0")]);
        GameManager manager = GameManager.Instance;

        // Once the run is under way, every point holds still where it is.
        game.RunFrames(30);
        LevelManager.Instance.TimeScale = 0f;

        // A point at (420, 0) from the right side, struck by a line crossing from the left side's middle segment.
        Point point = manager.GetPoint()!;
        manager.ProducePoint(4f, 300f, Color.white, 25f);
        // Set after ProducePoint, so that this position replaces the one the point was produced
        // at.
        point.transform.position = new Vector3(420f, 0f, 0f);
        Line line = manager.GetLine()!;
        line.Produce(10f, 11f, -1);
        game.RunFrames(1);
        MobileDistortionManager.CameraInfo[] layers = MobileDistortionManager.GetOrCreate().cameraInfos;
        GameObject wake = line.transform.GetChild(1).gameObject;
        Assert.Equal(Distortion0, wake.layer);
        // The line starts on the left and flies right, so its wake takes the map that moves the
        // picture right.
        Assert.Same(DistortionMaterials.right, wake.GetComponent<TrailRenderer>()!.material);

        // The ripple is made or taken from its pool by the pop, so it can be looked up only once
        // it is active.
        GameObject ripple = game.RunUntilValue(() => game.activeObjects.FirstOrDefault(o => o.name == "Ripple"), 120, "rippling");
        Assert.False(point.gameObject.activeSelf);
        Assert.Equal(Distortion1, ripple.layer);
        Assert.True(layers[1].cameraObject.activeSelf);
        // The ripple on layer 1 needs a picture that includes layer 0, so the grabber there is on
        // as well.
        Assert.True(layers[0].grabTexture!.enabled);

        game.RunUntil(() => !ripple.activeSelf, 60, "gone");
        // Switching off also takes the ripple off its layer, otherwise camera 1 would keep running
        // with nothing to draw.
        Assert.Empty(layers[1].distortionObjects);
        Assert.False(layers[1].cameraObject.activeSelf);

        game.RunUntil(() => !line.gameObject.activeSelf, 60, "back in the pool");
        // A pooled line must not keep its wake registered; the wake returns to the Line layer and
        // camera 0 stops.
        Assert.Equal(GameLayers.Line, wake.layer);
        Assert.False(layers[0].cameraObject.activeSelf);

        // The next pop shows the same ripple again, small and on its layer as when it was new.
        Vector3 firstSize = new(PlaySettings.Distortion.RippleStartSize, PlaySettings.Distortion.RippleStartSize, 1f);
        DistortionManager.Instance.Distortion(new Vector3(100f, 0f, 0f));
        // The reference from the first pop is active again, which shows that the object was reused
        // and not made anew.
        Assert.True(ripple.activeSelf);
        Assert.Equal(new Vector3(100f, 0f, 0f), ripple.transform.position);
        Assert.Equal(firstSize, ripple.transform.localScale);
        Assert.Equal(Distortion1, ripple.layer);
        game.RunFrames(3);
        Assert.True(ripple.activeSelf && ripple.transform.localScale.X > firstSize.X, "It spreads again from the start of its life.");
        game.RunUntil(() => !ripple.activeSelf, 60, "gone again");
    }

    /// <summary>An offset map's move (x right, y up, -1 to 1) and coverage at a pixel, rows from the top.</summary>
    private static (Vector2 move, float alpha) Texel(Texture2D map, byte[] pixels, int column, int row)
    {
        // Pixels are four bytes each, row after row. Red and green hold the move, with 0 as −1 and
        // 255 as 1, and the fourth byte holds the coverage.
        int i = (row * map.width + column) * 4;
        return (new Vector2(pixels[i] / 255f * 2f - 1f, pixels[i + 1] / 255f * 2f - 1f), pixels[i + 3] / 255f);
    }

    /// <summary>A bare runtime with the game's layers and a main camera.</summary>
    private static (EngineRuntime runtime, Camera main) World()
    {
        var runtime = new EngineRuntime(new EngineOptions());
        GameLayers.Configure(runtime.physics.layers);
        // The tag is what lets Camera.main find this camera.
        var holder = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        return (runtime, holder.AddComponent<Camera>());
    }

    /// <summary>A square in view; with a distortion layer index it bends the picture from that layer.</summary>
    private static GameObject Sprite(string name, int? distortionLayer)
    {
        var obj = new GameObject(name);
        obj.transform.localScale = new Vector3(100f, 100f, 1f);
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.square;
        // A null index leaves a plain sprite on the default layer, drawn by the main camera.
        if (distortionLayer is int index)
        {
            // Set up inactive, as a template is, so it registers with its index when it comes on.
            obj.SetActive(false);
            sprite.material = DistortionMaterials.ripple;
            obj.AddComponent<MobileDistortionObject>().distortionLayerIndex = index;
            obj.SetActive(true);
        }

        return obj;
    }
}
