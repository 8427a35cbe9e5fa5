using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Sizes its own element to its layout sizes (those of a layout group on the same object, for instance) along the
/// axes asked for, once a frame before drawing, keeping its anchors: a list's content grows with its rows.
/// </summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    private LayoutSystem? system;

    public FitMode horizontalFit { get; set; }

    public FitMode verticalFit { get; set; }

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"The size fitter on {gameObject.name} needs a RectTransform.");

    int ILayoutController.order => 0;

    public void SetLayout(int axis)
    {
        FitMode fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained)
        {
            return;
        }

        RectTransform rect = rectTransform;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        if (MathF.Abs(rect.rect.size[axis] - size) > 1e-4f)
        {
            rect.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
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
