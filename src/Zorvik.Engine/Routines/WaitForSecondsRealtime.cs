namespace Zorvik.Engine.Routines;

/// <summary>Waits for seconds of real (unscaled) time, counted from the yield.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
