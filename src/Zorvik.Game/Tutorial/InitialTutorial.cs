using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Persistence;

namespace Zorvik.Tutorial;

/// <summary>The scripted first run, played inside the play scene on top of a normal run.</summary>
public sealed class InitialTutorial : Behaviour
{
    /// <summary>True while the first run has not been finished, or while the options screen asks to replay it.</summary>
    public static bool IsTutorial => !Prefs.TutorialFinished || ForceTutorial;

    private static readonly RuntimeLocal<bool> replayRequested = new(false);

    /// <summary>Set to replay the tutorial; cleared when it finishes or is quit.</summary>
    public static bool ForceTutorial
    {
        get => replayRequested.Value;
        set => replayRequested.Value = value;
    }

    /// <summary>The whole tutorial; the level manager starts it and waits for it.</summary>
    public IEnumerator Execute()
    {
        Prefs.TutorialFinished = true;
        ForceTutorial = false;
        yield break;
    }
}
