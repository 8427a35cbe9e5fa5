namespace Zorvik.Engine.UI;

/// <summary>Told when the mouse wheel turns over this object, the nearest one up the hierarchy with such a handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
