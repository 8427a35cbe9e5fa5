using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// The root of an interface drawn over the world. Its object must be a root with a <see cref="RectTransform"/>:
/// while enabled the canvas holds that rectangle at the reference size, centred on the screen, so canvas units are
/// screen units with the origin at the bottom left and y up. Canvases draw in <see cref="sortingOrder"/>
/// (higher in front, equal orders in the order they were enabled), their elements in hierarchy order. A canvas
/// below another canvas's root is a plain part of that interface.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 referenceResolution = new(Screen.width, Screen.height);

    private int sortingOrderValue;
    private CanvasRegistry? registry;

    internal long registrationSerial;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            sortingOrderValue = value;
            registry?.OnOrderChanged();
        }
    }

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"The canvas on {gameObject.name} needs a RectTransform.");

    /// <summary>True when this canvas is drawn on its own rather than as part of a canvas above it.</summary>
    public bool isRootCanvas => transform.parent is null;

    protected override void OnEnable()
    {
        if (isRootCanvas)
        {
            RectTransform r = rectTransform;
            r.anchorMin = Vector2.Zero;
            r.anchorMax = Vector2.Zero;
            r.pivot = new Vector2(0.5f, 0.5f);
            r.sizeDelta = referenceResolution;
            r.anchoredPosition = referenceResolution * 0.5f;
            r.localScale = Vector3.One;
            r.localEulerAngles = Vector3.Zero;
        }

        registry = EventSystem.current.canvases;
        registry.Add(this);
    }

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
