using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The miniature as the play camera shows it: the world the camera sees and the interface layer over it, moved by
/// offsets in play units at the miniature's scale, as a moving camera moves the picture.
/// </summary>
public sealed class PlayView(RectTransform world, RectTransform ui, float scale)
{
    /// <summary>Shows the world moved by <paramref name="worldOffset"/> and the interface by <paramref name="uiOffset"/>.</summary>
    public void Show(Vector2 worldOffset, Vector2 uiOffset)
    {
        world.anchoredPosition = worldOffset * scale;
        ui.anchoredPosition = uiOffset * scale;
    }

    /// <summary>Moves both layers the fraction <paramref name="t"/> of their way toward the offsets, as a camera eases.</summary>
    public void EaseTo(Vector2 worldOffset, Vector2 uiOffset, float t)
    {
        world.anchoredPosition = VectorMath.Lerp(world.anchoredPosition, worldOffset * scale, t);
        ui.anchoredPosition = VectorMath.Lerp(ui.anchoredPosition, uiOffset * scale, t);
    }

    public void Rest() => Show(Vector2.Zero, Vector2.Zero);
}
