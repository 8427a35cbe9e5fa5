namespace Zorvik.Persistence;

/// <summary>The identifiers of the game's leaderboards on the online game service.</summary>
public static class GPGSIds
{
    public const string leaderboard_highscore__classic = "leaderboard_highscore__classic";

    public const string leaderboard_highscore__decimal = "leaderboard_highscore__decimal";
}
