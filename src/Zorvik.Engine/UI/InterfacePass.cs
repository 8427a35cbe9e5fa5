using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Draws the interface over the world: root canvases back to front, each element before its children and children
/// in order. Images go out as textured triangles in canvas units; texts go through the device's glyph call with
/// their own transform.
/// </summary>
public sealed class InterfacePass : IRenderPass
{
    private readonly InterfaceDrawContext context = new();

    public void Draw(IGraphicsDevice device, EngineRuntime runtime)
    {
        context.Begin(device);
        IReadOnlyList<Canvas> order = runtime.eventSystem.canvases.drawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i].isRootCanvas)
            {
                DrawBranch(order[i].transform, 1f);
            }
        }
    }

    private void DrawBranch(Transform node, float alpha)
    {
        GameObject obj = node.gameObject;
        if (!obj.activeSelf)
        {
            return;
        }

        if (obj.GetComponent<CanvasGroup>() is { enabled: true } group)
        {
            alpha *= group.alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (node is RectTransform rect)
        {
            rect.Sync();
            if (obj.GetComponent<Graphic>() is { enabled: true } graphic)
            {
                graphic.Draw(context, alpha);
            }
        }

        for (int i = 0; i < node.childCount; i++)
        {
            DrawBranch(node.GetChild(i), alpha);
        }
    }
}
