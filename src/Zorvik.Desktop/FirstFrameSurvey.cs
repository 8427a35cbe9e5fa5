using Microsoft.Extensions.Logging;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Raylib.Typography;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop;

/// <summary>
/// Draws the built first scene once on a device that only notes what it is asked to draw, on the thread pool before
/// the window is attached, then starts making exactly that ahead: the pixels of the textures drawn and the fields of
/// the glyphs. The textures the scene made but does not show yet (windows, other pages) are handed back, to be
/// started once the menu is interactive, so they do not slow the first frame.
/// </summary>
public sealed class FirstFrameSurvey : IGraphicsDevice
{
    private static readonly ILogger Log = GameLog.For("Host");
    private readonly HashSet<Texture2D> textures = [];
    private readonly Dictionary<FontFace, HashSet<int>> characters = [];

    /// <summary>Surveys <paramref name="runtime"/>'s scene and starts what it draws; returns the other textures made since <see cref="Texture2D.HoldAhead"/>.</summary>
    public static List<Texture2D> StartAhead(EngineRuntime runtime)
    {
        List<Texture2D> made = Texture2D.ReleaseHeld();
        var survey = new FirstFrameSurvey();
        try
        {
            new RenderPipeline(survey, new WorldPass(), new InterfacePass()).Render(runtime);
        }
        catch (Exception e)
        {
            // Drawn before any Start has run, a scene may not be drawable yet: then everything starts at once.
            Log.LogDebug(e, "The first frame could not be surveyed; all its textures are rasterised ahead");
            made.ForEach(texture => texture.RasteriseAhead());
            return [];
        }

        foreach (Texture2D texture in survey.textures)
        {
            texture.RasteriseAhead();
        }

        foreach ((FontFace font, HashSet<int> codepoints) in survey.characters)
        {
            SdfFields.MakeAhead(font, codepoints);
        }

        return [.. made.Where(texture => !survey.textures.Contains(texture))];
    }

    public void BeginFrame(Engine.Mathematics.Color clearColor)
    {
    }

    public void SetTransform(in Matrix3x2 toView)
    {
    }

    public void DrawTriangles(ReadOnlySpan<Vertex2D> vertices, Texture2D? texture, ShaderKind shader)
    {
        if (texture is not null)
        {
            textures.Add(texture);
        }
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> glyphs)
    {
        HashSet<int> codepoints = characters.TryGetValue(font, out HashSet<int>? known) ? known : characters[font] = [];
        foreach (GlyphInstance glyph in glyphs)
        {
            codepoints.Add(glyph.codepoint);
        }
    }

    public void EndFrame()
    {
    }
}
