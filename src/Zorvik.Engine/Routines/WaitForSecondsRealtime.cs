namespace Zorvik.Engine.Routines;

/// <summary>
/// Waits for seconds of real (unscaled) time, counted from the yield. The length is read at the yield, so one can
/// be kept and yielded again with a new length.
/// </summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; set; } = seconds;
}
