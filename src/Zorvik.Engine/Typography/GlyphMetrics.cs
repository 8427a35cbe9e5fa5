namespace Zorvik.Engine.Typography;

/// <summary>
/// Horizontal metrics of one character in em units: the pen advance and the ink extent relative to the pen
/// (<see cref="xMin"/> equals <see cref="xMax"/> for a glyph without outline, such as a space).
/// </summary>
public readonly record struct GlyphMetrics(float advance, float xMin, float xMax)
{
    public bool hasInk => xMax > xMin;
}
