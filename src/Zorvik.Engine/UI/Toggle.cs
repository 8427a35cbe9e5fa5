using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.UI;

/// <summary>
/// A button that keeps an on/off state: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>.
/// The state shows through <see cref="onObject"/> (active while on), <see cref="offObject"/> (active while off) and
/// the colour of <see cref="stateGraphic"/> (<see cref="onColor"/> or <see cref="offColor"/>); each may be left
/// out. The looks follow the state at once and every frame, so they may be set in any order.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>Raised with the new state whenever it changes, by a click or through <see cref="isOn"/>.</summary>
    public InterfaceEvent<bool> onValueChanged { get; } = new();

    public GameObject? onObject { get; set; }

    public GameObject? offObject { get; set; }

    public Graphic? stateGraphic { get; set; }

    public Color onColor { get; set; } = Color.white;

    public Color offColor { get; set; } = Color.white;

    /// <summary>Sets the state and its looks without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !on;
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowState();
    }

    private void Set(bool value, bool notify)
    {
        if (on == value)
        {
            return;
        }

        on = value;
        ShowState();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowState()
    {
        onObject?.SetActive(on);
        offObject?.SetActive(!on);
        if (stateGraphic is not null)
        {
            stateGraphic.color = on ? onColor : offColor;
        }
    }
}
