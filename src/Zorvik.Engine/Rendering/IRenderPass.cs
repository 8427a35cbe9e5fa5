using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>One layer of the picture (the world through the cameras, then the interface), drawn in order.</summary>
public interface IRenderPass
{
    void Draw(IGraphicsDevice device, EngineRuntime runtime);
}
