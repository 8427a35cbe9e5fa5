/*
 * Replays one RecordedFrame through rlgl as a yardstick for the game's own rendering. The
 * constructor does the costly work once: it packs the textures on a sheet, converts the vertices
 * into parallel arrays and compiles the distortion program. Render then walks the steps in order,
 * where Use switches blend and program, Submit sends vertices, and Scissor and Grab act between
 * them. The field current ties these together, so it has to match the state last set in rlgl. The
 * window must be open from construction until Dispose.
 */
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Zorvik.Engine.Raylib.Graphics;
using Zorvik.Engine.Raylib.Typography;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineColor = Zorvik.Engine.Mathematics.Color;
using EngineRect = Zorvik.Engine.Mathematics.Rect;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// A recorded frame drawn again the way a hand-written Raylib-cs program would draw the same geometry: its pictures
/// on one sheet, every vertex prepared beforehand (view position, sheet coordinate, colour bytes), and each call
/// sent straight through rlgl in the recorded order with the same blends, scissors, grabs and distortion program.
/// Texts go through the backend's distance-field renderer, which is itself plain rlgl quads.
/// </summary>
public sealed unsafe class ReferenceRenderer : IDisposable
{
    // OpenGL framebuffer targets, the colour buffer bit and the inverting blend's factors and equation.
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const uint GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;
    private const int GlOneMinusSrcColor = 0x0301;
    private const int GlOneMinusDstColor = 0x0307;
    private const int GlFuncAdd = 0x8006;
    /// <summary>
    /// A multiple of three, so a chunk boundary never cuts a triangle in two.
    /// </summary>
    private const int ChunkVertices = 3 * 2048;

    private readonly RecordedFrame frame;
    private readonly ReferenceSheet sheet;
    private readonly Vector2[] positions;
    private readonly Vector2[] uvs;
    private readonly Color[] colors;
    private readonly SdfFontRenderer text = new();
    private readonly Shader distortion;
    private readonly int viewOriginLocation;
    private readonly int viewSizeLocation;
    private readonly int fullOffsetLocation;
    /// <summary>
    /// Filled by Grab on the first use of a name, at the view's pixel size at that moment, and kept
    /// from one Render to the next until Dispose.
    /// </summary>
    private readonly Dictionary<string, (RenderTexture2D target, int location)> grabs = [];
    private ShaderKind current;

    public ReferenceRenderer(RecordedFrame frame)
    {
        this.frame = frame;
        sheet = new ReferenceSheet(frame.steps.Where(s => s.kind == RecordedStepKind.Triangles && s.texture is not null).Select(s => s.texture!));
        positions = new Vector2[frame.vertices.Count];
        uvs = new Vector2[frame.vertices.Count];
        colors = new Color[frame.vertices.Count];
        // The arrays keep the indices of frame.vertices, so a step's first and count address them
        // directly in Submit.
        foreach (RecordedStep step in frame.steps.Where(s => s.kind == RecordedStepKind.Triangles))
        {
            for (int i = step.first; i < step.first + step.count; i++)
            {
                Vertex2D v = frame.vertices[i];
                positions[i] = v.position;
                uvs[i] = sheet.Map(step.texture, v.uv);
                colors[i] = ToColor(v.color);
            }
        }

        using Stream source = typeof(RaylibGraphicsDevice).Assembly.GetManifestResourceStream("Zorvik.Engine.Raylib.Graphics.Distortion.fs")!;
        // The native loader reads a C string, hence the closing zero byte; the null passed for the
        // vertex program selects raylib's default one.
        byte[] program = Encoding.UTF8.GetBytes(new StreamReader(source).ReadToEnd() + "\0");
        fixed (byte* fragment = program)
            distortion = LoadShaderFromMemory(null, (sbyte*)fragment);
        viewOriginLocation = GetShaderLocation(distortion, "viewOrigin");
        viewSizeLocation = GetShaderLocation(distortion, "viewSize");
        fullOffsetLocation = GetShaderLocation(distortion, "fullOffset");
    }

    /// <summary>Draws the frame; returns the thread's CPU milliseconds until its last draw had gone to the GPU.</summary>
    public double Render(string? screenshotPath = null)
    {
        double start = ThreadCpuClock.NowMilliseconds();
        var view = ViewTransform.Fit(GetScreenWidth(), GetScreenHeight());
        BeginDrawing();
        // Cleared before the scissor is set, so the area round the view turns black too; the
        // recorded clear colour is then painted as a rectangle over the view only.
        ClearBackground(Color.Black);
        // The camera only shifts by the view's offset at zoom 1, so the prepared positions go out
        // unchanged. Scissor rectangles ignore the camera, which is why Scissor adds the offset
        // itself.
        BeginMode2D(new Camera2D(view.offset, Vector2.Zero, 0f, 1f));
        Rlgl.DisableBackfaceCulling();
        Scissor(view, null);
        // Set directly together with the blend mode: current may already be Default from the last
        // Render while other drawing has changed the blend since, and Use would then return early.
        current = ShaderKind.Default;
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawRectangle(0, 0, view.width, view.height, ToColor(frame.clearColor));
        foreach (RecordedStep step in frame.steps)
        {
            switch (step.kind)
            {
                // Distortion triangles are passed over as long as no grab has made a texture for
                // the program to read.
                case RecordedStepKind.Triangles when step.shader != ShaderKind.Distortion || grabs.Count > 0:
                    Use(step.shader, view);
                    Submit(step.first, step.count);
                    break;
                case RecordedStepKind.Glyphs:
                    Use(ShaderKind.Default, view);
                    text.Draw(step.font!, step.glyphs, step.toView);
                    break;
                case RecordedStepKind.Scissor:
                    Scissor(view, step.scissor);
                    break;
                case RecordedStepKind.Grab:
                    Grab(step.name!, view);
                    break;
            }
        }

        Use(ShaderKind.Default, view);
        // rlgl holds vertices back in a batch; without this flush the last ones would go out in
        // EndDrawing, after the clock is read. It also completes the picture that Save reads back,
        // whose cost stays outside the measured time.
        Rlgl.DrawRenderBatchActive();
        double cpu = ThreadCpuClock.NowMilliseconds() - start;
        if (screenshotPath is not null)
        {
            Save(view, screenshotPath);
        }

        EndScissorMode();
        EndMode2D();
        EndDrawing();
        return cpu;
    }

    public void Dispose()
    {
        foreach ((RenderTexture2D target, _) in grabs.Values)
        {
            UnloadRenderTexture(target);
        }

        UnloadShader(distortion);
        text.Dispose();
        sheet.Dispose();
    }

    private static Color ToColor(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 127.5 + 0.5 = 128, and 1 gives
    /// 255.5, cut to 255. The clamp keeps out-of-range components from wrapping.
    /// </summary>
    private static byte ToByte(float component) => (byte)(Math.Clamp(component, 0f, 1f) * 255f + 0.5f);

    [DllImport(NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>The view's rectangle in framebuffer pixels, counted from the bottom.</summary>
    private static (int x, int y, int width, int height) Pixels(ViewTransform view)
    {
        // Framebuffer pixels per screen unit. With a 960-unit screen on 1920 pixels k is 2, so a
        // view 900 high and 30 from the top has top 60 and height 1800, and y is 1920 - 60 - 1800
        // = 60.
        float k = GetRenderWidth() / (float)GetScreenWidth();
        int x = (int)MathF.Round(view.offset.X * k), top = (int)MathF.Round(view.offset.Y * k);
        int width = (int)MathF.Round(view.width * k), height = (int)MathF.Round(view.height * k);
        return (x, GetRenderHeight() - top - height, width, height);
    }

    private void Use(ShaderKind shader, ViewTransform view)
    {
        // Changing the blend or program makes rlgl draw its pending batch, so staying put lets
        // neighbouring steps of one kind share a draw call.
        if (shader == current)
        {
            return;
        }

        if (current == ShaderKind.Distortion)
        {
            EndShaderMode();
        }

        if (shader == ShaderKind.Invert)
        {
            // The factors must be in place before Custom mode applies them. The result is source *
            // (1 - target) + target * (1 - source): white over 0.2 gives 0.8, and black leaves the
            // target as it was.
            Rlgl.SetBlendFactors(GlOneMinusDstColor, GlOneMinusSrcColor, GlFuncAdd);
            Rlgl.SetBlendMode(BlendMode.Custom);
        }
        else
        {
            Rlgl.SetBlendMode(shader == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
        }

        if (shader == ShaderKind.Distortion)
        {
            BeginShaderMode(distortion);
            (int x, int y, int width, int height) = Pixels(view);
            // Worked out again at each switch to this program, in framebuffer pixels counted from
            // the bottom, so the values follow the window's current size.
            SetShaderValue(distortion, viewOriginLocation, new Vector2(x, y), ShaderUniformDataType.Vec2);
            SetShaderValue(distortion, viewSizeLocation, new Vector2(width, height), ShaderUniformDataType.Vec2);
            SetShaderValue(distortion, fullOffsetLocation, IGraphicsDevice.DistortionFullOffsetShare * width, ShaderUniformDataType.Float);
        }

        current = shader;
    }

    /// <summary>
    /// Sends a range in chunks: 15000 vertices go as 6144, 6144 and 2712. Use must have run first,
    /// since current decides whether the grabs are bound.
    /// </summary>
    private void Submit(int first, int count)
    {
        for (int start = first, end = first + count; start < end; start += ChunkVertices)
        {
            int stop = Math.Min(end, start + ChunkVertices);
            // Draws the pending batch now if this chunk would not fit, rather than partway through
            // its triangles.
            Rlgl.CheckRenderBatchLimit(stop - start);
            Rlgl.SetTexture(sheet.texture.Id);
            Rlgl.Begin(DrawMode.Triangles);
            // Needed again after Begin, which falls back to rlgl's default texture when it changes
            // the draw mode.
            Rlgl.SetTexture(sheet.texture.Id);
            if (current == ShaderKind.Distortion)
            {
                // Bound for the batch that draws these triangles; rlgl forgets extra textures after each batch.
                foreach ((RenderTexture2D target, int location) in grabs.Values)
                {
                    SetShaderValueTexture(distortion, location, target.Texture);
                }
            }

            Color last = default;
            for (int i = start; i < stop; i++)
            {
                Color c = colors[i];
                // The first vertex of a chunk sends its colour regardless, because last starts as
                // all zeros and could equal it while rlgl still holds another colour.
                if (i == start || c.R != last.R || c.G != last.G || c.B != last.B || c.A != last.A)
                {
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    last = c;
                }

                // Colour and texture coordinate come before the position, as Vertex2f stores the
                // vertex with the values current at that moment.
                Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
                Rlgl.Vertex2f(positions[i].X, positions[i].Y);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A null rectangle means the whole view, and others are cut to it. Edges are rounded rather
    /// than sizes, so touching rectangles still meet: 10.4 to 20.6 at offset 0 becomes 10 to 21,
    /// width 11.
    /// </summary>
    private static void Scissor(ViewTransform view, EngineRect? viewRect)
    {
        var whole = new EngineRect(0f, 0f, view.width, view.height);
        EngineRect r = viewRect is { } clip ? whole.Intersection(clip) : whole;
        int left = (int)MathF.Round(r.xMin + view.offset.X), top = (int)MathF.Round(r.yMin + view.offset.Y);
        int right = (int)MathF.Round(r.xMax + view.offset.X), bottom = (int)MathF.Round(r.yMax + view.offset.Y);
        BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void Grab(string name, ViewTransform view)
    {
        // Everything recorded before the grab has to be in the framebuffer before it is copied.
        Rlgl.DrawRenderBatchActive();
        (int x, int y, int width, int height) = Pixels(view);
        if (!grabs.TryGetValue(name, out (RenderTexture2D target, int location) grab))
        {
            grab = (LoadRenderTexture(width, height), GetShaderLocation(distortion, name));
            SetTextureWrap(grab.target.Texture, TextureWrap.Clamp);
            SetTextureFilter(grab.target.Texture, TextureFilter.Bilinear);
            grabs[name] = grab;
        }

        // A blit is clipped by the scissor test, so a recorded scissor would leave part of the
        // copy unwritten. Its rectangle survives the switch and applies again once the test is
        // back on.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, grab.target.Id);
        // Takes opposite corners, not sizes, and both rectangles are equally large, so pixels copy
        // one to one.
        BlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        Rlgl.EnableScissorTest();
    }

    private static void Save(ViewTransform view, string path)
    {
        Image image = LoadImageFromScreen();
        // The image is in framebuffer pixels with its top row first, so the view's offset only
        // needs scaling, without the flip made in Pixels.
        float k = image.Width / (float)GetScreenWidth();
        ImageCrop(ref image, new Rectangle(MathF.Round(view.offset.X * k), MathF.Round(view.offset.Y * k), MathF.Round(view.width * k), MathF.Round(view.height * k)));
        ExportImage(image, path);
        UnloadImage(image);
    }
}
