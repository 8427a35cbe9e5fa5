using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// The sizes layout reads from an element: the largest that its enabled <see cref="ILayoutElement"/> components
/// report along an axis (0 across, 1 down), a <see cref="LayoutElement"/> overriding the others where it says
/// anything; 0 where none does. A text's preferred size is its laid-out size: the widest line across, and down the
/// height of its lines wrapped at the width it has. The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Read(rect, axis, Kind.Min);

    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(GetMinSize(rect, axis), Read(rect, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Read(rect, axis, Kind.Flexible);

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }

    private static float Read(RectTransform rect, int axis, Kind kind)
    {
        GameObject obj = rect.gameObject;
        if (obj.GetComponent<LayoutElement>() is { enabled: true } overriding && Value(overriding, axis, kind) is var set and >= 0f)
        {
            return set;
        }

        float largest = 0f;
        IReadOnlyList<Component> components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element and not LayoutElement && components[i] is not Behaviour { enabled: false })
            {
                largest = MathF.Max(largest, Value(element, axis, kind));
            }
            else if (kind == Kind.Preferred && components[i] is Text { enabled: true } text)
            {
                largest = MathF.Max(largest, axis == 0 ? text.preferredWidth : text.preferredHeight);
            }
        }

        return largest;
    }

    private static float Value(ILayoutElement element, int axis, Kind kind) => (axis, kind) switch
    {
        (0, Kind.Min) => element.minWidth,
        (0, Kind.Preferred) => element.preferredWidth,
        (0, _) => element.flexibleWidth,
        (_, Kind.Min) => element.minHeight,
        (_, Kind.Preferred) => element.preferredHeight,
        _ => element.flexibleHeight,
    };
}
