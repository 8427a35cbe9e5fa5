using System.Text;
using Raylib_cs;
using Zorvik.Engine.Typography;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// Draws laid-out glyphs as quads sampled from per-font signed-distance atlases through the distance-field
/// shader. Needs an open window (a GL context). Quad corners are mapped on the CPU by the transform given to
/// <see cref="Draw"/>; whatever rlgl matrix is current (the view's letterbox camera) applies after that.
/// Glyphs are made the first time they are drawn or prepared.
/// </summary>
public sealed unsafe class SdfFontRenderer : IDisposable
{
    private readonly Dictionary<FontFace, SdfGlyphAtlas> atlases = [];
    private readonly Shader shader;
    private readonly int thresholdLocation;
    private float currentThreshold = float.NaN;

    public SdfFontRenderer()
    {
        byte[] source = Encoding.UTF8.GetBytes(SdfShader.FragmentSource + "\0");
        fixed (byte* fragment = source)
            shader = LoadShaderFromMemory(null, (sbyte*)fragment);
        if (shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the distance-field text shader failed to compile");
        thresholdLocation = GetShaderLocation(shader, "threshold");
    }

    /// <summary>
    /// Draws a glyph of no area from a stand-in page, so that software GL compiles its program for text now rather
    /// than on the first frame.
    /// </summary>
    public void PrepareFirstDraw()
    {
        byte texel = 0;
        Texture2D page = SdfGlyphAtlas.LoadPage(&texel, 1);
        BeginShaderMode(shader);
        SetShaderValue(shader, thresholdLocation, 0.5f, ShaderUniformDataType.Float);
        Rlgl.SetTexture(page.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int corner = 0; corner < 4; corner++)
        {
            Corner(Vector2.Zero, 0f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        EndShaderMode();
        UnloadTexture(page);
    }

    /// <summary>Glyphs made so far over all fonts, and the time that took.</summary>
    public (int glyphs, TimeSpan time) generated =>
        (atlases.Values.Sum(a => a.glyphCount), TimeSpan.FromTicks(atlases.Values.Sum(a => a.generationTime.Ticks)));

    /// <summary>Makes the glyphs of <paramref name="glyphs"/> now, so that their first draw does not pause.</summary>
    public void Prepare(FontFace font, ReadOnlySpan<GlyphInstance> glyphs) => Atlas(font).Ensure(glyphs);

    /// <summary>
    /// Draws <paramref name="glyphs"/> of <paramref name="font"/>, mapping their layout positions through
    /// <paramref name="toView"/>. Blending is raylib's alpha blending; glyph colours are not premultiplied.
    /// </summary>
    public void Draw(FontFace font, ReadOnlySpan<GlyphInstance> glyphs, in Matrix3x2 toView)
    {
        if (glyphs.IsEmpty)
            return;
        SdfGlyphAtlas atlas = Atlas(font);
        atlas.Ensure(glyphs);
        bool mirrored = toView.GetDeterminant() < 0f;

        BeginShaderMode(shader);
        currentThreshold = float.NaN;
        foreach (ref readonly GlyphInstance glyph in glyphs)
        {
            if (!atlas.TryGet(glyph.codepoint, out AtlasGlyph? cell) || cell.isEmpty)
                continue;
            bool bold = (glyph.style & FontStyle.Bold) != 0;
            UseThreshold(atlas.Threshold(bold ? SyntheticStyle.BoldDilation : 0f));
            DrawQuad(atlas, glyph, cell, bold, toView, mirrored);
        }

        EndShaderMode();
    }

    private SdfGlyphAtlas Atlas(FontFace font)
    {
        if (!atlases.TryGetValue(font, out SdfGlyphAtlas? atlas))
        {
            atlas = new SdfGlyphAtlas(font);
            atlases.Add(font, atlas);
        }

        return atlas;
    }

    /// <summary>The threshold is a uniform, so the quads batched under the previous one are drawn first.</summary>
    private void UseThreshold(float threshold)
    {
        if (threshold == currentThreshold)
            return;
        Rlgl.DrawRenderBatchActive();
        SetShaderValue(shader, thresholdLocation, threshold, ShaderUniformDataType.Float);
        currentThreshold = threshold;
    }

    private static void DrawQuad(SdfGlyphAtlas atlas, in GlyphInstance glyph, AtlasGlyph cell, bool bold, in Matrix3x2 toView, bool mirrored)
    {
        float unit = glyph.size / atlas.pixelsPerEm;
        float squeeze = glyph.horizontalScale;
        float left = glyph.position.X + (cell.offsetX * unit + (bold ? SyntheticStyle.BoldDilation * glyph.size : 0f)) * squeeze;
        float right = left + cell.width * unit * squeeze;
        float top = glyph.position.Y + cell.offsetY * unit;
        float bottom = top + cell.height * unit;

        // Italic leans the quad: each edge shifts right by its height above the baseline.
        float lean = (glyph.style & FontStyle.Italic) != 0 ? SyntheticStyle.ItalicShear : 0f;
        float topShift = (glyph.position.Y - top) * lean;
        float bottomShift = (glyph.position.Y - bottom) * lean;

        Vector2 topLeft = Vector2.Transform(new Vector2(left + topShift, top), toView);
        Vector2 bottomLeft = Vector2.Transform(new Vector2(left + bottomShift, bottom), toView);
        Vector2 bottomRight = Vector2.Transform(new Vector2(right + bottomShift, bottom), toView);
        Vector2 topRight = Vector2.Transform(new Vector2(right + topShift, top), toView);

        const float texel = 1f / SdfGlyphAtlas.PageSize;
        float u0 = cell.x * texel, v0 = cell.y * texel;
        float u1 = (cell.x + cell.width) * texel, v1 = (cell.y + cell.height) * texel;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(atlas.Page(cell.page).Id);
        Rlgl.Begin(DrawMode.Quads);
        Mathematics.Color c = glyph.color;
        Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        // Counter-clockwise on screen, as rlgl culls back faces; a mirroring transform reverses the order.
        if (mirrored)
        {
            Corner(topLeft, u0, v0);
            Corner(topRight, u1, v0);
            Corner(bottomRight, u1, v1);
            Corner(bottomLeft, u0, v1);
        }
        else
        {
            Corner(topLeft, u0, v0);
            Corner(bottomLeft, u0, v1);
            Corner(bottomRight, u1, v1);
            Corner(topRight, u1, v0);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static byte ToByte(float component) => (byte)(Math.Clamp(component, 0f, 1f) * 255f + 0.5f);

    public void Dispose()
    {
        foreach (SdfGlyphAtlas atlas in atlases.Values)
            atlas.Dispose();
        atlases.Clear();
        UnloadShader(shader);
    }
}
