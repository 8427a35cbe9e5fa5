using System.Collections.Concurrent;
using Raylib_cs;
using Zorvik.Engine.Typography;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// Makes glyphs' distance fields on the CPU with stb_truetype (through raylib), which keeps no shared state and
/// needs no window, so fields can be made on any thread. <see cref="MakeAhead"/> starts the ones a host knows it
/// will draw first on the thread pool, even before the window opens; an atlas takes each one once, waiting for it
/// if it is still being made, and makes any other itself.
/// </summary>
public static unsafe class SdfFields
{
    /// <summary>
    /// Size the fields are made at, in raylib's terms (ascender to descender, in pixels): about 33 pixels per em,
    /// enough for clean shapes up to 120-pixel text while keeping generation cheap.
    /// </summary>
    public const int GenerationSize = 48;

    private const int MinGlyphsPerThread = 8;

    // Made ahead with whatever else a font starts with: counters and scores get their text as a scene starts, after
    // its first frame was surveyed, and a glyph missing from the first batch is made on the spot, a few milliseconds.
    private const string Digits = "0123456789";

    private static readonly ConcurrentDictionary<string, byte[]> FontFiles = new();
    private static readonly ConcurrentDictionary<AheadGlyph, Task<SdfField>> Ahead = new();

    /// <summary>
    /// Starts making the fields of <paramref name="codepoints"/> of <paramref name="font"/>, and of the digits, on the
    /// thread pool, those not already started. The font's atlas packs all of them with the first glyphs it needs,
    /// before anything is drawn from its page: a page written to after a draw that samples it costs the GL driver a
    /// copy of the whole page.
    /// </summary>
    public static void MakeAhead(FontFace font, IEnumerable<int> codepoints)
    {
        string file = font.fontFilePath ?? throw new ArgumentException($"font '{font.name}' names no font file", nameof(font));
        int[] fresh = [.. codepoints.Concat(Digits.Select(digit => (int)digit)).Distinct().Where(c => !Ahead.ContainsKey(new AheadGlyph(file, c)))];
        foreach (int[] chunk in fresh.Chunk(MinGlyphsPerThread))
        {
            Task<SdfField[]> making = Task.Run(() => Make(file, chunk));
            for (int i = 0; i < chunk.Length; i++)
            {
                int index = i;
                Ahead.TryAdd(new AheadGlyph(file, chunk[i]), making.ContinueWith(made => made.GetAwaiter().GetResult()[index], TaskContinuationOptions.ExecuteSynchronously));
            }
        }
    }

    /// <summary>The field of <paramref name="codepoint"/> started by <see cref="MakeAhead"/>, taken out of the shared store; null if none was.</summary>
    internal static SdfField? TakeAhead(string file, int codepoint) =>
        Ahead.TryRemove(new AheadGlyph(file, codepoint), out Task<SdfField>? made) ? made.GetAwaiter().GetResult() : null;

    /// <summary>
    /// Every field of <paramref name="file"/> started by <see cref="MakeAhead"/> and not taken yet, taken out of the
    /// shared store, waiting for those still being made.
    /// </summary>
    internal static List<SdfField> TakeAllAhead(string file)
    {
        List<SdfField> taken = [];
        foreach (AheadGlyph glyph in Ahead.Keys)
        {
            if (glyph.file == file && TakeAhead(file, glyph.codepoint) is { } field)
            {
                taken.Add(field);
            }
        }

        return taken;
    }

    /// <summary>The font file's bytes, read once per process.</summary>
    internal static byte[] FontFile(string file) => FontFiles.GetOrAdd(file, File.ReadAllBytes);

    /// <summary>Makes the fields of <paramref name="codepoints"/> in one call.</summary>
    internal static SdfField[] Make(string file, int[] codepoints)
    {
        byte[] data = FontFile(file);
        GlyphInfo* made;
        fixed (byte* bytes = data)
        fixed (int* requested = codepoints)
            made = LoadFontData(bytes, data.Length, GenerationSize, requested, codepoints.Length, FontType.Sdf);
        if (made == null)
            throw new InvalidDataException($"font file {file} could not be read");
        try
        {
            var fields = new SdfField[codepoints.Length];
            for (int i = 0; i < fields.Length; i++)
            {
                Image image = made[i].Image;
                bool empty = image.Data == null || image.Width <= 0 || image.Height <= 0;
                byte[] pixels = empty ? [] : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
                fields[i] = new SdfField(codepoints[i], pixels, empty ? 0 : image.Width, empty ? 0 : image.Height, made[i].OffsetX, made[i].OffsetY);
            }

            return fields;
        }
        finally
        {
            UnloadFontData(made, codepoints.Length);
        }
    }
}
