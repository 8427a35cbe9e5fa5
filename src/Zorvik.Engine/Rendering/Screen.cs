using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// The view the game is drawn into, in pixels of the window (the host's <see cref="ScreenView"/>): it takes the
/// window's shape while that is a portrait between 3:4 and 9:21, and the host bars the rest. Touches and camera
/// screen points are in these pixels, origin at the bottom left.
/// </summary>
public static class Screen
{
    public static int width => EngineRuntime.Current.screen.width;

    public static int height => EngineRuntime.Current.screen.height;

    /// <summary>Raised when the view's size changed, at the start of the frame that first sees it.</summary>
    public static event Action? resized
    {
        add => EngineRuntime.Current.screen.resized += value;
        remove => EngineRuntime.Current.screen.resized -= value;
    }

    /// <summary>Refresh rate of the display the game is shown on, in hertz (<see cref="EngineOptions.refreshRate"/>).</summary>
    public static int currentRefreshRate => EngineRuntime.Current.refreshRate;
}
