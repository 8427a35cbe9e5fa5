/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors resizes X or Y, leaving the other
 * unchanged.
 */
namespace Zorvik.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
