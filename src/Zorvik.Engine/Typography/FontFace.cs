using System.Text.Json;

namespace Zorvik.Engine.Typography;

/// <summary>
/// A font as the layout sees it: vertical metrics and per-character horizontal metrics, read from the metrics
/// file that the font tool writes beside each font subset. Needs no native code, so text lays out headless.
/// All lengths are in em units (multiply by the font size).
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, GlyphMetrics> glyphs;

    private FontFace(string name, string? fontFilePath, int unitsPerEm, float ascender, float descender, float lineGap, Dictionary<int, GlyphMetrics> glyphs)
    {
        this.name = name;
        this.fontFilePath = fontFilePath;
        this.unitsPerEm = unitsPerEm;
        this.ascender = ascender;
        this.descender = descender;
        this.lineGap = lineGap;
        this.glyphs = glyphs;
    }

    public string name { get; }

    /// <summary>The TrueType file the glyphs are drawn from; null for a face built from metrics alone.</summary>
    public string? fontFilePath { get; }

    public int unitsPerEm { get; }

    /// <summary>Height above the baseline of the line box's top.</summary>
    public float ascender { get; }

    /// <summary>Depth below the baseline of the line box's bottom (negative).</summary>
    public float descender { get; }

    public float lineGap { get; }

    /// <summary>Baseline-to-baseline distance at line spacing 1.</summary>
    public float lineHeight => ascender - descender + lineGap;

    public int glyphCount => glyphs.Count;

    public IEnumerable<int> codepoints => glyphs.Keys;

    public bool HasGlyph(int codepoint) => glyphs.ContainsKey(codepoint);

    public bool TryGetGlyph(int codepoint, out GlyphMetrics metrics) => glyphs.TryGetValue(codepoint, out metrics);

    /// <summary>Reads a metrics file; the font file it names is looked up beside it.</summary>
    public static FontFace Load(string metricsPath)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(metricsPath))!;
        return Parse(Path.GetFileNameWithoutExtension(metricsPath), File.ReadAllBytes(metricsPath), directory);
    }

    /// <summary>
    /// Parses metrics: <c>unitsPerEm</c>, <c>ascender</c>, <c>descender</c>, <c>lineGap</c>, an optional
    /// <c>file</c>, and <c>glyphs</c>, a list of runs <c>[firstCodepoint, count, advance, xMin, xMax]</c> in font units.
    /// </summary>
    public static FontFace Parse(string name, ReadOnlySpan<byte> json, string? directory = null)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json.ToArray());
            JsonElement root = document.RootElement;
            int unitsPerEm = root.GetProperty("unitsPerEm").GetInt32();
            if (unitsPerEm <= 0)
                throw new InvalidDataException($"font metrics '{name}': unitsPerEm must be positive");
            float em = unitsPerEm;
            var glyphs = new Dictionary<int, GlyphMetrics>();
            foreach (JsonElement run in root.GetProperty("glyphs").EnumerateArray())
            {
                int first = run[0].GetInt32();
                int count = run[1].GetInt32();
                var metrics = new GlyphMetrics(run[2].GetInt32() / em, run[3].GetInt32() / em, run[4].GetInt32() / em);
                for (int i = 0; i < count; i++)
                    glyphs[first + i] = metrics;
            }

            string? file = root.TryGetProperty("file", out JsonElement fileElement) ? fileElement.GetString() : null;
            string? fontPath = file is not null && directory is not null ? Path.Combine(directory, file) : null;
            return new FontFace(name, fontPath, unitsPerEm, root.GetProperty("ascender").GetInt32() / em,
                root.GetProperty("descender").GetInt32() / em, root.GetProperty("lineGap").GetInt32() / em, glyphs);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"font metrics '{name}' are malformed: {e.Message}", e);
        }
    }

    public override string ToString() => name;
}
