namespace Zorvik.Engine.UI;

/// <summary>Told when a press begins over this object, the nearest one up the hierarchy with such a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
