using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Level;
using Zorvik.Persistence;

namespace Zorvik.Tests.Composition;

/// <summary>
/// State the game keeps per runtime behind static names: the fever flag, the continue step, a rank-event subscription
/// and a preference. Two test classes play <see cref="PlayAlongsidePartner"/> at the same time, each on its own runtime,
/// and meet between the steps, so each one writes while the other's runtime is alive.
/// </summary>
internal static class RuntimeIsolation
{
    /// <summary>How long one side waits for the other; a run that filters the partner out goes on alone.</summary>
    private static readonly TimeSpan PartnerWait = TimeSpan.FromSeconds(10);

    private static readonly Barrier meeting = new(2);

    /// <summary>What a new runtime starts from.</summary>
    public static readonly State Fresh = new(fever: false, continueStep: 1, point: 1000);

    public static State Read() => new(FeverSystem.IsFever, Continue.Value, Prefs.Point);

    /// <summary>Sets <paramref name="state"/> in the current runtime and subscribes <paramref name="onRankChanged"/> there.</summary>
    public static void Set(State state, Action onRankChanged)
    {
        FeverSystem.IsFever = state.fever;
        Continue.Value = state.continueStep;
        Prefs.Point = state.point;
        Prefs.RankChanged += onRankChanged;
    }

    public static void PlayAlongsidePartner(State own)
    {
        EngineRuntime runtime = GameComposition.Compose(new GameSetup());
        try
        {
            int raised = 0;
            Meet();
            Set(own, () => raised++);
            Meet();
            Prefs.ClassicRank = 1;
            runtime.RunFrame();
            Meet();

            Assert.Equal(own, Read());
            Assert.Equal(1, raised);
        }
        finally
        {
            runtime.Shutdown();
        }
    }

    private static void Meet() => meeting.SignalAndWait(PartnerWait);

    public sealed record State(bool fever, int continueStep, int point);
}
