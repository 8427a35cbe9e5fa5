using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.UI;

/// <summary>
/// The placement of an interface element as a rectangle inside its parent's rectangle, in canvas units (y up).
/// <see cref="anchorMin"/> and <see cref="anchorMax"/> are fractions of the parent rectangle; the element's size is
/// the anchors' span plus <see cref="sizeDelta"/>, and <see cref="anchoredPosition"/> is where its
/// <see cref="pivot"/> sits relative to the anchors' reference point. The inherited local position is kept in step,
/// so the transform's position, scale and rotation compose as for any object. Moving the element through the
/// transform (position, local position, a reparenting that keeps the world position) moves its anchored position;
/// reparenting without keeping the world position keeps the anchored position in the new parent.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchored;

    // The local position as last written from the anchored position, and the parent it was written for.
    private Vector3 writtenLocal;
    private Transform? writtenParent;

    /// <summary>A new element under <paramref name="parent"/>, centred at <paramref name="anchoredPosition"/> from the parent's centre.</summary>
    public static RectTransform CreateCentred(Transform parent, string name, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, new RectTransform(), parent).transform;
        rect.sizeDelta = size;
        rect.anchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A new element under <paramref name="parent"/> covering all of it.</summary>
    public static RectTransform CreateStretched(Transform parent, string name)
    {
        RectTransform rect = CreateCentred(parent, name, Vector2.Zero, Vector2.Zero);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        return rect;
    }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => SetShape(ref anchorMinValue, value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => SetShape(ref anchorMaxValue, value);
    }

    /// <summary>The point the element is positioned, scaled and rotated about, as a fraction of its own rectangle.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => SetShape(ref pivotValue, value);
    }

    /// <summary>The size minus the span of the anchors in the parent.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => SetShape(ref sizeDeltaValue, value);
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            Sync();
            anchored = value;
            WriteLocalPosition();
        }
    }

    /// <summary>The rectangle in the element's own space: its pivot is at the origin.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            Vector2 offset = value - offsetMin;
            sizeDelta = sizeDeltaValue - offset;
            anchoredPosition += offset * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            Vector2 offset = value - offsetMax;
            sizeDelta = sizeDeltaValue + offset;
            anchoredPosition += offset * pivotValue;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (and so changing <see cref="sizeDelta"/>).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Vector2 delta = sizeDeltaValue;
        Vector2 span = ParentSize() * (anchorMaxValue - anchorMinValue);
        if (axis == RectAxis.Horizontal)
        {
            delta.X = size - span.X;
        }
        else
        {
            delta.Y = size - span.Y;
        }

        sizeDelta = delta;
    }

    /// <summary>Writes the corners in canvas units: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        }

        SyncAncestry();
        Rect r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>True when a point in canvas units lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        SyncAncestry();
        return ContainsSyncedWorldPoint(point);
    }

    /// <summary>Like <see cref="ContainsWorldPoint"/>, for walks that have synced the rectangles above already.</summary>
    internal bool ContainsSyncedWorldPoint(Vector2 point)
    {
        Matrix3x2.Invert(localToWorldMatrix, out Matrix3x2 toLocal);
        return rect.Contains(Vector2.Transform(point, toLocal));
    }

    /// <summary>
    /// Brings the local position in step after changes this rectangle could not see: a move through the transform
    /// or a new parent. Walks that visit the hierarchy from the top call it on every element they pass.
    /// </summary>
    internal void Sync()
    {
        if (localPosition != writtenLocal)
        {
            anchored = new Vector2(localPosition.X, localPosition.Y) - ReferencePoint();
            writtenLocal = localPosition;
            writtenParent = parent;
        }
        else if (parent != writtenParent)
        {
            WriteLocalPosition();
            ResyncChildren();
        }
    }

    protected override void OnParentChanged() => Sync();

    /// <summary>Syncs this element and every rectangle above it, from the top down.</summary>
    internal void SyncAncestry()
    {
        (parent as RectTransform)?.SyncAncestry();
        Sync();
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    /// <summary>The point the anchored position is measured from, in the parent's space.</summary>
    private Vector2 ReferencePoint()
    {
        if (parent is not RectTransform p)
        {
            return Vector2.Zero;
        }

        Rect parentRect = p.rect;
        Vector2 anchorAtPivot = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return new Vector2(parentRect.x, parentRect.y) + parentRect.size * anchorAtPivot;
    }

    private void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        Sync();
        field = value;
        WriteLocalPosition();
        ResyncChildren();
    }

    private void WriteLocalPosition()
    {
        Vector2 xy = ReferencePoint() + anchored;
        localPosition = new Vector3(xy, localPosition.Z);
        writtenLocal = localPosition;
        writtenParent = parent;
    }

    /// <summary>Children are placed relative to this rectangle, so a change of its shape moves them.</summary>
    private void ResyncChildren()
    {
        for (int i = 0; i < childCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.Sync();
                child.WriteLocalPosition();
                child.ResyncChildren();
            }
        }
    }
}
