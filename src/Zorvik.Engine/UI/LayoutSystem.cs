using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// The active layout controllers of one runtime (layout groups and size fitters), run once a frame before drawing:
/// first every width, then every height (heights can depend on widths), each time from the top of the hierarchy
/// down so that a parent has its size before it places its children. On one object the fitter runs before the group.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly List<ILayoutController> controllers = [];
    private readonly List<ILayoutController> running = [];

    public void Add(ILayoutController controller) => controllers.Add(controller);

    public void Remove(ILayoutController controller) => controllers.Remove(controller);

    /// <summary>Lays out everything.</summary>
    public void Run() => Run(null);

    /// <summary>Lays out the controllers at or below <paramref name="root"/>, or all of them for null.</summary>
    public void Run(Transform? root)
    {
        if (controllers.Count == 0)
        {
            return;
        }

        // Parents can change at any time, so the order is taken again every run; there are only a few controllers.
        controllers.Sort(TopDown);

        running.Clear();
        foreach (ILayoutController controller in controllers)
        {
            if (root is null || IsAtOrBelow(controller.rectTransform, root))
            {
                running.Add(controller);
            }
        }

        for (int axis = 0; axis < 2; axis++)
        {
            foreach (ILayoutController controller in running)
            {
                controller.SetLayout(axis);
            }
        }
    }

    private static bool IsAtOrBelow(Transform node, Transform root)
    {
        for (Transform? t = node; t is not null; t = t.parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    private static int Depth(Transform node)
    {
        int depth = 0;
        for (Transform? t = node.parent; t is not null; t = t.parent)
        {
            depth++;
        }

        return depth;
    }

    private static int TopDown(ILayoutController a, ILayoutController b)
    {
        int byDepth = Depth(a.rectTransform).CompareTo(Depth(b.rectTransform));
        return byDepth != 0 ? byDepth : a.order.CompareTo(b.order);
    }
}
