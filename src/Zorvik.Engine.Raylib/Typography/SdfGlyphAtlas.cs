using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Typography;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// The signed-distance glyphs of one font, made on first use: a Korean subset holds over 11,000 glyphs and
/// making a distance field costs about a millisecond each, so only the characters actually drawn are made.
/// They are packed into grayscale pages that grow as needed and sampled bilinearly.
/// </summary>
internal sealed unsafe class SdfGlyphAtlas : IDisposable
{
    /// <summary>
    /// Size the fields are made at, in raylib's terms (ascender to descender, in pixels): about 33 pixels per em,
    /// enough for clean shapes up to 120-pixel text while keeping generation cheap.
    /// </summary>
    public const int GenerationSize = 48;

    /// <summary>
    /// Side of a page: about 500 glyphs, more than one language's Latin or Cyrillic text draws, so most fonts need one
    /// page; under software GL each page is resident memory (a megabyte), so it is not made larger.
    /// </summary>
    public const int PageSize = 1024;

    // raylib's distance-field parameters: the outline is at 128 of 255 and the field falls by 64 per pixel.
    private const float OnEdgeValue = 128f / 255f;
    private const float ValuePerPixel = 64f / 255f;

    private const int MinGlyphsPerThread = 8;

    // Empty pixels between glyphs, so bilinear sampling never reaches a neighbour.
    private const int Gap = 1;

    private static readonly ILogger Log = GameLog.For("Fonts");

    private readonly FontFace font;
    private readonly byte[] fontData;
    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly List<Texture2D> pages = [];
    private readonly HashSet<int> missing = [];
    private readonly int ascentPixels;
    private ShelfPacker packer = new(PageSize);

    public SdfGlyphAtlas(FontFace font)
    {
        this.font = font;
        string path = font.fontFilePath ?? throw new ArgumentException($"font '{font.name}' names no font file", nameof(font));
        fontData = File.ReadAllBytes(path);

        // The scale stb_truetype applies for a pixel height, and the whole-pixel ascent raylib adds to each offset.
        int ascent = (int)MathF.Round(font.ascender * font.unitsPerEm);
        int descent = (int)MathF.Round(font.descender * font.unitsPerEm);
        float scale = GenerationSize / (float)(ascent - descent);
        ascentPixels = (int)(ascent * scale);
        pixelsPerEm = scale * font.unitsPerEm;
    }

    public float pixelsPerEm { get; }

    /// <summary>Glyphs made so far and the time spent making them.</summary>
    public int glyphCount => glyphs.Count;

    public TimeSpan generationTime { get; private set; }

    public Texture2D Page(int index) => pages[index];

    public bool TryGet(int codepoint, out AtlasGlyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Field threshold that grows outlines by <paramref name="dilationEm"/> on each side.</summary>
    public float Threshold(float dilationEm) => OnEdgeValue - dilationEm * pixelsPerEm * ValuePerPixel;

    /// <summary>Makes the glyphs among <paramref name="instances"/> that have not been made yet, in one batch.</summary>
    public void Ensure(ReadOnlySpan<GlyphInstance> instances)
    {
        missing.Clear();
        foreach (ref readonly GlyphInstance glyph in instances)
        {
            if (!glyphs.ContainsKey(glyph.codepoint))
                missing.Add(glyph.codepoint);
        }

        if (missing.Count > 0)
            Generate();
    }

    private void Generate()
    {
        long started = Stopwatch.GetTimestamp();
        int[] codepoints = [.. missing];

        // Fields are made on the CPU by stb_truetype, which keeps no shared state: large batches are split over
        // the cores. Packing and upload stay on this thread, which owns the GL context.
        int threads = Math.Clamp(codepoints.Length / MinGlyphsPerThread, 1, Environment.ProcessorCount);
        int chunkLength = (codepoints.Length + threads - 1) / threads;
        int chunks = (codepoints.Length + chunkLength - 1) / chunkLength;
        var made = new nint[chunks];
        Parallel.For(0, chunks, chunk => made[chunk] = (nint)MakeFields(codepoints, chunk * chunkLength, Math.Min(chunkLength, codepoints.Length - chunk * chunkLength)));
        try
        {
            for (int chunk = 0; chunk < chunks; chunk++)
            {
                var fields = (GlyphInfo*)made[chunk];
                if (fields == null)
                    throw new InvalidDataException($"font file of '{font.name}' could not be read");
                for (int i = chunk * chunkLength, end = Math.Min(i + chunkLength, codepoints.Length); i < end; i++)
                    glyphs[codepoints[i]] = Store(fields[i - chunk * chunkLength]);
            }
        }
        finally
        {
            for (int chunk = 0; chunk < chunks; chunk++)
            {
                if (made[chunk] != 0)
                    UnloadFontData((GlyphInfo*)made[chunk], Math.Min(chunkLength, codepoints.Length - chunk * chunkLength));
            }
        }

        TimeSpan spent = Stopwatch.GetElapsedTime(started);
        generationTime += spent;
        Log.LogDebug("Made {Count} glyphs of {Font} in {Milliseconds:F0} ms ({Total} in all)", codepoints.Length, font.name, spent.TotalMilliseconds, glyphs.Count);
    }

    private GlyphInfo* MakeFields(int[] codepoints, int start, int count)
    {
        fixed (byte* data = fontData)
        fixed (int* requested = &codepoints[start])
            return LoadFontData(data, fontData.Length, GenerationSize, requested, count, FontType.Sdf);
    }

    private AtlasGlyph Store(in GlyphInfo made)
    {
        Image image = made.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            return default;
        int width = image.Width, height = image.Height;
        if (pages.Count == 0 || !packer.TryPlace(width + Gap, height + Gap, out int x, out int y))
        {
            AddPage();
            packer.TryPlace(width + Gap, height + Gap, out x, out y);
        }

        UpdateTextureRec(pages[^1], new Rectangle(x, y, width, height), image.Data);
        return new AtlasGlyph(pages.Count - 1, x, y, width, height, made.OffsetX, made.OffsetY - ascentPixels);
    }

    private void AddPage()
    {
        void* pixels = NativeMemory.AllocZeroed(PageSize * PageSize);
        try
        {
            var blank = new Image { Data = pixels, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Texture2D page = LoadTextureFromImage(blank);
            SetTextureFilter(page, TextureFilter.Bilinear);
            SetTextureWrap(page, TextureWrap.Clamp);
            pages.Add(page);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }

        packer = new ShelfPacker(PageSize);
    }

    public void Dispose()
    {
        foreach (Texture2D page in pages)
            UnloadTexture(page);
        pages.Clear();
        glyphs.Clear();
    }
}
