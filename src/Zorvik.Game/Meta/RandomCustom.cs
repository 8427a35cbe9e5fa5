using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Meta;

/// <summary>
/// The switch that lets each run wear a random owned look. A click flips it, and so does the end of a drag on it;
/// a drag's release is no click, so one gesture flips it once.
/// </summary>
public sealed class RandomCustom : Behaviour, IPointerClickHandler, IDragHandler, IEndDragHandler
{
    public const float SlideSeconds = 0.1f;

    public Slider slider = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!eventData.dragging)
        {
            Flip();
        }
    }

    /// <summary>Takes the drag, so that its end comes here.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData) => Flip();

    protected override void Awake() => slider.SetValueWithoutNotify(Prefs.RandomCustom ? 1f : 0f);

    private void Flip()
    {
        Prefs.RandomCustom = !Prefs.RandomCustom;
        slider.DOValue(Prefs.RandomCustom ? 1f : 0f, SlideSeconds).SetUpdate(true);
    }
}
