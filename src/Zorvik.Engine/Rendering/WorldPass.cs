using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Draws the world through every active camera in depth order. Each camera draws the renderers whose object
/// layer is on its culling mask, back to front (<see cref="DrawItem"/>). A camera that clears paints its
/// background first, except the main camera when it draws first: the frame was begun in its colour. Renderers the
/// interface hosts (<see cref="UI.InterfaceRenderers"/>) are left to it. After its
/// draws a camera raises <see cref="Camera.onPostRender"/>.
/// </summary>
public sealed class WorldPass : IRenderPass
{
    private readonly TriangleBatch batch = new();
    private DrawItem[] items = new DrawItem[256];

    public void Draw(IGraphicsDevice device, EngineRuntime runtime)
    {
        RenderRegistry registry = RenderRegistry.For(runtime);
        IReadOnlyList<Camera> cameras = registry.camerasInDepthOrder;
        Camera? main = registry.main;
        batch.Begin(device);
        for (int c = 0; c < cameras.Count; c++)
        {
            Camera camera = cameras[c];
            if (camera.clearFlags == CameraClearFlags.SolidColor && (c > 0 || camera != main))
            {
                Clear(device, camera);
            }

            device.SetTransform(camera.worldToViewMatrix);
            batch.worldUnitsPerPixel = 1f / camera.pixelsPerUnit;
            int count = Collect(registry.activeRenderers, camera.cullingMask);
            Span<DrawItem> list = items.AsSpan(0, count);
            list.Sort();
            foreach (DrawItem item in list)
            {
                item.renderer.Draw(batch);
            }

            batch.Flush();
            list.Clear();
            camera.RaisePostRender(device);
        }
    }

    private int Collect(IReadOnlyList<Renderer> renderers, int cullingMask)
    {
        if (items.Length < renderers.Count)
        {
            items = new DrawItem[Math.Max(renderers.Count, items.Length * 2)];
        }

        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if ((cullingMask & (1 << r.gameObject.layer)) != 0 && !r.isHosted)
            {
                items[count++] = new DrawItem(r.sortingLayerValue, r.sortingOrder, r.transform.worldDepth, r.registrationSerial, r);
            }
        }

        return count;
    }

    private void Clear(IGraphicsDevice device, Camera camera)
    {
        device.SetTransform(Matrix3x2.Identity);
        batch.AddQuad(
            new Vector2(0f, Screen.height),
            new Vector2(Screen.width, Screen.height),
            new Vector2(Screen.width, 0f),
            Vector2.Zero,
            camera.backgroundColor,
            null,
            ShaderKind.Default);
        batch.Flush();
    }
}
