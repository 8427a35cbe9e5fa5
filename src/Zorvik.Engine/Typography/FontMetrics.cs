/*
 * Reads a font's JSON metrics into a table from code point to widths in em units. Parse is the way
 * in and turns the reader's exceptions into one type that names the font. Read walks the top-level
 * object once, with ReadRuns gathering the glyph runs as raw integers. Nothing is scaled until the
 * whole object has been read, because unitsPerEm may come after the values it divides. The helpers
 * share one reader by reference and leave it on the last token they used, so the loop in Read can
 * go on to the next property.
 */
using System.Text.Json;

namespace Zorvik.Engine.Typography;

/// <summary>
/// What a metrics file holds, in em units: the vertical metrics, the font file it names and every character's
/// horizontal metrics. Read with a forward-only reader straight over the file's bytes, so parsing keeps no document
/// and leaves no pooled buffers behind.
/// </summary>
internal sealed class FontMetrics
{
    /// <summary>
    /// A shorter run is rejected; numbers past the fifth must still be integers but are dropped.
    /// </summary>
    private const int RunLength = 5;

    private FontMetrics(string? fontFilePath, int unitsPerEm, float ascender, float descender, float lineGap, Dictionary<int, GlyphMetrics> glyphs)
    {
        this.fontFilePath = fontFilePath;
        this.unitsPerEm = unitsPerEm;
        this.ascender = ascender;
        this.descender = descender;
        this.lineGap = lineGap;
        this.glyphs = glyphs;
    }

    /// <summary>
    /// Null when the JSON names no file or the caller gave no directory; the path is only combined,
    /// without checking that the file exists.
    /// </summary>
    public string? fontFilePath { get; }

    public int unitsPerEm { get; }

    public float ascender { get; }

    public float descender { get; }

    public float lineGap { get; }

    public Dictionary<int, GlyphMetrics> glyphs { get; }

    /// <summary>
    /// Parses <c>unitsPerEm</c>, <c>ascender</c>, <c>descender</c>, <c>lineGap</c>, an optional <c>file</c>
    /// (looked up in <paramref name="directory"/>), and <c>glyphs</c>, a list of runs
    /// <c>[firstCodepoint, count, advance, xMin, xMax]</c> in font units; other properties are ignored.
    /// </summary>
    public static FontMetrics Parse(string name, ReadOnlySpan<byte> json, string? directory)
    {
        // GetInt32 throws InvalidOperationException for a token that is not a number and
        // FormatException for a number that is no int, such as 1.5. An InvalidDataException from
        // Read is not in the filter and passes through unchanged.
        try
        {
            return Read(name, json, directory);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw Malformed(name, e.Message, e);
        }
    }

    private static FontMetrics Read(string name, ReadOnlySpan<byte> json, string? directory)
    {
        var reader = new Utf8JsonReader(json);
        Expect(ref reader, JsonTokenType.StartObject);
        int? unitsPerEm = null, ascender = null, descender = null, lineGap = null;
        string? file = null;
        List<int[]>? runs = null;
        // A property given twice keeps its later value, and Skip passes over an unknown property's
        // whole value, nested content included.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("unitsPerEm"u8))
                unitsPerEm = ReadInt(ref reader);
            else if (reader.ValueTextEquals("ascender"u8))
                ascender = ReadInt(ref reader);
            else if (reader.ValueTextEquals("descender"u8))
                descender = ReadInt(ref reader);
            else if (reader.ValueTextEquals("lineGap"u8))
                lineGap = ReadInt(ref reader);
            else if (reader.ValueTextEquals("file"u8))
                file = reader.Read() ? reader.GetString() : null;
            else if (reader.ValueTextEquals("glyphs"u8))
                runs = ReadRuns(name, ref reader);
            else
                reader.Skip();
        }

        if (unitsPerEm is null || ascender is null || descender is null || lineGap is null || runs is null)
            throw Malformed(name, "unitsPerEm, ascender, descender, lineGap and glyphs are required");
        if (unitsPerEm <= 0)
            throw new InvalidDataException($"font metrics '{name}': unitsPerEm must be positive");

        // Held as a float so the divisions below are not integer ones. With 1000 units per em, the
        // run [65, 3, 600, 50, 550] gives code points 65 to 67 an advance of 0.6 and ink from 0.05
        // to 0.55.
        float em = unitsPerEm.Value;
        // Sized once for every character, so the table grows no spare buckets.
        var glyphs = new Dictionary<int, GlyphMetrics>(runs.Sum(run => Math.Max(run[1], 0)));
        // Where runs overlap the later one wins, and a count of zero or less adds nothing.
        foreach (int[] run in runs)
        {
            var metrics = new GlyphMetrics(run[2] / em, run[3] / em, run[4] / em);
            for (int i = 0; i < run[1]; i++)
                glyphs[run[0] + i] = metrics;
        }

        string? fontPath = file is not null && directory is not null ? Path.Combine(directory, file) : null;
        return new FontMetrics(fontPath, unitsPerEm.Value, ascender.Value / em, descender.Value / em, lineGap.Value / em, glyphs);
    }

    private static List<int[]> ReadRuns(string name, ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartArray);
        var runs = new List<int[]>();
        // Ends at the list's closing bracket or at an element that is not an array; the check
        // after the loop tells the two apart.
        while (reader.Read() && reader.TokenType == JsonTokenType.StartArray)
        {
            var run = new int[RunLength];
            int length = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int value = reader.GetInt32();
                if (length < RunLength)
                    run[length] = value;
                length++;
            }

            if (length < RunLength)
                throw Malformed(name, $"a glyph run has {length} of its {RunLength} numbers");
            runs.Add(run);
        }

        if (reader.TokenType != JsonTokenType.EndArray)
            throw Malformed(name, "glyphs must be a list of runs");
        return runs;
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        // Steps from the property name to its value.
        reader.Read();
        return reader.GetInt32();
    }

    /// <summary>
    /// The reader is a struct, so without ref only a copy would advance.
    /// </summary>
    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (!reader.Read() || reader.TokenType != token)
            throw new JsonException($"expected {token}, found {reader.TokenType}");
    }

    private static InvalidDataException Malformed(string name, string reason, Exception? inner = null) =>
        new($"font metrics '{name}' are malformed: {reason}", inner);
}
