namespace Zorvik.Engine.UI;

/// <summary>Told when a press has moved beyond the drag threshold, on the nearest object up the hierarchy that drags.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
