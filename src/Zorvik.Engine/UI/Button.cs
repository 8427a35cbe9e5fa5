using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.UI;

/// <summary>
/// Runs <see cref="onClick"/> when a touch that began over it ends over it. A graphic with
/// <see cref="Graphic.raycastTarget"/> on the button's object or below it catches the touches. The target graphic
/// (by default the graphic on the same object) is tinted while pressed and while not interactable.
/// </summary>
public sealed class Button : Behaviour
{
    public InterfaceEvent onClick { get; } = new();

    public bool interactable { get; set; } = true;

    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    public Color pressedColor { get; set; } = new(0.784f, 0.784f, 0.784f, 1f);

    public Color disabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.502f);

    /// <summary>True when the button and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void LateUpdate()
    {
        if (targetGraphic is not null)
        {
            targetGraphic.tint = !IsInteractable() ? disabledColor
                : EventSystem.current.IsHeldDown(this) ? pressedColor
                : normalColor;
        }
    }

    protected override void OnDisable()
    {
        if (targetGraphic is not null)
        {
            targetGraphic.tint = Color.white;
        }
    }
}
