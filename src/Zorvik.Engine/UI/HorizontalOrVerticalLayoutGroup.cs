/*
 * Arranges children in a row or column, one axis per SetLayout call, with isVertical deciding
 * whether that axis runs along the line or across it. Across the line, each child is sized and
 * aligned independently. Along it, Totals sums the children's sizes, and SetLayout divides the
 * group's actual size among them and advances a running position. Both methods read children
 * through ChildSizes with the same control and expand flags, so the sums match the sizes handed
 * out.
 */
namespace Zorvik.Engine.UI;

/// <summary>
/// Lays its children out in one line, across or down, <see cref="spacing"/> apart. Along each axis a group either
/// controls its children's size (from their min, preferred and flexible sizes: between min and preferred when
/// room is short, preferred plus a flexible share of any room left over) or leaves it and only places them.
/// Force-expand makes every child take a share of the room left over along the line, and fill the group across it.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    /// <summary>
    /// When off, the child's own sizeDelta is read as its size and only its position is set.
    /// </summary>
    public bool childControlWidth { get; set; } = true;

    public bool childControlHeight { get; set; } = true;

    public bool childForceExpandWidth { get; set; } = true;

    public bool childForceExpandHeight { get; set; } = true;

    /// <summary>True when the line runs down.</summary>
    private protected abstract bool isVertical { get; }

    public override void SetLayout(int axis)
    {
        bool alongLine = isVertical == (axis == 1);
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float size = rectTransform.rect.size[axis];
        float alignment = GetAlignmentOnAxis(axis);
        List<RectTransform> line = rectChildren;

        if (!alongLine)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            foreach (RectTransform child in line)
            {
                (float min, float preferred, float flexible) = ChildSizes(child, axis, controlSize, forceExpand);
                // The child takes the room inside the padding, but no less than its minimum and,
                // unless flexible, no more than its preferred size. With inner 80, min 20 and
                // preferred 50 it gets 50, or 80 if flexible in a group of 100.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    SetChildAlongAxis(child, axis, start + (required - child.sizeDelta[axis]) * alignment);
                }
            }

            return;
        }

        (float totalMin, float totalPreferred, float totalFlexible) = Totals(axis);
        float position = axis == 0 ? padding.left : padding.top;
        float perFlexible = 0f;
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // Nobody takes the surplus, so the whole line shifts by the alignment. Padding
                // comes off because GetStartOffset is given the content size alone.
                position = GetStartOffset(axis, totalPreferred - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else
            {
                perFlexible = surplus / totalFlexible;
            }
        }

        // The fraction of the way from minimum to preferred that every child gets: totals of 100
        // and 200 in a size of 150 give 0.5, so a child of 20 to 60 gets 40. Equal totals would
        // divide by zero.
        float towardPreferred = totalMin == totalPreferred ? 0f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        foreach (RectTransform child in line)
        {
            (float min, float preferred, float flexible) = ChildSizes(child, axis, controlSize, forceExpand);
            float childSize = min + (preferred - min) * towardPreferred + flexible * perFlexible;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                // Here childSize is only a slot. Two 50-wide children force-expanded in 300,
                // without spacing or padding, get slots of 150; centred, each sits 50 into its
                // slot.
                SetChildAlongAxis(child, axis, position + (childSize - child.sizeDelta[axis]) * alignment);
            }

            position += childSize + spacing;
        }
    }

    private protected override (float min, float preferred, float flexible) Totals(int axis)
    {
        bool alongLine = isVertical == (axis == 1);
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        float totalMin = combinedPadding;
        float totalPreferred = combinedPadding;
        float totalFlexible = 0f;
        List<RectTransform> line = rectChildren;
        foreach (RectTransform child in line)
        {
            (float min, float preferred, float flexible) = ChildSizes(child, axis, controlSize, forceExpand);
            if (alongLine)
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
            else
            {
                // Across the line the neediest child decides, so sizes are not summed.
                totalMin = MathF.Max(totalMin, min + combinedPadding);
                totalPreferred = MathF.Max(totalPreferred, preferred + combinedPadding);
                totalFlexible = MathF.Max(totalFlexible, flexible);
            }
        }

        // The loop added one spacing per child, one more than there are gaps. An empty group keeps
        // just its padding.
        if (alongLine && line.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        // Preferred never falls below minimum, which keeps the divisor in SetLayout from going
        // negative.
        return (totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    /// <summary>A child's sizes along an axis: its layout sizes where the group controls them, else its current size.</summary>
    private static (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand)
    {
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.sizeDelta[axis];
            flexible = 0f;
        }

        // Force-expand applies even to children whose size is not controlled: their slot grows,
        // not they.
        return (min, preferred, forceExpand ? MathF.Max(flexible, 1f) : flexible);
    }
}
