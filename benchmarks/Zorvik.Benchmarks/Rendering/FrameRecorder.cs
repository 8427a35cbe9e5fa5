using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using EngineColor = Zorvik.Engine.Mathematics.Color;
using EngineRect = Zorvik.Engine.Mathematics.Rect;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// Passes every call on to the window's device. While <see cref="recording"/> is set it also keeps the calls, with
/// the vertices mapped into view units; at the end of each frame it sends what rlgl still holds to the GPU and
/// notes the thread's CPU time then, before the buffers are swapped, so a frame's submission can be timed.
/// </summary>
public sealed class FrameRecorder(IGraphicsDevice inner) : IGraphicsDevice
{
    private Matrix3x2 toView = Matrix3x2.Identity;

    public RecordedFrame? recording { get; set; }

    /// <summary>The thread's CPU time, in milliseconds, when the last frame's draws had all gone to the GPU.</summary>
    public double submittedAt { get; private set; }

    public void BeginFrame(EngineColor clearColor)
    {
        if (recording is not null)
        {
            recording.clearColor = clearColor;
        }

        inner.BeginFrame(clearColor);
    }

    public void SetTransform(in Matrix3x2 matrix)
    {
        toView = matrix;
        inner.SetTransform(matrix);
    }

    public void SetScissor(EngineRect? viewRect)
    {
        recording?.steps.Add(new RecordedStep(RecordedStepKind.Scissor, scissor: viewRect));
        inner.SetScissor(viewRect);
    }

    public void DrawTriangles(ReadOnlySpan<Vertex2D> vertices, Texture2D? texture, ShaderKind shader)
    {
        if (recording is not null)
        {
            int first = recording.vertices.Count;
            foreach (Vertex2D v in vertices)
            {
                recording.vertices.Add(v with { position = Vector2.Transform(v.position, toView) });
            }

            recording.steps.Add(new RecordedStep(RecordedStepKind.Triangles, first, vertices.Length, texture, shader));
        }

        inner.DrawTriangles(vertices, texture, shader);
    }

    public void DrawGlyphs(FontFace font, ReadOnlySpan<GlyphInstance> glyphs)
    {
        recording?.steps.Add(new RecordedStep(RecordedStepKind.Glyphs, font: font, glyphs: glyphs.ToArray(), toView: toView));
        inner.DrawGlyphs(font, glyphs);
    }

    public void GrabFrame(string globalTextureName)
    {
        recording?.steps.Add(new RecordedStep(RecordedStepKind.Grab, name: globalTextureName));
        inner.GrabFrame(globalTextureName);
    }

    public void EndFrame()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        submittedAt = ThreadCpuClock.NowMilliseconds();
        inner.EndFrame();
    }
}
