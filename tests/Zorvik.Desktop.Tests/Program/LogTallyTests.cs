/*
 * Runs a behaviour that throws in Update and in a coroutine, and checks that LogTally, attached as
 * a logger provider, counts what the engine logs while it keeps running. GameLog.Factory is
 * static, so the test points it at its own factory and puts the null one back at the end.
 */
using System.Collections;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;

namespace Zorvik.Desktop.Tests.Program;

public sealed class LogTallyTests
{
    [Fact]
    public void FailingHandlersAndRoutinesThatTheEngineLogsAndSurvivesAreCounted()
    {
        var tally = new LogTally();
        using ILoggerFactory factory = LoggerFactory.Create(builder => builder.AddProvider(tally));
        GameLog.Factory = factory;
        try
        {
            var runtime = new EngineRuntime(new EngineOptions());
            Failing failing = new GameObject("failing").AddComponent<Failing>();
            failing.StartCoroutine(Failing.FailLater());
            runtime.RunFrames(3);
            runtime.Shutdown();
        }
        finally
        {
            // The factory is disposed when the method ends, so later code must not be left logging
            // through it.
            GameLog.Factory = Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance;
        }

        // Update fails on each of the three frames, the routine once.
        Assert.Equal(4, tally.Exceptions);
        // A logged exception counts in both totals: 3 updates + 1 routine = 4.
        Assert.Equal(4, tally.Errors);
    }

    private sealed class Failing : Behaviour
    {
        public static IEnumerator FailLater()
        {
            // Yielding first moves the throw to a later step of the routine.
            yield return null;
            throw new InvalidOperationException("routine");
        }

        protected override void Update() => throw new InvalidOperationException("update");
    }
}
