namespace Zorvik.Engine.Rendering;

/// <summary>
/// A texture whose RGBA8 pixels are produced on demand, so headless runs never rasterise.
/// The graphics device uploads it on first use and keeps its own handle in <see cref="deviceHandle"/>.
/// </summary>
public sealed class Texture2D(string name, int width, int height, Func<byte[]> rasterise)
{
    public string name { get; } = name;
    public int width { get; } = width;
    public int height { get; } = height;

    /// <summary>Slot for the device's own handle of the uploaded texture.</summary>
    public object? deviceHandle { get; set; }

    /// <summary>Produces the pixels, row by row from the top, four bytes each.</summary>
    public byte[] Rasterise() => rasterise();
}
