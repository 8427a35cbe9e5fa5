namespace Zorvik.Persistence;

/// <summary>The mode and grids unlocked by rewarded videos, the banner, and the like and share prompt.</summary>
public static partial class Prefs
{
    // Set to 1 by the like and share buttons.
    private static readonly IntPref likeKey = new("like", 0);
    private static readonly IntPref shareKey = new("share", 0);

    private static readonly FlagPref isUnlockDecimalKey = new("isUnlockDecimal", false, FlagRule.NonZero, cloudSaved: true);
    private static readonly FlagPref isUnlockGrid4Key = new("isUnlockGrid4", false, FlagRule.NonZero, cloudSaved: true);
    private static readonly FlagPref isUnlockGrid5Key = new("isUnlockGrid5", false, FlagRule.NonZero, cloudSaved: true);
    private static readonly FlagPref bannerAdKey = new("bannerAd", true, FlagRule.NonZero, cloudSaved: true);

    public static bool isUnlockDecimal { get => isUnlockDecimalKey.Value; set => isUnlockDecimalKey.Value = value; }

    public static bool isUnlockGrid4 { get => isUnlockGrid4Key.Value; set => isUnlockGrid4Key.Value = value; }

    public static bool isUnlockGrid5 { get => isUnlockGrid5Key.Value; set => isUnlockGrid5Key.Value = value; }

    /// <summary>1 once the player has opened the social page from the like-and-share popup.</summary>
    public static int like { get => likeKey.Value; set => likeKey.Value = value; }

    /// <summary>1 once the player has shared the game from the like-and-share popup.</summary>
    public static int share { get => shareKey.Value; set => shareKey.Value = value; }

    /// <summary>The banner is shown; cleared when it is hidden for good.</summary>
    public static bool BannerAd { get => bannerAdKey.Value; set => bannerAdKey.Value = value; }
}
