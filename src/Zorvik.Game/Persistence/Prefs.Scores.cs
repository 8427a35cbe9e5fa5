/*
 * Holds the balance, scores and counters that outlive a run, with Classic results as integers and
 * Decimal results as floats. The code that runs the game computes the values and assigns them;
 * nothing here derives one from another. The balance and the two best scores are cloud-saved, the
 * last scores and play counters are not.
 */
namespace Zorvik.Persistence;

/// <summary>Best and last scores, the point balance and the play counters.</summary>
public static partial class Prefs
{
    /// <summary>
    /// A player with no stored balance reads 1000. Once the balance is spent down to 0, that stored
    /// 0 counts and the default does not come back.
    /// </summary>
    private static readonly IntPref pointKey = new("Point", 1000, cloudSaved: true);
    private static readonly IntPref highScoreKey = new("HighScore", 0, cloudSaved: true);
    private static readonly IntPref lastScoreKey = new("LastScore", 0);
    private static readonly ScorePref decimalHighScoreKey = new("DecimalHighScore", cloudSaved: true);
    private static readonly ScorePref decimalLastScoreKey = new("DecimalLastScore");
    private static readonly IntPref playCountKey = new("PlayCount", 0);
    private static readonly IntPref lineCountKey = new("LineCount", 0);
    private static readonly IntPref pointCountKey = new("PointCount", 0);

    /// <summary>The point balance.</summary>
    public static int Point { get => pointKey.Value; set => pointKey.Value = value; }

    /// <summary>The Classic best.</summary>
    public static int HighScore { get => highScoreKey.Value; set => highScoreKey.Value = value; }

    public static int LastScore { get => lastScoreKey.Value; set => lastScoreKey.Value = value; }

    /// <summary>The Decimal best.</summary>
    public static float DecimalHighScore { get => decimalHighScoreKey.Value; set => decimalHighScoreKey.Value = value; }

    public static float DecimalLastScore { get => decimalLastScoreKey.Value; set => decimalLastScoreKey.Value = value; }

    /// <summary>
    /// PlayCount++ is one read and one write of the store.
    /// </summary>
    public static int PlayCount { get => playCountKey.Value; set => playCountKey.Value = value; }

    /// <summary>Strike lines produced, over all runs.</summary>
    public static int LineCount { get => lineCountKey.Value; set => lineCountKey.Value = value; }

    /// <summary>Points struck, over all runs.</summary>
    public static int PointCount { get => pointCountKey.Value; set => pointCountKey.Value = value; }
}
