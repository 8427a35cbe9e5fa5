using System.Collections;
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Play;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// The continue panel after a run: the run's score, a tip in the player's language (or the new-best heading), what a
/// continue gives, and a five-second count-down on real time after which <see cref="LoadMain"/> takes the player
/// back to the menu. The video button offers the rewarded video that continues the run.
/// </summary>
public sealed class Continue : Behaviour
{
    public const int TipFontSize = 45;
    public const int NewBestFontSize = 120;
    public const string NewBestText = "<color=#ffff00>High Score</color>";

    /// <summary>The gold of the new-best heading, for the score under it.</summary>
    public static readonly Color NewBestColor = new(1f, 1f, 0f, 1f);

    /// <summary>What a continued run gets, by language key: its combo gauge fills half as fast again.</summary>
    private static readonly Dictionary<int, string> RewardTexts = new()
    {
        [Languages.Chinese] = "Fever 充电量 ×1.5",
        [Languages.English] = "Fever Gauge ×1.5",
        [Languages.French] = "Jauge de fièvre ×1.5",
        [Languages.German] = "Fieberanzeige ×1.5",
        [Languages.Japanese] = "フィーバーゲージ ×1.5",
        [Languages.Korean] = "피버 충전량 ×1.5",
        [Languages.Russian] = "Датчик температуры ×1.5",
    };

    public Text? cancelText;
    public TextCustom lastScore = null!;
    public Text gameOverText = null!;
    public Text TimeCount = null!;
    public Text rewardText = null!;
    public GameObject flare = null!;
    public GameOverTipText_Sheet1 tipSt = null!;

    /// <summary>Offers the rewarded video; bound by the advertising code.</summary>
    public Button videoButton = null!;

    /// <summary>The best score of the played mode when the run began; a run that ends above a best it had shows the new-best heading.</summary>
    public decimal bestBefore;

    /// <summary>The count-down value; the first step shows 5.</summary>
    public int remain = 6;

    private Coroutine? countDown;

    /// <summary>Raised when the count-down runs out.</summary>
    public event Action? LoadMain;

    private static readonly RuntimeLocal<int> step = new(1);

    /// <summary>The count-down step: 1, or 0 while a rewarded video is open, which holds the count-down.</summary>
    public static int Value
    {
        get => step.Value;
        set => step.Value = value;
    }

    /// <summary>Cuts the current second short: the next step happens at once.</summary>
    public void SkipButton()
    {
        StopCoroutine(countDown);
        countDown = StartCoroutine(CountDown());
    }

    protected override void Start()
    {
        decimal last = Prefs.GameMode == Mode.Decimal ? (decimal)Prefs.DecimalLastScore : Prefs.LastScore;
        lastScore.Text = GameManager.FormatScore(last);
        int key = Prefs.LanguageKey;
        if (Languages.FontIndex(key) is int font)
        {
            gameOverText.font = SceneFonts.Font(font);
            rewardText.font = SceneFonts.Font(font);
        }

        if (RewardTexts.TryGetValue(key, out string? reward))
        {
            rewardText.text = reward;
        }

        if (bestBefore != 0m && last > bestBefore)
        {
            ShowNewBest();
        }
        else
        {
            ShowTip(key);
        }

        countDown = StartCoroutine(CountDown());
    }

    /// <summary>A tip drawn at random, in the language's column; an unknown language leaves the authored text.</summary>
    private void ShowTip(int key)
    {
        List<GameOverTipText_Sheet1.Param> tips = tipSt.sheets[0].list;
        GameOverTipText_Sheet1.Param tip = tips[Random.Range(0, tips.Count)];
        gameOverText.fontSize = TipFontSize;
        flare.SetActive(false);
        lastScore.Color = Color.white;
        if (Languages.Text(tip, key) is { } text)
        {
            gameOverText.text = "<color=#ffffff>" + text + "</color>";
        }
    }

    private void ShowNewBest()
    {
        gameOverText.text = NewBestText;
        gameOverText.fontSize = NewBestFontSize;
        flare.SetActive(true);
        lastScore.Color = NewBestColor;
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            remain -= Value;
            if (remain <= 0)
            {
                LoadMain?.Invoke();
                yield break;
            }

            TimeCount.text = remain.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
        }
    }
}
