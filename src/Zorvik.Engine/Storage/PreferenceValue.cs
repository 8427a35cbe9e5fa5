/*
 * Stores a value of one of three kinds in a single struct, with Kind saying which field counts.
 * Values are made through the Of overloads, and each typed property throws
 * InvalidOperationException when asked for another kind, so check Kind first. A default instance
 * reads as the integer 0, because Int is the zero kind.
 */
using System.Globalization;

namespace Zorvik.Engine.Storage;

/// <summary>One stored preference: a 32-bit integer, a 32-bit float or a string, with its kind.</summary>
public readonly record struct PreferenceValue
{
    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? stringValue;

    /// <summary>
    /// Unused fields get fixed values, so record equality depends on kind and content alone: Of(1)
    /// equals another Of(1) but not Of(1f).
    /// </summary>
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue;
    }

    public PreferenceKind Kind { get; }

    public int IntValue => Kind == PreferenceKind.Int ? intValue : throw WrongKind(PreferenceKind.Int);

    public float FloatValue => Kind == PreferenceKind.Float ? floatValue : throw WrongKind(PreferenceKind.Float);

    /// <summary>
    /// Not null for this kind, since Of(string) rejects null.
    /// </summary>
    public string StringValue => Kind == PreferenceKind.String ? stringValue! : throw WrongKind(PreferenceKind.String);

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(PreferenceKind.String, 0, 0f, value);
    }

    /// <summary>The value in the invariant culture; floats in their shortest round-trip form.</summary>
    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => intValue.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => floatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => stringValue!,
    };

    private InvalidOperationException WrongKind(PreferenceKind asked) =>
        new($"The preference holds a {Kind} value, not a {asked} value.");
}
