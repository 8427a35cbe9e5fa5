namespace Zorvik.Engine.UI;

/// <summary>Lays out a part of the interface now, for code that must read the result before the frame's layout runs.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the layout groups and size fitters at or below <paramref name="root"/>.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) => root.gameObject.runtime.layout.Run(root);
}
