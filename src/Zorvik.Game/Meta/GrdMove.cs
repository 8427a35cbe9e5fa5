using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu;

namespace Zorvik.Meta;

/// <summary>
/// A fade key's handle. A press on it picks its key's trail colour picker, so the shop edits this key, and holds
/// the pages still; the handle then follows the finger along its bar, within the bar's ends, the preview's fade
/// with it, and the release records the key. Sliding comes back only if no window opened meanwhile: a window
/// keeps the pages still until it closes.
/// </summary>
public sealed class GrdMove : Behaviour, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The trail colour picker of this handle's key.</summary>
    public Image picker = null!;
    public GrdKeySet gks = null!;

    private float deltaX;
    private bool moveAllowed;

    private RectTransform rect => (RectTransform)transform;

    public void OnPointerDown(PointerEventData eventData)
    {
        moveAllowed = true;
        deltaX = BarX(eventData.position) - rect.anchoredPosition.X;
        MainManager.Instance.CanSlidePage = false;
        gks.shop.SelectPicker(picker);
    }

    /// <summary>The handle follows from the first move, not after the drag threshold.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (moveAllowed)
        {
            float x = Math.Clamp(BarX(eventData.position) - deltaX, -GrdKeySet.Reach, GrdKeySet.Reach);
            rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
            gks.Follow();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!moveAllowed)
        {
            return;
        }

        moveAllowed = false;
        MainManager manager = MainManager.Instance;
        if (manager.openWindowCount == 0)
        {
            manager.CanSlidePage = true;
        }

        gks.GrdMove();
    }

    /// <summary>A point in interface units as an x on the handle's bar.</summary>
    private float BarX(Vector2 point) => transform.parent!.InverseTransformPoint(new Vector3(point, 0f)).X;
}
