using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.UI;

/// <summary>
/// A control the player presses: it tints its target graphic (by default the graphic on its own object) by state,
/// in order of precedence: not interactable, pressed (a press on it that is still over it), hovered (a pointer
/// over it), normal. A new tint is reached over <see cref="fadeDuration"/> seconds of real time.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Color fadeFrom;
    private Color? fadeTo; // null until a tint is shown: the first one is shown at once
    private float fadeElapsed;

    public bool interactable { get; set; } = true;

    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    public Color highlightedColor { get; set; } = new(0.961f, 0.961f, 0.961f, 1f);

    public Color pressedColor { get; set; } = new(0.784f, 0.784f, 0.784f, 1f);

    public Color disabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.502f);

    /// <summary>Seconds a change of tint takes; 0 switches at once.</summary>
    public float fadeDuration { get; set; }

    /// <summary>True when the control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void LateUpdate()
    {
        if (targetGraphic is null)
        {
            return;
        }

        EventSystem events = EventSystem.current;
        Color goal = !IsInteractable() ? disabledColor
            : events.IsPressed(gameObject) ? pressedColor
            : events.IsHovered(gameObject) ? highlightedColor
            : normalColor;
        if (goal != fadeTo)
        {
            fadeFrom = fadeTo is null ? goal : targetGraphic.tint;
            fadeTo = goal;
            fadeElapsed = 0f;
        }

        fadeElapsed += Time.unscaledDeltaTime;
        targetGraphic.tint = fadeDuration > 0f ? Color.Lerp(fadeFrom, goal, fadeElapsed / fadeDuration) : goal;
    }

    protected override void OnDisable()
    {
        if (targetGraphic is not null)
        {
            targetGraphic.tint = Color.white;
        }

        fadeTo = null;
    }
}
