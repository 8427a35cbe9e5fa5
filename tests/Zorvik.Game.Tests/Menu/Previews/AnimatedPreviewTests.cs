/*
 * Plays the effect previews and compares snapshots of their elements, to show that each one moves,
 * returns to its first look and starts afresh when reopened. Poses takes a snapshot, Differences
 * pairs two of them by index, and Near and Looks decide within tolerances whether a pair matches.
 * Tests about looks and motion open previews through EffectListPage. Tests about side effects
 * build them on a bare runtime in ShowForFourSeconds, where CountingStore notes preference use and
 * a known seed exposes any draw from the random sequence.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation;
using Zorvik.Scenes.Main.Previews;

namespace Zorvik.Tests.Menu.Previews;

/// <summary>The previews animated by their content alone: each moves on its own and comes back to where it began.</summary>
public sealed class AnimatedPreviewTests
{
    /// <summary>
    /// Serves both the looping test and the random sequence test. The preferences test takes its
    /// members from the whole EffectPreviewTable instead.
    /// </summary>
    private static readonly string[] Names =
    [
        nameof(BackgroundColorChangePreview),
        nameof(BackgroundGradientChangePreview),
        nameof(CameraMovementPreview),
        nameof(CameraShakingPreview),
        nameof(CameraZoomPreview),
        nameof(FeverEnterAnimationPreview),
        nameof(GridBeatAnimationPreview),
        nameof(GridChangeAnimationPreview),
        nameof(PointFragPreview),
        nameof(SlowMotionPreview),
    ];

    public static TheoryData<string> Members => [.. Names];

    /// <summary>
    /// Takes a reference snapshot shortly after opening, then compares it with the look at the same
    /// point of the next run, and again after closing and reopening.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void SeenFromTheListItAnimatesEachRunEndsWhereItBeganAndAReopenedOneStartsAfresh(string member)
    {
        using var page = new EffectListPage();
        Preview preview = page.See<Preview>(member);
        PreviewLoop loop = preview.gameObject.GetComponentInChildren<PreviewLoop>()!;

        // The texts condense themselves in their first frame.
        page.game.RunFrames(1);
        // Some of the run has already passed when the snapshot is taken, so later looks are
        // comparable only at this same elapsed time.
        float startTime = loop.elapsed;
        List<Pose> start = Poses(preview);

        int changed = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            page.game.RunFrames(1);
            // Counts the frames that differ from the start. One is enough, since a preview may
            // stand still for part of its run.
            changed += Differences(start, Poses(preview)).Count > 0 ? 1 : 0;
        }

        Assert.True(changed > 0, $"{member} showed the same picture for a second.");

        float last = loop.elapsed;
        // Elapsed time grows within a run and drops when the next begins, so a value below the
        // previous frame's marks the restart. The variable last has to be updated on every check
        // for this to work.
        page.game.RunUntil(
            () =>
            {
                bool restarted = loop.elapsed < last;
                last = loop.elapsed;
                return restarted;
            },
            600,
            "the next run started");
        RunToStartTime(page, loop, startTime);
        AssertLooksAsAt(start, preview);

        // Closes the preview 40 frames further on, in the middle of its motion, so anything left
        // over from the broken-off run would show after reopening.
        page.game.RunFrames(40);
        page.Tap(PreviewContent.CloseButtonName);
        page.game.RunFrames(60);
        page.See<Preview>(member);
        // The loop and preview fetched at the start are used again, so reopening must show the
        // same objects. A loop that had kept its old time would end this wait at once and then
        // fail the comparison.
        RunToStartTime(page, loop, startTime);
        AssertLooksAsAt(start, preview);
    }

    /// <summary>Runs until the preview is as far into its run as it was when its start was taken.</summary>
    private static void RunToStartTime(EffectListPage page, PreviewLoop loop, float startTime) =>
        page.game.RunUntil(() => loop.elapsed >= startTime - 1e-4f, 5, "as far into the run as at the start");

    /// <summary>
    /// Measures the point's travel per frame before and inside the thorn's zone. Both steps last
    /// one frame, so their ratio is the ratio of the speeds.
    /// </summary>
    [Fact]
    public void TheSlowMotionPreviewSlowsItsPointInTheThornsZoneAndNotTheGame()
    {
        using var page = new EffectListPage();
        Preview preview = page.See<Preview>(nameof(SlowMotionPreview));
        PointStrike strike = preview.gameObject.GetComponentInChildren<PointStrike>()!;
        // Waits until the point has finished growing and has flown a little, so that the free step
        // is taken at its normal speed.
        page.game.RunUntil(() => strike.elapsed > strike.growTime + 0.1f, 120, "the point in flight");
        float free = Step(page, strike);

        page.game.RunUntil(() => strike.IsClose, 180, "the point in its thorn's zone");
        // IsClose has only just become true, so one frame passes before measuring, to keep the
        // step from mixing both speeds.
        page.game.RunFrames(1);
        float slowed = Step(page, strike);
        // The slowing must come from the strike's own factor: the engine's global scale stays at
        // 1.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SlowMotionValue.FromLevel(PreviewAnimationSettings.EffectLevel).slowSpeed, slowed / free, 0.01f);

        page.game.RunUntil(() => strike.IsPopped, 180, "the point struck");
        page.game.RunFrames(1);
        Assert.Equal(1f, strike.timeFactor);
    }

    /// <summary>How far the point flies in one frame.</summary>
    private static float Step(EffectListPage page, PointStrike strike)
    {
        Vector2 before = strike.point.anchoredPosition;
        page.game.RunFrames(1);
        return Vector2.Distance(before, strike.point.anchoredPosition);
    }

    /// <summary>
    /// Only use after building counts, because ShowForFourSeconds clears the list once the previews
    /// are built. The check comes before Shutdown, so whatever that does with the store is left
    /// out.
    /// </summary>
    [Fact]
    public void NoPreviewReadsOrWritesThePreferencesFromItsFirstShowingOn()
    {
        var store = new CountingStore();
        EngineRuntime runtime = ShowForFourSeconds(EffectPreviewTable.entries.Select(entry => entry.member), store);
        Assert.Empty(store.uses);
        runtime.Shutdown();
    }

    [Fact]
    public void TheseAnimationsLeaveTheGamesRandomSequenceAlone()
    {
        EngineRuntime runtime = ShowForFourSeconds(Names, new CountingStore());
        // A new source with the same seed gives its first number. The runtime's next number equals
        // it only if nothing has drawn since the runtime was made, building included. The 3 must
        // match the seed in ShowForFourSeconds.
        Assert.Equal(new RandomSource(3).NextUInt(), runtime.random.NextUInt());
        runtime.Shutdown();
    }

    /// <summary>
    /// Builds the previews of <paramref name="members"/> on a runtime seeded with 3 over <paramref name="store"/>,
    /// forgets what building used of the store, then shows each for a frame in turn and lets all of them play for
    /// four seconds.
    /// </summary>
    private static EngineRuntime ShowForFourSeconds(IEnumerable<string> members, CountingStore store)
    {
        var runtime = new EngineRuntime(new EngineOptions { preferences = store, seed = 3 });
        Canvas canvas = new GameObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
        RectTransform frame = RectTransform.CreateStretched(canvas.transform, "Frame");
        // The list is filled here and now, so all building is over before the uses are cleared.
        // Left as a lazy query, it would build inside the loop below and its store use would be
        // counted.
        List<Preview> previews = [.. members.Select(member => EffectPreviewTable.Of(member).build(frame))];
        store.uses.Clear();
        foreach (Preview preview in previews)
        {
            // Previews are not hidden again, so those shown earlier keep playing alongside the
            // later ones.
            preview.gameObject.SetActive(true);
            runtime.RunFrames(1);
        }

        runtime.RunFrames(240);
        // The runtime is returned still running, and the caller shuts it down after its checks.
        return runtime;
    }

    /// <summary>What the player sees of one element: shown or not, where, how large, turned, in which colour, how full.</summary>
    private readonly record struct Pose(string name, bool shown, Vector2 position, Vector2 size, Vector3 scale, float angle, Color color, float fill);

    /// <summary>The poses of the interface elements and of the world sprites a preview draws in its play space.</summary>
    private static List<Pose> Poses(Preview preview)
    {
        List<Transform> transforms = [];
        // Hidden elements are included so that an element switching on or off does not shift the
        // others, which are compared by index.
        preview.gameObject.GetComponentsInChildren(transforms, includeInactive: true);
        return [.. transforms.Select(transform => transform is RectTransform rect ? PoseOf(rect) : PoseOf(transform))];
    }

    /// <summary>
    /// Reads activeSelf, so a hidden parent is reported once, on its own entry, and not again on
    /// each child.
    /// </summary>
    private static Pose PoseOf(RectTransform rect)
    {
        Graphic? graphic = rect.gameObject.GetComponent<Graphic>();
        NewUIGradient? gradient = rect.gameObject.GetComponent<NewUIGradient>();
        // Folds the graphic's colour and both gradient ends into one product, so a change in any
        // of them can show. A missing part counts as white, which leaves the product as it is.
        Color color = (graphic?.color ?? Color.white) * (gradient?.color1 ?? Color.white) * (gradient?.color2 ?? Color.white);
        return new Pose(rect.name, rect.gameObject.activeSelf, rect.anchoredPosition, rect.sizeDelta, rect.localScale, rect.localEulerAngles.Z, color, (graphic as Image)?.fillAmount ?? 0f);
    }

    /// <summary>
    /// For world objects, where the sprite's size and colour stand in for those of a graphic. Depth
    /// is left out of the position.
    /// </summary>
    private static Pose PoseOf(Transform transform)
    {
        SpriteRenderer? sprite = transform.gameObject.GetComponent<SpriteRenderer>();
        Vector3 at = transform.localPosition;
        // The comparison with false matters: without a sprite the left side is null, so the object
        // counts as shown when active, and only a disabled renderer hides it.
        bool shown = transform.gameObject.activeSelf && sprite?.enabled != false;
        return new Pose(transform.name, shown, new Vector2(at.X, at.Y), sprite?.size ?? Vector2.Zero, transform.localScale, transform.localEulerAngles.Z, sprite?.color ?? Color.white, 0f);
    }

    private static void AssertLooksAsAt(List<Pose> start, Preview preview)
    {
        List<string> differences = Differences(start, Poses(preview));
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>
    /// Zip pairs by index and stops at the shorter list, so both snapshots are expected to hold the
    /// same elements in the same order.
    /// </summary>
    private static List<string> Differences(List<Pose> expected, List<Pose> actual) =>
        [.. expected.Zip(actual).Where(pair => !Near(pair.First, pair.Second)).Select(pair => $"{pair.First} became {pair.Second}")];

    /// <summary>Hidden elements look alike wherever they are left.</summary>
    private static bool Near(Pose a, Pose b) =>
        a.shown == b.shown
        && (!a.shown || Looks(a, b));

    /// <summary>
    /// Angles are compared the short way round: 359.995 against 0 gives 539.995 after adding 180,
    /// 179.995 after wrapping and -0.005 in the end, which is within 0.01. The four colour channels
    /// share one tolerance.
    /// </summary>
    private static bool Looks(Pose a, Pose b) =>
        Vector2.Distance(a.position, b.position) < 0.01f
        && Vector2.Distance(a.size, b.size) < 0.01f
        && Vector3.Distance(a.scale, b.scale) < 1e-4f
        && MathF.Abs(Mathf.Repeat(a.angle - b.angle + 180f, 360f) - 180f) < 0.01f
        && MathF.Abs(a.color.r - b.color.r) + MathF.Abs(a.color.g - b.color.g) + MathF.Abs(a.color.b - b.color.b) + MathF.Abs(a.color.a - b.color.a) < 1e-3f
        && MathF.Abs(a.fill - b.fill) < 1e-4f;

    /// <summary>A store in memory that notes the key of every read and write.</summary>
    private sealed class CountingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        public readonly List<string> uses = [];

        /// <summary>
        /// Operations on the whole store have no key and are noted as "(all)".
        /// </summary>
        public IReadOnlyDictionary<string, PreferenceValue> Entries => Use("(all)", inner.Entries);

        public bool LosesChanges => inner.LosesChanges;

        public int GetInt(string key, int defaultValue = 0) => Use(key, inner.GetInt(key, defaultValue));

        public float GetFloat(string key, float defaultValue = 0f) => Use(key, inner.GetFloat(key, defaultValue));

        public string GetString(string key, string defaultValue = "") => Use(key, inner.GetString(key, defaultValue));

        /// <summary>
        /// The lookup runs while the arguments are evaluated, so value is assigned before Use is
        /// entered. A lambda could not do this, as it may not capture an out parameter.
        /// </summary>
        public bool TryGet(string key, out PreferenceValue value) => Use(key, inner.TryGet(key, out value));

        public bool HasKey(string key) => Use(key, inner.HasKey(key));

        public void Set(string key, PreferenceValue value) => Use(key, () => inner.Set(key, value));

        public void SetInt(string key, int value) => Use(key, () => inner.SetInt(key, value));

        public void SetFloat(string key, float value) => Use(key, () => inner.SetFloat(key, value));

        public void SetString(string key, string value) => Use(key, () => inner.SetString(key, value));

        public void DeleteKey(string key) => Use(key, () => inner.DeleteKey(key));

        public void DeleteAll() => Use("(all)", inner.DeleteAll);

        /// <summary>
        /// Passed on without a note, so a commit alone does not count as use of the preferences.
        /// </summary>
        public void Commit() => inner.Commit();

        /// <summary>
        /// For reads: the result was computed as an argument, so only the key is left to note.
        /// </summary>
        private T Use<T>(string key, T result)
        {
            uses.Add(key);
            return result;
        }

        /// <summary>
        /// For writes: these arrive as an action that has not run yet, and it must be called here
        /// or the change would be lost.
        /// </summary>
        private void Use(string key, Action write)
        {
            uses.Add(key);
            write();
        }
    }
}
