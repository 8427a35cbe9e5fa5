namespace Zorvik.Engine.UI;

public enum FillMethod
{
    /// <summary>Grows from the left (origin 0) or right (origin 1) edge.</summary>
    Horizontal,

    /// <summary>Grows from the bottom (origin 0) or top (origin 1) edge.</summary>
    Vertical,

    /// <summary>Sweeps round the centre starting at the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
