namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// The size of a first window that fits its monitor: portrait 9:16, as tall as the monitor's usable height. raylib
/// cannot read the work area, so a share of the height is kept free for the title bar and the desktop's panels
/// (a 40 px taskbar and a 30 px title bar on a 768 px screen, more at higher scaling). A size asked for is kept
/// unless it is larger than the monitor; then it is scaled down to the usable part, keeping its shape.
/// </summary>
public static class MonitorFit
{
    /// <summary>Share of the monitor's height and width left free.</summary>
    public const float Margin = 0.12f;

    /// <summary>The largest 9:16 window within the usable part of a monitor, in the monitor's units.</summary>
    public static (int width, int height) Portrait(int monitorWidth, int monitorHeight)
    {
        float usable = (1f - Margin) * MathF.Min(monitorHeight, monitorWidth * 16f / 9f);

        // A whole number of 9 x 16 blocks keeps the shape exact.
        int blocks = Math.Max(1, (int)(usable / 16f));
        return (9 * blocks, 16 * blocks);
    }

    /// <summary>The asked size where it fits the monitor, else the largest of its shape within the usable part.</summary>
    public static (int width, int height) Shrink(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (width <= monitorWidth && height <= monitorHeight)
        {
            return (width, height);
        }

        float scale = (1f - Margin) * MathF.Min(monitorWidth / (float)width, monitorHeight / (float)height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
