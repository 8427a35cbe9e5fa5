namespace Zorvik.Engine.UI;

/// <summary>Told when a press that dragged this object is lifted or canceled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
