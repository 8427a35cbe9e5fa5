using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.UI;

/// <summary>
/// Shows part of a larger <see cref="content"/> rectangle (a child of the viewport) through a <see cref="viewport"/>
/// (by default its own rectangle), along the axes it allows. Dragging moves the content with the pointer; let go,
/// it glides on with <see cref="inertia"/>, losing speed at <see cref="decelerationRate"/>. The mouse wheel moves
/// it by <see cref="scrollSensitivity"/> per notch and stops at the ends. At the ends <see cref="movementType"/>
/// lets the content go on, pulls it back like a spring that takes about <see cref="elasticity"/> seconds, or stops
/// it. The normalised position (0 at the left or bottom end, 1 at the right or top end) can be read and set. It runs
/// on real time, so it keeps moving while the game is paused. Content smaller than the viewport rests at the side of
/// its pivot. It does not clip: a mask on the viewport does that.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Below this speed (canvas units per second) a glide stops.
    private const float RestingSpeed = 1f;

    private Rect viewBounds;
    private Rect contentBounds;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool dragging;
    private (Vector2 position, Rect view, Rect content)? previous;

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>About how many seconds the content takes to spring back past an end.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The fraction of its speed a glide keeps after each second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 120f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Raised with the normalised position in each frame in which the content or its bounds moved.</summary>
    public InterfaceEvent<Vector2> onValueChanged { get; } = new();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform viewRect => viewport ?? (RectTransform)transform;

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        pointerStart = LocalPoint(eventData.position);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null)
        {
            return;
        }

        UpdateBounds();
        Vector2 position = contentStart + LocalPoint(eventData.position) - pointerStart;
        Vector2 offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovementType.Elastic)
        {
            // Past an end the content follows the pointer less and less.
            position -= new Vector2(RubberDelta(offset.X, viewBounds.width), RubberDelta(offset.Y, viewBounds.height));
        }

        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        Vector2 turn = eventData.scrollDelta;
        if (vertical && !horizontal && MathF.Abs(turn.X) > MathF.Abs(turn.Y))
        {
            // A sideways turn scrolls the one axis there is: right as down.
            turn = new Vector2(0f, -turn.X);
        }
        else if (horizontal && !vertical && MathF.Abs(turn.Y) > MathF.Abs(turn.X))
        {
            // Down as right.
            turn = new Vector2(-turn.Y, 0f);
        }

        // Turning down (towards the player) brings up what lies below: the content moves up; right moves it left.
        Vector2 position = content.anchoredPosition - turn * scrollSensitivity;
        if (movementType != ScrollMovementType.Unrestricted)
        {
            position += CalculateOffset(position - content.anchoredPosition);
        }

        SetContentAnchoredPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            Vector2 position = content.anchoredPosition;
            Vector2 speed = velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = speed[axis];
                if (movementType == ScrollMovementType.Elastic && offset[axis] != 0f)
                {
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref v, elasticity, dt);
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    position[axis] += v * dt;
                }
                else
                {
                    v = 0f;
                }

                speed[axis] = MathF.Abs(v) < RestingSpeed ? 0f : v;
            }

            velocity = speed;
            if (movementType == ScrollMovementType.Clamped)
            {
                position += CalculateOffset(position - content.anchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (dragging && inertia && dt > 0f && previous is { } last)
        {
            Vector2 moved = (content.anchoredPosition - last.position) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathF.Min(1f, dt * 10f));
        }

        var now = (content.anchoredPosition, viewBounds, contentBounds);
        if (previous != now)
        {
            bool moved = previous is not null;
            previous = now;
            if (moved)
            {
                onValueChanged.Invoke(normalizedPosition);
            }
        }
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    private float GetNormalizedPosition(int axis)
    {
        if (content is null)
        {
            return 0f;
        }

        UpdateBounds();
        float hidden = contentBounds.size[axis] - viewBounds.size[axis];
        float viewMin = Min(viewBounds)[axis], contentMin = Min(contentBounds)[axis];
        return hidden <= 0.001f ? (viewMin > contentMin + 0.001f ? 1f : 0f) : (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        float hidden = contentBounds.size[axis] - viewBounds.size[axis];
        float wantedMin = Min(viewBounds)[axis] - value * hidden;
        Vector2 position = content.anchoredPosition;
        position[axis] += wantedMin - Min(contentBounds)[axis];
        content.anchoredPosition = position;
        Vector2 speed = velocity;
        speed[axis] = 0f;
        velocity = speed;
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        Vector2 now = content!.anchoredPosition;
        if (!horizontal)
        {
            position.X = now.X;
        }

        if (!vertical)
        {
            position.Y = now.Y;
        }

        if (position != now)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>The viewport's rectangle and the content's, both in the viewport's space.</summary>
    private void UpdateBounds()
    {
        RectTransform view = viewRect;
        viewBounds = view.rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (Vector3 corner in corners)
        {
            Vector3 local = view.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        // Content smaller than the view counts as view-sized, on the side of its pivot.
        Vector2 size = max - min, centre = (min + max) * 0.5f;
        Vector2 excess = viewBounds.size - size;
        for (int axis = 0; axis < 2; axis++)
        {
            if (excess[axis] > 0f)
            {
                centre[axis] -= excess[axis] * (content.pivot[axis] - 0.5f);
                size[axis] = viewBounds.size[axis];
            }
        }

        contentBounds = Rect.FromCenter(centre, size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to be inside the view's ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (movementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }

        Vector2 min = Min(contentBounds) + delta, max = Max(contentBounds) + delta;
        Vector2 viewMin = Min(viewBounds), viewMax = Max(viewBounds);
        if (horizontal)
        {
            float minOffset = viewMin.X - min.X, maxOffset = viewMax.X - max.X;
            offset.X = minOffset < -0.001f ? minOffset : maxOffset > 0.001f ? maxOffset : 0f;
        }

        if (vertical)
        {
            float minOffset = viewMin.Y - min.Y, maxOffset = viewMax.Y - max.Y;
            offset.Y = maxOffset > 0.001f ? maxOffset : minOffset < -0.001f ? minOffset : 0f;
        }

        return offset;
    }

    private Vector2 LocalPoint(Vector2 canvasPoint)
    {
        Vector3 local = viewRect.InverseTransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(local.X, local.Y);
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        overStretching == 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static Vector2 Min(Rect r) => new(r.xMin, r.yMin);

    private static Vector2 Max(Rect r) => new(r.xMax, r.yMax);
}
