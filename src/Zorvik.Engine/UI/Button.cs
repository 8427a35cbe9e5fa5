namespace Zorvik.Engine.UI;

/// <summary>
/// Runs <see cref="onClick"/> when a press that began over it ends over it without having become a drag. A graphic
/// with <see cref="Graphic.raycastTarget"/> on the button's object or below it catches the presses.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public InterfaceEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
