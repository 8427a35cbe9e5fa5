using Raylib_cs;
using Zorvik.Engine.Raylib.Typography;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using static Raylib_cs.Raylib;
using EngineColor = Zorvik.Engine.Mathematics.Color;
using EngineRect = Zorvik.Engine.Mathematics.Rect;
using EngineTexture = Zorvik.Engine.Rendering.Texture2D;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// Draws the engine's triangles with rlgl straight into the window. The view's place in the window is a 2D
/// camera offset over the whole frame (one view unit per window unit), the view is scissored so nothing spills
/// into the bars, and each draw's own transform is applied on the CPU. Textures are uploaded from their pixels on
/// first use, with mipmaps and trilinear filtering: small ones onto the shared pages of a <see cref="TextureAtlas"/>
/// (their coordinates mapped into their cell as they are sent), so that rlgl sends draws of different pictures,
/// and untextured ones, as one GPU draw as long as the blend stays the same. Back faces are not culled, so
/// triangles may wind either way. A grab copies the view's pixels drawn so far from the back buffer into a named
/// render texture, so frames keep drawing straight into the window whether they grab or not; distortion draws
/// that follow one another go out together, with the grabbed textures bound to their batch.
/// </summary>
public sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    /// <summary>Vertices handed to rlgl per batch check: whole triangles, well inside its buffer.</summary>
    private const int ChunkVertices = 3 * 2048;

    /// <summary>
    /// Room kept beyond a chunk's vertices: rlgl pads a draw to a multiple of four when the texture or mode
    /// changes, and sends the batch once fewer than four places are left, which must not happen inside a chunk.
    /// </summary>
    private const int BatchSlack = 8;

    // OpenGL blend factors and equation of the inverting blend.
    private const int GlOneMinusSrcColor = 0x0301;
    private const int GlOneMinusDstColor = 0x0307;
    private const int GlFuncAdd = 0x8006;

    private readonly List<EngineTexture> uploaded = [];
    private readonly SdfFontRenderer fontRenderer;
    private readonly DistortionProgram distortion;
    private readonly GrabTextures grabs = new();
    private readonly TextureAtlas atlas = new();
    private Matrix3x2 toView = Matrix3x2.Identity;
    private ShaderKind currentShader;
    private string? screenshotPath;
    private bool drawing;

    internal RaylibGraphicsDevice()
    {
        fontRenderer = new SdfFontRenderer();
        distortion = new DistortionProgram();
        PrepareFirstDraws();
    }

    /// <summary>
    /// What an upload makes of a texture's pixels before sending them: its atlas cell or its own mipmap chain. It
    /// needs no window, so a host hands it to <see cref="EngineTexture.prepareAhead"/> to have it made on the thread pool.
    /// </summary>
    public static Func<EngineTexture, byte[], byte[]> UploadPreparation { get; } = PrepareUpload;

    /// <summary>Where the view sits in the window this frame.</summary>
    public ViewTransform view { get; private set; } = ViewTransform.Fit(ScreenView.defaultWidth, ScreenView.defaultHeight);

    /// <summary>Saves the next frame, as drawn, to a PNG file just before it is shown.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    public void BeginFrame(EngineColor clearColor)
    {
        view = ViewTransform.Fit(GetScreenWidth(), GetScreenHeight());
        BeginDrawing();
        drawing = true;
        ClearBackground(Color.Black);
        BeginMode2D(new Camera2D(view.offset, Vector2.Zero, 0f, 1f));
        Rlgl.DisableBackfaceCulling();
        UseShader(ShaderKind.Default, force: true);
        ScissorTo(null);
        toView = Matrix3x2.Identity;
        FillView(clearColor);
    }

    public void SetTransform(in Matrix3x2 matrix) => toView = matrix;

    public void SetScissor(EngineRect? viewRect) => ScissorTo(viewRect);

    public void DrawTriangles(ReadOnlySpan<Vertex2D> vertices, EngineTexture? texture, ShaderKind shader)
    {
        if (shader == ShaderKind.Distortion && grabs.textures.Count == 0)
        {
            // Nothing has been grabbed, so there is no picture to bend.
            return;
        }

        UseShader(shader);
        AtlasRegion region = texture is null ? atlas.White : Upload(texture).region;
        for (int start = 0; start < vertices.Length; start += ChunkVertices)
        {
            ReadOnlySpan<Vertex2D> chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length + BatchSlack);

            // rlgl's Begin resets the texture when the draw mode changes, and SetTexture may open a draw of the
            // previous mode: setting it on both sides leaves one triangle draw with this texture.
            Rlgl.SetTexture(region.textureId);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(region.textureId);
            if (shader == ShaderKind.Distortion)
            {
                // rlgl forgets extra textures whenever it sends a batch, which the lines above may have done: bound
                // again for the batch these triangles join, so consecutive distortion draws go out together.
                distortion.BindGlobals(grabs.textures);
            }

            // rlgl keeps the colour between vertices, so it is converted and sent only when it changes.
            var lastColor = new Vector4(float.NaN);
            foreach (ref readonly Vertex2D v in chunk)
            {
                EngineColor c = v.color;
                var color = new Vector4(c.r, c.g, c.b, c.a);
                if (color != lastColor)
                {
                    Vector4 bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
                    RlglVertex.Color4ub((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
                    lastColor = color;
                }

                Vector2 p = Vector2.Transform(v.position, toView);
                Vector2 uv = region.Map(v.uv);
                RlglVertex.TexCoord2f(uv.X, uv.Y);
                RlglVertex.Vertex2f(p.X, p.Y);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    /// <summary>Text goes through the distance-field font renderer, alpha blended.</summary>
    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> glyphs)
    {
        UseShader(ShaderKind.Default);
        fontRenderer.Draw(font, glyphs, toView);
    }

    public void GrabFrame(string globalTextureName) => grabs.Grab(globalTextureName, ViewPixels());

    public void EndFrame()
    {
        UseShader(ShaderKind.Default);
        string? path = screenshotPath;
        screenshotPath = null;
        try
        {
            if (path is not null)
            {
                SaveView(path);
            }
        }
        finally
        {
            EndScissorMode();
            EndMode2D();
            EndDrawing();
            drawing = false;
        }
    }

    public void Dispose()
    {
        if (drawing)
        {
            EndDrawing();
        }

        foreach (EngineTexture texture in uploaded)
        {
            if (texture.deviceHandle is UploadedTexture mine && mine.owner == this)
            {
                if (mine.own is { } own)
                {
                    UnloadTexture(own);
                }

                texture.deviceHandle = null;
            }
        }

        uploaded.Clear();
        atlas.Dispose();
        fontRenderer.Dispose();
        grabs.Dispose();
        distortion.Dispose();
    }

    /// <summary>
    /// Makes, as the window opens, what the first frame's draws would otherwise make on the spot: the atlas's first
    /// page with its white patch, and the rasteriser's programs for textured draws and for text, which software GL
    /// compiles on the first draw of each kind (some 10 ms). The draws have no area, so they leave no pixel.
    /// </summary>
    private void PrepareFirstDraws()
    {
        AtlasRegion white = atlas.White;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(white.textureId);
        Rlgl.Begin(DrawMode.Triangles);
        for (int corner = 0; corner < 3; corner++)
        {
            Rlgl.TexCoord2f(white.origin.X, white.origin.Y);
            Rlgl.Vertex2f(0f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        fontRenderer.PrepareFirstDraw();
    }

    private void UseShader(ShaderKind shader, bool force = false)
    {
        if (shader == currentShader && !force)
        {
            return;
        }

        if (currentShader == ShaderKind.Distortion)
        {
            EndShaderMode();
        }

        if (shader == ShaderKind.Invert)
        {
            // src * (1 - dst) + dst * (1 - src): the negative where the source is white.
            Rlgl.SetBlendFactors(GlOneMinusDstColor, GlOneMinusSrcColor, GlFuncAdd);
            Rlgl.SetBlendMode(BlendMode.Custom);
        }
        else
        {
            Rlgl.SetBlendMode(shader == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
        }

        if (shader == ShaderKind.Distortion)
        {
            BeginShaderMode(distortion.shader);
            distortion.SetView(ViewPixels());
        }

        currentShader = shader;
    }

    /// <summary>
    /// Scissors to a view rectangle within the view, in whole window units (raylib scales them to framebuffer
    /// pixels); null scissors to the view. Changing the scissor flushes the batch drawn so far.
    /// </summary>
    private void ScissorTo(EngineRect? viewRect)
    {
        var whole = new EngineRect(0f, 0f, view.width, view.height);
        EngineRect r = viewRect is { } clip ? whole.Intersection(clip) : whole;
        int left = (int)MathF.Round(r.xMin + view.offset.X);
        int top = (int)MathF.Round(r.yMin + view.offset.Y);
        int right = (int)MathF.Round(r.xMax + view.offset.X);
        int bottom = (int)MathF.Round(r.yMax + view.offset.Y);
        BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Framebuffer pixels per window unit: above 1 on a high-density display.</summary>
    private static float RenderScale() => GetRenderWidth() / (float)GetScreenWidth();

    /// <summary>The view's rectangle in framebuffer pixels, counted from the bottom as OpenGL does.</summary>
    private PixelRect ViewPixels()
    {
        float k = RenderScale();
        (Vector2 position, Vector2 size) = view.windowRect;
        int x = (int)MathF.Round(position.X * k);
        int top = (int)MathF.Round(position.Y * k);
        int width = (int)MathF.Round(size.X * k);
        int height = (int)MathF.Round(size.Y * k);
        return new PixelRect(x, GetRenderHeight() - top - height, width, height);
    }

    private void FillView(EngineColor color)
    {
        Span<Vertex2D> quad =
        [
            new(Vector2.Zero, Vector2.Zero, color),
            new(new Vector2(0f, view.height), Vector2.Zero, color),
            new(new Vector2(view.width, view.height), Vector2.Zero, color),
            new(Vector2.Zero, Vector2.Zero, color),
            new(new Vector2(view.width, view.height), Vector2.Zero, color),
            new(new Vector2(view.width, 0f), Vector2.Zero, color),
        ];
        DrawTriangles(quad, null, ShaderKind.Default);
    }

    private UploadedTexture Upload(EngineTexture texture)
    {
        if (texture.deviceHandle is UploadedTexture existing && existing.owner == this)
        {
            return existing;
        }

        byte[] made = texture.Rasterise(UploadPreparation, out bool prepared);
        if (!prepared)
        {
            CheckLength(texture, made);
        }

        UploadedTexture handle;
        if (TextureAtlas.Fits(texture))
        {
            handle = new UploadedTexture(prepared ? atlas.AddCell(texture, made) : atlas.Add(texture, made), this);
        }
        else
        {
            handle = UploadAlone(texture, prepared ? made : MipChain.Build(made, texture.width, texture.height, out _));
        }

        texture.deviceHandle = handle;
        uploaded.Add(texture);
        return handle;
    }

    private static byte[] PrepareUpload(EngineTexture texture, byte[] pixels)
    {
        CheckLength(texture, pixels);
        return TextureAtlas.Fits(texture) ? TextureAtlas.LayOutCell(texture, pixels) : MipChain.Build(pixels, texture.width, texture.height, out _);
    }

    private static void CheckLength(EngineTexture texture, byte[] pixels)
    {
        if (pixels.Length != texture.width * texture.height * 4)
        {
            throw new InvalidOperationException($"Texture {texture.name} produced {pixels.Length} bytes for {texture.width} x {texture.height} pixels.");
        }
    }

    /// <summary>
    /// A picture too large for the atlas gets a texture of its own, with its mipmap chain, its levels allocated at
    /// once and then written one by one.
    /// </summary>
    private UploadedTexture UploadAlone(EngineTexture texture, byte[] chain)
    {
        MipChain.Length(texture.width, texture.height, out int levels);
        uint id = GlTextures.CreateMipmapped(texture.width, texture.height, levels);
        for (int level = 0, offset = 0; level < levels; level++)
        {
            int width = Math.Max(1, texture.width >> level), height = Math.Max(1, texture.height >> level);
            GlTextures.Write(id, level, 0, 0, width, height, chain.AsSpan(offset, width * height * 4));
            offset += width * height * 4;
        }

        var gpu = new Raylib_cs.Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new UploadedTexture(new AtlasRegion(gpu.Id, Vector2.Zero, Vector2.One), this, gpu);
    }

    /// <summary>Reads back the view's part of the window (at its pixel size) and writes it as PNG.</summary>
    private void SaveView(string path)
    {
        // The read-back sees only what rlgl has sent to the GPU so far.
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            float pixelsPerUnit = image.Width / (float)GetScreenWidth();
            (Vector2 position, Vector2 size) = view.windowRect;
            var crop = new Rectangle(
                MathF.Round(position.X * pixelsPerUnit),
                MathF.Round(position.Y * pixelsPerUnit),
                MathF.Round(size.X * pixelsPerUnit),
                MathF.Round(size.Y * pixelsPerUnit));
            ImageCrop(ref image, crop);
            if (!ExportImage(image, path))
            {
                throw new IOException($"Could not write the screenshot to {path}.");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
