using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>The logical screen: the 1080 x 1920 portrait view that the window letterboxes.</summary>
public static class Screen
{
    public const int width = 1080;
    public const int height = 1920;

    /// <summary>Refresh rate of the display the game is shown on, in hertz (<see cref="EngineOptions.refreshRate"/>).</summary>
    public static int currentRefreshRate => EngineRuntime.Current.refreshRate;
}
