using Zorvik.Engine.Core;
using Zorvik.Platform.Online;

namespace Zorvik.Persistence;

/// <summary>The menu's link to the online game service: it reports the last scores to the two leaderboards.</summary>
public sealed class GPGSManager : Behaviour
{
    public IGameService gameService = null!;

    /// <summary>Reports the Classic last score.</summary>
    public void AddLeaderboard1() => gameService.ReportScore(Prefs.LastScore, GPGSIds.leaderboard_highscore__classic, static _ => { });

    /// <summary>Reports the Decimal last score, truncated toward zero.</summary>
    public void AddLeaderboard2() => gameService.ReportScore((long)Prefs.DecimalLastScore, GPGSIds.leaderboard_highscore__decimal, static _ => { });
}
