namespace Zorvik.Engine.UI;

/// <summary>Told at the press on the object that would drag, before any move: the place to stop a glide or drop the drag threshold.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
