namespace Zorvik.Menu.Previews;

/// <summary>The preview of the grid change: its content's own animation is the preview.</summary>
public sealed class GridChangeAnimationPreview : Preview
{
}
