namespace Zorvik.Engine.UI;

/// <summary>Told when a pointer comes over this object or something below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
