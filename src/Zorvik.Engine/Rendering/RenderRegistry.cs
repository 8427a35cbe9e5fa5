using System.Runtime.CompilerServices;
using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// The cameras and renderers of one runtime that are active and enabled. Components join on enable and leave on
/// disable, so drawing never walks the scene.
/// </summary>
internal sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, RenderRegistry> ByRuntime = [];
    private static readonly Comparison<Camera> ByDepth = static (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.registrationSerial.CompareTo(b.registrationSerial);

    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> camerasInEnableOrder = [];
    private readonly List<Camera> camerasByDepth = [];
    private bool depthOrderStale;
    private long nextSerial;

    public static RenderRegistry Current => For(EngineRuntime.Current);

    public IReadOnlyList<Renderer> activeRenderers => renderers;

    /// <summary>Active cameras in drawing order: by depth, then by the order they were enabled.</summary>
    public IReadOnlyList<Camera> camerasInDepthOrder
    {
        get
        {
            if (depthOrderStale)
            {
                camerasByDepth.Sort(ByDepth);
                depthOrderStale = false;
            }

            return camerasByDepth;
        }
    }

    /// <summary>The first active, enabled camera tagged "MainCamera", in the order the cameras were enabled.</summary>
    public Camera? main
    {
        get
        {
            for (int i = 0; i < camerasInEnableOrder.Count; i++)
            {
                if (camerasInEnableOrder[i].CompareTag(Camera.MainCameraTag))
                {
                    return camerasInEnableOrder[i];
                }
            }

            return null;
        }
    }

    public static RenderRegistry For(EngineRuntime runtime) => ByRuntime.GetValue(runtime, static _ => new RenderRegistry());

    public void Add(Renderer renderer)
    {
        if (renderer.registry is not null)
        {
            return;
        }

        renderer.registry = this;
        renderer.registryIndex = renderers.Count;
        renderer.registrationSerial = nextSerial++;
        renderers.Add(renderer);
    }

    /// <summary>Swaps the last renderer into the gap; drawing order never depends on list order.</summary>
    public void Remove(Renderer renderer)
    {
        if (renderer.registry != this)
        {
            return;
        }

        int index = renderer.registryIndex;
        int last = renderers.Count - 1;
        Renderer moved = renderers[last];
        renderers[index] = moved;
        moved.registryIndex = index;
        renderers.RemoveAt(last);
        renderer.registry = null;
        renderer.registryIndex = -1;
    }

    public void Add(Camera camera)
    {
        if (camera.registry is not null)
        {
            return;
        }

        camera.registry = this;
        camera.registrationSerial = nextSerial++;
        camerasInEnableOrder.Add(camera);
        camerasByDepth.Add(camera);
        depthOrderStale = true;
    }

    public void Remove(Camera camera)
    {
        if (camera.registry != this)
        {
            return;
        }

        camerasInEnableOrder.Remove(camera);
        camerasByDepth.Remove(camera);
        camera.registry = null;
    }

    public void OnDepthChanged() => depthOrderStale = true;
}
