namespace Zorvik.Engine.Typography;

/// <summary>
/// A font as the layout sees it: vertical metrics and per-character horizontal metrics, read from the metrics
/// file that the font tool writes beside each font subset. Needs no native code, so text lays out headless.
/// All lengths are in em units (multiply by the font size).
/// </summary>
public sealed class FontFace
{
    private readonly Lazy<FontMetrics> metrics;

    private FontFace(string name, Lazy<FontMetrics> metrics)
    {
        this.name = name;
        this.metrics = metrics;
    }

    public string name { get; }

    /// <summary>The TrueType file the glyphs are drawn from; null for a face built from metrics alone.</summary>
    public string? fontFilePath => metrics.Value.fontFilePath;

    public int unitsPerEm => metrics.Value.unitsPerEm;

    /// <summary>Height above the baseline of the line box's top.</summary>
    public float ascender => metrics.Value.ascender;

    /// <summary>Depth below the baseline of the line box's bottom (negative).</summary>
    public float descender => metrics.Value.descender;

    public float lineGap => metrics.Value.lineGap;

    /// <summary>Baseline-to-baseline distance at line spacing 1.</summary>
    public float lineHeight => ascender - descender + lineGap;

    public int glyphCount => metrics.Value.glyphs.Count;

    public IEnumerable<int> codepoints => metrics.Value.glyphs.Keys;

    public bool HasGlyph(int codepoint) => metrics.Value.glyphs.ContainsKey(codepoint);

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph) => metrics.Value.glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>
    /// A face over a metrics file, read the first time anything but its name is asked (once, even when several
    /// threads ask at once), so a font no text uses costs nothing. The font file it names is looked up beside it;
    /// a missing or malformed file fails at that first use.
    /// </summary>
    public static FontFace Load(string metricsPath)
    {
        string path = Path.GetFullPath(metricsPath);
        string name = Path.GetFileNameWithoutExtension(path);
        return new FontFace(name, new Lazy<FontMetrics>(() => FontMetrics.Parse(name, File.ReadAllBytes(path), Path.GetDirectoryName(path))));
    }

    /// <summary>Parses metrics now (see <see cref="FontMetrics.Parse"/> for the format).</summary>
    public static FontFace Parse(string name, ReadOnlySpan<byte> json, string? directory = null) =>
        new(name, new Lazy<FontMetrics>(FontMetrics.Parse(name, json, directory)));

    public override string ToString() => name;
}
