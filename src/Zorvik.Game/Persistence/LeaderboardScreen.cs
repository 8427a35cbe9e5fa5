using System.Globalization;
using System.Text;
using Zorvik.Common;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Platform.Online;
using Zorvik.Play;

namespace Zorvik.Persistence;

/// <summary>
/// The game service's leaderboard screen: the Classic and the Decimal board, today's or all-time, chosen by two
/// pairs of tabs. It lists the top entries with their ranks, names and scores, the player's own row lit; a player
/// ranked below the rows shown gets their row added at the end. It opens on the board of the mode last played, today.
/// </summary>
public sealed class LeaderboardScreen : ServiceScreen
{
    /// <summary>The top entries listed.</summary>
    public const int TopRows = 25;

    // Latin, Korean, and the one with the other languages' scripts.
    private const int ShippedFonts = 3;

    /// <summary>The rows: the top entries, then one for the player when they are ranked lower.</summary>
    public LeaderboardRow[] rows = [];

    /// <summary>Shown when the board has no entry in the scope.</summary>
    public Text empty = null!;

    /// <summary>The tabs' plates, lit for the board and the scope shown.</summary>
    public Image classicTab = null!;
    public Image decimalTab = null!;
    public Image todayTab = null!;
    public Image allTimeTab = null!;

    public Color tabColor = Color.white;
    public Color selectedTabColor = Color.white;
    public Color rowColor = Color.white;
    public Color playerRowColor = Color.white;
    public Color lettering = Color.white;
    public Color playerLettering = Color.white;

    // Each load is numbered: an answer to a load that a later tab or reopening replaced is dropped.
    private int loads;

    public Mode board { get; private set; } = Mode.Classic;

    public LeaderboardTimeScope scope { get; private set; } = LeaderboardTimeScope.Today;

    public void ShowClassic() => Show(Mode.Classic, scope);

    public void ShowDecimal() => Show(Mode.Decimal, scope);

    public void ShowToday() => Show(board, LeaderboardTimeScope.Today);

    public void ShowAllTime() => Show(board, LeaderboardTimeScope.AllTime);

    /// <summary>The score as its mode shows it: Decimal's with two decimals.</summary>
    public static string ScoreText(Mode mode, long value) =>
        mode == Mode.Decimal ? value.ToString("F2", CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    protected override void Fill()
    {
        board = Prefs.GameMode;
        scope = LeaderboardTimeScope.Today;
        Load();
    }

    protected override void Listen(LocalGameService listened, bool on)
    {
        if (on)
        {
            listened.LeaderboardScreenRequested += Open;
        }
        else
        {
            listened.LeaderboardScreenRequested -= Open;
        }
    }

    private void Show(Mode shownBoard, LeaderboardTimeScope shownScope)
    {
        board = shownBoard;
        scope = shownScope;
        if (service is { IsSignedIn: true })
        {
            Load();
        }
    }

    /// <summary>Clears the list, lights the tabs, and asks the service for the board's top entries and then their names.</summary>
    private void Load()
    {
        int load = ++loads;
        Light(classicTab, board == Mode.Classic);
        Light(decimalTab, board == Mode.Decimal);
        Light(todayTab, scope == LeaderboardTimeScope.Today);
        Light(allTimeTab, scope == LeaderboardTimeScope.AllTime);
        foreach (LeaderboardRow row in rows)
        {
            row.gameObject.SetActive(false);
        }

        empty.gameObject.SetActive(false);
        Mode shown = board;
        var query = new LeaderboardQuery(shown == Mode.Decimal ? GPGSIds.leaderboard_highscore__decimal : GPGSIds.leaderboard_highscore__classic, LeaderboardUserScope.Global, scope)
        {
            range = (1, TopRows),
        };
        service!.LoadScores(query, loaded =>
        {
            if (load != loads || isDestroyed || !isOpen)
            {
                return;
            }

            if (!loaded)
            {
                ShowSignedOut();
                return;
            }

            List<LeaderboardEntry> entries = [.. query.scores.Take(TopRows)];
            if (query.localUserScore is { } own && !entries.Any(e => e.userId == own.userId))
            {
                entries.Add(own);
            }

            if (entries.Count == 0)
            {
                Write(empty, TextTables.ui.Row(UIRow.LeaderboardEmpty));
                empty.gameObject.SetActive(true);
                return;
            }

            service.LoadUsers([.. entries.Select(e => e.userId)], profiles =>
            {
                if (load == loads && !isDestroyed && isOpen)
                {
                    List(shown, entries, profiles);
                }
            });
        });
    }

    /// <summary>The language's font, or else the first shipped font that has every character of the name: players name themselves in any script.</summary>
    private static FontFace FontFor(string name)
    {
        FontFace preferred = UiText.font;
        if (Covers(preferred, name))
        {
            return preferred;
        }

        for (int i = 0; i < ShippedFonts; i++)
        {
            if (Covers(SceneFonts.Font(i), name))
            {
                return SceneFonts.Font(i);
            }
        }

        return preferred;
    }

    private static bool Covers(FontFace font, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (!font.HasGlyph(rune.Value))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A chosen tab is filled with the accent and lettered dark, the other is faint.</summary>
    private void Light(Image tab, bool chosen)
    {
        tab.color = chosen ? selectedTabColor : tabColor;
        tab.GetComponentInChildren<Text>()!.color = chosen ? playerLettering : lettering;
    }

    private void List(Mode shown, List<LeaderboardEntry> entries, IReadOnlyList<UserProfile> profiles)
    {
        string player = service!.LocalUserId;
        for (int i = 0; i < entries.Count && i < rows.Length; i++)
        {
            LeaderboardEntry entry = entries[i];
            LeaderboardRow row = rows[i];
            bool own = entry.userId == player;
            row.highlighted = own;
            row.plate.color = own ? playerRowColor : rowColor;
            Color ink = own ? playerLettering : lettering;
            row.rank.text = entry.rank.ToString(CultureInfo.InvariantCulture);
            row.playerName.text = profiles[i].userName.Length > 0 ? profiles[i].userName : "-";
            row.score.text = ScoreText(shown, entry.value);
            foreach (Text text in (ReadOnlySpan<Text>)[row.rank, row.playerName, row.score])
            {
                text.color = ink;
                text.font = UiText.font;
            }

            row.playerName.font = FontFor(row.playerName.text);

            row.gameObject.SetActive(true);
        }
    }
}
