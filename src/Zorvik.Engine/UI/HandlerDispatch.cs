using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;

namespace Zorvik.Engine.UI;

/// <summary>
/// Finds the objects that handle a pointer event and delivers it to every active, enabled handler on them. A failing
/// handler is logged and the others still run. Allocates nothing once its scratch list has grown.
/// </summary>
internal sealed class HandlerDispatch
{
    private static readonly ILogger Log = GameLog.For("Interface");

    // Handlers collected before calling any, so a handler that adds or removes components changes nothing mid-run;
    // each delivery uses the tail it added, so a delivery inside another one is safe.
    private readonly List<Component> scratch = [];

    /// <summary>The nearest object at or above <paramref name="from"/> with a handler of kind <typeparamref name="T"/>.</summary>
    public static GameObject? HandlerAtOrAbove<T>(GameObject? from) where T : class
    {
        for (Transform? t = from?.transform; t is not null; t = t.parent)
        {
            IReadOnlyList<Component> components = t.gameObject.componentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && CanReceive(components[i]))
                {
                    return t.gameObject;
                }
            }
        }

        return null;
    }

    /// <summary>Delivers to the handlers of kind <typeparamref name="T"/> on <paramref name="target"/>, if any.</summary>
    public void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> deliver, string what) where T : class
    {
        if (target is null)
        {
            return;
        }

        int start = scratch.Count;
        IReadOnlyList<Component> components = target.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && CanReceive(components[i]))
            {
                scratch.Add(components[i]);
            }
        }

        int end = scratch.Count;
        for (int i = start; i < end; i++)
        {
            // A handler earlier in the run may have switched this one off.
            if (CanReceive(scratch[i]))
            {
                try
                {
                    deliver((T)(object)scratch[i], data);
                }
                catch (Exception e)
                {
                    Log.LogError(e, "A {Event} handler of {Object} failed.", what, target.name);
                }
            }
        }

        scratch.RemoveRange(start, end - start);
    }

    /// <summary>Sends to the nearest object at or above <paramref name="from"/> that handles it, and returns that object.</summary>
    public GameObject? SendUpwards<T>(GameObject? from, PointerEventData data, Action<T, PointerEventData> deliver, string what) where T : class
    {
        GameObject? target = HandlerAtOrAbove<T>(from);
        Send(target, data, deliver, what);
        return target;
    }

    private static bool CanReceive(Component component) => component is Behaviour behaviour
        ? behaviour.isActiveAndEnabled
        : !component.isDestroyed && component.gameObject.activeInHierarchy;
}
