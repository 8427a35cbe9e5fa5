namespace Zorvik.Engine.UI;

/// <summary>A component that sets rectangles: its own (a size fitter) or its children's (a layout group).</summary>
internal interface ILayoutController
{
    RectTransform rectTransform { get; }

    /// <summary>Which of two controllers on one object runs first: lower first.</summary>
    int order { get; }

    /// <summary>Sets what this controller drives along one axis: 0 across, 1 down.</summary>
    void SetLayout(int axis);
}
