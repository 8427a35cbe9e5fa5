using Zorvik.Engine.Core;
using Zorvik.Persistence;

namespace Zorvik.Play;

/// <summary>
/// Warns that a strike line was launched behind a point already heading away to its own destination: time slows,
/// and for the player's first three such mistakes a hand and a text show where the line should have gone.
/// </summary>
public sealed class OppositeSideWarning : SceneSingleton<OppositeSideWarning>
{
    /// <summary>Warnings shown with hand and text before only the slowdown remains.</summary>
    private const int GuidedWarnings = 3;

    /// <summary>Time scale while a warning is active, once the guided warnings are used up.</summary>
    public float missFireSlow;

    /// <summary>Time scale while a guided warning is active.</summary>
    public float missFireTutorialSlow;

    /// <summary>Moved to the line's destination; child 0 is the hand for lines along x, child 1 for lines along y.</summary>
    public GameObject guideHand = null!;

    public GameObject text = null!;

    private bool isWarning;

    /// <summary>A warning with hand and text is showing.</summary>
    public bool IsTutorial { get; private set; }

    public void Apply(Line line)
    {
        isWarning = true;
        if (Prefs.OppositeCount >= GuidedWarnings)
        {
            TimeScale.Value = missFireSlow;
            return;
        }

        text.SetActive(true);
        guideHand.transform.position = new Vector3(line.Target, guideHand.transform.position.Z);
        guideHand.transform.GetChild((int)line.Axis).gameObject.SetActive(true);
        TimeScale.Value = missFireTutorialSlow;
        IsTutorial = true;
    }

    public void Disapply()
    {
        if (isWarning)
        {
            Prefs.OppositeCount++;
            Prefs.M_SlowMotion_PopCount++;
        }

        isWarning = false;
        IsTutorial = false;
        TimeScale.Value = 1f;
        guideHand.transform.GetChild(0).gameObject.SetActive(false);
        guideHand.transform.GetChild(1).gameObject.SetActive(false);
        text.SetActive(false);
    }
}
