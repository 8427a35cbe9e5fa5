using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.UI;

/// <summary>
/// A value from <see cref="minValue"/> to <see cref="maxValue"/> (rounded with <see cref="wholeNumbers"/>) shown
/// by a fill and a handle along a track. The fill rectangle spans its parent from the start of the track to the
/// value, the handle rectangle sits at the value across its whole parent; their size deltas give their thickness.
/// A press on the track jumps the value there; a press on the handle keeps where it was taken; dragging moves the
/// value with the pointer from the first move. A whole-numbers slider from 0 to 1 is a two-position switch: a
/// click handler on the slider's own object receives the clicks that are not drags, and an end-drag handler there
/// the end of each drag.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler
{
    private RectTransform? fill;
    private RectTransform? handle;
    private SliderDirection directionValue;
    private float min;
    private float max = 1f;
    private bool whole;
    private float current;

    // Where in the handle the press took it, so the handle does not jump under the pointer.
    private Vector2 grip;

    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            ShowValue();
        }
    }

    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    public SliderDirection direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            ShowValue();
        }
    }

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, notify: true);
            ShowValue();
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
            ShowValue();
        }
    }

    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            Set(current, notify: true);
            ShowValue();
        }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range: 0 at <see cref="minValue"/>, 1 at <see cref="maxValue"/>.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(min, max, current);
        set => this.value = Mathf.Lerp(min, max, value);
    }

    /// <summary>Raised with the new value whenever it changes.</summary>
    public InterfaceEvent<float> onValueChanged { get; } = new();

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag())
        {
            return;
        }

        grip = Vector2.Zero;
        if (handle is not null && handle.ContainsWorldPoint(eventData.position))
        {
            Vector3 inHandle = handle.InverseTransformPoint(new Vector3(eventData.position, 0f));
            grip = new Vector2(inHandle.X, inHandle.Y);
        }
        else
        {
            FollowPointer(eventData.position);
        }
    }

    /// <summary>The handle follows the first move, with no threshold to cross.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (MayDrag())
        {
            FollowPointer(eventData.position);
        }
    }

    private bool horizontal => directionValue is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool reversed => directionValue is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool MayDrag() => isActiveAndEnabled && IsInteractable();

    private void FollowPointer(Vector2 position)
    {
        if ((handle?.parent ?? fill?.parent) is not RectTransform track)
        {
            return;
        }

        Vector3 local = track.InverseTransformPoint(new Vector3(position, 0f));
        Rect area = track.rect;
        Vector2 fromStart = new Vector2(local.X, local.Y) - grip - new Vector2(area.x, area.y);
        float along = horizontal ? fromStart.X / area.width : fromStart.Y / area.height;
        float fraction = Mathf.Clamp01(along);
        normalizedValue = reversed ? 1f - fraction : fraction;
    }

    private void Set(float input, bool notify)
    {
        float clamped = min <= max ? Mathf.Clamp(input, min, max) : Mathf.Clamp(input, max, min);
        float next = whole ? MathF.Round(clamped) : clamped;
        if (next == current)
        {
            return;
        }

        current = next;
        ShowValue();
        if (notify)
        {
            onValueChanged.Invoke(next);
        }
    }

    private void ShowValue()
    {
        float at = normalizedValue;
        float shown = reversed ? 1f - at : at;
        if (fill is not null)
        {
            Vector2 low = Vector2.Zero, high = Vector2.One;
            if (reversed)
            {
                SetAxis(ref low, shown);
            }
            else
            {
                SetAxis(ref high, shown);
            }

            fill.anchorMin = low;
            fill.anchorMax = high;
        }

        if (handle is not null)
        {
            Vector2 low = Vector2.Zero, high = Vector2.One;
            SetAxis(ref low, shown);
            SetAxis(ref high, shown);
            handle.anchorMin = low;
            handle.anchorMax = high;
        }
    }

    private void SetAxis(ref Vector2 v, float along)
    {
        if (horizontal)
        {
            v.X = along;
        }
        else
        {
            v.Y = along;
        }
    }
}
