using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>What graphics draw into: the device, set to map canvas units to view units, and a scratch vertex buffer.</summary>
internal sealed class InterfaceDrawContext
{
    /// <summary>Interface world positions (screen pixels, origin bottom left, y up) to view units (origin top left, y down).</summary>
    public static Matrix3x2 canvasToView => Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, Screen.height);

    private readonly Vertex2D[] scratch = new Vertex2D[ImageGeometry.maxVertices];

    private Rect? clip;

    public IGraphicsDevice device { get; private set; } = null!;

    /// <summary>Gathers the triangles of the world renderers the interface hosts; one interface unit is one pixel.</summary>
    public TriangleBatch batch { get; } = new();

    public void Begin(IGraphicsDevice target)
    {
        device = target;
        device.SetTransform(canvasToView);
        batch.Begin(target);
        clip = null;
    }

    /// <summary>Scissors the following draws to a rectangle in view units (null: the whole view), telling the device only of changes.</summary>
    public void Clip(Rect? viewRect)
    {
        if (viewRect != clip)
        {
            clip = viewRect;
            device.SetScissor(viewRect);
        }
    }

    /// <summary>Room for one graphic's vertices in canvas units, sent with <see cref="DrawScratch"/>.</summary>
    public Span<Vertex2D> Scratch(int count) => scratch.AsSpan(0, count);

    public void DrawScratch(int count, Texture2D? texture, ShaderKind shader) => device.DrawTriangles(scratch.AsSpan(0, count), texture, shader);
}
