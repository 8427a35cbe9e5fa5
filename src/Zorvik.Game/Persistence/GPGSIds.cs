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

    public static string achievement_hey_youre_finally_awake__tutorial => Id(nameof(achievement_hey_youre_finally_awake__tutorial));

    public static string achievement_high_score__i => Id(nameof(achievement_high_score__i));

    public static string achievement_high_score__ii => Id(nameof(achievement_high_score__ii));

    public static string achievement_high_score__iii => Id(nameof(achievement_high_score__iii));

    public static string achievement_high_score__iv => Id(nameof(achievement_high_score__iv));

    public static string achievement_play__i => Id(nameof(achievement_play__i));

    public static string achievement_play__ii => Id(nameof(achievement_play__ii));

    public static string achievement_play__iii => Id(nameof(achievement_play__iii));

    public static string achievement_play__iv => Id(nameof(achievement_play__iv));

    public static string achievement_custom__i => Id(nameof(achievement_custom__i));

    public static string achievement_custom__ii => Id(nameof(achievement_custom__ii));

    public static string achievement_custom__iii => Id(nameof(achievement_custom__iii));

    public static string achievement_custom__iv => Id(nameof(achievement_custom__iv));

    public static string achievement_line__i => Id(nameof(achievement_line__i));

    public static string achievement_line__ii => Id(nameof(achievement_line__ii));

    public static string achievement_line__iii => Id(nameof(achievement_line__iii));

    public static string achievement_line__iv => Id(nameof(achievement_line__iv));

    public static string achievement_point__i => Id(nameof(achievement_point__i));

    public static string achievement_point__ii => Id(nameof(achievement_point__ii));

    public static string achievement_point__iii => Id(nameof(achievement_point__iii));

    public static string achievement_point__iv => Id(nameof(achievement_point__iv));

    public static string achievement_legned__i => Id(nameof(achievement_legned__i));

    public static string achievement_legned__ii => Id(nameof(achievement_legned__ii));

    public static string achievement_legned__iii => Id(nameof(achievement_legned__iii));

    public static string achievement_legned__iv => Id(nameof(achievement_legned__iv));

    public static string achievement_ultra__all_contents => Id(nameof(achievement_ultra__all_contents));

    public static string leaderboard_highscore__classic => Id(nameof(leaderboard_highscore__classic));

    public static string leaderboard_highscore__decimal => Id(nameof(leaderboard_highscore__decimal));

    /// <summary>The name an identifier of this installation stands for, or null for one it does not use.</summary>
    public static string? NameOf(string id) =>
        Settings.ids.FirstOrDefault(entry => entry.Value == id).Key;

    private static GameServiceSettings Settings => EngineRuntime.Current.services.Get<InstallationSettings>().gameService;

    private static string Id(string name) => Settings.ids[name];
}
