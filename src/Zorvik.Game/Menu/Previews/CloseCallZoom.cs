using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The close-call zoom, in miniature: while the point flies in its thorn's zone the view closes in on it at the
/// real zoom's rates, as the play camera narrows to the close-call size; once it is struck the view eases back.
/// </summary>
public sealed class CloseCallZoom : StrikeEffect
{
    /// <summary>The miniature's world, scaled and moved as the play camera's view would show it.</summary>
    public RectTransform field = null!;

    public CameraZoomValue value;

    /// <summary>The camera's size at rest and during a close call: their ratio is the zoom.</summary>
    public float restSize = 1f;

    public float closeSize = 1f;

    private Vector2 pivot;
    private float size;

    protected override void Awake() => strike.Began += Rest;

    protected override void OnEnable() => Rest();

    protected override void Update()
    {
        bool close = strike.IsClose;
        Vector2 goal = close ? strike.point.anchoredPosition : Vector2.Zero;
        pivot = VectorMath.Lerp(pivot, goal, value.moveSpeed * Time.deltaTime);
        size = Mathf.Lerp(size, close ? closeSize : restSize, value.zoomSpeed * Time.deltaTime);
        Show();
    }

    private void Rest()
    {
        pivot = Vector2.Zero;
        size = restSize;
        Show();
    }

    /// <summary>The view of a camera at <see cref="pivot"/> with <see cref="size"/>: the field scaled about the pivot.</summary>
    private void Show()
    {
        float zoom = restSize / size;
        field.localScale = new Vector3(zoom, zoom, 1f);
        field.anchoredPosition = -pivot * zoom;
    }
}
