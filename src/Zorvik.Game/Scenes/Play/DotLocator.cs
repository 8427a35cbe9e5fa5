using Zorvik.Common;
using Zorvik.Engine.Rendering;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Scenes.Play;

/// <summary>Finds a dot of the grid in play on the screen, for scripted touches and tests.</summary>
public static class DotLocator
{
    /// <summary>The grid of the run in progress, else the selected one.</summary>
    public static Grid gridInPlay => RunReports.provider?.Report().grid ?? Prefs.SelectedGrid;

    /// <summary>
    /// The centre of dot <paramref name="dot"/> (wrapping around the ring) in interface units, origin top left,
    /// through the main camera; without one, through a camera at rest at 1 unit per pixel.
    /// </summary>
    public static Vector2 ViewPosition(int dot) => ViewPositionOf(GridGeometry.DotPosition(gridInPlay, dot));

    /// <summary>Where a world position appears in interface units, the same way as <see cref="ViewPosition(int)"/>.</summary>
    public static Vector2 ViewPositionOf(Vector2 world) => Camera.main is { } camera
        ? Vector2.Transform(world, camera.worldToViewMatrix)
        : new Vector2(Screen.width * 0.5f + world.X, Screen.height * 0.5f - world.Y);
}
