namespace Zorvik.Play;

/// <summary>The axis a strike line travels along.</summary>
public enum MovingAxis
{
    /// <summary>Drawn on a vertical side, so it crosses the field along x.</summary>
    X = 0,

    /// <summary>Drawn on a horizontal side, so it crosses the field along y.</summary>
    Y = 1,
}
