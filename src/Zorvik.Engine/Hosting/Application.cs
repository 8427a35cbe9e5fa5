namespace Zorvik.Engine.Hosting;

/// <summary>What the game asks of the program that runs it, held by the current runtime.</summary>
public static class Application
{
    /// <summary>Frames per second the windowed host paces to; 0 or less leaves the host's own pace.</summary>
    public static int targetFrameRate
    {
        get => EngineRuntime.Current.targetFrameRate;
        set => EngineRuntime.Current.targetFrameRate = value;
    }
}
