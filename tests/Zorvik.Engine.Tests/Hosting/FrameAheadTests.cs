/*
 * Checks that a frame can be begun on another thread and finished by the next RunFrame without
 * being begun twice. The scene is built and woken during BeginFrameAhead, its first updates follow
 * in RunFrame, and only the frame after that takes its time from the window's clock.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Tests.Support;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tests.Hosting;

public sealed class FrameAheadTests
{
    [Fact]
    public async Task A_frame_begun_ahead_on_another_thread_builds_the_scene_there_and_goes_on_from_its_starts()
    {
        var runtime = new EngineRuntime();
        var log = new List<string>();
        runtime.scenes.Register("Ahead", _ =>
        {
            Recorder recorder = new GameObject("a").AddComponent<Recorder>();
            recorder.log = log;
            recorder.label = "a";
            log.Add($"built in frame {Time.frameCount} at {Time.time:F4}");
        });
        runtime.scenes.Load("Ahead", LoadSceneMode.Single);

        await Task.Run(runtime.BeginFrameAhead);
        // Start is missing on purpose: the part run ahead stops after waking the objects.
        Assert.Equal(["built in frame 1 at 0.0167", "a.Awake", "a.OnEnable"], log);

        // The window's clock drives the frames from the next one on; the frame begun ahead does not begin again.
        var windowClock = new FixedStepClock(0.05);
        runtime.AttachWindow(windowClock, 144);
        runtime.RunFrame();
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], log.Skip(3));
        // Still frame 1, and the window's clock has not ticked, so RunFrame finished the open
        // frame.
        Assert.Equal((1, 0.0), (Time.frameCount, windowClock.elapsed));

        runtime.RunFrame();
        Assert.Equal((2, 0.05f, 144), (Time.frameCount, Time.unscaledDeltaTime, Screen.currentRefreshRate));
    }
}
