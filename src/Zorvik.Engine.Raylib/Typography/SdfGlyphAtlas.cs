using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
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
    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly List<Texture2D> pages = [];
    private readonly HashSet<int> missing = [];
    private readonly int ascentPixels;
    private ShelfPacker packer = new(PageSize);

    // The pixels of a page added in the batch being stored, uploaded whole once the batch is packed: one upload
    // rather than one per glyph, which is what the first frame's text would otherwise cost.
    private byte* newPage;

    public SdfGlyphAtlas(FontFace font)
    {
        this.font = font;
        _ = font.fontFilePath ?? throw new ArgumentException($"font '{font.name}' names no font file", nameof(font));

        // The scale stb_truetype applies for a pixel height, and the whole-pixel ascent raylib adds to each offset.
        int ascent = (int)MathF.Round(font.ascender * font.unitsPerEm);
        int descent = (int)MathF.Round(font.descender * font.unitsPerEm);
        float scale = SdfFields.GenerationSize / (float)(ascent - descent);
        ascentPixels = (int)(ascent * scale);
        pixelsPerEm = scale * font.unitsPerEm;
    }

    public float pixelsPerEm { get; }

    /// <summary>Glyphs made so far and the time spent making them.</summary>
    public int glyphCount => glyphs.Count;

    public TimeSpan generationTime { get; private set; }

    public Texture2D Page(int index) => pages[index];

    public bool TryGet(int codepoint, [NotNullWhen(true)] out AtlasGlyph? glyph) => glyphs.TryGetValue(codepoint, out glyph);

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
        string file = font.fontFilePath!;
        var fields = new Dictionary<int, SdfField>(missing.Count);
        List<int> toMake = [];
        foreach (SdfField ahead in SdfFields.TakeAllAhead(file))
        {
            if (!glyphs.ContainsKey(ahead.codepoint))
                fields[ahead.codepoint] = ahead;
        }

        foreach (int codepoint in missing)
        {
            if (!fields.ContainsKey(codepoint))
                toMake.Add(codepoint);
        }

        // Large batches are split over the cores, a single chunk is made here without a parallel loop; packing and
        // upload stay on this thread, which owns the GL context.
        int[] codepoints = [.. toMake];
        int threads = Math.Clamp(codepoints.Length / MinGlyphsPerThread, 1, Environment.ProcessorCount);
        int chunkLength = Math.Max(1, (codepoints.Length + threads - 1) / threads);
        int[][] chunks = [.. codepoints.Chunk(chunkLength)];
        var made = new SdfField[chunks.Length][];
        if (chunks.Length == 1)
            made[0] = SdfFields.Make(file, chunks[0]);
        else if (chunks.Length > 1)
            Parallel.For(0, chunks.Length, chunk => made[chunk] = SdfFields.Make(file, chunks[chunk]));
        for (int chunk = 0; chunk < chunks.Length; chunk++)
        {
            for (int i = 0; i < chunks[chunk].Length; i++)
                fields[chunks[chunk][i]] = made[chunk][i];
        }

        try
        {
            foreach ((int codepoint, SdfField field) in fields)
                glyphs[codepoint] = Store(field);
        }
        finally
        {
            UploadNewPage();
        }

        TimeSpan spent = Stopwatch.GetElapsedTime(started);
        generationTime += spent;
        Log.LogDebug("Made {Count} glyphs of {Font} in {Milliseconds:F0} ms ({Ahead} made ahead, {Total} in all)", fields.Count, font.name, spent.TotalMilliseconds, fields.Count - codepoints.Length, glyphs.Count);
    }

    private AtlasGlyph Store(SdfField field)
    {
        if (field.width == 0)
            return AtlasGlyph.Outlineless;
        if ((pages.Count == 0 && newPage == null) || !packer.TryPlace(field.width + Gap, field.height + Gap, out int x, out int y))
        {
            AddPage();
            packer.TryPlace(field.width + Gap, field.height + Gap, out x, out y);
        }

        if (newPage != null)
        {
            for (int row = 0; row < field.height; row++)
                field.pixels.AsSpan(row * field.width, field.width).CopyTo(new Span<byte>(newPage + (y + row) * PageSize + x, field.width));
        }
        else
        {
            fixed (byte* pixels = field.pixels)
                UpdateTextureRec(pages[^1], new Rectangle(x, y, field.width, field.height), pixels);
        }

        int page = newPage != null ? pages.Count : pages.Count - 1;
        return new AtlasGlyph(page, x, y, field.width, field.height, field.offsetX, field.offsetY - ascentPixels);
    }

    private void AddPage()
    {
        UploadNewPage();
        newPage = (byte*)NativeMemory.AllocZeroed(PageSize * PageSize);
        packer = new ShelfPacker(PageSize);
    }

    private void UploadNewPage()
    {
        if (newPage == null)
            return;
        try
        {
            pages.Add(LoadPage(newPage, PageSize));
        }
        finally
        {
            NativeMemory.Free(newPage);
            newPage = null;
        }
    }

    /// <summary>A square grayscale page of <paramref name="side"/> pixels, sampled bilinearly and clamped at its edges.</summary>
    internal static Texture2D LoadPage(byte* pixels, int side)
    {
        Texture2D page = LoadTextureFromImage(new Image { Data = pixels, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        SetTextureFilter(page, TextureFilter.Bilinear);
        SetTextureWrap(page, TextureWrap.Clamp);
        return page;
    }

    public void Dispose()
    {
        foreach (Texture2D page in pages)
            UnloadTexture(page);
        pages.Clear();
        glyphs.Clear();
    }
}
