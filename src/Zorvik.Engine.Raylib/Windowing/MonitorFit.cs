namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>
/// The size of a first window that fits its monitor: portrait 9:16, as tall as the monitor's usable height. raylib
/// cannot read the work area, so a share of the height is kept free for the title bar and the desktop's panels
/// (a 40 px taskbar and a 30 px title bar on a 768 px screen, more at higher scaling).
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
}
