namespace Zorvik.Engine.Rendering;

/// <summary>
/// A texture whose RGBA8 pixels are produced on demand, so headless runs never rasterise.
/// The graphics device uploads it on first use and keeps its own handle in <see cref="deviceHandle"/>.
/// </summary>
public sealed class Texture2D
{
    private static readonly Lock holding = new();
    private static List<Texture2D>? held;
    private readonly Func<byte[]> rasterise;
    private Task<byte[]>? ahead;

    // The preparation the pool ran on the pixels of <see cref="ahead"/>, if any.
    private Func<Texture2D, byte[], byte[]>? aheadPrepared;
    private bool handedOut;

    /// <param name="onDemand">
    /// Made only when first drawn, or ahead once a scene that may show it says so (<see cref="Expect"/>): for the
    /// pictures of a catalogue, of which most scenes show one or none.
    /// </param>
    public Texture2D(string name, int width, int height, Func<byte[]> rasterise, bool onDemand = false)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.rasterise = rasterise;
        if (onDemand)
        {
            return;
        }

        lock (holding)
        {
            if (held is not null)
            {
                held.Add(this);
                return;
            }
        }

        if (rasteriseAhead)
        {
            StartAhead();
        }
    }

    /// <summary>
    /// Set by a host that draws: every texture made from then on starts producing its pixels on the thread pool
    /// at once, so the frame that first draws a scene finds them made instead of making them one after another.
    /// Pixels are a pure function of the recipe, so they come out the same on any thread.
    /// </summary>
    public static bool rasteriseAhead { get; set; }

    /// <summary>
    /// Set by a host that draws: what its device makes of the pixels before uploading them (the mipmap levels, say),
    /// run on the thread pool straight after rasterising ahead so the upload only copies. It must be a pure function
    /// of the texture's size and pixels.
    /// </summary>
    public static Func<Texture2D, byte[], byte[]>? prepareAhead { get; set; }

    /// <summary>
    /// Textures made from now on wait, unrasterised, until <see cref="ReleaseHeld"/> hands them out: a host that
    /// builds a scene full of pictures it does not show yet starts first the ones its first frame draws.
    /// </summary>
    public static void HoldAhead()
    {
        lock (holding)
        {
            held ??= [];
        }
    }

    /// <summary>The textures made since <see cref="HoldAhead"/>; those made from now on go by <see cref="rasteriseAhead"/> again.</summary>
    public static List<Texture2D> ReleaseHeld()
    {
        lock (holding)
        {
            List<Texture2D> released = held ?? [];
            held = null;
            return released;
        }
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Slot for the device's own handle of the uploaded texture.</summary>
    public object? deviceHandle { get; set; }

    /// <summary>Starts producing the pixels on the thread pool, unless that has started or they were handed out.</summary>
    public void RasteriseAhead()
    {
        if (ahead is null && !handedOut)
        {
            StartAhead();
        }
    }

    /// <summary>
    /// A scene that may show this texture asks for it to be made ahead like the textures it made itself: held with
    /// them while <see cref="HoldAhead"/> holds, else started by <see cref="rasteriseAhead"/>.
    /// </summary>
    public void Expect()
    {
        lock (holding)
        {
            if (held is not null)
            {
                if (!held.Contains(this))
                {
                    held.Add(this);
                }

                return;
            }
        }

        if (rasteriseAhead)
        {
            RasteriseAhead();
        }
    }

    /// <summary>Produces the pixels, row by row from the top, four bytes each.</summary>
    public byte[] Rasterise() => Rasterise(null, out _);

    /// <summary>
    /// Produces the pixels, or what <paramref name="preparation"/> made of them on the thread pool when it was the
    /// <see cref="prepareAhead"/> they were made ahead with (then <paramref name="prepared"/> is true).
    /// </summary>
    public byte[] Rasterise(Func<Texture2D, byte[], byte[]>? preparation, out bool prepared)
    {
        handedOut = true;
        prepared = false;
        if (ahead is not { } made)
        {
            return rasterise();
        }

        // Handed out once: the device keeps the upload, and the texture no longer holds the pixels.
        ahead = null;
        if (aheadPrepared is not null && aheadPrepared != preparation)
        {
            return rasterise();
        }

        prepared = aheadPrepared is not null;
        return made.GetAwaiter().GetResult();
    }

    private void StartAhead()
    {
        Func<Texture2D, byte[], byte[]>? prepare = prepareAhead;
        aheadPrepared = prepare;
        ahead = prepare is null ? Task.Run(rasterise) : Task.Run(() => prepare(this, rasterise()));
    }
}
