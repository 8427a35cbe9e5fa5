namespace Zorvik.Engine.UI;

/// <summary>Told when a press this object received ends, or when a drag by another object takes it over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
