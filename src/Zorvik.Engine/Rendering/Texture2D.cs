namespace Zorvik.Engine.Rendering;

/// <summary>
/// A texture whose RGBA8 pixels are produced on demand, so headless runs never rasterise.
/// The graphics device uploads it on first use and keeps its own handle in <see cref="deviceHandle"/>.
/// </summary>
public sealed class Texture2D
{
    private readonly Func<byte[]> rasterise;
    private Task<byte[]>? ahead;

    public Texture2D(string name, int width, int height, Func<byte[]> rasterise)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.rasterise = rasterise;
        if (rasteriseAhead)
        {
            ahead = Task.Run(rasterise);
        }
    }

    /// <summary>
    /// Set by a host that draws: every texture made from then on starts producing its pixels on the thread pool
    /// at once, so the frame that first draws a scene finds them made instead of making them one after another.
    /// Pixels are a pure function of the recipe, so they come out the same on any thread.
    /// </summary>
    public static bool rasteriseAhead { get; set; }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Slot for the device's own handle of the uploaded texture.</summary>
    public object? deviceHandle { get; set; }

    /// <summary>Produces the pixels, row by row from the top, four bytes each.</summary>
    public byte[] Rasterise()
    {
        if (ahead is { } made)
        {
            // Handed out once: the device keeps the upload, and the texture no longer holds the pixels.
            ahead = null;
            return made.GetAwaiter().GetResult();
        }

        return rasterise();
    }
}
