namespace Zorvik.Engine.UI;

/// <summary>Told when a press that began on this object ends over it without having become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
