using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Persistence;

/// <summary>One achievement's row of the achievement screen.</summary>
public sealed class AchievementRow : Behaviour
{
    public Image icon = null!;
    public Text title = null!;
    public Text description = null!;

    /// <summary>"Unlocked" with the date, or "Locked".</summary>
    public Text status = null!;

    /// <summary>Whether the row shows its achievement as unlocked.</summary>
    public bool unlocked;
}
