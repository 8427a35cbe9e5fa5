using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Puts world renderers into the interface: the renderers on the objects below this one are drawn by the interface
/// pass at this element's place in the interface (after its own graphic, before its children), clipped by the
/// masks above and faded with the groups above, back to front as cameras draw them; no camera draws them. Their positions are interface world
/// units, so sprites, particles and lines follow the canvas and the elements they hang under. A renderer counts as
/// hosted from the moment it is enabled under a host.
/// </summary>
public sealed class InterfaceRenderers : Behaviour
{
    private readonly List<Renderer> found = [];
    private DrawItem[] items = new DrawItem[16];

    /// <summary>
    /// When set, the picture drawn so far is grabbed into this global texture before the renderers draw, so
    /// distortion draws among them bend the interface behind them.
    /// </summary>
    public string? grabTextureName { get; set; }

    internal void Draw(TriangleBatch batch, IGraphicsDevice device, float alpha)
    {
        if (grabTextureName is not null)
        {
            device.GrabFrame(grabTextureName);
        }

        found.Clear();
        gameObject.GetComponentsInChildren(found);
        if (items.Length < found.Count)
        {
            items = new DrawItem[Math.Max(found.Count, items.Length * 2)];
        }

        int count = 0;
        foreach (Renderer r in found)
        {
            if (r.enabled && r.isHosted)
            {
                items[count++] = new DrawItem(r.sortingLayerValue, r.sortingOrder, r.transform.worldDepth, r.registrationSerial, r);
            }
        }

        Span<DrawItem> list = items.AsSpan(0, count);
        list.Sort();
        batch.alphaMultiplier = alpha;
        foreach (DrawItem item in list)
        {
            item.renderer.Draw(batch);
        }

        batch.Flush();
        batch.alphaMultiplier = 1f;
        list.Clear();
    }
}
