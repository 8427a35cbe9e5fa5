namespace Zorvik.Engine.Timing;

/// <summary>The real-time source of the frame loop.</summary>
public interface IFrameClock
{
    /// <summary>Real seconds since the clock started.</summary>
    double elapsed { get; }

    /// <summary>Marks the start of a frame and returns the real seconds since the previous one.</summary>
    double BeginFrame();
}
