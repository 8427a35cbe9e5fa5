using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>The draw stage of the frame: turns the scene into draw calls on a device.</summary>
public interface IFrameRenderer
{
    void Render(EngineRuntime runtime);
}
