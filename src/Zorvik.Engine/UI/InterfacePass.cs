using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Draws the interface over the world: root canvases back to front, each element before its children and children
/// in order. Images go out as textured triangles in canvas units; texts go through the device's glyph call with
/// their own transform. Below a <see cref="RectMask2D"/> draws are scissored to the mask's rectangle (within the
/// masks above it); a branch whose clip is empty is skipped. An element with <see cref="InterfaceRenderers"/> draws
/// the world renderers below it before its children.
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
                context.Clip(null);
                DrawBranch(order[i].transform, 1f, null);
            }
        }

        context.Clip(null);
    }

    private void DrawBranch(Transform node, float alpha, Rect? clip)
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

        if (node.childCount == 0)
        {
            return;
        }

        Rect? inner = clip;
        if (node is RectTransform && obj.GetComponent<RectMask2D>() is { enabled: true } mask)
        {
            Rect own = mask.ViewRect();
            Rect clipped = clip is { } outer ? outer.Intersection(own) : own;
            if (clipped.width <= 0f || clipped.height <= 0f)
            {
                return;
            }

            inner = clipped;
        }

        if (obj.GetComponent<InterfaceRenderers>() is { enabled: true } hosted)
        {
            context.Clip(inner);
            hosted.Draw(context.batch, context.device, alpha);
        }

        for (int i = 0; i < node.childCount; i++)
        {
            context.Clip(inner);
            DrawBranch(node.GetChild(i), alpha, inner);
        }
    }
}
