using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.InputSystem;

namespace Zorvik.Engine.UI;

/// <summary>
/// Routes pointers to the interface once per frame, right after input is polled. A pointer lands on the frontmost
/// raycast-target graphic under it (canvases by drawing order, then hierarchy order); a graphic without handlers
/// swallows it. Each event goes to the nearest object at or above that graphic with a handler for it:
/// <list type="bullet">
/// <item>enter and exit to every object whose branch the pointer comes over or leaves;</item>
/// <item>a press to the nearest down handler (else the nearest click handler), which also gets the up;</item>
/// <item>the drag events to the nearest drag handler, once the press has moved <see cref="dragThreshold"/> from
/// where it began; a press that became a drag does not click, and a pressed object other than the dragged one is
/// told the press is up (a button inside a scroll view lets the view drag);</item>
/// <item>a click when the press ends over the object that received it;</item>
/// <item>the mouse wheel to the nearest scroll handler under the mouse.</item>
/// </list>
/// Fingers hover only while down. While the input reports a mouse, finger 0 is its button: pointer 0 follows the
/// mouse with the button up too, so objects under it are hovered.
/// </summary>
public sealed class EventSystem
{
    private const int MousePointer = 0;

    private readonly List<PointerEventData> pointers = [];
    private readonly HandlerDispatch dispatch = new();
    private IReadOnlyList<Touch> touches = [];
    private bool mousePresent;

    public static EventSystem current => EngineRuntime.Current.eventSystem;

    /// <summary>How far (canvas units) a press moves before it drags: about 3 mm on a phone, 10 pixels in a small window.</summary>
    public float dragThreshold { get; set; } = 20f;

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

    /// <summary>True while a pointer that pressed <paramref name="obj"/> is down and over it.</summary>
    public bool IsPressed(GameObject obj)
    {
        foreach (PointerEventData pointer in pointers)
        {
            if (pointer.isDown && pointer.pointerPress == obj && pointer.hovered.Contains(obj))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True while a pointer is over <paramref name="obj"/> or something below it.</summary>
    public bool IsHovered(GameObject obj)
    {
        foreach (PointerEventData pointer in pointers)
        {
            if (pointer.hovered.Contains(obj))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="frameTouches">This frame's touches.</param>
    /// <param name="mousePosition">Where the mouse is (canvas units), or null without a mouse over the window.</param>
    /// <param name="scrollDelta">The wheel's turn since the last frame, in notches.</param>
    internal void Process(IReadOnlyList<Touch> frameTouches, Vector2? mousePosition = null, Vector2 scrollDelta = default)
    {
        touches = frameTouches;
        mousePresent = mousePosition.HasValue;
        for (int i = 0; i < frameTouches.Count; i++)
        {
            ProcessTouch(frameTouches[i]);
        }

        PointerEventData? mouse = Find(MousePointer);
        if (mousePosition is Vector2 at)
        {
            mouse ??= Add(MousePointer);
            if (!mouse.isDown)
            {
                MoveTo(mouse, at);
                Hover(mouse);
            }

            if (scrollDelta != Vector2.Zero)
            {
                mouse.scrollDelta = scrollDelta;
                dispatch.SendUpwards<IScrollHandler>(mouse.pointerEnter, mouse, static (h, e) => h.OnScroll(e), "scroll");
                mouse.scrollDelta = Vector2.Zero;
            }
        }
        else if (mouse is { isDown: false })
        {
            Leave(mouse);
        }
    }

    private void ProcessTouch(Touch touch)
    {
        PointerEventData? pointer = Find(touch.fingerId);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                pointer ??= Add(touch.fingerId);
                if (pointer.isDown)
                {
                    Release(pointer, click: false);
                }

                MoveTo(pointer, touch.position);
                pointer.delta = Vector2.Zero;
                Hover(pointer);
                Press(pointer);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when pointer is { isDown: true }:
                MoveTo(pointer, touch.position);
                Hover(pointer);
                if (pointer.delta != Vector2.Zero)
                {
                    Drag(pointer);
                }

                break;
            case TouchPhase.Ended or TouchPhase.Canceled when pointer is { isDown: true }:
                MoveTo(pointer, touch.position);
                Hover(pointer);
                Release(pointer, click: touch.phase == TouchPhase.Ended);
                if (!(mousePresent && pointer.pointerId == MousePointer))
                {
                    Leave(pointer);
                }

                break;
        }
    }

    private void Press(PointerEventData pointer)
    {
        pointer.isDown = true;
        pointer.pressPosition = pointer.position;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        pointer.useDragThreshold = true;
        GameObject? hit = pointer.pointerEnter;
        pointer.pointerPress = dispatch.SendUpwards<IPointerDownHandler>(hit, pointer, static (h, e) => h.OnPointerDown(e), "pointer down")
            ?? HandlerDispatch.HandlerAtOrAbove<IPointerClickHandler>(hit);
        pointer.pointerDrag = HandlerDispatch.HandlerAtOrAbove<IDragHandler>(hit);
        dispatch.Send<IInitializePotentialDragHandler>(pointer.pointerDrag, pointer, static (h, e) => h.OnInitializePotentialDrag(e), "potential drag");
    }

    private void Drag(PointerEventData pointer)
    {
        if (pointer.pointerDrag is not { } dragged)
        {
            return;
        }

        if (!pointer.dragging
            && (!pointer.useDragThreshold || Vector2.DistanceSquared(pointer.pressPosition, pointer.position) >= dragThreshold * dragThreshold))
        {
            pointer.dragging = true;
            pointer.eligibleForClick = false;
            dispatch.Send<IBeginDragHandler>(dragged, pointer, static (h, e) => h.OnBeginDrag(e), "begin drag");
            if (pointer.pointerPress is { } pressed && pressed != dragged)
            {
                pointer.pointerPress = null;
                dispatch.Send<IPointerUpHandler>(pressed, pointer, static (h, e) => h.OnPointerUp(e), "pointer up");
            }
        }

        if (pointer.dragging)
        {
            dispatch.Send<IDragHandler>(dragged, pointer, static (h, e) => h.OnDrag(e), "drag");
        }
    }

    private void Release(PointerEventData pointer, bool click)
    {
        GameObject? pressed = pointer.pointerPress;
        bool clicks = click && pointer.eligibleForClick && pressed is not null
            && HandlerDispatch.HandlerAtOrAbove<IPointerClickHandler>(pointer.pointerEnter) == pressed;
        pointer.isDown = false;
        dispatch.Send<IPointerUpHandler>(pressed, pointer, static (h, e) => h.OnPointerUp(e), "pointer up");
        if (clicks)
        {
            dispatch.Send<IPointerClickHandler>(pressed, pointer, static (h, e) => h.OnPointerClick(e), "click");
        }

        if (pointer.dragging)
        {
            dispatch.Send<IEndDragHandler>(pointer.pointerDrag, pointer, static (h, e) => h.OnEndDrag(e), "end drag");
        }

        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    private static void MoveTo(PointerEventData pointer, Vector2 position)
    {
        pointer.delta = position - pointer.position;
        pointer.position = position;
    }

    /// <summary>Tells the objects the pointer left, deepest first, then those it came over, deepest first.</summary>
    private void Hover(PointerEventData pointer)
    {
        GameObject? target = Raycast(pointer.position)?.gameObject;
        pointer.pointerEnter = target;
        List<GameObject> hovered = pointer.hovered;
        for (int i = 0; i < hovered.Count; i++)
        {
            GameObject left = hovered[i];
            if (!IsAtOrAbove(left, target))
            {
                hovered.RemoveAt(i--);
                dispatch.Send<IPointerExitHandler>(left, pointer, static (h, e) => h.OnPointerExit(e), "pointer exit");
            }
        }

        // What stays hovered lies above everything newly entered.
        int deeper = 0;
        for (Transform? t = target?.transform; t is not null; t = t.parent)
        {
            GameObject entered = t.gameObject;
            if (!hovered.Contains(entered))
            {
                hovered.Insert(deeper++, entered);
                dispatch.Send<IPointerEnterHandler>(entered, pointer, static (h, e) => h.OnPointerEnter(e), "pointer enter");
            }
        }
    }

    private void Leave(PointerEventData pointer)
    {
        List<GameObject> hovered = pointer.hovered;
        pointer.pointerEnter = null;
        while (hovered.Count > 0)
        {
            GameObject left = hovered[0];
            hovered.RemoveAt(0);
            dispatch.Send<IPointerExitHandler>(left, pointer, static (h, e) => h.OnPointerExit(e), "pointer exit");
        }
    }

    private static bool IsAtOrAbove(GameObject candidate, GameObject? node)
    {
        for (Transform? t = node?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == candidate)
            {
                return true;
            }
        }

        return false;
    }

    private PointerEventData? Find(int id)
    {
        foreach (PointerEventData pointer in pointers)
        {
            if (pointer.pointerId == id)
            {
                return pointer;
            }
        }

        return null;
    }

    private PointerEventData Add(int id)
    {
        var pointer = new PointerEventData(id);
        pointers.Add(pointer);
        return pointer;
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
