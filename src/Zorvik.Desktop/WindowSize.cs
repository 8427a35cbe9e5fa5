using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zorvik.Desktop;

/// <summary>
/// The window's size in pixels, written WxH on the command line. A class, so that option runs System.CommandLine's
/// precompiled code shared by reference types rather than code JIT-compiled at every start.
/// </summary>
public sealed record WindowSize(int Width, int Height)
{
    public static bool TryParse(string text, [NotNullWhen(true)] out WindowSize? size)
    {
        size = null;
        string[] parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width < 1 || height < 1)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
