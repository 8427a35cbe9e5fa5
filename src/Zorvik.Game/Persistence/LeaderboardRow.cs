using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Persistence;

/// <summary>One entry's row of the leaderboard screen: rank, player's name and score on a plate.</summary>
public sealed class LeaderboardRow : Behaviour
{
    public Image plate = null!;
    public Text rank = null!;
    public Text playerName = null!;
    public Text score = null!;

    /// <summary>Whether the row is the signed-in player's own, shown lit.</summary>
    public bool highlighted;
}
