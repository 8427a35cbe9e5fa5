using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Sets an element's sizes for the layout group above it, over what its other components report; a negative value
/// (the default) leaves that size alone. With <see cref="ignoreLayout"/> the group leaves the element out.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    public bool ignoreLayout { get; set; }

    public float minWidth { get; set; } = -1f;

    public float preferredWidth { get; set; } = -1f;

    public float flexibleWidth { get; set; } = -1f;

    public float minHeight { get; set; } = -1f;

    public float preferredHeight { get; set; } = -1f;

    public float flexibleHeight { get; set; } = -1f;
}
