namespace Zorvik.Engine.Routines;

/// <summary>
/// Waits for seconds of scaled time, counted from the yield; never finishes while the time scale is 0. The length is
/// read at the yield, so a routine can keep one and yield it again with a new length instead of making another.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; set; } = seconds;
}
