using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tutorial;

/// <summary>
/// The short lessons of the two smallest grids during ordinary runs: on Grid2 one frozen point and a guide show how
/// to strike, on Grid3 two show the opposite-side rule. Each plays until it has been completed four times, and an
/// opposite-side warning with its hand cuts it short.
/// </summary>
public sealed class EarlyTutorial : Behaviour
{
    /// <summary>Seconds of the text's fade.</summary>
    public const float FadeDuration = 0.5f;

    /// <summary>A lesson is completed this many times before it stops playing.</summary>
    private const int Plays = 4;

    public HelpText_sheet textData = null!;

    public GameObject grid2 = null!;
    public Text explanation = null!;
    public GameObject guide2 = null!;

    public GameObject grid3 = null!;
    public Text opposite = null!;
    public GameObject guide3 = null!;

    /// <summary>How far a lesson's point may fly from its border before it is held (see <see cref="TutorialPoints.HoldInReach"/>).</summary>
    public float reach;

    private static LevelManager Level => LevelManager.Instance;

    /// <summary>
    /// Once the opposite-side warning shows its hand, ends any lesson in progress without counting it and lets the
    /// points fly. A scene without the warning has nothing to wait for.
    /// </summary>
    public IEnumerator WaitOpposite()
    {
        yield return new WaitUntil(() => OppositeSideWarning.IfPresent is { IsTutorial: true });
        switch (Level.Grid)
        {
            case Grid.Grid2:
                guide2.SetActive(false);
                grid2.SetActive(false);
                break;
            case Grid.Grid3:
                guide3.SetActive(false);
                grid3.SetActive(false);
                break;
        }

        Level.TimeScale = 1f;
        StopAllCoroutines();
    }

    public IEnumerator Grid2Tutorial() =>
        Lesson(() => Prefs.Grid2TutorialCount, count => Prefs.Grid2TutorialCount = count, grid2, explanation, 0, guide2, 4.2f, 1);

    public IEnumerator Grid3Tutorial() =>
        Lesson(() => Prefs.Grid3TutorialCount, count => Prefs.Grid3TutorialCount = count, grid3, opposite, 1, guide3, 2.8f, 4, 10);

    /// <summary>
    /// Sets the font and text of <paramref name="text"/> from row <paramref name="row"/> of the help table in the
    /// player's language; the size stays as it is.
    /// </summary>
    public void ApplyLocalization(Text text, int row) => TutorialText.ApplyLocalization(text, textData.Row(row), shrink: false);

    /// <summary>Shows the overlay and its text, launches the points, then holds them and shows the guide until they are struck.</summary>
    private IEnumerator Lesson(Func<int> count, Action<int> setCount, GameObject overlay, Text text, int row, GameObject guide, float flight, params float[] positions)
    {
        if (count() >= Plays)
        {
            yield break;
        }

        overlay.SetActive(true);
        ApplyLocalization(text, row);
        text.DOFade(1f, FadeDuration);
        foreach (float position in positions)
        {
            TutorialPoints.Produce(position, 1, Color.white, 0.75f);
        }

        Coroutine hold = StartCoroutine(TutorialPoints.HoldInReach(reach));
        yield return new WaitForSeconds(flight);

        Level.TimeScale = 0f;
        guide.SetActive(true);
        yield return new WaitWhile(GameManager.Instance.IsPointRemained);

        StopCoroutine(hold);
        Level.TimeScale = 1f;
        setCount(count() + 1);
        guide.SetActive(false);
        overlay.SetActive(false);
    }
}
