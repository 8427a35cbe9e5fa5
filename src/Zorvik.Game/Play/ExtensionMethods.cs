using System.Globalization;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Play;

public static class ExtensionMethods
{
    /// <summary>The colour of eight hexadecimal digits RRGGBBAA (either case); characters after the eighth are ignored.</summary>
    public static Color ToColor(this string hex)
    {
        if (hex.Length < 8)
        {
            throw new FormatException($"\"{hex}\" is not a colour: it needs eight hexadecimal digits RRGGBBAA.");
        }

        return new Color(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, HexByte(hex, 6) / 255f);
    }

    /// <summary>Eight upper-case hexadecimal digits RRGGBBAA; each component is clamped and truncated to a byte.</summary>
    public static string ToHex(this Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{ToByte(color.r):X2}{ToByte(color.g):X2}{ToByte(color.b):X2}{ToByte(color.a):X2}");

    /// <summary>The integer formed by the decimal digits of a text, every other character dropped: "Dot (12)" gives 12.</summary>
    public static int ToInt32(this string value)
    {
        int result = 0;
        bool anyDigit = false;
        foreach (char c in value)
        {
            if (char.IsAsciiDigit(c))
            {
                result = checked(result * 10 + (c - '0'));
                anyDigit = true;
            }
        }

        return anyDigit ? result : throw new FormatException($"\"{value}\" has no digit to read a number from.");
    }

    /// <summary>Sets the alpha of both end colours, keeping their red, green and blue.</summary>
    public static void SetAlpha(this LineRenderer lineRenderer, float alpha)
    {
        lineRenderer.startColor = lineRenderer.startColor.WithAlpha(alpha);
        lineRenderer.endColor = lineRenderer.endColor.WithAlpha(alpha);
    }

    private static int HexByte(string hex, int start) =>
        byte.TryParse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value)
            ? value
            : throw new FormatException($"\"{hex}\" is not a colour: \"{hex.Substring(start, 2)}\" is not a hexadecimal byte.");

    private static byte ToByte(float component) => (byte)(Mathf.Clamp01(component) * 255f);
}
