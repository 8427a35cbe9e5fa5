using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>What graphics draw into: the device, a batch of triangles in canvas units, and the canvas-to-view map.</summary>
internal sealed class InterfaceDrawContext
{
    /// <summary>Canvas units (origin bottom left, y up) to view units (origin top left, y down).</summary>
    public static readonly Matrix3x2 canvasToView = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, Screen.height);

    public readonly TriangleBatch batch = new();

    public IGraphicsDevice device { get; private set; } = null!;

    public void Begin(IGraphicsDevice target)
    {
        device = target;
        device.SetTransform(canvasToView);
        batch.Begin(target);
    }
}
