using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.UI;

/// <summary>
/// Something an interface draws inside its <see cref="RectTransform"/>. The final colour of its vertices is
/// <see cref="color"/> times the press tint of a button that targets it times the alpha of the canvas groups above.
/// A graphic with <see cref="raycastTarget"/> set catches touches: buttons above it receive them, and the pointer
/// counts as over the interface. Fading a graphic fades the alpha of its colour.
/// </summary>
public abstract class Graphic : Behaviour, IFadeTarget
{
    private Color colorValue = Color.white;

    public Color color
    {
        get => colorValue;
        set => SetAppearance(ref colorValue, value);
    }

    float IFadeTarget.alpha
    {
        get => colorValue.a;
        set => color = colorValue with { a = value };
    }

    public bool raycastTarget { get; set; } = true;

    public InterfaceMaterial material { get; set; }

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"The {GetType().Name} on {gameObject.name} needs a RectTransform.");

    /// <summary>The colour a button lays over its target graphic for its state.</summary>
    internal Color tint { get; set; } = Color.white;

    /// <summary>The device has no overlay program yet, so overlay graphics draw alpha blended until it has one.</summary>
    private protected ShaderKind shader => material == InterfaceMaterial.Invert ? ShaderKind.Invert : ShaderKind.Default;

    /// <summary>Builds the mesh again before the next draw, for a mesh modifier whose settings changed.</summary>
    public void SetVerticesDirty() => OnAppearanceChanged();

    /// <summary>A graphic on an object without a rectangle is reported here and never drawn or hit.</summary>
    protected override void Awake() => _ = rectTransform;

    /// <summary>Called when something that changes the drawn picture (but not the tint) changed.</summary>
    private protected abstract void OnAppearanceChanged();

    /// <summary>Stores a setting that changes the drawn picture, and marks the picture stale if it differs.</summary>
    private protected void SetAppearance<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            OnAppearanceChanged();
        }
    }

    /// <summary>Draws the graphic with its transform; <paramref name="groupAlpha"/> is the canvas groups' alpha.</summary>
    internal abstract void Draw(InterfaceDrawContext context, float groupAlpha);

    /// <summary>The factor every vertex colour is multiplied by when drawn.</summary>
    private protected Color DrawMultiplier(float groupAlpha) => tint with { a = tint.a * groupAlpha };
}
