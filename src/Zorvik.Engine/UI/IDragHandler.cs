namespace Zorvik.Engine.UI;

/// <summary>Told at every move of a press that drags this object; having this handler is what makes an object draggable.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
