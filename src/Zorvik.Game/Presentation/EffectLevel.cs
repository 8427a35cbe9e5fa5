/*
 * Guards the conversion of a level number into an effect record: 0 to 2 pass through unchanged,
 * anything else throws ArgumentException.
 */
namespace Zorvik.Presentation;

/// <summary>The strength levels the effect records accept.</summary>
internal static class EffectLevel
{
    public const int Min = 0;
    public const int Max = 2;

    public static int Checked(int level, string record) =>
        level is >= Min and <= Max ? level : throw new ArgumentException($"{record} has no level {level}; levels run from {Min} to {Max}.", nameof(level));
}
