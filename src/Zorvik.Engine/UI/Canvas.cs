using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// The root of an interface drawn over the world. Its object must be a root with a <see cref="RectTransform"/>:
/// while enabled the canvas holds that rectangle over the whole screen, scaled by <see cref="scaleFactor"/> so
/// that it spans the reference width on views taller than the reference shape and the reference height on the
/// others. Canvas units are therefore 1080 x 1920 on a 9:16 view, 1080 wide on a taller one, 1920 high on a wider
/// one; world positions of interface elements are screen pixels, origin at the bottom left and y up. It sizes
/// itself again whenever the screen is resized. Canvases draw in <see cref="sortingOrder"/> (higher in front,
/// equal orders in the order they were enabled), their elements in hierarchy order. A canvas below another
/// canvas's root is a plain part of that interface.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float referenceWidth = 1080f;
    public const float referenceHeight = 1920f;

    public static readonly Vector2 referenceResolution = new(referenceWidth, referenceHeight);

    private int sortingOrderValue;
    private CanvasRegistry? registry;
    private ScreenView? screen;

    internal long registrationSerial;

    /// <summary>Screen pixels per canvas unit on the current screen.</summary>
    public static float scaleFactor => ScaleFor(Screen.width, Screen.height);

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

    /// <summary>Pixels per canvas unit for a view of that many pixels: the reference width or height is matched, whichever is smaller.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) => MathF.Min(screenWidth / referenceWidth, screenHeight / referenceHeight);

    protected override void OnEnable()
    {
        if (isRootCanvas)
        {
            screen = Hosting.EngineRuntime.Current.screen;
            screen.resized += Fit;
            Fit();
        }

        registry = EventSystem.current.canvases;
        registry.Add(this);
    }

    protected override void OnDisable()
    {
        if (screen is not null)
        {
            screen.resized -= Fit;
            screen = null;
        }

        registry?.Remove(this);
        registry = null;
    }

    /// <summary>Lays the root rectangle over the screen at the current scale.</summary>
    private void Fit()
    {
        float scale = scaleFactor;
        var pixels = new Vector2(Screen.width, Screen.height);
        RectTransform r = rectTransform;
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.Zero;
        r.pivot = new Vector2(0.5f, 0.5f);
        r.sizeDelta = pixels / scale;
        r.anchoredPosition = pixels * 0.5f;
        r.localScale = new Vector3(scale, scale, 1f);
        r.localEulerAngles = Vector3.Zero;
    }
}
