using System.Globalization;
using Zorvik.Benchmarks.Play;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// The main thread's render CPU for a peak play frame (Grid5, fever, every pool busy, every effect on) against a
/// plain Raylib-cs program issuing the same geometry (<see cref="ReferenceRenderer"/>), measured in one run in
/// alternating runs of frames: each side is timed by the thread's CPU clock from the start of the frame until its last draw
/// has gone to the GPU (the rasteriser's own threads and the buffer swap are left out). Also counts each side's GL
/// draw calls, and with <c>--shots DIR</c> saves both pictures. Needs a display: run it under xvfb-run.
/// </summary>
public static class RenderRatio
{
    public const string Option = "--render-ratio";

    private const int DefaultPairs = 200;
    private const int WarmUpFrames = 60;

    /// <summary>Frames each side draws in a row, as a program draws frame after frame; the first of each run, which follows the other side's frame, is not counted.</summary>
    private const int BlockFrames = 8;

    public static void Run(string[] args)
    {
        int pairs = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) ? n : DefaultPairs;
        int shots = Array.IndexOf(args, "--shots");
        string? shotFolder = shots >= 0 && shots + 1 < args.Length ? Directory.CreateDirectory(args[shots + 1]).FullName : null;

        using RaylibWindow window = RaylibWindow.Open(new RaylibWindowOptions { size = (540, 960), targetFps = 0 });
        GlDrawCounter.Install();
        var recorder = new FrameRecorder(window.graphics);
        var load = new PlayLoad(drawn: true, () => EffectsFrameBenchmarks.SetEffects(2), recorder, window.ViewSize);
        load.StartFever();
        load.Refill(PlayLoad.Peak);

        recorder.recording = new RecordedFrame();
        RenderGame(load, recorder);
        RecordedFrame frame = recorder.recording;
        recorder.recording = null;
        using var reference = new ReferenceRenderer(frame);

        for (int i = 0; i < WarmUpFrames; i++)
        {
            RenderGame(load, recorder);
            reference.Render();
        }

        long before = GlDrawCounter.draws;
        RenderGame(load, recorder);
        long gameDraws = GlDrawCounter.draws - before;
        before = GlDrawCounter.draws;
        reference.Render();
        long referenceDraws = GlDrawCounter.draws - before;

        if (shotFolder is not null)
        {
            window.RequestScreenshot(Path.Combine(shotFolder, "game.png"));
            RenderGame(load, recorder);
            reference.Render(Path.Combine(shotFolder, "reference.png"));
        }

        var game = new List<double>(pairs * (BlockFrames - 1));
        var bare = new List<double>(pairs * (BlockFrames - 1));
        for (int i = 0; i < pairs; i++)
        {
            Block(game, () => RenderGame(load, recorder));
            Block(bare, () => reference.Render());
        }

        double gameMedian = Median(game), bareMedian = Median(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            peak frame: {frame.vertices.Count} vertices, {frame.Count(RecordedStepKind.Triangles)} triangle calls ({frame.Count(ShaderKind.Distortion)} distortion), {frame.Count(RecordedStepKind.Glyphs)} texts, {frame.Count(RecordedStepKind.Grab)} grabs, {frame.steps.Where(s => s.texture is not null).Select(s => s.texture).Distinct().Count()} textures
            GL draw calls per frame: game {gameDraws}, reference {referenceDraws}
            render CPU per frame: game {gameMedian:F3} ms, reference {bareMedian:F3} ms, ratio {gameMedian / bareMedian:F3} (medians over {pairs} alternating pairs of {BlockFrames}-frame runs)
            """));
    }

    /// <summary>Draws the game's current frame again; returns the thread's CPU milliseconds until its last draw had gone to the GPU.</summary>
    private static double RenderGame(PlayLoad load, FrameRecorder recorder)
    {
        double start = ThreadCpuClock.NowMilliseconds();
        load.runtime.renderer!.Render(load.runtime);
        return recorder.submittedAt - start;
    }

    private static void Block(List<double> times, Func<double> frame)
    {
        frame();
        for (int i = 1; i < BlockFrames; i++)
        {
            times.Add(frame());
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }
}
