namespace Zorvik.Engine.UI;

/// <summary>Told when a pointer is no longer over this object or anything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
