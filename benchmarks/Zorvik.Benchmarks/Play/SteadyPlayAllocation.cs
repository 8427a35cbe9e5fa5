using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Scenes;
using Zorvik.Persistence;
using Zorvik.Platform.Storage;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Benchmarks.Play;

/// <summary>
/// Managed allocation per frame over a long headless run of the play scene with the real store: seeded strokes
/// along the ring (one or more segments, a second finger now and then), the scene loaded again a while after each
/// game over. The score is topped up between frames whenever it runs low, so every stroke can draw its segments. Prints the bytes per frame on average, how many frames allocate, and how many of those had no touch
/// begin or end and no scene load, the frames that should allocate nothing at all.
/// </summary>
/// <remarks>Run with <c>dotnet run -c Release --project benchmarks/Zorvik.Benchmarks -- --allocation [frames]</c>.</remarks>
public static class SteadyPlayAllocation
{
    public const string Option = "--allocation";

    /// <summary>Ten minutes of play at 60 frames a second.</summary>
    private const int DefaultFrames = 36_000;

    /// <summary>Frames left out at the start: first loads, static tables, the first of every pool member's life.</summary>
    private const int WarmUpFrames = 1_200;

    private const int RestartAfterGameOver = 150;

    /// <summary>Below this score the run is given <see cref="TopUp"/>, so strokes never stop drawing for want of points.</summary>
    private const decimal LowScore = 20m;
    private const decimal TopUp = 200m;

    public static void Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : DefaultFrames;
        string folder = Directory.CreateTempSubdirectory("zorvik-alloc-").FullName;
        var fingers = new VirtualInputSource();
        var store = new SqlitePreferenceStore(folder);
        EngineRuntime runtime = GameComposition.Compose(new GameSetup { seed = 1, device = new SilentDevice(), store = store, input = fingers });
        Prefs.TutorialFinished = true;
        runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
        runtime.RunFrames(2);

        var strokes = new StrokeScript(new System.Random(5), fingers);
        long total = 0, loadBytes = 0;
        int allocating = 0, quietAllocating = 0, measured = 0, gameOverFor = 0, loads = 0;
        var sizes = new SortedDictionary<long, int>();
        int gen2 = GC.CollectionCount(2);
        for (int frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            bool loading = false;
            if (GameManager.IfPresent is { IsGameOver: true })
            {
                if (++gameOverFor == RestartAfterGameOver)
                {
                    runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);
                    loading = true;
                    loads++;
                    gameOverFor = 0;
                    strokes.Reset();
                }
            }
            else
            {
                gameOverFor = 0;
            }

            if (!loading && GameManager.IfPresent is { IsGameOver: false, Score: < LowScore } manager)
            {
                manager.Score = TopUp;
            }

            bool touched = !loading && GameManager.IfPresent is { IsGameOver: false } && strokes.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame < WarmUpFrames)
            {
                continue;
            }

            measured++;
            total += bytes;
            loadBytes += loading ? bytes : 0;
            if (bytes > 0)
            {
                allocating++;
                if (!touched && !loading)
                {
                    quietAllocating++;
                }

                long bucket = 1L << (int)Math.Ceiling(Math.Log2(bytes));
                sizes[bucket] = sizes.GetValueOrDefault(bucket) + 1;
            }
        }

        runtime.Shutdown();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"frames {measured}, scene loads {loads}, strokes {strokes.count}");
        Console.WriteLine($"allocated {total} B, {total / (double)measured:F1} B per frame");
        Console.WriteLine($"without the load frames {(total - loadBytes) / (double)(measured - loads):F1} B per frame");
        Console.WriteLine($"allocating frames {allocating}, of them without a touch beginning or ending or a load: {quietAllocating}");
        Console.WriteLine($"gen-2 collections {GC.CollectionCount(2) - gen2}");
        Console.WriteLine("frames by allocation (up to B): " + string.Join(", ", sizes.Select(s => $"{s.Key}: {s.Value}")));
    }

    /// <summary>
    /// Strokes over the ring of the grid in play, one at a time with a pause between: a finger goes down beside a
    /// dot, moves over the next dots (either way round) a few frames each and lifts; sometimes a second finger
    /// draws on the far side at the same time.
    /// </summary>
    private sealed class StrokeScript(System.Random random, VirtualInputSource fingers)
    {
        private const int FramesPerDot = 4;

        private readonly List<(int finger, int dot, int step, int left)> active = [];
        private int wait = 30;

        public int count { get; private set; }

        public void Reset()
        {
            foreach ((int finger, _, _, _) in active)
            {
                fingers.Release(finger);
            }

            active.Clear();
            wait = 30;
        }

        /// <summary>Moves the script on a frame; true when a finger went down or lifted in it.</summary>
        public bool Step()
        {
            bool changed = false;
            if (active.Count == 0 && --wait <= 0)
            {
                int dots = GridGeometry.DotCount(DotLocator.gridInPlay);
                int first = random.Next(dots);
                Begin(0, first, dots);
                if (random.Next(4) == 0)
                {
                    Begin(1, first + dots / 2, dots);
                }

                wait = 10 + random.Next(30);
                return true;
            }

            for (int i = active.Count - 1; i >= 0; i--)
            {
                (int finger, int dot, int step, int left) = active[i];
                if (--left % FramesPerDot != 0)
                {
                    active[i] = (finger, dot, step, left);
                    continue;
                }

                if (left == 0)
                {
                    fingers.Release(finger);
                    active.RemoveAt(i);
                    changed = true;
                    continue;
                }

                dot += step;
                fingers.Move(finger, DotLocator.ViewPosition(dot));
                active[i] = (finger, dot, step, left);
            }

            return changed;
        }

        private void Begin(int finger, int dot, int dots)
        {
            int segments = 1 + random.Next(Math.Max(1, dots / 4));
            int step = random.Next(2) == 0 ? 1 : -1;
            fingers.Press(finger, DotLocator.ViewPosition(dot) + new Vector2(1f, 1f));
            active.Add((finger, dot, step, (segments + 1) * FramesPerDot));
            count++;
        }
    }
}
