using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Logging;

namespace Zorvik.Engine.UI;

/// <summary>
/// Routes touches to the interface once per frame, right after input is polled: a touch that begins over a button
/// presses it, and ending over the same button clicks it. A touch lands on the frontmost raycast-target graphic
/// under it (canvases by drawing order, then hierarchy order), and goes to the nearest active button at or above
/// that graphic; a graphic without a button swallows it.
/// </summary>
public sealed class EventSystem
{
    private static readonly ILogger Log = GameLog.For("Interface");

    private readonly List<PointerPress> presses = [];
    private IReadOnlyList<Touch> touches = [];

    public static EventSystem current => EngineRuntime.Current.eventSystem;

    internal CanvasRegistry canvases { get; } = new();

    /// <summary>
    /// True when the touch of finger <paramref name="fingerId"/> in this frame lies over a raycast-target graphic
    /// of an active canvas (outside canvas groups that let touches through); false when there is no such touch.
    /// </summary>
    public bool IsPointerOverGameObject(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId == fingerId)
            {
                return Raycast(touches[i].position) is not null;
            }
        }

        return false;
    }

    /// <summary>The frontmost raycast-target graphic at a point in canvas units, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        IReadOnlyList<Canvas> order = canvases.drawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].isRootCanvas && HitIn(order[i].transform, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    internal bool IsHeldDown(Button button)
    {
        foreach (PointerPress press in presses)
        {
            if (press.button == button && press.inside)
            {
                return true;
            }
        }

        return false;
    }

    internal void Process(IReadOnlyList<Touch> frameTouches)
    {
        touches = frameTouches;
        for (int i = 0; i < frameTouches.Count; i++)
        {
            Touch touch = frameTouches[i];
            int index = IndexOfPress(touch.fingerId);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Button? pressed = ButtonAt(touch.position);
                    var press = new PointerPress(touch.fingerId, pressed, pressed is not null);
                    if (index >= 0)
                    {
                        presses[index] = press;
                    }
                    else
                    {
                        presses.Add(press);
                    }

                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when index >= 0:
                    presses[index] = presses[index] with { inside = presses[index].button is { } held && ButtonAt(touch.position) == held };
                    break;
                case TouchPhase.Ended when index >= 0:
                    Button? target = presses[index].button;
                    presses.RemoveAt(index);
                    if (target is not null && ButtonAt(touch.position) == target)
                    {
                        Click(target);
                    }

                    break;
                case TouchPhase.Canceled when index >= 0:
                    presses.RemoveAt(index);
                    break;
            }
        }
    }

    private int IndexOfPress(int finger)
    {
        for (int i = 0; i < presses.Count; i++)
        {
            if (presses[i].finger == finger)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Click(Button button)
    {
        if (!button.isActiveAndEnabled || !button.IsInteractable())
        {
            return;
        }

        try
        {
            button.onClick.Invoke();
        }
        catch (Exception e)
        {
            Log.LogError(e, "A click handler of {Object} failed.", button.gameObject.name);
        }
    }

    private Button? ButtonAt(Vector2 point)
    {
        for (Transform? t = Raycast(point)?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Button>() is { isActiveAndEnabled: true } button)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Searches a branch front to back: later children draw over earlier ones and over their parent.</summary>
    private static Graphic? HitIn(Transform node, Vector2 point)
    {
        GameObject obj = node.gameObject;
        if (!obj.activeSelf || obj.GetComponent<CanvasGroup>() is { enabled: true, blocksRaycasts: false })
        {
            return null;
        }

        var rect = node as RectTransform;
        rect?.Sync();
        bool clipped = rect is not null && RectMask2D.ClipsAway(obj, point);
        for (int i = node.childCount - 1; !clipped && i >= 0; i--)
        {
            if (HitIn(node.GetChild(i), point) is { } hit)
            {
                return hit;
            }
        }

        return rect is not null && obj.GetComponent<Graphic>() is { enabled: true, raycastTarget: true } graphic && rect.ContainsSyncedWorldPoint(point)
            ? graphic
            : null;
    }
}
