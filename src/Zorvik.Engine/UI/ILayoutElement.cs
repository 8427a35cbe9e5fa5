namespace Zorvik.Engine.UI;

/// <summary>
/// Something that tells layout how large its element would like to be: at least its minimum, ideally its
/// preferred size, and how much of any space left over it takes (flexible, relative to its siblings'). A negative
/// value says nothing, leaving the axis to the element's other layout components.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }
}
