namespace Zorvik.Engine.Rendering;

/// <summary>
/// What a backend must do to show a frame. Everything is drawn as textured triangles in view units: the view is
/// <see cref="Screen.width"/> x <see cref="Screen.height"/> pixels with the origin at the top left and y pointing
/// down; the backend places it in the window (with bars where the window's shape is out of the view's range).
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>How far a <see cref="ShaderKind.Distortion"/> draw moves the picture at full strength, as a share of the view's width.</summary>
    public const float DistortionFullOffsetShare = 0.1f;

    void BeginFrame(Mathematics.Color clearColor);

    /// <summary>Maps the coordinates of the following draws into view units.</summary>
    void SetTransform(in Matrix3x2 toView);

    /// <summary>
    /// Clips the following draws to a rectangle in view units (origin top left, y down), within the view; null
    /// clips to the view alone. A device that cannot clip draws everything.
    /// </summary>
    void SetScissor(Mathematics.Rect? viewRect)
    {
    }

    /// <summary>Draws a triangle list; a null texture means plain white.</summary>
    void DrawTriangles(ReadOnlySpan<Vertex2D> vertices, Texture2D? texture, ShaderKind shader);

    /// <summary>Draws laid-out glyphs of a font; their positions are mapped like the vertices of the other draws.</summary>
    void DrawGlyphs(Typography.FontFace font, ReadOnlySpan<Typography.GlyphInstance> glyphs);

    /// <summary>
    /// Copies the picture drawn so far this frame into the global texture of that name, replacing what it held;
    /// <see cref="ShaderKind.Distortion"/> draws sample it. A device that cannot grab leaves distortion unbent.
    /// </summary>
    void GrabFrame(string globalTextureName)
    {
    }

    void EndFrame();
}
