using System.Globalization;
using Zorvik.Autoplay;
using Zorvik.Benchmarks.UI;
using Zorvik.Common;
using Zorvik.Composition;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Platform.Storage;
using Zorvik.Play;

namespace Zorvik.Benchmarks.Play;

/// <summary>
/// Managed allocation per frame over a long run of the built-in player, drawn into a device that only counts, with
/// the real store: it plays the play scene, and after a game over it goes through the menu to the next run as a
/// player would. What the player itself allocates to plan its strokes is left out: only the game is measured.
/// Prints the bytes per frame on average, how many frames allocate, how many of those were quiet (no finger went
/// down or lifted, no scene loaded or unloaded, no run ended), and how many were still: quiet, and also no object
/// switched on or off and no routine started or ended, so nothing started or ended at all.
/// </summary>
/// <remarks>
/// Run with <c>dotnet run -c Release --project benchmarks/Zorvik.Benchmarks -- --allocation [frames] [grid] [mode]</c>;
/// grid 0–3 and mode 0 (Classic) or 1 (Decimal) default to a fresh installation's choice.
/// </remarks>
public static class SteadyPlayAllocation
{
    public const string Option = "--allocation";

    /// <summary>Ten minutes of play at 60 frames a second.</summary>
    private const int DefaultFrames = 36_000;

    /// <summary>Frames left out at the start: first loads, static tables, the first of every pool member's life.</summary>
    private const int WarmUpFrames = 1_200;

    public static void Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultFrames;
        string folder = Directory.CreateTempSubdirectory("zorvik-alloc-").FullName;
        var player = new MeteredInput(new AutoplayInput());
        var store = new SqlitePreferenceStore(folder);
        EngineRuntime runtime = GameComposition.Compose(new GameSetup { seed = 1, device = new SilentDevice(), store = store, input = player });
        Prefs.TutorialFinished = true;
        if (args.Length > 2)
        {
            Prefs.SelectedGrid = (Grid)int.Parse(args[2], CultureInfo.InvariantCulture);
        }

        if (args.Length > 3)
        {
            Prefs.GameMode = (Mode)int.Parse(args[3], CultureInfo.InvariantCulture);
        }

        (Grid grid, Mode mode) = (Prefs.SelectedGrid, Prefs.GameMode);
        runtime.renderer = new RenderPipeline(new NullGraphicsDevice(), new WorldPass(), new InterfacePass());
        int sceneChanges = 0;
        runtime.scenes.sceneLoaded += (_, _) => sceneChanges++;
        runtime.scenes.sceneUnloaded += _ => sceneChanges++;
        runtime.scenes.Load(SceneNames.Game, LoadSceneMode.Single);

        var census = new Census(runtime);
        long total = 0, eventBytes = 0, loadBytes = 0, stillBytes = 0;
        int allocating = 0, quietAllocating = 0, stillFrames = 0, stillAllocating = 0, measured = 0, loads = 0, touches = 0, runsEnded = 0, playFrames = 0;
        var sizes = new SortedDictionary<long, int>();
        int gen2 = GC.CollectionCount(2);
        bool wasOver = false;
        for (int frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            int changesBefore = sceneChanges;
            (int active, int routines) = census.Take();
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.polled = 0;
            runtime.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before - player.polled;
            bool loaded = sceneChanges != changesBefore;
            bool touched = FingerDownOrUp();
            bool over = GameManager.IfPresent is { IsGameOver: true };
            bool ended = over && !wasOver;
            wasOver = over;
            bool still = census.Take() == (active, routines);
            if (frame < WarmUpFrames)
            {
                continue;
            }

            measured++;
            total += bytes;
            playFrames += GameManager.IfPresent is { IsGameOver: false } ? 1 : 0;
            loads += loaded ? 1 : 0;
            touches += touched ? 1 : 0;
            runsEnded += ended ? 1 : 0;
            bool quiet = !loaded && !touched && !ended;
            still &= quiet;
            eventBytes += quiet ? 0 : bytes;
            loadBytes += loaded ? bytes : 0;
            stillBytes += still ? bytes : 0;
            stillFrames += still ? 1 : 0;
            if (bytes > 0)
            {
                allocating++;
                quietAllocating += quiet ? 1 : 0;
                stillAllocating += still ? 1 : 0;
                long bucket = 1L << (int)Math.Ceiling(Math.Log2(bytes));
                sizes[bucket] = sizes.GetValueOrDefault(bucket) + 1;
            }
        }

        runtime.Shutdown();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"{grid} {mode}: frames {measured} ({playFrames} in a run), scene loads and unloads {loads}, runs ended {runsEnded}, frames with a finger down or up {touches}");
        Console.WriteLine($"allocated {total} B, {total / (double)measured:F1} B per frame");
        Console.WriteLine($"without the scene load frames {(total - loadBytes) / (double)(measured - loads):F1} B per frame");
        Console.WriteLine($"quiet frames {(total - eventBytes) / (double)Math.Max(1, measured - touches - loads - runsEnded):F1} B per frame");
        Console.WriteLine($"allocating frames {allocating}, of them quiet: {quietAllocating}");
        Console.WriteLine($"still frames (nothing started or ended) {stillFrames}, of them allocating: {stillAllocating}, {stillBytes} B in all");
        Console.WriteLine($"gen-2 collections {GC.CollectionCount(2) - gen2}");
        Console.WriteLine("frames by allocation (up to B): " + string.Join(", ", sizes.Select(s => $"{s.Key}: {s.Value}")));
    }

    private static bool FingerDownOrUp()
    {
        foreach (Touch touch in Input.touches)
        {
            if (touch.phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts the active objects of every loaded scene (the kept ones too) and the running routines: when neither
    /// changes over a frame, nothing was switched on or off and no routine started or ended.
    /// </summary>
    private sealed class Census(EngineRuntime runtime)
    {
        private readonly List<GameObject> roots = [];

        public (int active, int routines) Take()
        {
            int active = Count(runtime.scenes.keptScene);
            for (int i = 0; i < runtime.scenes.loadedScenes.Count; i++)
            {
                active += Count(runtime.scenes.loadedScenes[i]);
            }

            return (active, runtime.routines.count);
        }

        private int Count(Scene scene)
        {
            roots.Clear();
            scene.GetRootGameObjects(roots);
            int active = 0;
            foreach (GameObject root in roots)
            {
                active += Count(root.transform);
            }

            return active;
        }

        private static int Count(Transform at)
        {
            if (!at.gameObject.activeSelf)
            {
                return 0;
            }

            int active = 1;
            for (int i = 0; i < at.childCount; i++)
            {
                active += Count(at.GetChild(i));
            }

            return active;
        }
    }

    /// <summary>Wraps the built-in player and counts what its planning allocates, so that can be taken off the frame.</summary>
    private sealed class MeteredInput(IInputSource player) : IInputSource
    {
        public long polled;

        public void Poll(InputFrame frame)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Poll(frame);
            polled += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
