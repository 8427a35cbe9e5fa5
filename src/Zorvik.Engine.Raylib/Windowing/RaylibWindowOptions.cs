namespace Zorvik.Engine.Raylib.Windowing;

/// <summary>How the window opens.</summary>
public sealed record RaylibWindowOptions
{
    public int width { get; init; } = 540;

    public int height { get; init; } = 960;

    public string title { get; init; } = "Zorvik";

    /// <summary>Borderless full screen on the current monitor; F11 toggles it.</summary>
    public bool fullscreen { get; init; }

    /// <summary>Never shown on screen; drawing and screenshots still work (tests).</summary>
    public bool hidden { get; init; }

    /// <summary>Frames per second the loop is paced to; 0 runs unpaced.</summary>
    public int targetFps { get; init; } = 60;
}
