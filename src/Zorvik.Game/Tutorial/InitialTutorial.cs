using System.Collections;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tutorial;

/// <summary>
/// The scripted first run, played inside the play scene on top of a normal run: it freezes the points it launches,
/// explains with fading covers and texts, waits for the player to strike, teaches the opposite-side rule with two
/// points and then lets the run go on. A player who spends the whole score without striking sees a message and the
/// play scene starts again.
/// </summary>
public sealed class InitialTutorial : Behaviour
{
    /// <summary>Seconds of every fade and scale.</summary>
    public const float FadeDuration = 0.5f;

    /// <summary>Opacity of a shown cover.</summary>
    public const float CoverAlpha = 0.6f;

    /// <summary>Anchored height the explanation blocks move down to once read, clear of the field.</summary>
    private const float ReadBlockY = -650f;

    private static readonly RuntimeLocal<bool> replayRequested = new(false);

    public HelpText_sheet textData = null!;

    /// <summary>Over the field and the play interface; catches touches except while the player is to strike.</summary>
    public Image frontCover = null!;

    /// <summary>Over the field, under the guide and the instruction.</summary>
    public SpriteRenderer midCover = null!;

    /// <summary>Behind the field: dims the background so the flying point stands out.</summary>
    public SpriteRenderer backCover = null!;

    /// <summary>Back to the menu; shown only when the tutorial is replayed from the options.</summary>
    public GameObject backButton = null!;

    /// <summary>The play interface hidden while the tutorial runs.</summary>
    public List<GameObject> toggleUIs = [];

    public RectTransform explanationTransform = null!;
    public CanvasGroup explanationGroup = null!;
    public List<Text> explanations = [];
    public Text control = null!;
    public GameObject guide = null!;

    /// <summary>The praise badge, shown by scaling it up from nothing.</summary>
    public RectTransform thumbsUp = null!;
    public Text thumpsUpText = null!;

    public RectTransform oppositeTransform = null!;
    public CanvasGroup oppositeGroup = null!;
    public List<Text> opposites = [];
    public Text solution = null!;
    public GameObject doubleGuide = null!;
    public Text gameStart = null!;

    /// <summary>The out-of-score message and the shade behind it; they live outside the tutorial object, which is hidden first.</summary>
    public Text line = null!;
    public Image lineDimmed = null!;

    /// <summary>How far a lesson's point may fly from its border before it is held (see <see cref="TutorialPoints.HoldInReach"/>).</summary>
    public float reach;

    /// <summary>The running basic lesson.</summary>
    private Coroutine? tutorial;

    private Coroutine? outOfScoreWatch;
    private bool restarting;

    /// <summary>True while the first run has not been finished, or while the options screen asks to replay it.</summary>
    public static bool IsTutorial => !Prefs.TutorialFinished || ForceTutorial;

    /// <summary>Set to replay the tutorial; cleared when it finishes or is quit.</summary>
    public static bool ForceTutorial
    {
        get => replayRequested.Value;
        set => replayRequested.Value = value;
    }

    private static GameManager Game => GameManager.Instance;

    private static LevelManager Level => LevelManager.Instance;

    /// <summary>The whole tutorial; the level manager starts it and waits for it.</summary>
    public IEnumerator Execute()
    {
        gameObject.SetActive(true);
        foreach (GameObject shown in toggleUIs)
        {
            shown.SetActive(false);
        }

        backButton.SetActive(ForceTutorial);
        outOfScoreWatch = Game.StartCoroutine(OutOfScoreWatch());

        // A lesson stopped by the out-of-score watch ends here: the play scene loads again in a moment and the run
        // must not start meanwhile.
        tutorial = StartCoroutine(BasicLesson());
        yield return tutorial;
        if (restarting)
        {
            yield return UntilReloaded();
        }

        yield return StartCoroutine(OppositeLesson());
        if (restarting)
        {
            yield return UntilReloaded();
        }

        ApplyLocalization(gameStart, 12);
        yield return new WaitForSeconds(1.5f);
        yield return gameStart.DOFade(1f, FadeDuration);
        yield return new WaitForSeconds(1.5f);
        yield return gameStart.DOFade(0f, FadeDuration);

        ComboManager.Instance.Combo = 0;
        ComboManager.Instance.Gauge = 0f;
        Level.TimeScale = 1f;
        foreach (GameObject shown in toggleUIs)
        {
            shown.SetActive(true);
        }

        // The run goes on as an ordinary one: running out of score no longer restarts it.
        Game.StopCoroutine(outOfScoreWatch);
        Prefs.TutorialFinished = true;
        ForceTutorial = false;
        gameObject.SetActive(false);
        StopAllCoroutines();
    }

    /// <summary>The guides are world objects outside the tutorial object: they leave with it.</summary>
    protected override void OnDisable()
    {
        guide.SetActive(false);
        doubleGuide.SetActive(false);
    }

    /// <summary>Leaves the replayed tutorial for the menu; the back button's action.</summary>
    public void Quit()
    {
        ForceTutorial = false;
        Game.LoadScene(SceneNames.Main);
    }

    /// <summary>
    /// Sets the text of <paramref name="text"/> from row <paramref name="row"/> of the help table in the player's
    /// language and font; every language but Korean draws it at 0.8 of its size, again at each call.
    /// </summary>
    public void ApplyLocalization(Text text, int row) => TutorialText.ApplyLocalization(text, textData.Row(row), shrink: true);

    private static IEnumerator UntilReloaded()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>One frozen point, the three explanations, a moment of flight, then the player strikes it.</summary>
    private IEnumerator BasicLesson()
    {
        Level.TimeScale = 0f;
        TutorialPoints.Produce(10, 1, Color.white, 0.75f);
        Coroutine hold = StartCoroutine(TutorialPoints.HoldInReach(reach));
        yield return new WaitForSeconds(1.5f);
        yield return frontCover.DOFade(CoverAlpha, FadeDuration);

        yield return ShowInTurn(explanations, 4);
        yield return explanationTransform.DOAnchorPosY(ReadBlockY, 1f);

        frontCover.DOFade(0f, FadeDuration).SetEase(Ease.OutSine);
        Fade(backCover, CoverAlpha, Ease.Linear);
        Level.TimeScale = 1f;
        yield return new WaitForSeconds(2f);

        Level.TimeScale = 0f;
        explanationGroup.DOFade(0f, FadeDuration);
        Fade(backCover, 0f, Ease.OutSine);
        yield return Fade(midCover, CoverAlpha, Ease.Linear);

        ApplyLocalization(control, 7);
        yield return control.DOFade(1f, FadeDuration);
        yield return Strike(control, guide);
        StopCoroutine(hold);

        ApplyLocalization(thumpsUpText, 11);
        yield return new WaitForSeconds(1.5f);
        yield return Praise();
    }

    /// <summary>Two points that fly apart; the player strikes each from the side it flies to.</summary>
    private IEnumerator OppositeLesson()
    {
        yield return new WaitForSeconds(1.5f);
        Level.TimeScale = 1f;
        TutorialPoints.Produce(4, 1, Color.white, 0.75f);
        TutorialPoints.Produce(10, 1, Color.white, 0.75f);
        Coroutine hold = StartCoroutine(TutorialPoints.HoldInReach(reach));
        yield return new WaitForSeconds(1.6f);

        Level.TimeScale = 0f;
        yield return frontCover.DOFade(CoverAlpha, FadeDuration);
        yield return ShowInTurn(opposites, 8);
        yield return oppositeTransform.DOAnchorPosY(ReadBlockY, 1f);

        frontCover.DOFade(0f, FadeDuration).SetEase(Ease.OutSine);
        Fade(backCover, CoverAlpha, Ease.Linear);
        Fade(backCover, 0f, Ease.OutSine);
        oppositeGroup.DOFade(0f, FadeDuration);
        yield return Fade(midCover, CoverAlpha, Ease.Linear);

        ApplyLocalization(solution, 10);
        yield return solution.DOFade(1f, FadeDuration);
        yield return Strike(solution, doubleGuide);
        StopCoroutine(hold);

        yield return new WaitForSeconds(1.5f);
        yield return Praise();
    }

    /// <summary>The texts of a block from help row <paramref name="firstRow"/> on, appearing one after another.</summary>
    private IEnumerator ShowInTurn(List<Text> texts, int firstRow)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            ApplyLocalization(texts[i], firstRow + i);
        }

        foreach (Text text in texts)
        {
            yield return new WaitForSeconds(1.5f);
            yield return text.DOFade(1f, FadeDuration);
        }

        yield return new WaitForSeconds(2.5f);
    }

    /// <summary>Shows the guide, lets touches reach the field and waits until the player has struck every point.</summary>
    private IEnumerator Strike(Text instruction, GameObject shownGuide)
    {
        shownGuide.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        Fade(midCover, 0f, Ease.Linear);
        frontCover.raycastTarget = false;
        yield return new WaitWhile(Game.IsPointRemained);

        frontCover.raycastTarget = true;
        instruction.color = instruction.color with { a = 0f };
        shownGuide.SetActive(false);
    }

    private IEnumerator Praise()
    {
        yield return thumbsUp.DOScale(1f, FadeDuration);
        yield return new WaitForSeconds(1.5f);
        yield return thumbsUp.DOScale(0f, FadeDuration);
    }

    /// <summary>Fades a cover of the field, replacing its running fade; the covers are sprites, so their colour's opacity is tweened.</summary>
    private static Tween Fade(SpriteRenderer cover, float alpha, Ease ease)
    {
        Tweener.Kill(cover);
        return Tweener.To(() => cover.color.a, a => cover.color = cover.color with { a = a }, alpha, FadeDuration).SetEase(ease).SetTarget(cover);
    }

    /// <summary>
    /// Once the score is spent and the last stroke has landed without scoring, the lesson stops, a message shows and
    /// the play scene starts again (with the tutorial still due). Runs on the play controller, which outlives the
    /// hidden tutorial object.
    /// </summary>
    private IEnumerator OutOfScoreWatch()
    {
        GameManager game = Game;
        yield return new WaitUntil(() => game.Score == 0m);
        yield return new WaitWhile(game.IsLineRemained);
        if (game.Score != 0m)
        {
            outOfScoreWatch = game.StartCoroutine(OutOfScoreWatch());
            yield break;
        }

        restarting = true;
        StopCoroutine(tutorial);
        gameObject.SetActive(false);
        lineDimmed.enabled = true;
        lineDimmed.DOFade(CoverAlpha, FadeDuration);
        yield return line.DOFade(1f, FadeDuration);
        yield return new WaitForSeconds(1.5f);
        SceneManager.LoadScene(SceneNames.Game);
    }
}
