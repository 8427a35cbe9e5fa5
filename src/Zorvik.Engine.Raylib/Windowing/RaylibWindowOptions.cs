namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>How the window opens.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>Width and height in screen units; null fits the window to its monitor (<see cref="MonitorFit"/>).</summary>
    public (int width, int height)? size { get; init; }

    public string title { get; init; } = "Zorvik";

    /// <summary>Borderless full screen on the current monitor; F11 toggles it.</summary>
    public bool fullscreen { get; init; }

    /// <summary>Not shown on screen until <see cref="RaylibWindow.Show"/>; drawing and screenshots still work (tests).</summary>
    public bool hidden { get; init; }

    /// <summary>
    /// The process ends once the window is disposed: disposing it then leaves the GL context, its textures and the
    /// display connection for the system to free at exit, which takes less time than tearing them down call by call.
    /// </summary>
    public bool endsWithProcess { get; init; }

    /// <summary>Frames per second the loop is paced to; 0 runs unpaced.</summary>
    public int targetFps { get; init; } = 60;
}
