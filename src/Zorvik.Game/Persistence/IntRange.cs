using System.Globalization;

namespace Zorvik.Persistence;

/// <summary>The integers an <see cref="IntPref"/> accepts as a preset, and how a refusal names them.</summary>
public sealed class IntRange
{
    private readonly Func<int, bool> contains;
    private readonly Func<string> describe;

    private IntRange(Func<int, bool> contains, Func<string> describe)
    {
        this.contains = contains;
        this.describe = describe;
    }

    /// <summary>Words for the accepted values, to follow "takes".</summary>
    public string Description => describe();

    public bool Contains(int value) => contains(value);

    /// <summary>The defined values of an enumeration stored as its integer.</summary>
    public static IntRange Of<TEnum>() where TEnum : struct, Enum
    {
        var names = Enum.GetValues<TEnum>().ToDictionary(value => Convert.ToInt32(value, CultureInfo.InvariantCulture), value => value.ToString());
        string description = "one of " + string.Join(", ", names.Select(entry => $"{entry.Key} ({entry.Value})"));
        return new(names.ContainsKey, () => description);
    }

    /// <summary>Indices into a list whose size is read at each check, so it follows the list as the game fills it.</summary>
    public static IntRange Indices(string item, Func<int> count) =>
        new(value => value >= 0 && value < count(), () => $"a {item} index from 0 to {count() - 1}");
}
