using System.Globalization;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Platform.Online;

namespace Zorvik.Persistence;

/// <summary>
/// The game service's achievement screen: every achievement of the game with its name and description, unlocked
/// ones lit with the local date they were unlocked, locked ones dimmed, and the count of unlocked ones.
/// </summary>
public sealed class AchievementScreen : ServiceScreen
{
    /// <summary>The achievements, in the order of the service's list.</summary>
    public const int Count = 26;

    /// <summary>The row of each achievement, in the order of the list.</summary>
    public AchievementRow[] rows = [];

    /// <summary>"unlocked / all".</summary>
    public Text tally = null!;

    public Sprite unlockedIcon = null!;
    public Sprite lockedIcon = null!;
    public Color unlockedColor = Color.white;
    public Color lockedColor = Color.white;

    /// <summary>How many rows show an achievement as unlocked.</summary>
    public int unlockedCount { get; private set; }

    protected override void Fill()
    {
        Dictionary<string, DateTimeOffset> unlocked = service!.UnlockedAchievements().ToDictionary(a => a.id, a => a.unlocked, StringComparer.Ordinal);
        TimeProvider clock = EngineRuntime.Current.wallClock;
        unlockedCount = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            AchievementRow row = rows[i];
            Write(row.title, TextTables.achievements.Name(i));
            Write(row.description, TextTables.achievements.Description(i));
            bool done = unlocked.TryGetValue(GPGSIds.IdOf(GPGSIds.Names[i]), out DateTimeOffset when);
            row.unlocked = done;
            row.icon.sprite = done ? unlockedIcon : lockedIcon;
            row.icon.color = done ? unlockedColor : lockedColor;
            row.status.color = done ? unlockedColor : lockedColor;
            row.status.font = UiText.font;
            row.status.text = done
                ? string.Format(CultureInfo.InvariantCulture, UiText.Of(UIRow.AchievementUnlocked), LocalDate(when, clock))
                : UiText.Of(UIRow.AchievementLocked);
            unlockedCount += done ? 1 : 0;
        }

        tally.text = string.Create(CultureInfo.InvariantCulture, $"{unlockedCount} / {rows.Length}");
    }

    /// <summary>The day of <paramref name="time"/> where the player is, as year-month-day.</summary>
    private static string LocalDate(DateTimeOffset time, TimeProvider clock) =>
        TimeZoneInfo.ConvertTime(time, clock.LocalTimeZone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    protected override void Listen(LocalGameService listened, bool on)
    {
        if (on)
        {
            listened.AchievementsScreenRequested += Open;
        }
        else
        {
            listened.AchievementsScreenRequested -= Open;
        }
    }
}
