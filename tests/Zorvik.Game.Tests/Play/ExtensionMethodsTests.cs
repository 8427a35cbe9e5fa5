/*
 * Pins down the text conversions for colours and numbers, and the alpha setter for line renderers.
 * Colours travel as eight hexadecimal digits in the order red, green, blue, alpha, and lose at
 * most a fraction of a byte step on the way. Number parsing gathers the digits out of any text,
 * which lets it read an index from an object name.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

public sealed class ExtensionMethodsTests
{
    /// <summary>
    /// Components are clamped to 0..1, scaled by 255 and cut off: 0.5 gives 127.5 and so 7F, 0.999
    /// gives 254.7 and so FE.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, "FFFFFF00")]
    [InlineData(0.5f, 0f, 1f, 1f, "7F00FFFF")]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(2f, -1f, 0.999f, 0.004f, "FF00FE01")]
    public void ToHex_clamps_and_truncates_each_component_to_a_byte(float r, float g, float b, float a, string hex) =>
        Assert.Equal(hex, new Color(r, g, b, a).ToHex());

    [Theory]
    [InlineData("FF000080", 255, 0, 0, 128)]
    [InlineData("ffffff00", 255, 255, 255, 0)]
    [InlineData("0a1B2c3D", 10, 27, 44, 61)]
    [InlineData("000000FFtrailing", 0, 0, 0, 255)]
    public void ToColor_reads_four_hexadecimal_bytes(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), hex.ToColor());

    /// <summary>
    /// The last three texts have eight characters, so their content is refused, including a sign or
    /// a space that number parsing often accepts.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF")]
    [InlineData("FFFFFFGG")]
    [InlineData("+FFFFFFF")]
    [InlineData(" FFFFFFF")]
    public void ToColor_rejects_short_or_non_hexadecimal_text(string hex) => Assert.Throws<FormatException>(() => hex.ToColor());

    [Fact]
    public void A_colour_survives_the_trip_through_text_up_to_the_truncation()
    {
        var color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Color back = color.ToHex().ToColor();
        Assert.Equal(color.ToHex(), back.ToHex());
        // Truncation only rounds down, so the value read back may be lower by less than one step
        // of 1/255 but not higher.
        Assert.InRange(color.r - back.r, 0f, 1f / 255f);
    }

    /// <summary>
    /// A minus sign is dropped like any other character, and digits separated by letters are
    /// joined: a1b2 reads as 12.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", 3)]
    [InlineData("Dot (12)", 12)]
    [InlineData("a1b2", 12)]
    [InlineData("Color007", 7)]
    public void ToInt32_reads_the_decimal_digits_and_drops_everything_else(string text, int expected) =>
        Assert.Equal(expected, text.ToInt32());

    [Fact]
    public void ToInt32_rejects_text_without_digits_and_numbers_too_large()
    {
        Assert.Throws<FormatException>(() => "Dot".ToInt32());
        // The digits spell int.MaxValue plus one.
        Assert.Throws<OverflowException>(() => "Dot (2147483648)".ToInt32());
    }

    [Fact]
    public void SetAlpha_changes_only_the_alpha_of_both_end_colours()
    {
        _ = new EngineRuntime();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.startColor = new Color(1f, 0.5f, 0f, 1f);
        line.endColor = new Color(0f, 0.25f, 1f, 0.8f);

        line.SetAlpha(0.3f);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0.3f), line.startColor);
        Assert.Equal(new Color(0f, 0.25f, 1f, 0.3f), line.endColor);
    }
}
