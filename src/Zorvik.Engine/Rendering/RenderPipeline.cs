using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>The frame's drawing: begins it in the main camera's background colour, runs the passes in order, ends it.</summary>
public sealed class RenderPipeline(IGraphicsDevice device, params IRenderPass[] passes) : IFrameRenderer
{
    private readonly IRenderPass[] passList = [.. passes];

    public IGraphicsDevice device { get; } = device;

    public IReadOnlyList<IRenderPass> passes => passList;

    public void Render(EngineRuntime runtime)
    {
        device.BeginFrame(RenderRegistry.For(runtime).main?.backgroundColor ?? Color.black);
        for (int i = 0; i < passList.Length; i++)
        {
            passList[i].Draw(device, runtime);
        }

        device.EndFrame();
    }
}
