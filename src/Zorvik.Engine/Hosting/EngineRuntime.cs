using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// All state of one running engine and its frame loop. The static facades (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="SceneManager"/>, <see cref="Mathematics.Random"/>) read the current runtime.
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? current;

    public EngineRuntime(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current?.Shutdown();
        current = this;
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

    /// <summary>The runtime the static facades read: the one created last.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine runtime has been created.");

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

    /// <summary>The draw stage; null in headless runs, which skip drawing.</summary>
    public IFrameRenderer? renderer { get; set; }

    /// <summary>Raised last in every frame, after destruction and the mixer's update: hosts commit the store here.</summary>
    public event Action? frameEnded;

    /// <summary>Runs one frame in the fixed order every system relies on.</summary>
    public void RunFrame()
    {
        current = this;
        time.BeginFrame();

        scenes.ApplyPending();
        lifecycle.RunStarts();

        input.Poll(Screen.height);
        eventSystem.Process(input.activeTouches);
        if (input.focusChange is bool lost)
        {
            lifecycle.DeliverApplicationPause(lost);
        }

        RunFixedSteps();
        lifecycle.RunUpdates();

        tweens.Update(time.deltaTime, time.unscaledDeltaTime);
        routines.ResumeFrame();
        lifecycle.RunLateUpdates();

        renderer?.Render(this);

        routines.ResumeEndOfFrame();
        destroyer.ProcessDue();
        lifecycle.Compact();
        audio.Update(time.unscaledDeltaTime);
        frameEnded?.Invoke();
    }

    /// <summary>
    /// Destroys every object of every scene, the kept ones too, so their OnDisable and OnDestroy run and the
    /// singletons they registered let go. A new runtime shuts the previous one down: one runs at a time.
    /// </summary>
    public void Shutdown() => scenes.DestroyAll();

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
