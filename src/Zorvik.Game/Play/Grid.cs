namespace Zorvik.Play;

/// <summary>A grid size; a grid has (value + 3) segments per side.</summary>
public enum Grid
{
    Grid2 = 0,
    Grid3 = 1,
    Grid4 = 2,
    Grid5 = 3,
}
