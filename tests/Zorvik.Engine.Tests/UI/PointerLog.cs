/*
 * Turns pointer callbacks into lines of text, so that tests can compare whole event sequences. On
 * attaches the component and hands it the caller's list; passing one list to several objects
 * records their events in the order they arrive. Disabling a PointerLog lets tests see which
 * handler is chosen in its place.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

/// <summary>Handles every pointer event by writing "object event" into <see cref="log"/>.</summary>
public sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Starts as a list of its own, so an event arriving before On assigns the shared one does not
    /// fail.
    /// </summary>
    public List<string> log { get; set; } = [];

    public static PointerLog On(Component at, List<string> log)
    {
        PointerLog added = at.gameObject.AddComponent<PointerLog>();
        added.log = log;
        return added;
    }

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("potential");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end");

    /// <summary>
    /// Only the vertical part of the scroll is logged, as in "item scroll 3".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Write($"scroll {eventData.scrollDelta.Y}");

    private void Write(string what) => log.Add($"{name} {what}");
}
