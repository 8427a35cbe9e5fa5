using Zorvik.Engine.Hosting;
using Zorvik.Installation;

namespace Zorvik.Persistence;

/// <summary>
/// The game service's identifiers of the game's achievements and leaderboards, by the names the game knows them by.
/// Their values are the installation's (the game service section of its settings).
/// </summary>
public static class GPGSIds
{
    /// <summary>Every name, in the order of the achievement list, then the two leaderboards.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        nameof(achievement_hey_youre_finally_awake__tutorial),
        nameof(achievement_high_score__i),
        nameof(achievement_high_score__ii),
        nameof(achievement_high_score__iii),
        nameof(achievement_high_score__iv),
        nameof(achievement_play__i),
        nameof(achievement_play__ii),
        nameof(achievement_play__iii),
        nameof(achievement_play__iv),
        nameof(achievement_custom__i),
        nameof(achievement_custom__ii),
        nameof(achievement_custom__iii),
        nameof(achievement_custom__iv),
        nameof(achievement_line__i),
        nameof(achievement_line__ii),
        nameof(achievement_line__iii),
        nameof(achievement_line__iv),
        nameof(achievement_point__i),
        nameof(achievement_point__ii),
        nameof(achievement_point__iii),
        nameof(achievement_point__iv),
        nameof(achievement_legned__i),
        nameof(achievement_legned__ii),
        nameof(achievement_legned__iii),
        nameof(achievement_legned__iv),
        nameof(achievement_ultra__all_contents),
        nameof(leaderboard_highscore__classic),
        nameof(leaderboard_highscore__decimal),
    ];

    public static string achievement_hey_youre_finally_awake__tutorial => IdOf(nameof(achievement_hey_youre_finally_awake__tutorial));

    public static string achievement_high_score__i => IdOf(nameof(achievement_high_score__i));

    public static string achievement_high_score__ii => IdOf(nameof(achievement_high_score__ii));

    public static string achievement_high_score__iii => IdOf(nameof(achievement_high_score__iii));

    public static string achievement_high_score__iv => IdOf(nameof(achievement_high_score__iv));

    public static string achievement_play__i => IdOf(nameof(achievement_play__i));

    public static string achievement_play__ii => IdOf(nameof(achievement_play__ii));

    public static string achievement_play__iii => IdOf(nameof(achievement_play__iii));

    public static string achievement_play__iv => IdOf(nameof(achievement_play__iv));

    public static string achievement_custom__i => IdOf(nameof(achievement_custom__i));

    public static string achievement_custom__ii => IdOf(nameof(achievement_custom__ii));

    public static string achievement_custom__iii => IdOf(nameof(achievement_custom__iii));

    public static string achievement_custom__iv => IdOf(nameof(achievement_custom__iv));

    public static string achievement_line__i => IdOf(nameof(achievement_line__i));

    public static string achievement_line__ii => IdOf(nameof(achievement_line__ii));

    public static string achievement_line__iii => IdOf(nameof(achievement_line__iii));

    public static string achievement_line__iv => IdOf(nameof(achievement_line__iv));

    public static string achievement_point__i => IdOf(nameof(achievement_point__i));

    public static string achievement_point__ii => IdOf(nameof(achievement_point__ii));

    public static string achievement_point__iii => IdOf(nameof(achievement_point__iii));

    public static string achievement_point__iv => IdOf(nameof(achievement_point__iv));

    public static string achievement_legned__i => IdOf(nameof(achievement_legned__i));

    public static string achievement_legned__ii => IdOf(nameof(achievement_legned__ii));

    public static string achievement_legned__iii => IdOf(nameof(achievement_legned__iii));

    public static string achievement_legned__iv => IdOf(nameof(achievement_legned__iv));

    public static string achievement_ultra__all_contents => IdOf(nameof(achievement_ultra__all_contents));

    public static string leaderboard_highscore__classic => IdOf(nameof(leaderboard_highscore__classic));

    public static string leaderboard_highscore__decimal => IdOf(nameof(leaderboard_highscore__decimal));

    /// <summary>The name an identifier of this installation stands for, or null for one it does not use.</summary>
    public static string? NameOf(string id) =>
        Settings.ids.FirstOrDefault(entry => entry.Value == id).Key;

    private static GameServiceSettings Settings => EngineRuntime.Current.services.Get<InstallationSettings>().gameService;

    /// <summary>The identifier this installation gives the achievement or leaderboard named <paramref name="name"/>.</summary>
    public static string IdOf(string name) => Settings.ids[name];
}
