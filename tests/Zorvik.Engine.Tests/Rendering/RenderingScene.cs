using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Rendering;

/// <summary>A headless runtime drawing through the world pass into a recording device, with a main camera at rest.</summary>
public sealed class RenderingScene
{
    public RenderingScene(int seed = 0)
    {
        runtime = new EngineRuntime(new EngineOptions { seed = seed });
        runtime.renderer = new RenderPipeline(device, new WorldPass());
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -100f);
        camera = cameraObject.AddComponent<Camera>();
    }

    public EngineRuntime runtime { get; }

    public RecordingGraphicsDevice device { get; } = new();

    public Camera camera { get; }

    public static SpriteRenderer Sprite(string name, Color color, Vector3 position, float size = 10f)
    {
        var obj = new GameObject(name);
        obj.transform.position = position;
        obj.transform.localScale = new Vector3(size, size, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = ProceduralSprites.square;
        renderer.color = color;
        return renderer;
    }

    /// <summary>Runs a frame and returns the colours of the quads it drew, in order.</summary>
    public List<Color> Frame()
    {
        runtime.RunFrame();
        return device.QuadColors();
    }
}
