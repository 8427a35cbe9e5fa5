using Zorvik.Engine.Core;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.UI;

/// <summary>
/// Places the active children of its element (those not marked <see cref="LayoutElement.ignoreLayout"/>) inside
/// its rectangle less <see cref="padding"/>, once a frame before drawing. A placed child is anchored to the group's
/// top-left corner. Where the children need less room than there is, <see cref="childAlignment"/> says where they
/// sit. The group reports the size its children need as its own layout sizes, so a
/// <see cref="ContentSizeFitter"/> or an outer group can size it to them.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> children = [];
    private LayoutSystem? system;

    public RectOffset padding { get; set; } = new();

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"The {GetType().Name} on {gameObject.name} needs a RectTransform.");

    public float minWidth => Totals(0).min;

    public float preferredWidth => Totals(0).preferred;

    public float flexibleWidth => Totals(0).flexible;

    public float minHeight => Totals(1).min;

    public float preferredHeight => Totals(1).preferred;

    public float flexibleHeight => Totals(1).flexible;

    int ILayoutController.order => 1;

    /// <summary>The children laid out, in hierarchy order; refreshed on every read.</summary>
    private protected List<RectTransform> rectChildren
    {
        get
        {
            children.Clear();
            Transform node = transform;
            for (int i = 0; i < node.childCount; i++)
            {
                if (node.GetChild(i) is RectTransform child && child.gameObject.activeSelf
                    && child.gameObject.GetComponent<LayoutElement>() is not { enabled: true, ignoreLayout: true })
                {
                    children.Add(child);
                }
            }

            return children;
        }
    }

    public abstract void SetLayout(int axis);

    /// <summary>The sizes the children need along an axis, padding included.</summary>
    private protected abstract (float min, float preferred, float flexible) Totals(int axis);

    /// <summary>
    /// Where content needing <paramref name="requiredWithoutPadding"/> along an axis starts, from the top-left
    /// corner: after the padding, moved by the alignment's share of the room left over.
    /// </summary>
    private protected float GetStartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float surplus = rectTransform.rect.size[axis] - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for left or top, 0.5 for the centre, 1 for right or bottom.</summary>
    private protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Puts a child <paramref name="position"/> in from the group's left (axis 0) or top (axis 1) edge, at its own size.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, child.sizeDelta[axis]);

    /// <summary>Puts a child <paramref name="position"/> in from the group's left (axis 0) or top (axis 1) edge and gives it that size.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        Vector2 anchor = child.anchorMin;
        anchor[axis] = axis == 0 ? 0f : 1f;
        child.anchorMin = anchor;
        Vector2 anchorMax = child.anchorMax;
        anchorMax[axis] = anchor[axis];
        child.anchorMax = anchorMax;

        Vector2 delta = child.sizeDelta;
        delta[axis] = size;
        child.sizeDelta = delta;

        Vector2 placed = child.anchoredPosition;
        placed[axis] = axis == 0 ? position + size * child.pivot.X : -position - size * (1f - child.pivot.Y);
        if (placed != child.anchoredPosition)
        {
            child.anchoredPosition = placed;
        }
    }

    protected override void Awake() => _ = rectTransform;

    protected override void OnEnable()
    {
        system = gameObject.runtime.layout;
        system.Add(this);
    }

    protected override void OnDisable()
    {
        system?.Remove(this);
        system = null;
    }
}
