/*
 * Checks that static-looking game state belongs to the runtime that set it, by composing a second
 * runtime after the first has shut down, and by playing alongside the partner class through the
 * shared barrier.
 */
using Zorvik.Composition;
using Zorvik.Engine.Hosting;
using Zorvik.Persistence;

namespace Zorvik.Tests.Composition;

/// <summary>Runtimes in one process share no state: one after another, and side by side with <see cref="ParallelRuntimePartnerTests"/>.</summary>
public sealed class RuntimeIsolationTests
{
    [Fact]
    public void ARuntimeStartedAfterAnotherSeesNoneOfItsState()
    {
        int firstRaised = 0;
        EngineRuntime first = GameComposition.Compose(new GameSetup());
        RuntimeIsolation.Set(new(fever: true, continueStep: 0, point: 5), () => firstRaised++);
        first.Shutdown();

        EngineRuntime second = GameComposition.Compose(new GameSetup());
        Assert.Equal(RuntimeIsolation.Fresh, RuntimeIsolation.Read());
        Prefs.ClassicRank = 1;
        // The rank change went to the second runtime, so the first one's subscriber must stay
        // silent.
        Assert.Equal(0, firstRaised);
        second.Shutdown();
    }

    /// <summary>
    /// Each of the three values differs from the partner's, so a leak in either direction shows.
    /// </summary>
    [Fact]
    public void ARuntimeOnAParallelTestClassSeesNoneOfThisOnesState() =>
        RuntimeIsolation.PlayAlongsidePartner(new(fever: true, continueStep: 0, point: 5));
}
