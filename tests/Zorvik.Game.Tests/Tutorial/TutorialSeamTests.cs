/*
 * Checks the tutorial's entry points without building a scene: when the first-run tutorial is due,
 * what finishing it stores, and that the grid lessons finish at once on a bare component. The
 * routines are stepped by hand through MoveNext, so no frames pass.
 */
using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Persistence;
using Zorvik.Tutorial;

namespace Zorvik.Tests.Tutorial;

public sealed class TutorialSeamTests
{
    private readonly EngineRuntime runtime = new();

    [Fact]
    public void TheTutorialIsDueOnAFreshInstallAndAgainWhenForced()
    {
        Assert.True(InitialTutorial.IsTutorial);

        // Order matters: the finished flag must first turn the tutorial off, so that the forced
        // replay is seen to override it.
        Prefs.TutorialFinished = true;
        Assert.False(InitialTutorial.IsTutorial);

        InitialTutorial.ForceTutorial = true;
        Assert.True(InitialTutorial.IsTutorial);
    }

    [Fact]
    public void FinishingTheTutorialMarksItDoneAndClearsTheReplay()
    {
        InitialTutorial.ForceTutorial = true;
        InitialTutorial tutorial = new GameObject("Tutorial").AddComponent<InitialTutorial>();

        RunToEnd(tutorial.Execute());

        Assert.True(Prefs.TutorialFinished);
        Assert.False(InitialTutorial.ForceTutorial);
        Assert.False(InitialTutorial.IsTutorial);
    }

    [Fact]
    public void TheGridLessonsEndAtOnce()
    {
        EarlyTutorial lessons = new GameObject("Early Tutorial").AddComponent<EarlyTutorial>();

        // A false first MoveNext means the routine ended without yielding once.
        Assert.All([lessons.WaitOpposite(), lessons.Grid2Tutorial(), lessons.Grid3Tutorial()], routine => Assert.False(routine.MoveNext()));
    }

    private static void RunToEnd(IEnumerator routine)
    {
        int steps = 0;
        while (routine.MoveNext())
        {
            // Yielded values are ignored, and the cap turns an endless routine into a failure at
            // its 1000th yield instead of a hang.
            Assert.True(++steps < 1000, "The routine does not end.");
        }
    }
}
