using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// All state of one running engine and its frame loop. The static facades (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="SceneManager"/>, <see cref="Mathematics.Random"/>, <see cref="PlayerPrefs"/> ...)
/// read the current runtime.
/// </summary>
/// <remarks>
/// "Current" belongs to the flow of execution that created or last ran the runtime (an async-local value, not
/// a process static and not a thread static): runtimes on parallel test threads never see each other, and a
/// test whose async code resumes on another thread still finds its own runtime.
/// </remarks>
public sealed class EngineRuntime
{
    private static readonly AsyncLocal<EngineRuntime?> current = new();
    private bool frameBegun;

    public EngineRuntime(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current.Value?.Shutdown();
        current.Value = this;
        wallClock = options.wallClock ?? new FixedWallClock();
        preferences = options.preferences ?? new MemoryPreferenceStore();
        refreshRate = options.refreshRate;
        screen = new ScreenView(options.screenSize.width, options.screenSize.height);
        time = new FrameTime(options.clock);
        random = new RandomSource(options.seed);
        input = new InputState { source = options.input };
        lifecycle = new LifecycleSystem(this);
        scenes = new SceneSystem(lifecycle);
        routines = new CoroutineScheduler(time);
        destroyer = new Destroyer(lifecycle, time);
        physics = new PhysicsWorld();
        tweens = new TweenRunner();
        audio = new AudioMixer();
    }

    /// <summary>The runtime the static facades read: the one this flow created or ran last.</summary>
    public static EngineRuntime Current => current.Value ?? throw new InvalidOperationException("No engine runtime has been created.");

    /// <summary>What the game keeps per runtime: its managers, services and runtime-local values.</summary>
    public RuntimeServices services { get; } = new();

    public TimeProvider wallClock { get; }

    public IPreferenceStore preferences { get; }

    public int refreshRate { get; private set; }

    /// <summary>The view's size in pixels, read from the host at the start of every frame.</summary>
    public ScreenView screen { get; }

    /// <summary>Frames per second the windowed host paces to; 0 or less leaves the host's own pace.</summary>
    public int targetFrameRate { get; set; }

    public SortingLayers sortingLayers { get; } = new();

    internal StripMesh stripMesh { get; } = new();

    /// <summary>Scratch for the modifiers of the interface image being built.</summary>
    internal List<IMeshModifier> meshModifiers { get; } = [];

    /// <summary>
    /// Counts every change of any transform of this runtime (placement or parent). Whoever caches something derived
    /// from world placement (collider shapes) may keep it while this count stands still.
    /// </summary>
    internal long transformChanges;

    public FrameTime time { get; }

    public RandomSource random { get; }

    public InputState input { get; }

    public LifecycleSystem lifecycle { get; }

    public SceneSystem scenes { get; }

    public CoroutineScheduler routines { get; }

    public Destroyer destroyer { get; }

    public PhysicsWorld physics { get; }

    public TweenRunner tweens { get; }

    public AudioMixer audio { get; }

    /// <summary>The interface's canvases and touch routing.</summary>
    public EventSystem eventSystem { get; } = new();

    /// <summary>The interface's layout groups and size fitters, run before drawing.</summary>
    internal LayoutSystem layout { get; } = new();

    /// <summary>The draw stage; null in headless runs, which skip drawing.</summary>
    public IFrameRenderer? renderer { get; set; }

    /// <summary>Raised last in every frame, after destruction and the mixer's update: hosts commit the store here.</summary>
    public event Action? frameEnded;

    /// <summary>
    /// Begins the next frame ahead of <see cref="RunFrame"/>: time advances, the screen is read and the queued scenes
    /// are built, their objects waking. None of that touches the host's window, so a host can do it on another
    /// thread while its window opens; <see cref="RunFrame"/> then goes on with this frame from its starts.
    /// </summary>
    public void BeginFrameAhead()
    {
        current.Value = this;
        BeginFrame();
        frameBegun = true;
    }

    /// <summary>
    /// Hands a runtime made before its window opened the window's clock and refresh rate, and makes it the current
    /// runtime of the calling flow, for the host's set-up that follows (the screen's source, the renderer).
    /// </summary>
    public void AttachWindow(IFrameClock clock, int windowRefreshRate)
    {
        current.Value = this;
        time.clock = clock;
        refreshRate = windowRefreshRate;
    }

    /// <summary>Runs one frame in the fixed order every system relies on.</summary>
    public void RunFrame()
    {
        current.Value = this;
        if (!frameBegun)
        {
            BeginFrame();
        }

        frameBegun = false;
        lifecycle.RunStarts();

        input.Poll(Screen.height);
        eventSystem.Process(input.activeTouches, input.mousePresent ? input.mousePosition : null, input.mouseScrollDelta);
        if (input.focusChange is bool lost)
        {
            lifecycle.DeliverApplicationPause(lost);
        }

        RunFixedSteps();
        lifecycle.RunUpdates();

        tweens.Update(time.deltaTime, time.unscaledDeltaTime);
        routines.ResumeFrame();
        lifecycle.RunLateUpdates();

        layout.Run();
        renderer?.Render(this);

        routines.ResumeEndOfFrame();
        destroyer.ProcessDue();
        lifecycle.Compact();
        audio.Update(time.unscaledDeltaTime);
        frameEnded?.Invoke();
    }

    private void BeginFrame()
    {
        time.BeginFrame();
        screen.Poll();
        scenes.ApplyPending();
    }

    /// <summary>
    /// Destroys every object of every scene, the kept ones too, so their OnDisable and OnDestroy run, then empties
    /// <see cref="services"/>. A new runtime shuts down the previous one of its flow: one runs at a time there.
    /// </summary>
    public void Shutdown()
    {
        current.Value = this;
        scenes.DestroyAll();
        services.Clear();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Steps physics while the accumulated scaled time covers a fixed step; none at a time scale of 0.</summary>
    private void RunFixedSteps()
    {
        float step = time.fixedDeltaTime;
        if (step <= 0f || time.timeScale <= 0f)
        {
            time.fixedAccumulator = 0;
            return;
        }

        time.inFixedStep = true;
        try
        {
            while (time.fixedAccumulator >= step - 1e-9)
            {
                time.fixedAccumulator -= step;
                lifecycle.RunFixedUpdates();
                physics.Step(step);
            }
        }
        finally
        {
            time.inFixedStep = false;
        }
    }
}
