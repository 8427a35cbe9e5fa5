namespace Zorvik.Engine.Routines;

/// <summary>Waits for seconds of scaled time, counted from the yield; never finishes while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
