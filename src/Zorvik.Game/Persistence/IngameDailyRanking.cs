using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Platform.Online;
using Zorvik.Play;

namespace Zorvik.Persistence;

/// <summary>
/// When its object wakes, loads (once the player is signed in) the top five of today's leaderboard of the current mode and, when there are any,
/// shows them numbered with the players' names in a panel for five seconds of real time.
/// </summary>
public sealed class IngameDailyRanking : Behaviour
{
    public const int Rows = 5;
    public const float ShownSeconds = 5f;

    private static readonly ILogger Log = GameLog.For("DailyRanking");

    public IGameService gameService = null!;

    /// <summary>Shown with <see cref="panel"/>.</summary>
    public GameObject title = null!;

    /// <summary>The title's caption, written in the player's language when the panel is shown.</summary>
    public Text? titleText;

    public GameObject panel = null!;

    /// <summary>The rows: child 0 holds the name text, child 1 the score text.</summary>
    public GameObject[] panels = [];

    protected override void Awake()
    {
        Log.LogDebug("Awake updated");
        Mode mode = Prefs.GameMode;
        Log.LogDebug("Load scores");
        StartCoroutine(LoadWhenSignedIn(mode == Mode.Decimal ? GPGSIds.leaderboard_highscore__decimal : GPGSIds.leaderboard_highscore__classic));
        Log.LogDebug("Awake end");
    }

    /// <summary>Loads once the player is signed in (at the first start the sign-in is still on its way): a load before can only fail.</summary>
    private IEnumerator LoadWhenSignedIn(string board)
    {
        yield return new WaitUntil(() => gameService.IsSignedIn);
        gameService.LoadTopScores(board, Rows, LeaderboardUserScope.Global, LeaderboardTimeScope.Today, Show);
    }

    private static Text TextOf(GameObject row, int child) => row.transform.GetChild(child).gameObject.GetComponent<Text>()!;

    private void Show(LeaderboardScoreData data)
    {
        if (!data.valid || data.scores.Count == 0 || isDestroyed)
        {
            return;
        }

        int shown = Math.Min(data.scores.Count, panels.Length);
        for (int i = 0; i < shown; i++)
        {
            panels[i].SetActive(true);
            TextOf(panels[i], 1).text = data.scores[i].value.ToString(CultureInfo.InvariantCulture);
        }

        gameService.LoadUsers([.. data.scores.Take(shown).Select(entry => entry.userId)], profiles =>
        {
            if (isDestroyed)
            {
                return;
            }

            for (int i = 0; i < shown; i++)
            {
                TextOf(panels[i], 0).text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", i + 1, profiles[i].userName);
            }

            if (titleText is not null)
            {
                titleText.font = SceneFonts.Font(Languages.FontIndex(Prefs.LanguageKey) ?? 0);
                titleText.text = Languages.Text(TextTables.ui.Row(UIRow.DailyTopFive), Prefs.LanguageKey) ?? "";
            }

            title.SetActive(true);
            panel.SetActive(true);
            StartCoroutine(HideLater());
        });
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        title.SetActive(false);
        panel.SetActive(false);
    }
}
